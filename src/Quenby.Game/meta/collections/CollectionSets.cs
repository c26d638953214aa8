/*
 * Measures a set's progress by its obtained items and puts sets and items in display order. The
 * sorting methods return new lists and leave the given ones as they are. They rest on LINQ's
 * stable ordering, so entries with equal keys keep the order they came in.
 */
namespace Quenby;

/// <summary>
/// CollectionsController casts the chosen option's index to this enum, so the order of the names
/// must match the order of the options.
/// </summary>
public enum CollectionSortType { STORY, LOCKED, UNLOCKED }

/// <summary>How far a set has come, and the orders in which sets and their items are shown.</summary>
public static class CollectionSets
{
    public static bool IsPlaceholder(this CollectionSet set) => set.Id == CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID;

    public static int ObtainedCount(this CollectionSet set) => set.GetNumberOfItemsByCollectionItemState(CollectionItemState.OBTAINED);

    /// <summary>
    /// A set without items counts as full, since 0 equals 0; UpdateSet in CollectionsController
    /// rules out the placeholder before it asks.
    /// </summary>
    public static bool IsFull(this CollectionSet set) => set.ObtainedCount() == set.Items.Count;

    /// <summary>The milestones that are reached and not paid yet.</summary>
    public static List<CollectionSetMilestone> ClaimableMilestones(this CollectionSet set)
    {
        // A milestone at 5 is reached with exactly 5 obtained. Paid ones drop out through their
        // status, so the same chest is not offered twice.
        var obtained = set.ObtainedCount();
        return set.Milestones.FindAll(milestone => milestone.Milestone <= obtained && milestone.Status == CollectionSetMilestoneState.PENDING);
    }

    public static string LocalizedName(this CollectionSet set) => set.IsPlaceholder()
        ? Localization.Get("General_Error_ComingSoon")
        : LocalizationManager.GetLocalizedString(LocalizationTableIds.RESTAURANT_SET, set.Name);

    /// <summary>The placeholder comes last in every order.</summary>
    public static List<CollectionSet> SortCatalogue(IEnumerable<CollectionSet> sets, CollectionSortType sortType)
    {
        // For LOCKED, locked sets get key 0 and the others 1, so locked ones lead. For UNLOCKED
        // the others get -1 and lead. For STORY both keys made from direction are 0 throughout,
        // which leaves the order to RankDisplayOrder. The set's state decides only between equal
        // ranks, rising for LOCKED and falling for UNLOCKED.
        var direction = sortType switch { CollectionSortType.LOCKED => 1, CollectionSortType.UNLOCKED => -1, _ => 0 };
        return
        [
            .. sets.OrderBy(IsPlaceholder)
                .ThenBy(set => set.State == CollectionSetState.LOCKED ? 0 : direction)
                .ThenBy(set => set.RankDisplayOrder)
                .ThenBy(set => (int)set.State * direction),
        ];
    }

    /// <summary>
    /// Sorts by the item's own Name, not by the localized one that the player reads.
    /// </summary>
    public static List<CollectionItem> SortCollectionEventItems(List<CollectionItem> items) => [.. items.OrderBy(item => item.Name, StringComparer.CurrentCulture)];

    /// <summary>The story's items, those for sale, side tasks, and then the other colours.</summary>
    public static List<CollectionItem> SortCollectionNonEventItems(List<CollectionItem> items) =>
    [
        .. InTaskOrder(items.OfTaskType(TaskType.MAIN_TASK)),
        .. items.OfTaskType(TaskType.PURCHASE).OrderBy(item => item.Cost),
        .. InTaskOrder(items.OfTaskType(TaskType.SIDE_TASK)),
        .. items.GroupBy(item => (item as FurnitureItem)?.Config?.FurnitureColorIndex).OrderBy(colour => colour.Key).SelectMany(colour =>
            colour.OfTaskType(TaskType.COLOR_PURCHASE).OrderBy(item => item.Cost).ThenBy(item => item.LocalizedName(), StringComparer.CurrentCulture)
                .Concat(InTaskOrder(colour.OfTaskType(TaskType.COLOR_SWAP)))),
    ];

    /// <summary>
    /// Keeps the given order. SortCollectionNonEventItems is put together from these selections, so
    /// an item of a type that it does not ask for is missing from its result.
    /// </summary>
    static IEnumerable<CollectionItem> OfTaskType(this IEnumerable<CollectionItem> items, TaskType type) => items.Where(item => item.TaskType == type);

    /// <summary>Chapters follow in the order in which they first occur.</summary>
    static IEnumerable<CollectionItem> InTaskOrder(IEnumerable<CollectionItem> items) => items
        .GroupBy(item => ConfigManager.GetTaskConfigByTaskId(item.TaskId)?.ChapterNumber)
        .SelectMany(chapter => chapter.OrderBy(item => ConfigManager.GetTaskConfigByTaskId(item.TaskId)?.TaskNumber));
}
