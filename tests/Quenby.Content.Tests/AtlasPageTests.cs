/*
 * Packs blank pictures of random sizes with AtlasPage.Pack and checks the pages by arithmetic
 * alone, without looking at a texel. Picture makes the input and Painted works out how much room a
 * picture takes with its padding. The seed fixes the sizes, so a failing case fails again in the
 * same way. The checks run from nothing lost, through nothing outside or overlapping, to little
 * wasted.
 */
using SkiaSharp;

namespace Quenby.Content.Tests;

/// <summary>Packs made-up pictures of many shapes and checks the pages that come out.</summary>
public sealed class AtlasPageTests
{
    const int Padding = 4;

    [Theory]
    [InlineData(1, 300, 20, 260)]
    [InlineData(2, 120, 8, 40)]
    [InlineData(3, 60, 30, 700)]
    [InlineData(4, 200, 2, 2000)]
    public void Pictures_are_packed_densely_apart_and_inside_their_pages(int seed, int count, int shortest, int longest)
    {
        var random = new Random(seed);
        var pictures = Enumerable.Range(0, count).Select(i => Picture(i, random.Next(shortest, longest), random.Next(shortest, longest))).ToList();

        var pages = AtlasPage.Pack(pictures);

        // Sets alone would hide a picture placed twice, so the count below is needed as well.
        Assert.Equal(pictures.ToHashSet(), pages.SelectMany(page => page.Placed).Select(place => place.Picture).ToHashSet());
        Assert.Equal(count, pages.Sum(page => page.Placed.Count));
        long cells = 0, texels = 0;
        foreach (var page in pages)
        {
            Assert.InRange(Math.Max(page.Width, page.Height), 1, AtlasPage.Side);
            // A place names the corner of the picture itself, so its cell starts one padding
            // further up and left.
            var placed = page.Placed.ConvertAll(place => SKRectI.Create(
                place.X - Padding, place.Y - Padding, Painted(place.Picture.Area.Width), Painted(place.Picture.Area.Height)));
            foreach (var cell in placed)
                Assert.True(SKRectI.Create(page.Width, page.Height).Contains(cell), $"{cell} lies outside its page.");
            for (var i = 0; i < placed.Count; i++)
            {
                for (var j = i + 1; j < placed.Count; j++)
                    Assert.False(placed[i].IntersectsWith(placed[j]), $"{placed[i]} and {placed[j]} overlap.");
            }
            // A page with one picture is as full as that picture's shape allows, so only shared
            // pages count towards the density.
            if (page.Placed.Count > 1)
                (cells, texels) = (cells + placed.Sum(cell => (long)cell.Width * cell.Height), texels + (long)page.Width * page.Height);
        }
        if (texels > 0)
            Assert.True(cells > 0.8 * texels, $"The shared pages are only {100.0 * cells / texels:0}% full.");
    }

    // The picture with its repeated edge, rounded up to whole groups of texels as the page paints it.
    static int Painted(int length) => (length + 3 * Padding - 1) / Padding * Padding;

    static Picture Picture(int number, int width, int height)
    {
        var file = new SourceFile($"Art/Test/P{number}.svg", $"/P{number}.svg");
        var drawing = new Drawing(file, [file.Name], "", new Vector2(width, height))
        {
            Pivot = Vector2.Zero, Slice = new float[4], PixelsPerUnit = 100, Scale = 1,
        };
        return new Picture(drawing, SKRectI.Create(width, height), new byte[width * height * sizeof(uint)]);
    }
}
