/*
 * Holds the data that describes how a worker acts out task steps, from the whole set through one
 * animation per task to its single actions, together with the enums they use. The classes only
 * carry values: public fields hold them, and the properties read the same fields.
 */
namespace Quenby;

/// <summary>
/// TEXT is the zero value, so an action that sets no type is a TEXT action.
/// </summary>
public enum TaskAIActionType { TEXT, TOOL }

public enum TaskSmokeType
{
    /// <summary>
    /// NONE comes first and is therefore zero, which leaves an action without smoke unless one is
    /// set.
    /// </summary>
    NONE, SMALL_SMOKE, LARGE_SMOKE, LARGE_SMOKE_CONFETTI, RESTAURANT_1_SMOKE, RESTAURANT_2_SMOKE, RESTAURANT_3_SMOKE,
}

/// <summary>Each value is the time scale at which a task is acted out.</summary>
public enum PLAYBACK_SPEED { ORIGINAL = 1, X2_SPEED = 2, SKIP = 30 }

/// <summary>How the task steps are acted out in the restaurant.</summary>
public sealed class TaskAIConfigs
{
    public const string FilePath = "Data/Configs/TaskAIConfigs";

    /// <summary>
    /// Starts empty rather than null, so an instance from the parameterless constructor can be
    /// enumerated.
    /// </summary>
    public List<TaskAIAnimationConfig> taskAIAnimationConfigs = [];

    public TaskAIConfigs() { }

    /// <summary>
    /// Keeps the caller's list, not a copy, so later changes to that list show here too.
    /// </summary>
    public TaskAIConfigs(List<TaskAIAnimationConfig> taskAIAnimationConfigs)
    {
        this.taskAIAnimationConfigs = taskAIAnimationConfigs;
    }

    public List<TaskAIAnimationConfig> TaskAIAnimationConfigs => taskAIAnimationConfigs;
}

/// <summary>
/// One task's act, tied to it by the task id. TaskController looks up such a config by that id and
/// completes the step without a worker when it gets null.
/// </summary>
public sealed class TaskAIAnimationConfig
{
    public string taskId = "";
    public string furnitureIdToSpawnAt = "";
    public List<TaskAIActionConfig> taskAIActionConfigList = [];

    public TaskAIAnimationConfig() { }

    public TaskAIAnimationConfig(string taskId, string furnitureIdToSpawnAt, List<TaskAIActionConfig> taskAIActionConfigList)
    {
        this.taskId = taskId;
        this.furnitureIdToSpawnAt = furnitureIdToSpawnAt;
        this.taskAIActionConfigList = taskAIActionConfigList;
    }

    public string TaskId => taskId;
    public string FurnitureIdToSpawnAt => furnitureIdToSpawnAt;
    /// <summary>
    /// Hands out the stored list itself, so a caller that changes it changes the config.
    /// </summary>
    public List<TaskAIActionConfig> TaskAIActionConfigs => taskAIActionConfigList;
}

/// <summary>One thing that the worker says or does.</summary>
public sealed class TaskAIActionConfig
{
    public string animationId = "";
    public TaskAIActionType taskAIActionType;
    public string taskActionStringId = "";
    /// <summary>
    /// Stays 0 unless it is set, as the parameterless constructor gives it no other value.
    /// </summary>
    public float duration;
    public TaskSmokeType taskSmokeType;

    public TaskAIActionConfig() { }

    public TaskAIActionConfig(
        string animationId, TaskAIActionType taskAIActionType, string taskActionStringId, float duration,
        TaskSmokeType taskSmokeType)
    {
        this.animationId = animationId;
        this.taskAIActionType = taskAIActionType;
        this.taskActionStringId = taskActionStringId;
        this.duration = duration;
        this.taskSmokeType = taskSmokeType;
    }

    public string AnimationId => animationId;
    public TaskAIActionType TaskAIActionType => taskAIActionType;
    public string TaskActionStringId => taskActionStringId;
    public float Duration => duration;
    public TaskSmokeType TaskSmokeType => taskSmokeType;
}
