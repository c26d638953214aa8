/*
 * Runs the shelf window: it creates the view, hands it one info per set, and passes the player's
 * choices on through callbacks that its owner fills in. UpdateSetItemHolders stores the infos and
 * refills the list, which then asks ScrollCellData to fill each cell it shows from the info at the
 * same index. A newly unlocked set is first drawn shut, then animated behind an input blocker
 * until UnlockAnimationCompleted lifts it. The callbacks have to be set before RegisterActions
 * hands them to the view.
 */
namespace Quenby;

/// <summary>Stands a book on the shelf for every set, and unlocks the new ones before the player's eyes.</summary>
public sealed class CollectionCatalogueUIController : BaseUIController
{
    public const string ASSET_WINDOW = "CollectionWindow";
    public const string ASSET_SET_ITEM = "CollectionSetItem";

    const string UnlockBookSound = "SFX_UnlockBook";

    public Action<string>? onChangeCollectionCatalogue;
    public Action<int>? onSelectSortType, onSetSelected;
    public Action? onClaimAllUnclaimedRewards, onHelpButtonClicked, onViewClosedEvent, handleCollectionSetItemsForTutorialAction;

    readonly List<string> collectionsIconIds;
    readonly Action closeTipsPopupMessageHandlerAction;
    CollectionCatalogueView? catalogueView;
    List<CollectionSetUIInfo> setUIInfos = [];

    public CollectionCatalogueUIController(CollectionsController controller, List<string> collectionsIconIds) : base(controller)
    {
        this.collectionsIconIds = collectionsIconIds;
        closeTipsPopupMessageHandlerAction = controller.CloseTipsPopupMessageHandler;
        // Comes last because GetAssets walks collectionsIconIds, which would still be null any
        // earlier.
        GetAssets();
    }

    public bool HasView => catalogueView != null;

    public override void DisplayView()
    {
        // The HUD is hidden only on the way from closed to open, so showing an open window again
        // leaves it alone.
        if (HasView && !IsUIWindowOpened())
            updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
        base.DisplayView();
    }

    public override void CloseView()
    {
        // Without this check, closing a window that isn't open would still switch the HUD back to
        // its lobby state.
        if (!IsUIWindowOpened())
            return;
        base.CloseView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
    }

    /// <summary>
    /// The selected option is found by casting the enum value to an index, which holds only while
    /// the values of CollectionSortType run 0, 1, 2 and so on without gaps.
    /// </summary>
    public void SetupSortOptions(CollectionSortType selected) => catalogueView?.SetSortOptions(
        Enum.GetNames<CollectionSortType>().Select(name => Localization.Get($"General_{DisplayHelper.CapitaliseFirstLetterAndLowerRest(name)}_Header")),
        (int)selected);

    public void SetCovered(bool covered) => catalogueView?.SetCovered(covered);

    public void UpdateCatalogueTab(int index) => catalogueView?.SetTab(index);

    public void UpdateScrollBlockedStatus(bool isScrollRectEnabled) => catalogueView?.UpdateScrollBlockedStatus(isScrollRectEnabled);

    public void SetCollectAllButtonRedDotStatus(bool ifActive) => catalogueView?.SetCollectAllRedDotStatus(ifActive);

    /// <summary>The book of a set, while it is in view.</summary>
    public SceneObject? GetCollectionSetGO(int index) => catalogueView?.GetHolder(index)?.Object;

    public void UpdateSetItemHolders(List<CollectionSetUIInfo> infos)
    {
        if (catalogueView is not { } view)
            return;
        closeTipsPopupMessageHandlerAction();
        // Has to be stored before the refill below, since ScrollCellData reads setUIInfos by index
        // as cells appear.
        setUIInfos = infos;
        view.RefillScrollRect(infos.Count);
        view.ScrollToItemIndex(infos.FindIndex(info => info.IfCollectionJustUnlocked));

        // The holders are gathered after the scroll, so that the new book's cell can be among
        // them.
        var unlocking = view.GetItemViews().FindAll(holder => infos[holder.collectionSetIndex].IfCollectionJustUnlocked);
        unlocking.ForEach(holder => holder.PlayUnlockAnimation());
        view.SetOverlayBlockerViewStatus(unlocking.Count > 0);
        if (unlocking.Count > 0)
            AudioManager.Play(UnlockBookSound);
        if (infos.Exists(info => !info.IfShowCollectionLocked))
            handleCollectionSetItemsForTutorialAction?.Invoke();
    }

    protected override void GetAssets()
    {
        catalogueView = CreateWindow<CollectionCatalogueView>(ASSET_WINDOW);
        catalogueView?.SetupScrollList(AssetManager.Get()?.GetAsset(ASSET_SET_ITEM), ScrollCellData);
        collectionsIconIds.ForEach(id => GetSprite(id));
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        if (catalogueView is not { } view)
            return;
        (view.OnHelpButtonClickedEvent, view.OnCollectAllRewards) = (onHelpButtonClicked, onClaimAllUnclaimedRewards);
        (view.OnChangeCatalogue, view.OnSortTypeChanged) = (onChangeCollectionCatalogue, onSelectSortType);
        // Delegates are combined by value: a handler added to onViewClosedEvent after this line
        // isn't called. On closing, the owner hears first, then the tip goes, then the window
        // closes.
        view.OnCloseDelegate = onViewClosedEvent + closeTipsPopupMessageHandlerAction + CloseView;
    }

    protected override void UnregisterActions()
    {
        if (catalogueView is not { } view)
            return;
        view.OnHelpButtonClickedEvent = view.OnCollectAllRewards = view.OnCloseDelegate = null;
        (view.OnChangeCatalogue, view.OnSortTypeChanged) = (null, null);
    }

    void ScrollCellData(int index, CollectionSetHolder holder)
    {
        var info = setUIInfos[index];
        TutorialElement.Release(holder.Object);
        holder.Initialize(index, info, GetSprite(info.SetData.IconId), GetSprite(info.SetData.BackingId));
        (holder.OnSetClicked, holder.OnUnlockAnimationCompleteEvent) = (SetSelected, UnlockAnimationCompleted);
    }

    void SetSelected(CollectionSetHolder holder) => onSetSelected?.Invoke(holder.collectionSetIndex);

    void UnlockAnimationCompleted(CollectionSetHolder holder)
    {
        // Clears the mark on the stored info too, so that a cell filled again from it draws the
        // book open and doesn't shut it once more.
        setUIInfos[holder.collectionSetIndex].IfCollectionJustUnlocked = false;
        catalogueView?.SetOverlayBlockerViewStatus(false);
        // Initialize hid the bar because the book was still shut.
        holder.SetProgressBarActiveStatus(true);
    }
}
