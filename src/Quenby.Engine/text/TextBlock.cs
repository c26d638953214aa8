using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenby.Engine;

/// <summary>A letter, its outline or its shadow: bounds from the box's top left, y down. <c>CharIndex</c> counts in the source text.</summary>
public readonly record struct GlyphQuad(Texture Texture, Rect Bounds, Rect Uv, Color Color, int CharIndex);

/// <summary>A text laid out in a box. Nothing is worked out twice, and measuring draws nothing.</summary>
public sealed class TextBlock
{
    const float LineHeight = 1.2f;
    const float CapHeight = 0.7f;
    const float ShrinkStep = 0.96f;
    const float Tolerance = 0.05f;

    // In ems. Even the boldest system faces are too slight beside chunky art, so every letter is thickened a little.
    const float RegularSpread = 0.012f;
    const float BoldSpread = 0.028f;
    const float WidestSpread = 0.5f;

    // Letters are rarely aligned with pixels; a picture somewhat finer than the screen keeps them crisp all the same.
    const float Oversampling = 1.2f;
    static readonly int[] RasterSizes = [16, 23, 32, 45, 64, 90, 128, 180, 256];

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly List<GlyphQuad> quads = [];
    string text = "";
    TextStyle style = new();
    Vector2 box;
    (int RasterSize, int Generation) quadsMadeFor;

    /// <summary>The room that the lines take, outline not counted.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size of the letters after any shrinking.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The letters of each line as laid out, without the tags, for tests and tools to read.</summary>
    public IReadOnlyList<string> Lines => lines.ConvertAll(line => string.Concat(letters.GetRange(line.Start, line.End - line.Start)
        .Select(letter => letter.Character.ToString())));

    /// <summary>Whether the text spills out of its box even at its smallest size.</summary>
    public bool Overflows => (box.X > 0 && Size.X > box.X + Tolerance) || (box.Y > 0 && InkHeight > box.Y + Tolerance);

    // The empty room above the first line and below the last may hang over the edge.
    float InkHeight => Size.Y - (LineHeight - 1) * FontSize;

    float LineDistance => FontSize * LineHeight * style.LineSpacing;

    /// <summary>A box side of 0 is unbounded: there the box is as big as the text.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(string text, in TextStyle style, Vector2 box)
    {
        var sameLetters = text == this.text && style.RichText == this.style.RichText;
        if (sameLetters && box == this.box && (SameBits(style, this.style) || style == this.style))
            return;
        (this.text, this.style, this.box) = (text, style, box);
        if (!sameLetters)
        {
            Markup.Read(text, style.RichText, letters);
            LineBreaker.Mark(letters);
        }
        quadsMadeFor = default;

        var size = style.Size;
        while (!TryLayOut(size) && style.MinSize > 0 && size > style.MinSize)
            size = Math.Max(style.MinSize, size * ShrinkStep);
    }

    /// <summary>The quads to draw, back to front, when one unit of the box covers so many pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<GlyphQuad> Glyphs(float pixelsPerUnit)
    {
        var wanted = (RasterSize: RasterSizeFor(FontSize * pixelsPerUnit), GlyphAtlas.Generation);
        if (wanted != quadsMadeFor)
        {
            quadsMadeFor = wanted;
            MakeQuads(wanted.RasterSize);
        }
        return CollectionsMarshal.AsSpan(quads);
    }

    /// <summary>A quick first test: labels ask every frame, and their style has seldom changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool SameBits(in TextStyle one, in TextStyle other) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<TextStyle>(in one)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<TextStyle>(in other)));

    static int RasterSizeFor(float pixels)
    {
        foreach (var size in RasterSizes)
        {
            if (size >= pixels * Oversampling)
                return size;
        }
        return RasterSizes[^1];
    }

    bool TryLayOut(float fontSize)
    {
        FontSize = fontSize;
        var maxWidth = style.Wrap && box.X > 0 ? (box.X + Tolerance / 2) / fontSize : float.PositiveInfinity;
        var wordsAreWhole = LineBreaker.Break(letters, maxWidth, lines);
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        Size = lines.Count == 0 ? default : new Vector2(widest * fontSize, fontSize * LineHeight + (lines.Count - 1) * LineDistance);
        return wordsAreWhole && !Overflows;
    }

    void MakeQuads(int rasterSize)
    {
        quads.Clear();
        if (style.Size <= 0)
            return;
        var outline = Math.Clamp(style.OutlineWidth / style.Size, 0, WidestSpread);
        if (style.ShadowOffset != Vector2.Zero)
            AddLayer(rasterSize, outline, style.ShadowOffset * (FontSize / style.Size), style.ShadowColor);
        if (outline > 0)
            AddLayer(rasterSize, outline, Vector2.Zero, style.OutlineColor);
        AddLayer(rasterSize, 0, Vector2.Zero, null);
    }

    void AddLayer(int rasterSize, float spread, Vector2 offset, Color? layerColor)
    {
        var room = new Vector2(box.X > 0 ? box.X : Size.X, box.Y > 0 ? box.Y : Size.Y);
        var baseline = (room.Y - Size.Y) * (int)style.VerticalAlign / 2 + FontSize * (LineHeight + CapHeight) / 2;
        foreach (var line in lines)
        {
            var pen = offset + new Vector2((room.X - line.Width * FontSize) * (int)style.Align / 2, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                if (letter.IsInked)
                    AddQuad(letter, pen, rasterSize, spread, ColorOf(letter, layerColor));
                pen.X += letter.Advance * FontSize;
            }
            baseline += LineDistance;
        }
    }

    Color ColorOf(in Letter letter, Color? layerColor)
    {
        var color = layerColor ?? letter.Color?.WithAlpha(1) ?? style.Color.WithAlpha(1);
        return color.WithAlpha(color.a * style.Color.a * (letter.Color?.a ?? 1));
    }

    void AddQuad(in Letter letter, Vector2 pen, int rasterSize, float spread, Color color)
    {
        var texels = (spread + (letter.Bold ? BoldSpread : RegularSpread)) * rasterSize;
        var image = GlyphAtlas.Get(new GlyphShape(letter.Glyph, rasterSize, MathF.Ceiling(texels * 4) / 4, letter.Italic));
        var bounds = new Rect(pen + image.Bounds.Min * FontSize, image.Bounds.Size * FontSize);
        quads.Add(new GlyphQuad(image.Texture, bounds, image.Uv, color, letter.Index));
    }
}
