namespace Quenby;

/// <summary>The stock of one booster or in-level tool: its type, how many the player holds, what one more costs, and its icon.</summary>
public abstract class StockInfo<TType>(TType type, StockConfigInfo configData) where TType : struct, Enum
{
    public TType Type = type;
    public int Amount = configData.amount;
    public int Cost = configData.cost;
    public string IconId = configData.iconId;

    /// <summary>Takes the price and icon that the config gives now; the amount held stays.</summary>
    protected void UpdateStock(StockConfigInfo config) => (Cost, IconId) = (config.cost, config.iconId);
}
