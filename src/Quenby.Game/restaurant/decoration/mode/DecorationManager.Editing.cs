namespace Quenby;

public sealed partial class DecorationManager
{
    const int None = -1;
    const float CameraDepth = -100;

    int lastSelectedFurnitureUniqueId = None;
    bool ifEnterFurnitureEditMode, ifAllowPlayerInputOnTilemap, ifSelectionPlacedValidly;

    /// <summary>The drag under way was taken at its start, and so moves the piece and puts it down.</summary>
    bool isDragTaken;

    /// <summary>The camera is on its way to the piece being edited, where the lesson goes on once it arrives.</summary>
    bool isFramingPiece;

    /// <summary>Outside a lesson a piece is moved whenever it is held; in one, only at the step that asks for the move.</summary>
    static bool MayMovePiece => DecorationTutorial.Allows(TutorialTargets.DecorMove, DecorationStep.MOVE);

    static string UnlockRestaurantTip(string restaurantId)
    {
        var nameId = ConfigManager.GetRestaurantConfigs().FindLast(restaurant => restaurant.Id == restaurantId)?.RestaurantNameTextId;
        var name = nameId is null ? "" : LocalizationManager.GetLocalizedString(LocalizationTableIds.RESTAURANT_SET, nameId);
        return Localization.Format(Localization.Get("Task_UnlockRestaurant_Desc"), name);
    }

    void UpdateFurnitureDisplayList(FurnitureEntity? piece, bool ifValidPosition)
    {
        var same = piece?.GetUniqueId() == lastSelectedFurnitureUniqueId;
        lastSelectedFurnitureUniqueId = piece?.GetUniqueId() ?? None;
        ifSelectionPlacedValidly = ifValidPosition;
        if (piece is null)
            return;
        if (!ifEnterFurnitureEditMode)
            RememberPendingEdit(piece);

        SetCameraMovePosition(piece.GetFurnitureCentralisedWorldPosition().XY());
        panel.ShowEditFurnitureView(!same, piece.CanBeFlipped, piece.CanFurnitureBeMoved(), ifValidPosition);

        // The click that selected the piece reaches the room next, and must not move it.
        ifAllowPlayerInputOnTilemap = ifEnterFurnitureEditMode;
        world.OnFurnitureEditModeStart();
        ifEnterFurnitureEditMode = true;
        UpdateFurnitureDisplayUI(piece, same, ifUpdateSortingOrder: false);
    }

    void SetCameraMovePosition(Vector2 target)
    {
        const float Tolerance = 1e-5f;
        var camera = Camera.Main!;
        if (Vector2.Distance(camera.Object.Position.XY(), target) < Tolerance)
        {
            ShowEditControls(target);
            ContinueTutorialAtFurniture();
            return;
        }
        panel.SetDecorationEditViewDisplayStatus(false);
        isFramingPiece = true;
        lobby.MoveCameraToPosition(target.WithZ(CameraDepth), camera.OrthographicSize, CameraMoveSeconds, null, () =>
        {
            isFramingPiece = false;
            ShowEditControls(target);
            ContinueTutorialAtFurniture();
        });
    }

    void ShowEditControls(Vector2 position)
    {
        panel.SetDecorationEditViewDisplayStatus(Selection is not null);
        panel.SetDecorationEditViewPosition(position);
        panel.SetEditViewGrip(Selection is { IsFinish: false } piece ? piece.ArtBounds : null);
    }

    void DisplaySelectedArrowOnLongPress(Vector2 position)
    {
        panel.InitializeDecorItemSelectView();
        panel.ShowFurnitureSelectView(position);
    }

    /// <summary>In a lesson the piece turns only at the step that asks for it, which then ends; it keeps its way otherwise.</summary>
    void OnFurnitureFlip()
    {
        if (!DecorationTutorial.Allows(TutorialTargets.DecorFlip, DecorationStep.FLIP) || !world.OnFurnitureFlip()
            || !DecorationTutorial.Asks(TutorialTargets.DecorFlip, DecorationStep.FLIP))
            return;
        PlayerDataEvents.CloseTutorialView();
        DecorationTutorial.Step = DecorationStep.MOVE;
    }

    void ExplainRefusedFlip(SceneObject button) =>
        lobby.DisplayTipsPopupMessageHandler(button, Localization.Get("Decoration_FlipNoRoom_Desc"));

    /// <summary>
    /// Says why the piece may not stand there: at the place that was clicked, or at the piece when it was dropped, and after a
    /// drop that it followed, that it went back to where it last fitted.
    /// </summary>
    void ExplainRefusedPlace(Vector3? place, RefusedPlace reason, bool wentBack)
    {
        var key = reason switch
        {
            RefusedPlace.NO_ROOM => "Decoration_Refused_NoRoom",
            RefusedPlace.KEPT => "Decoration_Refused_Kept",
            RefusedPlace.IN_THE_WAY => "Decoration_Refused_InTheWay",
            RefusedPlace.FRONT => "Decoration_Refused_Front",
            RefusedPlace.NOT_ASKED => "Decoration_Refused_Lesson",
            _ => "Decoration_Refused_Taken",
        };
        var why = Localization.Get(key);
        if (place is { } clicked && !wentBack)
        {
            lobby.DisplayTipsPopupMessageOnCanvasHandler(CanvasOrder.UI_WORLD_SPACE, why, clicked);
            return;
        }
        // The bubble points at the picture of the piece, not over it, and follows it while the camera frames it.
        var text = wentBack ? Localization.Format(Localization.Get("Decoration_Refused_WentBack"), why) : why;
        var art = Selection?.ArtBounds ?? default;
        var at = place ?? Selection?.GetFurnitureCentralisedWorldPosition() ?? default;
        lobby.DisplayTipsPopupMessageInWorldHandler(text, art.IsEmpty ? Rect.Around(at.XY(), Vector2.Zero) : art);
    }

    /// <summary>A lesson holds the piece that it is about until it is put down where the lesson asks, so no undo takes it.</summary>
    void OnFurnitureUndo()
    {
        if (!DecorationTutorial.IsUnderWay)
            UndoEdit();
    }

    void UndoEdit()
    {
        world.OnFurnitureUndo();
        panel.ExitFurnitureEditMode();
    }

    /// <summary>In a lesson the tick puts the piece down only at the step that asks for it.</summary>
    void OnFurnitureConfirm()
    {
        if (DecorationTutorial.Allows(TutorialTargets.DecorConfirm))
            panel.ExitFurnitureEditMode();
    }

    void OnFurnitureEditModeEnd()
    {
        if (Selection is { } piece)
        {
            piece.OnFurnitureDeselected();
            world.InitializeFurnitureLayer(piece);
        }
        world.OnFurnitureEditModeEnd();
        ifEnterFurnitureEditMode = false;
        foreach (var item in currentDisplayedCollectionItems.Where(item => item != collectionItemForTutorial))
            item.UpdateShowRedDotStatus(false);

        if (ifEndingEditForTutorial)
            return;
        if (DecorationTutorial.MayAdvance)
            DecorationTutorial.Advance(TutorialTargets.DecorConfirm);
        else if (!PlayerDataInfo.IsTutorialCompleted)
            PlayerDataEvents.CloseTutorialView();
    }

    void BeginDragCurrentFurniture()
    {
        isDragTaken = RestaurantInputHandler.GetFurnitureSelectionAllowStatus() && MayMovePiece;
        if (!isDragTaken)
            return;
        world.BeginDragCurrentFurniture();
        ifAllowPlayerInputOnTilemap = false;
        // The hint steps aside for the drag, and comes back if the drag does not put the piece where it asks.
        if (DecorationTutorial.Asks(TutorialTargets.DecorMove, DecorationStep.MOVE))
            PlayerDataEvents.CloseTutorialView();
    }

    /// <summary>A drag that was refused at its start must not move the piece, since nothing would put it down.</summary>
    void DragCurrentFurniture()
    {
        if (isDragTaken)
            world.DragCurrentFurniture();
    }

    void EndDragCurrentFurniture()
    {
        ifAllowPlayerInputOnTilemap = true;
        if (!isDragTaken)
            return;
        isDragTaken = false;
        isJudgingMove = true;
        world.EndDragCurrentFurniture();
        TakeMove();
    }

    void PlayerInputOnTilemapHandler(string restaurantId, Vector2 screen)
    {
        if (RestaurantInputHandler.GetIfOnPlayerCameraInput())
            return;
        if (!ifAllowPlayerInputOnTilemap)
        {
            ifAllowPlayerInputOnTilemap = true;
        }
        else if (!PlayerDataInfo.IfRestaurantUnlocked(restaurantId))
        {
            lobby.DisplayTipsPopupMessageOnCanvasHandler(CanvasOrder.EFFECTS, UnlockRestaurantTip(restaurantId), screen.WithZ());
        }
        else if (MayMovePiece)
        {
            isJudgingMove = true;
            world.MoveSelectedFurnitureTo(screen);
            TakeMove();
        }
    }

    void DisplayTextOnLockedWallpaperSelected(string restaurantId, Vector3 position)
    {
        if (PlayerDataInfo.IfRestaurantUnlocked(restaurantId))
            lobby.DisplayTipsPopupMessageOnCanvasHandler(CanvasOrder.UI_WORLD_SPACE, Localization.Get("Task_UnlockTask_Desc"), position);
    }

    void AlertChairOrTablePlacementNotice(bool ifAlertForChairs)
    {
        var ticked = false;
        var alert = new AlertConfirmationInfo();
        alert.SetTexts(Localization.Get("General_NoticeTitle"), middleButtonText: Localization.Get("General_Btn_Ok"),
            bottomDescription: Localization.Get(ifAlertForChairs ? "Decoration_ChairWarning_Desc" : "Decoration_TableWarning_Desc"));
        alert.SetButtons(showCloseBtn: false, showLeftBtn: false, showMiddleBtn: true, showMiddleBtnIcon: false, showRightBtn: false,
            middleBtnClickAction: () =>
                PlayerDataUtils.UpdateAlertInfoDataByType(PlayerAlertInfoData.AlertInfoDataType.CHAIR_PLACEMENT, !ticked));
        alert.SetToggle(true, value => ticked = value);
        lobby.DisplayAlertHandler(alert);
    }
}
