namespace Quenby;

/// <summary>
/// When the save was last written, how long it has been played, every write adding to the total, by the clock and by the
/// frames, the latest time of the paid clock that it has seen, and the device that played it last, on whose clock its paid
/// times are.
/// </summary>
public sealed class PlayerSaveMetadata : IJsonHooks
{
    long lastSaveMS;
    long totalDurationMS;
    long latestPaidTimeSeen;
    long realPlayedMS;
    string playedOn = "";
    [NotStored] long deserializeTime = Now;
    [NotStored] double realTimeAtRead = Clock.RealTime;

    public long LastSaveMS => lastSaveMS;
    public long TotalDurationMS => totalDurationMS;

    /// <summary>The real time that the frames have taken while the save was played, on every device; no move of a clock changes it.</summary>
    public long RealPlayedSeconds => realPlayedMS / 1000;

    /// <summary>In Unix seconds; saves from before it was kept give the time that they were written.</summary>
    public long LatestPaidTimeSeen => KeepsLatestPaidTime ? latestPaidTimeSeen : lastSaveMS / 1000;

    public bool KeepsLatestPaidTime => latestPaidTimeSeen > 0;

    /// <summary>Whether another device of the account played the save last; one from before this was kept names none, and counts as this device's.</summary>
    public bool PlayedElsewhere => playedOn != "" && playedOn != ThisDevice;

    static long Now => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    static string ThisDevice => DataFolder.IsOpen ? DataFolder.DeviceId : "";

    public static void InitData(PlayerData playerData) => playerData.PlayerSaveMetadata ??= new PlayerSaveMetadata();

    /// <summary>The save goes live on this device, once its paid times have been read onto this device's paid clock.</summary>
    public void PlayHere()
    {
        playedOn = ThisDevice;
        latestPaidTimeSeen = PaidClock.Now;
    }

    void IJsonHooks.BeforeWrite()
    {
        lastSaveMS = Now;
        // The total breaks ties between conflicting saves, so a clock that was set back must not shrink it.
        totalDurationMS += Math.Max(0, lastSaveMS - deserializeTime);
        deserializeTime = lastSaveMS;
        realPlayedMS += (long)Math.Max(0, (Clock.RealTime - realTimeAtRead) * 1000);
        realTimeAtRead = Clock.RealTime;
        // A save of another device that this one settles a conflict with keeps that device's times.
        if (!PlayedElsewhere)
            latestPaidTimeSeen = Math.Max(latestPaidTimeSeen, PaidClock.Now);
    }

    void IJsonHooks.AfterRead() => (deserializeTime, realTimeAtRead) = (Now, Clock.RealTime);
}
