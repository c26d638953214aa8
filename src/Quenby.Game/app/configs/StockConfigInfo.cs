namespace Quenby;

/// <summary>How many of one booster or in-level tool a new player has, what one more costs, and its icon.</summary>
public abstract class StockConfigInfo : IJsonHooks
{
    public int amount;
    public int cost;
    public string iconId = "";

    protected StockConfigInfo() { }

    protected StockConfigInfo(int amount, int cost, string iconId)
    {
        this.amount = amount;
        this.cost = cost;
        this.iconId = iconId;
    }

    public int Amount => amount;
    public int Cost => cost;
    public string IconId => iconId;

    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, amount);
        ConfigValue.AtLeast(0, cost);
    }
}
