namespace Quenby;

/// <summary>A step as the task window lists it.</summary>
public sealed class TaskItem(TaskItemConfig step, string taskNameLocalizedString, string taskIconId) : GameTaskItem(step)
{
    public int GetCurrentStepNumber() => stepNumber;

    public string GetTaskLocalizedName() => taskNameLocalizedString;

    public string GetTaskIconId() => taskIconId;

    /// <summary>A task pays its item on its last step only.</summary>
    public bool IfRewardExists() => !string.IsNullOrEmpty(itemRewardId) && stepNumber == totalSteps;
}
