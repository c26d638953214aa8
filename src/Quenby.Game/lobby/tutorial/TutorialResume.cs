namespace Quenby;

/// <summary>Works out where the tutorial stands when a lobby opens, whatever the player was doing when the game was last left.</summary>
static class TutorialResume
{
    static PlayerTutorialData Saved => PlayerDataInfo.PlayerTutorialData;
    static List<TutorialConfig> Steps => ConfigManager.GetTutorialStepsList();

    /// <summary>
    /// Also saves the step. A guided run starts over, because the windows that its later steps point into are closed now.
    /// So does the last stage, whose last step is taken in decoration mode: only the player may end the tutorial.
    /// </summary>
    public static TutorialConfig FindStep()
    {
        var saved = ConfigManager.GetTutorialStepDataFromStepId(Saved.CurrentTutorialStepId);
        if (PlayerDataInfo.IsTutorialCompleted)
            return saved ?? Steps[^1];

        var step = StartOfRun(saved ?? FirstStepOf(TutorialProgress.Stage));
        if (HasOutgrown(step))
            step = FirstStepOf(step.FeatureUnlocked + 1);
        else if (saved == Steps[^1])
            step = FirstStepOf(saved.FeatureUnlocked);
        else if (saved is { IsPlayerAutonomy: true } && (!Saved.IsFirstRead || Saved.IfCurrentTutorialStepIsCompleted))
            return saved;
        PlayerDataUtils.SetCurrentTutorialProgression(step.Id, (int)step.FeatureUnlocked);
        SettleFlagsFor(step.FeatureUnlocked);
        return step;
    }

    static TutorialConfig FirstStepOf(FeatureUnlocked stage) => Steps.Find(step => step.FeatureUnlocked >= stage) ?? Steps[^1];

    static TutorialConfig StartOfRun(TutorialConfig step) =>
        ConfigManager.GetTutorialStepDataFromStepId(ConfigManager.GetFirstTutorialSubStepId(step.Id)) ?? step;

    /// <summary>
    /// These stages end when a reward's window is closed. A player who quit with it open has the reward, and will not see the window again.
    /// </summary>
    static bool HasOutgrown(TutorialConfig step) => step.FeatureUnlocked switch
    {
        FeatureUnlocked.RESTAURANT => HasEarned(TaskRewardType.RESTAURANT, ConfigManager.GetMainTaskConfigs()),
        FeatureUnlocked.TASKSYSTEM => HasEarned(TaskRewardType.FURNITURE, ConfigManager.GetMainTaskConfigs()),
        FeatureUnlocked.DECORATION_SYSTEM => HasEarned(TaskRewardType.RECIPE, ConfigManager.GetMainTaskConfigs()),
        FeatureUnlocked.SIDE_TASK => HasEarned(TaskRewardType.FURNITURE, ConfigManager.GetSideTaskConfigs()),
        FeatureUnlocked.SIDE_TASK_DECO =>
            DecorationTutorial.Teaches(FurnitureType.TYPE_FLOOR) || DecorationTutorial.Teaches(FurnitureType.TYPE_WALLPAPER),
        _ => false,
    };

    static bool HasEarned(TaskRewardType reward, List<TaskItemConfig> tasks) => tasks.Exists(task =>
        task.TaskRewardType == reward && task.StepNumber == task.TotalSteps
            && PlayerDataUtils.GetTaskItemTaskStatus(task.Id, task.TaskType) == TaskStatus.COMPLETED);

    /// <summary>What the closing of those windows would have recorded, so that no later reward ends a stage a second time.</summary>
    static void SettleFlagsFor(FeatureUnlocked stage)
    {
        if (stage >= FeatureUnlocked.DECORATION_SYSTEM)
            PlayerDataUtils.SetFirstCatalogueItemUnlocked(isFurniture: true);
        if (stage >= FeatureUnlocked.COLLECTION_SYSTEM)
            PlayerDataUtils.SetFirstCatalogueItemUnlocked(isFurniture: false);
        if (stage >= FeatureUnlocked.SIDE_TASK_DECO)
            PlayerDataUtils.SetIfShouldTriggerSideTutorialAfterLevelComplete(false);
        if (stage >= FeatureUnlocked.WALL_FLOOR_DECO)
            PlayerDataUtils.SetSecondWallOrFloorFurnitureUnlocked();
    }
}
