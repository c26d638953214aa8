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

/// <summary>The purchase counts of the shop's items, and the store transactions whose goods this save holds or is owed.</summary>
public sealed class PlayerShopPurchaseData
{
    readonly List<ShopPurchaseItemData> shopPurchaseItemDataList = [];

    // Kept for good, since another device's copy of the save may name a transaction long after it was paid here.
    readonly List<string> paidTransactionIds = [];

    // The product of each transaction named here; a transaction paid before products were noted has none.
    readonly SerializedDictionary<string, string> transactionProductIds = [];

    // Paid into a save that this one replaced, and not yet into this one.
    readonly List<string> owedTransactionIds = [];

    // The season that each season pass named here was bought for: the one that its buyer saw. Saves from before name none.
    readonly SerializedDictionary<string, string> passSeasonIds = [];

    // The season whose pass was last ordered on this device, until a pass comes or the purchase fails: a payment that this
    // device's store delivers late belongs to it. Another device's order means nothing to this device's store.
    string orderedPassSeasonId = "";

    public static void InitData(PlayerData playerData) =>
        (playerData.ShopPurchaseData ??= new PlayerShopPurchaseData()).UpdatePlayerShopPurchaseData(ConfigManager.GetShopConfigs());

    public IReadOnlyList<string> PaidTransactionIds => paidTransactionIds;

    /// <summary>Each owed transaction with its product.</summary>
    public IEnumerable<(string TransactionId, string ProductId)> OwedPurchases =>
        owedTransactionIds.Where(transactionProductIds.ContainsKey).Select(id => (id, transactionProductIds[id]));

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

    /// <param name="seasonId">For a season pass, the season that it went to.</param>
    public void MarkTransactionPaid(string transactionId, string productId, string? seasonId = null)
    {
        owedTransactionIds.Remove(transactionId);
        if (!IsTransactionPaid(transactionId))
            paidTransactionIds.Add(transactionId);
        transactionProductIds[transactionId] = productId;
        if (seasonId == null)
            return;
        passSeasonIds[transactionId] = seasonId;
        orderedPassSeasonId = "";
    }

    public void OrderSeasonPass(string seasonId) => orderedPassSeasonId = seasonId;
    public void CancelSeasonPassOrder() => orderedPassSeasonId = "";

    /// <summary>Keeps the order of the save that this one replaces on this device, even none, in place of its own.</summary>
    public void TakeOrderOf(PlayerShopPurchaseData replaced) => orderedPassSeasonId = replaced.orderedPassSeasonId;

    /// <summary>
    /// The season that a season pass was bought for: as its save names it, or as ordered here when the store brings it. Null
    /// for a pass that a save from before seasons were named took over, which goes to the season that runs.
    /// </summary>
    public string? SeasonOfPass(string transactionId) =>
        passSeasonIds.TryGetValue(transactionId, out var seasonId) ? seasonId
        : owedTransactionIds.Contains(transactionId) || orderedPassSeasonId == "" ? null
        : orderedPassSeasonId;

    /// <summary>
    /// Makes this save owe the goods of every transaction that the replaced one holds or is owed and this one does not,
    /// so that none is lost and none is paid twice. Answers how many it took on.
    /// </summary>
    public int TakeOverPurchasesOf(PlayerShopPurchaseData replaced)
    {
        var taken = 0;
        foreach (var id in replaced.paidTransactionIds.Concat(replaced.owedTransactionIds))
        {
            if (IsTransactionPaid(id) || owedTransactionIds.Contains(id))
                continue;
            if (replaced.transactionProductIds.GetValueOrDefault(id) is not { } productId)
            {
                Log.Warning($"The replaced save holds the purchase {id}, paid before purchases named their product; it cannot be carried over.");
                continue;
            }
            owedTransactionIds.Add(id);
            transactionProductIds[id] = productId;
            if (replaced.passSeasonIds.GetValueOrDefault(id) is { } seasonId)
                passSeasonIds[id] = seasonId;
            taken++;
        }
        return taken;
    }

    List<ShopPurchaseItemData> RecordsOf(string id) => shopPurchaseItemDataList.FindAll(item => item.Id == id);
}
