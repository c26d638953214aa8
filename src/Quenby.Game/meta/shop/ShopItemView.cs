/*
 * Holds what both kinds of offer card share, and builds the small coin card. Picture, Coins and
 * PriceButton create the parts and also store them in private fields, so a subclass's template has
 * to call all three before Initialize can fill the card.
 */
namespace Quenby;

/// <summary>What every offer shows: a picture, its coins, and its price on the button that buys it.</summary>
public abstract class ShopOfferView : Component
{
    Image itemIcon = null!;
    Label coinsText = null!;
    BaseButton purchaseButton = null!;

    public void Initialize(Sprite? icon, string coins, string price, Action onPurchase)
    {
        (itemIcon.Sprite, coinsText.Text) = (icon, coins);
        purchaseButton.SetText(price);
        // Set on each loan, so a pooled card buys the offer it shows now.
        purchaseButton.SetOnClickAction(onPurchase);
    }

    protected SceneObject Picture(float width, float height, Color glow) => Ui.Box("Picture").With(
        Ui.Image("Kit_Glow", height * 1.1f).Tinted(glow),
        Ui.Image(null, width, height).As(out itemIcon));

    protected SceneObject Coins(float size) =>
        Ui.Row(8, Ui.Image("Icon_Currency_Coin", size * 1.1f), Kit.Title("", size).Named("Coins").As(out coinsText));

    protected SceneObject PriceButton(float width, float height) => Kit.GreenButton("", out purchaseButton, width, height).Named("Price");
}

/// <summary>A pile of coins, under the name of its pack.</summary>
public sealed class ShopItemView : ShopOfferView
{
    Label nameText = null!;

    public void SetName(Text name) => nameText.Show(name);

    /// <summary>
    /// The height lets two cards and their gap fill a column: (720 - 24) / 2 = 348, and 348 * 2 +
    /// 24 = 720.
    /// </summary>
    [Template(ShopUIController.ASSET_SHOP_ITEM, AssetLabels.Common)]
    static SceneObject Build() => Kit.Card(340, (ShopView.CardHeight - ShopView.Gap) / 2).Having(out ShopItemView view).With(
        Kit.Body("", 30, 310, 44).Named("Name").As(out view.nameText).At(0, 142),
        view.Picture(210, 150, Palette.Gold.WithAlpha(0.5f)).At(0, 54),
        view.Coins(46).At(0, -38),
        view.PriceButton(270, 84).At(0, -112));
}
