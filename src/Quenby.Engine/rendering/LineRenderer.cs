using System.Runtime.InteropServices;

namespace Quenby.Engine;

/// <summary>A stroke through points in the object's local space. A sprite's middle column is stretched along it.</summary>
public sealed class LineRenderer : SpriteVisual
{
    public List<Vector2> Points { get; } = [];
    public bool Closed { get; set; }
    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, where it differs.</summary>
    public float? EndWidth { get; set; }

    protected internal override void Draw(Painter painter) =>
        painter.Line(Sprite ?? Sprite.White, CollectionsMarshal.AsSpan(Points), Width, EndWidth ?? Width, Color, Closed);
}
