using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Copies rows of a texture and their mipmaps to the device a band at a time, so that it can pause and needs no big buffer.</summary>
sealed class TextureUpload : IDisposable
{
    /// <summary>Below a quarter of their size, the padding between an atlas's sprites would no longer keep them apart.</summary>
    public const int SmallestMipmap = 2;

    const int BandRows = 64;
    const int WidestTexture = 4096;

    static readonly uint[] band = new uint[BandRows * WidestTexture];

    /// <summary>Each mipmap halves the rows, so a copy starts and ends on a row that every one of them has.</summary>
    const int RowsPerSmallestMipmapRow = 1 << SmallestMipmap;

    readonly Texture source;
    readonly Texture2D target;
    readonly Stream pixels;
    readonly int bottom;
    int top;

    public TextureUpload(Texture source, Texture2D target, (int Top, int Bottom) rows)
    {
        (this.source, this.target) = (source, target);
        top = rows.Top / RowsPerSmallestMipmapRow * RowsPerSmallestMipmapRow;
        bottom = Math.Min(source.Height, (rows.Bottom + RowsPerSmallestMipmapRow - 1) / RowsPerSmallestMipmapRow * RowsPerSmallestMipmapRow);
        pixels = source.OpenPixels();
        Skip((long)top * source.Width * sizeof(uint));
    }

    public bool IsDone => top >= bottom;

    public void CopyBand()
    {
        var area = new Rectangle(0, top, source.Width, Math.Min(BandRows, bottom - top));
        top = area.Bottom;
        pixels.ReadExactly(MemoryMarshal.AsBytes(band.AsSpan(0, area.Width * area.Height)));
        target.SetData(0, area, band, 0, area.Width * area.Height);
        for (var level = 1; level < target.LevelCount && level <= SmallestMipmap; level++)
        {
            Halve(band, area.Width, area.Height);
            area = new Rectangle(0, area.Y / 2, area.Width / 2, area.Height / 2);
            target.SetData(level, area, band, 0, area.Width * area.Height);
        }
    }

    public void Dispose() => pixels.Dispose();

    void Skip(long bytes)
    {
        if (pixels.CanSeek)
        {
            pixels.Seek(bytes, SeekOrigin.Current);
            return;
        }
        var scratch = MemoryMarshal.AsBytes(band.AsSpan());
        for (long left = bytes; left > 0; left -= scratch.Length)
            pixels.ReadExactly(scratch[..(int)Math.Min(left, scratch.Length)]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(uint[] texels, int width, int height)
    {
        for (int y = 0, next = 0; y + 1 < height; y += 2)
        {
            for (int at = y * width, end = at + width - 1; at < end; at += 2)
                texels[next++] = Average(texels[at], texels[at + 1], texels[at + width], texels[at + width + 1]);
        }
    }

    // Two channels at a time, each with a spare byte to carry into.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF, Rounding = 0x00020002;
        var redBlue = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Rounding;
        var greenAlpha = (a >> 8 & Even) + (b >> 8 & Even) + (c >> 8 & Even) + (d >> 8 & Even) + Rounding;
        return (redBlue >> 2 & Even) | (greenAlpha >> 2 & Even) << 8;
    }
}
