namespace Quenby;

/// <summary>The layered pictures of the title screen and the opening story. Places count from the middle of a 1920 x 1080 stage.</summary>
public static class Scenery
{
    const float Horizon = -150;

    /// <summary>Grows to cover a taller screen, which then loses the outer 240 pixels on each side.</summary>
    public static SceneObject Stage(params ReadOnlySpan<SceneObject> layers) =>
        Ui.Box("Stage", 1920, 1080).Having(new CoverParent()).With(layers);

    public static SceneObject Sky(string sprite) => Ui.Image(sprite, 1960);

    public static SceneObject Sea(string sprite) => Ui.Image(sprite).Pivoted(Anchor.Top).At(0, Horizon);

    public static SceneObject Quay(string sprite) => Ui.Image(sprite).At(0, -390);

    /// <summary>The town on its hill, from the left edge of the stage.</summary>
    public static SceneObject Town(string sprite, float scale) =>
        Ui.Image(sprite).Pivoted(new Vector2(0, 0.06f)).At(-1020, Horizon).Scaled(scale);

    public static SceneObject Lighthouse(string sprite, float x, float scale) =>
        Ui.Image(sprite).Pivoted(new Vector2(0.5f, 0.06f)).At(x, Horizon).Scaled(scale);

    public static SceneObject Clouds() => Ui.Box("Clouds")
        .With(Cloud(400, 420, 150, 0.14f), Cloud(250, 300, 190, 0.5f), Cloud(430, 480, 120, 0.78f), Cloud(120, 240, 230, 0.9f));

    public static SceneObject Gull(float x, float y, float width, float period)
    {
        var gull = Ui.Image("Harbour_Gull", width);
        gull.Playing(new Clip("Flap", 0.9f + period / 40).Looping().ScaleY(gull, (0, 1), (0.4f, 0.35f), (0.85f, 1)));
        var flight = Ui.Box("Gull").With(gull);
        return flight.Playing(new Clip("Circle", period).Looping().Drive(time =>
        {
            var (sin, cos) = MathF.SinCos(time / period * MathF.Tau);
            flight.At(x + 110 * sin, y + 28 * cos).Rotated(-10 * sin);
        }));
    }

    /// <summary>Rocks to and fro about its pivot.</summary>
    public static SceneObject Swaying(this SceneObject target, float degrees, float period) =>
        target.Playing(new Clip("Sway", period).Looping().Rotation(target, (0, -degrees), (period / 2, degrees), (period, -degrees)));

    public static SceneObject Smoke(float direction, float size = 70) => new SceneObject("Smoke").Having(new Particles
    {
        Sprites = [Sprites.Get("Harbour_Puff")],
        Loops = true,
        Rate = 2.2f,
        Life = (2, 2.8f),
        Speed = (size * 0.8f, size * 1.1f),
        Direction = (direction - 8, direction + 8),
        Size = (size, size * 1.3f),
        Spin = (-25, 25),
        SizeOverLife = [(0, 0.25f), (1, 1.3f)],
        AlphaOverLife = [(0, 0.95f), (0.5f, 0.7f), (1, 0)],
    });

    /// <param name="start">How far across the sky it is at first, from 0 to 1.</param>
    static SceneObject Cloud(float y, float width, float period, float start)
    {
        const float Crossing = 2500;
        var cloud = Ui.Image("Harbour_Cloud", width).Faded(0.92f);
        return cloud.Playing(new Clip("Drift", period).Looping()
            .Drive(time => cloud.At(((start + time / period) % 1 - 0.5f) * Crossing, y)));
    }
}
