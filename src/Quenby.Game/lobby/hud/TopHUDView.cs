/*
 * Draws the top bar and passes its clicks on as events, leaving to TopHUDUIController the choice
 * of what to show. Build makes the panels, the settings button and an animator whose three clips
 * move the whole bar; OnWake ties the buttons to the events. From then on the controller picks
 * panels, fills them and plays clips by name. The end of a slide in records the icon positions,
 * and the end of the slide out runs the exit callback.
 */
namespace Quenby;

/// <summary>
/// Each panel has a bit of its own, so sets combine with |: Coins | Stars is 2 + 4 = 6, which holds
/// neither Lives (1) nor Spacer (16). A new panel needs the next power of two, 32, and a line in
/// SetPanelViewStatus.
/// </summary>
[Flags]
public enum HudPanels { None = 0, Lives = 1, Coins = 2, Stars = 4, Settings = 8, Spacer = 16 }

/// <summary>The top bar: three panels at the left, the settings button at the right.</summary>
public sealed class TopHUDView : BaseUIWindow
{
    const float BarHeight = 140;
    const float LivesWidth = 270;

    /// <summary>Runs when the bar has slid out of sight.</summary>
    public Action? onTopHUDExitCallbackEvent;

    SceneObject emptyLeftObject = null!;
    ItemPanelView livesItemPanelView = null!, coinsItemPanelView = null!, starsItemPanelView = null!;
    BaseButton settingsButton = null!;
    Animator animator = null!;

    public event Action? OnLivesPlusButtonClickedEvent, OnCoinPlusButtonClickedEvent, OnStarsPanelClickedEvent, OnSettingsButtonClickedEvent;

    /// <summary>
    /// The name has to be one of the three animation ids in TopHUDUIController, since Build names
    /// the clips after them.
    /// </summary>
    public void UpdateTopHUDAnimation(string state) => animator.Play(state);

    /// <summary>
    /// Takes the whole set, not a change to it: a panel missing from the set is switched off.
    /// </summary>
    public void SetPanelViewStatus(HudPanels shown)
    {
        livesItemPanelView.Object.SetActive(shown.HasFlag(HudPanels.Lives));
        coinsItemPanelView.Object.SetActive(shown.HasFlag(HudPanels.Coins));
        starsItemPanelView.Object.SetActive(shown.HasFlag(HudPanels.Stars));
        settingsButton.Object.SetActive(shown.HasFlag(HudPanels.Settings));
        emptyLeftObject.SetActive(shown.HasFlag(HudPanels.Spacer));
    }

    public void UpdateLivesDisplay(string count, string description, bool showPlus, bool showInfinity)
    {
        livesItemPanelView.UpdateIconQuantity(count);
        livesItemPanelView.UpdateDescription(description);
        livesItemPanelView.SetPlusButtonStatus(showPlus);
        livesItemPanelView.SetInfiniteIconStatus(showInfinity);
    }

    public void UpdateCoins(int from, int to) => coinsItemPanelView.UpdateDescription(from, to);

    public void UpdateStars(int from, int to) => starsItemPanelView.UpdateDescription(from, to);

    public void SetCoinItemPanelPlusButtonDisplay(bool shown)
    {
        // The panel is itself a button, so hiding the plus alone would still leave the panel open
        // to presses.
        coinsItemPanelView.SetPlusButtonStatus(shown);
        coinsItemPanelView.SetPanelInteractableStatus(shown);
    }

    /// <summary>Tells flying coins, stars and hearts where their icons are now.</summary>
    public void RegisterUIPositions()
    {
        // Positions are those at the moment of the call, which is why the slides in call this at
        // their end: taken earlier, they would lie somewhere along the way.
        static Vector3 IconOf(ItemPanelView panel) => panel.Object.Require<UIFxPositionInfo>().GetPosition().WithZ();
        UIViewPositionInfo.SetLivesCurrencyIconPos(IconOf(livesItemPanelView));
        UIViewPositionInfo.SetCoinCurrencyIconPos(IconOf(coinsItemPanelView));
        UIViewPositionInfo.SetStarsCurrencyIconPos(IconOf(starsItemPanelView));
    }

    protected override void OnWake()
    {
        // The lambdas look each event up at click time, so handlers added after waking are heard.
        // Passing the event itself would hand over only the delegate it held at that moment.
        OnPlus(livesItemPanelView, () => OnLivesPlusButtonClickedEvent?.Invoke());
        OnPlus(coinsItemPanelView, () => OnCoinPlusButtonClickedEvent?.Invoke());
        OnPlus(starsItemPanelView, () => OnStarsPanelClickedEvent?.Invoke());
        Listening.OnClick(settingsButton, () => OnSettingsButtonClickedEvent?.Invoke());
    }

    void OnPlus(ItemPanelView panel, Action handler) =>
        Listening.On(handler, h => panel.OnPlusButtonClickedEvent += h, h => panel.OnPlusButtonClickedEvent -= h);

    [Template(TopHUDUIController.ASSET_ID, AssetLabels.Common)]
    static SceneObject Build() => Kit.Layer<TopHUDView>(CanvasOrder.HUD, view =>
    {
        // The spacer in this row is as wide as the lives panel, so that shown in its stead it
        // keeps the coins where they stand beside the lives.
        var bar = Ui.Box("Bar", Screen.Width, BarHeight).Pinned(Anchor.Top).With(
            Ui.Row(84,
                Ui.Box("Spacer", LivesWidth, 1).Hidden().As(out view.emptyLeftObject),
                Panel("Lives", "Icon_Currency_Heart", UIPositions.LIVES_PANEL, LivesWidth, out view.livesItemPanelView),
                Panel("Coins", "Icon_Currency_Coin", UIPositions.COINS_PANEL, 290, out view.coinsItemPanelView),
                Panel("Stars", "Icon_Currency_Star", UIPositions.STARS_PANEL, 220, out view.starsItemPanelView)).Pinned(Anchor.Left, 70),
            Kit.RoundButton(Hue.Blue, "Icon_Settings", out view.settingsButton).Named("Settings").At(Anchor.Right, -84));
        var lives = view.livesItemPanelView;
        // The count and the infinity icon hang on the heart icon, which carries the
        // UIFxPositionInfo, so they are placed relative to it and not to the pill. Only the lives
        // panel gets them.
        lives.Object.Require<UIFxPositionInfo>().Object.With(
            Kit.Title("", 46, outline: Hue.Red).Named("Count").At(0, 3).As(out lives.iconQuantityText),
            Ui.Image("Icon_Infinity", 66).At(0, 4).Hidden().As(out lives.infiniteIcon));

        // An offset of BarHeight puts the bar out of sight above the screen: it slides in from 140
        // to 0, and the hide clip takes it from 0 back to 140.
        Clip SlideIn(string name) => new Clip(name, 0.3f).Y(bar, (0, BarHeight), (0.3f, 0, Ease.OutBack)).AtEnd(view.RegisterUIPositions);
        // The exit callback is looked up only when the slide ends, because the controller assigns
        // it after the window has been built.
        view.animator = bar.Add(new Animator { InRealTime = true })
            .Add(SlideIn(TopHUDUIController.SHOW_ANIM_ID))
            .Add(SlideIn(TopHUDUIController.SHOW_SHOP_ANIM_ID))
            .Add(new Clip(TopHUDUIController.HIDE_ANIM_ID, 0.18f).Y(bar, (0, 0), (0.18f, BarHeight, Ease.InQuad))
                .AtEnd(() => view.onTopHUDExitCallbackEvent?.Invoke()));
        return bar;
    });

    /// <summary>
    /// Having(out panel) has to come before the steps that write into the panel's fields. Setting
    /// the disabled text colour to the original one keeps the amount from changing colour when the
    /// coins panel stops taking presses.
    /// </summary>
    static SceneObject Panel(string name, string icon, UIPositions position, float width, out ItemPanelView panel) =>
        Ui.Image("Kit_Pill", width, 72).Named(name).Having(out panel).With(
            Kit.Body("", 38).Named("Amount").Stretched(new Insets(60, 8, 48, 8)).As(out panel.bodyText),
            Ui.Image(icon, 104).Named("Icon").At(Anchor.Left, 8).Having(new UIFxPositionInfo(position)))
        .Pressable(out _).As(out panel.panelButton).Tune<BaseButton>(button => button.disabledTextColor = button.originalTextColor)
        .With(Kit.RoundButton(Hue.Green, "Kit_Plus", out _, 68).Named("Plus").At(Anchor.Right, -14).As(out panel.plusButton));
}
