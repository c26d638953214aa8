namespace Quenby.Playtest;

/// <summary>A calendar that moves only when it is told to.</summary>
public sealed class PlayClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
