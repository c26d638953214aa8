using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>A sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : SpriteVisual
{
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>A size in world units to stretch to, keeping the sprite's slice borders; null for its own size.</summary>
    public Vector2? Size { get; set; }

    public Rect WorldBounds => LocalBounds.Transform(Mirror * Object.WorldMatrix);

    internal override Rect? Extent
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => FlipX || FlipY ? LocalBounds.Transform(Mirror) : LocalBounds;
    }

    Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    Rect LocalBounds => Sprite?.WorldBounds is not { } own ? default
        : Size is { } size ? new Rect(own.Min / own.Size * size, size) : own;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX || FlipY)
            painter.Transform(Mirror);
        if (Size is null)
            painter.Sprite(Sprite, Color);
        else
            painter.Sliced(Sprite, LocalBounds, Color, 1 / Sprite.PixelsPerUnit);
    }
}
