/*
 * Lists the items that a reward line can name by id, each sorted by class and then by kind.
 * CURRENCY, BOOSTER and CHEAT each have a kind field of their own on ItemConfig, while COLOR has
 * none. ConfigManager loads the list as one ItemConfigs record.
 */
namespace Quenby;

public enum ItemType { NORMAL, UNLIMITED }

/// <summary>
/// There is no NONE here, so a blank ItemConfig has the class CURRENCY, the zero value, with a
/// currency kind of NONE.
/// </summary>
public enum ItemClass { CURRENCY, BOOSTER, CHEAT, COLOR }

/// <summary>
/// NONE comes first in this enum and in the two after it, so a kind field that is not set reads as
/// NONE and not as a real kind.
/// </summary>
public enum PlayerCurrencyType { NONE, LIFE, COINS, STARS, EVENT }

public enum BoosterType { NONE, TRIPLE_CHICK, SHARK_LION, LAMI, RETRY_SHARK, RETRY_LION_CHICK, RETRY_LAMI_CHICK }

public enum CheatType { NONE, HAMMER, MICROWAVE, GLOVE }

/// <summary>The item file.</summary>
public sealed class ItemConfigs
{
    public const string FilePath = "Data/Configs/ItemConfig";

    public List<ItemConfig> ItemConfigsList = [];
}

/// <summary>What a reward's item id stands for.</summary>
public sealed class ItemConfig
{
    public string id = "";
    public ItemType itemType;
    public ItemClass itemClass;
    public PlayerCurrencyType playerCurrencyType;
    public BoosterType boosterType;
    public CheatType cheatType;
    public string itemName = "";
    public string iconId = "";
    public int rank;

    public ItemConfig() { }

    public ItemConfig(
        string id, ItemType itemType, ItemClass itemClass, PlayerCurrencyType playerCurrencyType, BoosterType boosterType,
        CheatType cheatType, string itemName, string iconId, int rank)
    {
        this.id = id;
        this.itemType = itemType;
        this.itemClass = itemClass;
        this.playerCurrencyType = playerCurrencyType;
        this.boosterType = boosterType;
        this.cheatType = cheatType;
        this.itemName = itemName;
        this.iconId = iconId;
        this.rank = rank;
    }

    public string Id => id;
    public ItemType ItemType => itemType;
    public ItemClass ItemClass => itemClass;
    public PlayerCurrencyType PlayerCurrencyType => playerCurrencyType;
    public BoosterType BoosterType => boosterType;
    public CheatType CheatType => cheatType;
    public string ItemName => itemName;
    public string IconId => iconId;
    public int Rank => rank;
}
