namespace Quenby;

/// <summary>The recipe collection.</summary>
public sealed class RecipeCatalogue : CollectionCatalogue
{
    public const string RECIPE_ID = "Recipe";

    const int ReleasedSetCount = 3;

    readonly List<RecipeSet> recipeSets = [];
    [NotStored] readonly Dictionary<string, RecipeSet> recipeSetsDict = [];

    public override string Id => RECIPE_ID;
    public override CollectionType CollectionType => CollectionType.RECIPE;
    public override List<CollectionSet> Sets => [.. recipeSets];
    public List<RecipeSet> RecipeSets => recipeSets;

    public override RecipeSet? GetSetById(string setId) => recipeSetsDict.GetValueOrDefault(setId);

    public override RecipeItem? GetCollectionItem(string setId, string itemId) => GetSetById(setId)?.GetItem(itemId);

    /// <summary>Adds what the configs have and the save lacks; saved progress stays.</summary>
    public void UpdateFromConfigs(RecipeConfigs configs)
    {
        var rewards = configs.RecipeRewardsConfigsList.ToLookup(line => line.Id, line => new RewardItemInfo(line.ItemId, line.RewardQuantity));
        recipeSetsDict.Clear();
        foreach (var config in configs.RecipeSetConfigsList.Take(ReleasedSetCount))
        {
            var set = recipeSetsDict[config.Id] = FindOrAppend(config.Id);
            set.InitializeFromSavedData();
            set.UpdateSet(config, rewards);
        }
        FindOrAppend(CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID);
        foreach (var config in configs.RecipeConfigsList)
            GetSetById(config.RestaurantId)?.AddItem(new RecipeItem(config));
    }

    RecipeSet FindOrAppend(string setId)
    {
        if (recipeSets.Find(saved => saved.Id == setId) is not { } set)
            recipeSets.Add(set = new RecipeSet(setId));
        return set;
    }
}
