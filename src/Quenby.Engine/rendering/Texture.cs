namespace Quenby.Engine;

/// <summary>A picture that quads are cut from. Its pixels are fetched only when a renderer wants them.</summary>
public sealed class Texture(string name, int width, int height, Func<Stream> openPixels)
{
    /// <summary>The last changes, enough to cover the frames between two uploads. Older ones are answered with every row.</summary>
    const int ChangesKept = 64;

    readonly List<(int Version, int Top, int Bottom)> changes = [];

    public Texture(string name, int width, int height, Func<byte[]> readPixels) : this(name, width, height, () => new MemoryStream(readPixels())) { }

    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>Whether the picture is padded so that smaller copies of it may be drawn from when it is shown small.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>Rises whenever the pixels change, which tells the renderer to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Says that the rows from <paramref name="top"/> up to <paramref name="bottom"/> have changed.</summary>
    public void Repainted(int top, int bottom)
    {
        Version++;
        if (changes.Count == ChangesKept)
            changes.RemoveAt(0);
        changes.Add((Version, Math.Max(top, 0), Math.Min(bottom, height)));
    }

    /// <summary>The rows that changed after that version, so that only they need copying again; every row for a first copy.</summary>
    public (int Top, int Bottom) RowsChangedSince(int? version)
    {
        if (version is not { } since || since >= Version || changes.Count == 0 || changes[0].Version > since + 1)
            return (0, height);
        var (top, bottom) = (height, 0);
        foreach (var change in changes)
        {
            if (change.Version > since)
                (top, bottom) = (Math.Min(top, change.Top), Math.Max(bottom, change.Bottom));
        }
        return (top, bottom);
    }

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
