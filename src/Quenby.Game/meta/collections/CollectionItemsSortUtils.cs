/*
 * Compares collection items two at a time and sorts lists by such comparisons. A comparison
 * gathers points for both items and returns weight2.CompareTo(weight1), which is negative when the
 * first item has more points and so comes first. SortedBy takes any of these comparisons, even one
 * whose criteria cancel out.
 */
namespace Quenby;

/// <summary>Orders collection items by a vote: each criterion gives a point to the item that should come first.</summary>
public static class CollectionItemsSortUtils
{
    /// <summary>
    /// Equal numbers give no point to either side.
    /// </summary>
    public static void UpdateSortWeightByAscendingNumbers(int number1, int number2, ref int number1Weight, ref int number2Weight)
    {
        if (number1 < number2)
            number1Weight++;
        else if (number1 > number2)
            number2Weight++;
    }

    /// <summary>
    /// Ordinal comparison goes by character code, so "Zoo" comes before "apple". Its result is
    /// negative when string1 is first, and being below 0 wins string1 the point.
    /// </summary>
    public static void UpdateSortWeightByAlphabetical(string string1, string string2, ref int string1Weight, ref int string2Weight) =>
        UpdateSortWeightByAscendingNumbers(string.CompareOrdinal(string1, string2), 0, ref string1Weight, ref string2Weight);

    /// <summary>By chapter and task number, which can cancel out: sort with <see cref="SortedBy"/>.</summary>
    public static int SortCollectionSetItemsByMainTask(CollectionItem collectionItem1, CollectionItem collectionItem2)
    {
        var (task1, task2) = (TaskOf(collectionItem1), TaskOf(collectionItem2));
        // An item without a task comes before one that has a task; two without are equal.
        if (task1 is null || task2 is null)
            return (task1 is not null).CompareTo(task2 is not null);
        // Chapter 1 task 5 against chapter 2 task 3 gives one point each and returns 0. Against
        // chapter 1 task 7 it is 1 to 0, which returns -1.
        var (weight1, weight2) = (0, 0);
        UpdateSortWeightByAscendingNumbers(task1.ChapterNumber, task2.ChapterNumber, ref weight1, ref weight2);
        UpdateSortWeightByAscendingNumbers(task1.TaskNumber, task2.TaskNumber, ref weight1, ref weight2);
        return weight2.CompareTo(weight1);
    }

    /// <summary>
    /// Different task types follow the enum's numeric order. After that both items share a type, so
    /// testing the first is enough.
    /// </summary>
    public static int SortCollectionSetItems(CollectionItem collectionItem1, CollectionItem collectionItem2) =>
        collectionItem1.TaskType != collectionItem2.TaskType ? Math.Sign(collectionItem1.TaskType - collectionItem2.TaskType)
        : collectionItem1.IsPurchasable() ? ByNumberThenName(collectionItem1, collectionItem2, item => item.Cost)
        : collectionItem1.TaskType == TaskType.SIDE_TASK ? ByNumberThenName(collectionItem1, collectionItem2, item => TaskOf(item)?.TotalSteps ?? 0)
        : 0;

    public static int ByNumberThenName(CollectionItem item1, CollectionItem item2, Func<CollectionItem, int> number)
    {
        var (weight1, weight2) = (0, 0);
        UpdateSortWeightByAscendingNumbers(number(item1), number(item2), ref weight1, ref weight2);
        // The name counts only when the numbers tie, so it can't cancel them out.
        if (weight1 == weight2)
            UpdateSortWeightByAlphabetical(item1.LocalizedName(), item2.LocalizedName(), ref weight1, ref weight2);
        return weight2.CompareTo(weight1);
    }

    /// <summary>A stable sort that does not mind a comparison that is no true order.</summary>
    public static List<T> SortedBy<T>(this IEnumerable<T> items, Comparison<T> compare)
    {
        var sorted = new List<T>();
        // Each item goes right behind the last one that it need not precede, or to the front when
        // FindLastIndex gives -1. Equal items so keep their order.
        foreach (var item in items)
            sorted.Insert(sorted.FindLastIndex(earlier => compare(earlier, item) <= 0) + 1, item);
        return sorted;
    }

    public static bool IsPurchasable(this CollectionItem item) => item.TaskType is TaskType.PURCHASE or TaskType.COLOR_PURCHASE;

    static TaskItemConfig? TaskOf(CollectionItem item) => ConfigManager.GetTaskConfigByTaskId(item.TaskId);
}
