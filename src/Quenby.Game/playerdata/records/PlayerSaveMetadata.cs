namespace Quenby;

/// <summary>
/// When the save was last written, how long it has been played, every write adding to the total, and the latest time of the
/// paid clock that it has seen.
/// </summary>
public sealed class PlayerSaveMetadata : IJsonHooks
{
    long lastSaveMS;
    long totalDurationMS;
    long latestPaidTimeSeen;
    [NotStored] long deserializeTime = Now;

    public long LastSaveMS => lastSaveMS;
    public long TotalDurationMS => totalDurationMS;

    /// <summary>In Unix seconds; saves from before it was kept give the time that they were written.</summary>
    public long LatestPaidTimeSeen => Math.Max(latestPaidTimeSeen, lastSaveMS / 1000);

    static long Now => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    public static void InitData(PlayerData playerData) => playerData.PlayerSaveMetadata ??= new PlayerSaveMetadata();

    void IJsonHooks.BeforeWrite()
    {
        lastSaveMS = Now;
        // The total breaks ties between conflicting saves, so a clock that was set back must not shrink it.
        totalDurationMS += Math.Max(0, lastSaveMS - deserializeTime);
        deserializeTime = lastSaveMS;
        latestPaidTimeSeen = Math.Max(latestPaidTimeSeen, PaidClock.Now);
    }

    void IJsonHooks.AfterRead() => deserializeTime = Now;
}
