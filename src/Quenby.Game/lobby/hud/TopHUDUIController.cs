/*
 * Decides what the top bar shows for the current WindowState. SetTopHUDByWindowState stores the
 * state, LookOf maps it to panels and an animation, and ApplyState hands both to TopHUDView.
 * Hiding has two stages: the slide starts, and OnExit runs at its end to clear the panels and,
 * after CloseView, to let the window go. Dispose drops the view, after which updates no longer
 * reach it.
 */
namespace Quenby;

/// <summary>Keeps the top bar's panels in step with the window state and the player's balances.</summary>
public sealed class TopHUDUIController : BaseUIController
{
    public const string ASSET_ID = "TopHUD";
    public const string SHOW_ANIM_ID = "Show";
    public const string SHOW_SHOP_ANIM_ID = "ShowShop";
    public const string HIDE_ANIM_ID = "Hide";

    readonly Action onLivesPlusButtonClickedAction, triggerNextTutorialStepAction;
    TopHUDView? lobbyTopHUDView;
    /// <summary>
    /// The previous state is used only on leaving SHOP, as the one to go back to.
    /// </summary>
    WindowState previousWindowState, currentWindowState;
    int lastCoins;
    bool ifCoinsPlusButtonShown = true;

    /// <summary>Between a close and the next display, window states are only noted.</summary>
    bool isClosed;

    /// <summary>What the bar hears for as long as it lives, not only while it is shown.</summary>

    public TopHUDUIController(FeatureController controller, int coins, Action onLivesPlus, Action onExit) : base(controller)
    {
        (lastCoins, onLivesPlusButtonClickedAction, triggerNextTutorialStepAction) = (coins, onLivesPlus, onExit);
        GetAssets();
        lifetime.On(HideWindow,
            h => SceneTransitionEventNotifier.OnTransitionStarting += h, h => SceneTransitionEventNotifier.OnTransitionStarting -= h);
        lifetime.On(OnLocaleChanged, h => Localization.LocaleChanged += h, h => Localization.LocaleChanged -= h);
    }

    public SceneObject? Window => lobbyTopHUDView?.Object;
    public WindowState State => currentWindowState;

    public override void DisplayView()
    {
        // Cleared first, so that an OnExit from a slide still under way no longer closes the
        // window. ApplyState then shows whatever state was noted while the bar was closed.
        isClosed = false;
        base.DisplayView();
        ApplyState();
    }

    /// <summary>Slides the bar away; the window goes when the slide ends.</summary>
    public override void CloseView()
    {
        // OnExit reads this when the slide ends, to tell a close from a state that merely hides
        // the bar. The buttons are unhooked at once, without waiting for the slide.
        isClosed = true;
        lobbyTopHUDView?.UpdateTopHUDAnimation(HIDE_ANIM_ID);
        UnregisterActions();
    }

    public override void Dispose()
    {
        base.Dispose();
        lobbyTopHUDView = null;
    }

    public void UpdateHUDCurrency(int coins, int stars)
    {
        // The view gets the old and the new total: after 500, a call with 450 passes (500, 450),
        // and a repeat passes (450, 450). Stars pass one number twice, so they carry no change to
        // show.
        lobbyTopHUDView?.UpdateCoins(lastCoins, coins);
        lobbyTopHUDView?.UpdateStars(stars, stars);
        lastCoins = coins;
    }

    public void UpdateLivesPanelText()
    {
        // Unlimited lives blank the count and turn on the infinity icon instead.
        var (lives, unlimited) = (PlayerDataInfo.PlayerLives, PlayerDataUtils.IfUnlimitedLivesIsActive());
        lobbyTopHUDView?.UpdateLivesDisplay(unlimited ? "" : $"{lives}", PlayerDataUtils.GetPlayerLivesText(), lives == 0, unlimited);
    }

    /// <summary>
    /// A lesson shows the bar again once its talk is over, but a window that hid it, such as the settings opened just before,
    /// may still be open: the bar stays away until that window says otherwise.
    /// </summary>
    public void KeepHiddenUnderWindow()
    {
        if (!isClosed && LookOf(currentWindowState).Panels == null)
            ApplyState();
    }

    /// <summary>Leaving the shop always returns to the state before it, whatever is asked for.</summary>
    public void SetTopHUDByWindowState(WindowState requested)
    {
        // The right side is read before either field is written, so previousWindowState still
        // holds the older state there. Going from LOBBY to SHOP stores (LOBBY, SHOP); a request
        // for TASK then stores (SHOP, LOBBY). Asking for SHOP while in SHOP leaves it as well.
        var old = currentWindowState;
        (previousWindowState, currentWindowState) = (old, old == WindowState.SHOP ? previousWindowState : requested);
        if (isClosed)
            return;
        ApplyState();
        // LIVES_PURCHASE and LEVEL_SUCCESS name no animation, so after HIDE_ALL their panels would
        // be switched on while the bar was still out of sight. SHOP is left out because ApplyState
        // has just started its own slide.
        if (old == WindowState.HIDE_ALL && currentWindowState != WindowState.SHOP)
            lobbyTopHUDView?.UpdateTopHUDAnimation(SHOW_ANIM_ID);
    }

    protected override void GetAssets()
    {
        lobbyTopHUDView = CreateWindow<TopHUDView>(ASSET_ID);
        lobbyTopHUDView?.onTopHUDExitCallbackEvent = OnExit;
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        if (lobbyTopHUDView is not { } view)
            return;
        subscriptions.On(onLivesPlusButtonClickedAction,
            h => view.OnLivesPlusButtonClickedEvent += h, h => view.OnLivesPlusButtonClickedEvent -= h);
        subscriptions.On(OpenShop, h => view.OnCoinPlusButtonClickedEvent += h, h => view.OnCoinPlusButtonClickedEvent -= h);
        subscriptions.On(OpenOutOfStars, h => view.OnStarsPanelClickedEvent += h, h => view.OnStarsPanelClickedEvent -= h);
        subscriptions.On(OpenSettings, h => view.OnSettingsButtonClickedEvent += h, h => view.OnSettingsButtonClickedEvent -= h);
    }

    /// <summary>
    /// Null panels leave the panels as they are, and a null animation leaves the bar where it is.
    /// The last arm takes HIDE_ALL and any state not listed, so a new WindowState hides the bar
    /// until it gets an arm.
    /// </summary>
    static (HudPanels? Panels, string? Animation) LookOf(WindowState state) => state switch
    {
        WindowState.LOBBY => (HudPanels.Lives | HudPanels.Coins | HudPanels.Stars | HudPanels.Settings, SHOW_ANIM_ID),
        WindowState.TASK => (HudPanels.Stars, SHOW_ANIM_ID),
        WindowState.COLLECTION_SET => (HudPanels.Coins | HudPanels.Stars, SHOW_ANIM_ID),
        WindowState.DECOR or WindowState.COINS => (HudPanels.Coins | HudPanels.Spacer, SHOW_ANIM_ID),
        WindowState.SHOP => (HudPanels.Coins, SHOW_SHOP_ANIM_ID),
        WindowState.LIVES_PURCHASE => (HudPanels.Coins, null),
        WindowState.LEVEL_SUCCESS => (HudPanels.Coins | HudPanels.Stars, null),
        _ => (null, HIDE_ANIM_ID),
    };

    void ApplyState()
    {
        if (lobbyTopHUDView is not { } view)
            return;
        var (panels, animation) = LookOf(currentWindowState);
        if (panels != null)
        {
            // OpenShop checks this flag too, so it has to change together with the button. States
            // without panels keep the last value.
            ifCoinsPlusButtonShown = currentWindowState is not (WindowState.SHOP or WindowState.LEVEL_SUCCESS);
            view.SetPanelViewStatus(panels.Value);
            view.SetCoinItemPanelPlusButtonDisplay(ifCoinsPlusButtonShown);
        }
        if (animation != null)
        {
            view.Object.BringToFront();
            view.UpdateTopHUDAnimation(animation);
        }
    }

    void OnExit()
    {
        triggerNextTutorialStepAction();
        // Cleared only now, so that the panels stay visible while the bar slides out.
        lobbyTopHUDView?.SetPanelViewStatus(HudPanels.None);
        if (isClosed)
            base.CloseView();
    }

    void OpenShop()
    {
        if (ifCoinsPlusButtonShown)
            displayViewActionWithFeatureEntry?.Invoke("Shop", FeatureEntryMethod.COIN_HUD_LOBBY);
    }

    void OpenOutOfStars() => displayViewAction?.Invoke(OutOfStarsController.FEATURE_ID);

    void OpenSettings() => displayViewAction?.Invoke("LobbySettings");

    void HideWindow() => lobbyTopHUDView?.Hide();

    /// <summary>
    /// Only the lives text is fetched again; the coin and star amounts stay as they are.
    /// </summary>
    void OnLocaleChanged(Locale _) => UpdateLivesPanelText();
}
