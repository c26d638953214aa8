namespace Quenby.Engine.Tests;

public sealed class FrameTests : RunningEngine
{
    public FrameTests() => SceneObject.Create("Camera").Add<Camera>();

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_height_with_camera_canvases_among_them()
    {
        SortingLayers.Define(SortingLayers.Default, "Front");
        Scenes.Active.Add(Ui.Canvas("Overlay", CanvasMode.Overlay, order: -5).With(Ui.Fill(Numbered(6))));
        Square(5).SortingLayer = "Front";
        Scenes.Active.Add(Ui.Canvas("Panel", CanvasMode.Camera, order: 2).With(Ui.Fill(Numbered(4))));
        Square(3, y: 3).SortingOrder = 1;
        Square(2, y: -1);
        Square(1, y: 1);

        var frame = GameLoop.Draw();

        Assert.Equal([1u, 2, 3, 4, 5, 6], Enumerable.Range(0, frame.QuadCount).Select(quad => frame.Vertices[quad * 4].Color & 255));
        Assert.Equal(1, frame.Batches.Length);
    }

    [Theory]
    [InlineData(MaskMode.None, 1)]
    [InlineData(MaskMode.Inside, 0.25)]
    [InlineData(MaskMode.Outside, 0.75)]
    public void A_mask_over_a_corner_splits_a_sprite(MaskMode mode, double shown)
    {
        const float Side = 108;
        Square(1).MaskMode = mode;
        SceneObject.Create("Mask").Add(new SpriteMask { Area = new Rect(0, 0, 3, 3) });

        var frame = GameLoop.Draw();

        var area = frame.Vertices.Take(frame.QuadCount * 4).Chunk(4)
            .Sum(quad => Math.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);
        Assert.Equal(shown, area / (Side * Side), precision: 3);
    }

    [Theory]
    [InlineData(1280, 720, 1080, 0)]
    [InlineData(1024, 768, 1440, 0)]
    [InlineData(2000, 720, 1080, 360)]
    public void The_screen_keeps_its_width_and_gets_bars_beyond_its_shapes(int width, int height, float screenHeight, float barWidth)
    {
        var canvas = Scenes.Active.Add(Ui.Canvas("Canvas", CanvasMode.Camera).With(Ui.Box("Corner", 10, 10).Pinned(Anchor.TopRight)));

        Screen.SetWindowSize(width, height);
        Step();

        Assert.Equal(screenHeight, Screen.Height);
        Assert.True(Vector2.Distance(new Vector2(width - barWidth, 0), Screen.ToWindow(canvas.Children[0].ScreenPosition)) < 0.1f);
    }

    static Color Numbered(int number) => new(number / 255f, 0, 0);

    static SpriteRenderer Square(int number, float y = 0) =>
        SceneObject.Create("Square").At(0, y).Add(new SpriteRenderer { Sprite = Sprite.White, Color = Numbered(number) });
}
