namespace Quenby.Engine;

public enum MaskMode { None, Inside, Outside }

/// <summary>A component that is drawn, in the world or, below a canvas, as a part of that canvas.</summary>
public abstract class Visual : Sorted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Brightens the picture by drawing it again as light; 0 is off.</summary>
    public float Flash { get; set; }

    /// <summary>Where it shows with regard to the active <see cref="SpriteMask"/>s.</summary>
    public MaskMode MaskMode { get; set; }

    /// <summary>A local rectangle that all the drawing stays in, where that is cheap to tell: what is out of view is then not even sorted.</summary>
    internal virtual Rect? Extent => null;

    /// <summary>Draws in the object's local space.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>A visual that shows one sprite.</summary>
public abstract class SpriteVisual : Visual
{
    public Sprite? Sprite { get; set; }
}
