/*
 * Reads and changes the player's task progress, mostly by passing calls on to the task data. The
 * status lookups join two sources: the task configs give the order and number of steps, and the
 * player's data gives the status of each. GetCurrentInProgressSubtaskStepFromSelectedTask uses
 * both, moving from a finished step to the first unfinished one through FirstUnfinishedStep.
 */
namespace Quenby;

public static partial class PlayerDataUtils
{
    static PlayerTaskData Tasks => Data.TaskData;

    public static void UpdateTaskDataStatus(TaskType taskType, string taskId, TaskStatus taskStatus)
    {
        // An unknown task is logged and nothing changes; GetTaskItemTaskStatus answers LOCKED for
        // the same case without logging.
        if (Tasks.GetTaskItemByTaskId(taskType, taskId) is { } task)
            task.UpdateTaskCompletionStatus(taskStatus);
        else
            Log.Error($"Task Id of {taskId} cannot be found in the TaskData!");
    }

    public static TaskStatus GetTaskItemTaskStatus(string? taskId, TaskType taskType) =>
        Tasks.GetTaskItemByTaskId(taskType, taskId)?.TaskStatus ?? TaskStatus.LOCKED;

    /// <summary>The given step while it is in progress; once it is done, the first unfinished step of the same task.</summary>
    public static TaskItemData? GetCurrentInProgressSubtaskStepFromSelectedTask(string taskId, TaskType taskType)
    {
        var selected = Tasks.GetTaskItemByTaskId(taskType, taskId);
        // A step that isn't found, or has any other status, gives null. So does a completed step
        // of a type other than the three listed, as there is no step search for it.
        return selected?.TaskStatus switch
        {
            TaskStatus.IN_PROGRESS => selected,
            TaskStatus.COMPLETED when taskType is TaskType.MAIN_TASK or TaskType.SIDE_TASK or TaskType.COLOR_SWAP => FirstUnfinishedStep(taskId, taskType),
            _ => null,
        };
    }

    /// <summary>A side task counts as accepted once its first step is done.</summary>
    public static bool IfMaxNumberOfSideTasksUnlocked() =>
        Tasks.SideTasks.Count(task => task.TaskStatus == TaskStatus.IN_PROGRESS && ConfigManager.GetTaskConfigByTaskId(task.TaskId)?.stepNumber > 1)
        >= ConfigManager.GetMaxAcceptedSideTasksCount();

    public static void UpdatePlayerMainTaskProgressionValues(int chapterNum, int taskNum, int stepNum) =>
        Tasks.UpdatePlayerMainTaskProgressionValues(chapterNum, taskNum, stepNum);

    public static void AddToAccumulatedStarsSpent(int numStarsSpent) => Tasks.AddToAccumulatedStarsSpent(numStarsSpent);
    public static void IncrementCurrentTaskDayCount() => Tasks.IncrementCurrentDayCount();

    public static void UnlockRestaurantTaskFeature(CollectionType collectionType, string restaurantId, TaskType taskType)
    {
        // Only recipes have this feature; for any other collection type the call does nothing.
        if (collectionType == CollectionType.RECIPE)
            Tasks.UnlockRestaurantTaskRecipeFeature(restaurantId, taskType);
    }

    public static void LockRestaurantTaskFeature(CollectionType collectionType, string restaurantId, TaskType taskType)
    {
        if (collectionType == CollectionType.RECIPE)
            Tasks.LockRestaurantTaskRecipeFeature(restaurantId, taskType);
    }

    public static bool IfRestaurantRecipeSideTaskUnlocked(string restaurantId) => Tasks.IfRestaurantRecipeSideTaskUnlocked(restaurantId);

    public static void SetPreviousTaskAnimationCompleted(string taskId, bool ifDontChangeFailCount = false) =>
        Tasks.SetPreviousTaskAnimationCompleted(taskId, ifDontChangeFailCount);

    public static void SetPreviousTaskAnimationFailed(string taskId) => Tasks.SetPreviousTaskAnimationFailed(taskId);
    public static void SetPreviousTaskAnimationFailCount() => Tasks.SetPreviousTaskAnimationFailCount();
    public static void SetSecondWallOrFloorFurnitureUnlocked() => Tasks.SetSecondWallOrFloorFurnitureUnlocked();

    public static void SetFirstCatalogueItemUnlocked(bool isFurniture)
    {
        if (isFurniture)
            Tasks.SetFirstFurnitureUnlocked();
        else
            Tasks.SetFirstRecipeUnlocked();
    }

    /// <summary>
    /// Walks the steps of the task that taskId belongs to, from 1 to totalSteps. The given step may
    /// be any of them, as only its chapter and task numbers are used.
    /// </summary>
    static TaskItemData? FirstUnfinishedStep(string taskId, TaskType taskType)
    {
        var task = ConfigManager.GetTaskConfigByTaskId(taskId);
        // For an unknown task the limit is null, the comparison is false, and the loop never runs.
        for (var number = 1; number <= task?.totalSteps; number++)
        {
            // Main tasks have a lookup of their own; side tasks and colour swaps share the other
            // one.
            var config = taskType == TaskType.MAIN_TASK
                ? ConfigManager.GetMainTaskConfigByChapterTaskStepIndex(task.chapterNumber, task.taskNumber, number)
                : ConfigManager.GetSideTaskConfigByChapterTaskStepIndex(task.chapterNumber, task.taskNumber, number);
            var step = config == null ? null : Tasks.GetTaskItemByTaskId(taskType, config.id);
            // With steps 1 and 2 completed and step 3 in progress, this returns step 3. The step
            // returned may also still be locked. A step without a config or a player record is
            // null, which also differs from COMPLETED, so the search ends there with null and
            // doesn't skip ahead.
            if (step?.TaskStatus != TaskStatus.COMPLETED)
                return step;
        }
        // Reached when every step is completed or the task is unknown.
        return null;
    }
}
