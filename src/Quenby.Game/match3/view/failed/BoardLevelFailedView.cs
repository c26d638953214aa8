/*
 * Displays the price, the extra moves and any booster of an offer, next to the inherited objective
 * cells, and passes a press of the purchase button to its callback.
 */
namespace Match3;

/// <summary>The out-of-moves window: what is still to collect, and the offer to play on.</summary>
public sealed class BoardLevelFailedView : ObjectiveCellsWindow, IBoardWindow
{
    public SceneObject retryPlusItem = null!;
    public ItemHolderView secondRetryItem = null!;
    public Button purchaseButton = null!;
    public Label coinText = null!, extraMovesText = null!;
    public Action? onPurchaseButtonClickedEvent;

    public void ShowOffer(Retry offer, Sprite? boosterIcon)
    {
        coinText.Text = DisplayHelper.FormatQuantity(offer.Cost);
        extraMovesText.Text = $"+{offer.ExtraMoves}";
        // The plus sign and the booster holder go together; an offer of moves alone hides both.
        retryPlusItem.SetActive(offer.Offerings.Count > 0);
        secondRetryItem.Object.SetActive(offer.Offerings.Count > 0);
        secondRetryItem.Initialize(boosterIcon, "", false, true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The field is read at each press, so the callback may be set or cleared after waking.
        Listening.On(purchaseButton.Clicked, () => onPurchaseButtonClickedEvent?.Invoke());
    }
}
