/*
 * Shows the lives window: a heart with the count, the refill timer, a refill or play button, and
 * the season card beside them. Build assembles the tree through LivesPanel and SeasonCard, whose
 * out arguments fill the fields that the Update methods write to later. LivesUIController pushes
 * texts and flags in; nothing here reads the player's data. Clicks leave through the three public
 * actions, which that controller sets once the window exists.
 */
namespace Quenby;

/// <summary>The lives and their timer, with the premium pass on a card beside them while a season runs.</summary>
public sealed class LivesPurchaseView : BaseUIWindow
{
    /// <summary>
    /// Text lines are 140 narrower than the 780 panel. The panel's own side padding is 0, so this
    /// difference is what keeps text off the frame.
    /// </summary>
    const float TextWidth = 640;
    const float PanelWidth = 780;

    /// <summary>Above the lines the ribbon hangs; below them the frame is as deep as the panel's sides.</summary>
    const float PanelTop = 104, PanelBottom = 92;

    /// <summary>
    /// Null until the owner assigns them, and a click with no action set does nothing.
    /// </summary>
    public Action? OnPurchaseLivesAction, OnPlayNowAction, OnActivateSeasonPassClickedAction;

    readonly ItemHolderBaseView livesItemHolder = new();
    /// <summary>
    /// Assigned while the template is built, hence the null! markers; the Update methods rely on
    /// that having happened.
    /// </summary>
    Label purchaseHeaderText = null!, topDescriptionText = null!, middleDescriptionText = null!, bottomDescriptionText = null!;
    Label costText = null!, seasonPassHeaderText = null!;
    BaseButton purchaseLivesButton = null!, playNowButton = null!, seasonPassActivateButton = null!;
    SceneObject unlimitedIconObject = null!, timer = null!, seasonPassPurchaseContainer = null!, seasonPassActivatedContainer = null!;

    /// <summary>
    /// The middle text goes through its own method because its pill must appear and vanish with it.
    /// Empty strings are meaningful for middle and bottom: they take the line out of the panel.
    /// </summary>
    public void UpdatePurchaseViewTextContents(string header, string top, string middle, string bottom, string cost)
    {
        (purchaseHeaderText.Text, topDescriptionText.Text, bottomDescriptionText.Text, costText.Text) = (header, top, bottom, cost);
        bottomDescriptionText.Object.SetActive(bottom != "");
        UpdateMiddleDescriptionText(middle);
    }

    /// <summary>
    /// Also called by itself for each new countdown text, so it touches nothing but the pill. Empty
    /// text hides the whole pill, clock icon included, rather than leaving an empty frame.
    /// </summary>
    public void UpdateMiddleDescriptionText(string text)
    {
        middleDescriptionText.Text = text;
        timer.SetActive(text != "");
    }

    /// <summary>
    /// The number and the infinity icon sit at the same spot on the heart, so one flag drives both
    /// in opposite directions. The status call follows SetText, which asks for the number to be
    /// shown, and so has the last word when lives are unlimited.
    /// </summary>
    public void UpdatePurchaseViewLivesContents(string quantity, bool unlimited)
    {
        livesItemHolder.SetText(quantity, ifShowMiddleText: true);
        livesItemHolder.SetMiddleTextActiveStatus(!unlimited);
        unlimitedIconObject.SetActive(unlimited);
    }

    /// <summary>
    /// Exactly one of the two buttons is left active, since both are set from the same flag.
    /// </summary>
    public void UpdatePurchaseViewButtonsDisplay(bool showRefill)
    {
        purchaseLivesButton.Object.SetActive(showRefill);
        playNowButton.Object.SetActive(!showRefill);
    }

    public void UpdateSeasonPassViewContents(string header, bool isPremium)
    {
        seasonPassHeaderText.Text = header;
        UpdateSeasonPassActivatedContainerStatus(isPremium);
    }

    /// <summary>
    /// The badge and the button share one place on the card, so they must swap together; showing
    /// both would draw one over the other. It is separate from the header update so that an
    /// activation can flip the card while the window is open.
    /// </summary>
    public void UpdateSeasonPassActivatedContainerStatus(bool isPremium)
    {
        seasonPassActivatedContainer.SetActive(isPremium);
        seasonPassActivateButton.Object.SetActive(!isPremium);
    }

    /// <summary>
    /// Switches the card as a whole; its header and badge keep their last values while it is
    /// hidden.
    /// </summary>
    public void SetSeasonPassPurchaseViewStatus(bool shown) => seasonPassPurchaseContainer.SetActive(shown);

    protected override void OnWake()
    {
        // The lambdas look the actions up at click time. Passing the fields directly would bind
        // whatever they held on waking, and miss actions assigned afterwards.
        Listening.OnClick(purchaseLivesButton, () => OnPurchaseLivesAction?.Invoke());
        Listening.OnClick(playNowButton, () => OnPlayNowAction?.Invoke());
        Listening.OnClick(seasonPassActivateButton, () => OnActivateSeasonPassClickedAction?.Invoke());
    }

    /// <summary>
    /// The asset id here must be the one that LivesUIController passes to CreateWindow.
    /// </summary>
    [Template(LivesUIController.LIVES_PURCHASE_ASSET_ID, AssetLabels.Common)]
    static SceneObject Build() => Kit.Popup<LivesPurchaseView>(CanvasOrder.UI_CAMERA_SPACE, view =>
        Ui.Row(44, view.LivesPanel(), view.SeasonCard().As(out view.seasonPassPurchaseContainer)).At(0, -30).PoppingIn());

    /// <summary>As tall as the lines that the lives' state shows, so that a short one leaves no empty band.</summary>
    SceneObject LivesPanel() => Ui.Column(18,
            Ui.Box("Heart", 300, 270).With(
                Ui.Image("Kit_Glow", 460).Tinted(Palette.Gold.WithAlpha(0.55f)),
                Ui.Image("Icon_Currency_Heart_Big", 290).As(out livesItemHolder.itemImage).Having(livesItemHolder).Pulsing(1.05f, 1.2f).With(
                    Kit.Title("", 120, outline: Hue.Red).Named("Count").At(0, 14).As(out livesItemHolder.middleQuantityText),
                    Ui.Image("Icon_Infinity", 160).At(0, 14).As(out unlimitedIconObject))),
            Kit.Body("", 40, TextWidth).As(out topDescriptionText),
            Kit.Pill("Icon_Clock", out middleDescriptionText, 300).As(out timer),
            Kit.Body("", 34, TextWidth, 84).As(out bottomDescriptionText),
            Kit.PriceButton(Hue.Gold, "Icon_Currency_Coin", out purchaseLivesButton, 380).Named("Refill").As(out costText),
            Kit.GreenButton(Text.Key("General_Btn_Play"), out playNowButton, 380).Named("PlayNow"),
            Kit.Ribbon("", 620).At(Anchor.Top, 0, -8).OutOfLayout().As(out purchaseHeaderText),
            Kit.CloseButton(out closeButton).At(Anchor.TopRight, -24, -26).OutOfLayout())
        .Named("Panel").Sized(PanelWidth, 0).Padded(new Insets(0, PanelTop, 0, PanelBottom))
        .Having(new Image { Sprite = Sprites.Get("Kit_Panel"), BlocksPointer = true });

    /// <summary>
    /// A fixed 460 by 720, unlike the panel beside it, whose height follows its lines. The button
    /// and the badge are both placed at -262 because they take turns there.
    /// </summary>
    SceneObject SeasonCard() => Kit.Card(460, 720, Hue.Purple).Named("SeasonPass").Blocking().With(
        Celebration.Rays(430).At(0, 80),
        Kit.Title("", 46, 400, 120, Hue.Purple).At(0, 272).As(out seasonPassHeaderText),
        Ui.Image("Icon_SeasonPass_Lives", 320).At(0, 80).Bobbing(),
        Kit.Body(Text.Key("Match3_Lives_SeasonPass_Desc"), 34, 400, 130).At(0, -124),
        Kit.GoldButton(Text.Key("SeasonPass_Btn_Activate"), out seasonPassActivateButton, 340).Named("Activate").At(0, -262),
        EventWidgets.ActivatedBadge().At(0, -262).As(out seasonPassActivatedContainer));
}
