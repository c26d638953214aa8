namespace Quenby.Engine;

/// <summary>A sprite in a UI rectangle. One with slice borders is stretched to fill it; any other is fitted inside it.</summary>
public sealed class Image : SpriteVisual
{
    /// <summary>Whether the pointer stops here, whatever the image shows.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>A factor on the thickness of the slice borders.</summary>
    public float BorderScale { get; set; } = 1;

    public void SetNativeSize() => Object.Rect.Size = Sprite?.Size ?? Vector2.Zero;

    protected internal override void Draw(Painter painter)
    {
        var area = Object.Rect.Local;
        if (Sprite is null || area.IsEmpty)
            return;
        if (Sprite.Slice != default || Sprite == Sprite.White)
        {
            painter.Sliced(Sprite, area, Color, BorderScale);
            return;
        }
        var room = area.Size / Sprite.Size;
        painter.Sprite(Sprite, Rect.Around(area.Center, Sprite.Size * Math.Min(room.X, room.Y)), Color);
    }
}
