/*
 * Builds the order in which furniture variants are listed, for each of three sort types.
 * SortFurnitureDisplayList splits the items by state, sorts each group with its own helper and
 * joins the groups in the sequence that the sort type asks for. The controller holds no state, so
 * each call depends on its arguments and on the configuration that ConfigManager returns.
 */
using static Quenby.CollectionItemsSortUtils;

namespace Quenby;

public enum DecorationSortType { OWNED, PURCHASABLE, RESTAURANT }

/// <summary>Orders the variants in the decoration panel. The one in use always comes first.</summary>
public sealed class DecorationSortController
{
    /// <summary>
    /// Replaces the caller's list with a new one and leaves the old one unchanged. A sort type
    /// outside the enum keeps the list as it was.
    /// </summary>
    public void SortFurnitureDisplayList(
        ref List<CollectionItem> items, string selectedId, string restaurantId, DecorationSortType sortType)
    {
        var byState = items.ToLookup(item => item.State);
        // Taken only from obtained items, so an id in any other state stays in its usual group.
        var selected = byState[CollectionItemState.OBTAINED].Where(item => item.Id == selectedId);
        var obtained = SortOwned(byState[CollectionItemState.OBTAINED].Where(item => item.Id != selectedId));
        var purchasable = SortObtainedFurnitureList(byState[CollectionItemState.UNOBTAINED].Where(IsPurchasable));
        var unlocked = byState[CollectionItemState.UNOBTAINED].Where(item => !item.IsPurchasable());
        var locked = GetSortedLockedFurnitureList(byState[CollectionItemState.LOCKED]);
        var homeRank = ConfigManager.GetRestaurantRankIdById(restaurantId);
        // In the RESTAURANT case false sorts before true, so the home rank leads: with home rank
        // 3, ranks 1, 3, 2 come out as 3, 1, 2. OrderBy is stable, so within a rank obtained items
        // still precede purchasable, unlocked and locked ones.
        items = sortType switch
        {
            DecorationSortType.OWNED => [.. selected, .. obtained, .. purchasable, .. SortUnlockedFurnitureList(unlocked), .. locked],
            DecorationSortType.PURCHASABLE =>
            [
                .. selected, .. purchasable, .. SortObtainedFurnitureList(locked.Where(IsPurchasable)),
                .. obtained, .. SortUnlockedFurnitureList(unlocked), .. locked.Where(item => !item.IsPurchasable()),
            ],
            DecorationSortType.RESTAURANT =>
            [
                .. selected,
                .. obtained.Concat(purchasable).Concat(unlocked).Concat(locked).OrderBy(item => Rank(item) != homeRank).ThenBy(Rank),
            ],
            _ => items,
        };
    }

    static bool IsPurchasable(CollectionItem item) => item.IsPurchasable();

    static int Rank(CollectionItem item) => ConfigManager.GetRestaurantRankIdById(item.SetId);

    static int? ColorIndex(CollectionItem item) => ConfigManager.GetFurnitureConfigById(item.Id)?.FurnitureColorIndex;

    /// <summary>By price.</summary>
    static List<CollectionItem> SortObtainedFurnitureList(IEnumerable<CollectionItem> items) =>
        items.SortedBy((a, b) => ByNumberThenName(a, b, item => item.Cost));

    /// <summary>By restaurant.</summary>
    static List<CollectionItem> SortUnlockedFurnitureList(IEnumerable<CollectionItem> items) =>
        items.SortedBy((a, b) => ByNumberThenName(a, b, Rank));

    static List<CollectionItem> SortOwned(IEnumerable<CollectionItem> items)
    {
        // Story items go first. The rest are grouped by colour index in ascending order, and those
        // without a colour index are left out.
        var fromStory = items.ToLookup(item => item.TaskType == TaskType.MAIN_TASK);
        var byColor = fromStory[false].GroupBy(ColorIndex).Where(color => color.Key is not null).OrderBy(color => color.Key);
        return [.. fromStory[true].SortedBy(SortCollectionSetItemsByMainTask),
            .. byColor.SelectMany(color => color.SortedBy(SortCollectionSetItems))];
    }

    /// <summary>
    /// Items without a colour index are left out here too; the others go by restaurant rank, then
    /// colour, then name by ordinal comparison.
    /// </summary>
    static List<CollectionItem> GetSortedLockedFurnitureList(IEnumerable<CollectionItem> items) =>
        [.. items.Where(item => ColorIndex(item) is not null).OrderBy(Rank).ThenBy(ColorIndex)
            .ThenBy(item => item.LocalizedName(), StringComparer.Ordinal)];
}
