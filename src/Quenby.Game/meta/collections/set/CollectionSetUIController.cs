/*
 * Stands between the set's owner and CollectionSetView: data comes in through the public methods,
 * and taps go out through the callbacks. The constructor creates the window; if that yields none,
 * setView is null and the display calls change nothing on screen. UpdateItemHolders keeps the item
 * list, and the scrolling list then has ScrollCellData fill its cells from it by index.
 * RegisterActions connects the buttons, the swipe and the tutorial; UnregisterActions and Dispose
 * both stop the tutorial.
 */
namespace Quenby;

/// <summary>Fills the open book's two pages and passes on what the player does there.</summary>
public sealed partial class CollectionSetUIController : BaseUIController
{
    public const string ASSET_RECIPE_SET_WINDOW = "CollectionSet";
    public const string ASSET_FURNITURE_SET_WINDOW = "CollectionSetFurniture";

    public Action? onNavigateToNextSet, onNavigateToPrevSet, onOpenDecorMode, onAlertPurchase, onSetViewClosed, closeTipsPopupMessageHandlerAction;
    public Action<int>? onItemSelected;

    /// <summary>Given the step to pay and the button that was pressed for it.</summary>
    public Action<TaskItemConfig, SceneObject>? requestCompleteTask;

    readonly bool isRecipeSet;
    readonly List<string> itemIconIds;
    CollectionSetView? setView;
    List<CollectionItemUIInfo> itemUIInfos = [];

    public CollectionSetUIController(CollectionSetController controller, bool isRecipeSet, List<string> itemIconIds) : base(controller)
    {
        (this.isRecipeSet, this.itemIconIds) = (isRecipeSet, itemIconIds);
        // Reads both fields just set, to choose the window and fetch the icons, so it has to come
        // after them.
        GetAssets();
    }

    public FeatureEntryMethod Feature => isRecipeSet ? FeatureEntryMethod.RECIPE_COLLECTION : FeatureEntryMethod.FURNITURE_COLLECTION;

    public override void DisplayView()
    {
        if (setView == null)
            return;
        // Asked before the base shows the window, so that displaying an open one again doesn't
        // announce the state twice.
        if (!IsUIWindowOpened())
            updateTopHUDWindowStateAction?.Invoke(WindowState.COLLECTION_SET);
        base.DisplayView();
    }

    public override void CloseView()
    {
        if (Disposed || !IsUIWindowOpened())
            return;
        closeTipsPopupMessageHandlerAction?.Invoke();
        base.CloseView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
        onSetViewClosed?.Invoke();
    }

    public override void Dispose()
    {
        // Needs setView to release the list, so it comes before the field is cleared.
        StopTutorial();
        base.Dispose();
        setView = null;
    }

    public MilestoneProgressionView? GetSetProgressBar() => setView?.progressBar;

    public SceneObject? DecorateButton => setView?.itemDetailsView.DecorateButton;

    public void SetCollectionSet(CollectionSet set) => setView?.SetCover(set.LocalizedName(), BookCloth.Of(set));

    public void SetProgressBarVisibility(bool visible) => setView?.SetProgressBarVisibility(visible);

    public void ScrollToIndex(int index) => setView?.scrollRect.ScrollToCell(index);

    public void UpdateItemHolders(List<CollectionItemUIInfo> items)
    {
        // Stored before the refill because ScrollCellData reads it to fill the cells. This is the
        // caller's own list, not a copy, so UpdateCollectionItem changes it for the caller too.
        itemUIInfos = items;
        setView?.RefillScrollRect(items.Count);
        OnFilledForTutorial();
    }

    public void UpdateCollectionItem(int index, bool isSelected)
    {
        itemUIInfos[index] = itemUIInfos[index] with { IsSelected = isSelected };
        // An item out of view may have no cell; its new state is read from the list when a cell is
        // next filled for it.
        if (setView?.scrollRect.CellOf(index) is { } cell)
            ScrollCellData(index, cell.Require<CollectionsHolderView>());
    }

    public void DisplayItemInfo(CollectionItemUIInfo info) =>
        setView?.itemDetailsView.SetItemDetails(info, GetSprite(info.ItemData.IconId), AttemptToCompleteTask);

    protected override void GetAssets()
    {
        setView = CreateWindow<CollectionSetView>(isRecipeSet ? ASSET_RECIPE_SET_WINDOW : ASSET_FURNITURE_SET_WINDOW);
        setView?.SetupScrollList(AssetManager.Get()?.GetAsset(CollectionItemHolderTemplate.Address), ScrollCellData);
        itemIconIds.ForEach(id => GetSprite(id));
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        if (setView is not { } view)
            return;
        view.itemDetailsView.SetActions(onAlertPurchase, onOpenDecorMode);
        // The arrows get the delegates as they are now, so a callback assigned later doesn't reach
        // them; a swipe reads the fields when it ends.
        view.SetPageActions(onNavigateToPrevSet, onNavigateToNextSet);
        (view.OnDragScrollbarEvent, view.OnEndDragScrollbarEvent) = (OnDragScrollbar, OnEndDragScrollbar);
        // The close button also finishes the tutorial step and reports the time spent; a direct
        // CloseView does neither.
        view.OnCloseDelegate = () =>
        {
            PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(true);
            CloseView();
            updateFeatureTimeSpentAction?.Invoke(Feature);
        };
        StartTutorial(view);
    }

    protected override void UnregisterActions()
    {
        setView?.OnCloseDelegate = null;
        StopTutorial();
        base.UnregisterActions();
    }

    void ScrollCellData(int index, CollectionsHolderView cell)
    {
        var info = itemUIInfos[index];
        cell.Object.Named(info.ItemData.Id);
        // Cells are reused, so a tap asks the cell for its index at that moment.
        cell.Initialize(index, () => onItemSelected?.Invoke(cell.CollectionItemIndex), info.IsSelected);
        cell.UpdateItemSprite(GetSprite(info.ItemData.IconId));
        cell.SetObtainedStatus(info.IsObtained);
        cell.SetLockedStatus(info.LooksLocked);
        cell.SetCurrencyValues(GetSprite(info.CostIconId), info.IsOnOffer ? info.ItemCost : "");
        cell.SetCurrencyIconStatus(info.IsOnOffer);
        MarkCellForTutorial(index, cell.Object);
    }

    void AttemptToCompleteTask(TaskItemConfig step, SceneObject submitButton)
    {
        // Frees the list held by the side-task lesson before the request goes out.
        UnlockScrollRectAfterCompletingTask();
        SetTutorialSideTaskFirstTaskStepComplete();
        requestCompleteTask?.Invoke(step, submitButton);
    }
}
