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

/// <summary>
/// A set of one kind of item, merged with one kind of set config. The stored fields stay in each set, under the names and
/// in the order that the save has them.
/// </summary>
public abstract class CollectionSet<TItem, TConfig>(string id) : CollectionSet(id) where TItem : CollectionItem
{
    [NotStored] readonly Dictionary<string, TItem> itemsById = [];

    /// <summary>The stored list, asked for at every use, since reading a save replaces it.</summary>
    protected abstract List<TItem> StoredItems { get; }

    public override long StartUnixEpoch => Epoch(start: true);
    public override long EndUnixEpoch => Epoch(start: false);

    protected override IEnumerable<CollectionItem> LiveItems => StoredItems;

    /// <summary>The stored start or end of the set's period.</summary>
    protected abstract ref long Epoch(bool start);

    public void InitializeFromSavedData()
    {
        itemsById.Clear();
        foreach (var item in StoredItems)
            itemsById[item.Id] = item;
    }

    /// <summary>Takes over the config's milestones and their rewards; saved states stay.</summary>
    public abstract void UpdateSet(TConfig setConfig, ILookup<string, RewardItemInfo> rewardsLookup);

    public void AddItem(TItem item)
    {
        if (itemsById.TryAdd(item.Id, item))
            StoredItems.Add(item);
    }

    public override TItem? GetItem(string itemId) => itemsById.GetValueOrDefault(itemId);

    public void UpdateDate(bool updateStartDate, long value) => Epoch(updateStartDate) = value;
}
