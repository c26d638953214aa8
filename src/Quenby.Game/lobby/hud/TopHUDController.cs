/*
 * Connects the top bar to the player's data and to the scene manager. Currency and lives events,
 * and each DisplayUI, send the current balances on to TopHUDUIController, which holds the window
 * and its state. Window states come in through SetTopHUDWindowState, which also picks the canvas
 * order.
 */
namespace Quenby;

/// <summary>The bar of lives, coins, stars and settings. Every window tells it which of them to show.</summary>
public sealed class TopHUDController : FeatureController
{
    public const string FEATURE_ID = "TopHUD";

    readonly TopHUDUIController topHUDUIController;

    public TopHUDController(SceneManager manager) : base(manager)
    {
        topHUDUIController = new TopHUDUIController(this, PlayerDataInfo.PlayerCoins, PurchaseLives, TriggerNextTutorialStep);
        subscriptions.On(UpdateHUDCurrency,
            h => PlayerDataEvents.OnPlayerCurrencyChange += h, h => PlayerDataEvents.OnPlayerCurrencyChange -= h);
        subscriptions.On(topHUDUIController.UpdateLivesPanelText,
            h => PlayerDataEvents.OnPlayerLivesChange += h, h => PlayerDataEvents.OnPlayerLivesChange -= h);
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => topHUDUIController.IsReady;

    public SceneObject? Window => topHUDUIController.Window;

    public override void DisplayUI()
    {
        topHUDUIController.DisplayView();
        UpdateHUDCurrency();
    }

    public override void CloseUI() => topHUDUIController.CloseView();

    public void UpdateHUDCurrency()
    {
        topHUDUIController.UpdateHUDCurrency(PlayerDataInfo.PlayerCoins, PlayerDataInfo.PlayerStars);
        topHUDUIController.UpdateLivesPanelText();
    }

    public void SetTopHUDWindowState(WindowState windowState)
    {
        // The state is read back after this call, not taken from the argument, because the two can
        // differ: with SHOP opened from LOBBY, a request for COINS ends in LOBBY, and the bar
        // returns to the HUD order.
        topHUDUIController.SetTopHUDByWindowState(windowState);

        // Purchases are offered in alerts, and the coins have to show above those.
        var isSelling = topHUDUIController.State is WindowState.COINS or WindowState.SHOP;
        if (Window is { } window)
            manager?.SetWindowCanvasOrderHandler(window, isSelling ? CanvasOrder.UI_OVER_HUD_CAMERA : CanvasOrder.HUD);
    }

    public void UpdateTopHUDVisibility(bool visible)
    {
        // Activation comes first; KeepHiddenUnderWindow may then slide the bar out again if the
        // current state shows no panels.
        Window?.SetActive(visible);
        if (visible)
            topHUDUIController.KeepHiddenUnderWindow();
    }

    public override void Dispose()
    {
        if (Disposed)
            return;
        base.Dispose();
        topHUDUIController.Dispose();
    }

    /// <summary>
    /// Called whenever the bar has finished sliding out, not just on a close, so the tutorial moves
    /// on only if both conditions hold.
    /// </summary>
    static void TriggerNextTutorialStep()
    {
        if (TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM) && PlayerDataInfo.IsPlayerTutorialAutonomy)
            PlayerDataEvents.TriggerNextStepForTutorial();
    }

    /// <summary>
    /// Does nothing under a manager that is not a LobbyManager.
    /// </summary>
    void PurchaseLives() => (manager as LobbyManager)?.DisplayOutOfLivesPurchaseWindow();
}
