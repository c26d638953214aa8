namespace Quenby.Engine;

/// <summary>How long a window's loop waits before its next frame, so that frames come no faster than the display shows them.</summary>
public static class FramePacing
{
    /// <summary>The pace of a display that does not say its own.</summary>
    public const int UsualRefreshRate = 60;

    /// <summary>While the player is in another window, or the game's is minimised.</summary>
    public static readonly TimeSpan AwayInterval = TimeSpan.FromMilliseconds(33);

    /// <summary>A frame that came this late or later was held back by the display itself, or is slow enough already.</summary>
    const double PacedShare = 0.9;

    /// <summary>The time between frames for a display that refreshes this many times a second, or 0 where it does not say.</summary>
    public static TimeSpan IntervalFor(int refreshRate, bool isAway) =>
        isAway ? AwayInterval : TimeSpan.FromSeconds(1.0 / (refreshRate > 0 ? refreshRate : UsualRefreshRate));

    /// <param name="sinceLastFrame">From the start of the last frame to now: its logic, its drawing and any wait of the display's.</param>
    /// <param name="lateBy">
    /// How much the last wait overran, or fell short where it was cut to whole milliseconds: this one makes up for it, so that
    /// the frames keep their rate.
    /// </param>
    /// <param name="interval">What <see cref="IntervalFor"/> answered.</param>
    public static TimeSpan WaitBefore(TimeSpan sinceLastFrame, TimeSpan lateBy, TimeSpan interval)
    {
        if (sinceLastFrame >= interval * PacedShare)
            return TimeSpan.Zero;
        var wait = interval - sinceLastFrame - TimeSpan.FromTicks(Math.Clamp(lateBy.Ticks, -interval.Ticks, interval.Ticks));
        return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }
}
