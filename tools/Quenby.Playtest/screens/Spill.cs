namespace Quenby.Playtest;

/// <summary>
/// Whether a text is drawn past where it belongs: out of its own box, when it has one, or, box or not, across the side of the
/// backing that it is drawn on or of the screen. Across is measured on the width, where a line that does not wrap has nowhere else
/// to go; a text scrolled out of its view is not drawn, and only the part in view counts.
/// </summary>
static class Spill
{
    const float Tolerance = 2;

    /// <summary>What the text runs past, or null when it stays where it belongs.</summary>
    public static string? Of(Label label)
    {
        if (label.Overflows)
            return $"spills out of {label.Object.Path}";
        if (string.IsNullOrWhiteSpace(label.Text) || VisibleInk(label) is not { } ink)
            return null;
        if (!Across(new Rect(Vector2.Zero, Screen.Size), ink))
            return $"runs past the edge of the screen from {label.Object.Path}";
        if (PanelOf(label.Object) is { } panel && !Across(panel.Rect.OnScreen, ink))
            return $"runs past the sides of {panel.Path} from {label.Object.Path}";
        return null;
    }

    static bool Across(Rect room, Rect ink) => ink.X >= room.X - Tolerance && ink.MaxX <= room.MaxX + Tolerance;

    /// <summary>The screen rectangle that the letters take, cut to the view that scrolls them; null when none of it is in view.</summary>
    static Rect? VisibleInk(Label label)
    {
        var whole = label.Object.Rect.OnScreen;
        var local = label.Object.Rect.Size;
        var scale = local.X > 0 ? whole.Width / local.X : 1;
        var size = label.TextSize * scale;
        var x = label.Style.Align switch
        {
            TextAlign.Left => whole.X,
            TextAlign.Right => whole.MaxX - size.X,
            _ => whole.Center.X - size.X / 2,
        };
        var ink = new Rect(x, whole.Center.Y - size.Y / 2, size.X, size.Y);
        for (var above = label.Object.Parent; above != null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is null)
                continue;
            var view = above.Rect.OnScreen;
            if (!view.Overlaps(ink))
                return null;
            ink = view.Intersect(ink);
        }
        return ink;
    }

    /// <summary>The nearest backing that the text is drawn on, such as a window's panel, a plate or an icon, unless it fills the screen.</summary>
    static SceneObject? PanelOf(SceneObject text)
    {
        for (var above = text.Parent; above != null; above = above.Parent)
        {
            if (above.Get<Image>() is { Enabled: true, Sprite: not null } && above.Rect.OnScreen.Width < Screen.Width - Tolerance)
                return above;
        }
        return null;
    }
}
