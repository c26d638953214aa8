using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Quenby.BareWindow;

/// <summary>
/// The bench's yardstick: the game's libraries and none of its code, showing one full-screen picture with a sprite and a
/// text on it at 60 frames a second. It prints the moment of its first frame in ticks, its peak memory in bytes, the
/// processor time of all its threads and the time that its later frames took, both in ticks, and then the ticks that each
/// of those frames took, one number a line.
/// </summary>
sealed class BareWindow : Game
{
    const int Frames = 240;
    const int PictureSize = 256;

    static readonly TimeSpan FrameInterval = TimeSpan.FromSeconds(1 / 60.0);

    // Never shut down, like the game's window: Mesa's software rasteriser now and then deadlocks when it is.
    static BareWindow? window;

    readonly SpriteBatch batch;
    readonly Texture2D sprite, text;
    readonly uint[] probe = new uint[1];

    BareWindow()
    {
        IGraphicsDeviceManager graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        graphics.CreateDevice();
        batch = new SpriteBatch(GraphicsDevice);
        using var font = new SKFont(SKFontManager.Default.MatchFamily("Quicksand", SKFontStyle.Bold) ?? SKTypeface.Default, 56);
        sprite = Paint((canvas, paint) => canvas.DrawCircle(128, 128, 100, paint));
        text = Paint((canvas, paint) => canvas.DrawText("Quenby", 0, 128, SKTextAlign.Left, font, paint));
    }

    static void Main()
    {
        window = new BareWindow();
        window.RunOneFrame();
        var firstFrame = DateTime.UtcNow.Ticks;
        var times = new long[Frames];
        using var process = Process.GetCurrentProcess();
        var (started, processor) = (Stopwatch.GetTimestamp(), process.TotalProcessorTime);
        for (var (i, due) = (0, started); i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.ShowFrame();
            times[i] = Stopwatch.GetElapsedTime(start).Ticks;
            due += (long)(FrameInterval.TotalSeconds * Stopwatch.Frequency);
            if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) is { Ticks: > 0 } early)
                Thread.Sleep(early);
        }
        var wall = Stopwatch.GetElapsedTime(started);
        process.Refresh();
        var busy = process.TotalProcessorTime - processor;
        Console.WriteLine(string.Join('\n', [firstFrame, process.PeakWorkingSet64, busy.Ticks, wall.Ticks, .. times]));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        batch.Begin();
        batch.Draw(sprite, GraphicsDevice.Viewport.Bounds, Color.SteelBlue);
        batch.Draw(sprite, new Vector2(360, 232), Color.Gold);
        batch.Draw(text, new Vector2(660, 232), Color.White);
        batch.End();
    }

    void ShowFrame()
    {
        Draw(new GameTime());
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), probe, 0, 1);
        GraphicsDevice.Present();
    }

    Texture2D Paint(Action<SKCanvas, SKPaint> draw)
    {
        using var bitmap = new SKBitmap(PictureSize, PictureSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        draw(canvas, paint);
        var texture = new Texture2D(GraphicsDevice, PictureSize, PictureSize);
        texture.SetData(bitmap.Bytes);
        return texture;
    }
}
