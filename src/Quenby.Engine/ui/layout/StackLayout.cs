namespace Quenby.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Lines up the active children left to right or top to bottom. They keep their own sizes.</summary>
public sealed class StackLayout : Component, ILayout
{
    public Axis Axis { get; set; }
    public float Gap { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where the line sits in the object, and where each child sits across it.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Whether the object takes the width of its content.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    void ILayout.AfterChildren()
    {
        var (rect, content) = (Object.Rect, Measure());
        if (FitsWidth)
            rect.Width = content.X + Padding.Total.X;
        if (FitsHeight)
            rect.Height = content.Y + Padding.Total.Y;

        var area = Layout.Inside(rect.Local, Padding);
        var start = area.Min + (area.Size - content) * Align;
        var travelled = 0f;
        foreach (var child in Object.ChildList)
        {
            if (!Layout.TakesPart(child))
                continue;
            var size = child.Rect.Size;
            var across = start + (content - size) * Align;
            Layout.Place(child, Axis == Axis.Horizontal
                ? across with { X = start.X + travelled }
                : across with { Y = start.Y + content.Y - travelled - size.Y });
            travelled += size[(int)Axis] + Gap;
        }
    }

    Vector2 Measure()
    {
        var (length, largest) = (-Gap, Vector2.Zero);
        foreach (var child in Object.ChildList)
        {
            if (!Layout.TakesPart(child))
                continue;
            length += child.Rect.Size[(int)Axis] + Gap;
            largest = Vector2.Max(largest, child.Rect.Size);
        }
        return largest.WithElement((int)Axis, largest == Vector2.Zero ? 0 : length);
    }
}
