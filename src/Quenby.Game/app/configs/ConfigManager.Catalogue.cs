/*
 * Answers questions about furniture, items, recipes, restaurants and characters from the loaded
 * configs. Lookups scan a list from the front, so the first match wins when ids repeat. A miss
 * gives null, a coming-soon set or a neutral value such as 0 or false, depending on the method.
 * Restaurants are mostly found by part of an id through FindRestaurant, while the other catalogues
 * compare whole ids. List getters hand out the configs' own lists.
 */
using static Quenby.CommonComingSoonIDs;
using RestaurantConfig = Quenby.RestaurantConfigs.RestaurantConfig;

namespace Quenby;

public static partial class ConfigManager
{
    public enum FurnitureGroupType { NONE, FLOOR_FURNITURE, FLOOR_WALLPAPER, FLOOR_CARPET, WALL_FURNITURE, WALL_WALLPAPER }

    public static FurnitureConfigs GetAllFurnitureConfigs() => furnitureConfigs;

    public static List<FurnitureConfig> GetFurnitureConfigs() => furnitureConfigs.FurnitureConfigsList;

    public static List<FurnitureRewardsConfig> GetFurnitureRewardsConfigs() => furnitureConfigs.FurnitureRewardsConfigList;

    public static List<FurnitureTypeConfig> GetFurnitureTypeConfigs() => furnitureConfigs.FurnitureTypeConfigList;

    public static List<FurnitureSetConfig> GetFurnitureSetConfigs() => furnitureConfigs.FurnitureSetConfigList;

    public static FurnitureConfig? GetFurnitureConfigById(string? furnitureId) =>
        GetFurnitureConfigs().Find(furniture => furniture.Id == furnitureId);

    /// <summary>An unknown id gives a fresh coming-soon set.</summary>
    public static FurnitureSetConfig GetFurnitureSetConfigById(string? setId) =>
        GetFurnitureSetConfigs().Find(set => set.Id == setId)
        ?? new FurnitureSetConfig(GENERAL_COMING_SOON_RESTAURANT_ID, GENERAL_COMING_SOON_FURNITURE_ICON_ID, "", [], false);

    /// <summary>
    /// The wall furniture arm is a numeric range, so it depends on the order of FurnitureType: a
    /// type inserted between TYPE_WALLDECORS and TYPE_WALLDECORXL becomes wall furniture without a
    /// change here. Types that no arm names count as floor furniture, and NONE is never returned.
    /// </summary>
    public static FurnitureGroupType GetFurnitureGroupType(FurnitureType furnitureType) => furnitureType switch
    {
        FurnitureType.TYPE_WALLPAPER => FurnitureGroupType.WALL_WALLPAPER,
        FurnitureType.TYPE_FLOOR => FurnitureGroupType.FLOOR_WALLPAPER,
        >= FurnitureType.TYPE_WALLDECORS and <= FurnitureType.TYPE_WALLDECORXL => FurnitureGroupType.WALL_FURNITURE,
        FurnitureType.TYPE_CARPETM or FurnitureType.TYPE_CARPETL => FurnitureGroupType.FLOOR_CARPET,
        _ => FurnitureGroupType.FLOOR_FURNITURE,
    };

    /// <summary>
    /// An id without a config is treated as TYPE_WALLPAPER and so gives WALL_WALLPAPER, not an
    /// error. Check GetFurnitureConfigById first where the difference matters.
    /// </summary>
    public static FurnitureGroupType GetFurnitureGroupType(string? id) =>
        GetFurnitureGroupType(GetFurnitureConfigById(id)?.FurnitureType.Id ?? FurnitureType.TYPE_WALLPAPER);

    public static List<ItemConfig> GetItemConfigs() => itemConfigs.ItemConfigsList;

    public static ItemConfig? GetItemConfigById(string? id) => GetItemConfigs().Find(item => item.Id == id);

    public static RecipeConfigs GetAllRecipeConfigs() => recipeConfigs;

    public static List<RecipeConfig> GetRecipeConfigs() => recipeConfigs.RecipeConfigsList;

    public static List<RecipeCookingMethodConfig> GetRecipeCookingMethodConfig() => recipeConfigs.RecipeCookingMethodConfigsList;

    public static List<RecipeRewardsConfig> GetRecipeRewardsConfig() => recipeConfigs.RecipeRewardsConfigsList;

    public static List<RecipeSetConfig> GetRecipeSetConfigs() => recipeConfigs.RecipeSetConfigsList;

    public static RecipeConfig? GetRecipeConfigById(string? recipeId) => GetRecipeConfigs().Find(recipe => recipe.Id == recipeId);

    /// <summary>An unknown id gives a fresh coming-soon set.</summary>
    public static RecipeSetConfig GetRecipeSetConfigById(string? setId) =>
        GetRecipeSetConfigs().Find(set => set.Id == setId)
        ?? new RecipeSetConfig(GENERAL_COMING_SOON_RESTAURANT_ID, 0, GENERAL_COMING_SOON_RECIPE_ICON_ID, "", []);

    public static List<RestaurantConfig> GetRestaurantConfigs() => restaurantConfigs.RestaurantConfigsList;

    public static RestaurantFurnitureConfigs GetRestaurantFurnitureConfigs() => restaurantFurnitureConfigs;

    public static RoomsConfig GetRoomsConfig() => roomsConfig;

    /// <summary>
    /// The coming-soon id is tested first because it has a fixed name text and needs no entry in
    /// the restaurant list.
    /// </summary>
    public static string? GetRestaurantNameIdById(string restaurantId) =>
        restaurantId == GENERAL_COMING_SOON_RESTAURANT_ID ? GENERAL_COMING_SOON : FindRestaurant(restaurantId)?.RestaurantNameTextId;

    /// <summary>
    /// Matches any part of the reference name, with case respected, and takes the first restaurant
    /// in list order.
    /// </summary>
    public static string? GetRestaurantIdByReferenceName(string restaurantRefName) =>
        GetRestaurantConfigs().Find(restaurant => restaurant.ReferenceName.Contains(restaurantRefName))?.Id;

    /// <summary>
    /// Returns 0 for an unknown restaurant. The coming-soon set gets Count + 1 in
    /// GetRestaurantRankIdByCollectionSetId, for example 6 with five restaurants, which is last
    /// only while no configured RankId exceeds the count.
    /// </summary>
    public static int GetRestaurantRankIdById(string restaurantId) => FindRestaurant(restaurantId)?.RankId ?? 0;

    /// <summary>A set names its restaurant after its last underscore; the coming-soon set ranks after them all.</summary>
    public static int GetRestaurantRankIdByCollectionSetId(string collectionSetId) =>
        collectionSetId == GENERAL_COMING_SOON_RESTAURANT_ID
            ? GetRestaurantConfigs().Count + 1
            : GetRestaurantRankIdById(collectionSetId[(collectionSetId.LastIndexOf('_') + 1)..]);

    /// <summary>
    /// Looks for the restaurant's id inside the set ids and judges by the first set that contains
    /// it. With no such set the answer is false.
    /// </summary>
    public static bool GetIfRestaurantIsEventSet(string restaurantId) =>
        GetFurnitureSetConfigs().Find(set => set.Id.Contains(restaurantId))?.IsEventSet ?? false;

    public static AICharactersConfig GetAICharactersConfig() => aiCharactersConfigs;

    public static LobbyAIManagerConfig GetLobbyAIManagerConfig() => lobbyAIManagerConfig;

    /// <summary>
    /// Flattens the characters of every preset of this restaurant, so they may be spread over
    /// several presets; the first group of the wanted type wins. The restaurant id must match
    /// exactly here, unlike in FindRestaurant.
    /// </summary>
    public static AINpcCategoryConfig? GetNpcByNpcType(string restaurantId, AINpcType npcType) =>
        aiCharactersConfigs.NpcPresetConfigs
            .Where(preset => preset.RestaurantId == restaurantId)
            .SelectMany(preset => preset.RestaurantNpcList)
            .FirstOrDefault(group => group.NpcType == npcType);

    /// <summary>
    /// Takes part of an id because a set id carries only its tail: "set_a_07" is cut to "07", which
    /// finds a restaurant whose id contains "07". A set id without an underscore is used whole. The
    /// part must not also occur in the id of an earlier restaurant, or that one is returned.
    /// </summary>
    static RestaurantConfig? FindRestaurant(string partOfId) => GetRestaurantConfigs().Find(restaurant => restaurant.Id.Contains(partOfId));
}
