namespace Quenby;

public enum CollectionType { FURNITURE, RECIPE }

/// <summary>One of the two collections: a set for each restaurant, and a placeholder for those still to come.</summary>
public abstract class CollectionCatalogue
{
    public abstract string Id { get; }
    public abstract CollectionType CollectionType { get; }

    /// <summary>A copy, which the caller may sort and filter.</summary>
    public abstract List<CollectionSet> Sets { get; }

    /// <summary>Finds only the sets that have a config, so never the placeholder.</summary>
    public abstract CollectionSet? GetSetById(string setId);

    public virtual CollectionItem? GetCollectionItem(string setId, string itemId) => GetSetById(setId)?.GetItem(itemId);

    public void CollectCollectionItem(string setId, string itemId) => GetCollectionItem(setId, itemId)?.State = CollectionItemState.OBTAINED;

    public int GetCompletedSetCount() => Sets.Count(set => set.State == CollectionSetState.COMPLETED);

    /// <summary>Over all sets when <paramref name="setID"/> is empty.</summary>
    public int GetTotalItemCountByCollectionItemState(CollectionItemState state, string setID = "") =>
        Sets.Where(set => setID == "" || set.Id == setID).Sum(set => set.GetNumberOfItemsByCollectionItemState(state));

    public int GetTotalItemCountByCollectionItemStateAndTaskType(CollectionItemState state, TaskType taskType) =>
        Sets.Sum(set => set.GetNumberOfItemsByCollectionItemStateAndTaskType(state, taskType));
}

/// <summary>A collection of one kind of set, item and config: it merges the configs into the saved sets and finds them by id.</summary>
public abstract class CollectionCatalogue<TSet, TItem, TSetConfig, TItemConfig> : CollectionCatalogue
    where TSet : CollectionSet<TItem, TSetConfig>
    where TItem : CollectionItem
    where TSetConfig : ICollectionSetConfig
    where TItemConfig : ICollectibleConfig
{
    [NotStored] readonly Dictionary<string, TSet> setsById = [];

    /// <summary>The stored list, asked for at every use, since reading a save replaces it.</summary>
    protected abstract List<TSet> StoredSets { get; }

    public override List<CollectionSet> Sets => [.. StoredSets];

    public override TSet? GetSetById(string setId) => setsById.GetValueOrDefault(setId);

    public override TItem? GetCollectionItem(string setId, string itemId) => GetSetById(setId)?.GetItem(itemId);

    protected abstract TSet NewSet(string setId);

    protected abstract TItem NewItem(TItemConfig config);

    protected virtual bool StartsVisible(TSetConfig config) => true;

    /// <summary>Adds what the configs have and the save lacks; saved progress stays.</summary>
    /// <param name="rewards">The reward lines of the sets' milestones, by reward id.</param>
    protected void Merge(IEnumerable<TSetConfig> setConfigs, IEnumerable<TItemConfig> itemConfigs, ILookup<string, RewardItemInfo> rewards)
    {
        setsById.Clear();
        foreach (var config in setConfigs)
        {
            var set = setsById[config.Id] = FindOrAppend(config.Id, StartsVisible(config));
            set.InitializeFromSavedData();
            set.UpdateSet(config, rewards);
        }
        foreach (var config in itemConfigs)
            GetSetById(config.RestaurantId)?.AddItem(NewItem(config));
        FindOrAppend(CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID, isVisible: true);
    }

    TSet FindOrAppend(string setId, bool isVisible)
    {
        if (StoredSets.Find(saved => saved.Id == setId) is { } set)
            return set;
        StoredSets.Add(set = NewSet(setId));
        set.SetCollectionSetVisibleStatus(isVisible);
        return set;
    }
}
