namespace Quenby;

// A purchase is paid out, then saved, and only then confirmed. A crash in between may pay twice, but never not at all.
public sealed partial class IAPManager
{
    readonly List<StoreProduct> unacknowledged = [];
    readonly HashSet<string> acknowledged = [];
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

    /// <summary>Bought, but not yet paid out.</summary>
    public IReadOnlyList<StoreProduct> UnacknowledgedPurchases => unacknowledged;

    public static void UpdatePreregisteredPlayerStatus(bool isPreregistered)
    {
        if (isPreregistered && !PlayerDataInfo.IfPlayerPreregistered)
            PlayerDataUtils.SetPlayerAsPreregisteredPlayer();
    }

    /// <summary>The goods are in the live save: writes it, then closes the transaction.</summary>
    public void Acknowledge(StoreProduct product)
    {
        acknowledged.Add(product.TransactionId);
        unacknowledged.Remove(product);
        // If the save fails the transaction stays open, and the next start delivers it again.
        Log.Guard(() =>
        {
            PlayerDataManager.SaveData();
            storeController?.ConfirmPendingPurchase(product);
            Log.Info("Completed purchase with " + product.TransactionId);
        });
    }

    /// <summary>Always pending: only <see cref="Acknowledge"/> closes a transaction.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Log.Info("ProcessPurchase!");
        if (storeController?.IsDeferred(product) == true)
        {
            Log.Info("Product deferred " + product.Id);
            return PurchaseProcessingResult.Pending;
        }

        Log.Info($"ProcessPurchase: {(returnComplete ? "Complete." : "Pending.")}Product:{product.Id} - {product.TransactionId}");
        if (returnComplete)
            CompletePurchase(product);
        return PurchaseProcessingResult.Pending;
    }

    void CompletePurchase(StoreProduct product)
    {
        var isEarlyBird = product.Id == PREREGISTRATION_REWARD_PRODUCT_ID;
        UpdatePreregisteredPlayerStatus(isEarlyBird);
        if (isEarlyBird || acknowledged.Contains(product.TransactionId))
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
            if (unacknowledged.Contains(product) && purchaseListeners?.GetInvocationList().Contains(listener) == true)
                Log.Guard(() => listener(product));
        }
    }
}
