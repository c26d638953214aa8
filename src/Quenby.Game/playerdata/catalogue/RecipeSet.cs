/*
 * Stores one restaurant's recipes and the period of their set, and gives the base class access to
 * both. Recipe sets are never event sets, so they share one backing.
 */
namespace Quenby;

/// <summary>The recipes of one restaurant.</summary>
public sealed class RecipeSet(string id) : CollectionSet<RecipeItem, RecipeSetConfig>(id)
{
    public const string BACKING_ID = "Collection_Book_Normal";

    readonly List<RecipeItem> recipes = [];
    long startUnixEpoch;
    long endUnixEpoch;

    RecipeSet() : this("") { }

    public List<RecipeItem> Recipes => recipes;
    public override string IconId => ConfigManager.GetRecipeSetConfigById(Id).IconId;
    public override bool IfEventSet => false;
    public override string BackingId => BACKING_ID;

    protected override List<RecipeItem> StoredItems => recipes;

    /// <summary>
    /// Hands out the field itself, so the base class can both read a date and write it.
    /// </summary>
    protected override ref long Epoch(bool start) => ref start ? ref startUnixEpoch : ref endUnixEpoch;

    public override void UpdateSet(RecipeSetConfig setConfig, ILookup<string, RewardItemInfo> rewardsLookup)
    {
        // Merges by id and removes nothing: saved milestones stay even when the config lists none.
        foreach (var config in setConfig.RecipeSetMilestones)
            MergeMilestone(config.Id, config.Milestone, rewardsLookup[config.RecipeSetRewardId]);
    }
}
