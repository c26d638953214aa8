/*
 * Stands between the premium pass's window and the controller that sells it. Texts go in through
 * InitializePurchaseView, DisplayView starts the countdown, and a close is reported through
 * OnViewClosedAction.
 */
namespace Quenby;

/// <summary>Fills the premium pass's window and runs its countdown.</summary>
public sealed class SeasonPassPurchaseUIController : BaseUIController
{
    public Action? OnViewClosedAction;

    readonly SeasonPassPurchaseView purchaseView;
    readonly SeasonPassConfig season;

    public SeasonPassPurchaseUIController(FeatureController controller, SeasonPassPurchaseView view, SeasonPassConfig season) : base(controller)
    {
        (uiWindow, purchaseView, this.season) = (view, view, season);
        GetAssets();
    }

    public void InitializePurchaseView(string price, int maxLives) => purchaseView.InitializePurchaseView(
        SeasonPassController.TextOf(season, SeasonPassUIController.WINDOW_HEADER),
        PiggyBankUIController.GetLocalizedText("PiggyBank_Btn_PaidClaim_desc", price),
        Localization.Format(Localization.Get("SeasonPass_Perk_Lives"), maxLives));

    /// <summary>The countdown runs to the midnight after the season's last day.</summary>
    public override void DisplayView()
    {
        base.DisplayView();
        var end = TimerHelper.GetNextDayResetTimeWithUnix(season.EndDate);
        // A window shown again may still run its earlier countdown, and two of them would write to
        // the same label.
        purchaseView.StopAllRoutines();
        purchaseView.StartRoutine(TimerHelper.CountdownTimer(TimerHelper.GetCurrentDateTime(), end, UpdatePurchaseViewCountdownText));
    }

    public override void CloseView()
    {
        // A close that comes after disposal does nothing, so OnViewClosedAction is not raised for
        // it.
        if (Disposed)
            return;
        base.CloseView();
        OnViewClosedAction?.Invoke();
    }

    /// <summary>
    /// There is nothing to load, so the controller is ready as soon as its constructor has run.
    /// </summary>
    protected override void GetAssets() => IsReady = true;

    protected override void RegisterActions() => purchaseView.OnCloseDelegate = CloseView;

    protected override void UnregisterActions() => purchaseView.OnCloseDelegate = null;

    void UpdatePurchaseViewCountdownText(TimeSpan left) => purchaseView.SetTimerText(EventWidgets.TimeLeftText(left));
}
