namespace Quenby;

/// <summary>A panel of the top bar: coins, stars or lives.</summary>
public sealed class ItemPanelView : Component
{
    const float CountDuration = 0.25f;

    public Label? iconQuantityText;
    public Label bodyText = null!;
    public Button? panelButton, plusButton;
    public SceneObject? infiniteIcon;

    public event Action? OnPlusButtonClickedEvent;

    public void UpdateIconQuantity(string quantity) => iconQuantityText?.Text = quantity;

    /// <summary>Ends a running count, which would otherwise overwrite the text with an older amount.</summary>
    public void UpdateDescription(string description)
    {
        Tween.KillAll(bodyText);
        bodyText.Text = description;
    }

    public void UpdateDescription(int startValue, int endValue)
    {
        Tween.KillAll(bodyText);
        DisplayHelper.TweenQuantity(bodyText, startValue, endValue, CountDuration);
    }

    public void SetPlusButtonStatus(bool shown) => plusButton?.Object.SetActive(shown);

    public void SetPanelInteractableStatus(bool interactable) => panelButton?.Interactable = interactable;

    public void SetInfiniteIconStatus(bool shown) => infiniteIcon?.SetActive(shown);

    // The texts start empty in the template: a panel may be filled before it first wakes.
    protected override void OnWake()
    {
        if (panelButton != null)
            Listening.On(panelButton.Clicked, OnClicked);
        if (plusButton != null)
            Listening.On(plusButton.Clicked, OnClicked);
    }

    void OnClicked() => OnPlusButtonClickedEvent?.Invoke();
}
