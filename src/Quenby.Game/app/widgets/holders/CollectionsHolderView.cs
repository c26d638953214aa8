/*
 * Lets a recycling list reuse a few cells for many catalogue items. The list gives a cell an
 * index, the cell passes it to the nearest ICollectionCellSource above it, and that window fills
 * the cell in return. Since one cell serves many items, its click handler is held in a bag that is
 * emptied whenever the cell is initialised or deactivated.
 */
namespace Quenby;

/// <summary>A window that fills the catalogue cells of its recycling list.</summary>
public interface ICollectionCellSource
{
    void ScrollCellData(int index, CollectionsHolderView holder);
}

/// <summary>One cell of a collection or decoration catalogue.</summary>
public sealed class CollectionsHolderView : ItemHolderView, IListCell, IDisposable
{
    public Button button = null!;
    public SceneObject? unobtainedBackground, unobtainedOverlay, lockObject, inUseObject, currencyObject;
    public Image? iconImage;
    public Label? currencyText;
    public UINotificationRedDot? redDotNotification;

    /// <summary>The click handler of the item that the cell shows now.</summary>
    readonly Subscriptions clicks = new();

    public int CollectionItemIndex { get; private set; }

    public void Initialize(int collectionItemIndex, Action? clickedEvent, bool isSelected)
    {
        CollectionItemIndex = collectionItemIndex;
        // Must come before the new handler is added, or a click would also run the action of the
        // item shown earlier.
        RemoveButtonClickListeners();
        InitializeButtonClickedEvent(clickedEvent);
        ToggleSelectedBacking(isSelected);
    }

    /// <summary>
    /// Adds to the handlers already present, so calling it twice without a removal between makes
    /// one click run both. A null action adds none.
    /// </summary>
    public void InitializeButtonClickedEvent(Action? clickedEvent)
    {
        if (clickedEvent != null)
            clicks.On(button.Clicked, clickedEvent);
    }

    public void RemoveButtonClickListeners() => clicks.Clear();

    public void SetObtainedStatus(bool ifObtained)
    {
        unobtainedOverlay?.SetActive(!ifObtained);
        unobtainedBackground?.SetActive(!ifObtained);
    }

    /// <summary>
    /// Shares the selected backing with Initialize, so whichever of the two runs last decides it.
    /// </summary>
    public void SetInUseStatus(bool ifInUse)
    {
        inUseObject?.SetActive(ifInUse);
        ToggleSelectedBacking(ifInUse);
    }

    public void SetLockedStatus(bool locked) => lockObject?.SetActive(locked);

    public void SetCurrencyIconStatus(bool shown) => currencyObject?.SetActive(shown);

    public void SetCurrencyValues(Sprite? sprite, string cost)
    {
        iconImage?.Sprite = sprite;
        currencyText?.Text = cost;
    }

    public void SetRedNotificationStatus(bool shown) => redDotNotification?.SetRedDotVisibility(shown);

    /// <summary>Asks the window that the cell lies in to fill it.</summary>
    public void ScrollCellIndex(int index) => Object.GetInParents<ICollectionCellSource>()?.ScrollCellData(index, this);

    void IListCell.ShowIndex(int index) => ScrollCellIndex(index);

    /// <summary>
    /// A cell that is hidden and shown again ignores clicks until a handler is given to it anew.
    /// </summary>
    protected override void OnDeactivated() => RemoveButtonClickListeners();

    protected override void OnDestroy() => Dispose();

    public void Dispose() => clicks.Dispose();
}
