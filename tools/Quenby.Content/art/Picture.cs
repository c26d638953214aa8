/*
 * Paints a drawing with Skia and keeps the texels inside Area, four bytes each, row after row. Of
 * is the way in: it loads the picture from the cache folder, or runs Paint and then Save.
 * AtlasPage copies the texels through Row, and the index takes Trim and Solid, which InUnits
 * converts from texels to drawing units.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Quenby.Content;

/// <summary>A drawing as premultiplied texels, cut down to its painted part, which lies at <c>Area</c> in the whole.</summary>
sealed record Picture(Drawing Drawing, SKRectI Area, byte[] Pixels)
{
    /// <summary>
    /// Here y counts from the top of Area, not of the whole picture.
    /// </summary>
    public ReadOnlySpan<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Pixels).Slice(y * Area.Width, Area.Width);

    /// <summary><see cref="Area"/> in the drawing's units: x, y, width, height.</summary>
    public float[] Trim => InUnits(SKRectI.Create(Area.Size));

    /// <summary>The <see cref="SolidArea"/>, likewise.</summary>
    public float[] Solid => InUnits(SolidArea.Of(this));

    /// <summary>Paints the drawing, unless the cache folder holds it from an earlier bake.</summary>
    public static Picture Of(Drawing drawing, string cacheFolder)
    {
        // Scale and slice also shape the texels, and they count in the hash because data-scale and
        // data-slice stay in the SVG text.
        var path = Path.Combine(cacheFolder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(drawing.Svg))));
        if (File.Exists(path))
            return Load(drawing, path);
        var picture = Paint(drawing);
        picture.Save(path);
        return picture;
    }

    static Picture Load(Drawing drawing, string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        // The order must match the header in Save. Four ReadInt32 calls leave the stream at the
        // start of the compressed texels.
        var area = SKRectI.Create(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return new Picture(drawing, area, BakedPage.Decompress(reader.BaseStream, area.Width, area.Height));
    }

    /// <summary>
    /// The part is relative to Area. Dividing by the whole texel size, not by Scale, allows for
    /// rounding up: 25 units at scale 0.5 make 13 texels, each 25/13 units wide.
    /// </summary>
    float[] InUnits(SKRectI part)
    {
        var whole = FullSize(Drawing);
        var (x, y) = (Drawing.Size.X / whole.Width, Drawing.Size.Y / whole.Height);
        return [(Area.Left + part.Left) * x, (Area.Top + part.Top) * y, part.Width * x, part.Height * y];
    }

    void Save(string path)
    {
        // Drawings with equal SVG may be painted at once, so each thread writes a draft of its
        // own. The move then puts a finished file under the name that Of looks for.
        var draft = $"{path}.{Environment.CurrentManagedThreadId}";
        int[] header = [Area.Left, Area.Top, Area.Width, Area.Height];
        File.WriteAllBytes(draft, [.. MemoryMarshal.AsBytes(header.AsSpan()), .. BakedPage.Compress(Pixels)]);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Rounding up gives even a tiny drawing one texel a side.
    /// </summary>
    static SKSizeI FullSize(Drawing drawing) =>
        new((int)MathF.Ceiling(drawing.Size.X * drawing.Scale), (int)MathF.Ceiling(drawing.Size.Y * drawing.Scale));

    static Picture Paint(Drawing drawing)
    {
        var size = FullSize(drawing);
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var svg = Open(drawing);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            // The rounded size sets the scale, so the drawing fills the bitmap to its edges.
            canvas.Scale(size.Width / drawing.Size.X, size.Height / drawing.Size.Y);
            canvas.DrawPicture(svg.Picture);
        }

        // A sliced picture keeps its clear margins, so its Area is the whole.
        var area = drawing.IsSliced ? SKRectI.Create(size) : PaintedArea(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), size);
        var rowBytes = area.Width * sizeof(uint);
        var pixels = new byte[rowBytes * area.Height];
        // Rows are copied singly because Area may be narrower than the bitmap.
        for (var y = 0; y < area.Height; y++)
            bitmap.GetPixelSpan(area.Left, area.Top + y)[..rowBytes].CopyTo(pixels.AsSpan(y * rowBytes));
        return new Picture(drawing, area, pixels);
    }

    static SKSvg Open(Drawing drawing)
    {
        try
        {
            var svg = new SKSvg();
            // The exception for a null picture is caught below too, so it also names the source
            // file.
            return svg.FromSvg(drawing.Svg) is null ? throw new InvalidDataException("It is not an SVG picture.") : svg;
        }
        catch (Exception exception)
        {
            throw drawing.Source.Error($"This cannot be drawn: {exception.Message}");
        }
    }

    // One clear texel stays round the paint, so that a turned or enlarged sprite keeps a soft edge.
    static SKRectI PaintedArea(ReadOnlySpan<uint> texels, SKSizeI size)
    {
        var area = SKRectI.Empty;
        for (var y = 0; y < size.Height; y++)
        {
            var row = texels.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                // Right and bottom are exclusive. Paint in columns 5 to 9 of row 3 gives columns 4
                // to 10 and rows 2 to 4.
                var painted = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                area = area.IsEmpty ? painted : SKRectI.Union(area, painted);
            }
        }
        // The intersection removes the margin where it leaves the bitmap. A wholly clear picture
        // becomes one texel, because AtlasPage.Paint reads the first and last texel of a row.
        return area.IsEmpty ? SKRectI.Create(1, 1) : SKRectI.Intersect(area, SKRectI.Create(size));
    }
}
