using Match3;

namespace Quenby;

/// <summary>The prices, rewards and limits that hold for every level.</summary>
public sealed class Match3GeneralConfigs : IJsonHooks
{
    public const string FilePath = "Data/Configs/Match3GeneralConfig";

    // With fewer than three colours a cell can find each of them already paired beside it, on its left and above, so the board
    // cannot be filled without lines of three, and clears itself before the player moves.
    const int LeastColours = 3;

    /// <summary>Every colour that a piece can have.</summary>
    static readonly int MostColours = Enum.GetValues<PieceColor>().Length - 1;

    public int MaxColumnsOnScreen;
    public int MaxRowsOnScreen;
    public int MinColorLimit;
    public int MaxColorLimit;
    public int MaxObjective;
    public List<PowerUpsPurchaseCost> CheatsPurchaseCosts = [];
    public List<PowerUpsPurchaseCost> BoostersPurchaseCosts = [];
    public int MaxLives;
    public int TimeToRefillLivesInSeconds;
    public int CostToPurchaseAllLives;
    public List<Match3Combinable> Match3CombinablesList = [];
    public List<Retry> Retries = [];
    public List<LevelReward> LevelRewards = [];
    public List<PowerUpType> PostActivatePowerUpExecutionList = [];
    public List<PowerUpAutoplayReward> PowerUpAutoplayCoinReward = [];
    public List<PowerUpType> AutoPlayPowerUpExecutionOrder = [];
    public List<PowerUpType> PowerUpConversionList = [];
    public List<RemainingMovesMultiplier> RemainingMovesMultipliers = [];
    public float BoardTotalMovementTime;
    public float BoardGapUnitSpace;
    public float PieceDropTime;
    public float PieceSwapTime;

    public PowerUps GetPowerUpFromCombinable(string powerUp1, string powerUp2) =>
        Match3CombinablesList
            .Find(pair => (pair.PowerUp1, pair.PowerUp2) == (powerUp1, powerUp2) || (pair.PowerUp2, pair.PowerUp1) == (powerUp1, powerUp2))
            ?.ResultCombinablePowerUp ?? PowerUps.NONE;

    public int GetCostOfCheat(CheatType cheat) => GetCostOfCheat(cheat switch
    {
        CheatType.HAMMER => PowerUps.HAMMER,
        CheatType.MICROWAVE => PowerUps.MICROWAVE,
        CheatType.GLOVE => PowerUps.GLOVE,
        _ => PowerUps.NONE,
    });

    /// <summary>A cheat without a price can never be afforded.</summary>
    public int GetCostOfCheat(PowerUps cheat) => CheatsPurchaseCosts.Find(cost => cost.Cheat == cheat)?.PurchaseCost ?? int.MaxValue;

    public PowerUpsPurchaseCost? GetBoosterPurchaseInfo(PowerUps cheat) => BoostersPurchaseCosts.Find(cost => cost.Cheat == cheat);

    // Levels are held to these limits, so each is held to what the board plays. A failed level offers the retry of its
    // number, and the first one at least; a cleared level is paid by its difficulty, the first at least; and the moves left
    // at its end each turn a piece into a power-up drawn from the conversion list.
    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(1, MaxColumnsOnScreen);
        ConfigValue.AtLeast(1, MaxRowsOnScreen);
        ConfigValue.Within(LeastColours, MostColours, MinColorLimit);
        ConfigValue.Within(Math.Clamp(MinColorLimit, LeastColours, MostColours), MostColours, MaxColorLimit);
        ConfigValue.NotEmpty(Retries);
        ConfigValue.NotEmpty(LevelRewards);
        ConfigValue.NotEmpty(PowerUpConversionList);
    }
}

public sealed class PowerUpsPurchaseCost : IJsonHooks
{
    public PowerUps Cheat;
    public string IconName = "";
    public int PurchaseCost;

    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(0, PurchaseCost);
}

public sealed class Match3Combinable
{
    public string CombinableId = "";
    public string PowerUp1 = "";
    public string PowerUp2 = "";
    public PowerUps ResultCombinablePowerUp;
}

/// <summary>What is offered when the moves have run out.</summary>
public sealed class Retry : IJsonHooks
{
    public int Cost;
    public int ExtraMoves;
    public List<PowerUpType> Offerings = [];

    public Retry() { }

    public Retry(int cost, int extraMoves, List<PowerUpType> offerings)
    {
        Cost = cost;
        ExtraMoves = extraMoves;
        Offerings = offerings;
    }

    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, Cost);
        ConfigValue.AtLeast(0, ExtraMoves);
    }
}

public sealed class LevelReward
{
    public int DifficultyLevel;
    public Rewards Rewards = new();

    public LevelReward() { }

    public LevelReward(int difficultyLevel)
    {
        DifficultyLevel = difficultyLevel;
    }
}

public sealed class Rewards : IJsonHooks
{
    public int Coins;
    public int Stars;

    public void SetCoins(int coins) => Coins = coins;

    public void SetStars(int stars) => Stars = stars;

    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, Coins);
        ConfigValue.AtLeast(0, Stars);
    }
}

public sealed class PowerUpAutoplayReward : IJsonHooks
{
    public PowerUpType PowerUp;
    public int RewardCoins;

    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(0, RewardCoins);
}

public sealed class RemainingMovesMultiplier : IJsonHooks
{
    public int MovesLeft;
    public float Multiplier;

    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, MovesLeft);
        ConfigValue.AtLeast(0f, Multiplier);
    }
}
