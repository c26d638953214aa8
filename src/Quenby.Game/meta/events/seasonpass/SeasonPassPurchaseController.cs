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

    static void OnFailPurchaseSeasonPass(StoreProduct product, PurchaseFailureReason reason) => Log.Info("OnFailPurchaseSeasonPass");

    void OnPurchaseSeasonPass()
    {
        if (TimerHelper.CurrentUnixTime() > season.EndDate)
            GameEventsDispatcher.OnEventEnded();
        else if (!PlayerDataInfo.IfSeasonPremiumPass)
            IAPManager.Instance.BuyProductID(IAPManager.SEASON_PASS_PRODUCT_ID);
    }

    void OnSuccessfulPurchaseSeasonPass(StoreProduct product)
    {
        if (product.Id != IAPManager.SEASON_PASS_PRODUCT_ID)
            return;

        // A save from another device may have brought the pass along since it was ordered.
        if (!PlayerDataInfo.IfSeasonPremiumPass)
        {
            ActivatePremiumPass();
            PlayerAnalyticsController.LogSeasonPassPremiumPassActivated(season.Id, season, product);
        }
        IAPManager.Instance.Acknowledge(product);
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
