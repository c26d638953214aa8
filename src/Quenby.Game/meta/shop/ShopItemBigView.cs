/*
 * Builds and fills the wide card for an offer with several contents. The template builds the parts
 * once and stores them in fields; on each loan the window calls the inherited Initialize, then
 * SetHeader, then SetContents with lines made by the second template. SetCountdownText may follow
 * at any time while the card is shown.
 */
namespace Quenby;

/// <summary>The card of a package: coins, and a grid of whatever comes with them.</summary>
public sealed class ShopItemBigView : ShopOfferView
{
    const int MostInARow = 4;
    const float FewLinesScale = 1.3f;

    Label shopItemNameText = null!, countdownText = null!, promotionText = null!;
    SceneObject promotionBanner = null!, countdown = null!;
    GridLayout itemContentHolder = null!;
    Image backing = null!;

    /// <summary>A promoted package stands out in gold.</summary>
    public void SetHeader(string name, string promotion)
    {
        var hue = promotion == "" ? Hue.Blue : Hue.Gold;
        (shopItemNameText.Text, shopItemNameText.Style.OutlineColor) = (name, hue.Outline());
        backing.Sprite = Sprites.Get(Kit.CardSprite(hue));
        promotionText.Text = promotion;
        promotionBanner.SetActive(promotion != "");
        // Clears the countdown that a pooled card may carry from its last offer.
        SetCountdownText("");
    }

    public void SetCountdownText(string text)
    {
        countdownText.Text = text;
        countdown.SetActive(text != "");
    }

    public void SetContents(SceneObject[] lines)
    {
        // Up to four lines share one row; more are split over two, rounded up, so 5 lines give (5
        // + 1) / 2 = 3 columns. Without lines there is still one column.
        itemContentHolder.Columns = lines.Length <= MostInARow ? Math.Max(1, lines.Length) : (lines.Length + 1) / 2;
        // Three cells of 100 with gaps of 2 take 304, or about 395 enlarged, and fit the 426 wide
        // well; four take 406 and would need about 528 enlarged.
        itemContentHolder.Object.With(lines).Scaled(lines.Length < MostInARow ? FewLinesScale : 1);
    }

    [Template(ShopUIController.ASSET_SHOP_ITEM_LARGE, AssetLabels.Common)]
    static SceneObject Build() => Kit.Card(470, ShopView.CardHeight, Hue.Blue).Having(out ShopItemBigView view).As(out view.backing).With(
        view.Picture(350, 262, Color.White.WithAlpha(0.8f)).At(0, 150),
        Kit.Sparkles(340, 220).At(0, 160),
        Kit.Title("", 44, 430, 60).Named("Name").At(0, 304).As(out view.shopItemNameText),
        Kit.Well(426, 228).At(0, -118).With(Ui.Grid(MostInARow, new Vector2(100, 92), new Vector2(2, 6)).At(0, -12).As(out view.itemContentHolder)),
        view.Coins(58).At(0, 10),
        view.PriceButton(330, 96).At(0, -288),
        Ui.Image("Shop_Rosette").At(-164, 206).Rotated(12).As(out view.promotionBanner).With(
            Kit.Title("", 28, 112, 80, Hue.Red).Named("Promotion").As(out view.promotionText)),
        Kit.Pill("Icon_Clock", out view.countdownText, 230).Scaled(0.8f).At(10, 364).As(out view.countdown));

    [Template(ShopUIController.ASSET_ICON_TEXT_DISPLAY, AssetLabels.Common)]
    static SceneObject BuildRewardLine() => Ui.Box("", 100, 92).Having(out BaseIconTextDisplayView line).With(
        Ui.Image(null, 88, 88).At(0, 6).As(out line.iconImage),
        Kit.Title("", 30, 100, 38).At(0, -30).As(out line.displayText));
}
