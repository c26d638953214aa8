/*
 * Boots the engine on a temporary data folder with an offscreen display, fills the scene with
 * circling stars and a grid of labels, and checks a frame's cost against fixed limits. Run owns
 * the set-up and the clean-up and hands back the verdict. Measure steps the game until the warm-up
 * is over, times stepping and composing together, then times the renderer alone on one finished
 * frame. All of it works on the static GameLoop, so Boot comes before the scene is filled, and
 * Quit before the folder is deleted.
 */
using System.Diagnostics;

namespace Quenby.Playtest;

/// <summary>Measures the engine on a crowd of moving sprites and texts, and the renderer on the frames that they make.</summary>
static class EngineBench
{
    const int SpriteCount = 2000;
    const int TextCount = 100;
    const int MeasuredFrames = 600;
    const int RenderedFrames = 60;
    const double MostMilliseconds = 1;
    const int MostDrawCalls = 8;
    const float FrameSeconds = 1 / 60f;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("quenby-bench");
        var options = new EngineOptions { DataDirectory = folder.FullName, Seed = 1 };
        var display = OffscreenDisplay.Open(options.WindowSize);
        GameLoop.Boot(options);
        try
        {
            Populate();
            return Measure(display);
        }
        finally
        {
            GameLoop.Quit();
            folder.Delete(recursive: true);
        }
    }

    static bool Measure(OffscreenDisplay display)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
            NextFrame();

        Action step = () => NextFrame();
        var times = new double[MeasuredFrames];
        // The delegate and the array exist before this count is read, so their own bytes are not
        // charged to the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Time(times, step);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var engine = Median(times);

        // Composed outside the timed work, so that the renderer's figure holds no engine time.
        var frame = NextFrame();
        var renderer = Median(Time(new double[RenderedFrames], () => display.Render(frame)));
        // The renderer's time is printed but decides nothing.
        var passed = engine < MostMilliseconds && frame.Batches.Length <= MostDrawCalls && allocated == 0;
        Console.WriteLine(
            $"{SpriteCount} sprites and {TextCount} texts ({frame.QuadCount} quads): engine {engine:0.00} ms a frame, renderer {renderer:0.0} ms, "
            + $"{frame.Batches.Length} draw calls, {allocated} bytes allocated in {MeasuredFrames} frames: {(passed ? "passed" : "FAILED")}");
        return passed;
    }

    static DrawList NextFrame()
    {
        GameLoop.Step(FrameSeconds);
        return GameLoop.Draw();
    }

    /// <summary>
    /// Of an even count this is the upper of the two middle values: with 600 times, index 300, the
    /// 301st smallest.
    /// </summary>
    static double Median(double[] times) => times.Order().ElementAt(times.Length / 2);

    static double[] Time(double[] times, Action work)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    static void Populate()
    {
        var view = SceneObject.Create("Camera").Add<Camera>().View;
        var sprite = Sprites.Get("Icon_Currency_Star");
        for (var i = 0; i < SpriteCount; i++)
        {
            var star = SceneObject.Create("Star");
            star.LocalScale = new Vector2(0.2f);
            star.Add(new SpriteRenderer { Sprite = sprite });
            // The phase is in radians, so neighbouring stars stand one radian apart on their
            // circles.
            star.Add(new Circling(new Vector2(Rng.Range(view.X, view.MaxX), Rng.Range(view.Y, view.MaxY)) * 0.9f, phase: i));
        }

        var style = new TextStyle { Size = 32, OutlineWidth = 3 };
        var texts = Enumerable.Range(0, TextCount).Select(number => Ui.Label($"Order {number}", style)).ToArray();
        Scenes.Active.Add(Ui.Canvas("Texts", CanvasMode.Overlay).With(Ui.Grid(10, new Vector2(180, 90), Vector2.Zero, texts)));
    }

    sealed class Circling(Vector2 middle, float phase) : Component
    {
        const float Radius = 0.4f;

        protected internal override void OnTick()
        {
            // Worked out afresh from the clock rather than added up, so the circle cannot drift.
            var (sin, cos) = MathF.SinCos((float)Clock.Time + phase);
            Object.LocalPosition = (middle + new Vector2(cos, sin) * Radius).WithZ();
        }
    }
}
