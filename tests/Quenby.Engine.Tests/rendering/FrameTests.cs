/*
 * Checks what GameLoop.Draw puts into a frame: the order of quads, what is left out because it is
 * hidden or out of view, and how quads are masked, turned and batched. Objects are marked with a
 * number in their red channel, which the tests read back from the vertices, four to a quad. Most
 * arrange a scene, let the engine step if layout or particles need it, then draw and compare.
 * DrawnArea adds up the visible pieces of one number, since hiding can cut a quad into several.
 */
namespace Quenby.Engine.Tests;

public sealed class FrameTests : RunningEngine
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins by adding its own camera.
    /// </summary>
    public FrameTests() => SceneObject.Create("Camera").Add<Camera>();

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_height_with_camera_canvases_among_them()
    {
        // The objects are added roughly from last drawn to first, so the order of creation cannot
        // produce the expected result. The fills are faded to just under full alpha because an
        // opaque one would hide what lies below it.
        SortingLayers.Define(SortingLayers.Default, "Front");
        Scenes.Active.Add(Ui.Canvas("Overlay", CanvasMode.Overlay, order: -5).With(Ui.Fill(Numbered(6)).Faded(0.999f)));
        Square(5).SortingLayer = "Front";
        Scenes.Active.Add(Ui.Canvas("Panel", CanvasMode.Camera, order: 2).With(Ui.Fill(Numbered(4)).Faded(0.999f)));
        Square(3, y: 3).SortingOrder = 1;
        Square(2, y: -1);
        Square(1, y: 1);

        var frame = GameLoop.Draw();

        // Squares 1 and 2 share layer and order, so the higher one comes first. Square 3 is higher
        // still but has order 1, the camera canvas has order 2, square 5 is on the Front layer,
        // and the overlay comes last despite its order of -5.
        Assert.Equal([1u, 2, 3, 4, 5, 6], Enumerable.Range(0, frame.QuadCount).Select(quad => frame.Vertices[quad * 4].Color & 255));
        Assert.Equal(1, frame.Batches.Length);
    }

    [Fact]
    public void Sprites_that_pass_each_other_are_drawn_in_their_new_order_in_the_next_frame()
    {
        const int Count = 40;
        // Small enough to hide nothing behind them.
        var squares = Enumerable.Range(1, Count).Select(number => Square(number)).ToArray();
        foreach (var square in squares)
            square.Object.LocalScale = new Vector2(0.1f);
        var inOrder = Enumerable.Range(1, Count).ToArray();
        var shuffled = inOrder.ToArray();
        // The fixed seed gives the same shuffle on each run, so a failure can be repeated.
        new Random(7).Shuffle(shuffled);
        // The rounds go from no change to swaps at both ends (2, 1, 3 to 38, 40, 39), back again,
        // a full reversal, a shuffle, and then two orders with square 7 missing. They run on the
        // same objects, so each frame starts from the order the previous one left.
        int[][] rounds =
        [
            inOrder,
            [2, 1, .. inOrder[2..^2], Count, Count - 1],
            inOrder,
            [.. inOrder.Reverse()],
            shuffled,
            [.. shuffled.Where(number => number != 7)],
            [.. inOrder.Where(number => number != 7)],
        ];

        foreach (var drawnOrder in rounds)
        {
            for (var number = 1; number <= Count; number++)
                squares[number - 1].Object.SetActive(drawnOrder.Contains(number));
            // Each later place lies 0.01 lower, and lower sprites are drawn later, so the height
            // alone sets the order.
            for (var place = 0; place < drawnOrder.Length; place++)
                squares[drawnOrder[place] - 1].Object.LocalPosition = new Vector3(0, -place * 0.01f, 0);

            var frame = GameLoop.Draw();

            Assert.Equal(drawnOrder, Enumerable.Range(0, frame.QuadCount).Select(quad => (int)(frame.Vertices[quad * 4].Color & 255)));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_visual_on_an_object_is_drawn_in_the_order_it_was_added(int count)
    {
        // Small enough to hide nothing behind them.
        var target = SceneObject.Create("Stack");
        target.LocalScale = new Vector2(0.1f);
        // The renderers share one object and so have equal layer, order and height; only the order
        // of adding can tell them apart.
        for (var number = 1; number <= count; number++)
            target.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Numbered(number) });

        var frame = GameLoop.Draw();

        Assert.Equal(Enumerable.Range(1, count), Enumerable.Range(0, frame.QuadCount).Select(quad => (int)(frame.Vertices[quad * 4].Color & 255)));
    }

    [Theory]
    [InlineData(MaskMode.None, 1)]
    [InlineData(MaskMode.Inside, 0.25)]
    [InlineData(MaskMode.Outside, 0.75)]
    public void A_mask_over_a_corner_splits_a_sprite(MaskMode mode, double shown)
    {
        // The side of an unmasked square in frame units, as the None case confirms with a share of
        // 1.
        const float Side = 108;
        Square(1).MaskMode = mode;
        // The square is centred on the origin and the mask starts there, reaching 3 units right
        // and up. It covers one quarter of the square: 54 by 54 of 108 by 108.
        SceneObject.Create("Mask").Add(new SpriteMask { Area = new Rect(0, 0, 3, 3) });

        Assert.Equal(shown, DrawnArea(1) / (Side * Side), precision: 3);
    }

    /// <summary>
    /// The second value is the area that the window takes away from the fill below it. Fading,
    /// glowing and turned windows take nothing, since what is under them may show through or their
    /// edges are not upright.
    /// </summary>
    [Theory]
    [InlineData("opaque", 400 * 200)]
    [InlineData("sliced", (400 - 2 * 10) * (200 - 2 * 10))]
    [InlineData("fading", 0)]
    [InlineData("glowing", 0)]
    [InlineData("turned", 0)]
    public void Only_what_an_upright_opaque_picture_hides_is_left_out(string look, float hidden)
    {
        // The solid part leaves a margin of 10 on each side. That margin lies within the slice
        // border of 30, which keeps its size when the picture is stretched, so a 400 by 200 window
        // hides 380 by 180.
        var framed = new Sprite
        {
            Name = "Framed", Texture = Texture.White, Size = new(100), Trim = new(0, 0, 100, 100), Uv = new(0, 0, 1, 1), Pivot = new(50),
            Slice = new(30), Solid = new(10, 10, 80, 80),
        };
        var window = Ui.Box("Window", 400, 200).Having(new Image { Sprite = look == "sliced" ? framed : Sprite.White, Additive = look == "glowing" });
        (window.Alpha, window.Rotation) = (look == "fading" ? 0.9f : 1, look == "turned" ? 10 : 0);
        Scenes.Active.Add(Ui.Canvas("Canvas", CanvasMode.Overlay).With(Ui.Fill(Numbered(1)), window, Ui.Fill(Numbered(2)).Faded(0.999f)));
        Screen.SetWindowSize(1920, 1080);
        Step();

        // Fill 1 lies under the window and loses the hidden area. Fill 2 lies over it, stays
        // whole, and hides nothing itself because it is not quite opaque.
        Assert.Equal((1920 * 1080 - hidden, 1920 * 1080), (DrawnArea(1), DrawnArea(2)));
        Assert.Equal(1, GameLoop.Draw().Batches.Length);

        // The renderer leaves the background out where the frame says nothing shows through; the fill under all is opaque too.
        Assert.Equal(1920 * 1080 + hidden, GameLoop.Draw().Opaque.ToArray().Sum(area => area.Width * area.Height));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(70)]
    public void Rows_of_panels_hide_the_background_and_what_of_each_badge_the_next_panel_covers(int panels)
    {
        const int PerRow = 12;
        const float Width = 150, Height = 150, RowHeight = 160, BadgeWidth = 120, BadgeHeight = 80;
        var canvas = Ui.Canvas("Canvas", CanvasMode.Overlay).With(Ui.Fill(Numbered(1)));
        for (var i = 0; i < panels; i++)
        {
            // Panels in a row touch: the centres run from -825 to 825 in steps of 150. Rows are
            // 160 apart and panels 150 high, which leaves a gap of 10. The division i / PerRow is
            // between integers and gives the row.
            var (x, y) = (-900 + (i % PerRow + 0.5f) * Width, 450 - i / PerRow * RowHeight);
            canvas.With(
                Ui.Box("Panel", Width, Height).At(x, y).Having(new Image { Sprite = Sprite.White, Color = Numbered(2) }),
                Ui.Box("Badge", BadgeWidth, BadgeHeight).At(x + Width / 2, y).Having(new Image { Sprite = Sprite.White, Color = Numbered(3) }));
        }
        Scenes.Active.Add(canvas);
        Screen.SetWindowSize(1920, 1080);
        Step();

        // A badge hangs over the right edge of its panel and is not big enough to hide anything itself.
        var badgesUnderNextPanel = panels - (panels + PerRow - 1) / PerRow;
        // The last badge of each row has no panel after it, and the rows are counted by dividing
        // upwards. With 70 panels there are 6 rows, so 64 badges lose their right half and the
        // area of 38 whole badges remains. Rounding removes the float error of summing many
        // pieces.
        Assert.Equal(
            (1920 * 1080 - panels * Width * Height, panels * Width * Height, (panels - badgesUnderNextPanel / 2f) * BadgeWidth * BadgeHeight),
            (MathF.Round(DrawnArea(1)), MathF.Round(DrawnArea(2)), MathF.Round(DrawnArea(3))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_loading_a_frame_names_the_textures_that_only_lie_hidden_so_that_they_can_be_fetched_before_the_cover_lifts(bool loading)
    {
        var (hidden, shown) = (Picture("Hidden"), Picture("Shown"));
        // The cover is drawn last and reaches 200 to either side, so it hides the picture at the
        // centre but not the one at 600.
        Scenes.Active.Add(Ui.Canvas("Canvas", CanvasMode.Overlay).With(
            Ui.Box("Hidden", 100, 100).Having(new Image { Sprite = hidden }),
            Ui.Box("Shown", 100, 100).At(600, 0).Having(new Image { Sprite = shown }),
            Ui.Box("Cover", 400, 200).Having(new Image { Sprite = Sprite.White })));
        Screen.SetWindowSize(1920, 1080);
        GameLoop.IsLoading = loading;
        Step();

        var frame = GameLoop.Draw();
        // The hidden texture is reported only while loading; in both cases it has no batch of its
        // own.
        Assert.Equal(loading ? [hidden.Texture] : [], frame.Covered);
        Assert.Equal([shown.Texture, Texture.White], frame.Batches.ToArray().Select(batch => batch.Texture));
    }

    /// <summary>
    /// The width stays 1920 and the height follows the window: 1024 by 768 gives 1920 * 768 / 1024
    /// = 1440. A window of 2000 by 720 is too wide, so the picture keeps 1280 of it and (2000 -
    /// 1280) / 2 = 360 is left for a bar on each side.
    /// </summary>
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
        // Window coordinates start at the top left, so the top right corner of the picture lies at
        // y 0, inside the right bar.
        Assert.True(Vector2.Distance(new Vector2(width - barWidth, 0), Screen.ToWindow(canvas.Children[0].ScreenPosition)) < 0.1f);
    }

    /// <summary>
    /// At -20 the bounds end at x -1, beside the square, but still touch the view, so the tree is
    /// drawn. At -1000 it is passed over, unless the bounds are disabled and no longer count.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(-20f, true, true)]
    [InlineData(-1000f, true, false)]
    [InlineData(-1000f, false, true)]
    public void A_tree_is_passed_over_while_the_bounds_that_it_vouches_for_are_out_of_view(float x, bool vouches, bool drawn)
    {
        // The bounds are a lie, so that what they leave out shows.
        var bounds = new DrawingBounds { Area = new Rect(x - 1, -1, 20, 2), Enabled = vouches };
        Scenes.Active.Add(new SceneObject("Tree").Having(bounds).With(new SceneObject("Square").Having(new SpriteRenderer
        {
            Sprite = Sprite.White, Color = Numbered(1),
        })));

        Assert.Equal(drawn ? 1 : 0, GameLoop.Draw().QuadCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(90, true)]
    [InlineData(135, true)]
    [InlineData(-60, false)]
    [InlineData(30, false)]
    public void A_particle_is_drawn_turned_to_its_heading_or_its_own_rotation(float degrees, bool facesTravel)
    {
        // The angle is given either as the direction of travel or as the start rotation, with the
        // other left at 0, so each case tests one source of the turn.
        SceneObject.Create("Emitter").Add(new Particles
        {
            Sprites = [Sprite.White], Burst = 1, Life = 10, Speed = 1, FacesTravel = facesTravel,
            Direction = facesTravel ? degrees : 0, StartRotation = facesTravel ? 0 : degrees,
        });
        Step();

        var frame = GameLoop.Draw();
        var topEdge = frame.Vertices[1].Position - frame.Vertices[0].Position;

        Assert.Equal(1, frame.QuadCount);
        // Y grows downwards in the frame, so it is negated to get an angle that grows
        // anticlockwise, as the particle's does.
        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(-topEdge.Y, topEdge.X)), precision: 2);
    }

    /// <summary>
    /// Draws a new frame and sums the area of the quads with this number. Half the cross product of
    /// the diagonals also holds for turned quads: for 400 by 200 the diagonals (400, 200) and
    /// (-400, 200) give 160000 / 2 = 80000.
    /// </summary>
    static float DrawnArea(int number)
    {
        var frame = GameLoop.Draw();
        return frame.Vertices.Take(frame.QuadCount * 4).Chunk(4).Where(quad => (quad[0].Color & 255) == number)
            .Sum(quad => Math.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);
    }

    /// <summary>
    /// The number becomes the red byte, the lowest of a vertex colour, so it must lie between 0 and
    /// 255 to be read back with Color &amp; 255.
    /// </summary>
    static Color Numbered(int number) => new(number / 255f, 0, 0);

    /// <summary>
    /// Each picture gets a texture of its own, so that batches and covered textures can be told
    /// apart.
    /// </summary>
    static Sprite Picture(string name) => new()
    {
        Name = name, Texture = new Texture(name, 1, 1, () => new byte[4]), Size = new(100), Trim = new(0, 0, 100, 100), Uv = new(0, 0, 1, 1),
        Pivot = new(50),
    };

    static SpriteRenderer Square(int number, float y = 0) =>
        SceneObject.Create("Square").At(0, y).Add(new SpriteRenderer { Sprite = Sprite.White, Color = Numbered(number) });
}
