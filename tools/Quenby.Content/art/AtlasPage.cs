using System.Runtime.InteropServices;

namespace Quenby.Content;

/// <summary>Pictures packed low and to the left under a skyline. A big picture has a page to itself, so that it takes memory only while it is shown.</summary>
sealed class AtlasPage
{
    public const int Side = 4096;

    // About a sixth of the screen: such pictures are mostly shown one at a time, such as a loading tip or a window's backdrop.
    const int MostSharedTexels = 300_000;

    /// <summary>Round each picture its edge is repeated this far, which keeps neighbours apart in the first mipmaps too.</summary>
    const int Padding = 4;

    const int WidthStep = 512;

    // The top edge of what has been placed, as steps from left to right that together span the page's width.
    readonly List<(int X, int Width, int Y)> skyline;
    readonly int widest;
    readonly bool fillsGaps;

    AtlasPage(int widest, bool fillsGaps, bool isOwn) =>
        (this.widest, this.fillsGaps, IsOwn, skyline) = (widest, fillsGaps, isOwn, [(0, widest, 0)]);

    /// <summary>Whether the page holds one big picture alone.</summary>
    public bool IsOwn { get; }

    public List<(Picture Picture, int X, int Y)> Placed { get; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Tries pages of several widths and pictures in several orders, and keeps the packing that takes the fewest texels.</summary>
    public static List<AtlasPage> Pack(IEnumerable<Picture> pictures)
    {
        var all = pictures.ToList();
        var widestShared = all.Select(picture => (Padded(picture.Area.Width), Padded(picture.Area.Height)))
            .Where(cell => !IsBig(cell.Item1, cell.Item2)).Select(cell => cell.Item1).DefaultIfEmpty(0).Max();
        Func<Picture, int>[] orders =
        [
            picture => picture.Area.Height, picture => picture.Area.Width * picture.Area.Height,
            picture => Math.Max(picture.Area.Width, picture.Area.Height), picture => picture.Area.Width,
        ];
        var tries =
            from widest in Enumerable.Range(1, Side / WidthStep).Select(steps => steps * WidthStep).Where(width => width >= widestShared)
            from order in orders
            from fillsGaps in (bool[])[false, true]
            select Pack(all.OrderByDescending(order).ThenByDescending(picture => picture.Area.Width * picture.Area.Height), widest, fillsGaps);
        return tries.MinBy(pages => (pages.Sum(page => (long)page.Width * page.Height), pages.Count))!;
    }

    static List<AtlasPage> Pack(IEnumerable<Picture> pictures, int widest, bool fillsGaps)
    {
        List<AtlasPage> shared = [], own = [];
        foreach (var picture in pictures)
        {
            var (width, height) = (Padded(picture.Area.Width), Padded(picture.Area.Height));
            var isBig = IsBig(width, height);
            if (!isBig && shared.Exists(page => page.TryAdd(picture, width, height)))
                continue;
            var fresh = new AtlasPage(isBig ? Side : widest, fillsGaps, isBig);
            fresh.Add(picture, 0, width, height);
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

    static bool IsBig(int width, int height) => width * height > MostSharedTexels || Math.Max(width, height) > Side;

    static int Padded(int length) => (length + 3 * Padding - 1) / Padding * Padding;

    /// <summary>
    /// Puts the cell where its top stays lowest, or, on a page that fills gaps, where it leaves the least space empty under it;
    /// of equal places, the one furthest left.
    /// </summary>
    bool TryAdd(Picture picture, int width, int height)
    {
        var (best, bestScore, bestTop) = (-1, (long.MaxValue, long.MaxValue), 0);
        for (var step = 0; step < skyline.Count && skyline[step].X + width <= widest; step++)
        {
            var floor = FloorUnder(step, width);
            var top = floor + height;
            var score = fillsGaps ? (Hollow(step, width, floor), (long)top) : (top, 0L);
            if (top <= Side && score.CompareTo(bestScore) < 0)
                (best, bestScore, bestTop) = (step, score, top);
        }
        if (best < 0)
            return false;
        Add(picture, best, width, height);
        return true;
    }

    /// <summary>The highest of the steps that a cell starting on this one would lie over.</summary>
    int FloorUnder(int step, int width)
    {
        var (end, floor) = (skyline[step].X + width, 0);
        for (var next = step; next < skyline.Count && skyline[next].X < end; next++)
            floor = Math.Max(floor, skyline[next].Y);
        return floor;
    }

    /// <summary>The texels that would stay empty under such a cell, resting on its floor.</summary>
    long Hollow(int step, int width, int floor)
    {
        var (end, hollow) = (skyline[step].X + width, 0L);
        for (var next = step; next < skyline.Count && skyline[next].X < end; next++)
        {
            var (x, stepWidth, y) = skyline[next];
            hollow += (long)(Math.Min(end, x + stepWidth) - x) * (floor - y);
        }
        return hollow;
    }

    void Add(Picture picture, int step, int width, int height)
    {
        var x = skyline[step].X;
        var y = FloorUnder(step, width);
        Placed.Add((picture, x + Padding, y + Padding));
        (Width, Height) = (Math.Max(Width, x + width), Math.Max(Height, y + height));

        // The cell's top becomes a step, cutting short or removing the steps that it covers.
        var end = x + width;
        var covered = step;
        while (covered < skyline.Count && skyline[covered].X + skyline[covered].Width <= end)
            covered++;
        if (covered < skyline.Count && skyline[covered].X < end)
        {
            var (coveredX, coveredWidth, coveredY) = skyline[covered];
            skyline[covered] = (end, coveredX + coveredWidth - end, coveredY);
        }
        skyline.RemoveRange(step, covered - step);
        skyline.Insert(step, (x, width, y + height));
    }
}
