using System.Runtime.InteropServices;

namespace Quenby.Content;

/// <summary>Pictures packed on shelves. A big picture has a page to itself, so that it takes memory only while it is shown.</summary>
sealed class AtlasPage
{
    const int Side = 4096;
    const int MostSharedTexels = 800 * 600;

    /// <summary>Round each picture its edge is repeated this far, which keeps neighbours apart in the first mipmaps too.</summary>
    const int Padding = 4;

    readonly List<(int Y, int Height, int Used)> shelves = [];

    public List<(Picture Picture, int X, int Y)> Placed { get; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }

    public static List<AtlasPage> Pack(IEnumerable<Picture> pictures)
    {
        List<AtlasPage> shared = [], own = [];
        foreach (var picture in pictures.OrderByDescending(picture => picture.Area.Height))
        {
            var (width, height) = (Padded(picture.Area.Width), Padded(picture.Area.Height));
            var isBig = width * height > MostSharedTexels || Math.Max(width, height) > Side;
            if (!isBig && shared.Exists(page => page.TryAdd(picture, width, height)))
                continue;
            var fresh = new AtlasPage();
            fresh.AddOnNewShelf(picture, width, height);
            (isBig ? own : shared).Add(fresh);
        }
        return [.. shared, .. own];
    }

    public byte[] Paint()
    {
        var pixels = new byte[Width * Height * sizeof(uint)];
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        foreach (var (picture, x, y) in Placed)
        {
            var cellWidth = Padded(picture.Area.Width);
            for (var row = -Padding; row < Padded(picture.Area.Height) - Padding; row++)
            {
                var source = picture.Row(Math.Clamp(row, 0, picture.Area.Height - 1));
                var target = texels.Slice((y + row) * Width + x - Padding, cellWidth);
                target[..Padding].Fill(source[0]);
                source.CopyTo(target[Padding..]);
                target[(Padding + source.Length)..].Fill(source[^1]);
            }
        }
        return pixels;
    }

    static int Padded(int length) => (length + 3 * Padding - 1) / Padding * Padding;

    bool TryAdd(Picture picture, int width, int height)
    {
        var shelf = shelves.FindLastIndex(shelf => shelf.Height >= height && shelf.Used + width <= Side);
        if (shelf >= 0)
            Add(shelf, picture, width);
        else if (Height + height <= Side)
            AddOnNewShelf(picture, width, height);
        else
            return false;
        return true;
    }

    void AddOnNewShelf(Picture picture, int width, int height)
    {
        shelves.Add((Height, height, 0));
        Height += height;
        Add(shelves.Count - 1, picture, width);
    }

    void Add(int shelf, Picture picture, int width)
    {
        var (y, height, used) = shelves[shelf];
        Placed.Add((picture, used + Padding, y + Padding));
        shelves[shelf] = (y, height, used + width);
        Width = Math.Max(Width, used + width);
    }
}
