/*
 * Keeps the stocks of the hammer, microwave and glove in the save. InitData creates the record if
 * it is absent, then has UpdatePlayerCheatsData create each missing stock and apply the current
 * config to all three, new or loaded.
 */
namespace Quenby;

/// <summary>The stock of one in-level tool.</summary>
public sealed class CheatInfo(CheatType type, CheatsConfigInfo configData) : StockInfo<CheatType>(type, configData)
{
    public void UpdateCheatInfo(CheatsConfigInfo config) => UpdateStock(config);
}

/// <summary>The three in-level tools.</summary>
public sealed class PlayerCheatsData
{
    public CheatInfo Hammer = null!;
    public CheatInfo Microwave = null!;
    public CheatInfo Glove = null!;

    public static void InitData(PlayerData playerData) =>
        (playerData.CheatsData ??= new PlayerCheatsData()).UpdatePlayerCheatsData(ConfigManager.GetCheatsConfigs());

    public void UpdatePlayerCheatsData(CheatsConfigs config)
    {
        (Hammer ??= new CheatInfo(CheatType.HAMMER, config.hammer)).UpdateCheatInfo(config.hammer);
        (Microwave ??= new CheatInfo(CheatType.MICROWAVE, config.microwave)).UpdateCheatInfo(config.microwave);
        (Glove ??= new CheatInfo(CheatType.GLOVE, config.glove)).UpdateCheatInfo(config.glove);
    }

    /// <summary>
    /// Gives the save's own object, so changing it changes the save. A type with no stock here
    /// gives null, which the caller has to handle.
    /// </summary>
    public CheatInfo? GetCheat(CheatType type) => type switch
    {
        CheatType.HAMMER => Hammer,
        CheatType.MICROWAVE => Microwave,
        CheatType.GLOVE => Glove,
        _ => null,
    };
}
