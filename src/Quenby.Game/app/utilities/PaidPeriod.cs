namespace Quenby;

/// <summary>
/// A paid period on <see cref="PaidClock"/>: when it was granted, and the first second after it. Unlimited lives and boosters
/// are both one. Its start, on the clock of the device that granted it, names the grant on every device of the account; a
/// device whose clock another one's read ahead of has read its end back, by <see cref="ReadBack"/> seconds in all.
/// </summary>
public readonly record struct PaidPeriod(long Start, long End, long ReadBack = 0)
{
    public static PaidPeriod None => default;

    /// <summary>Seconds left; none or fewer once it has ended.</summary>
    public long Left => End - PaidClock.Now;

    public bool Runs => Left > 0;

    /// <summary>A grant: added to the end of a period that still runs, or a period begun now.</summary>
    public PaidPeriod Add(int seconds)
    {
        var now = PaidClock.Now;
        return End > now ? this with { End = End + seconds } : new PaidPeriod(now, now + seconds);
    }
}
