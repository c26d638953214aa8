using System.IO.Compression;
using System.Text.Json.Serialization;

namespace Quenby.Engine;

// The content tool compiles this file too, so that the writer and the reader cannot drift apart.

sealed record BakedAtlas(BakedPage[] Pages, BakedSprite[] Sprites);

/// <summary>One texture of an atlas. Its file holds premultiplied RGBA rows, deflated. A big picture has a page to itself.</summary>
sealed record BakedPage(string File, int Width, int Height, bool IsOwn)
{
    public static byte[] Compress(byte[] pixels)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(pixels);
        return packed.ToArray();
    }

    public static Stream Open(Stream packed) => new DeflateStream(packed, CompressionMode.Decompress);

    public static byte[] Decompress(Stream packed, int width, int height)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        using var deflate = Open(packed);
        deflate.ReadExactly(pixels);
        return pixels;
    }
}

/// <summary>A sprite's place on its page (<c>Area</c>, in texels) and its measures (the rest, in drawing units).</summary>
sealed record BakedSprite(
    string Name, string Source, int Page, int[] Area, float[] Size, float[] Trim, float[] Solid, float[] Pivot, float[] Slice, float PixelsPerUnit);

/// <summary>Every sound is a WAV file of 16-bit stereo frames.</summary>
static class BakedSound
{
    public const int SampleRate = 44100;
    public const int HeaderBytes = 44;
    public const int FrameBytes = 4;
}

[JsonSerializable(typeof(BakedAtlas))]
sealed partial class BakedJson : JsonSerializerContext;
