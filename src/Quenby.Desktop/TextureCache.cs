using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Uploads a texture when it is first drawn or has changed, and lets it go when it has long been out of sight.</summary>
sealed class TextureCache(GraphicsDevice device)
{
    /// <summary>Below a quarter of their size, the padding between an atlas's sprites would no longer keep them apart.</summary>
    public const int SmallestMipmap = 2;

    const int FramesKeptUnused = 30 * 60;

    readonly Dictionary<Texture, (Texture2D Uploaded, int Version, long LastFrame)> entries = [];
    long frame;

    public Texture2D Get(Texture texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, texture, out var known);
        if (!known)
            entry.Uploaded = new Texture2D(device, texture.Width, texture.Height, texture.HasMipmaps, SurfaceFormat.Color);
        if (!known || entry.Version != texture.Version)
            Upload(texture, entry.Uploaded);
        (entry.Version, entry.LastFrame) = (texture.Version, frame);
        return entry.Uploaded;
    }

    /// <summary>Call once a frame.</summary>
    public void ReleaseUnused()
    {
        frame++;
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastFrame > FramesKeptUnused && entries.Remove(texture))
                entry.Uploaded.Dispose();
        }
    }

    static void Upload(Texture texture, Texture2D target)
    {
        var pixels = texture.ReadPixels();
        var (width, height) = (texture.Width, texture.Height);
        target.SetData(pixels);
        for (var level = 1; level < target.LevelCount && level <= SmallestMipmap; level++)
        {
            pixels = Halve(pixels, width, height);
            (width, height) = (width / 2, height / 2);
            target.SetData(level, null, pixels, 0, pixels.Length);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static byte[] Halve(byte[] pixels, int width, int height)
    {
        var half = GC.AllocateUninitializedArray<byte>(width / 2 * (height / 2) * sizeof(uint));
        var source = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(half.AsSpan());
        for (int y = 0, next = 0; y + 1 < height; y += 2)
        {
            for (int at = y * width, end = at + width - 1; at < end; at += 2)
                target[next++] = Average(source[at], source[at + 1], source[at + width], source[at + width + 1]);
        }
        return half;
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
