namespace Quenby;

/// <summary>The game's one gateway to the store: registers the products, starts purchases and answers prices.</summary>
public sealed partial class IAPManager : SceneSingleton<IAPManager>, IStoreListener
{
    /// <summary>When false, every purchase stays pending at the store and nothing is delivered.</summary>
    public bool returnComplete = true;

    IStoreController? storeController;
    bool isInitializing;

    /// <summary>Raised once. Whoever comes later asks <see cref="IsInitialized"/>.</summary>
    public event Action? OnInitializedEvent;

    public event Action<StoreProduct, PurchaseFailureReason>? OnPurchaseFailedEvent;

    public static string PREREGISTRATION_REWARD_PRODUCT_ID => Settings.Current.productIdPrefix + "early_bird_reward";
    public static string SEASON_PASS_PRODUCT_ID => Settings.Current.productIdPrefix + "seasonpass";

    public bool IsInitialized() => storeController != null;

    /// <summary>Why the last set-up of the store failed, until another one starts.</summary>
    public InitializationFailureReason? InitializationFailure { get; private set; }

    /// <summary>Does nothing while an earlier call is unanswered, or after one has succeeded.</summary>
    public void Initialize()
    {
        if (!IsInitialized() && !isInitializing)
            InitializePurchasing();
    }

    /// <summary>False if the request is refused. Otherwise the outcome comes later, through one of the two events.</summary>
    public bool BuyProductID(string productId)
    {
        if (storeController == null)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return false;
        }
        if (!CanKeepWhatIsBought())
        {
            Log.Warning("BuyProductID FAIL. The save cannot be written, so nothing bought could be kept.");
            SaveNotice.ShowPurchaseRefused();
            return false;
        }
        try
        {
            if (storeController.FindProduct(productId) is not { IsAvailable: true } product)
            {
                Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                return false;
            }
            Log.Info($"Purchasing product asychronously: '{productId}'");
            storeController.InitiatePurchase(product);
            pendingProductIds.Add(productId);
            return true;
        }
        catch (Exception error)
        {
            Log.Error("BuyProductID: FAIL. Exception during purchase. " + error);
            return false;
        }
    }

    /// <summary>Empty until the store is initialised, and for a product that it does not list.</summary>
    public string GetProductPriceFromStore(string productId)
    {
        var product = storeController?.FindProduct(productId);
        if (product == null && IsInitialized())
            Log.Warning($"Product {productId} is not available in the catalog!");
        return product?.PriceText ?? "";
    }

    public void RestorePurchases()
    {
        if (storeController == null)
            Log.Info("RestorePurchases FAIL. Not initialized.");
        else if (Settings.Current.platform != PlatformName.IPhone && !OperatingSystem.IsMacOS())
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Settings.Current.platform}");
        else
            Restore(storeController).Forget();
    }

    public void OnInitialized(IStoreController controller)
    {
        Log.Info("OnInitialized IAPManager: Completed! ");
        (storeController, isInitializing) = (controller, false);
        Log.GuardEach(OnInitializedEvent);
        Log.Guard(PayOwedPurchases);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        (isInitializing, InitializationFailure) = (false, reason);
        Log.Warning("OnInitializeFailed IAPManager InitializationFailureReason:" + (message ?? reason.ToString()));
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        pendingProductIds.Remove(product.Id);
        foreach (var listener in Delegate.EnumerateInvocationList(OnPurchaseFailedEvent))
            Log.Guard(() => listener(product, reason));
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    protected override void OnDeactivated()
    {
        purchaseListeners = null;
        OnPurchaseFailedEvent = null;
    }

    // A save written now shows that the goods can be kept, before anything is charged.
    static bool CanKeepWhatIsBought()
    {
        if (!PlayerDataInfo.Initialized)
            return true;
        try
        {
            PlayerDataManager.SaveData();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Error(error.Message);
            return false;
        }
    }

    static void OnDeferredPurchase(StoreProduct product) => Log.Info($"Purchase of {product.Id} is deferred");

    static void OnRestore(bool success) => Log.Info(success ? "Restore Successful" : "Restore Failed");

    static async Task Restore(IStoreController store)
    {
        Log.Info("RestorePurchases started ...");
        var success = await store.RestoreTransactionsAsync();
        Log.Info($"RestorePurchases continuing: {success}. If no further messages, no purchases available to restore.");
        OnRestore(success);
    }

    /// <summary>Every product that the game sells, in the order in which the store is told of them.</summary>
    public static string[] ProductIds() =>
    [
        .. ConfigManager.GetShopConfigs().ShopItemConfigs.Select(item => item.productId),
        .. ConfigManager.GetPiggyBankEventConfigs().PiggyBankEventConfigsList.SelectMany(bank => bank.claimIAP).Distinct(),
        PREREGISTRATION_REWARD_PRODUCT_ID,
        SEASON_PASS_PRODUCT_ID,
    ];

    void InitializePurchasing()
    {
        (isInitializing, InitializationFailure) = (true, null);
        Services.Store.Initialize(new StoreConfiguration(ProductIds(), OnDeferredPurchase, PurchaseSheet.Ask), this);
    }
}
