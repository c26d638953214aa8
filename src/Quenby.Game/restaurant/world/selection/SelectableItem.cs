/*
 * Holds the hover, highlight and selection state of one world object and tells subclasses and
 * listeners when it is reported. Select and Deselect only pass a request to the SelectionSystem;
 * the flags change in the internal Report methods. Each of those runs its specific hook, sets the
 * flag, then calls OnSelectableChanged and raises the event. Activation registers the item with
 * the system, and disabling or destroying it takes it out again.
 */
namespace Quenby;

/// <summary>A thing in the world that can be hovered, highlighted and selected.</summary>
public class SelectableItem : Component
{
    public HitBox? selectableCollider;

    /// <summary>Of the items hovered together, the highest is highlighted.</summary>
    public int priority;

    public event Action? Selected, Deselected, Highlighted, Dehighlighted, Hovered, Dehovered;

    public HitBox? BoundCollider { get => selectableCollider; set => selectableCollider = value; }
    public int Priority { get => priority; set => priority = value; }
    public bool IsSelected { get; private set; }
    public bool IsHighlighted { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>How often the item has been selected during its current hover.</summary>
    public int SelectionOrder { get; private set; }

    /// <summary>
    /// The order of the items decides; the result is null when none of their objects carries a T.
    /// </summary>
    public static T? FilterFirstComponent<T>(IEnumerable<SelectableItem> items) where T : class =>
        items.Select(item => item.Object.Get<T>()).FirstOrDefault(found => found != null);

    public void Select() => SelectionSystem.Get()?.Select(this, additive: false);

    public void Deselect() => SelectionSystem.Get()?.Deselect(this);

    /// <summary>
    /// OnSelected still sees the old IsSelected and SelectionOrder, while OnSelectableChanged and
    /// the event see the new ones: on the first selection of a hover the hook reads 0 and listeners
    /// read 1. A repeated report is not filtered out, so it counts and announces again.
    /// </summary>
    internal void ReportSelection(bool selected)
    {
        if (selected)
        {
            OnSelected();
            SelectionOrder++;
        }
        else
            OnDeselected();
        IsSelected = selected;
        Announce(selected ? Selected : Deselected);
    }

    internal void ReportCursorHovering(bool hovered)
    {
        if (hovered)
            OnHovered();
        else
        {
            // Reset before the hook, so OnDehovered already reads 0.
            SelectionOrder = 0;
            OnDehovered();
        }
        IsHovered = hovered;
        Announce(hovered ? Hovered : Dehovered);
    }

    internal void ReportHighlight(bool highlighted)
    {
        if (highlighted)
            OnHighlighted();
        else
            OnDehighlighted();
        IsHighlighted = highlighted;
        Announce(highlighted ? Highlighted : Dehighlighted);
    }

    /// <summary>
    /// An item that was only hidden is still registered when it is shown again, so Register can
    /// receive it a second time.
    /// </summary>
    protected override void OnActivated() => SelectionSystem.Get()?.Register(this);

    /// <summary>An item that is merely hidden with its object stays registered.</summary>
    protected override void OnDeactivated()
    {
        // If the component is still enabled, only its object was hidden and the registration is
        // kept, unless the collider is gone.
        if (!Enabled || !selectableCollider.IsAlive())
            UnregisterSelectionCollider();
    }

    protected override void OnDestroy()
    {
        UnregisterSelectionCollider();
        Selected = null;
    }

    protected virtual void OnSelectableChanged() { }

    protected virtual void OnSelected() { }

    protected virtual void OnDeselected() { }

    protected virtual void OnHighlighted() { }

    protected virtual void OnDehighlighted() { }

    protected virtual void OnHovered() { }

    protected virtual void OnDehovered() { }

    void Announce(Action? listeners)
    {
        OnSelectableChanged();
        listeners?.Invoke();
    }

    void UnregisterSelectionCollider()
    {
        if (SelectionSystem.Exists)
            SelectionSystem.Instance.Unregister(this);
    }
}
