using System.Diagnostics.CodeAnalysis;

namespace Quenby.Engine;

/// <summary>The calendar and the two frame clocks: game time, which <see cref="TimeScale"/> stretches, and real time.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>After a hitch game time moves on by no more than this, so that nothing on screen jumps.</summary>
    const float LongestGameStep = 0.1f;

    static Clock() => Statics.Track(typeof(Clock));

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The calendar's source: until a run hands in its own, the machine's.")]
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static TimeZoneInfo Zone => Source.LocalTimeZone;
    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>Wall-clock time in <see cref="Zone"/>. Its kind is unspecified, so nothing converts it by the machine's zone.</summary>
    public static DateTime LocalNow => Source.GetLocalNow().DateTime;

    public static float TimeScale { get; set; } = 1;
    public static long Frame { get; private set; }

    /// <summary>Game seconds that this frame covers.</summary>
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since boot.</summary>
    public static double Time { get; private set; }
    public static double RealTime { get; private set; }

    /// <summary>
    /// How far the calendar moved in this frame beyond the real time that the frame covers: the clock was set ahead (above
    /// zero) or back (below), or the machine slept. Zero in the first frame after a boot or a change of focus.
    /// </summary>
    public static TimeSpan CalendarJump { get; private set; }

    static DateTime? calendarAtLastFrame;

    internal static void Advance(float elapsed)
    {
        Frame++;
        RealDelta = elapsed;
        Delta = Math.Min(elapsed, LongestGameStep) * TimeScale;
        RealTime += RealDelta;
        Time += Delta;

        var now = UtcNow;
        CalendarJump = calendarAtLastFrame is { } last ? now - last - TimeSpan.FromSeconds(elapsed) : TimeSpan.Zero;
        calendarAtLastFrame = now;
    }

    /// <summary>The next frame measures the calendar from there on: whoever hears of a change of focus reads the clock anew.</summary>
    internal static void ForgetCalendar() => calendarAtLastFrame = null;
}
