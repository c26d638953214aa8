namespace Quenby;

/// <summary>Questions about how far the story tutorial has come.</summary>
public static class TutorialProgress
{
    public static FeatureUnlocked Stage => (FeatureUnlocked)PlayerDataInfo.PlayerCurrentTutorialFeatureUnlocked;

    /// <summary>Whether the tutorial is still running and stands at this stage.</summary>
    public static bool IsAt(FeatureUnlocked stage) => !PlayerDataInfo.IsTutorialCompleted && Stage == stage;

    /// <summary>Ends the current step if it is one that waits for a tap.</summary>
    public static void ReportClick()
    {
        if (PlayerDataInfo.IfCanTriggerNextTutorialStep)
            PlayerDataEvents.OnTutorialButtonClicked();
    }

    /// <summary>Ends the current step if it is one of these and waits for a tap; a tap meant for another step leaves it be.</summary>
    public static void ReportClickAt(string[] steps)
    {
        if (steps.Contains(PlayerDataInfo.PlayerCurrentTutorialStepId))
            ReportClick();
    }

    public static bool HasUnlocked(FeatureUnlocked stage) => PlayerDataInfo.IsTutorialCompleted || Stage >= stage;
}
