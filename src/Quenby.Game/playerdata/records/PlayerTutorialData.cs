/*
 * Records the tutorial step the player is on, the flags that steer the side task tutorial, and
 * some state that lasts only for the session. InitData puts a record without a step on the first
 * configured one and leaves a record that has one alone. IsPlayerAutonomy combines the session's
 * override with the setting of the current step, so it can change whenever the step does.
 */
namespace Quenby;

/// <summary>How far the story tutorial has come.</summary>
public sealed class PlayerTutorialData
{
    bool isTutorialCompleted;
    /// <summary>
    /// Null marks a record that has not started; InitData relies on this to tell it from saved
    /// progress, and has to run before the id is used.
    /// </summary>
    string currentTutorialStepId = null!;
    int currentFeatureUnlocked;
    bool shouldRevertBackMileStoneRewards;
    bool shouldTriggerSideTutorialAfterLevelComplete;
    bool ifSideTaskFirstTaskStepComplete;
    int lastStarsCountBeforeTriggeringSideTaskTutorial;
    bool ifCurrentTutorialStepIsCompleted;
    /// <summary>
    /// Not being stored, this is true again after each load until SetFirstRead clears it.
    /// </summary>
    [NotStored] bool isFirstRead = true;
    [NotStored] bool isForcedTutorialAutonomy;

    /// <summary>Progress through the decoration steps; -1 while none is running.</summary>
    [NotStored] public int CurrentDecoStepCount = -1;

    public bool IsTutorialCompleted => isTutorialCompleted;
    public string CurrentTutorialStepId => currentTutorialStepId;
    public int CurrentFeatureUnlocked => currentFeatureUnlocked;
    public bool IsFirstRead => isFirstRead;
    public int LastStarsCountBeforeTriggeringSideTaskTutorial => lastStarsCountBeforeTriggeringSideTaskTutorial;
    public bool ShouldRevertBackMileStoneRewards => shouldRevertBackMileStoneRewards;
    public bool ShouldTriggerSideTutorialAfterLevelComplete => shouldTriggerSideTutorialAfterLevelComplete;
    public bool IfSideTaskFirstTaskStepComplete => ifSideTaskFirstTaskStepComplete;
    public bool IfCurrentTutorialStepIsCompleted => ifCurrentTutorialStepIsCompleted;

    /// <summary>
    /// The override wins without looking at the step. Otherwise a step id that the configuration
    /// does not know counts as no autonomy.
    /// </summary>
    public bool IsPlayerAutonomy => isForcedTutorialAutonomy || ConfigManager.GetTutorialStepDataFromStepId(currentTutorialStepId)?.isPlayerAutonomy == true;

    public static void InitData(PlayerData playerData)
    {
        var tutorial = playerData.TutorialData ??= new PlayerTutorialData();
        if (tutorial.currentTutorialStepId != null)
            return;
        // The order of the configured list decides where the tutorial begins, and an empty list
        // throws here.
        var firstStep = ConfigManager.GetTutorialStepsList()[0];
        tutorial.SetCurrentTutorialProgression(firstStep.id, (int)firstStep.featureUnlocked);
    }

    /// <summary>
    /// Sets the step and its feature together so that they stay a pair;
    /// ifCurrentTutorialStepIsCompleted is not reset by it.
    /// </summary>
    public void SetCurrentTutorialProgression(string tutorialId, int featureUnlocked) =>
        (currentTutorialStepId, currentFeatureUnlocked) = (tutorialId, featureUnlocked);

    public void SetTutorialFinished() => isTutorialCompleted = true;
    public void SetTutorialSideTaskFirstTaskStepComplete() => ifSideTaskFirstTaskStepComplete = true;
    public void SetCurrentTutorialStepFinishedStatus(bool value) => ifCurrentTutorialStepIsCompleted = value;
    public void SetShouldRevertBackMileStoneRewards(bool value) => shouldRevertBackMileStoneRewards = value;
    public void SetIfShouldTriggerSideTutorialAfterLevelComplete(bool value) => shouldTriggerSideTutorialAfterLevelComplete = value;
    public void SetForcedTutorialAutonomy(bool value) => isForcedTutorialAutonomy = value;
    public bool GetForcedTutorialAutonomy() => isForcedTutorialAutonomy;
    public void SetFirstRead() => isFirstRead = false;

    /// <summary>
    /// Takes a snapshot of the stars at the moment of the call; later changes to the player's stars
    /// do not alter it.
    /// </summary>
    public void SetLastStarsCountBeforeTriggeringSideTaskTutorialToCurrentStars() =>
        lastStarsCountBeforeTriggeringSideTaskTutorial = PlayerDataInfo.PlayerStars;
}
