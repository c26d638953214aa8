namespace Quenby;

/// <summary>Dims the screen but for a rounded pool of light, and blocks the pointer but for an opening inside that.</summary>
public sealed class Spotlight : Component
{
    const float Rim = 12;

    static readonly Color Shade = Palette.Dim.WithAlpha(0.5f);

    readonly SceneObject[] shades = Sides(() => Ui.Box("Shade").Having(new Image { Sprite = Sprite.White, Color = Shade }));
    readonly SceneObject[] guards = Sides(() => new SceneObject("Guard") { Layer = InputManager.TutorialBlockerLayer }.Blocking());
    SceneObject frame = null!;

    /// <summary>Lets the pointer through unless it is made to block.</summary>
    public SceneObject Opening { get; } = Ui.Box("Opening").Pinned(Anchor.BottomLeft);

    public static SceneObject Build(out Spotlight spotlight) => Ui.Full("Spotlight").Having(out spotlight).With(spotlight.shades).With(spotlight.guards).With(
        Ui.Image("Tutorial_Spotlight").Tinted(Shade).Pinned(Anchor.BottomLeft).As(out spotlight.frame).With(
            Ui.Image("Tutorial_Ring").Stretched().Pulsing(1.03f, 0.9f)),
        spotlight.Opening);

    /// <summary>The screen rectangle left undimmed, empty while the spotlight is closed.</summary>
    public Rect Lit { get; private set; }

    /// <summary>Both are screen rectangles.</summary>
    public void Show(Rect lit, Rect opening)
    {
        var framed = Lit = lit.IsEmpty ? lit : lit.Grow(Rim);
        frame.SetActive(!lit.IsEmpty);
        Place(frame, framed);
        Surround(shades, framed);
        Place(Opening, opening);
        Surround(guards, opening);
    }

    /// <summary>Dims the whole screen and blocks the pointer everywhere.</summary>
    public void Close() => Show(default, default);

    /// <summary>Dims nothing and lets the pointer through everywhere.</summary>
    public void StandAside()
    {
        Lit = default;
        frame.SetActive(false);
        foreach (var piece in shades.Concat(guards).Append(Opening))
            Place(piece, default);
    }

    protected override void OnActivated() => Close();

    static SceneObject[] Sides(Func<SceneObject> build) => [.. Enumerable.Range(0, 4).Select(_ => build().Pinned(Anchor.BottomLeft))];

    static void Surround(SceneObject[] sides, Rect hole)
    {
        Place(sides[0], new Rect(0, 0, Screen.Width, hole.Y));
        Place(sides[1], new Rect(0, hole.MaxY, Screen.Width, Screen.Height - hole.MaxY));
        Place(sides[2], new Rect(0, hole.Y, hole.X, hole.Height));
        Place(sides[3], new Rect(hole.MaxX, hole.Y, Screen.Width - hole.MaxX, hole.Height));
    }

    static void Place(SceneObject piece, Rect area) =>
        (piece.Rect.Position, piece.Rect.Size) = (area.Min, Vector2.Max(area.Size, Vector2.Zero));
}
