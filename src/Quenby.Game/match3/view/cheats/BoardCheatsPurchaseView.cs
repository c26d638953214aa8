/*
 * Shows one tool's icon, texts and two prices, and turns clicks on the left and right buttons into
 * the events for buying one or three. It knows neither the tool nor the cost: the UI controller
 * fills in the texts after showing it and passes the events on to the purchase.
 */
namespace Match3;

/// <summary>Sells one or three of a tool.</summary>
public sealed class BoardCheatsPurchaseView : BaseUIWindow, IBoardWindow
{
    public Image cheatImage = null!;
    public Label headerText = null!, descriptionText = null!;
    public Label leftButtonDescText = null!, leftButtonAmountText = null!, rightButtonDescText = null!, rightButtonAmountText = null!;
    public Button leftButton = null!, rightButton = null!;

    public event Action? OnPurchaseOneCheatButtonClickedAction;
    public event Action? OnPurchaseThreeCheatButtonClickedAction;

    public void InitializeHeaderText(string text) => headerText.Text = text;

    public void InitializeDescText(string text) => descriptionText.Text = text;

    public void InitializeLeftButtonTexts(string label, string price) =>
        (leftButtonDescText.Text, leftButtonAmountText.Text) = (label, price);

    public void InitializeRightButtonTexts(string label, string price) =>
        (rightButtonDescText.Text, rightButtonAmountText.Text) = (label, price);

    public void UpdateCheatIconImage(Sprite? sprite) => cheatImage.Sprite = sprite;

    protected override void OnWake()
    {
        base.OnWake();
        // The event is read at the click, so handlers added after waking are still called, and a
        // click with no handler does nothing.
        Listening.On(leftButton.Clicked, () => OnPurchaseOneCheatButtonClickedAction?.Invoke());
        Listening.On(rightButton.Clicked, () => OnPurchaseThreeCheatButtonClickedAction?.Invoke());
    }
}
