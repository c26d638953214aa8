namespace Quenby.Engine;

/// <summary>A picture that quads are cut from. Its pixels are fetched only when a renderer first draws it.</summary>
public sealed class Texture(string name, int width, int height, Func<byte[]> readPixels)
{
    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>Whether the picture is padded so that smaller copies of it may be drawn from when it is shown small.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>Rises whenever the pixels change, which tells the renderer to upload them again.</summary>
    public int Version { get; set; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public byte[] ReadPixels() => readPixels();
}
