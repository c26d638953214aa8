namespace Quenby.Platform;

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

/// <summary>A pending transaction stays open, and is offered again at every start until it is confirmed.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <param name="ProductIds">All are consumable; an id may occur more than once.</param>
/// <param name="ShowSheet">Asks the player to approve a purchase, for a store that has no screen of its own.</param>
public sealed record StoreConfiguration(IReadOnlyList<string> ProductIds, Action<StoreProduct> OnDeferred, Func<StoreProduct, Task<bool>> ShowSheet);

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message = null);

    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>The store's purchasing service.</summary>
public interface IStore
{
    void Initialize(StoreConfiguration configuration, IStoreListener listener);
}

/// <summary>The store, once it has been initialised.</summary>
public interface IStoreController
{
    /// <summary>None for an id that was not registered.</summary>
    StoreProduct? FindProduct(string productId);

    /// <summary>A product that has an open transaction is offered again, with no new charge.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes the transaction. Confirming twice is harmless.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>The payment is still waiting for approval.</summary>
    bool IsDeferred(StoreProduct product);

    /// <summary>Offers the open transactions again, then tells whether the store could be reached.</summary>
    Task<bool> RestoreTransactionsAsync();
}
