/*
 * Serves the settings of the match-3 game: retries, level rewards, power-up lists, booster icons
 * and cheat prices. Nearly everything comes from match3GeneralConfigs; only the cheat pack prices
 * are constants here. Retries and level rewards are read by position, so their list order is part
 * of the data's meaning.
 */
using Match3;

namespace Quenby;

public static partial class ConfigManager
{
    /// <summary>
    /// The pack prices are for the whole pack: GetCostOfCheat returns them as they are, without
    /// multiplying by the quantity.
    /// </summary>
    const int HammerPackCost = 2675;
    const int MicrowavePackCost = 5100;
    const int GlovePackCost = 4080;

    public static BoostersConfigs GetBoostersConfigs() => boostersConfigs;

    /// <summary>The limits of every board, such as its most colours and the most cells of a screen.</summary>
    public static Match3GeneralConfigs GetMatch3GeneralConfigs() => match3GeneralConfigs;

    public static CheatsConfigs GetCheatsConfigs() => cheatsConfigs;

    public static int GetNumberOfRetriesConfigs() => match3GeneralConfigs.Retries.Count;

    /// <summary>
    /// Counts from 0, so the highest valid value is GetNumberOfRetriesConfigs() - 1; anything
    /// outside throws.
    /// </summary>
    public static Retry GetRetryByNumRetries(int numRetries) => match3GeneralConfigs.Retries[numRetries];

    public static Rewards GetLevelRewards(int difficultyLevel) => match3GeneralConfigs.LevelRewards[difficultyLevel].Rewards;

    public static List<RemainingMovesMultiplier> GetRemainingMovesMultiplierList() => match3GeneralConfigs.RemainingMovesMultipliers;

    public static List<PowerUpType> GetAutoplayPowerUpExecutionOrder() => match3GeneralConfigs.AutoPlayPowerUpExecutionOrder;

    public static List<PowerUpType> RetrievePowerUpsThatCanBeSpawnedEndGame() => match3GeneralConfigs.PowerUpConversionList;

    /// <summary>
    /// A power-up without an entry in the reward list earns 0 coins.
    /// </summary>
    public static int GetEndGamePowerUpActivateCoinReward(PowerUpType powerUpType) =>
        match3GeneralConfigs.PowerUpAutoplayCoinReward.Find(reward => reward.PowerUp == powerUpType)?.RewardCoins ?? 0;

    /// <summary>
    /// A booster type not named here gives an empty icon name, while a named one whose purchase
    /// offer is missing from the configs throws in BoosterIcon.
    /// </summary>
    public static string GetBoosterIcon(BoosterType boosterType) => boosterType switch
    {
        BoosterType.TRIPLE_CHICK => BoosterIcon(PowerUps.DOUBLE_PLANES),
        BoosterType.SHARK_LION => BoosterIcon(PowerUps.ROCKET_BOMB),
        BoosterType.LAMI => BoosterIcon(PowerUps.RAINBOW),
        _ => "",
    };

    /// <summary>A single cheat has its configured price; any other quantity is the pack.</summary>
    public static int GetCostOfCheat(CheatType cheatType, int quantity) => cheatType switch
    {
        _ when quantity == 1 => match3GeneralConfigs.GetCostOfCheat(cheatType),
        CheatType.HAMMER => HammerPackCost,
        CheatType.MICROWAVE => MicrowavePackCost,
        CheatType.GLOVE => GlovePackCost,
        _ => 0,
    };

    static string BoosterIcon(PowerUps booster) =>
        match3GeneralConfigs.GetBoosterPurchaseInfo(booster)?.IconName ?? throw new KeyNotFoundException($"No booster offer {booster}");
}
