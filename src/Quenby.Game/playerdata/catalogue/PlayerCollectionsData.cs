/*
 * Owns the furniture and recipe collections of one save and brings both up to date with the
 * configs, starting from InitData.
 */
namespace Quenby;

/// <summary>The two collections as a part of the save.</summary>
public sealed class PlayerCollectionsData
{
    readonly FurnitureCatalogue furnitureCatalogue = new();
    readonly RecipeCatalogue recipeCatalogue = new();

    public FurnitureCatalogue FurnitureCatalogue => furnitureCatalogue;
    public RecipeCatalogue RecipeCatalogue => recipeCatalogue;

    /// <summary>
    /// Creates the collections only if the save has none. The update is needed for a loaded save
    /// too, because it rebuilds the lookups by id, which are not stored.
    /// </summary>
    public static void InitData(PlayerData playerData) => (playerData.CollectionsData ??= new PlayerCollectionsData())
        .UpdatePlayerCollectionsData(ConfigManager.GetAllFurnitureConfigs(), ConfigManager.GetAllRecipeConfigs());

    public void UpdatePlayerCollectionsData(FurnitureConfigs furnitureConfigs, RecipeConfigs recipeConfigs)
    {
        furnitureCatalogue.UpdateFromConfigs(furnitureConfigs);
        recipeCatalogue.UpdateFromConfigs(recipeConfigs);
    }
}
