/*
 * Describes a single entry of the recipe file's RecipeConfigsList, with its set, restaurant,
 * cooking method and cost, and offers it as an ICollectibleConfig beside FurnitureConfig. The
 * fields are filled first, then AfterRead checks the cost.
 */
namespace Quenby;

/// <summary>One dish.</summary>
public sealed class RecipeConfig : ICollectibleConfig, IJsonHooks
{
    public string id = "";
    public int recipeQuenbyId;
    public string recipeName = "";
    public string recipeDescription = "";
    public string recipeUnlockText = "";
    public string iconId = "";
    public string restaurantId = "";
    public string recipeSetName = "";
    public TaskType recipeTaskType;
    public int cost;
    public string taskId = "";
    public string cookingMethod = "";
    public bool ifShowPlate;

    public string Id => id;
    public int RecipeQuenbyId => recipeQuenbyId;
    public string RecipeName => recipeName;
    public string RecipeDescription => recipeDescription;
    public string RecipeUnlockText => recipeUnlockText;
    public string IconId => iconId;
    public string RestaurantId => restaurantId;
    public string RecipeSetName => recipeSetName;
    public TaskType RecipeTaskType => recipeTaskType;
    public int Cost => cost;
    public string TaskId => taskId;
    public string CookingMethod => cookingMethod;
    public bool IfShowPlate => ifShowPlate;

    /// <summary>
    /// A cost of 0 passes; a cost of -5 is refused, and ConfigManager then keeps its earlier
    /// recipes instead of taking any from this file.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(0, cost);
}
