/*
 * Keeps a map from hit boxes to items, plus the lists of hovered and selected items. A hover call
 * turns hit boxes or a part of the view into items, and SetAsHovered compares them with the
 * previous ones, reports the differences and highlights the foremost by priority. Selecting then
 * takes the highlighted items, reports to each item and raises the events. Items have to be
 * registered before they can be found by hit box, and Unregister takes them out of all three
 * collections.
 */
namespace Quenby;

/// <summary>Knows which item each hit box belongs to, and which items are hovered, highlighted and selected.</summary>
/// <remarks>Selection handlers select other things and destroy items, so the selecting loops run over copies.</remarks>
public sealed class SelectionSystem : SceneSingleton<SelectionSystem>
{
    public int MaxSelectables = 500;
    /// <summary>
    /// How many of the hovered items that share the highest priority may be highlighted at once.
    /// </summary>
    public int MaxHighlightables = 1;

    readonly List<SelectableItem> hoveredEntities = [];
    readonly List<SelectableItem> selectedEntities = [];
    /// <summary>
    /// Scratch list shared by the two hover methods; each clears it before filling it.
    /// </summary>
    readonly List<SelectableItem> selectablesTempList = [];
    /// <summary>
    /// Keeps the order of registration, which decides between items of equal priority when a box
    /// hovers them.
    /// </summary>
    readonly OrderedDictionary<HitBox, SelectableItem> colliders = [];

    public event Action<SelectableItem>? OnSelected, OnDeselected;

    public bool MultipleSelection => MaxSelectables > 1;

    /// <summary>Changes whenever the items or the hovering may have changed, so that a caller can tell that its last answer still holds.</summary>
    public int Changes { get; private set; }
    public IReadOnlyList<SelectableItem> Selected => selectedEntities;
    public int SelectedCount => selectedEntities.Count;
    public int SelectablesCount => colliders.Count;
    /// <summary>
    /// Builds a new list on each read; items with equal SelectionOrder stay in hover order.
    /// </summary>
    public List<SelectableItem> OrderedHoveringEntities => [.. hoveredEntities.OrderBy(item => item.SelectionOrder)];

    public void Register(SelectableItem item)
    {
        Changes++;
        // TryAdd leaves the first item in place when a hit box is registered twice, and an item
        // whose hit box is gone is not added.
        if (item.BoundCollider.IsAlive())
            colliders.TryAdd(item.BoundCollider, item);
    }

    public void Unregister(SelectableItem item)
    {
        Changes++;
        Deselect(item);
        RemoveHovering(item);
        // Searches by item rather than by its current hit box, so an entry made under another box
        // goes too. Running backwards keeps the remaining indexes valid after a removal.
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            if (colliders.GetAt(i).Value == item)
                colliders.RemoveAt(i);
        }
    }

    public SelectableItem? GetSelectable(HitBox collider) => colliders.GetValueOrDefault(collider);

    public SelectableItem? GetFirstHighlighted() => hoveredEntities.Find(item => item.IsHighlighted);

    public void Select(SelectableItem item, bool additive = false) => Select([item], additive);

    public void Select(IReadOnlyList<SelectableItem> items, bool additive = false)
    {
        // Items that are selected already and also in the new set are left alone, so they get
        // neither a deselection nor a second selection event.
        if (!additive)
            DeselectExcept(items);
        foreach (var item in items)
            DoSelect(item);
    }

    public void Deselect(SelectableItem item)
    {
        if (!item.IsSelected)
            return;

        // The list and the item are both up to date before the event is raised, so handlers see
        // the finished state.
        selectedEntities.Remove(item);
        item.ReportSelection(false);
        OnDeselected?.Invoke(item);
    }

    public void DeselectAll()
    {
        DeselectExcept([]);
        RemoveAllHovering();
    }

    public void SetAllHighlightedAsSelected(bool additive) =>
        Select(hoveredEntities.FindAll(item => item.IsHighlighted), additive && !MultipleSelection);

    public void RemoveHovering(SelectableItem item)
    {
        Changes++;
        hoveredEntities.Remove(item);
        CheckAndReportHighlight(item, false);
        CheckAndReportHover(item, false);
    }

    public void RemoveAllHovering()
    {
        // Takes the first item again each time instead of enumerating, because a report may itself
        // remove items from the list.
        while (hoveredEntities.Count > 0)
            RemoveHovering(hoveredEntities[0]);
    }

    /// <summary>Hovers exactly the items of these hit boxes.</summary>
    public void SetHoveredColliders(List<HitBox> hits)
    {
        selectablesTempList.Clear();
        foreach (var hit in hits)
        {
            if (GetSelectable(hit) is { } item)
                selectablesTempList.Add(item);
        }
        SetAsHovered(selectablesTempList);
    }

    /// <summary>Hovers exactly the items whose hit box stands inside a part of the view, given from 0 to 1.</summary>
    public void SetHoveredInBounds(Camera camera, Rect viewportBox)
    {
        selectablesTempList.Clear();
        foreach (var (collider, item) in colliders)
        {
            // Tests the position of the hit box's object, not its extent, so a piece that only
            // overlaps the edge of the box is not hovered.
            if (viewportBox.Contains(camera.WorldToScreen(collider.Object.Position) / Screen.Size))
                selectablesTempList.Add(item);
        }
        SetAsHovered(selectablesTempList);
    }

    static void CheckAndReportHover(SelectableItem item, bool hovered)
    {
        if (item.IsHovered != hovered)
            item.ReportCursorHovering(hovered);
    }

    static void CheckAndReportHighlight(SelectableItem item, bool highlighted)
    {
        if (item.IsHighlighted != highlighted)
            item.ReportHighlight(highlighted);
    }

    void DoSelect(SelectableItem item)
    {
        // An earlier handler in the same selection may have selected or destroyed this item, hence
        // the check just before reporting.
        if (item.IsSelected || !item.IsAlive())
            return;

        item.ReportSelection(true);
        selectedEntities.Add(item);
        OnSelected?.Invoke(item);
    }

    void DeselectExcept(IReadOnlyList<SelectableItem> kept)
    {
        if (selectedEntities.Count == 0)
            return;
        // Reverse copies the sequence before handing out its first item, so Deselect can shrink
        // the list meanwhile. The latest selected go first: with A, B and C selected and B kept, C
        // is deselected and then A.
        foreach (var item in selectedEntities.Except(kept).Reverse())
            Deselect(item);
    }

    void SetAsHovered(List<SelectableItem> items)
    {
        Changes++;
        for (var i = hoveredEntities.Count - 1; i >= 0; i--)
        {
            // The index is checked again because the reports in RemoveHovering may have shortened
            // the list by more than one.
            if (i < hoveredEntities.Count && !items.Contains(hoveredEntities[i]))
                RemoveHovering(hoveredEntities[i]);
        }

        hoveredEntities.Clear();
        hoveredEntities.AddRange(items);
        var highest = int.MinValue;
        foreach (var item in items)
        {
            CheckAndReportHover(item, true);
            highest = Math.Max(highest, item.Priority);
        }

        var contenders = 0;
        // The counter rises only for items of the highest priority. With priorities 2, 5, 5 and a
        // limit of 1, the first item fails the comparison, the second is highlighted as contender
        // 0, and the third is refused at 1.
        foreach (var item in items)
            CheckAndReportHighlight(item, item.Priority == highest && contenders++ < MaxHighlightables);
    }
}
