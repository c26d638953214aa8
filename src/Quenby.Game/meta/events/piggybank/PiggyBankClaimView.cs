/*
 * Builds and switches one claim card, which holds an open offer with a button and a locked panel
 * in the same place. Build must run before Setup, since it creates the labels and containers that
 * Setup fills. Taps are not handled here; the button is exposed for the owner to wire.
 */
namespace Quenby;

/// <summary>One way to empty the bank: what it pays, over its button. Before the first milestone it is locked.</summary>
public sealed class PiggyBankClaimView : Component
{
    Label captionText = null!, purchaseText = null!, disabledText = null!;
    SceneObject offer = null!, locked = null!;
    BaseButton button = null!;

    public BaseButton Button => button;

    public SceneObject Build(Hue hue) => Kit.Card(360, 320).Having(this).With(
        Ui.Box("Offer").As(out offer).With(
            Ui.Image(hue == Hue.Gold ? "Shop_Coins_5" : "Shop_Coins_2", 176).At(0, 86),
            Kit.Title("", 44, 320, 56).At(0, -8).As(out captionText),
            Kit.Button(hue, "", out button, 300, 96).Named("Claim").At(0, -88).As(out purchaseText)),
        Ui.Box("Locked").As(out locked).With(
            Ui.Image(hue == Hue.Gold ? "Shop_Coins_5" : "Shop_Coins_2", 210).At(0, 72).Faded(0.45f),
            Ui.Image("Kit_Lock", 72).At(0, 56),
            Kit.Plate(316, 116, Palette.Wood.WithAlpha(0.16f)).At(0, -74).With(Kit.Body("", 32, 292, 104).As(out disabledText))));

    /// <summary>
    /// The description goes to both the button and the locked panel, because just one of them is
    /// shown, depending on isReached. When isOffered is false the whole card is hidden, whatever
    /// isReached says.
    /// </summary>
    public void Setup(bool isOffered, bool isReached, string caption, string description)
    {
        (captionText.Text, purchaseText.Text, disabledText.Text) = (caption, description, description);
        Object.SetActive(isOffered);
        offer.SetActive(isReached);
        locked.SetActive(!isReached);
    }
}
