namespace Quenby.Engine;

/// <summary>A component on a list cell that is told which item the cell now shows.</summary>
public interface IListCell
{
    void ShowIndex(int index);
}

/// <summary>A scroll view of equal cells of which only those in view exist. The order of the content's children is that of the items.</summary>
public sealed class RecyclingList : ScrollView
{
    readonly List<SceneObject> cells = [];
    readonly Stack<SceneObject> spare = new();
    SceneObject? shelf;

    /// <summary>Raised after the cell's own <see cref="IListCell"/>s have been told its index.</summary>
    public event Action<SceneObject, int>? CellShown;

    /// <summary>Builds a cell; the list keeps those that leave the view for reuse.</summary>
    public Func<SceneObject>? MakeCell { get; set; }

    /// <summary>When set, cells that leave the view go here instead, and <see cref="MakeCell"/> lends them.</summary>
    public Action<SceneObject>? ReturnCell { get; set; }

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    /// <summary>Free space before the first and after the last cell.</summary>
    public float Margin { get; set; }

    /// <summary>Cells side by side across the scroll axis.</summary>
    public int Lanes { get; set; } = 1;

    /// <summary>The number of items; takes effect at the next <see cref="Refill"/> or <see cref="Refresh"/>.</summary>
    public int Count { get; set; }

    /// <summary>The item that the first of <see cref="Cells"/> shows.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>The cells that exist, in the order of their items.</summary>
    public IReadOnlyList<SceneObject> Cells => cells;

    float Pitch => (CellSize + Gap)[(int)Axis];

    public SceneObject? CellOf(int index) => index >= FirstIndex && index < FirstIndex + cells.Count ? cells[index - FirstIndex] : null;

    public void Clear()
    {
        Count = 0;
        Refill();
    }

    /// <summary>Builds the cells afresh from an item on. They exist, and know their indices, when this returns.</summary>
    public void Refill(int firstIndex = 0)
    {
        while (cells.Count > 0)
            Drop(cells.Count - 1);
        Resize();
        Offset = firstIndex / Lanes * Pitch;
        OnScrolled();
    }

    /// <summary>Tells the cells their indices again, without moving.</summary>
    public void Refresh()
    {
        Resize();
        OnScrolled();
        for (var i = 0; i < cells.Count; i++)
            Tell(cells[i], FirstIndex + i);
    }

    /// <summary>Brings an item to the start of the view, as far as the list scrolls. An index out of range is ignored.</summary>
    public void ScrollToCell(int index, bool glide = false)
    {
        if (index < 0 || index >= Count)
            return;
        if (glide)
            GlideTo(index / Lanes * Pitch);
        else
            Offset = index / Lanes * Pitch;
    }

    protected override void OnActivated() => OnScrolled();

    protected override void OnScrolled()
    {
        var first = Math.Clamp((int)MathF.Floor((Offset - Margin) / Pitch) * Lanes, 0, Count);
        var end = Math.Clamp((int)MathF.Ceiling((Offset - Margin + ViewLength) / Pitch) * Lanes, first, Count);
        while (cells.Count > 0 && FirstIndex + cells.Count > end)
            Drop(cells.Count - 1);
        for (; cells.Count > 0 && FirstIndex < first; FirstIndex++)
            Drop(0);
        if (cells.Count == 0)
            FirstIndex = first;
        while (MakeCell is not null && FirstIndex > first)
            Show(--FirstIndex);
        while (MakeCell is not null && FirstIndex + cells.Count < end)
            Show(FirstIndex + cells.Count);
    }

    void Resize()
    {
        var length = Math.Max(0, (Count + Lanes - 1) / Lanes * Pitch - Gap[(int)Axis]) + 2 * Margin;
        Content.Rect.Size = Object.Rect.Size.WithElement((int)Axis, length);
    }

    void Show(int index)
    {
        var cell = spare.TryPop(out var kept) ? kept : MakeCell!();
        var (line, lane) = Math.DivRem(index, Lanes);
        var along = Margin + line * Pitch + CellSize[(int)Axis] / 2;
        var across = (lane - (Lanes - 1) / 2f) * (CellSize + Gap)[1 - (int)Axis];
        cell.SetParent(Content).SiblingIndex = index - FirstIndex;
        cell.Pivoted(Anchor.Center);
        if (Axis == Axis.Horizontal)
            cell.At(Anchor.Left, along, -across);
        else
            cell.At(Anchor.Top, across, -along);
        cells.Insert(index - FirstIndex, cell.SetActive(true));
        Tell(cell, index);
    }

    void Tell(SceneObject cell, int index)
    {
        for (var i = 0; i < cell.ComponentList.Count; i++)
            (cell.ComponentList[i] as IListCell)?.ShowIndex(index);
        CellShown?.Invoke(cell, index);
    }

    void Drop(int position)
    {
        var cell = cells[position];
        cells.RemoveAt(position);
        if (ReturnCell is not null)
            ReturnCell(cell);
        else
            spare.Push(cell.SetActive(false).SetParent(shelf ??= Object.CreateChild("SpareCells").Hidden()));
    }
}
