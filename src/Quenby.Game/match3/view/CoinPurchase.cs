namespace Match3;

/// <summary>Spending coins in the middle of a level.</summary>
static class CoinPurchase
{
    /// <summary>Takes the coins, or opens the shop when there are too few.</summary>
    public static bool TryPay(FeatureController buyer, int price, string? itemId, string reason)
    {
        if (PlayerDataInfo.PlayerCoins < price)
        {
            buyer.DisplayViewHandler("Shop", FeatureEntryMethod.MATCH3);
            return false;
        }
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, price,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(-price, itemId, reason));
        return true;
    }
}
