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

public sealed class CheatsConfigInfo
{
    public int amount;
    public int cost;
    public string iconId = "";

    public CheatsConfigInfo() { }

    public CheatsConfigInfo(int amount, int cost, string iconId)
    {
        this.amount = amount;
        this.cost = cost;
        this.iconId = iconId;
    }

    public int Amount => amount;
    public int Cost => cost;
    public string IconId => iconId;
}
