namespace Quenby.Engine;

/// <summary>Points of a rectangle as shares of its size, y up.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>A UI object's rectangle, held between two anchors on its parent's. The object's position is its pivot.</summary>
public sealed class UiRect
{
    readonly SceneObject owner;

    internal UiRect(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 ExtraSize { get; set; }

    /// <summary>Hides what the descendants draw outside this rectangle, and keeps the pointer from it.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Makes the parent's layout pass over this object.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 Position
    {
        get => owner.Offset.XY();
        set => owner.Offset = value.WithZ(owner.Offset.Z);
    }

    public Vector2 Size
    {
        get => ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public Rect OnScreen => Local.Transform(owner.ScreenMatrix);

    internal Vector2 AnchorPoint => AnchorPointWithin(ParentArea);

    Rect ParentArea => owner.Parent is { HasRect: true } parent ? parent.Rect.Local : default;
    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentArea.Size;

    /// <summary>Where the anchor is, given the parent's rectangle, or an empty one for a parent without: a walk down a tree knows it already.</summary>
    internal Vector2 AnchorPointWithin(in Rect parent) => parent.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parent.Size;

    /// <summary><see cref="Local"/>, given the parent's rectangle as for <see cref="AnchorPointWithin"/>.</summary>
    internal Rect LocalWithin(in Rect parent)
    {
        var size = ExtraSize + (AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * parent.Size);
        return new Rect(-Pivot * size, size);
    }

    /// <summary>A screen point in the object's own space.</summary>
    public Vector2 FromScreen(Vector2 screen) => owner.ToLocal(owner.ScreenToWorld(screen)).XY();
}
