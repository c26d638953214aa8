namespace Quenby;

/// <summary>What the windows that bring good news are made of.</summary>
public static class Celebration
{
    /// <summary>A darker screen than usual, which only its own close control dismisses.</summary>
    public static SceneObject Window<T>(Func<T, SceneObject> content) where T : BaseUIWindow, new() =>
        Kit.Popup<T>(CanvasOrder.UI_OVER_HUD_CAMERA, view =>
        {
            view.ifBlockerCanCloseWindow = false;
            view.blocker!.Object.Tinted(Color.Hex(0x2A1444, 0.88f));
            return content(view);
        }).SortedAt(PopupDepth.Celebration);

    /// <summary>A button as large as the screen, with a line at the bottom that says so.</summary>
    public static SceneObject TapToClose(out Button button) => Ui.Full("TapToClose",
        Kit.Title(Text.Key("General_TapToContinue"), 40).At(Anchor.Bottom, 0, 90).Pulsing()).Blocking().FadingIn(0.4f).Having(out button);

    public static SceneObject Rays(float size) => Ui.Box("Rays").PoppingIn(from: 0.2f).With(
        Ui.Image("Popup_Rays", size).Spinning(),
        Ui.Image("Kit_Glow", size * 0.8f).Tinted(Color.Hex(0xFFD890, 0.7f)));

    /// <summary>One puff of sparkles at every activation.</summary>
    public static SceneObject Burst(int count, float speed) => new SceneObject("Burst").Having(new Particles
    {
        Sprites = [Sprites.Get("Kit_Sparkle")],
        Colors = [Color.White, Color.Hex(0xFFE680), Palette.Gold],
        Burst = count,
        Life = (0.4f, 0.7f),
        Speed = (speed / 2, speed),
        Drag = 3,
        Size = (26, 54),
        Spin = (-180, 180),
        SizeOverLife = [(0, 1), (1, 0.2f)],
    });

    public static SceneObject Confetti() => new SceneObject("Confetti").Having(new Particles
    {
        Sprites = [Sprites.Get("Kit_Dot"), Sprites.Get("Kit_Sparkle")],
        Colors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Color.White],
        Burst = 70,
        Life = (1.4f, 2.4f),
        Speed = (600, 1500),
        Direction = (30, 150),
        Gravity = new Vector2(0, -900),
        Drag = 1.4f,
        Size = (18, 38),
        Spin = (-300, 300),
    });
}
