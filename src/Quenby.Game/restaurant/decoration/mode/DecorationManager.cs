/*
 * Joins the restaurant view and the button panel of decoration mode: the constructor gives both of
 * them callbacks into this class, and gives the view some of the panel's own methods.
 * UpdateDecorModeStatus switches both in or out, aims the camera and, on entry, records the coin
 * balance that ReportVisit later compares with. Saving goes through OnSaveDecorMode, with or
 * without a question, to ExitDecorMode, which leaves the mode and then stores the layout. Unlock
 * events and the wallpaper toggle meet in one dictionary that says which walls and floors are
 * dark.
 */
namespace Quenby;

/// <summary>Decoration mode: entering and leaving it, and the one place where its changes reach the save.</summary>
public sealed partial class DecorationManager : FeatureController
{
    const float DecoratingCameraSize = 5;
    const float LobbyCameraSize = 7;
    const float CameraMoveSeconds = 0.4f;

    readonly LobbyManager lobby;
    readonly DecorationInfoController decorationInfoController;
    readonly DecorationSortController decorationSortController = new();
    readonly DecorationRestaurantViewController world;
    readonly DecorationUIController panel;
    /// <summary>
    /// Keyed by restaurant id, with true meaning dark. It is refilled in place and handed to the
    /// view after each refill.
    /// </summary>
    readonly Dictionary<string, (bool Wall, bool Floor)> restaurantWallFloorDarkenedStates = [];
    /// <summary>
    /// Filled by GetData, which the constructor calls before anything reads it. Items without a
    /// type are grouped under the null key.
    /// </summary>
    ILookup<FurnitureType?, FurnitureItem> categorizedFurnitureDict = null!;
    int goldAmountBeforeEnteringDecoMode, goldAmountSpent, itemsBought;

    /// <summary>
    /// The order matters: GetData fills the lookup from which the panel's icon list is drawn, and
    /// the view's callbacks bind to panel methods, so the panel must exist before the view.
    /// </summary>
    public DecorationManager(LobbyManager lobby) : base(lobby)
    {
        this.lobby = lobby;
        GetData();
        panel = new DecorationUIController(
            this, [.. categorizedFurnitureDict.SelectMany(items => items).Select(item => item.IconId).Distinct()])
        {
            onFurnitureButtonClicked = OnFurnitureSwap,
            onUndoWholeRestaurant = AlertUndoRestaurantChanges,
            onSaveChangesClicked = OnSaveDecorMode,
            onFlipButtonClicked = OnFurnitureFlip,
            onEditModeEnd = OnFurnitureEditModeEnd,
            onConfirmButtonClicked = OnFurnitureConfirm,
            onUndoButtonClicked = OnFurnitureUndo,
            onHelpButtonClicked = DisplayHelpWindow,
            onEditViewBeginDrag = BeginDragCurrentFurniture,
            onEditViewDragged = DragCurrentFurniture,
            onEditViewEndDrag = EndDragCurrentFurniture,
            onModeToggledEvent = UpdateCurrentDecorEditType,
            onSelectSortType = SetSelectedSortType,
            onFlipRefused = ExplainRefusedFlip,
        };
        world = new DecorationRestaurantViewController
        {
            onUpdateDirtyAssetsVisibility = UpdateDirtyAssetsVisibility,
            playerInputOnTilemapAction = PlayerInputOnTilemapHandler,
            onFurnitureEntitySelected = UpdateFurnitureDisplayList,
            onFurnitureLongPressBegin = DisplaySelectedArrowOnLongPress,
            onFurnitureLongPressComplete = OpenDecorMode,
            onUpdateFurnitureEditViewPosition = panel.UpdateEditFurnitureSelectViewPosition,
            onSetFurnitureButtonsActiveStatus = panel.SetFurnitureButtonsStatusAction,
            onSetFlipButtonInteractableStatus = panel.SetFlipButtonInteractableStatus,
            onAlertChairOrTablePlacementNotice = AlertChairOrTablePlacementNotice,
            onUpdateFurnitureGridInfo = UpdateTilemapPathfindingGrid,
            onUpdateWallpaper = UpdateWallpaper,
            onDecoExit = ReportVisit,
            onLockedWallpaperSelected = DisplayTextOnLockedWallpaperSelected,
            onPlaceRefused = ExplainRefusedPlace,
            onResetFurnitureListToUpdate = ResetFurnitureListToUpdate,
            onAddFurnitureToFurnitureListToUpdate = AddFurnitureToFurnitureListToUpdate,
            onRemoveFurnitureFromFurnitureListToUpdate = RemoveFurnitureFromFurnitureListToUpdate,
        };
        decorationInfoController = new DecorationInfoController(lobby);

        subscriptions.On(OnRestaurantFurnitureCollected,
            h => PlayerDataEvents.OnRestaurantFurnitureCollectedEvent += h, h => PlayerDataEvents.OnRestaurantFurnitureCollectedEvent -= h);
        subscriptions.On(world.UpdateFurnitureAssetTile,
            h => PlayerDataEvents.OnRestaurantFurnitureTileUpdateEvent += h,
            h => PlayerDataEvents.OnRestaurantFurnitureTileUpdateEvent -= h);
        subscriptions.On(UpdateDirtyAssetsVisibility,
            h => PlayerDataEvents.OnRestaurantWallFloorUpdateEvent += h, h => PlayerDataEvents.OnRestaurantWallFloorUpdateEvent -= h);
        subscriptions.On(OnRestaurantUnlocked,
            h => PlayerDataEvents.OnRestaurantUnlockedEvent += h, h => PlayerDataEvents.OnRestaurantUnlockedEvent -= h);
        subscriptions.On(ResetRedDotStatusForCollectionItem,
            h => PlayerDataEvents.OnDecoSwapFeatureTutorialCompletedEvent += h,
            h => PlayerDataEvents.OnDecoSwapFeatureTutorialCompletedEvent -= h);
        subscriptions.On<Action<string>>(BringBackTutorialTarget,
            h => TutorialHintView.TargetMissed += h, h => TutorialHintView.TargetMissed -= h);
        subscriptions.On(ResetInputGates,
            h => SceneTransitionEventNotifier.OnAfterSceneUnloaded += h, h => SceneTransitionEventNotifier.OnAfterSceneUnloaded -= h);
        RestaurantInputHandler.StartUp();
    }

    public override string FeatureId => "DecorationMode";
    public override bool IsReady => world.IsReady && panel.IsReady;

    /// <summary>The piece being edited.</summary>
    public FurnitureEntity? Selection => world.CurrentFurnitureSelected;

    /// <summary>
    /// The query runs afresh on each use and covers the rooms that have a furniture layout; the
    /// darkened states go by the restaurant configs instead.
    /// </summary>
    static IEnumerable<string> RoomIds =>
        ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos.Select(layout => layout.RestaurantId);

    public List<FurnitureEntity> GetFurnitureEntities() => world.GetFurnitureEntities();

    public bool CheckIfTutorialFeatureCompleted(FeatureUnlocked feature) => TutorialProgress.HasUnlocked(feature);

    public void DisplayRestaurant()
    {
        world.DisplayView();
        foreach (var id in RoomIds)
            world.SetRestaurantBlockerViewVisibility(id);
    }

    public void LoadDecorationViews()
    {
        panel.InitializeDecorView();
        panel.InitializeDecorEditView();
    }

    public void UpdateDecorModeStatus(bool enter, FeatureEntryMethod entryMethod)
    {
        world.UpdateDecorationMode(enter);
        // Null when leaving, and possibly on entry too, so each later use of the room allows for
        // it.
        var room = enter ? TakeRoomToDecorate() : null;
        if (room is not null)
            world.SetCurrentRestaurantId(room.id);
        // The first target that exists wins: the tutorial's, then the selected piece, then the
        // room's framing. With none of them the camera keeps its position and only its size
        // changes.
        var target = UpdateFinalPositionOfCameraIfNeededForTutorial() ?? Selection?.Object.Position
            ?? (room is null ? Camera.Main!.Object.Position : LobbyWorld.FramingOf(room).WithZ(CameraDepth));
        panel.UpdateDecorationMode(enter, Selection is not null);
        if (enter)
            InitDecoForTutorial();
        // In a lesson a piece is picked only once the step that asks for it has begun, as the camera arrives: one picked on the
        // way would leave that step asking for a piece that is already held.
        var isLesson = enter && DecorationTutorial.MayAdvance;
        lobby.MoveCameraToPosition(
            target, enter ? DecoratingCameraSize : LobbyCameraSize, CameraMoveSeconds, null,
            enter ? () => OnFramedForDecorating(isLesson) : null);

        if (enter)
        {
            selectedSortType = DecorationSortType.OWNED;
            // The baseline for ReportVisit. Taken any later, coins spent or gained in between
            // would be missing from the visit's sums.
            goldAmountBeforeEnteringDecoMode = PlayerDataInfo.PlayerCoins;
            world.ResetFurnitureChangedValue();
        }
        else
        {
            originalWallpaperIds.Clear();
            originalFlooringIds.Clear();
        }
        // Outside a lesson picking opens at once. In a lesson it stays shut until
        // OnFramedForDecorating opens it, and leaving the mode shuts it.
        RestaurantInputHandler.SetAllowNewFurnitureSelectedStatus(enter && !isLesson);
    }

    void OnFramedForDecorating(bool isLesson)
    {
        // The camera takes 0.4 seconds to arrive and the mode may have been left by then, so it is
        // checked again before picking is allowed.
        if (isLesson && world.IsInDecorMode)
            RestaurantInputHandler.SetAllowNewFurnitureSelectedStatus(true);
        DecorationTutorial.Advance(TutorialTargets.LobbyDecor);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Runs before the view is disposed, while there is still a view to put the finishes back
        // into.
        RestoreWallpaper();
        world.Dispose();
        panel.Dispose();
    }

    protected override void GetData() =>
        categorizedFurnitureDict = PlayerDataInfo.FurnitureCatalogue.Sets.SelectMany(set => set.Items.OfType<FurnitureItem>())
            .ToLookup(item => item.Type?.Id);

    /// <summary>
    /// Collecting a flooring or wallpaper also unlocks that surface of its restaurant. An id
    /// without config gives a null type, which matches neither branch, and a locked restaurant is
    /// left alone.
    /// </summary>
    static void OnRestaurantFurnitureCollected(string restaurantId, string furnitureId)
    {
        if (!PlayerDataInfo.IfRestaurantUnlocked(restaurantId))
            return;
        var type = ConfigManager.GetFurnitureConfigById(furnitureId)?.FurnitureType.Id;
        if (type == FurnitureType.TYPE_FLOOR)
            PlayerDataUtils.UnlockRestaurantFloor(restaurantId);
        else if (type == FurnitureType.TYPE_WALLPAPER)
            PlayerDataUtils.UnlockRestaurantWall(restaurantId);
    }

    /// <summary>
    /// Builds a Cancel and OK alert whose texts come from the topic: "Decoration_Undo" reads
    /// "Decoration_Undo_Header" and "Decoration_Undo_Desc". Only OK is given an action.
    /// </summary>
    static AlertConfirmationInfo Question(string topic, Action onOk)
    {
        var alert = new AlertConfirmationInfo();
        alert.SetTexts(Localization.Get($"{topic}_Header"), Localization.Get($"{topic}_Desc"),
            leftButtonText: Localization.Get("General_Btn_Cancel"), middleButtonText: Localization.Get("General_Btn_Ok"));
        alert.SetButtons(showCloseBtn: false, showLeftBtn: true, showMiddleBtn: true, showMiddleBtnIcon: false, showRightBtn: false,
            middleBtnClickAction: onOk);
        return alert;
    }

    /// <summary>
    /// Detaches itself first, so it answers a single scene unload. Removing the handler again later
    /// does no harm, as removing an absent handler does nothing.
    /// </summary>
    void ResetInputGates()
    {
        SceneTransitionEventNotifier.OnAfterSceneUnloaded -= ResetInputGates;
        RestaurantInputHandler.StartUp();
    }

    void OpenDecorMode() => lobby.ToggleDecorModeHandler(true, FeatureEntryMethod.LOBBY);

    void DisplayHelpWindow() => decorationInfoController.DisplayUI();

    void OnSaveDecorMode()
    {
        // Outside a lesson the click passes; within one it counts only when the step under way is
        // among the DecorSave steps.
        if (!DecorationTutorial.Allows(TutorialTargets.DecorSave))
            return;
        if (PlayerDataInfo.IfShowConfirmDecorModeAlert)
        {
            AskToSave();
            DecorationTutorial.Advance(TutorialTargets.DecorSave);
        }
        else
        {
            CloseTutorialStepForSaving();
            ExitDecorMode();
        }
        PlayerDataManager.BatchSaveRemote();
    }

    void AskToSave()
    {
        var alert = Question("Decoration_Confirmation_Exit", ExitDecorMode);
        // The stored value is the opposite of the box: ticking it writes false for
        // CONFIRM_DECOR_MODE.
        alert.SetToggle(true, ticked =>
            PlayerDataUtils.UpdateAlertInfoDataByType(PlayerAlertInfoData.AlertInfoDataType.CONFIRM_DECOR_MODE, !ticked));
        lobby.DisplayAlertHandler(alert);
    }

    void ExitDecorMode()
    {
        if (!DecorationTutorial.MayAdvance)
            PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(true);
        lobby.ToggleDecorModeHandler(false, FeatureEntryMethod.LOBBY);
        SaveRestaurantLayoutChanges();
        UpdateTilemapPathfindingGrid();
        // Turns finish choosing off, so worn walls and floors of unlocked rooms are no longer
        // darkened in the lobby.
        UpdateCurrentDecorEditType(false);
        // A lesson may have held the piece still; allowing selection here keeps that hold from
        // outlasting the mode.
        RestaurantInputHandler.SetFurnitureSelectionAllowStatus(true);
    }

    /// <summary>
    /// Nothing is undone until OK is clicked; the finishes are then put back before the view is set
    /// up again.
    /// </summary>
    void AlertUndoRestaurantChanges() => lobby.DisplayAlertHandler(Question("Decoration_Undo", () =>
    {
        RestoreWallpaper();
        world.ReinitializeView();
    }));

    void ReportVisit(bool furnitureChanged)
    {
        // Coins gained during the visit, with spending added back. Entering with 500, spending 200
        // and ending on 600 gives 600 + 200 - 500 = 300.
        var goldBought = PlayerDataInfo.PlayerCoins + goldAmountSpent - goldAmountBeforeEnteringDecoMode;
        // Must be logged before the counters are cleared below. Entry renews the coin baseline but
        // not the spent and bought counts, so clearing them here keeps one visit's purchases out
        // of the next.
        PlayerAnalyticsController.LogDecorationEndPurchaseStatsEvent(furnitureChanged, goldBought, goldAmountSpent, itemsBought);
        (goldAmountSpent, itemsBought, goldAmountBeforeEnteringDecoMode) = (0, 0, PlayerDataInfo.PlayerCoins);
    }

    void OnRestaurantUnlocked(string restaurantId)
    {
        world.SetRestaurantBlockerViewVisibility(restaurantId);
        UpdateDirtyAssetsVisibility();
    }

    /// <summary>
    /// Dirt shows on a wall or floor until that surface is unlocked, each judged separately.
    /// Passing false afterwards leaves only locked rooms dark.
    /// </summary>
    void UpdateDirtyAssetsVisibility()
    {
        foreach (var id in RoomIds)
        {
            world.UpdateDirtyWallAssetVisibility(id, !PlayerDataInfo.IfRestaurantWallUnlocked(id));
            world.UpdateDirtyFloorAssetVisibility(id, !PlayerDataInfo.IfRestaurantFloorUnlocked(id));
        }
        UpdateRestaurantWallpaperFloorDarkenedStates(ifWallpaperModeToggledOn: false);
    }

    /// <summary>A locked room is dark; so, while finishes are being chosen, is a wall or floor that is still worn.</summary>
    void UpdateRestaurantWallpaperFloorDarkenedStates(bool ifWallpaperModeToggledOn)
    {
        foreach (var id in ConfigManager.GetRestaurantConfigs().Select(restaurant => restaurant.Id))
        {
            bool IsDark(bool renewed) => !PlayerDataInfo.IfRestaurantUnlocked(id) || (ifWallpaperModeToggledOn && !renewed);
            // In an unlocked room with a renewed wall and a worn floor this gives (false, true)
            // while finishes are being chosen and (false, false) otherwise. A locked room gives
            // (true, true) either way.
            restaurantWallFloorDarkenedStates[id] =
                (IsDark(PlayerDataInfo.IfRestaurantWallUnlocked(id)), IsDark(PlayerDataInfo.IfRestaurantFloorUnlocked(id)));
        }
        world.UpdateRestaurantWallFloorDarkenedStatesDict(restaurantWallFloorDarkenedStates);
    }

    void UpdateCurrentDecorEditType(bool wallpaperMode)
    {
        UpdateRestaurantWallpaperFloorDarkenedStates(wallpaperMode);
        world.UpdateDecorEditType(wallpaperMode);
        // Only switching the toggle on can end the lesson's step, and only while the decoration
        // step is NONE; switching back leaves the lesson where it was.
        if (wallpaperMode)
            DecorationTutorial.Advance(TutorialTargets.DecorWallFloorToggle, DecorationStep.NONE);
    }
}
