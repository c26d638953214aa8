namespace Quenby;

/// <summary>How far the story's lesson inside decoration mode has come.</summary>
public enum DecorationStep { NONE = -1, FLIP, MOVE, SAVE, SWAP }

/// <summary>The story tutorial's state as decoration mode reads it.</summary>
static class DecorationTutorial
{
    /// <summary>The wall and floor lesson is about the kind of which the player has just got a second.</summary>
    const int FinishesForLesson = 2;

    /// <summary>The story's steps that are taken inside decoration mode, with the one that brings the player in.</summary>
    static readonly string[] LessonSteps =
    [
        .. TutorialTargets.LobbyDecor, .. TutorialTargets.InTheRestaurant, .. TutorialTargets.DecorFlip, .. TutorialTargets.DecorMove,
        .. TutorialTargets.DecorConfirm, .. TutorialTargets.DecorSave, .. TutorialTargets.AlertMiddleButton,
        .. TutorialTargets.DecorWallFloorToggle, .. TutorialTargets.DecorCell,
    ];

    public static bool MayAdvance => PlayerDataInfo.IfCanTriggerNextTutorialStep;

    /// <summary>A lesson inside decoration mode is under way, and holds the mode's controls to what its steps ask for.</summary>
    public static bool IsUnderWay => MayAdvance && LessonSteps.Contains(PlayerDataInfo.PlayerCurrentTutorialStepId);

    /// <summary>
    /// The player has done what the step asked, which put its hint away, and the step waits for the piece to come to rest.
    /// A piece that comes to rest again, after more clicks, must not end the step that followed.
    /// </summary>
    public static bool IsStepDone => MayAdvance && PlayerDataInfo.PlayerTutorialData.IfCurrentTutorialStepIsCompleted;

    public static DecorationStep Step
    {
        get => (DecorationStep)PlayerDataInfo.PlayerTutorialData.CurrentDecoStepCount;
        set => PlayerDataInfo.PlayerTutorialData.CurrentDecoStepCount = (int)value;
    }

    public static bool Teaches(FurnitureType finish) => FinishesForLesson == PlayerDataInfo.FurnitureCatalogue.Sets
        .Where(set => PlayerDataInfo.IfRestaurantUnlocked(set.Id))
        .SelectMany(set => set.Items.OfType<FurnitureItem>())
        .Count(item => item.State == CollectionItemState.OBTAINED && item.Type?.Id == finish);

    /// <summary>
    /// Whether the lesson's step under way is one of these and asks for its input now: where a decoration step is given, the
    /// lesson stands at it, which it leaves once the step's input has come out as asked. Every hook of the lessons asks this
    /// before it ends a step.
    /// </summary>
    public static bool Asks(string[] steps, DecorationStep? at = null) =>
        MayAdvance && steps.Contains(PlayerDataInfo.PlayerCurrentTutorialStepId) && (at is null || Step == at);

    /// <summary>Outside a lesson every control of the mode is the player's; in one, only what its step asks for.</summary>
    public static bool Allows(string[] steps, DecorationStep? at = null) => !IsUnderWay || Asks(steps, at);

    /// <summary>Brings back the hint of a step that the player put away by starting on it, and then did not do.</summary>
    public static void AskAgain()
    {
        if (!IsStepDone)
            return;
        PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(false);
        PlayerDataEvents.ReloadCurrentTutorialStep();
    }

    /// <summary>Ends the step under way when it is one of these, as the player has done what it asks.</summary>
    public static void Advance(string[] steps, DecorationStep? at = null)
    {
        if (Asks(steps, at))
            PlayerDataEvents.OnTutorialButtonClicked();
    }
}
