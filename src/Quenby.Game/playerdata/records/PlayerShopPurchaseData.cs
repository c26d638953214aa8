namespace Quenby;

/// <summary>How often one shop item has been bought.</summary>
public sealed class ShopPurchaseItemData(string id, string productId)
{
    readonly string id = id;
    readonly string productId = productId;
    int purchaseCount;

    public string Id => id;
    public string ProductId => productId;
    public int PurchaseCount => purchaseCount;

    public void IncrementPurchaseCount() => purchaseCount++;
    public void ResetPurchaseCount() => purchaseCount = 0;
}

/// <summary>The purchase counts of the shop's items, and the store transactions that were last paid out.</summary>
public sealed class PlayerShopPurchaseData
{
    // Only a transaction that is still open can come again, and each product has one at most.
    const int RememberedTransactions = 32;

    readonly List<ShopPurchaseItemData> shopPurchaseItemDataList = [];
    readonly List<string> paidTransactionIds = [];

    public static void InitData(PlayerData playerData) =>
        (playerData.ShopPurchaseData ??= new PlayerShopPurchaseData()).UpdatePlayerShopPurchaseData(ConfigManager.GetShopConfigs());

    public void UpdatePlayerShopPurchaseData(ShopConfigs shopConfigs)
    {
        foreach (var config in shopConfigs.ShopItemConfigs)
        {
            if (RecordsOf(config.id).Count == 0)
                shopPurchaseItemDataList.Add(new ShopPurchaseItemData(config.id, config.productId));
        }
    }

    public void IncrementShopItemPurchaseCount(string id) => RecordsOf(id).ForEach(item => item.IncrementPurchaseCount());
    public void ResetShopItemPurchaseCount(string id) => RecordsOf(id).ForEach(item => item.ResetPurchaseCount());
    public int GetShopItemPurchaseCount(string id) => RecordsOf(id).FirstOrDefault()?.PurchaseCount ?? 0;

    public bool IsTransactionPaid(string transactionId) => paidTransactionIds.Contains(transactionId);

    public void MarkTransactionPaid(string transactionId)
    {
        paidTransactionIds.Remove(transactionId);
        paidTransactionIds.Add(transactionId);
        if (paidTransactionIds.Count > RememberedTransactions)
            paidTransactionIds.RemoveAt(0);
    }

    List<ShopPurchaseItemData> RecordsOf(string id) => shopPurchaseItemDataList.FindAll(item => item.Id == id);
}
