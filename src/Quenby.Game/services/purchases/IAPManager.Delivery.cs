namespace Quenby;

// A purchase is paid out, then saved, and only then confirmed. The save names the transaction, so a crash in between cannot pay it twice.
public sealed partial class IAPManager
{
    readonly List<StoreProduct> unacknowledged = [];
    readonly HashSet<string> pendingProductIds = [];

    /// <summary>Payments that the store offered while no save was loaded, to be delivered once one is.</summary>
    readonly List<StoreProduct> awaitingSave = [];
    Action<StoreProduct>? purchaseListeners;

    /// <summary>
    /// Every listener hears of every purchase; the product's owner pays it out and calls <see cref="Acknowledge"/>.
    /// A purchase that nobody acknowledged is offered to each later listener on the frame after it subscribes.
    /// </summary>
    public event Action<StoreProduct> OnPurchaseCompleteEvent
    {
        add
        {
            purchaseListeners += value;
            if (unacknowledged.Count > 0)
                CatchUp(value, [.. unacknowledged]).Forget();
        }
        remove => purchaseListeners -= value;
    }

    public static void UpdatePreregisteredPlayerStatus(bool isPreregistered)
    {
        if (isPreregistered && !PlayerDataInfo.IfPlayerPreregistered)
            PlayerDataUtils.SetPlayerAsPreregisteredPlayer();
    }

    /// <summary>Ordered, and so far neither failed nor paid out. A deferred payment stays so across a restart.</summary>
    public bool IsPending(string productId) => pendingProductIds.Contains(productId);

    /// <summary>The goods are in the live save: writes it, closes the transaction, and uploads the save.</summary>
    /// <param name="seasonId">For a season pass, the season that it went to, which the save names with the transaction.</param>
    public void Acknowledge(StoreProduct product, string? seasonId = null)
    {
        PlayerDataUtils.MarkTransactionPaid(product.TransactionId, product.Id, seasonId);
        unacknowledged.RemoveAll(waiting => waiting.TransactionId == product.TransactionId);
        pendingProductIds.Remove(product.Id);
        // If the save fails the transaction stays open, and the next start delivers it again. Once confirmed it is never
        // offered again, so the cloud copy gets it at once rather than after a quiet spell that a device may not live to see.
        Log.Guard(() =>
        {
            PlayerDataManager.SaveData();
            storeController?.ConfirmPendingPurchase(product);
            Log.Info("Completed purchase with " + product.TransactionId);
            PlayerDataManager.UploadNow();
        });
    }

    /// <summary>
    /// Offers the purchases that the live save took over from a save it replaced, as the store offers open ones: the
    /// product's owner pays each into this save once, and the save names it from then on.
    /// </summary>
    public void PayOwedPurchases()
    {
        if (!returnComplete || !PlayerDataInfo.Initialized)
            return;
        var offered = awaitingSave.ToList();
        awaitingSave.Clear();
        foreach (var product in offered)
            CompletePurchase(product);
        foreach (var (transactionId, productId) in PlayerDataInfo.PlayerShopPurchaseData.OwedPurchases.ToList())
        {
            if (unacknowledged.Exists(waiting => waiting.TransactionId == transactionId))
                continue;
            var product = storeController?.FindProduct(productId) ?? new StoreProduct(productId, productId, "", true);
            Log.Info($"Paying {productId} of {transactionId}, which a replaced save held");
            CompletePurchase(product with { TransactionId = transactionId });
        }
    }

    /// <summary>Always pending: only <see cref="Acknowledge"/> closes a transaction.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Log.Info("ProcessPurchase!");
        pendingProductIds.Add(product.Id);
        if (storeController?.IsDeferred(product) == true)
        {
            Log.Info("Product deferred " + product.Id);
            return PurchaseProcessingResult.Pending;
        }

        Log.Info($"ProcessPurchase: {(returnComplete ? "Complete." : "Pending.")}Product:{product.Id} - {product.TransactionId}");
        if (returnComplete && !PlayerDataInfo.Initialized)
        {
            // Such as a deferred payment approved while a start is refused: its transaction stays open until a save is there.
            Log.Info($"{product.TransactionId} waits for a save to be loaded");
            if (!awaitingSave.Exists(waiting => waiting.TransactionId == product.TransactionId))
                awaitingSave.Add(product);
        }
        else if (returnComplete)
            CompletePurchase(product);
        return PurchaseProcessingResult.Pending;
    }

    void CompletePurchase(StoreProduct product)
    {
        var isEarlyBird = product.Id == PREREGISTRATION_REWARD_PRODUCT_ID;
        UpdatePreregisteredPlayerStatus(isEarlyBird);
        if (isEarlyBird || PlayerDataInfo.PlayerShopPurchaseData.IsTransactionPaid(product.TransactionId))
        {
            Acknowledge(product);
            return;
        }

        Log.Info("Completing purchase for " + product.TransactionId);
        if (!unacknowledged.Contains(product))
            unacknowledged.Add(product);
        Log.GuardEach(purchaseListeners, product);
    }

    async Task CatchUp(Action<StoreProduct> listener, StoreProduct[] missed)
    {
        await MainThread.NextFrame();
        foreach (var product in missed)
        {
            if (unacknowledged.Contains(product) && !PlayerDataInfo.PlayerShopPurchaseData.IsTransactionPaid(product.TransactionId)
                && purchaseListeners?.GetInvocationList().Contains(listener) == true)
                Log.Guard(() => listener(product));
        }
    }
}
