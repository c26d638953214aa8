namespace Quenby;

public sealed partial class DecorationManager
{
    const float FlippedStoveShift = -0.42f;

    /// <summary>The steps about the piece being edited, whose targets come with the edit.</summary>
    static readonly string[] EditSteps =
        [.. TutorialTargets.DecorFlip, .. TutorialTargets.DecorMove, .. TutorialTargets.DecorConfirm, .. TutorialTargets.DecorCell];

    CollectionItem? collectionItemForTutorial;
    bool ifEndingEditForTutorial;

    /// <summary>A drag or a click is putting the piece down, and the lesson goes on only once it is known where it stands.</summary>
    bool isJudgingMove;

    /// <summary>The piece that the story last pointed the camera at.</summary>
    public FurnitureEntity? TutorialTarget { get; private set; }

    static void CloseTutorialStepForSaving()
    {
        if (!PlayerDataInfo.IsPlayerTutorialAutonomy)
            PlayerDataUtils.SetForcedTutorialAutonomy(true);
        if (PlayerDataInfo.IsTutorialCompleted)
            return;
        PlayerDataEvents.CloseTutorialView();
        if (!PlayerDataUtils.GetForcedTutorialAutonomy())
            return;
        PlayerDataEvents.OnTutorialButtonClicked();
        PlayerDataUtils.SetForcedTutorialAutonomy(false);
    }

    static void OnTutorialTargetSelected()
    {
        if (!DecorationTutorial.Asks(TutorialTargets.InTheRestaurant, DecorationStep.NONE))
            return;
        PlayerDataEvents.CloseTutorialView();
        DecorationTutorial.Step = DecorationStep.FLIP;
    }

    static bool IsLessonFinish(FurnitureEntity piece)
    {
        var (room, type) = (piece.GetRestaurantLocationId(), piece.GetFurnitureTypeId());
        return piece.Object.Name switch
        {
            FurnitureTiles.FloorTemplate + "(Clone)" => PlayerDataInfo.IfRestaurantFloorUnlocked(room) && DecorationTutorial.Teaches(type),
            FurnitureTiles.WallpaperTemplate + "(Clone)" =>
                PlayerDataInfo.IfRestaurantWallUnlocked(room) && DecorationTutorial.Teaches(type),
            _ => false,
        };
    }

    void InitDecoForTutorial()
    {
        if (!DecorationTutorial.MayAdvance)
            return;
        PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(false);
        panel.HideTopHUDDisplay();
        DecorationTutorial.Step = DecorationStep.NONE;
    }

    /// <summary>Where the piece that the current lesson is about stands. In the first lesson everything else is dimmed.</summary>
    Vector3? UpdateFinalPositionOfCameraIfNeededForTutorial()
    {
        if (!DecorationTutorial.MayAdvance)
            return null;
        var open = GetFurnitureEntities().FindAll(piece => PlayerDataInfo.IfRestaurantUnlocked(piece.GetRestaurantLocationId()));
        if (TutorialProgress.Stage == FeatureUnlocked.DECORATION_SYSTEM)
            open.FindAll(piece => !piece.IsFinish && piece.GetFurnitureTypeId() != FurnitureType.TYPE_STOVE)
                .ForEach(piece => piece.SetIfDarkenSprite(true));

        var target = TutorialProgress.Stage is FeatureUnlocked.DECORATION_SYSTEM or FeatureUnlocked.SIDE_TASK_DECO
            ? open.FindLast(piece => piece.GetFurnitureTypeId() == FurnitureType.TYPE_STOVE && piece.CanFurnitureBeSelected())
            : open.FindLast(IsLessonFinish);
        if (target is null)
            return null;
        TutorialTarget = target;
        subscriptions.On(OnTutorialTargetSelected, h => target.Selected += h, h => target.Selected -= h);
        return target.Object.Position + new Vector3(target.IfFurnitureRotated() ? FlippedStoveShift : 0, 0, 0);
    }

    /// <summary>
    /// The move step is done once the piece stands where the lesson asks, however it got there, and only then; a piece put
    /// anywhere else, or that stayed, leaves the step to be done and its hint comes back.
    /// </summary>
    void TakeMove()
    {
        isJudgingMove = false;
        if (!DecorationTutorial.Asks(TutorialTargets.DecorMove, DecorationStep.MOVE))
            return;
        if (Selection is not { } piece || !DecorationMoveController.StandsWhereTheLessonAsks(piece))
        {
            DecorationTutorial.AskAgain();
            return;
        }
        DecorationTutorial.Step = DecorationStep.SAVE;
        if (!DecorationTutorial.IsStepDone)
            PlayerDataEvents.CloseTutorialView();
        if (!isFramingPiece)
            ContinueTutorialAtFurniture();
    }

    void ContinueTutorialAtFurniture()
    {
        if (isJudgingMove)
            return;
        if (!DecorationTutorial.MayAdvance)
        {
            // Outside a lesson nothing holds a piece still, whatever the last lesson left behind.
            RestaurantInputHandler.SetFurnitureSelectionAllowStatus(true);
            return;
        }
        var (step, mover) = (DecorationTutorial.Step, world.GetDecorationMoveController());
        if (step != DecorationStep.SWAP)
            RestaurantInputHandler.SetFurnitureSelectionAllowStatus(step is DecorationStep.NONE or DecorationStep.MOVE);
        if (step == DecorationStep.MOVE && mover.CheckIfCanDisplayHighlightedCoordsForTutorial())
            mover.DisplayHighlightedCoordsForTutorial();
        if (TutorialProgress.Stage == FeatureUnlocked.WALL_FLOOR_DECO)
            DecorationTutorial.Step = DecorationStep.SWAP;
        if (step == DecorationStep.SWAP || !DecorationTutorial.IsStepDone)
            return;
        PlayerDataEvents.OnTutorialButtonClicked();
        // A piece that already stands where the move step asks has nothing left to do there.
        if (Selection is { } piece && DecorationMoveController.StandsWhereTheLessonAsks(piece))
            TakeMove();
    }

    /// <summary>Points the lesson at the variant that the player has just earned.</summary>
    void HighlightItemForTutorial()
    {
        if (!DecorationTutorial.MayAdvance)
            return;
        for (var index = 0; index < currentDisplayedCollectionItems.Count; index++)
        {
            var item = (FurnitureItem)currentDisplayedCollectionItems[index];
            var isNew = item.IfShowRedDot && (item.PrerequisiteFurnitureId != "" || item.SetId != world.CurrentRestaurantId);
            if (isNew)
                collectionItemForTutorial = item;
            panel.GetItemHolderObject(index)?.Require<TutorialElement>().Enabled = isNew;
        }
    }

    /// <summary>
    /// Brings back what a lesson's hint points at when the mode hides it: the drawer of variants that the player lowered; Done
    /// and the switch to walls and floors, which come back once the piece being edited is put down where it stands, or where it
    /// stood if it may not stand there; and the question that Done asks. The lesson goes on from the step that it is at.
    /// </summary>
    void BringBackTutorialTarget(string stepId)
    {
        if (!DecorationTutorial.MayAdvance || !world.IsInDecorMode)
            return;
        if (Selection is not null && EditSteps.Contains(stepId))
        {
            panel.RaiseDrawer();
            return;
        }
        if (Selection is not null)
        {
            ifEndingEditForTutorial = true;
            if (ifSelectionPlacedValidly)
                panel.ExitFurnitureEditMode();
            else
                UndoEdit();
            ifEndingEditForTutorial = false;
        }
        if (TutorialTargets.AlertMiddleButton.Contains(stepId))
            AskToSave();
    }

    void ResetRedDotStatusForCollectionItem()
    {
        collectionItemForTutorial?.UpdateShowRedDotStatus(false);
        collectionItemForTutorial = null;
    }
}
