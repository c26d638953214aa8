/*
 * Reports shop and purchase activity and keeps the counters behind it. An attempt is counted when
 * a purchase starts. The event for a completed purchase goes out before its attempts are forgotten
 * and its price is added to the money spent. Prices come from the dollar table, looked up by pack
 * name. Counting has guards of its own, so it goes on even when an event fails.
 */
using static Quenby.EVENT_NAMES_REF;
using static Quenby.PlayerDataInfo;

namespace Quenby;

public static partial class PlayerAnalyticsController
{
    /// <summary>By pack name, which is the product id without its prefix. Reports use dollars whatever the store charges.</summary>
    static readonly Dictionary<string, decimal> SHOP_PRODUCTS_USD_PRICING_DICT = new()
    {
        ["coin_pack_1"] = 0.99m,
        ["coin_pack_2"] = 4.99m,
        ["coin_pack_3"] = 9.99m,
        ["coin_pack_4"] = 19.99m,
        ["coin_pack_5"] = 49.99m,
        ["coin_pack_6"] = 99.99m,
        ["expert_pack"] = 54.99m,
        ["advanced_pack"] = 24.99m,
        ["first_purchase_pack"] = 0.99m,
        ["intermediate_pack"] = 10.99m,
        ["junior_pack"] = 5.99m,
        ["master_pack"] = 109.99m,
        ["piggybank_0299"] = 2.99m,
        ["piggybank_0499_a"] = 4.99m,
        ["piggybank_0499"] = 4.99m,
        ["starter_pack"] = 2.99m,
        ["seasonpass"] = 12.99m,
    };

    static (string, object?) PurchasePlatform => ("PurchasePlatform", Settings.Current.platform.ToString());

    public static void LogShopPurchaseInitiatedEvent(string productId) => Send(SHOP_PURCHASE_INITIATED, () =>
    {
        // Counted before the parameters are read, so the number includes this attempt: the first
        // try of a product reports 1 and the second 2.
        PlayerAnalyticsDataUtils.UpdatePurchaseAttemptDictDataFromKey(productId, resetValue: false);
        return
        [
            Player, ("GoldBeforePurchase", PlayerCoins), ("DayOfPlay", DaysOfPlay), AttemptsToBuy(productId),
            ("InitiationTime", Now), ("PurchasePrice", UsdPrice(productId)), ("PackageId", productId),
        ];
    });

    public static void LogShopPurchaseSuccessfulEvent(StoreProduct product)
    {
        var price = UsdPrice(product.Id);
        // Built while the old counters still stand. After two attempts this reports 2, along with
        // the first-purchase flag as it was; the steps below then clear both.
        Send(SHOP_PURCHASE_SUCCESSFUL, () =>
        [
            Player, LevelNumber, ("DayOfPlay", DaysOfPlay), ("CoinsAfterPurchase", PlayerCoins), AttemptsToBuy(product.Id),
            ("PurchaseTime", Now), ("PurchasePrice", price), PurchasePlatform, ("IsFirstTimePurchase", AnalyticsData.IsFirstPurchase),
            ("TransactionId", product.TransactionId), ("PackageID", product.Id),
        ]);
        CountPurchase(product, price);
        Log.Guard(PlayerAnalyticsDataUtils.UpdateIsFirstPurchase);
    }

    public static void LogSNGPurchaseComplete(StoreProduct product)
    {
        Log.Info("Reporting a purchase to the attribution service");
        Log.Guard(() => Services.Attribution.LogPurchase(product, isRestored: false));
    }

    /// <summary>
    /// Needs three counts in the order featured, package, gold. A shorter array fails inside the
    /// guard, and no event goes out.
    /// </summary>
    public static void LogShopClosedEvent(int[] categoryTaps) => Send(SHOP_CATEGORIES_TAPPED_COUNT, () =>
        [Player, ("FeaturedCategoryClicks", categoryTaps[0]), ("PackageCategoryClicks", categoryTaps[1]), ("GoldCategoryClicks", categoryTaps[2])]);

    static (string, object?) AttemptsToBuy(string productId) => ("PurchaseAttemptNumber", AnalyticsData.PurchaseAttemptDict.GetValueOrDefault(productId));

    /// <summary>
    /// Also used for the premium season pass. Both changes share one guard, so the money is not
    /// added if removing the attempts throws.
    /// </summary>
    static void CountPurchase(StoreProduct product, decimal price) => Log.Guard(() =>
    {
        PlayerAnalyticsDataUtils.UpdatePurchaseAttemptDictDataFromKey(product.Id, resetValue: true);
        PlayerAnalyticsDataUtils.IncrementTotalRealMoneySpentAmount(price);
    });

    /// <summary>
    /// An unlisted pack gives 0 and a warning, so the event still goes out and the total spent does
    /// not change.
    /// </summary>
    static decimal UsdPrice(string productId)
    {
        if (SHOP_PRODUCTS_USD_PRICING_DICT.TryGetValue(Settings.Current.PackName(productId), out var price))
            return price;
        Log.Warning($"No dollar price is known for {productId}.");
        return 0;
    }
}
