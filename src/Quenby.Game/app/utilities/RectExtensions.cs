/*
 * Each method returns a new rectangle and leaves its source as it was. Cuts that take only an
 * offset shrink the rectangle through MakeBorders, while those that also take a size set that size
 * outright. GetColumn uses the latter to place a cell in a row of equal columns.
 */
namespace Quenby;

/// <summary>Cuts rectangles whose y runs downwards.</summary>
public static class RectExtensions
{
    public static Rect MakeBorders(this Rect source, float left, float right, float top, float bottom) =>
        new(source.X + left, source.Y + top, source.Width - left - right, source.Height - top - bottom);

    public static Rect Height(this Rect source, float height) => source with { Height = height };

    public static Rect Width(this Rect source, float width) => source with { Width = width };

    public static Rect Move(this Rect source, float dx, float dy) => source with { X = source.X + dx, Y = source.Y + dy };

    public static Rect Indent(this Rect source, float indent) => source.CutFromLeft(indent);

    public static Rect HorizontalCut(this Rect source, float offset) => source.CutFromLeft(offset);

    /// <summary>
    /// Both factors are shares trimmed off, one from each side: a width of 200 with 0.25 and 0.25
    /// starts 50 in and keeps 100.
    /// </summary>
    public static Rect HorizontalPercent(this Rect source, float factorX, float factorWidth) =>
        source.MakeBorders(source.Width * factorX, source.Width * factorWidth, 0, 0);

    public static Rect CutFromTop(this Rect source, float offset) => source.MakeBorders(0, 0, offset, 0);

    public static Rect CutFromTop(this Rect source, float offset, float height) => source with { Y = source.Y + offset, Height = height };

    public static Rect CutFromLeft(this Rect source, float offset) => source.MakeBorders(offset, 0, 0, 0);

    public static Rect CutFromLeft(this Rect source, float offset, float width) => source with { X = source.X + offset, Width = width };

    /// <summary>
    /// The offset is the gap left at the right edge: 20 wide with offset 10 in a width of 100
    /// starts at 70.
    /// </summary>
    public static Rect CutFromRight(this Rect source, float offset, float width) => source.CutFromLeft(source.Width - width - offset, width);

    public static Rect GetColumn(this Rect source, int columnIndex, int columnsMax, int columnWidth, float spacing)
    {
        if (columnsMax < 2)
            return source;
        // Indexes count from zero, and one out of range lands on the nearest column.
        var index = Math.Clamp(columnIndex, 0, columnsMax - 1);
        var column = source.Width / columnsMax;
        var leadingGap = index > 0 ? spacing / 2 : 0;
        // Each inner edge gives up half the spacing, as does the right edge of the last column.
        // With width 300, three columns and spacing 10, column 0 starts at 0 and is 95 wide,
        // column 1 starts at 105 and is 90 wide. columnWidth counts columns spanned.
        return source.CutFromLeft(column * index + leadingGap, column * Math.Clamp(columnWidth, 1, columnsMax) - leadingGap - spacing / 2);
    }
}
