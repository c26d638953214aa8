namespace Quenby;

/// <summary>
/// A tile for something the player keeps a stock of: it shows the amount, or a plus when there is none, or a padlock while it is
/// still to be taught.
/// </summary>
public abstract class StockHolderView<TSelf> : UIItemHolder where TSelf : StockHolderView<TSelf>
{
    static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f, 0.75f);

    public Button button = null!;
    public SceneObject? quantityButtonObject, selectedButtonObject, addButtonObject, lockedObject;

    public event Action<TSelf>? OnButtonSelected;

    public bool Locked { get; private set; }

    /// <summary>Call before <see cref="UpdateItemHolder"/>, which then shows neither amount nor plus.</summary>
    public void SetLocked(bool locked)
    {
        Locked = locked;
        lockedObject?.SetActive(locked);
        itemImage.Color = locked ? LockedTint : Color.White;
    }

    public virtual void UpdateItemHolder(string quantity, bool ifShowAddButton)
    {
        bottomQuantityText?.Text = quantity;
        quantityButtonObject?.SetActive(!ifShowAddButton && !Locked);
        addButtonObject?.SetActive(ifShowAddButton && !Locked);
    }

    public void SetButtonInteractable(bool interactable) => button.Interactable = interactable;

    public void SetSelectedObjectStatus(bool selected) => selectedButtonObject?.SetActive(selected);

    public virtual void OnBoosterButtonClicked() => OnButtonSelected?.Invoke((TSelf)this);

    protected override void OnActivated() => WhileActive.On(button.Clicked, OnBoosterButtonClicked);
}

/// <summary>A booster offered before a level; while it is unlimited it shows a timer instead of an amount.</summary>
public sealed class BoostersHolderView : StockHolderView<BoostersHolderView>
{
    const string Unlimited = "-1";

    public SceneObject? unlimitedTimerContainerObject, normalTextContainerObject;
    public Label? unlimitedTimerTextComponent;

    public override void UpdateItemHolder(string quantity, bool ifShowAddButton)
    {
        var showedQuantity = quantityButtonObject?.ActiveSelf ?? false;
        base.UpdateItemHolder(quantity, ifShowAddButton);
        if (quantity == Unlimited)
            quantityButtonObject?.SetActive(showedQuantity);
    }

    public void SetUnlimitedTimerGOActiveStatus(bool ifActive)
    {
        unlimitedTimerContainerObject?.SetActive(ifActive);
        normalTextContainerObject?.SetActive(!ifActive);
    }

    public void SetUnlimitedTimerText(string timerText) => unlimitedTimerTextComponent?.Text = timerText;
}

/// <summary>A tool on the bar beside the board.</summary>
public sealed class CheatsHolderView : StockHolderView<CheatsHolderView>
{
    public Canvas canvas = null!;

    public void SetSortingLayer(string layer, int order) => (canvas.SortingLayer, canvas.SortingOrder) = (layer, order);
}

/// <summary>A stock tile that lifts itself above its window while it is chosen.</summary>
public sealed class UIBoostersItemHolder : StockHolderView<UIBoostersItemHolder>
{
    Canvas? Canvas => Object.GetInChildren<Canvas>();

    public void ResetButtonStatus() => Canvas?.OverrideSorting = false;

    public override void OnBoosterButtonClicked()
    {
        Canvas?.OverrideSorting ^= true;
        base.OnBoosterButtonClicked();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ResetButtonStatus();
    }
}
