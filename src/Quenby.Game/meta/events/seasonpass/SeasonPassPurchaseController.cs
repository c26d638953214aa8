namespace Quenby;

/// <summary>Sells the premium pass, and turns it on when the purchase arrives, however late.</summary>
public sealed class SeasonPassPurchaseController : FeatureController
{
    public const string FEATURE_ID = "SeasonPassPurchase";

    public Action? OnViewClosedAction;

    readonly SeasonPassConfig season;
    readonly SeasonPassPurchaseUIController seasonPassPurchaseUIController;

    public SeasonPassPurchaseController(SceneManager? host, SeasonPassConfig season, SeasonPassPurchaseView view) : base(host)
    {
        this.season = season;
        view.OnPurchaseButtonClickedAction = OnPurchaseSeasonPass;
        seasonPassPurchaseUIController = new SeasonPassPurchaseUIController(this, view, season) { OnViewClosedAction = () => OnViewClosedAction?.Invoke() };
        subscriptions.On(OnSuccessfulPurchaseSeasonPass,
            h => IAPManager.Instance.OnPurchaseCompleteEvent += h, h => IAPManager.Get()?.OnPurchaseCompleteEvent -= h);
        subscriptions.On(OnFailPurchaseSeasonPass,
            h => IAPManager.Instance.OnPurchaseFailedEvent += h, h => IAPManager.Get()?.OnPurchaseFailedEvent -= h);
    }

    public event Action? OnActivatedPremiumPass;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => seasonPassPurchaseUIController.IsReady;

    int PremiumMaxLives => ConfigManager.GetSeasonPassPremiumRewardConfigByEventId(season.Id)?.MaxLives ?? PlayerDataInfo.PlayerMaxLives;

    public override void DisplayUI()
    {
        base.DisplayUI();
        seasonPassPurchaseUIController.InitializePurchaseView(IAPManager.Instance.GetProductPriceFromStore(IAPManager.SEASON_PASS_PRODUCT_ID), PremiumMaxLives);
        seasonPassPurchaseUIController.DisplayView();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        seasonPassPurchaseUIController.CloseView();
    }

    public override void Dispose()
    {
        base.Dispose();
        seasonPassPurchaseUIController.Dispose();
    }

    /// <summary>The order ends with the purchase, so that no later delivery is taken for it; the player can order again.</summary>
    static void OnFailPurchaseSeasonPass(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Info("OnFailPurchaseSeasonPass");
        if (product.Id == IAPManager.SEASON_PASS_PRODUCT_ID)
            PlayerDataUtils.CancelSeasonPassOrder();
    }

    /// <summary>Only the season that runs now is sold: one that the clock has left, either way, is not.</summary>
    void OnPurchaseSeasonPass()
    {
        if (TimerHelper.CurrentUnixTime() > season.EndDate || GameEventsDispatcher.RunningEventId(GameEventType.SEASON_PASS) != season.Id)
            GameEventsDispatcher.OnEventEnded();
        else if (!PlayerDataInfo.IfSeasonPremiumPass)
        {
            PlayerDataUtils.OrderSeasonPass(season.Id);
            IAPManager.Instance.BuyProductID(IAPManager.SEASON_PASS_PRODUCT_ID);
        }
    }

    /// <summary>
    /// A pass goes to the season that its buyer saw, whatever the clock shows now: into this one, into that season's record
    /// set aside, or, while the save has neither, nowhere yet, so that it waits to be offered again when that season runs.
    /// </summary>
    void OnSuccessfulPurchaseSeasonPass(StoreProduct product)
    {
        if (product.Id != IAPManager.SEASON_PASS_PRODUCT_ID)
            return;

        var boughtFor = PlayerDataInfo.PlayerShopPurchaseData.SeasonOfPass(product.TransactionId) ?? season.Id;
        if (boughtFor != season.Id)
        {
            PayIntoSetAsideSeason(product, boughtFor);
            return;
        }
        // A save from another device may have brought the pass along since it was ordered.
        if (!PlayerDataInfo.IfSeasonPremiumPass)
        {
            ActivatePremiumPass();
            PlayerAnalyticsController.LogSeasonPassPremiumPassActivated(season.Id, season, product);
        }
        IAPManager.Instance.Acknowledge(product, season.Id);
    }

    static void PayIntoSetAsideSeason(StoreProduct product, string seasonId)
    {
        if (!PlayerDataUtils.UnlockSetAsideSeasonPremiumPass(seasonId))
        {
            Log.Info($"The season pass of {product.TransactionId} was bought for {seasonId}, which this save does not hold now; it waits for that season.");
            return;
        }
        Log.Info($"The season pass of {product.TransactionId} goes into the record of {seasonId} set aside, which has it when that season runs again.");
        if (ConfigManager.GetSeasonPassConfigByEventId(seasonId) is { } boughtFor)
            PlayerAnalyticsController.LogSeasonPassPremiumPassActivated(seasonId, boughtFor, product);
        IAPManager.Instance.Acknowledge(product, seasonId);
    }

    void ActivatePremiumPass()
    {
        PlayerDataUtils.UnlockSeasonPremiumPass();
        PlayerDataUtils.UpdateMaxLivesLimit(PremiumMaxLives);
        PlayerDataUtils.UpdateEndTimeForIncreaseMaxLivesLimit(season.EndDate);
        PlayerDataEvents.PlayerRechargeLives();
        PlayerDataEvents.PlayerCurrencyChange();
        PlayerDataEvents.OnSeasonPassActivated();
        OnActivatedPremiumPass?.Invoke();
        CloseUI();
    }
}
