using SkiaSharp;

namespace Quenby.Content;

/// <summary>Finds the biggest rectangle of a picture through which nothing shows.</summary>
static class SolidArea
{
    const uint Opaque = 0xFF000000;

    /// <summary>How far the smallest mipmap blurs a clear texel into its neighbours.</summary>
    const int Blur = 6;

    /// <summary>In texels from the picture's corner; empty if there is none.</summary>
    public static SKRectI Of(Picture picture)
    {
        var (width, height) = (picture.Area.Width, picture.Area.Height);
        var opaqueAbove = new int[width + 1];
        var biggest = SKRectI.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = picture.Row(y);
            for (var x = 0; x < width; x++)
                opaqueAbove[x] = row[x] >= Opaque ? opaqueAbove[x] + 1 : 0;
            FindBigger(opaqueAbove, y + 1, ref biggest);
        }

        // Beyond the picture's own edge lie copies of that edge, so nothing clear blurs in from there.
        var solid = new SKRectI(
            biggest.Left + (biggest.Left > 0 ? Blur : 0), biggest.Top + (biggest.Top > 0 ? Blur : 0),
            biggest.Right - (biggest.Right < width ? Blur : 0), biggest.Bottom - (biggest.Bottom < height ? Blur : 0));
        return solid is { Width: > 0, Height: > 0 } ? solid : SKRectI.Empty;
    }

    /// <summary>Tries every rectangle that stands on a row and fits under the columns. The last column is empty.</summary>
    static void FindBigger(int[] columns, int bottom, ref SKRectI biggest)
    {
        var rising = new Stack<(int Left, int Height)>();
        for (var x = 0; x < columns.Length; x++)
        {
            var left = x;
            while (rising.TryPeek(out var last) && last.Height >= columns[x])
            {
                left = rising.Pop().Left;
                if ((x - left) * last.Height > biggest.Width * biggest.Height)
                    biggest = new SKRectI(left, bottom - last.Height, x, bottom);
            }
            rising.Push((left, columns[x]));
        }
    }
}
