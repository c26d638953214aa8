namespace Quenby.Engine;

/// <summary>How long a window's loop waits before its next frame, so that frames come no faster than the display shows them.</summary>
public static class FramePacing
{
    /// <summary>The pace of a display that does not say its own.</summary>
    public const int UsualRefreshRate = 60;

    /// <summary>While the player is in another window, or the game's is minimised.</summary>
    public static readonly TimeSpan AwayInterval = TimeSpan.FromMilliseconds(33);

    /// <summary>
    /// A scene at rest whose frames would keep more of the machine's cores busy than this at the full rate is drawn at half of
    /// it, or at a third where half is still too much. Only a software rasteriser comes near it: on a screen where everything
    /// sways, such as the title, it would spend a good part of the machine on a player who is not even there.
    /// </summary>
    public const double MostCoresAtRest = 1.5;

    /// <summary>A slower rate goes back to a faster only below this, so that a scene close to the limit does not go to and fro.</summary>
    public const double CoresToReturn = 1.2;

    /// <summary>A third of the display's rate, the slowest that still looks like motion.</summary>
    public const int MostDivisor = 3;

    /// <summary>A scene is at rest once the player has not pointed, pressed, scrolled or typed for this long.</summary>
    public static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(2);

    /// <summary>A frame that came this late or later was held back by the display itself, or is slow enough already.</summary>
    const double PacedShare = 0.9;

    /// <summary>The time between frames for a display that refreshes this many times a second, or 0 where it does not say.</summary>
    /// <param name="divisor">What <see cref="DivisorFor"/> answered: 2 shows every other refresh.</param>
    public static TimeSpan IntervalFor(int refreshRate, bool isAway, int divisor = 1)
    {
        var interval = TimeSpan.FromSeconds(divisor / (double)(refreshRate > 0 ? refreshRate : UsualRefreshRate));
        return isAway && interval < AwayInterval ? AwayInterval : interval;
    }

    /// <summary>Whether a scene is drawn at the full rate (1), at half of it (2) or at a third (3).</summary>
    /// <param name="divisor">The last answer.</param>
    /// <param name="coresAtFullRate">
    /// The processor time of a recent frame, all threads counted, times the full rate: what the scene costs, or would cost, at
    /// the full rate.
    /// </param>
    /// <param name="isAtRest">While the player acts, the frames keep the full rate whatever they cost.</param>
    public static int DivisorFor(int divisor, double coresAtFullRate, bool isAtRest)
    {
        if (!isAtRest)
            return 1;
        while (divisor < MostDivisor && coresAtFullRate / divisor > MostCoresAtRest)
            divisor++;
        while (divisor > 1 && coresAtFullRate / (divisor - 1) < CoresToReturn)
            divisor--;
        return divisor;
    }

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
