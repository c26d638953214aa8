namespace Quenby;

/// <summary>A recipe in the collection; its texts are empty if its config no longer exists.</summary>
public sealed class RecipeItem(RecipeConfig config) : CollectionItem(config.Id, config.RecipeTaskType)
{
    public RecipeConfig? Config => ConfigManager.GetRecipeConfigById(Id);

    protected override ShownFromConfig? Shown => Config is { } recipe
        ? new(recipe.RecipeName, recipe.RecipeDescription, recipe.RecipeUnlockText, recipe.IconId, recipe.RestaurantId,
            recipe.RecipeSetName, recipe.TaskId, recipe.Cost)
        : null;
}
