/*
 * Packs glyph shapes into large textures shared by all text and tells callers where each one lies.
 * Get looks a shape up, or has Place measure it and reserve room on the current page, with
 * TurnPage supplying a fresh page when that one is full. The page queues the shape, and Paint
 * draws the queue when the texture's callback runs; WhiteTexels then widens the stored coverage to
 * four channels as it is read. TextBlock remakes its quads once Generation differs from the one it
 * noted.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenby.Engine;

/// <summary>A glyph at a size in texels to the em, thickened on every side by <c>Spread</c> texels.</summary>
readonly record struct GlyphShape(Glyph Glyph, int Size, float Spread, bool Italic);

/// <summary>Where a shape lies in the atlas; <c>Bounds</c> is in ems around the pen.</summary>
readonly record struct GlyphImage(Texture Texture, Rect Bounds, Rect Uv);

/// <summary>White pictures of the glyphs in use. A glyph gets its place at once but is painted only when a renderer wants the page.</summary>
static class GlyphAtlas
{
    const int PageSize = 1024;
    const int MostPages = 6;
    const float Slant = 0.2f;

    /// <summary>
    /// Glyph compares by reference, which works because Fonts keeps one instance per character.
    /// TextBlock rounds Spread up to quarter texels, so nearly equal spreads share an entry.
    /// </summary>
    static readonly Dictionary<GlyphShape, GlyphImage> images = [];
    static Page page = new();
    static int pageCount = 1;

    /// <summary>Rises when the atlas starts afresh. Older images stay drawable, and are collected once nothing holds them.</summary>
    public static int Generation { get; private set; }

    public static GlyphImage Get(in GlyphShape shape)
    {
        // The entry is stored after Place returns, so it survives when Place turns the page and
        // clears the dictionary.
        if (!images.TryGetValue(shape, out var image))
            images[shape] = image = Place(shape);
        return image;
    }

    static GlyphImage Place(in GlyphShape shape)
    {
        var inked = Transform(shape).MapRect(shape.Glyph.Outline.Bounds);
        // The stroke reaches Spread texels past the outline, and one more leaves room for its
        // antialiased edge.
        inked.Inflate(shape.Spread + 1, shape.Spread + 1);
        var box = SKRectI.Ceiling(inked, outwards: true);
        if (!page.TryAdd(shape, box, out var corner))
        {
            TurnPage();
            page.TryAdd(shape, box, out corner);
        }
        var size = new Vector2(box.Width, box.Height);
        // Dividing by Size turns texels into ems: a box 48 texels wide at Size 64 is 0.75 em,
        // whatever size the text is drawn at.
        var bounds = new Rect(new Vector2(box.Left, box.Top) / shape.Size, size / shape.Size);
        return new GlyphImage(page.Texture, bounds, new Rect(corner / PageSize, size / PageSize));
    }

    static void TurnPage()
    {
        page = new Page();
        // Pages two to six only add room. A seventh drops every image and counts as page one of
        // the next generation.
        if (++pageCount <= MostPages)
            return;
        images.Clear();
        pageCount = 1;
        Generation++;
    }

    static SKMatrix Transform(in GlyphShape shape)
    {
        var scale = shape.Size / Fonts.EmUnits;
        // Y runs down, so points above the baseline are negative and the negative skew moves them
        // right: 50 texels up shifts by 10.
        return SKMatrix.CreateScale(scale, scale) with { SkewX = shape.Italic ? -Slant * scale : 0 };
    }

    sealed class Page
    {
        const int ShelfStep = 8;

        readonly List<(GlyphShape Shape, Vector2 Pen)> unpainted = [];
        /// <summary>
        /// Keyed by shelf height: the next free X and the top Y of the newest shelf of that height.
        /// </summary>
        readonly Dictionary<int, (int X, int Y)> shelves = [];
        byte[]? pixels;
        int freeY;

        public Page() => Texture = new Texture("Glyphs", PageSize, PageSize, () => new WhiteTexels(Paint()));

        public Texture Texture { get; }

        public bool TryAdd(in GlyphShape shape, SKRectI box, out Vector2 corner)
        {
            corner = default;
            // Strictly taller than the box, so an empty row separates shelves: 20 becomes 24, and
            // 24 becomes 32.
            var height = (box.Height / ShelfStep + 1) * ShelfStep;
            if (!shelves.TryGetValue(height, out var free) || free.X + box.Width > PageSize)
            {
                if (freeY + height > PageSize)
                    return false;
                free = (0, freeY);
                freeY += height;
            }
            shelves[height] = (free.X + box.Width + 1, free.Y);
            corner = new Vector2(free.X, free.Y);
            // The pen is where the glyph's origin falls on the page: corner (100, 48) with a box
            // from (-3, -40) gives (103, 88).
            unpainted.Add((shape, corner - new Vector2(box.Left, box.Top)));
            Texture.Repainted(free.Y, free.Y + box.Height);
            return true;
        }

        // Glyphs are white, so the page keeps only their coverage, a quarter of the texels' size.
        byte[] Paint()
        {
            // Skia draws straight into this array by address, so it must not move. It is kept
            // between calls, so only queued shapes need drawing.
            pixels ??= GC.AllocateArray<byte>(PageSize * PageSize, pinned: true);
            var format = new SKImageInfo(PageSize, PageSize, SKColorType.Alpha8, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            foreach (var (shape, pen) in unpainted)
            {
                surface.Canvas.SetMatrix(Transform(shape) with { TransX = pen.X, TransY = pen.Y });
                paint.Style = SKPaintStyle.Fill;
                surface.Canvas.DrawPath(shape.Glyph.Outline, paint);
                paint.Style = SKPaintStyle.Stroke;
                // Half of a stroke falls outside the outline, hence the doubling; the rest undoes
                // the matrix's scale. Spread 1.5 at Size 64 gives 12 units, or 3 texels.
                paint.StrokeWidth = 2 * shape.Spread * Fonts.EmUnits / shape.Size;
                surface.Canvas.DrawPath(shape.Glyph.Outline, paint);
            }
            unpainted.Clear();
            return pixels;
        }
    }

    /// <summary>Reads coverage as premultiplied white texels.</summary>
    sealed class WhiteTexels(byte[] coverage) : Stream
    {
        long position;

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => coverage.Length * 4L;
        /// <summary>
        /// Clamping keeps the remaining count in Read from going negative; at the end it is 0,
        /// which signals the end of the stream.
        /// </summary>
        public override long Position { get => position; set => position = Math.Clamp(value, 0, Length); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            const uint EveryChannel = 0x01010101;
            var count = (int)Math.Min(buffer.Length, Length - position);
            // Premultiplied white has all four channels equal to its coverage, so 0x80 becomes
            // 0x80808080. Reads that start or stop inside a texel go byte by byte instead.
            if (position % 4 == 0 && count % 4 == 0)
            {
                var texels = MemoryMarshal.Cast<byte, uint>(buffer[..count]);
                var first = (int)(position / 4);
                for (var i = 0; i < texels.Length; i++)
                    texels[i] = coverage[first + i] * EveryChannel;
            }
            else
            {
                for (var i = 0; i < count; i++)
                    buffer[i] = coverage[(position + i) / 4];
            }
            position += count;
            return count;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => position + offset,
            _ => Length + offset,
        };
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
