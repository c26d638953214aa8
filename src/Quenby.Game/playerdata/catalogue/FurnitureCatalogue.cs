namespace Quenby;

/// <summary>The furniture collection.</summary>
public sealed class FurnitureCatalogue : CollectionCatalogue
{
    public const string FURNITURE_ID = "Furniture";

    readonly List<FurnitureSet> furnitureSets = [];
    [NotStored] readonly Dictionary<string, FurnitureSet> furnitureSetsDict = [];

    public override string Id => FURNITURE_ID;
    public override CollectionType CollectionType => CollectionType.FURNITURE;
    public override List<CollectionSet> Sets => [.. furnitureSets];
    public List<FurnitureSet> FurnitureSets => furnitureSets;

    public override FurnitureSet? GetSetById(string setId) => furnitureSetsDict.GetValueOrDefault(setId);

    public override FurnitureItem? GetCollectionItem(string setId, string itemId) => GetSetById(setId)?.GetItem(itemId);

    /// <summary>Adds what the configs have and the save lacks; saved progress stays.</summary>
    public void UpdateFromConfigs(FurnitureConfigs configs)
    {
        var rewards = configs.FurnitureRewardsConfigList.ToLookup(line => line.Id, line => new RewardItemInfo(line.ItemId, line.Quantity));
        furnitureSetsDict.Clear();
        foreach (var config in configs.FurnitureSetConfigList)
        {
            var set = furnitureSetsDict[config.Id] = FindOrAppend(config.Id, isVisible: !config.IsEventSet);
            set.InitializeFromSavedData();
            set.UpdateSet(config, rewards);
        }
        foreach (var config in configs.FurnitureConfigsList)
            GetSetById(config.RestaurantId)?.AddItem(new FurnitureItem(config));
        FindOrAppend(CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID, isVisible: true);
        furnitureSets.ForEach(set => set.SortItems());
    }

    FurnitureSet FindOrAppend(string setId, bool isVisible)
    {
        if (furnitureSets.Find(saved => saved.Id == setId) is { } set)
            return set;
        furnitureSets.Add(set = new FurnitureSet(setId));
        set.SetCollectionSetVisibleStatus(isVisible);
        return set;
    }
}
