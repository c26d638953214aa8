namespace Quenby;

public enum CollectionItemState { LOCKED, UNOBTAINED, OBTAINED }

/// <summary>One piece of furniture or one recipe. Only progress is saved; all that is shown comes from its config.</summary>
public abstract class CollectionItem(string id, TaskType taskType)
{
    public CollectionItemState State;
    readonly string id = id;
    readonly TaskType taskType = taskType;
    bool ifShowRedDot;
    bool ifVisibleInCollection = true;

    public string Id => id;
    public TaskType TaskType => taskType;
    public bool IfShowRedDot => ifShowRedDot;
    public bool IfVisibleInCollection => ifVisibleInCollection;

    public string Name => Shown?.Name ?? "";
    public string Description => Shown?.Description ?? "";
    public string UnlockDescription => Shown?.UnlockDescription ?? "";
    public string IconId => Shown?.IconId ?? "";
    public string SetId => Shown?.SetId ?? "";
    public string SetName => Shown?.SetName ?? "";
    public string TaskId => Shown?.TaskId ?? "";
    public int Cost => Shown?.Cost ?? 0;

    /// <summary>Read from the config at every call, so that what is shown follows the configs; none once the config is gone.</summary>
    protected abstract ShownFromConfig? Shown { get; }

    public void UpdateShowRedDotStatus(bool value) => ifShowRedDot = value;
    public void UpdateIfVisibleInCollection(bool ifVisible) => ifVisibleInCollection = ifVisible;

    /// <summary>What a furniture or recipe config gives the collection to show.</summary>
    protected readonly record struct ShownFromConfig(
        string Name, string Description, string UnlockDescription, string IconId, string SetId, string SetName, string TaskId, int Cost);
}
