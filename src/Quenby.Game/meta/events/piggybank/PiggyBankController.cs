/*
 * Runs the claims of one piggy bank and connects its window to the save, the store and the window
 * queue. Taps reach it through callbacks set on the UI controller. A free claim pays at once,
 * while a paid one only starts a purchase and pays when the store reports it complete. Both end in
 * ClaimReward, which empties the bank and passes the window's close to the rewards popup. Closing
 * the window unloads the scene and tells the queue.
 */
namespace Quenby;

/// <summary>Empties the running piggy bank: for its milestone free of charge, or for more after a purchase.</summary>
public sealed class PiggyBankController : FeatureController
{
    public const string FEATURE_ID = "PiggyBank";

    const string CoinsItemId = "Currency_Gold";

    readonly PiggyBankEventConfig config;
    readonly PiggyBankUIController uiController;
    /// <summary>
    /// Null until the window first closes; OnViewClosed uses it to do its work once.
    /// </summary>
    Operation? unloadSceneTask;

    public PiggyBankController(SceneManager? manager, PiggyBankView view, PiggyBankEventConfig config) : base(manager)
    {
        this.config = config;
        uiController = new PiggyBankUIController(this, view, config)
        {
            freeClaimButtonClicked = OnFreeClaimButtonClicked,
            paidClaimButtonClicked = OnPaidClaimButtonClicked,
            viewOpened = OnViewOpened,
            viewClosed = OnViewClosed,
        };
        // Unsubscribing goes through Get with a null check, so disposal still works when there is
        // no purchase manager left.
        subscriptions.On(OnPurchaseCompleted,
            h => IAPManager.Instance.OnPurchaseCompleteEvent += h, h => IAPManager.Get()?.OnPurchaseCompleteEvent -= h);
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => uiController.IsReady;

    public override void DisplayUI()
    {
        base.DisplayUI();
        Log.Info("current event id " + config.Id);
        // Marks the milestone reached so far as seen, which is -1 while the bank is below its
        // first one.
        PlayerDataUtils.SetPiggyMilestoneNotifyViewed(config.Id, config.GetReachedMilestoneIndex());
        uiController.ShowUI();
    }

    public override void Dispose()
    {
        base.Dispose();
        uiController.Dispose();
    }

    /// <summary>A bank that the clock has left, ahead or back, closes with anything that it was selling.</summary>
    public void CloseIfNotRunning()
    {
        // Leaves a bank that is still running alone, so this can be called whenever an event ends
        // without first checking which one it was.
        if (IsRunning)
            return;
        Log.Info($"The clock has left {config.Id}, so its window closes.");
        // Every product of this bank is withdrawn, not just the one at the reached milestone.
        foreach (var productId in config.ClaimIAP)
            PurchaseSheet.Withdraw(productId);
        uiController.CloseView();
    }

    bool IsRunning => GameEventsDispatcher.RunningEventId(GameEventType.PIGGY_BANK) == config.Id;

    void OnViewOpened()
    {
        PlayerDataUtils.SetPiggyEventViewed(config.Id, true);
        PlayerAnalyticsController.LogPiggyBankUIOpenedEvent(config);
    }

    void OnViewClosed()
    {
        // A second close would otherwise unload the scene again and report the same window to the
        // queue twice.
        if (unloadSceneTask != null)
            return;
        unloadSceneTask = Scenes.Unload(PiggyBankManager.SceneName);
        ViewsDisplayStatusHandler.OnWindowClosed(this);
    }

    void OnFreeClaimButtonClicked(SceneObject button)
    {
        if (MayClaim("PiggyBank_Btn_Popup_Free", button))
            ClaimReward(config.GetClaimableCoin(), PiggyBankCategory.Free);
    }

    void OnPaidClaimButtonClicked(SceneObject button)
    {
        // Checked at the tap, so that a purchase is not started for a bank whose time has passed;
        // the window closes instead. BuyProductID pays nothing by itself, as the coins come in
        // OnPurchaseCompleted.
        if (!IsRunning)
            CloseIfNotRunning();
        else if (MayClaim("PiggyBank_Btn_NoMilestone_Paid", button) && GetPaidClaimableInfo() is { Coins: > 0, ProductId: { } productId })
            IAPManager.Instance.BuyProductID(productId);
    }

    (int Coins, string? ProductId) GetPaidClaimableInfo() =>
        config.CanClaim() ? (config.GetPaidClaimableCoin(), config.ClaimIAP[config.GetReachedMilestoneIndex()]) : (0, null);

    /// <summary>
    /// Tells the player why a claim is refused as well as refusing it. The caller's text covers
    /// each reason CanClaim can fail: too few coins, a cooldown or no claims left.
    /// </summary>
    bool MayClaim(string refusal, SceneObject button)
    {
        // This holds for the free claim too, so the bank is not emptied by it while one of its
        // purchases is still pending.
        if (config.ClaimIAP.Any(IAPManager.Instance.IsPending))
        {
            Log.Warning("Previous purchase is not completed yet");
            ShowCannotClaimTip("PiggyBank_Btn_Popup_Pending", button);
            return false;
        }

        if (!config.CanClaim())
            ShowCannotClaimTip(refusal, button);
        return config.CanClaim();
    }

    void ShowCannotClaimTip(string entry, SceneObject button) =>
        (manager as LobbyManager)?.DisplayTipsPopupMessageHandler(button, PiggyBankUIController.GetLocalizedText(entry, config.GetIAPPrice()));

    /// <summary>The product says what was bought, so one that arrives late, with no claim waiting, is paid just the same.</summary>
    void OnPurchaseCompleted(StoreProduct product)
    {
        // The product's position picks the amount: the second product pays PaidMilestones[1], even
        // if the bank now holds fewer coins. A position of -1 means the product is not one of this
        // bank's, so it is left alone.
        var position = Array.IndexOf(config.ClaimIAP, product.Id);
        if (position < 0)
            return;
        ClaimReward(config.PaidMilestones[position], PiggyBankCategory.Paid);
        // Acknowledged only after ClaimReward returns, so an exception while paying leaves the
        // purchase unacknowledged.
        IAPManager.Instance.Acknowledge(product);
    }

    /// <summary>Whatever lay in the bank beyond the milestone is lost.</summary>
    void ClaimReward(int coins, PiggyBankCategory type)
    {
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, coins,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(coins, config.Id, "received from piggy bank"));
        // Logged before the coins are set to 0, because the config's extension methods read the
        // saved amount afresh at each call.
        PlayerAnalyticsController.LogPiggyBankRewardClaimedEvent(config, type);
        PlayerDataUtils.SetPiggyCoins(config.Id, 0);
        // IsCoolingDown counts the cooldown from this moment, and the count raised below is what
        // HasClaimsLeft compares with the limit.
        PlayerDataUtils.SetPiggyCoinsLastClaimed(config.Id, Clock.UtcNow);
        PlayerDataUtils.SetPiggyClaimedCount(config.Id, config.GetClaimedCount() + 1);

        // Or the next filling would show no red dot until it had passed this one.
        PlayerDataUtils.SetPiggyMilestoneNotifyViewed(config.Id, config.GetReachedMilestoneIndex());
        PlayerDataEvents.PlayerCurrencyChange();
        // The window is not closed here: CloseView goes along with the popup, and that close leads
        // to OnViewClosed.
        manager?.DisplayRewardsPopupHandler(
            GetRewardsPopupItemInfos([new RewardItemInfo(CoinsItemId, coins)]),
            PiggyBankUIController.GetLocalizedText("PiggyBank_ClaimSuccess_Header"), "", uiController.CloseView);
        GameEventsDispatcher.OnClaimPiggyBankCoins();
    }
}
