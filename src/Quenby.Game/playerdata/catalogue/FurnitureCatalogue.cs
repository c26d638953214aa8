/*
 * Keeps the saved furniture sets and leaves the merge with the configs to the base class, which
 * calls back here for the stored list, for new sets and items, and for whether a new set starts
 * visible.
 */
namespace Quenby;

/// <summary>The furniture collection.</summary>
public sealed class FurnitureCatalogue : CollectionCatalogue<FurnitureSet, FurnitureItem, FurnitureSetConfig, FurnitureConfig>
{
    public const string FURNITURE_ID = "Furniture";

    readonly List<FurnitureSet> furnitureSets = [];

    public override string Id => FURNITURE_ID;
    public override CollectionType CollectionType => CollectionType.FURNITURE;
    public List<FurnitureSet> FurnitureSets => furnitureSets;

    protected override List<FurnitureSet> StoredSets => furnitureSets;

    public void UpdateFromConfigs(FurnitureConfigs configs)
    {
        // Reward lines that share an id form one group and keep their config order, which matters
        // because a milestone matches them to its saved rewards by position.
        Merge(configs.FurnitureSetConfigList, configs.FurnitureConfigsList,
            configs.FurnitureRewardsConfigList.ToLookup(line => line.Id, line => new RewardItemInfo(line.ItemId, line.Quantity)));
        // Sorting has to follow the merge, since AddItem appends new furniture at the end of its
        // set.
        furnitureSets.ForEach(set => set.SortItems());
    }

    protected override FurnitureSet NewSet(string setId) => new(setId);

    protected override FurnitureItem NewItem(FurnitureConfig config) => new(config);

    /// <summary>An event's set is hidden until its event shows it.</summary>
    protected override bool StartsVisible(FurnitureSetConfig config) => !config.IsEventSet;
}
