namespace Quenby;

/// <summary>What a task's last step pays besides its stars.</summary>
public enum TaskRewardType { NONE, RESTAURANT, FURNITURE, RECIPE }
