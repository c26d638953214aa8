namespace Quenby.Engine;

/// <summary>Centres each active child in a cell, in rows from the top, and takes the size of the grid. A short last row is centred.</summary>
public sealed class GridLayout : Component, ILayout
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }
    public Insets Padding { get; set; }

    void ILayout.AfterChildren()
    {
        var count = 0;
        foreach (var child in Object.ChildList)
            count += Layout.TakesPart(child) ? 1 : 0;
        var step = CellSize + Gap;
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        Object.Rect.Size = Vector2.Max(cells * step - Gap, Vector2.Zero) + Padding.Total;

        var area = Layout.Inside(Object.Rect.Local, Padding);
        var index = 0;
        foreach (var child in Object.ChildList)
        {
            if (!Layout.TakesPart(child))
                continue;
            var (row, column) = Math.DivRem(index++, Columns);
            var indent = Math.Max(0, Columns - (count - row * Columns)) / 2f;
            var corner = new Vector2(area.X + (column + indent) * step.X, area.MaxY - CellSize.Y - row * step.Y);
            Layout.Place(child, corner + (CellSize - child.Rect.Size) / 2);
        }
    }
}
