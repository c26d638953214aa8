using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace Quenby.Desktop;

/// <summary>
/// Holds a window's loop to its display's pace where the display does not do so itself, and to half or a third of it while a
/// scene at rest would cost the machine too much; counts the frames that came.
/// </summary>
sealed class FramePacer(nint window)
{
    /// <summary>A few seconds of frames at the usual pace, for the rate that the log gives.</summary>
    const int FramesRemembered = 256;

    /// <summary>Half a second of frames at the full rate: long enough that one busy frame, such as a texture's upload, does not count.</summary>
    const int FramesCosted = 30;

    /// <summary>A frame that waited longer than this for the loop, as behind a hurried stretch or a stall, starts the costing anew.</summary>
    static readonly TimeSpan StallCosted = TimeSpan.FromSeconds(0.25);

    // Started by the first frame, which covers no time.
    readonly Stopwatch sinceFrame = new();
    readonly long[] starts = new long[FramesRemembered];
    readonly TimeSpan[] intervals = new TimeSpan[FramesRemembered];
    TimeSpan lateBy, processorAtCosting = Environment.CpuUsage.TotalTime;
    long frames, framesAtCosting, lastAction = Stopwatch.GetTimestamp();
    double lastCores;
    int divisor = 1;

    /// <summary>The rate that the loop is held to while the player is here.</summary>
    public double FramesPerSecond => 1 / FramePacing.IntervalFor(Sdl.RefreshRate(window), isAway: false).TotalSeconds;

    /// <summary>Waits as long as the rule says, and answers the time since the last frame began, the wait included.</summary>
    /// <param name="isAway">The player is in another window.</param>
    /// <param name="isBusy">The scene is not at rest, though the player does nothing: it fetches its pictures, or the window changed size.</param>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The desktop loop sleeps between frames; the game's clock is not its pace.")]
    public TimeSpan AwaitFrame(bool isAway, bool isBusy = false)
    {
        var refreshRate = Sdl.RefreshRate(window);
        Cost(refreshRate, isBusy);
        var interval = FramePacing.IntervalFor(refreshRate, isAway || Sdl.IsMinimised(window), divisor);
        var wait = sinceFrame.IsRunning ? FramePacing.WaitBefore(sinceFrame.Elapsed, lateBy, interval) : TimeSpan.Zero;
        lateBy = TimeSpan.Zero;
        if (wait > TimeSpan.Zero)
        {
            var asleep = Stopwatch.GetTimestamp();
            Thread.Sleep(wait);
            lateBy = Stopwatch.GetElapsedTime(asleep) - wait;
        }
        var elapsed = sinceFrame.Elapsed;
        sinceFrame.Restart();
        (starts[frames % FramesRemembered], intervals[frames % FramesRemembered]) = (Stopwatch.GetTimestamp(), interval);
        frames++;
        return elapsed;
    }

    /// <summary>Weighs what the recent frames cost the processor, all threads counted, against what the player is doing.</summary>
    /// <remarks>
    /// The input is that of the last frame, which the game has taken in by now. A scene that is loading is not at rest either:
    /// it fetches its pictures a little each frame, and half the frames would keep the player waiting longer.
    /// </remarks>
    void Cost(int refreshRate, bool isBusy)
    {
        if (isBusy || Pointer.IsDown || Pointer.Delta != Vector2.Zero || Pointer.Wheel != 0 || Keyboard.Typed.Length > 0 || GameLoop.IsLoading)
            lastAction = Stopwatch.GetTimestamp();
        var isAtRest = Stopwatch.GetElapsedTime(lastAction) >= FramePacing.RestAfter;
        if (!isAtRest)
            divisor = 1;
        if (sinceFrame.Elapsed > StallCosted)
        {
            // Whatever held the loop up so long was not the frames' own cost.
            (processorAtCosting, framesAtCosting, lastCores) = (Environment.CpuUsage.TotalTime, frames, 0);
            return;
        }
        if (frames - framesAtCosting < FramesCosted / divisor)
            return;
        var processor = Environment.CpuUsage.TotalTime;
        var cores = (processor - processorAtCosting).TotalSeconds / (frames - framesAtCosting)
            * (refreshRate > 0 ? refreshRate : FramePacing.UsualRefreshRate);

        // The lesser of the last two stretches, so that one busy moment, such as a guest coming in, does not halve the rate.
        divisor = FramePacing.DivisorFor(divisor, Math.Min(cores, lastCores), isAtRest);
        (processorAtCosting, framesAtCosting, lastCores) = (processor, frames, cores);
    }

    /// <summary>
    /// Frames a second over the last few seconds, how many seconds those were, and the rate that the loop was held to over the
    /// same frames: the full rate, half of it, or the slower pace of a window that the player was away from.
    /// </summary>
    public (double Rate, double Seconds, double HeldTo) RecentRate()
    {
        var counted = (int)Math.Min(frames, FramesRemembered);
        if (counted < 2)
            return (0, 0, 0);
        var (newest, oldest) = (starts[(frames - 1) % FramesRemembered], starts[(frames - counted) % FramesRemembered]);
        var seconds = Stopwatch.GetElapsedTime(oldest, newest).TotalSeconds;
        var held = TimeSpan.Zero;
        for (var frame = frames - counted + 1; frame < frames; frame++)
            held += intervals[frame % FramesRemembered];
        return ((counted - 1) / seconds, seconds, (counted - 1) / held.TotalSeconds);
    }
}
