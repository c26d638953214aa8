namespace Quenby;

/// <summary>Where a task step stands, as the save keeps it.</summary>
public enum TaskStatus { LOCKED, IN_PROGRESS, COMPLETED }
