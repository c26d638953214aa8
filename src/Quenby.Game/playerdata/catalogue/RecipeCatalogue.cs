/*
 * Keeps the saved recipe sets and has the base class merge the configs of the released sets into
 * them; unlike furniture, recipes stay in the order they were added.
 */
namespace Quenby;

/// <summary>The recipe collection.</summary>
public sealed class RecipeCatalogue : CollectionCatalogue<RecipeSet, RecipeItem, RecipeSetConfig, RecipeConfig>
{
    public const string RECIPE_ID = "Recipe";

    const int ReleasedSetCount = 3;

    readonly List<RecipeSet> recipeSets = [];

    public override string Id => RECIPE_ID;
    public override CollectionType CollectionType => CollectionType.RECIPE;
    public List<RecipeSet> RecipeSets => recipeSets;

    protected override List<RecipeSet> StoredSets => recipeSets;

    /// <summary>
    /// Only the first three set configs, in list order, are merged. Recipes of a later set find no
    /// set by id and are skipped, even if the save already holds that set.
    /// </summary>
    public void UpdateFromConfigs(RecipeConfigs configs) => Merge(
        configs.RecipeSetConfigsList.Take(ReleasedSetCount), configs.RecipeConfigsList,
        configs.RecipeRewardsConfigsList.ToLookup(line => line.Id, line => new RewardItemInfo(line.ItemId, line.RewardQuantity)));

    protected override RecipeSet NewSet(string setId) => new(setId);

    protected override RecipeItem NewItem(RecipeConfig config) => new(config);
}
