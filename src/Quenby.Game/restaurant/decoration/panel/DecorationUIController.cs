/*
 * Runs the decoration panel, the edit controls around a piece and the selection arrow, and stands
 * between them and the manager. GetAssets creates the three windows, RegisterActions ties their
 * events to the public callbacks, and the public methods switch between entering the mode, editing
 * a piece and leaving. The ifFurniturePanelExpanded flag records whether the drawer should be up
 * and is sent to the view with each change. Calls on a window that is null do nothing.
 */
namespace Quenby;

/// <summary>Shows decoration mode's panel and edit controls, and passes their commands on to the manager.</summary>
public sealed partial class DecorationUIController : BaseUIController
{
    /// <summary>
    /// RegisterActions hands over the delegate that most of these callbacks hold at that moment, so
    /// assign them before it runs; a later assignment would not reach the view. Callbacks invoked
    /// from this class's own methods, such as onEditViewBeginDrag and onFurnitureButtonClicked, are
    /// read at the time of the call.
    /// </summary>
    public Action<int>? onFurnitureButtonClicked, onSelectSortType;
    public Action? onUndoWholeRestaurant, onSaveChangesClicked, onFlipButtonClicked, onEditModeEnd, onUndoButtonClicked,
        onHelpButtonClicked, onConfirmButtonClicked;
    public Action? onEditViewBeginDrag, onEditViewDragged, onEditViewEndDrag;
    public Action<bool>? onModeToggledEvent;
    public Action<SceneObject>? onFlipRefused;

    readonly DecorationManager decorationManager;
    readonly List<string> furnitureIconIds;
    DecorationView? decorationView;
    DecorationEditView? decorationEditView;
    DecorationItemSelectView? decorationItemSelectView;
    /// <summary>
    /// The view keeps a flag of its own and plays a slide only when the value sent differs from it.
    /// </summary>
    bool ifFurniturePanelExpanded;

    public DecorationUIController(DecorationManager manager, List<string> iconIds) : base(manager)
    {
        (decorationManager, furnitureIconIds) = (manager, iconIds);
        // Must follow the assignments above, because GetAssets walks furnitureIconIds.
        GetAssets();
    }

    bool CanEditWallsAndFloors => decorationManager.CheckIfTutorialFeatureCompleted(FeatureUnlocked.WALL_FLOOR_DECO);

    public override void Dispose()
    {
        if (Disposed)
            return;
        // The windows are set to null only after the base class has finished, and from then on the
        // calls made through them are skipped.
        base.Dispose();
        (decorationView, decorationEditView, decorationItemSelectView) = (null, null, null);
    }

    public override void CloseView()
    {
        if (Disposed)
            return;
        base.CloseView();
        // The edit controls and the arrow are separate windows from the panel, so they are hidden
        // here as well.
        InitializeDecorEditView();
        InitializeDecorItemSelectView();
    }

    /// <summary>
    /// Hiding the panel also empties its list and puts the sort dropdown back to its first option.
    /// </summary>
    public void InitializeDecorView() => decorationView?.Hide();

    public void InitializeDecorEditView() => decorationEditView?.Hide();

    public void InitializeDecorItemSelectView() => decorationItemSelectView?.Hide();

    /// <summary>
    /// Entering shows the panel. Leaving first resets the drawer, the mode switch and the top HUD,
    /// then closes the windows.
    /// </summary>
    public void UpdateDecorationMode(bool ifEnterDecorMode, bool ifAnyFurnitureSelected)
    {
        if (ifEnterDecorMode)
        {
            DisplayEnterDecorModeView(ifAnyFurnitureSelected);
            return;
        }
        ExitDecorationModeActions();
        CloseView();
    }

    public void ShowEditFurnitureView(
        bool ifNewlySelectedFurniture, bool ifShowFlipButton, bool ifShowMoveButton, bool ifConfirmButtonInteractable)
    {
        // A newly selected piece raises the drawer; any other selection keeps it as it was. A
        // lowered drawer with ifNewlySelectedFurniture false therefore stays lowered.
        ifFurniturePanelExpanded |= ifNewlySelectedFurniture;
        decorationView?.UpdateSelectionView(true);
        decorationView?.UpdateFurniturePanelView(ifFurniturePanelExpanded, false);
        HideTopHUDDisplay();
        decorationView?.UpdateToggleContainerView(false, false);
        SetFurnitureButtonsStatusAction(ifShowFlipButton, ifShowMoveButton);
        // Flip and undo are always enabled at this point, while confirm depends on the caller.
        // This also undoes the switching off done by UpdateEditFurnitureSelectViewPosition during
        // a drag.
        SetButtonsInteractable(true, ifConfirmButtonInteractable);
        updateTopHUDWindowStateAction?.Invoke(WindowState.DECOR);
    }

    public void ExitFurnitureEditMode()
    {
        ifFurniturePanelExpanded = false;
        decorationView?.UpdateFurniturePanelView(false, true);
        decorationView?.UpdateTopHUDDisplay(ifEnterEditMode: false);
        // When the switch is shown again, the view reapplies the mode it remembers, which raises
        // onModeToggledEvent even though nobody touched the switch.
        decorationView?.UpdateToggleContainerView(CanEditWallsAndFloors, false);
        decorationView?.UpdateSelectionView(false);
        decorationEditView?.Hide();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
        // Comes last, so that handlers run after the drawer and the edit controls have been put
        // away.
        onEditModeEnd?.Invoke();
    }

    /// <summary>Brings the drawer of variants back up if it was lowered.</summary>
    public void RaiseDrawer()
    {
        // The check is needed because OnPanelButtonClicked toggles, and would lower a drawer that
        // is already up.
        if (!ifFurniturePanelExpanded)
            OnPanelButtonClicked();
    }

    public void SetDecorationEditViewDisplayStatus(bool ifShow) => decorationEditView?.Object.SetActive(ifShow);

    public void SetDecorationEditViewPosition(Vector2 world) => decorationEditView?.SetEditViewPosition(world);

    public void SetEditViewGrip(Rect? piece) => decorationEditView?.SetGrip(piece);

    /// <summary>Follows a drag, during which no button works.</summary>
    public void UpdateEditFurnitureSelectViewPosition(Vector2 world)
    {
        SetDecorationEditViewPosition(world);
        SetButtonsInteractable(false, false);
    }

    public void SetFurnitureButtonsStatusAction(bool ifShowFlipButton, bool ifShowMoveButton)
    {
        decorationEditView?.SetFlipButtonActiveStatus(ifShowFlipButton);
        decorationEditView?.SetMoveButtonActiveStatus(ifShowMoveButton);
    }

    /// <summary>A flip without room to turn looks switched off, and a click on it tells why.</summary>
    public void SetFlipButtonInteractableStatus(bool ifInteractable) => decorationEditView?.SetFlipRoom(ifInteractable);

    public void ShowFurnitureSelectView(Vector2 world) => decorationItemSelectView?.DisplaySelectionArrow(world);

    public void HideTopHUDDisplay() => decorationView?.UpdateTopHUDDisplay(ifEnterEditMode: true);

    protected override void GetAssets()
    {
        decorationEditView = CreateWindow<DecorationEditView>(DecorationEditView.Address);
        decorationItemSelectView = CreateWindow<DecorationItemSelectView>(DecorationItemSelectView.Address);

        // Last, so that the panel is this controller's own window.
        decorationView = CreateWindow<DecorationView>(DecorationView.Address);
        // The list gets its cell template and its drawing callback here, before UpdateItemHolders
        // can ask for a refill.
        decorationView?.SetupScrollList(AssetManager.Instance.GetAsset(CollectionItemHolderTemplate.Address), ScrollCellData);
        // The sprites are requested up front and the results dropped; the cells later ask for
        // their icons through the same GetSprite.
        furnitureIconIds.ForEach(id => GetSprite(id));
        IsReady = true;
    }

    /// <summary>
    /// Each subscription takes a handler, a way to add it and a way to remove it. Both lambdas must
    /// name the same event, or the handler would stay attached when the subscription ends. Panel
    /// clicks and the start and end of a drag go through private methods, because the drawer has to
    /// react to them too.
    /// </summary>
    protected override void RegisterActions()
    {
        subscriptions.On(onUndoWholeRestaurant,
            h => decorationView?.OnUndoButtonClickedEvent += h, h => decorationView?.OnUndoButtonClickedEvent -= h);
        subscriptions.On(onHelpButtonClicked,
            h => decorationView?.OnHelpButtonClickedEvent += h, h => decorationView?.OnHelpButtonClickedEvent -= h);
        subscriptions.On(onSaveChangesClicked,
            h => decorationView?.OnSaveButtonClickedEvent += h, h => decorationView?.OnSaveButtonClickedEvent -= h);
        subscriptions.On(onModeToggledEvent, h => decorationView?.OnModeToggledEvent += h, h => decorationView?.OnModeToggledEvent -= h);
        subscriptions.On(OnPanelButtonClicked,
            h => decorationView?.OnPanelButtonClickedEvent += h, h => decorationView?.OnPanelButtonClickedEvent -= h);
        subscriptions.On(onSelectSortType, h => decorationView?.OnSortTypeChanged += h, h => decorationView?.OnSortTypeChanged -= h);
        subscriptions.On(onFlipButtonClicked,
            h => decorationEditView?.OnFlipButtonClickedEvent += h, h => decorationEditView?.OnFlipButtonClickedEvent -= h);
        subscriptions.On(onFlipRefused, h => decorationEditView?.OnFlipRefusedEvent += h, h => decorationEditView?.OnFlipRefusedEvent -= h);
        subscriptions.On(onConfirmButtonClicked,
            h => decorationEditView?.OnConfirmButtonClickedEvent += h, h => decorationEditView?.OnConfirmButtonClickedEvent -= h);
        subscriptions.On(onUndoButtonClicked,
            h => decorationEditView?.OnUndoButtonClickedEvent += h, h => decorationEditView?.OnUndoButtonClickedEvent -= h);
        subscriptions.On(OnBeginDrag,
            h => decorationEditView?.OnEditViewBeginDragEvent += h, h => decorationEditView?.OnEditViewBeginDragEvent -= h);
        subscriptions.On(onEditViewDragged,
            h => decorationEditView?.OnEditViewDraggedEvent += h, h => decorationEditView?.OnEditViewDraggedEvent -= h);
        subscriptions.On(OnEndDrag,
            h => decorationEditView?.OnEditViewEndDragEvent += h, h => decorationEditView?.OnEditViewEndDragEvent -= h);
    }

    /// <summary>
    /// Turns an enum name into a localization key: OWNED becomes General_Owned_Header. The name
    /// must not be empty, since its first character is read.
    /// </summary>
    static string SortOption(string name) => Localization.Get($"General_{name[0]}{name[1..].ToLowerInvariant()}_Header");

    void DisplayEnterDecorModeView(bool ifAnyFurnitureSelected)
    {
        // Enum.GetNames lists the names in order of value, so the index that the dropdown reports
        // equals the DecorationSortType value, for example 1 for PURCHASABLE.
        decorationView?.SetSortOptions(Enum.GetNames<DecorationSortType>().Select(SortOption));
        DisplayView();
        if (ifAnyFurnitureSelected)
            decorationView?.UpdateSelectionView(true);
        decorationView?.UpdateExitDecorModeAnimationStatus(false);
        decorationView?.UpdateTopHUDDisplay(ifEnterEditMode: false);
        decorationView?.UpdateToggleContainerView(CanEditWallsAndFloors, false);
        // Only the flag changes here. After an earlier exit the view still holds false, so the
        // next ShowEditFurnitureView sends true and the drawer plays Open.
        ifFurniturePanelExpanded = true;
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    void ExitDecorationModeActions()
    {
        ifFurniturePanelExpanded = false;
        decorationView?.UpdateExitDecorModeAnimationStatus(true);
        decorationView?.UpdateFurniturePanelView(false, false);
        // The reset makes the next entry start in the mode for moving furniture. The switch is
        // hidden in the same call, so no mode event is raised.
        decorationView?.UpdateToggleContainerView(false, ifResetToggleOn: true);
        updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
    }

    void SetButtonsInteractable(bool flipAndUndo, bool confirm)
    {
        decorationEditView?.SetFlipButtonInteractable(flipAndUndo);
        decorationEditView?.SetUndoButtonInteractable(flipAndUndo);
        decorationEditView?.SetConfirmButtonInteractable(confirm);
    }

    void OnBeginDrag()
    {
        // The drawer turns see-through before the callback runs, and OnEndDrag makes it opaque
        // again in the same order.
        decorationView?.SetDrawerSeeThrough(true);
        onEditViewBeginDrag?.Invoke();
    }

    void OnEndDrag()
    {
        decorationView?.SetDrawerSeeThrough(false);
        onEditViewEndDrag?.Invoke();
    }

    /// <summary>
    /// The assignment inside the argument flips the flag and passes on the new value: true becomes
    /// false, and the view plays Close.
    /// </summary>
    void OnPanelButtonClicked() => decorationView?.UpdateFurniturePanelView(ifFurniturePanelExpanded = !ifFurniturePanelExpanded, false);
}
