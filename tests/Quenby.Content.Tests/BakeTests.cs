/*
 * Runs the whole bake on sources written to a temporary folder and reads the results back through
 * Sprites, Sounds and ContentFiles. A test writes its sources with Write, calls Bake, and then
 * looks up what came out by name. Bake can be called again within a test, and then works on the
 * folders that the earlier call left, which is how rebaking and lasting faults are tested. Dispose
 * clears the static state and deletes the folder.
 */
using System.Runtime.InteropServices;

namespace Quenby.Content.Tests;

/// <summary>Bakes a few small sources and reads them back as the game does.</summary>
public sealed class BakeTests : IDisposable
{
    /// <summary>
    /// Covers 20 to 50 across and 10 to 40 down in a drawing of 100 by 80; the expected trims and
    /// solid areas below follow from these numbers.
    /// </summary>
    const string RedSquare = """<rect x="20" y="10" width="30" height="30" fill="#FF0000"/>""";

    readonly string root = Directory.CreateTempSubdirectory("quenby-bake").FullName;

    public void Dispose()
    {
        // The mounted folder is part of the static state, so that is reset before the folder goes.
        Statics.ResetAll();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_drawing_becomes_trimmed_sprites_with_its_measures_variants_and_aliases()
    {
        Write("Art/Things/deep/Box.svg", Svg("""data-pivot="50 80" data-scale="2" data-alias="Crate" data-variants="Box_2: #ff0000=#0000ff" """));
        Write("Art/Things/Frame.svg", Svg("""data-slice="1 2 3 4" """));
        Write("Art/Things/Backdrop.svg", Svg("""data-scale="30" """));

        Assert.Empty(Bake().Errors);

        var box = Sprites.Get("Box")!;
        // The trim is the square with a margin of one texel, which is half a unit at scale 2: 20 -
        // 0.5 = 19.5, and 30 + 2 * 0.5 = 31.
        Assert.Equal((new Vector2(100, 80), new Vector2(50, 80), new Rect(19.5f, 9.5f, 31, 31)), (box.Size, box.Pivot, box.Trim));
        Assert.Equal(new Rect(23, 13, 24, 24), box.Solid);
        Assert.Equal(box.Uv, Sprites.Get("Crate")!.Uv);
        // Texels read as alpha, blue, green, red from the highest byte down, so the first value is
        // red and the second is the blue that the variant puts in its place.
        Assert.Equal([0xFF0000FF, 0xFFFF0000], new[] { MiddleTexel(box), MiddleTexel(Sprites.Get("Box_2")!) });
        var frame = Sprites.Get("Frame")!;
        // A sliced drawing keeps its full 100 by 80, empty border included, since its insets are
        // measured from the edges of the whole.
        Assert.Equal((new Rect(0, 0, 100, 80), new Insets(1, 2, 3, 4), box.Texture), (frame.Trim, frame.Slice, frame.Texture));
        // At thirty times its size the backdrop gets a page of its own, and SharedPages leaves
        // that page out.
        Assert.NotSame(box.Texture, Sprites.Get("Backdrop")!.Texture);
        Assert.Equal([box.Texture], Sprites.Atlases.Single(atlas => atlas.Name == "Things").SharedPages);
    }

    [Fact]
    public void A_drawing_uses_another_picture_of_its_atlas_with_its_pivot_on_the_spot_and_a_variant_can_use_a_third()
    {
        // The pivot is the middle of the red square, so a use of Dot at a point centres the square
        // there.
        Write("Art/Things/Dot.svg", Svg("""data-pivot="35 25" data-variants="Dot_Blue: #ff0000=#0000ff" """));
        Write("Art/Things/Pair.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 80" data-variants="Pair_Blue: Dot=Dot_Blue">
              <use href="Dot" x="25" y="40"/><use href="Dot" transform="translate(75 40)"/>
            </svg>
            """);

        Assert.Empty(Bake().Errors);

        var (pair, blue) = (Sprites.Get("Pair")!, Sprites.Get("Pair_Blue")!);
        // The squares reach 15 units around 25 and 75 across and 40 down, so from 10 to 90 and 25
        // to 55; one texel of margin makes that 9 to 91 and 24 to 56.
        Assert.Equal(new Rect(9, 24, 82, 32), pair.Trim);
        // The red texel checks the use placed by x and y, the blue one the use placed by a
        // transform.
        Assert.Equal([0xFF0000FF, 0xFFFF0000], new[] { Texel(pair, new Vector2(25, 40)), Texel(blue, new Vector2(75, 40)) });
        Assert.Equal(0u, Texel(pair, new Vector2(50, 40)));
    }

    [Fact]
    public void Only_what_changed_is_baked_again_and_what_was_deleted_goes()
    {
        Write("Art/One/A.svg", Svg());
        Write("Art/Two/B.svg", Svg());
        Write("Data/Old.json", "{}");
        Bake();
        // Nothing has changed since the first bake, so the second has nothing to do.
        Assert.Empty(Bake().Baked);

        Write("Art/Two/B.svg", Svg("""data-ppu="50" """));
        File.Delete(Path.Combine(root, "source/Data/Old.json"));

        // Art is baked by folder, so the changed file brings back Art/Two and leaves Art/One
        // alone.
        Assert.Equal(["Art/Two"], Bake().Baked);
        Assert.Null(ContentFiles.ReadText("Data/Old"));
    }

    /// <summary>
    /// The number in brackets is the line of the fault, counted from 1. The drawing in Art/Two is
    /// sound by itself and fails only because Art/One already has an A: names are shared by all
    /// atlases.
    /// </summary>
    [Theory]
    [InlineData("Art/One/Bad.svg", "<svg viewBox='0 0 9 9'>\n<g>\n</svg>", "Bad.svg(3)")]
    [InlineData("Art/One/Bad.svg", "<svg viewBox='0 0 9 9'>\n<path fill='url(#gone)'/></svg>", "Bad.svg(2)")]
    [InlineData("Art/One/Bad.svg", "<svg/>", "viewBox")]
    [InlineData("Art/One/Bad.svg", "<svg viewBox='0 0 9 9'><use href='Gone'/></svg>", "no picture \"Gone\"")]
    [InlineData("Art/One/Bad.svg", "<svg viewBox='0 0 9 9'><use href='Bad'/></svg>", "inside itself")]
    [InlineData("Art/Two/A.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'/>", "\"A\" is taken")]
    [InlineData("Data/Bad.json", "{\n\"a\" 1}", "Bad.json(2)")]
    [InlineData("Audio/Bad.score", "sound Ding\n  bell: H4", "Bad.score(2)")]
    [InlineData("Audio/Bad.score", "tune Waltz beats=3\n  chords: C\n  bass: 1 . . .", "Bad.score(3)")]
    public void A_fault_is_reported_with_its_place_in_every_bake_until_it_is_mended(string path, string text, string expected)
    {
        Write("Art/One/A.svg", Svg());
        Write(path, text);
        // The errors of this first bake are passed over; the second must report the fault again
        // although the source is unchanged.
        Bake();

        Assert.Contains(expected, Assert.Single(Bake().Errors).ToBuildMessage());
    }

    [Fact]
    public void A_tune_is_as_long_as_its_bars_peaks_where_it_is_told_and_loops_without_a_click()
    {
        // Two chords make two bars of four beats, and 8 beats at 120 a minute last 4 seconds. The
        // vibes rest until the last two beats.
        Write("Audio/Tune.score", "tune Loop tempo=120 peak=-6 reverb=0.3\n  chords: C G7\n  vibes octave=3: . . . . . . 1 5");
        Bake();

        var clip = Sounds.Get("Loop")!;
        // The samples are 16 bits wide and alternate between left and right, so the even ones are
        // the left channel.
        var left = MemoryMarshal.Cast<byte, short>(clip.ReadSamples().AsSpan()).ToArray().Where((_, index) => index % 2 == 0).ToArray();
        var steepestStep = left.Zip(left[1..], (a, b) => Math.Abs(a - b)).Max();
        Assert.Equal(4, clip.Length, tolerance: 0.001);
        // A peak of -6 decibels is 10^(-6/20), about 0.501 of full scale.
        Assert.InRange(left.Max(Math.Abs), short.MaxValue * 0.4, short.MaxValue * 0.502);
        // Looping puts the first sample right after the last, so that step may be no steeper than
        // the steepest within the tune.
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, steepestStep);
        Assert.True(left[..1000].Max() > 1000, "The last note rings on into the start.");
    }

    static string Svg(string attributes = "") => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 80" {attributes}>{RedSquare}</svg>""";

    static uint MiddleTexel(Sprite sprite)
    {
        var page = sprite.Texture;
        // Uv is a share of the page, so it is scaled by the page's size before the row and column
        // are taken.
        var at = sprite.Uv.Center * new Vector2(page.Width, page.Height);
        return BitConverter.ToUInt32(page.ReadPixels(), ((int)at.Y * page.Width + (int)at.X) * sizeof(uint));
    }

    /// <summary>The texel under a point of the whole drawing, in its units.</summary>
    static uint Texel(Sprite sprite, Vector2 point)
    {
        var page = sprite.Texture;
        // Uv covers only the trimmed part, so the point is first turned into a share of the trim:
        // 25 across in a trim from 9, 82 wide, is 16 / 82.
        var share = (point - sprite.Trim.Min) / sprite.Trim.Size;
        var at = (sprite.Uv.Min + share * sprite.Uv.Size) * new Vector2(page.Width, page.Height);
        return BitConverter.ToUInt32(page.ReadPixels(), ((int)at.Y * page.Width + (int)at.X) * sizeof(uint));
    }

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root, "source", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    BakeResult Bake()
    {
        var bakery = new Bakery(Path.Combine(root, "source"), Path.Combine(root, "baked"));
        // Mounting the output folder lets the lookups by name find what the bake writes.
        ContentFiles.Mount(bakery.OutputRoot);
        return bakery.Bake([new ArtStep(), new AudioStep(), new CopyStep()]);
    }
}
