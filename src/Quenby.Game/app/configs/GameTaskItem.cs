/*
 * Models task steps in three layers: BaseTaskItem links a step to the next by id, GameTaskItem
 * adds its place in the chapter, its cost and its reward, and TaskItemConfig is the form read from
 * the task file, with a check on the cost. A plain GameTaskItem can be built from a
 * TaskItemConfig, which gives a step detached from the shared config.
 */
namespace Quenby;

/// <summary>A link in a chain of task steps.</summary>
public abstract class BaseTaskItem
{
    public string id = "";
    /// <summary>
    /// Holds only the id of the following step, so walking the chain means looking each step up by
    /// id.
    /// </summary>
    public string nextTaskId = "";
    public TaskType taskType;

    public string Id => id;
    public string NextTaskId => nextTaskId;
    public TaskType TaskType => taskType;
}

/// <summary>One step of a task: what it costs in stars and what it pays.</summary>
public class GameTaskItem : BaseTaskItem
{
    public string restaurantId = "";
    public int chapterNumber;
    public int taskNumber;
    public int totalSteps;
    public int stepNumber;
    public TaskRewardType taskRewardType;
    public string itemRewardId = "";
    public string taskName = "";
    public string taskIconName = "";
    public string taskRequirements = "";
    public int taskRequirementsQuantity;

    /// <summary>
    /// The parameterless constructor of TaskItemConfig chains to this one implicitly.
    /// </summary>
    public GameTaskItem() { }

    /// <summary>
    /// Arguments go by position, and the four ints in a row, chapterNumber, taskNumber, totalSteps
    /// and stepNumber, would compile in any order, so keep callers in step with this list.
    /// BaseTaskItem has no constructor of its own to pass values to, so its fields are set here
    /// too.
    /// </summary>
    public GameTaskItem(
        string id, string nextTaskId, TaskType taskType, string restaurantId, int chapterNumber, int taskNumber, int totalSteps,
        int stepNumber, TaskRewardType taskRewardType, string itemRewardId, string taskName, string taskIconName,
        string taskRequirements, int taskRequirementsQuantity)
    {
        this.id = id;
        this.nextTaskId = nextTaskId;
        this.taskType = taskType;
        this.restaurantId = restaurantId;
        this.chapterNumber = chapterNumber;
        this.taskNumber = taskNumber;
        this.totalSteps = totalSteps;
        this.stepNumber = stepNumber;
        this.taskRewardType = taskRewardType;
        this.itemRewardId = itemRewardId;
        this.taskName = taskName;
        this.taskIconName = taskIconName;
        this.taskRequirements = taskRequirements;
        this.taskRequirementsQuantity = taskRequirementsQuantity;
    }

    /// <summary>
    /// Copies each value into a new object. The fields are strings, enums and ints, so changing the
    /// copy does not touch the record that ConfigManager shares. A field added to GameTaskItem must
    /// be passed here as well, or the copy silently keeps its default.
    /// </summary>
    public GameTaskItem(TaskItemConfig step)
        : this(
            step.id, step.nextTaskId, step.taskType, step.restaurantId, step.chapterNumber, step.taskNumber, step.totalSteps,
            step.stepNumber, step.taskRewardType, step.itemRewardId, step.taskName, step.taskIconName, step.taskRequirements,
            step.taskRequirementsQuantity)
    { }

    public string RestaurantId => restaurantId;
    public int ChapterNumber => chapterNumber;
    public int TaskNumber => taskNumber;
    public int TotalSteps => totalSteps;
    public int StepNumber => stepNumber;
    public TaskRewardType TaskRewardType => taskRewardType;
    public string ItemRewardId => itemRewardId;
    public string TaskName => taskName;
    public string TaskIconName => taskIconName;
    public string TaskRequirements => taskRequirements;
    public int TaskRequirementsQuantity => taskRequirementsQuantity;
}

/// <summary>A step as the task file holds it. The stars that it costs are checked here, where the file is read.</summary>
public sealed class TaskItemConfig : GameTaskItem, IJsonHooks
{
    public TaskItemConfig() { }

    public TaskItemConfig(
        string id, string nextTaskId, TaskType taskType, string restaurantId, int chapterNumber, int taskNumber, int totalSteps,
        int stepNumber, TaskRewardType taskRewardType, string itemRewardId, string taskName, string taskIconName,
        string taskRequirements, int taskRequirementsQuantity)
        : base(
            id, nextTaskId, taskType, restaurantId, chapterNumber, taskNumber, totalSteps, stepNumber, taskRewardType,
            itemRewardId, taskName, taskIconName, taskRequirements, taskRequirementsQuantity)
    { }

    /// <summary>
    /// The hook sits on this subclass, so a plain GameTaskItem is not held to the rule when it is
    /// read. A step that costs 0 passes, and -1 is refused.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(0, taskRequirementsQuantity);
}
