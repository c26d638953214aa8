/*
 * Fits an icon's rectangle to its sprite under one of several sizing rules. The first UpdateSize,
 * at the latest on waking, records the rectangle's size as the frame; later calls measure against
 * that record, so repeated resizing does not build up.
 */
namespace Quenby;

/// <summary>Keeps an icon fitted to its frame.</summary>
public class BaseIconResizeComponent : Component
{
    public enum IconSizing { NONE, PIXEL_PERFECT, PRESERVE_RATIO, FIT_TO_BOUNDS }

    public IconSizing iconSizingType = IconSizing.PIXEL_PERFECT;

    public virtual void UpdateSize() { }

    public virtual void ResetSize() { }
}

/// <summary>Sizes an image's rectangle by its sprite; the frame is the size that the rectangle first had.</summary>
public sealed class ImageResizeComponent : BaseIconResizeComponent
{
    public Vector2 originalSize;

    public Image image { get => field ??= Object.Require<Image>(); set; }

    public override void UpdateSize()
    {
        var rect = image.Object.Rect;
        // A zero size means that no frame is recorded yet.
        if (originalSize == Vector2.Zero)
            originalSize = rect.Size;
        if (image.Sprite?.Size is not { } native)
            return;

        // The scale that fills the frame on each axis. A 200 by 50 sprite in a 100 by 100 frame
        // gives (0.5, 2): PRESERVE_RATIO takes 2 and covers the frame at 400 by 100, FIT_TO_BOUNDS
        // takes 0.5 and stays inside at 100 by 25.
        var room = originalSize / native;
        switch (iconSizingType)
        {
            case IconSizing.PIXEL_PERFECT:
                rect.Size = native;
                // An odd side is moved by half a unit: a 33 by 20 sprite is shifted by (0.5, 0)
                // from the rounded position.
                rect.Position = Vector2.Round(rect.Position) + new Vector2((int)native.X % 2, (int)native.Y % 2) / 2;
                break;
            case IconSizing.PRESERVE_RATIO:
                rect.Size = native * Math.Max(room.X, room.Y);
                break;
            case IconSizing.FIT_TO_BOUNDS:
                rect.Size = native * Math.Min(room.X, room.Y);
                break;
        }
    }

    public override void ResetSize() => image.Object.Rect.Size = originalSize;

    protected override void OnWake() => UpdateSize();
}
