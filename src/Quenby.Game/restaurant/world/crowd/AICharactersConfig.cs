/*
 * Nested data for choosing who appears in a restaurant: the root lists restaurants, a restaurant
 * lists categories by NPC type, and a category lists characters. The parameterless constructors
 * leave empty lists and empty strings rather than null. LobbyAIManager.GenerateNpc picks one entry
 * of a category at random and passes its id on as the skin id.
 */
namespace Quenby;

public enum AINpcType { CUSTOMER, CHEF }

/// <summary>Who visits and who cooks in each restaurant.</summary>
public sealed class AICharactersConfig
{
    public const string FilePath = "Data/Configs/AICharactersConfig";

    public List<AIRestaurantNpcPresetConfig> npcPresetConfigs = [];

    public AICharactersConfig() { }

    public AICharactersConfig(List<AIRestaurantNpcPresetConfig> npcPresetConfigs)
    {
        // Keeps the caller's own list, not a copy, so later changes to that list show here too.
        // The other constructors in the file do the same.
        this.npcPresetConfigs = npcPresetConfigs;
    }

    public List<AIRestaurantNpcPresetConfig> NpcPresetConfigs => npcPresetConfigs;
}

public sealed class AIRestaurantNpcPresetConfig
{
    public string restaurantId = "";
    public List<AINpcCategoryConfig> restaurantNpcList = [];

    public AIRestaurantNpcPresetConfig() { }

    public AIRestaurantNpcPresetConfig(string restaurantId, List<AINpcCategoryConfig> restaurantNpcList)
    {
        this.restaurantId = restaurantId;
        this.restaurantNpcList = restaurantNpcList;
    }

    public string RestaurantId => restaurantId;
    public List<AINpcCategoryConfig> RestaurantNpcList => restaurantNpcList;
}

public sealed class AINpcCategoryConfig
{
    public AINpcType npcType;
    public List<AINpcInfoConfig> npcInfoList = [];

    public AINpcCategoryConfig() { }

    public AINpcCategoryConfig(AINpcType npcType, List<AINpcInfoConfig> npcInfoList)
    {
        this.npcType = npcType;
        this.npcInfoList = npcInfoList;
    }

    public AINpcType NpcType => npcType;
    public List<AINpcInfoConfig> NpcInfoList => npcInfoList;

    /// <summary>
    /// Swaps the whole list instead of adding to it. A category with an empty list yields nobody,
    /// because GenerateNpc asks for at least one entry.
    /// </summary>
    public void SetNPCInfoList(List<AINpcInfoConfig> characters) => npcInfoList = characters;
}

/// <summary>One character; its id names its skin.</summary>
public sealed class AINpcInfoConfig
{
    public string id = "";
    public string gender = "";

    public AINpcInfoConfig() { }

    public AINpcInfoConfig(string id, string gender)
    {
        this.id = id;
        this.gender = gender;
    }

    public string Id => id;
    public string Gender => gender;
}
