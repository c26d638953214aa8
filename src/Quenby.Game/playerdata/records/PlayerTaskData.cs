/*
 * Tracks the status of main and side tasks, the current position in the main story, the outcome of
 * the last task animation, and which restaurants have recipe side tasks open. InitData either
 * builds a new record, whose first task is in progress, or extends a loaded one with tasks added
 * to the configuration since. Both ways go through UpdatePlayerTaskData, which leaves known tasks
 * and their statuses untouched. Lookups go by id, and an update for an id that is not found is
 * ignored.
 */
namespace Quenby;

/// <summary>The status of one task step.</summary>
public sealed class TaskItemData(string taskId, TaskStatus taskCompletionStatus)
{
    readonly string taskId = taskId;
    TaskStatus taskCompletionStatus = taskCompletionStatus;

    public string TaskId => taskId;
    public TaskStatus TaskStatus => taskCompletionStatus;

    public void UpdateTaskCompletionStatus(TaskStatus status) => taskCompletionStatus = status;
}

/// <summary>Whether a restaurant's recipe side tasks are open.</summary>
public sealed class TaskUnlockFeaturesData(string restaurantId)
{
    readonly string restaurantId = restaurantId;
    bool ifSideTaskUnlocked;

    public string RestaurantId => restaurantId;
    public bool IfSideTaskUnlocked => ifSideTaskUnlocked;

    /// <summary>
    /// Only SIDE_TASK affects the flag. For another type the right side is false here and true in
    /// LockTaskFeature, and both leave the flag as it was.
    /// </summary>
    public void UnlockTaskFeature(TaskType taskType) => ifSideTaskUnlocked |= taskType == TaskType.SIDE_TASK;
    public void LockTaskFeature(TaskType taskType) => ifSideTaskUnlocked &= taskType != TaskType.SIDE_TASK;
}

/// <summary>Where the player stands in the story and its side tasks.</summary>
public sealed class PlayerTaskData
{
    int currentDayNumber = 1;
    int numStarsSpent;
    int mainTaskCurrentChapter = 1;
    int mainTaskCurrentTaskNumber = 1;
    int mainTaskCurrentTaskStepNumber = 1;
    bool previousTaskAnimationCompleted = true;
    string previousTaskAnimationTaskId = "";
    int previousTaskAnimationfailCount;
    bool isFirstFurnitureUnlocked;
    bool isFirstRecipeUnlocked;
    bool isSecondWallOrFloorFurnitureUnlocked;
    readonly List<TaskUnlockFeaturesData> taskUnlockRecipeFeaturesData = [];
    readonly List<TaskItemData> mainTasks = [];
    readonly List<TaskItemData> sideTasks = [];

    public PlayerTaskData(List<TaskItemConfig> mainTaskConfig, List<TaskItemConfig> sideTaskConfig)
    {
        // The tasks must be appended before the loop below, since UpdateTaskDataStatus silently
        // skips an id that is not in the list yet.
        UpdatePlayerTaskData(mainTaskConfig, sideTaskConfig);
        // The steps of chapter 1, task 1 all start in progress, matching the initial chapter and
        // task numbers above; the rest stay locked.
        var firstTask = mainTaskConfig.FindAll(step => step is { chapterNumber: 1, taskNumber: 1 });
        foreach (var step in firstTask)
            UpdateTaskDataStatus(TaskType.MAIN_TASK, step.id, TaskStatus.IN_PROGRESS);
        // The animation id needs a real step to point at, so a configuration without that first
        // step stops the creation of the record instead of leaving the id empty.
        previousTaskAnimationTaskId = firstTask.Find(step => step.stepNumber == 1)?.id
            ?? throw new InvalidDataException("The task config has no main task at chapter 1, task 1, step 1.");
    }

    /// <summary>
    /// Leaves the task lists empty and starts no task, so UpdatePlayerTaskData has to run on the
    /// result before a task can be found in it.
    /// </summary>
    PlayerTaskData() { }

    public int CurrentDayNumber => currentDayNumber;
    public int NumStarsSpent => numStarsSpent;
    public int MainTaskCurrentChapter => mainTaskCurrentChapter;
    public int MainTaskCurrentTaskNumber => mainTaskCurrentTaskNumber;
    public int MainTaskCurrentTaskStepNumber => mainTaskCurrentTaskStepNumber;
    public bool PreviousTaskAnimationCompleted => previousTaskAnimationCompleted;
    public string PreviousTaskAnimationTaskId => previousTaskAnimationTaskId;
    public int PreviousTaskAnimationfailCount => previousTaskAnimationfailCount;
    public bool IsFirstFurnitureUnlocked => isFirstFurnitureUnlocked;
    public bool IsFirstRecipeUnlocked => isFirstRecipeUnlocked;
    public bool IsSecondWallOrFloorFurnitureUnlocked => isSecondWallOrFloorFurnitureUnlocked;
    public List<TaskUnlockFeaturesData> TaskUnlockRecipeFeaturesData => taskUnlockRecipeFeaturesData;
    public List<TaskItemData> MainTasks => mainTasks;
    public List<TaskItemData> SideTasks => sideTasks;

    public static void InitData(PlayerData playerData)
    {
        var (main, side) = (ConfigManager.GetMainTaskConfigs(), ConfigManager.GetSideTaskConfigs());
        if (playerData.TaskData == null)
            playerData.TaskData = new PlayerTaskData(main, side);
        else
            playerData.TaskData.UpdatePlayerTaskData(main, side);
    }

    /// <summary>Appends the tasks that the save does not know yet, locked.</summary>
    public void UpdatePlayerTaskData(List<TaskItemConfig> mainTaskConfig, List<TaskItemConfig> sideTaskConfig)
    {
        AppendMissing(mainTasks, mainTaskConfig);
        AppendMissing(sideTasks, sideTaskConfig);
        // Only main tasks are looked at here, so a recipe reward on a side task does not create an
        // entry for its restaurant. It runs on each load, which gives older saves the entries they
        // lack.
        mainTaskConfig.ForEach(CheckTaskUnlockFeatures);
    }

    public void CheckTaskUnlockFeatures(TaskItemConfig taskItemConfig)
    {
        // The config's restaurantId is a reference name, which is resolved first; the entry stores
        // the resolved id. A name that resolves to null is skipped, and the last test keeps
        // several recipe tasks of one restaurant from adding it twice.
        if (taskItemConfig.taskRewardType == TaskRewardType.RECIPE
            && ConfigManager.GetRestaurantIdByReferenceName(taskItemConfig.restaurantId) is { } restaurantId
            && FeaturesOf(restaurantId) == null)
            taskUnlockRecipeFeaturesData.Add(new TaskUnlockFeaturesData(restaurantId));
    }

    /// <summary>
    /// A type other than MAIN_TASK searches the side tasks. A null or unknown id gives null.
    /// </summary>
    public TaskItemData? GetTaskItemByTaskId(TaskType taskType, string? taskId) =>
        (taskType == TaskType.MAIN_TASK ? mainTasks : sideTasks).Find(task => task.TaskId == taskId);

    public void UpdateTaskDataStatus(TaskType taskType, string taskId, TaskStatus status) =>
        GetTaskItemByTaskId(taskType, taskId)?.UpdateTaskCompletionStatus(status);

    /// <summary>
    /// Moves the position only; task statuses change separately through UpdateTaskDataStatus.
    /// </summary>
    public void UpdatePlayerMainTaskProgressionValues(int chapterNum, int taskNum, int stepNum) =>
        (mainTaskCurrentChapter, mainTaskCurrentTaskNumber, mainTaskCurrentTaskStepNumber) = (chapterNum, taskNum, stepNum);

    public void AddToAccumulatedStarsSpent(int stars) => numStarsSpent = Saturating.Add(numStarsSpent, stars);
    public void IncrementCurrentDayCount() => currentDayNumber++;

    public void SetPreviousTaskAnimationCompleted(string taskId, bool ifDontChangeFailCount)
    {
        (previousTaskAnimationCompleted, previousTaskAnimationTaskId) = (true, taskId);
        // After two failures the count is 2: passing false resets it to 0, while passing true
        // records the completion and keeps the 2.
        if (!ifDontChangeFailCount)
            previousTaskAnimationfailCount = 0;
    }

    /// <summary>
    /// Does not raise the fail count; SetPreviousTaskAnimationFailCount does that as a separate
    /// call.
    /// </summary>
    public void SetPreviousTaskAnimationFailed(string taskId) => (previousTaskAnimationCompleted, previousTaskAnimationTaskId) = (false, taskId);
    public void SetPreviousTaskAnimationFailCount() => previousTaskAnimationfailCount++;
    public void SetFirstFurnitureUnlocked() => isFirstFurnitureUnlocked = true;
    public void SetFirstRecipeUnlocked() => isFirstRecipeUnlocked = true;
    public void SetSecondWallOrFloorFurnitureUnlocked() => isSecondWallOrFloorFurnitureUnlocked = true;
    /// <summary>
    /// Despite its name, restaurantName is matched against the resolved restaurant id kept in the
    /// entry. An unknown one changes nothing, and reads as not unlocked in the query below.
    /// </summary>
    public void UnlockRestaurantTaskRecipeFeature(string restaurantName, TaskType taskType) => FeaturesOf(restaurantName)?.UnlockTaskFeature(taskType);
    public void LockRestaurantTaskRecipeFeature(string restaurantName, TaskType taskType) => FeaturesOf(restaurantName)?.LockTaskFeature(taskType);
    public bool IfRestaurantRecipeSideTaskUnlocked(string restaurantName) => FeaturesOf(restaurantName)?.IfSideTaskUnlocked == true;

    TaskUnlockFeaturesData? FeaturesOf(string restaurantId) => taskUnlockRecipeFeaturesData.Find(features => features.RestaurantId == restaurantId);

    static void AppendMissing(List<TaskItemData> tasks, List<TaskItemConfig> configs)
    {
        // With a and b saved and a, b and c configured, only c is appended, locked. Tasks that
        // have left the configuration stay in the save. The set is not updated while appending, so
        // ids need to be unique within the configuration.
        var known = tasks.Select(task => task.TaskId).ToHashSet();
        tasks.AddRange(configs.Where(config => !known.Contains(config.id)).Select(config => new TaskItemData(config.id, TaskStatus.LOCKED)));
    }
}
