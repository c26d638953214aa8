namespace Quenby;

/// <summary>How far the story's lesson inside decoration mode has come.</summary>
public enum DecorationStep { NONE = -1, FLIP, MOVE, SAVE, SWAP }

/// <summary>The story tutorial's state as decoration mode reads it.</summary>
static class DecorationTutorial
{
    /// <summary>The wall and floor lesson is about the kind of which the player has just got a second.</summary>
    const int FinishesForLesson = 2;

    public static bool MayAdvance => PlayerDataInfo.IfCanTriggerNextTutorialStep;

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

    public static void AdvanceIfAllowed()
    {
        if (MayAdvance)
            PlayerDataEvents.OnTutorialButtonClicked();
    }
}
