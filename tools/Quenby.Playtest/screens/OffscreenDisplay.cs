using Microsoft.Xna.Framework.Graphics;
using Quenby.Desktop;
using SkiaSharp;

namespace Quenby.Playtest;

/// <summary>The game's own renderer, drawing into a picture instead of a window.</summary>
sealed class OffscreenDisplay : Display
{
    readonly RenderTarget2D target;
    readonly byte[] pixels, partly;

    OffscreenDisplay(Vector2Int size) : base(size, waitsForMonitor: false)
    {
        target = new RenderTarget2D(GraphicsDevice, size.x, size.y);
        pixels = new byte[size.x * size.y * sizeof(uint)];
        partly = new byte[pixels.Length];
    }

    public Vector2Int Size => new(target.Width, target.Height);

    public static OffscreenDisplay Open(Vector2Int size) => Open(() => new OffscreenDisplay(size));

    /// <summary>Returns when the picture is finished.</summary>
    public void Render(DrawList frame, bool isWhole = false)
    {
        Renderer.Draw(frame, target, isWhole);
        GraphicsDevice.SetRenderTarget(null);
        target.GetData(pixels);
    }

    /// <summary>Draws the frame over the last, redrawing only what changed as the window does, and then whole.</summary>
    /// <returns>Whether it was drawn in part, and whether the two pictures are the same to the bit.</returns>
    public (bool IsInPart, bool IsSame) RenderBothWays(DrawList frame)
    {
        var inPart = Renderer.FramesDrawn.InPart;
        Render(frame);
        var isInPart = Renderer.FramesDrawn.InPart > inPart;
        pixels.CopyTo(partly, 0);
        Render(frame, isWhole: true);
        return (isInPart, pixels.AsSpan().SequenceEqual(partly));
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var pixmap = image.PeekPixels();
        using var file = File.Create(path);
        pixmap.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }
}
