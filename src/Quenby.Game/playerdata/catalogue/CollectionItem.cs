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

    public abstract string Name { get; }
    public abstract string Description { get; }
    public abstract string UnlockDescription { get; }
    public abstract string IconId { get; }
    public abstract string SetId { get; }
    public abstract string SetName { get; }
    public abstract string TaskId { get; }
    public abstract int Cost { get; }

    public void UpdateShowRedDotStatus(bool value) => ifShowRedDot = value;
    public void UpdateIfVisibleInCollection(bool ifVisible) => ifVisibleInCollection = ifVisible;
}
