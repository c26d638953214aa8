namespace Quenby;

/// <summary>How many lives there are, and how they come back.</summary>
public sealed class CurrencyConfigs
{
    public const string FilePath = "Data/Configs/CurrencyConfig";

    public int maxLives;
    public int timeToRefillLivesInSeconds;
    public int costToPurchaseAllLives;

    public CurrencyConfigs() { }

    public CurrencyConfigs(int maxLives, int timeToRefillLivesInSeconds, int costToPurchaseAllLives)
    {
        this.maxLives = maxLives;
        this.timeToRefillLivesInSeconds = timeToRefillLivesInSeconds;
        this.costToPurchaseAllLives = costToPurchaseAllLives;
    }

    public int MaxLives => maxLives;
    public int TimeToRefillLivesInSeconds => timeToRefillLivesInSeconds;
    public int CostToPurchaseAllLives => costToPurchaseAllLives;
}
