namespace Quenby;

/// <summary>Dims and blocks the whole screen but for one rounded opening.</summary>
public sealed class Spotlight : Component
{
    const float Rim = 12;

    static readonly Color Shade = Palette.Dim.WithAlpha(0.55f);

    readonly SceneObject[] shades = [Blind(), Blind(), Blind(), Blind()];
    SceneObject frame = null!;

    /// <summary>Covers the lit area. It lets the pointer through unless it is made to block.</summary>
    public SceneObject Opening { get; } = Ui.Full("Opening");

    public static SceneObject Build(out Spotlight spotlight) => Ui.Full("Spotlight").Having(out spotlight).With(spotlight.shades).With(
        Ui.Image("Tutorial_Spotlight").Tinted(Shade).Pinned(Anchor.BottomLeft).As(out spotlight.frame).With(
            Ui.Image("Tutorial_Ring").Stretched().Pulsing(1.03f, 0.9f),
            spotlight.Opening));

    /// <summary>Opens around a screen rectangle, or closes.</summary>
    public void Show(Rect? area)
    {
        var lit = area?.Grow(Rim) ?? default;
        frame.SetActive(area != null);
        Place(frame, lit);
        Place(shades[0], new Rect(0, 0, Screen.Width, lit.Y));
        Place(shades[1], new Rect(0, lit.MaxY, Screen.Width, Screen.Height - lit.MaxY));
        Place(shades[2], new Rect(0, lit.Y, lit.X, lit.Height));
        Place(shades[3], new Rect(lit.MaxX, lit.Y, Screen.Width - lit.MaxX, lit.Height));
    }

    protected override void OnActivated() => Show(null);

    static SceneObject Blind() =>
        new SceneObject("Shade") { Layer = InputManager.TutorialBlockerLayer }.Having(new Image { Sprite = Sprite.White, Color = Shade }).Pinned(Anchor.BottomLeft).Blocking();

    static void Place(SceneObject piece, Rect area) => (piece.Rect.Position, piece.Rect.Size) = (area.Min, Vector2.Max(area.Size, Vector2.Zero));
}
