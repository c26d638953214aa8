/*
 * Turns the SVG files under Art into packed pages and a JSON index per atlas. Plan makes one job
 * per atlas folder, and the job runs BakeAtlas, which reads the files, composes them, paints them,
 * packs them and writes the result. Check works from the written indexes and compares sprite names
 * across atlases.
 */
using System.Text.Json;

namespace Quenby.Content;

/// <summary>Bakes each folder of Art into an atlas: an index of its sprites and pages of texels.</summary>
sealed class ArtStep : BakeStep
{
    // The painted pictures are cached apart from the atlases, so a change to the packing alone paints nothing again.
    const string PaintingVersion = "2";

    public override string Version => "6";

    /// <summary>
    /// Art/Ui/icons/Ok.svg belongs to the job Art/Ui, as folders below the second level don't
    /// count. Art/Ok.svg has no atlas folder and throws.
    /// </summary>
    public override IEnumerable<BakeJob> Plan(Bakery bakery) => bakery.Sources("Art", "*.svg")
        .GroupBy(file => file.Path.Split('/') is [var art, var atlas, _, ..] ? $"{art}/{atlas}" : throw file.Error("Art belongs in an atlas folder."))
        .Select(atlas => new BakeJob(atlas.Key, [.. atlas], output => BakeAtlas(bakery, atlas.Key, [.. atlas], Drawing.ReadAll, output)));

    public override void Check(Bakery bakery)
    {
        var sources = new Dictionary<string, string>();
        // Creating the folder lets GetFiles find nothing, rather than throw, when no atlas has
        // been written.
        var folder = Directory.CreateDirectory(Path.Combine(bakery.OutputRoot, "Art"));
        var atlases = folder.GetFiles("*.json").Select(file => JsonSerializer.Deserialize(File.ReadAllBytes(file.FullName), BakedJson.Default.BakedAtlas)!);
        foreach (var sprite in atlases.SelectMany(atlas => atlas.Sprites))
        {
            if (!sources.TryAdd(sprite.Name, sprite.Source))
                throw bakery.Source(sprite.Source).Error($"The sprite name \"{sprite.Name}\" is taken by {sources[sprite.Name]}.");
        }
    }

    public void BakeAtlas(Bakery bakery, string path, SourceFile[] files, Func<SourceFile, IEnumerable<Drawing>> readFile, JobOutput output)
    {
        // A cached picture is found by its SVG text alone, so a change to how pictures are painted
        // or stored needs a new PaintingVersion.
        var cache = Directory.CreateDirectory(Path.Combine(bakery.CacheRoot, $"pictures-{PaintingVersion}")).FullName;
        var read = new Drawing[files.Length][];
        Parallel.For(0, files.Length, i => read[i] = [.. readFile(files[i])]);
        // ToArray ends the composing on this thread, since Composition keeps its state in plain
        // dictionaries that parallel painting must not share.
        var drawings = new Composition([.. read.SelectMany(variants => variants)]).All().ToArray();
        var pictures = new Picture[drawings.Length];
        Parallel.For(0, drawings.Length, i => pictures[i] = Picture.Of(drawings[i], cache));

        var pages = AtlasPage.Pack(pictures);
        BakedPage[] bakedPages = [.. pages.Select((page, number) => new BakedPage($"{path}.{number}.page", page.Width, page.Height, page.IsOwn))];
        // Pages are written from several threads at once.
        Parallel.For(0, pages.Count, i => output.Write(bakedPages[i].File, BakedPage.Compress(pages[i].Paint())));

        // Ordinal order keeps the index independent of the packing and the culture.
        var atlas = new BakedAtlas(bakedPages, [.. pages.SelectMany(SpritesOn).OrderBy(sprite => sprite.Name, StringComparer.Ordinal)]);
        output.Write($"{path}.json", JsonSerializer.SerializeToUtf8Bytes(atlas, BakedJson.Default.BakedAtlas));
    }

    /// <summary>
    /// An alias adds an index entry over the same texels. Area counts texels on the page, while
    /// Size, Trim, Solid and Pivot are in drawing units.
    /// </summary>
    static IEnumerable<BakedSprite> SpritesOn(AtlasPage page, int number) =>
        from place in page.Placed
        let drawing = place.Picture.Drawing
        from name in drawing.Names
        select new BakedSprite(
            name,
            drawing.Source.Path,
            number,
            Area: [place.X, place.Y, place.Picture.Area.Width, place.Picture.Area.Height],
            Size: [drawing.Size.X, drawing.Size.Y],
            place.Picture.Trim,
            place.Picture.Solid,
            Pivot: [drawing.Pivot.X, drawing.Pivot.Y],
            drawing.Slice,
            drawing.PixelsPerUnit);
}
