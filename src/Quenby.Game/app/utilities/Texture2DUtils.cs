/*
 * Pixels are four bytes each, alpha last, stored row by row. Both texture methods read their
 * sources, fill a new array and wrap it in a new texture. AlphaBlend works byte by byte, while
 * rotateTexture first groups the bytes so that rotateTextureGrid moves whole pixels.
 */
namespace Quenby;

/// <summary>Makes new textures from the pixels of others.</summary>
public static class Texture2DUtils
{
    const int Channels = 4;

    public static Texture AlphaBlend(Texture aBottom, Texture aTop)
    {
        if (aBottom.Width != aTop.Width || aBottom.Height != aTop.Height)
            throw new InvalidOperationException("AlphaBlend only works with two equal sized images");

        // Pixels are premultiplied, so colour and alpha blend by the same rule.
        var (bottom, top) = (aBottom.ReadPixels(), aTop.ReadPixels());
        var blended = new byte[top.Length];
        for (var i = 0; i < blended.Length; i++)
        {
            // Integer division finds the pixel's first byte, so byte 6 uses the alpha at 7.
            var topAlpha = top[i / Channels * Channels + Channels - 1];
            // Adding 127 rounds to nearest: top 100 with alpha 128 over bottom 200 gives 100 + 100
            // = 200.
            blended[i] = (byte)Math.Min(255, top[i] + (bottom[i] * (255 - topAlpha) + 127) / 255);
        }
        return new Texture(aBottom.Name, aBottom.Width, aBottom.Height, () => blended);
    }

    public static Texture rotateTexture(Texture image)
    {
        var pixels = image.ReadPixels().Chunk(Channels).ToArray();
        var turned = rotateTextureGrid(pixels, image.Width, image.Height).SelectMany(pixel => pixel).ToArray();
        // Height and width trade places, to match the turned grid.
        return new Texture(image.Name, image.Height, image.Width, () => turned);
    }

    /// <summary>A quarter turn of a grid stored row by row.</summary>
    public static T[] rotateTextureGrid<T>(T[] tex, int wid, int hi)
    {
        var turned = new T[tex.Length];
        for (var row = 0; row < hi; row++)
        {
            // With row 0 at the top the turn is clockwise: a, b, c, d in a 2 by 2 grid becomes c,
            // a, d, b.
            for (var column = 0; column < wid; column++)
                turned[column * hi + hi - 1 - row] = tex[row * wid + column];
        }
        return turned;
    }
}
