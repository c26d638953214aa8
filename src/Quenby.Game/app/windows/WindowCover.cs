namespace Quenby;

/// <summary>Marks a window's opaque panel: while it stands still and whole on the screen, nothing behind its middle shows.</summary>
public sealed class WindowCover : Component
{
    static readonly List<WindowCover> running = [];

    static WindowCover() => Statics.Track(typeof(WindowCover), running.Clear);

    public static IReadOnlyList<WindowCover> Running => running;

    /// <summary>The part of the screen that the panel hides now, inside its slice borders; none while it is see-through or turned.</summary>
    public bool TryGetScreenArea(out Rect area)
    {
        area = default;
        if (Object.Get<Image>() is not { IsRunning: true, Sprite: { } sprite } image || image.Color.a < 1 || image.MaskMode != MaskMode.None
            || image.Additive || !IsOpaque(Object) || !FillsItsMiddle(sprite))
            return false;

        var local = Object.Rect.Local;
        var border = sprite.Slice;
        var scale = Math.Min(image.BorderScale, Math.Min(local.Width / Math.Max(border.Total.X, float.Epsilon), local.Height / Math.Max(border.Total.Y, float.Epsilon)));
        var inner = new Rect(local.X + border.Left * scale, local.Y + border.Bottom * scale,
            local.Width - border.Total.X * scale, local.Height - border.Total.Y * scale);
        if (inner.IsEmpty)
            return false;

        var (min, max) = (ToScreen(inner.Min), ToScreen(inner.Max));
        var (otherCornerA, otherCornerB) = (ToScreen(new Vector2(inner.X, inner.MaxY)), ToScreen(new Vector2(inner.MaxX, inner.Y)));
        if (otherCornerA.X != min.X || otherCornerB.Y != min.Y)
            return false;
        area = Rect.Between(min, max);
        return true;
    }

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.Remove(this);

    Vector2 ToScreen(Vector2 local) => Object.WorldToScreen(Object.ToWorld(local.WithZ()));

    static bool IsOpaque(SceneObject target)
    {
        for (var part = target; part is not null; part = part.Parent)
        {
            if (part.Alpha < 1)
                return false;
        }
        return true;
    }

    /// <summary>Whether the sprite is solid everywhere between its slice borders, the part that stretches.</summary>
    static bool FillsItsMiddle(Sprite sprite)
    {
        var border = sprite.Slice;
        var middle = Rect.Between(new Vector2(border.Left, border.Top), sprite.Size - new Vector2(border.Right, border.Bottom));
        return !sprite.Solid.IsEmpty && sprite.Solid.Contains(middle);
    }
}
