namespace Quenby;

/// <summary>
/// Keeps a panel that grows with what it says inside the screen, its ribbon too, at any window size: what the screen has no
/// room for, its tall part scrolls. The panel sits on a parent that fills the screen, its offset away from the middle.
/// </summary>
public sealed class ScreenFit : Component
{
    const float Margin = 12;

    /// <summary>The least of the tall part that stays in view, however small the screen; less would not be read.</summary>
    const float LeastShown = 160;

    /// <summary>The part that scrolls when the panel would be too tall.</summary>
    public ScrollView Tall { get; init; } = null!;

    /// <summary>How far the panel's ribbon rises above it.</summary>
    public float Overhang { get; init; }

    /// <summary>Measures the panel again, after its texts have changed.</summary>
    public void Fit()
    {
        var viewport = Tall.Object.Rect;
        Layout.Rebuild(Tall.Content);
        var full = Tall.Content.Rect.Height;
        viewport.Height = full;
        Layout.Rebuild(Object);

        var offset = Object.Offset.Y;
        var room = Screen.Height - 2 * Margin - 2 * Math.Max(Overhang + offset, -offset);
        viewport.Height = Math.Min(full, Math.Max(LeastShown, full - (Object.Rect.Height - room)));
        Tall.Offset = 0;
        Tall.Enabled = viewport.Height < full;
        Tall.Scrollbar?.Object.SetActive(Tall.Enabled);
        Layout.Rebuild(Object);
    }

    protected override void OnActivated()
    {
        Fit();
        WhileActive.On<Action>(Fit, fit => Screen.Resized += fit, fit => Screen.Resized -= fit);
    }
}
