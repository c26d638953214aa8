/*
 * Turns the state of the player's lives into the texts and flags of the purchase window, and
 * starts the heart's flight in a second window. The constructor creates both windows through
 * GetAssets. Each display then reads PlayerDataUtils and PlayerDataInfo afresh, while countdown
 * ticks change just the timer text. Button clicks come back through private relays to the public
 * actions, which the owner sets after construction.
 */
namespace Quenby;

/// <summary>Fills the lives purchase window and flies the heart. It decides nothing about lives.</summary>
public sealed class LivesUIController : BaseUIController
{
    public const string ASSET_ID = "LivesWindow";
    public const string LIVES_PURCHASE_ASSET_ID = "LivesPurchaseWindow";

    const string WINDOW_HEADER = "_Header";

    /// <summary>
    /// The owner sets these in an object initializer, which runs after the constructor and so after
    /// GetAssets has wired the window. The window is therefore given relay methods that read these
    /// fields at click time.
    /// </summary>
    public Action? OnLivesPurchaseClosedAction, OnPurchaseLivesAction, OnPlayNowAction, OnActivateSeasonPassClickedAction;

    LivesUIWindow? view;
    LivesPurchaseView? purchaseView;

    public LivesUIController(SceneManager manager) : base(manager) => GetAssets();

    /// <summary>
    /// Serves both to open the window and to refresh it while open. Without a window it does
    /// nothing.
    /// </summary>
    public void DisplayLivesPurchaseView(string livesText, string costText)
    {
        if (purchaseView is not { } window)
            return;
        // Read once, so that the header, description, icon and buttons of one display agree with
        // each other.
        var (full, unlimited, hasLives) = (PlayerDataUtils.PlayerLivesFull(), PlayerDataUtils.IfUnlimitedLivesIsActive(), PlayerDataUtils.PlayerHasLives());
        window.UpdatePurchaseViewTextContents(
            GetLivesPurchaseHeaderText(full, unlimited),
            GetLivesPurchaseTopDescription(full, unlimited),
            full ? "" : PlayerDataUtils.GetPlayerLivesText(),
            hasLives ? "" : GetLocalizedStringHelper("Match3_Lives_Purchase_Desc"),
            costText);
        window.UpdatePurchaseViewLivesContents(livesText, unlimited);
        window.UpdatePurchaseViewButtonsDisplay(showRefill: !hasLives);
        window.SetSeasonPassPurchaseViewStatus(PlayerDataInfo.IfSeasonPassActive);
        // The header's key is built from the season's event id, so it is looked up just while a
        // season is active.
        if (PlayerDataInfo.IfSeasonPassActive)
        {
            var header = Localization.Get(LocalizationTableIds.SEASON_PASS, PlayerDataInfo.SeasonPassEventId + WINDOW_HEADER);
            window.UpdateSeasonPassViewContents(header, PlayerDataInfo.IfSeasonPremiumPass);
        }

        // Closing goes through the same method as Play, so the owner hears of it either way.
        window.OnCloseDelegate = HideLivesPurchaseView;
        // A window that is already running keeps its place in the order, so refreshing it does not
        // lift it over others.
        if (!window.IsRunning)
            window.Object.BringToFront();
        window.Show();
    }

    public void UpdatesLivesPurchaseCountdownText(string text) => purchaseView?.UpdateMiddleDescriptionText(text);

    public void OnSeasonPassActivated() => purchaseView?.UpdateSeasonPassActivatedContainerStatus(true);

    public void PlayPurchaseLiveAnimation()
    {
        DisplayView();
        view?.PlayPurchaseLiveAnimation();
    }

    /// <summary>
    /// Runs inside the constructor. CreateWindow may return null, which is why later uses of both
    /// windows are null-conditional.
    /// </summary>
    protected override void GetAssets()
    {
        purchaseView = CreateWindow<LivesPurchaseView>(LIVES_PURCHASE_ASSET_ID);
        purchaseView?.OnPurchaseLivesAction = OnPurchaseLives;
        purchaseView?.OnPlayNowAction = OnPlayNow;
        purchaseView?.OnActivateSeasonPassClickedAction = OnActivateSeasonPassClicked;
        view = CreateWindow<LivesUIWindow>(ASSET_ID);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    /// <summary>
    /// Unlimited is tested before full, so when both hold the player sees the unlimited header; the
    /// description below uses the same order.
    /// </summary>
    static string GetLivesPurchaseHeaderText(bool full, bool unlimited) =>
        GetLocalizedStringHelper(unlimited ? "Match3_UnlimitedLives_Header" : full ? "Match3_FullLives_Header" : "Match3_Lives_Purchase_Header");

    static string GetLivesPurchaseTopDescription(bool full, bool unlimited) =>
        GetLocalizedStringHelper(unlimited ? "Match3_UnlimitedLives_Desc" : full ? "Match3_FullLives_Desc" : "Match3_Lives_PurchaseTimeLeft_Desc");

    static string GetLocalizedStringHelper(string entry) => Localization.Get(LocalizationTableIds.MATCH3, entry);

    void HideLivesPurchaseView()
    {
        purchaseView?.Hide();
        OnLivesPurchaseClosedAction?.Invoke();
    }

    void OnPurchaseLives() => OnPurchaseLivesAction?.Invoke();

    void OnActivateSeasonPassClicked() => OnActivateSeasonPassClickedAction?.Invoke();

    /// <summary>
    /// The order is hide, closed action, then play action, so the owner has finished with the
    /// window before play starts.
    /// </summary>
    void OnPlayNow()
    {
        HideLivesPurchaseView();
        OnPlayNowAction?.Invoke();
    }
}
