namespace Quenby;

/// <summary>The premium pass, what it brings and what it costs.</summary>
public sealed class SeasonPassPurchaseView : BaseUIWindow
{
    /// <summary>How far the window sits below the ladder's, which it usually opens over.</summary>
    const float OverTheLadder = 70;

    public Action? OnPurchaseButtonClickedAction;

    Label seasonText = null!, timerText = null!, livesText = null!;
    BaseButton purchaseButton = null!;

    /// <summary>Titled for the pass, since it usually opens over the ladder, whose ribbon already names the season.</summary>
    public static SceneObject Build() => Kit.Window<SeasonPassPurchaseView>(Text.Key("SeasonPass_Premium_Header"), (1320, 780), view =>
        Ui.Row(36,
            Kit.Card(500, 600, Hue.Purple).With(
                Celebration.Rays(480).At(0, 20),
                Kit.Title("", 52, 440, 70, Hue.Purple).Named("Season").At(0, 232).As(out view.seasonText),
                Ui.Image("Icon_SeasonPass_Premium", 400).At(0, 10).Bobbing(10),
                Kit.Sparkles(420, 340).At(0, 20),
                Kit.Pill("Icon_Clock", out view.timerText, 280).At(10, -220)),
            Ui.Column(18,
                Perk("Shop_Bundle_Basket", Text.Key("SeasonPass_Perk_Rewards"), out _),
                Perk("Icon_SeasonPass_Lives", "", out view.livesText),
                Perk("Icon_Chest_Open", Text.Key("SeasonPass_Perk_Bank"), out _),
                Kit.GoldButton("", out view.purchaseButton, 460, 120).Named("Purchase"))), lowered: OverTheLadder);

    public void InitializePurchaseView(string season, string buyText, string livesPerk)
    {
        (seasonText.Text, livesText.Text) = (season, livesPerk);
        purchaseButton.SetText(buyText);
    }

    public void SetTimerText(string text) => timerText.Text = text;

    protected override void OnWake() => Listening.OnClick(purchaseButton, () => OnPurchaseButtonClickedAction?.Invoke());

    static SceneObject Perk(string icon, Text text, out Label label) => Kit.Well(640, 142).With(
        Ui.Image(icon, 160, 124).At(Anchor.Left, 96),
        Kit.Body(text, 36, 430, 120).Aligned(Anchor.Left).At(90, 0).As(out label));
}
