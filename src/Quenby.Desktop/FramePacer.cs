using System.Diagnostics;

namespace Quenby.Desktop;

/// <summary>Holds a window's loop to its display's pace where the display does not do so itself, and counts the frames that came.</summary>
sealed class FramePacer(nint window)
{
    /// <summary>A few seconds of frames at the usual pace, for the rate that the log gives.</summary>
    const int FramesRemembered = 256;

    // Started by the first frame, which covers no time.
    readonly Stopwatch sinceFrame = new();
    readonly long[] starts = new long[FramesRemembered];
    TimeSpan lateBy;
    long frames;

    /// <summary>The rate that the loop is held to while the player is here.</summary>
    public double FramesPerSecond => 1 / FramePacing.IntervalFor(Sdl.RefreshRate(window), isAway: false).TotalSeconds;

    /// <summary>Waits as long as the rule says, and answers the time since the last frame began, the wait included.</summary>
    public TimeSpan AwaitFrame(bool isAway)
    {
        var interval = FramePacing.IntervalFor(Sdl.RefreshRate(window), isAway || Sdl.IsMinimised(window));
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
        starts[frames++ % FramesRemembered] = Stopwatch.GetTimestamp();
        return elapsed;
    }

    /// <summary>Frames a second over the last few seconds, and how many seconds those were.</summary>
    public (double Rate, double Seconds) RecentRate()
    {
        var counted = (int)Math.Min(frames, FramesRemembered);
        if (counted < 2)
            return (0, 0);
        var (newest, oldest) = (starts[(frames - 1) % FramesRemembered], starts[(frames - counted) % FramesRemembered]);
        var seconds = Stopwatch.GetElapsedTime(oldest, newest).TotalSeconds;
        return ((counted - 1) / seconds, seconds);
    }
}
