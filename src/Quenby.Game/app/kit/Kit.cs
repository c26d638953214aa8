namespace Quenby;

/// <summary>The parts that every window is made from. This file: texts and surfaces.</summary>
public static partial class Kit
{
    const float SmallestText = 20;

    /// <summary>Dark brown text for cream. Given a width it wraps; given a height too, it shrinks to fit.</summary>
    public static SceneObject Body(Text text, float size = 36, float width = 0, float height = 0) =>
        Ui.Label(text, new TextStyle { Size = size, MinSize = SmallestText, Color = Palette.Ink }, width, height);

    /// <summary>White outlined text, for colour and for pictures.</summary>
    public static SceneObject Title(Text text, float size = 48, float width = 0, float height = 0, Hue outline = Hue.Cream) =>
        Ui.Label(text, new TextStyle
        {
            Size = size,
            MinSize = SmallestText,
            OutlineColor = outline.Outline(),
            OutlineWidth = Math.Max(3, size * 0.1f),
        }, width, height);

    /// <summary>Cream in a wooden frame. It stops the pointer.</summary>
    public static SceneObject Panel(float width, float height) => Ui.Image("Kit_Panel", width, height).Named("Panel").Blocking();

    /// <summary>A darker hollow that groups things on a panel.</summary>
    public static SceneObject Well(float width, float height) => Ui.Image("Kit_Well", width, height).Named("Well");

    /// <summary>A raised cell: cream, gold, green, blue, purple or grey.</summary>
    public static SceneObject Card(float width, float height, Hue hue = Hue.Cream) => Ui.Image(CardSprite(hue), width, height).Named("Card");

    public static string CardSprite(Hue hue) => hue == Hue.Cream ? "Kit_Card" : $"Kit_Card_{hue}";

    /// <summary>A flat rounded plate in any colour.</summary>
    public static SceneObject Plate(float width, float height, Color color) => Ui.Image("Kit_Rounded", width, height).Named("Plate").Tinted(color);

    /// <summary>A title on a red, purple or blue ribbon.</summary>
    public static SceneObject Ribbon(Text text, float width = 620, Hue hue = Hue.Red) =>
        Ui.Image(hue == Hue.Red ? "Kit_Ribbon" : $"Kit_Ribbon_{hue}", width, 136).Named("Ribbon").With(
            Title(text, 58, width - 160, 80, hue).Named("Title").At(0, 12));

    /// <summary>An icon with its amount.</summary>
    public static SceneObject Pill(string icon, out Label amount, float width = 220) =>
        Ui.Image("Kit_Pill", width, 64).Named("Pill").With(
            Body("", 36).Stretched(new Insets(52, 6, 16, 6)).As(out amount),
            Ui.Image(icon, 84, 84).Named("Icon").At(Anchor.Left, 8));

    public static SceneObject ProgressBar(out Slider slider, float width, float height = 48, Hue hue = Hue.Green)
    {
        var bar = Ui.Image("Kit_Track", width, height).Named("ProgressBar").Having(out slider).With(
            Ui.Box("Run").Stretched(4).With(Ui.Image($"Kit_Bar_{hue}").Named("Fill").Stretched().As(out var fill)));
        (slider.Fill, slider.Interactable) = (fill, false);
        return bar;
    }

    /// <summary>The beating mark on something that wants attention.</summary>
    public static SceneObject RedDot(float size = 44) => Ui.Image("Kit_RedDot", size).Named("RedDot").Pulsing(1.15f, 1);

    /// <summary>Twinkles rising over an area, for as long as it is shown.</summary>
    public static SceneObject Sparkles(float width, float height) => new SceneObject("Sparkles").Having(new Particles
    {
        Sprites = [Sprites.Get("Kit_Sparkle")],
        Colors = [Color.White, Color.Hex(0xFFE680)],
        Loops = true,
        Rate = 7,
        Area = new Vector2(width, height) / 2,
        Life = (0.7f, 1.2f),
        Speed = (5, 25),
        Direction = 90,
        Size = (22, 48),
        Spin = (-60, 60),
        SizeOverLife = [(0, 0), (0.35f, 1), (1, 0)],
    });
}
