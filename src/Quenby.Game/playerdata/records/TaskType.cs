namespace Quenby;

/// <summary>The kind of a task step. The save, the catalogues and the task file keep it as its number.</summary>
public enum TaskType { MAIN_TASK, PURCHASE, SIDE_TASK, COLOR_PURCHASE, COLOR_SWAP, EVENT_REWARDS }
