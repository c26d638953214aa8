/*
 * Replaces references to other pictures with copies of their SVG content. All passes the drawings
 * through Composed, which calls Embed for each reference, and Embed calls Composed again for the
 * named part, so a part is complete before it is copied. Results are remembered by a drawing's
 * first name, and the names still in progress reveal a cycle. This state is unsynchronised, so one
 * thread should walk the sequence.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Quenby.Content;

/// <summary>
/// Draws the pictures that a drawing names in <c>&lt;use href="Name"/&gt;</c> into it, each with its pivot on the use's origin, so that
/// a part drawn once (an eye, a head) is the same wherever it is shown. Only pictures of the same atlas can be named.
/// </summary>
sealed class Composition(IReadOnlyList<Drawing> drawings)
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Embed uses these up itself and copies the others, such as fill or opacity, to the new group.
    /// </summary>
    static readonly HashSet<string> PlacingAttributes = ["href", "x", "y", "transform"];

    readonly Dictionary<string, Drawing> byName = Index(drawings);
    readonly Dictionary<string, Drawing> composed = [];
    readonly HashSet<string> composing = [];
    int embeds;

    /// <summary>
    /// On a use, href="Eye" names a picture and href="#eye" an element of the same file.
    /// Drawing.CheckReferences leaves the first kind to Embed.
    /// </summary>
    public static bool IsPictureReference(XAttribute attribute) =>
        attribute.Name.LocalName == "href" && attribute.Parent?.Name.LocalName == "use" && !attribute.Value.StartsWith('#');

    public IEnumerable<Drawing> All() => drawings.Select(Composed);

    Drawing Composed(Drawing drawing)
    {
        // An alias leads to the same first name, and so to the same finished drawing.
        var name = drawing.Names[0];
        if (composed.TryGetValue(name, out var done))
            return done;
        // If A uses B and B uses A, the second visit to A finds its name still here.
        if (!composing.Add(name))
            throw drawing.Source.Error($"{name} is drawn inside itself.");

        var root = XElement.Parse(drawing.Svg);
        // The list is complete before the tree changes under it. What Embed puts in is already
        // composed and needs no search.
        var uses = root.Descendants().Where(element => element.Attributes().Any(IsPictureReference)).ToList();
        foreach (var use in uses)
            use.ReplaceWith(Embed(drawing, use));
        composing.Remove(name);
        return composed[name] = uses.Count == 0 ? drawing : drawing with { Svg = root.ToString(SaveOptions.DisableFormatting) };
    }

    /// <summary>
    /// The part is drawn in the host's units: its own data-scale has no effect, and nothing clips
    /// it to its viewBox.
    /// </summary>
    XElement Embed(Drawing host, XElement use)
    {
        var name = use.Attributes().First(IsPictureReference).Value;
        var part = byName.TryGetValue(name, out var found) ? Composed(found)
            : throw host.Source.Error($"There is no picture \"{name}\" in this atlas to use.");
        // Parsing gives this use a tree of its own, so renaming ids leaves the remembered part
        // alone.
        var partRoot = XElement.Parse(part.Svg);
        Rename(partRoot, $"{name}-{Interlocked.Increment(ref embeds)}-");

        // Pivot counts from the viewBox's corner, but the part's shapes don't. With viewBox "10 0
        // 100 80" and pivot (50, 40), the origin is (60, 40) and the part moves by (-60, -40).
        var origin = ViewBoxOrigin(partRoot) + part.Pivot;
        var placed = new XElement(Svg + "g",
            new XAttribute("transform", $"{use.Attribute("transform")?.Value} translate({Number(use, "x")} {Number(use, "y")})"),
            use.Attributes().Where(attribute => !PlacingAttributes.Contains(attribute.Name.LocalName)));
        // A second group is needed because the use and the part's root may both set fill, which
        // one element can't hold twice.
        var inner = new XElement(Svg + "g",
            new XAttribute("transform", FormattableString.Invariant($"translate({-origin.X} {-origin.Y})")),
            partRoot.Attributes().Where(IsPresentation), partRoot.Nodes());
        placed.Add(inner);
        return placed;
    }

    static bool IsPresentation(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("viewBox" or "width" or "height") &&
        !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    // Every embedded copy gets ids of its own, so that two parts may both call a gradient "skin".
    static void Rename(XElement root, string prefix)
    {
        // The ids are gathered before the loop changes them. Nested parts gain a prefix at each
        // level: skin becomes Eye-1-skin, then Head-2-Eye-1-skin.
        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name.LocalName == "id")
                attribute.Value = prefix + attribute.Value;
            else if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#') && ids.Contains(attribute.Value[1..]))
                attribute.Value = "#" + prefix + attribute.Value[1..];
            else if (attribute.Value.Contains("url(#", StringComparison.Ordinal))
                attribute.Value = ids.Aggregate(attribute.Value, (value, id) => value.Replace($"url(#{id})", $"url(#{prefix}{id})"));
        }
    }

    static Vector2 ViewBoxOrigin(XElement root)
    {
        // Drawing.Read has already refused a viewBox without four finite numbers.
        var numbers = root.Attribute("viewBox")!.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return new Vector2(float.Parse(numbers[0], CultureInfo.InvariantCulture), float.Parse(numbers[1], CultureInfo.InvariantCulture));
    }

    static string Number(XElement use, string attribute) => use.Attribute(attribute)?.Value ?? "0";

    static Dictionary<string, Drawing> Index(IReadOnlyList<Drawing> drawings)
    {
        var index = new Dictionary<string, Drawing>();
        foreach (var drawing in drawings)
        {
            // The first drawing keeps a contested name here; ArtStep.Check reports the clash.
            foreach (var name in drawing.Names)
                index.TryAdd(name, drawing);
        }
        return index;
    }
}
