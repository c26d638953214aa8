/*
 * Holds the task data: main and side steps, the limit on accepted side tasks, the star goals of
 * the story's days and the gifts for them. A day's TaskRewardConfig names its gift by RewardSetId,
 * which leads to the TaskRewardSetConfig with that id. The Update methods replace whole parts of
 * the data after construction, and the properties read whatever is current.
 */
namespace Quenby;

/// <summary>The task file: the main chain, the side tasks, and the rewards for a day's stars.</summary>
public sealed class TaskConfigs
{
    public const string FilePath = "Data/Configs/TaskConfig";

    /// <summary>
    /// Used as it stands unless loading or UpdateMaxAcceptedSideTasks sets another limit.
    /// </summary>
    public int maxAcceptedSideTasks = 5;
    public List<TaskItemConfig> mainTaskConfigsList = [];
    public List<TaskItemConfig> sideTaskConfigsList = [];
    public List<TaskRewardConfig> taskRewardConfigsList = [];
    public List<TaskRewardSetConfig> taskRewardSetConfigsList = [];
    public PlayerInfoWindowIconIdConfig playerInfoWindowIconIdConfig = new();

    public int MaxAcceptedSideTasks => maxAcceptedSideTasks;
    public List<TaskItemConfig> MainTaskConfigsList => mainTaskConfigsList;
    public List<TaskItemConfig> SideTaskConfigsList => sideTaskConfigsList;
    public List<TaskRewardConfig> TaskRewardConfigsList => taskRewardConfigsList;
    public List<TaskRewardSetConfig> TaskRewardSetConfigsList => taskRewardSetConfigsList;
    public PlayerInfoWindowIconIdConfig PlayerInfoWindowIconIdConfig => playerInfoWindowIconIdConfig;

    /// <summary>Built after loading; not part of the file.</summary>
    public Dictionary<string, TaskType> TaskTypeMappingList { get; private set; } = [];

    public void UpdateMaxAcceptedSideTasks(int value) => maxAcceptedSideTasks = value;

    /// <summary>
    /// Swaps in the given list without merging or copying it, as the other list updates below do. A
    /// list read from the property earlier is then out of date.
    /// </summary>
    public void UpdateMainTaskConfig(List<TaskItemConfig> value) => mainTaskConfigsList = value;

    public void UpdateSideTaskConfig(List<TaskItemConfig> value) => sideTaskConfigsList = value;

    public void UpdateTaskRewardConfig(List<TaskRewardConfig> value) => taskRewardConfigsList = value;

    public void UpdateTaskRewardSetConfig(List<TaskRewardSetConfig> value) => taskRewardSetConfigsList = value;

    /// <summary>
    /// The one way to fill the mapping from outside, as its setter is private. Until it is called,
    /// the mapping is empty and knows no task's type.
    /// </summary>
    public void UpdateTaskTypeMappingList(Dictionary<string, TaskType> value) => TaskTypeMappingList = value;
}

/// <summary>The player's portraits in the task window.</summary>
public sealed class PlayerInfoWindowIconIdConfig
{
    public string maleId = "";
    public string femaleId = "";

    public PlayerInfoWindowIconIdConfig() { }

    public PlayerInfoWindowIconIdConfig(string maleId, string femaleId)
    {
        this.maleId = maleId;
        this.femaleId = femaleId;
    }

    public string MaleId => maleId;
    public string FemaleId => femaleId;
}

/// <summary>The stars to spend in one day of the story, and the reward for it.</summary>
public sealed class TaskRewardConfig
{
    public string id = "";
    public int dayNumber;
    public string rewardSetId = "";
    /// <summary>
    /// The stars of this day alone, which give the length of its bar.
    /// </summary>
    public int requiredStars;
    /// <summary>
    /// The total of spent stars at which the day ends, counted over the whole story. If day 1 asks
    /// for 10 and day 2 for 15, day 2 has 25 here, and the bar is worked out from the distance to
    /// that total.
    /// </summary>
    public int requiredAccumulatedStars;

    public TaskRewardConfig() { }

    public TaskRewardConfig(string id, int dayNumber, string rewardSetId, int requiredStars, int requiredAccumulatedStars)
    {
        this.id = id;
        this.dayNumber = dayNumber;
        this.rewardSetId = rewardSetId;
        this.requiredStars = requiredStars;
        this.requiredAccumulatedStars = requiredAccumulatedStars;
    }

    public string Id => id;
    public int DayNumber => dayNumber;
    public string RewardSetId => rewardSetId;
    public int RequiredStars => requiredStars;
    public int RequiredAccumulatedStars => requiredAccumulatedStars;
}

/// <summary>A named list of rewards.</summary>
public sealed class TaskRewardSetConfig : IJsonHooks
{
    public string id = "";
    public List<RewardItemInfo> taskRewardItemInfoList = [];

    public TaskRewardSetConfig() { }

    /// <summary>
    /// Keeps the caller's list, so AddTaskRewardItemInfo adds to that same list.
    /// </summary>
    public TaskRewardSetConfig(string id, List<RewardItemInfo> taskRewardItemInfoList)
    {
        this.id = id;
        this.taskRewardItemInfoList = taskRewardItemInfoList;
    }

    public string Id => id;
    public List<RewardItemInfo> TaskRewardItemInfoList => taskRewardItemInfoList;

    public void AddTaskRewardItemInfo(RewardItemInfo rewardItemInfo) => taskRewardItemInfoList.Add(rewardItemInfo);

    /// <summary>
    /// Implemented explicitly, so it can be called only through IJsonHooks. Rewards given to the
    /// constructor or added later do not pass through ConfigValue.Pays here.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.Pays(taskRewardItemInfoList);
}
