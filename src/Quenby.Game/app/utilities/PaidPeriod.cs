namespace Quenby;

/// <summary>A paid period on <see cref="PaidClock"/>: when it began, and the first second after it. Unlimited lives and boosters are both one.</summary>
public readonly record struct PaidPeriod(long Start, long End)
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
