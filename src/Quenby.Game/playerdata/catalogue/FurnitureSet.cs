/*
 * Stores one restaurant's furniture and the period of its set, while icon, event flag and backing
 * are worked out from the set config at each read. The base class merges and looks up items
 * through StoredItems and reaches the two dates through Epoch.
 */
namespace Quenby;

/// <summary>The furniture of one restaurant.</summary>
public sealed class FurnitureSet(string id) : CollectionSet<FurnitureItem, FurnitureSetConfig>(id)
{
    public const string COMMON_BACKING_ID = "Collection_Book_Normal";
    public const string EVENT_BACKING_ID = "Collection_Book_Event";

    readonly List<FurnitureItem> furnitures = [];
    long startUnixEpoch;
    long endUnixEpoch;

    FurnitureSet() : this("") { }

    public List<FurnitureItem> Furnitures => furnitures;
    public override string IconId => ConfigManager.GetFurnitureSetConfigById(Id).IconId;
    public override bool IfEventSet => ConfigManager.GetFurnitureSetConfigById(Id).IsEventSet;
    public override string BackingId => IfEventSet ? EVENT_BACKING_ID : COMMON_BACKING_ID;

    protected override List<FurnitureItem> StoredItems => furnitures;

    /// <summary>
    /// Returns the field itself rather than its value, so that UpdateDate can assign through it:
    /// UpdateDate(true, 100) puts 100 into startUnixEpoch.
    /// </summary>
    protected override ref long Epoch(bool start) => ref start ? ref startUnixEpoch : ref endUnixEpoch;

    public override void UpdateSet(FurnitureSetConfig setConfig, ILookup<string, RewardItemInfo> rewardsLookup)
    {
        // An empty config list drops the saved milestones and their collected status. Otherwise
        // they are merged by id, and a saved milestone that the config no longer lists stays.
        if (setConfig.FurnitureSetMilestones.Count == 0)
            Milestones.Clear();
        foreach (var config in setConfig.FurnitureSetMilestones)
            MergeMilestone(config.Id, config.Milestone, rewardsLookup[config.FurnitureSetRewardId]);
    }

    /// <summary>By kind, keeping the order within a kind; items whose config is gone come last.</summary>
    public void SortItems()
    {
        // False sorts before true, so items with a config lead. ToList must come before Clear,
        // because the ordering is lazy and would otherwise read an emptied list.
        var sorted = furnitures.OrderBy(item => item.Config == null).ThenBy(item => item.Kind, StringComparer.CurrentCulture).ToList();
        furnitures.Clear();
        furnitures.AddRange(sorted);
    }

    public bool HasObtainedTableAndChair() => HasObtained(FurnitureType.TYPE_TABLE) && HasObtained(FurnitureType.TYPE_CHAIR);

    bool HasObtained(FurnitureType type) => furnitures.Exists(item => item.State == CollectionItemState.OBTAINED && item.Type?.Id == type);
}
