namespace Quenby;

/// <summary>A recipe in the collection; its texts are empty if its config no longer exists.</summary>
public sealed class RecipeItem(RecipeConfig config) : CollectionItem(config.Id, config.RecipeTaskType)
{
    public override string Name => Config?.RecipeName ?? "";
    public override string Description => Config?.RecipeDescription ?? "";
    public override string UnlockDescription => Config?.RecipeUnlockText ?? "";
    public override string IconId => Config?.IconId ?? "";
    public override string SetId => Config?.RestaurantId ?? "";
    public override string SetName => Config?.RecipeSetName ?? "";
    public override string TaskId => Config?.TaskId ?? "";
    public override int Cost => Config?.Cost ?? 0;

    public RecipeConfig? Config => ConfigManager.GetRecipeConfigById(Id);
}
