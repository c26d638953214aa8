using System.Security.Cryptography;

namespace Quenby;

/// <summary>
/// When the save was last written, how long it has been played, every write adding to the total, by the clock and by the
/// frames, the latest time of the paid clock that it has seen, the device that played it last, on whose clock its paid
/// times are, and what each device's paid clock read while it played the save.
/// </summary>
public sealed class PlayerSaveMetadata : IJsonHooks
{
    long lastSaveMS;
    long totalDurationMS;
    long latestPaidTimeSeen;
    long realPlayedMS;
    string playedOn = "";
    /// <summary>Names one game from its start, on every device that plays it; empty in saves from before it was kept.</summary>
    string saveId = "";
    readonly SerializedDictionary<string, DeviceClockReadings> deviceClocks = [];
    [NotStored] long deserializeTime = Now;
    [NotStored] double realTimeAtRead = Clock.RealTime;

    public long LastSaveMS => lastSaveMS;
    public long TotalDurationMS => totalDurationMS;

    /// <summary>The real time that the frames have taken while the save was played, on every device; no move of a clock changes it.</summary>
    public long RealPlayedMS => realPlayedMS;

    /// <summary>In Unix seconds; saves from before it was kept give the time that they were written.</summary>
    public long LatestPaidTimeSeen => KeepsLatestPaidTime ? latestPaidTimeSeen : lastSaveMS / 1000;

    public bool KeepsLatestPaidTime => latestPaidTimeSeen > 0;

    /// <summary>Whether another device of the account played the save last; one from before this was kept names none, and counts as this device's.</summary>
    public bool PlayedElsewhere => playedOn != "" && playedOn != ThisDevice;

    /// <summary>What the paid clock of the device that played the save last read while it did; none in saves from before this was kept.</summary>
    public DeviceClockReadings? ClockOfLastDevice => deviceClocks.GetValueOrDefault(playedOn);

    /// <summary>What this device's paid clock read the last time that it wrote a version of this save; none if it never did.</summary>
    public DeviceClockReadings? ClockOfThisDevice => deviceClocks.GetValueOrDefault(ThisDevice);

    static long Now => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    static string ThisDevice => DataFolder.IsOpen ? DataFolder.DeviceId : "";

    public static void InitData(PlayerData playerData) =>
        playerData.PlayerSaveMetadata ??= new PlayerSaveMetadata { saveId = RandomNumberGenerator.GetHexString(32, lowercase: true) };

    /// <summary>
    /// Whether the two are versions of one game, begun once and played on since, rather than two games begun apart; a save
    /// from before games were named counts as a version of any.
    /// </summary>
    public bool IsVersionOf(PlayerSaveMetadata other) => saveId == "" || other.saveId == "" || saveId == other.saveId;

    /// <summary>The save goes live on this device, once its paid times have been read onto this device's paid clock.</summary>
    public void PlayHere()
    {
        if (PlayedElsewhere)
        {
            var readings = deviceClocks.TryGetValue(ThisDevice, out var kept) ? kept : deviceClocks[ThisDevice] = new DeviceClockReadings();
            (readings.TookAt, readings.PlayedMSWhenTaken, readings.RanOnFramesSinceTaken) = (PaidClock.Now, realPlayedMS, PaidClock.RunsOnFrames);
        }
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
        if (PlayedElsewhere)
            return;
        latestPaidTimeSeen = Math.Max(latestPaidTimeSeen, PaidClock.Now);
        if (ThisDevice == "")
            return;
        var readings = deviceClocks.TryGetValue(ThisDevice, out var kept) ? kept : deviceClocks[ThisDevice] = new DeviceClockReadings();
        (readings.WroteAt, readings.PlayedMSWhenWritten) = (latestPaidTimeSeen, realPlayedMS);
        readings.RanOnFramesSinceTaken |= PaidClock.RunsOnFrames;
    }

    void IJsonHooks.AfterRead() => (deserializeTime, realTimeAtRead) = (Now, Clock.RealTime);
}

/// <summary>
/// Two readings of one device's paid clock, in Unix seconds, each with the real time that the save had been played then: when
/// the device last took the save from another device, and when it last wrote it. A device's readings
/// in a save came before those of every device that took that save after it, by at least the play time between them.
/// </summary>
public sealed class DeviceClockReadings
{
    public long TookAt;
    public long PlayedMSWhenTaken;
    public long WroteAt;
    public long PlayedMSWhenWritten;

    /// <summary>
    /// Whether the device's own clock has read behind its paid clock, at the take or at a write since: the paid clock then ran
    /// on by the frames alone and did not count the time that the game spent closed, so what it stamped since may lie behind
    /// the real time by as much.
    /// </summary>
    public bool RanOnFramesSinceTaken;
}
