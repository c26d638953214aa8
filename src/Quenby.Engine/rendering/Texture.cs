namespace Quenby.Engine;

/// <summary>A picture that quads are cut from. Its pixels are fetched only when a renderer wants them.</summary>
public sealed class Texture(string name, int width, int height, Func<Stream> openPixels)
{
    public Texture(string name, int width, int height, Func<byte[]> readPixels) : this(name, width, height, () => new MemoryStream(readPixels())) { }

    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>Whether the picture is padded so that smaller copies of it may be drawn from when it is shown small.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>Rises whenever the pixels change, which tells the renderer to upload them again.</summary>
    public int Version { get; set; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public Stream OpenPixels() => openPixels();

    /// <inheritdoc cref="OpenPixels"/>
    public byte[] ReadPixels()
    {
        var pixels = new byte[width * height * sizeof(uint)];
        using var stream = OpenPixels();
        stream.ReadExactly(pixels);
        return pixels;
    }
}
