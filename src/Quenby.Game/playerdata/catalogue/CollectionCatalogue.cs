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
