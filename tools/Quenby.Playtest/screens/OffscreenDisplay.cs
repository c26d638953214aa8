using Microsoft.Xna.Framework.Graphics;
using Quenby.Desktop;
using SkiaSharp;

namespace Quenby.Playtest;

/// <summary>The game's own renderer, drawing into a picture instead of a window.</summary>
sealed class OffscreenDisplay : Display
{
    readonly RenderTarget2D target;
    readonly byte[] pixels;

    OffscreenDisplay(Vector2Int size) : base(size, waitsForMonitor: false)
    {
        target = new RenderTarget2D(GraphicsDevice, size.x, size.y);
        pixels = new byte[size.x * size.y * sizeof(uint)];
    }

    public Vector2Int Size => new(target.Width, target.Height);

    public static OffscreenDisplay Open(Vector2Int size) => Open(() => new OffscreenDisplay(size));

    /// <summary>Returns when the picture is finished.</summary>
    public void Render(DrawList frame)
    {
        GraphicsDevice.SetRenderTarget(target);
        Renderer.Draw(frame);
        GraphicsDevice.SetRenderTarget(null);
        target.GetData(pixels);
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var pixmap = image.PeekPixels();
        using var file = File.Create(path);
        pixmap.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }
}
