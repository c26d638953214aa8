/*
 * Carries the lives settings from their file to the game: ConfigManager loads one record and
 * serves its three numbers through its own getters. AfterRead checks them before the record
 * replaces the one in use, so a refused value leaves the earlier settings standing.
 */
namespace Quenby;

/// <summary>How many lives there are, and how they come back.</summary>
public sealed class CurrencyConfigs : IJsonHooks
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

    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(1, maxLives);
        ConfigValue.AtLeast(1, timeToRefillLivesInSeconds);
        // Zero passes here, so a refill may cost nothing, while the cap and the refill time start
        // at 1: a maxLives of 0 is refused with "maxLives is 0, and must be at least 1."
        ConfigValue.AtLeast(0, costToPurchaseAllLives);
    }
}
