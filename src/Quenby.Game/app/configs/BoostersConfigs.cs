namespace Quenby;

/// <summary>How many of each booster a new player has, and what more cost.</summary>
public sealed class BoostersConfigs
{
    public const string FilePath = "Data/Configs/BoostersConfig";

    public BoosterConfigInfo doublePlanes = new();
    public BoosterConfigInfo rocketBomb = new();
    public BoosterConfigInfo rainbow = new();

    public BoostersConfigs() { }

    public BoostersConfigs(BoosterConfigInfo doublePlanes, BoosterConfigInfo rocketBomb, BoosterConfigInfo rainbow)
    {
        this.doublePlanes = doublePlanes;
        this.rocketBomb = rocketBomb;
        this.rainbow = rainbow;
    }

    public BoosterConfigInfo DoublePlanes => doublePlanes;
    public BoosterConfigInfo RocketBomb => rocketBomb;
    public BoosterConfigInfo Rainbow => rainbow;
}

public sealed class BoosterConfigInfo : StockConfigInfo
{
    /// <summary>The level before which the booster is taught.</summary>
    public int lesson;

    public BoosterConfigInfo() { }

    public BoosterConfigInfo(int amount, int cost, string iconId) : base(amount, cost, iconId) { }

    public int Lesson => lesson;
}
