using System.Text.Json;

namespace Quenby.Platform;

/// <summary>A store in which no money moves. Prices come from a catalogue file, and purchases go through a ledger on disk.</summary>
public sealed class LocalStore : LocalService, IStore, IStoreController
{
    public const string CataloguePath = "Data/Configs/StoreCatalogue";

    const string EarlyBirdPack = "early_bird_reward";

    readonly StoreLedger ledger = StoreLedger.Load();
    Dictionary<string, StoreProduct> products = [];
    StoreConfiguration configuration = null!;
    IStoreListener listener = null!;
    bool isSheetShown, declineNext, deferNext;

    public int OpenTransactionCount => ledger.Open.Count;

    /// <summary>Whether the next payment is to be refused or to wait.</summary>
    public override bool HasMishapPlanned => base.HasMishapPlanned || declineNext || deferNext;

    /// <summary>The next payment is refused after the player has approved it.</summary>
    public void DeclineNext() => declineNext = true;

    /// <summary>The next payment waits for <see cref="ApproveDeferred"/>.</summary>
    public void DeferNext() => deferNext = true;

    public void ApproveDeferred()
    {
        foreach (var transaction in ledger.Open.Where(transaction => transaction.isDeferred))
        {
            transaction.isDeferred = false;
            MainThread.Post(() => Offer(transaction));
        }
        ledger.Save();
    }

    public void Initialize(StoreConfiguration configuration, IStoreListener listener)
    {
        (this.configuration, this.listener) = (configuration, listener);
        Connect().Forget();
    }

    /// <summary>
    /// Each pack of a catalogue whose price is not a text that names an amount of 0 or more, and each pack sold that it has no
    /// price for, with why. A catalogue that is not a JSON object has none: the store then says that it has no products.
    /// </summary>
    public static List<(string Pack, string Why)> UnusablePrices(string catalogue, IEnumerable<string> soldPacks)
    {
        JsonElement prices;
        try
        {
            using var document = JsonDocument.Parse(catalogue);
            prices = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return [];
        }
        if (prices.ValueKind != JsonValueKind.Object)
            return [];
        var unusable = new List<(string Pack, string Why)>();
        foreach (var price in prices.EnumerateObject())
        {
            if (price.Value.ValueKind != JsonValueKind.String)
                unusable.Add((price.Name, $"{price.Name} is {price.Value.GetRawText()}, and must be a price in quotes, such as \"$0.99\"."));
            else if (price.Value.GetString() is { } text && (!text.Any(char.IsAsciiDigit) || text.Contains('-') || text.Contains('\u2212')))
                unusable.Add((price.Name, $"{price.Name} is \"{text}\", and must be a price of 0 or more."));
        }
        foreach (var pack in soldPacks.Where(pack => !prices.TryGetProperty(pack, out _)))
            unusable.Add((pack, $"{pack} is missing, and must be given: the game sells it."));
        return unusable;
    }

    public StoreProduct? FindProduct(string productId) => products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product) => Purchase(product).Forget();

    public void ConfirmPendingPurchase(StoreProduct product) => ledger.Close(product.TransactionId);

    public bool IsDeferred(StoreProduct product) => ledger.Open.Any(transaction => transaction.id == product.TransactionId && transaction.isDeferred);

    public async Task<bool> RestoreTransactionsAsync()
    {
        if (await Request() != Outcome.Answered)
            return false;
        OfferOpenTransactions();
        return true;
    }

    async Task Connect()
    {
        if (await Request() != Outcome.Answered)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }
        if (ContentFiles.TryReadRecord<Dictionary<string, string>>(CataloguePath) is not { } prices)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "The store's catalogue is missing or damaged.");
            return;
        }

        products = configuration.ProductIds.Distinct().ToDictionary(id => id, id =>
            prices.TryGetValue(Settings.Current.PackName(id), out var price) ? new StoreProduct(id, id, price, true) : new StoreProduct(id, id, "", false));
        listener.OnInitialized(this);
        if (Settings.Current.earlyBird)
            ledger.PlantGiftOnce(Settings.Current.productIdPrefix + EarlyBirdPack);
        OfferOpenTransactions();
    }

    async Task Purchase(StoreProduct product)
    {
        var outcome = await Request();
        if (outcome != Outcome.Answered)
            listener.OnPurchaseFailed(product, outcome == Outcome.Cancelled ? PurchaseFailureReason.UserCancelled : PurchaseFailureReason.PurchasingUnavailable);
        else if (isSheetShown)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        else if (ledger.Open.FirstOrDefault(transaction => transaction.productId == product.Id) is { } open)
            Offer(open);
        else if (!await AskPlayer(product))
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else if (Charge(product) is not { } transaction)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
        else if (transaction.isDeferred)
            configuration.OnDeferred(product with { TransactionId = transaction.id });
        else
            Offer(transaction);
    }

    async Task<bool> AskPlayer(StoreProduct product)
    {
        isSheetShown = true;
        try
        {
            return await configuration.ShowSheet(product);
        }
        finally
        {
            isSheetShown = false;
        }
    }

    StoreLedger.Transaction? Charge(StoreProduct product)
    {
        var (isDeclined, isDeferred) = (declineNext, deferNext);
        declineNext = deferNext = false;
        try
        {
            return isDeclined ? null : ledger.Add(product.Id, isDeferred);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Error($"The purchase could not be recorded, so it was not made: {error.Message}");
            return null;
        }
    }

    void OfferOpenTransactions()
    {
        foreach (var transaction in ledger.Open.ToList())
            Offer(transaction);
    }

    void Offer(StoreLedger.Transaction transaction)
    {
        if (FindProduct(transaction.productId) is { } product
            && listener.ProcessPurchase(product with { TransactionId = transaction.id }) == PurchaseProcessingResult.Complete)
            ledger.Close(transaction.id);
    }
}
