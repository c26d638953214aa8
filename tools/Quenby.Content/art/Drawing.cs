/*
 * Reads an SVG file into one drawing and its variants. ReadAll parses the text, Read checks the
 * root's attributes and fills the record, and Recolored derives each variant by replacing text in
 * the finished SVG. Pictures named in a use stay as references until Composition embeds them, so a
 * variant can exchange a part but its colour swaps don't reach inside one. Faults in the file are
 * thrown as errors of its SourceFile.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quenby.Content;

/// <summary>One picture to bake: an SVG file, or one of the recoloured variants that the file asks for.</summary>
sealed partial record Drawing(SourceFile Source, string[] Names, string Svg, Vector2 Size)
{
    /// <summary>
    /// This fits a page of AtlasPage.Side: 4000 texels pad to 4008, under 4096.
    /// </summary>
    const int LongestSide = 4000;

    /// <summary>
    /// In drawing units from the viewBox's top left corner, wherever the viewBox starts.
    /// </summary>
    public required Vector2 Pivot { get; init; }
    /// <summary>
    /// Four borders, all zero without data-slice. Any above zero stops Picture from trimming clear
    /// margins.
    /// </summary>
    public required float[] Slice { get; init; }
    public required float PixelsPerUnit { get; init; }

    /// <summary>Texels in one drawing unit.</summary>
    public required float Scale { get; init; }

    public bool IsSliced => Slice.Any(border => border > 0);

    public static IEnumerable<Drawing> ReadAll(SourceFile file)
    {
        var root = Parse(file);
        var drawing = Read(file, root);
        // Each variant starts from the file's own drawing, not from the variant before it.
        return Words(root, "data-variants", ';').Select(drawing.Recolored).Prepend(drawing);
    }

    static Drawing Read(SourceFile file, XElement root)
    {
        var viewBox = Numbers(file, root, "viewBox", 4) ?? throw file.Error("The svg element needs viewBox=\"0 0 W H\".");
        var (origin, size) = (new Vector2(viewBox[0], viewBox[1]), new Vector2(viewBox[2], viewBox[3]));
        var scale = Numbers(file, root, "data-scale", 1)?[0] ?? 1;
        // A viewBox of 500 by 300 with data-scale 8 gives 4000 by 2400 texels and just passes.
        if (scale <= 0 || Math.Min(size.X, size.Y) <= 0 || Math.Max(size.X, size.Y) * scale > LongestSide)
            throw file.Error($"The baked picture must be 1 to {LongestSide} texels a side; see viewBox and data-scale.");
        CheckReferences(file, root);

        // The SVG is given the viewBox's size whatever the file said, and Picture.Paint applies
        // the scale.
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        // The file's name comes first because Composition remembers drawings by it. A data-pivot
        // is in viewBox coordinates: "60 60" in a viewBox starting at (10, 20) is stored as (50,
        // 40).
        return new Drawing(file, [file.Name, .. Words(root, "data-alias", ' ')], root.ToString(SaveOptions.DisableFormatting), size)
        {
            Pivot = Numbers(file, root, "data-pivot", 2) is { } pivot ? new Vector2(pivot) - origin : size / 2,
            Slice = Numbers(file, root, "data-slice", 4) ?? new float[4],
            PixelsPerUnit = Numbers(file, root, "data-ppu", 1)?[0] ?? 100,
            Scale = scale,
        };
    }

    /// <summary>
    /// Takes, for example, "RedFace: #00f=#f00 Eye=RedEye". Size, pivot and slice carry over, but
    /// aliases don't, as they would name two sprites alike.
    /// </summary>
    Drawing Recolored(string variant)
    {
        if (variant.Split(':', StringSplitOptions.TrimEntries) is not [var name, var swapList])
            throw Source.Error($"A variant reads \"Name: #old=#new ...\", not \"{variant}\".");
        // Colours match in either case, but #abc does not match #aabbcc. Part names must match
        // exactly.
        var (swaps, parts) = (new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), new Dictionary<string, string>());
        foreach (var swap in swapList.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (swap.Split('=') is not [var from, var to])
                throw Source.Error($"Variant {name} has \"{swap}\" where #old=#new or Part=OtherPart belongs.");
            (from.StartsWith('#') ? swaps : parts)[from] = to;
        }
        // One pass replaces the colours, so "#111=#222 #222=#111" exchanges them instead of
        // turning both into one.
        var svg = HexColor().Replace(Svg, color => swaps.GetValueOrDefault(color.Value, color.Value));
        svg = PartReference().Replace(svg, use => parts.TryGetValue(use.Groups[2].Value, out var part) ? $"{use.Groups[1].Value}{part}\"" : use.Value);
        return this with { Names = [name], Svg = svg };
    }

    static XElement Parse(SourceFile file)
    {
        try
        {
            // The line info is what lets CheckReferences name a line.
            return XElement.Parse(file.Text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw file.Error(exception.Message, exception.LineNumber);
        }
    }

    static void CheckReferences(SourceFile file, XElement root)
    {
        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(attribute => !Composition.IsPictureReference(attribute)))
        {
            // fill="url(#skin)" gives skin, and fill="red" gives an empty target, which is
            // skipped. An href to an outside image is refused as an unknown id.
            var target = attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#') : UrlReference().Match(attribute.Value).Groups[1].Value;
            if (target != "" && !ids.Contains(target))
                throw file.Error($"Nothing in the file has the id \"{target}\".", ((IXmlLineInfo)attribute).LineNumber);
        }
    }

    static string[] Words(XElement root, string attribute, params char[] separators) =>
        root.Attribute(attribute)?.Value.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];

    /// <summary>
    /// Null means missing or blank, so callers can supply a default; a wrong count or an unreadable
    /// number throws.
    /// </summary>
    static float[]? Numbers(SourceFile file, XElement root, string attribute, int count)
    {
        // An unreadable word becomes NaN, which the finiteness check below refuses.
        var numbers = Array.ConvertAll(Words(root, attribute, ' ', ','), word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        if (numbers.Length == 0)
            return null;
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : throw file.Error($"{attribute} takes {count} number(s).");
    }

    /// <summary>
    /// The word boundary keeps a longer word from matching by its first digits.
    /// </summary>
    [GeneratedRegex(@"#[0-9a-fA-F]{3,8}\b")]
    private static partial Regex HexColor();

    /// <summary>
    /// Double quotes suffice because the text comes from XElement.ToString, which writes them. A
    /// name starting with # is left alone.
    /// </summary>
    [GeneratedRegex(@"(<use\b[^>]*?\bhref="")([^#""][^""]*)""")]
    private static partial Regex PartReference();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
