using System.Diagnostics;
using Microsoft.Xna.Framework;
using Quenby.Desktop;

namespace Quenby.Playtest;

/// <summary>What one frame cost. <c>Logic</c> is the step and the composing of the quads; <c>Whole</c> ends with the picture shown.</summary>
readonly record struct FrameCost(TimeSpan Logic, TimeSpan Whole, long AllocatedBytes);

/// <summary>The frames of a stretch of play, how long it took, and the processor time that all the process's threads spent on it.</summary>
sealed record Recording(List<FrameCost> Frames, TimeSpan Wall, TimeSpan Processor)
{
    public double FramesPerSecond => Frames.Count / Wall.TotalSeconds;
    public double Cores => Processor / Wall;
}

/// <summary>Shows and sounds every driven game as the player's window would, at the pace of life, and times the frames.</summary>
sealed class BenchWindow : Display
{
    const int HurriedFramesPerPicture = 8;

    readonly SoundDevice? sound = SoundDevice.Open();
    readonly uint[] probe = new uint[1];
    readonly FramePacer pacer;
    List<FrameCost>? recording;
    int frames;

    BenchWindow(Vector2Int size) : base(size, waitsForMonitor: false)
    {
        PlayOptions.DefaultWindowSize = size;
        PlayOptions.RunFrame = RunFrame;
        pacer = new FramePacer(Window.Handle);
    }

    /// <summary>Gets through a stretch that is not timed: nothing waits for the clock, and most frames are not drawn.</summary>
    public bool Hurries { get; set; }

    public long TextureBytes => Renderer.TextureBytes;

    /// <summary>The pace that the player's window would keep on this display.</summary>
    public double FramesPerSecond => pacer.FramesPerSecond;

    public static BenchWindow Open()
    {
        var window = Open(() => new BenchWindow(new EngineOptions().WindowSize));

        // The window takes its size when the framework first runs a frame; until then it is the framework's small default,
        // and all but a corner of every picture would be cut away unseen.
        window.RunOneFrame();
        return window;
    }

    public Recording Record(Action play)
    {
        var costs = recording = [];
        using var process = Process.GetCurrentProcess();
        var (started, processor) = (Stopwatch.GetTimestamp(), process.TotalProcessorTime);
        play();
        var wall = Stopwatch.GetElapsedTime(started);
        process.Refresh();
        recording = null;
        return new Recording(costs, wall, process.TotalProcessorTime - processor);
    }

    void RunFrame(float seconds)
    {
        FrameworkDispatcher.Update();
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        GameLoop.Advance(seconds);
        sound?.Follow(Mixer.Voices);
        if (Hurries && ++frames % HurriedFramesPerPicture != 0)
            return;

        var frame = GameLoop.Draw();
        var logic = Stopwatch.GetElapsedTime(start);
        Renderer.Draw(frame);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Reading a pixel back waits until the picture is really finished.
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), probe, 0, 1);
        GraphicsDevice.Present();
        recording?.Add(new FrameCost(logic, Stopwatch.GetElapsedTime(start), allocated));
        if (!Hurries)
            pacer.AwaitFrame(isAway: false, isBusy: Renderer.IsFetching);
    }
}
