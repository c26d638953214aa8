namespace Quenby;

/// <summary>When the save was last written and how long it has been played; every write adds to the total.</summary>
public sealed class PlayerSaveMetadata : IJsonHooks
{
    long lastSaveMS;
    long totalDurationMS;
    [NotStored] long deserializeTime = Now;

    public long LastSaveMS => lastSaveMS;
    public long TotalDurationMS => totalDurationMS;

    static long Now => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    public static void InitData(PlayerData playerData) => playerData.PlayerSaveMetadata ??= new PlayerSaveMetadata();

    void IJsonHooks.BeforeWrite()
    {
        lastSaveMS = Now;
        // The total breaks ties between conflicting saves, so a clock that was set back must not shrink it.
        totalDurationMS += Math.Max(0, lastSaveMS - deserializeTime);
        deserializeTime = lastSaveMS;
    }

    void IJsonHooks.AfterRead() => deserializeTime = Now;
}
