namespace Quenby;

/// <summary>The recipes of one restaurant.</summary>
public sealed class RecipeSet(string id) : CollectionSet(id)
{
    public const string BACKING_ID = "Collection_Book_Normal";

    readonly List<RecipeItem> recipes = [];
    long startUnixEpoch;
    long endUnixEpoch;
    [NotStored] readonly Dictionary<string, RecipeItem> recipesDict = [];

    RecipeSet() : this("") { }

    public List<RecipeItem> Recipes => recipes;
    public override string IconId => ConfigManager.GetRecipeSetConfigById(Id).IconId;
    public override bool IfEventSet => false;
    public override string BackingId => BACKING_ID;
    public override long StartUnixEpoch => startUnixEpoch;
    public override long EndUnixEpoch => endUnixEpoch;

    protected override IEnumerable<CollectionItem> LiveItems => recipes;

    public void InitializeFromSavedData()
    {
        recipesDict.Clear();
        foreach (var item in recipes)
            recipesDict[item.Id] = item;
    }

    public void UpdateSet(RecipeSetConfig setConfig, ILookup<string, RewardItemInfo> rewardsLookup)
    {
        foreach (var config in setConfig.RecipeSetMilestones)
            MergeMilestone(config.Id, config.Milestone, rewardsLookup[config.RecipeSetRewardId]);
    }

    public void AddItem(RecipeItem item)
    {
        if (recipesDict.TryAdd(item.Id, item))
            recipes.Add(item);
    }

    public override RecipeItem? GetItem(string itemId) => recipesDict.GetValueOrDefault(itemId);

    public void UpdateDate(bool updateStartDate, long value) => (updateStartDate ? ref startUnixEpoch : ref endUnixEpoch) = value;
}
