/*
 * Turns the big steps into analytics events and appends them to a log named "attribution". A
 * purchase becomes one event named "purchase" whose four parameters are copied from the product
 * and the restore flag.
 */
namespace Quenby.Platform;

/// <summary>The attribution service, which learns of a player's few big steps.</summary>
public interface IAttribution
{
    void LogEvent(string name);

    void LogPurchase(StoreProduct product, bool isRestored);
}

public sealed class LocalAttribution : IAttribution
{
    public AnalyticsLog Recorded { get; } = new("attribution");

    public void LogEvent(string name) => Recorded.Append(new AnalyticsEvent(name, []));

    public void LogPurchase(StoreProduct product, bool isRestored) => Recorded.Append(new AnalyticsEvent("purchase",
        [("ProductId", product.Id), ("TransactionId", product.TransactionId), ("Price", product.PriceText), ("IsRestored", isRestored)]));
}
