namespace Quenby;

public enum CollectionSetState { LOCKED, UNLOCKED, COMPLETED }

/// <summary>One restaurant's furniture or recipes, and the milestones for collecting them.</summary>
public abstract class CollectionSet(string id)
{
    public CollectionSetState State;
    readonly string id = id;
    readonly List<CollectionSetMilestone> milestones = [];
    bool isNew;
    bool isVisible = true;

    public string Id => id;
    public string Name => ConfigManager.GetRestaurantNameIdById(id) ?? "";
    public int RankDisplayOrder => ConfigManager.GetRestaurantRankIdByCollectionSetId(id);
    public List<CollectionSetMilestone> Milestones => milestones;
    public bool IsNew => isNew;
    public bool IsVisible => isVisible;

    /// <summary>A copy, which the caller may sort and filter.</summary>
    public List<CollectionItem> Items => [.. LiveItems];

    public abstract string IconId { get; }
    public abstract string BackingId { get; }
    public abstract bool IfEventSet { get; }
    public abstract long StartUnixEpoch { get; }
    public abstract long EndUnixEpoch { get; }

    protected abstract IEnumerable<CollectionItem> LiveItems { get; }

    public abstract CollectionItem? GetItem(string itemId);

    public CollectionSetMilestone? GetMilestoneById(string milestoneId) => milestones.Find(milestone => milestone.Id == milestoneId);
    public void SetCollectionSetNewStatus(bool value) => isNew = value;
    public void SetCollectionSetVisibleStatus(bool value) => isVisible = value;
    public int GetNumberOfItemsByCollectionItemState(CollectionItemState state) => LiveItems.Count(item => item.State == state);

    public int GetNumberOfItemsByCollectionItemStateAndTaskType(CollectionItemState state, TaskType taskType) =>
        LiveItems.Count(item => item.State == state && item.TaskType == taskType);

    protected void MergeMilestone(string milestoneId, int itemCount, IEnumerable<RewardItemInfo> rewardLines)
    {
        if (GetMilestoneById(milestoneId) is not { } milestone)
            milestones.Add(milestone = new CollectionSetMilestone(milestoneId, itemCount));
        milestone.UpdateMilestoneFromConfig(itemCount, rewardLines);
    }
}
