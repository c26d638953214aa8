namespace Quenby.Engine;

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a text looks and how it fills its box. Lengths are in the box's units; start from <c>new TextStyle()</c>.</summary>
public record struct TextStyle()
{
    public float Size { get; set; } = 36;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Y is down; zero for no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.35f);
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Wrap { get; set; } = true;

    /// <summary>A text too big for its box shrinks as far as this size; 0 never shrinks.</summary>
    public float MinSize { get; set; }

    /// <summary>A factor on the usual distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether b, i and color tags are obeyed. Turn it off for anything that a player typed.</summary>
    public bool RichText { get; set; } = true;
}
