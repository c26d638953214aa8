/*
 * Connects the shop window, the store and the player's saved data. DisplayUI opens the window,
 * fills it from the current offers and starts the countdowns; OnViewClosed, reached through the
 * window's CloseView, ends them and reports the tab counts. A tap on a price runs
 * AttemptPurchaseShopItem, and the store answers later through the two purchase handlers, where a
 * success pays out. SetEntryFrom has to come before DisplayUI, because the entry point decides the
 * opening tab and whether bought coins are reported to the coins callback.
 */
namespace Quenby;

/// <summary>Lists what is on offer now, starts purchases, and pays out the ones that complete.</summary>
public sealed partial class ShopController : FeatureController
{
    public const string FEATURE_ID = "Shop";

    const string CoinsCategory = "Coins";

    readonly ShopUIController shopUIController;
    readonly List<IEnumerator> shopItemTimerEnumeratorList = [];
    /// <summary>
    /// Indexed by tab position; positions past the third are not counted.
    /// </summary>
    readonly int[] categoriesTappedCountArray = new int[3];
    IEnumerator? shopRefreshTimerEnumerator;
    int currentTab;
    FeatureEntryMethod enteredShopFrom;
    Action<int>? onCoinsPurchasedInMatch3Action;

    public ShopController(SceneManager manager) : base(manager)
    {
        // The catalogue comes first: the window sizes its pools from every offer of the visible
        // categories, available now or not, so that later refreshes stay within them.
        BuildCatalogue();
        shopUIController = new ShopUIController(this, [.. OffersInDisplayOrder()])
        {
            onPurchaseShopItem = AttemptPurchaseShopItem,
            onToggleTab = UpdateShopContentsOnToggleChange,
            OnShopClosed = OnViewClosed,
        };
        // Unsubscribing goes through Get() with a null check, so it does not need the manager to
        // exist still.
        subscriptions.On(OnSuccessfulIAPPurchase,
            h => IAPManager.Instance.OnPurchaseCompleteEvent += h, h => IAPManager.Get()?.OnPurchaseCompleteEvent -= h);
        subscriptions.On(OnUnsuccessfulIAPPurchase,
            h => IAPManager.Instance.OnPurchaseFailedEvent += h, h => IAPManager.Get()?.OnPurchaseFailedEvent -= h);
        RefreshShop();
    }

    public event Action<IEnumerator>? StartCoroutineEvent, EndCoroutineEvent;

    /// <summary>The positions of the window's tabs.</summary>
    public enum ShopTab { FEATURED, PACKAGES, COINS, EVENTS, LIMITED }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => shopUIController.IsReady;

    public void SetEntryFrom(FeatureEntryMethod entry) => enteredShopFrom = entry;

    public void SetOnCoinsPurchasedInMatch3Action(Action<int>? action) => onCoinsPurchasedInMatch3Action = action;

    public override void DisplayUI()
    {
        if (shopUIController.IsUIWindowOpened())
            return;
        shopUIController.DisplayView();
        StartCoroutineEvent?.Invoke(shopRefreshTimerEnumerator = TimerHelper.CountdownTimer(Now, nextRefreshDateTime, null, RefreshShop));

        var isFromLobby = enteredShopFrom == FeatureEntryMethod.LOBBY;
        categoriesTappedCountArray[(int)(isFromLobby ? ShopTab.PACKAGES : ShopTab.COINS)]++;
        // BuildShopView falls back to the first tab if this category has nothing on offer.
        var openAt = isFromLobby ? shopCategoryConfigs.FirstOrDefault()?.Category : CoinsCategory;
        shopUIController.BuildShopView(displayedContentItemInfoList, shopCategoryConfigs, openAt);
        // The cards must exist by now, since a countdown's text for an offer without a card is
        // dropped.
        displayedContentItemInfoList.FindAll(offer => Availability.Of(offer.Config).IsLimited).ForEach(StartOfferCountdown);
        lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();
    }

    public override void CloseUI() => shopUIController.CloseView();

    public void AttemptPurchaseShopItem(ShopItemInfo offer)
    {
        // Availability is checked again because the window may still show an offer that has
        // expired since it was built.
        if (IsShopItemAvailable(offer.Config))
            IAPManager.Instance.BuyProductID(offer.ProductId);
        else
            LogFailure(offer.ProductId, PurchaseFailureReason.ProductUnavailable);
        PlayerAnalyticsController.LogShopPurchaseInitiatedEvent(offer.ProductId);
    }

    public void UpdateShopContentsOnToggleChange(bool isOn, int tab)
    {
        if (!isOn)
            return;
        shopUIController.UpdateShopView(tab);
        if (tab != currentTab && tab < categoriesTappedCountArray.Length)
            categoriesTappedCountArray[tab]++;
        currentTab = tab;
    }

    public override void Dispose()
    {
        if (Disposed)
            return;
        base.Dispose();
        shopUIController.Dispose();
    }

    static void LogFailure(string productId, PurchaseFailureReason reason) => Log.Info($"Purchase of {productId} has failed due to {reason}");

    static void OnUnsuccessfulIAPPurchase(StoreProduct product, PurchaseFailureReason reason) => LogFailure(product.Id, reason);

    void StartOfferCountdown(ShopItemInfo offer)
    {
        var countdown = TimerHelper.CountdownTimer(Now, Availability.Of(offer.Config).End,
            left => shopUIController.UpdateLargeShopItemCountdownText(offer, EventWidgets.TimeLeftText(left)));
        shopItemTimerEnumeratorList.Add(countdown);
        StartCoroutineEvent?.Invoke(countdown);
    }

    void OnViewClosed()
    {
        // The refresh countdown is null until the first opening, hence the filter.
        foreach (var countdown in shopItemTimerEnumeratorList.Prepend(shopRefreshTimerEnumerator).WhereNotNull())
            EndCoroutineEvent?.Invoke(countdown);
        shopItemTimerEnumeratorList.Clear();
        // Logged before the clearing, which would otherwise leave only zeros to report.
        PlayerAnalyticsController.LogShopClosedEvent(categoriesTappedCountArray);
        Array.Clear(categoriesTappedCountArray);
        currentTab = 0;
    }

    void OnSuccessfulIAPPurchase(StoreProduct product)
    {
        if (GetShopItemInfoByProductId(product.Id) is not { } offer)
            return;
        shopUIController.CloseView();
        // Taken before the payout, so that the difference below is what this purchase added.
        var coinsBefore = PlayerDataInfo.PlayerCoins;
        PlayerDataUtils.DispatchRewardsToPlayer(offer.RewardItemInfoList, $"Shop - {enteredShopFrom}");
        PlayerDataUtils.IncrementShopItemPurchaseCount(offer.ShopItemId);
        // Tells the store only after the rewards and the count are booked; in the other order, an
        // interruption between them could lose a paid purchase.
        IAPManager.Instance.Acknowledge(product);

        PlayerDataEvents.PlayerCurrencyChange();
        manager?.DisplayRewardsPopupHandler(
            GetRewardsPopupItemInfos(offer.RewardItemInfoList), Localization.Get(LocalizationTableIds.SHOP, "Shop_PurchaseSuccessful_Header"));
        // This purchase may have used up the offer's limit: after the first buy with a
        // PurchaseLimit of 1 the count is 1, and 1 < 1 fails.
        if (!IsShopItemAvailable(offer.Config))
            RefreshShop();
        PlayerAnalyticsController.LogSNGPurchaseComplete(product);
        PlayerAnalyticsController.LogShopPurchaseSuccessfulEvent(product);

        var coinsAdded = PlayerDataInfo.PlayerCoins - coinsBefore;
        if (coinsAdded > 0 && enteredShopFrom is FeatureEntryMethod.LEVEL_INFO or FeatureEntryMethod.MATCH3)
            onCoinsPurchasedInMatch3Action?.Invoke(coinsAdded);
    }
}
