/*
 * Finds tasks, their rewards, cutscenes and tutorial steps. Main and side tasks live in two lists,
 * and a map from task id to type tells GetTaskConfigByTaskId which one to search.
 * InitializeTaskTypeMappingList builds that map, so it must run after the task configs are loaded
 * and before side tasks are looked up by id. Tutorial steps are ordered by their place in the
 * list.
 */
namespace Quenby;

public static partial class ConfigManager
{
    public static void InitializeTaskTypeMappingList()
    {
        var types = new Dictionary<string, TaskType>();
        // Both lists feed one map, so an id must be unique across main and side tasks together.
        foreach (var step in GetMainTaskConfigs().Concat(GetSideTaskConfigs()))
        {
            // The empty check comes first because TryAdd throws its own exception on a null key,
            // which would hide the content fault.
            if (string.IsNullOrEmpty(step.Id) || !types.TryAdd(step.Id, step.TaskType))
                throw new ContentException(ContentFault.At(TaskConfigs.FilePath, "id"),
                    $"Config {TaskConfigs.FilePath} has a missing or repeated task id \"{step.Id}\"");
        }
        // Reached only when every id has passed, so a bad config leaves the previous map in place.
        taskConfigs.UpdateTaskTypeMappingList(types);
    }

    public static int GetMaxAcceptedSideTasksCount() => taskConfigs.MaxAcceptedSideTasks;

    public static List<TaskItemConfig> GetMainTaskConfigs() => taskConfigs.MainTaskConfigsList;

    public static List<TaskItemConfig> GetSideTaskConfigs() => taskConfigs.SideTaskConfigsList;

    public static string GetPlayerInfoWindowIconIdMale() => taskConfigs.PlayerInfoWindowIconIdConfig.MaleId;

    public static string GetPlayerInfoWindowIconIdFemale() => taskConfigs.PlayerInfoWindowIconIdConfig.FemaleId;

    public static List<TaskRewardConfig> GetTaskRewardConfigs() => taskConfigs.TaskRewardConfigsList;

    public static List<TaskRewardSetConfig> GetTaskRewardSetConfigs() => taskConfigs.TaskRewardSetConfigsList;

    /// <summary>
    /// Null and unknown ids count as main tasks, so this answer does not prove that the task
    /// exists.
    /// </summary>
    public static TaskType GetTaskTypeByTaskId(string? taskId) =>
        taskConfigs.TaskTypeMappingList.GetValueOrDefault(taskId ?? "", TaskType.MAIN_TASK);

    /// <summary>
    /// An unknown id is searched for in the main list and normally ends as null.
    /// </summary>
    public static TaskItemConfig? GetTaskConfigByTaskId(string? taskId) =>
        (GetTaskTypeByTaskId(taskId) == TaskType.MAIN_TASK ? GetMainTaskConfigs() : GetSideTaskConfigs()).Find(step => step.Id == taskId);

    public static TaskItemConfig? GetMainTaskConfigByChapterTaskStepIndex(int chapterNum, int taskNum, int stepNum) =>
        FindStep(GetMainTaskConfigs(), chapterNum, taskNum, stepNum);

    public static TaskItemConfig? GetSideTaskConfigByChapterTaskStepIndex(int chapterNum, int taskNum, int stepNum) =>
        FindStep(GetSideTaskConfigs(), chapterNum, taskNum, stepNum);

    public static TaskRewardConfig? GetTaskRewardConfigByDayNumber(int dayNumber) =>
        GetTaskRewardConfigs().Find(tier => tier.DayNumber == dayNumber);

    public static TaskRewardSetConfig? GetTaskRewardSetConfigById(string? id) => GetTaskRewardSetConfigs().Find(set => set.Id == id);

    public static TaskAIAnimationConfig? GetTaskAIConfigByTaskId(string? taskId) =>
        taskAIConfigs.TaskAIAnimationConfigs.Find(animation => animation.TaskId == taskId);

    public static List<CutsceneStepConfig> GetCutscenConfigList() => cutsceneConfigs.CutsceneConfigList;

    public static List<TutorialConfig> GetTutorialStepsList() => tutorialConfigs.MainTutorialConfigsList;

    public static string GetFirstWallOrFloorTutorialStepId() => tutorialConfigs.FirstWallpaperOrFloorTutorialStepId;

    public static string GetFirstSideTaskTutorialStepId() => tutorialConfigs.FirstSideTaskTutorialStepId;

    public static string GetSecondTaskStepIdForSideTaskTutorial() => tutorialConfigs.SecondTaskSideTaskTutorialStepId;

    public static TutorialConfig? GetTutorialStepDataFromStepId(string? id) => GetTutorialStepsList().Find(step => step.Id == id);

    /// <summary>Nothing leads back to the very first step, so the second has no previous one.</summary>
    public static string? GetNextOrPreviousTutorialStepIdFromId(bool ifGetNextId, string? currentStepId)
    {
        // With steps A, B and C, the next after A is B and the one before C is B. The step before
        // B would be index 0, which the lower bound of 1 rules out, and C has no next; both give
        // null, as does an unknown id.
        var steps = GetTutorialStepsList();
        for (var i = 0; i < steps.Count; i++)
        {
            var neighbour = ifGetNextId ? i + 1 : i - 1;
            if (steps[i].Id == currentStepId && neighbour >= 1 && neighbour < steps.Count)
                return steps[neighbour].Id;
        }
        return null;
    }

    /// <summary>
    /// Keeps everything up to the last underscore and puts 1 after it: "intro_3_4" becomes
    /// "intro_3_1". Without an underscore the result is just "1".
    /// </summary>
    public static string GetFirstTutorialSubStepId(string id) => id[..(id.LastIndexOf('_') + 1)] + "1";

    public static int GetNextTutorialFeatureUnlocked(string nextStepId, int currentFeatureUnlocked)
    {
        var step = GetTutorialStepDataFromStepId(nextStepId) ?? throw new KeyNotFoundException($"No tutorial step {nextStepId}");
        // A step marked MATCH3 unlocks nothing new: it keeps the current value, raised to 0 if
        // negative, so -1 gives 0 and 3 stays 3. Any other step's value replaces the current one,
        // even when it is lower.
        return step.FeatureUnlocked != FeatureUnlocked.MATCH3 ? (int)step.FeatureUnlocked : Math.Max(currentFeatureUnlocked, 0);
    }

    /// <summary>
    /// All three numbers must match, since a step number alone repeats from task to task. The first
    /// match is returned, or null.
    /// </summary>
    static TaskItemConfig? FindStep(List<TaskItemConfig> steps, int chapter, int task, int number) =>
        steps.Find(step => step.ChapterNumber == chapter && step.TaskNumber == task && step.StepNumber == number);
}
