/*
 * Groups the stock settings of the three cheats, each a StockConfigInfo with amount, cost and
 * icon. ConfigManager.GetCostOfCheat reads its single price from match3GeneralConfigs and its pack
 * prices from constants, so a cost changed here does not change its answer.
 */
namespace Quenby;

/// <summary>How many of each cheat a new player has, and what more cost.</summary>
public sealed class CheatsConfigs
{
    public const string FilePath = "Data/Configs/CheatsConfig";

    public CheatsConfigInfo hammer = new();
    public CheatsConfigInfo microwave = new();
    public CheatsConfigInfo glove = new();

    public CheatsConfigs() { }

    public CheatsConfigs(CheatsConfigInfo hammer, CheatsConfigInfo microwave, CheatsConfigInfo glove)
    {
        this.hammer = hammer;
        this.microwave = microwave;
        this.glove = glove;
    }

    public CheatsConfigInfo Hammer => hammer;
    public CheatsConfigInfo Microwave => microwave;
    public CheatsConfigInfo Glove => glove;
}

public sealed class CheatsConfigInfo : StockConfigInfo
{
    public CheatsConfigInfo() { }

    public CheatsConfigInfo(int amount, int cost, string iconId) : base(amount, cost, iconId) { }
}
