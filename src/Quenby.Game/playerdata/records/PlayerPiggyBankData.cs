namespace Quenby;

/// <summary>The player's progress in one piggy bank event.</summary>
public sealed class PlayerPiggyBankEventData : IJsonHooks
{
    public int AccumulatedCoins;

    [NotStored] DateTime lastClaim = DateTime.MinValue;
    public int ClaimedCount;
    public int MilestoneNotifyViewed = -1;
    public bool IsEventViewed;
    long lastClaimUnixEpoch;

    /// <summary>In UTC. A claim made while the clock ran ahead counts as made now, and the cooldown runs from now.</summary>
    public DateTime LastClaim
    {
        get => ReadStoredTimes();
        set => lastClaim = value;
    }

    public DateTime ReadStoredTimes() => TimerHelper.ReadStoredTime(ref lastClaim, "last claim of a piggy bank");

    void IJsonHooks.BeforeWrite() => lastClaimUnixEpoch = TimerHelper.DateTimeToUnixTimeStamp(lastClaim);

    void IJsonHooks.AfterRead() => lastClaim = DateTimeOffset.FromUnixTimeSeconds(lastClaimUnixEpoch).UtcDateTime;
}

/// <summary>The piggy banks by event id.</summary>
public sealed class PlayerPiggyBankData
{
    readonly SerializedDictionary<string, PlayerPiggyBankEventData> piggyBank = [];
    bool isUnlocked;

    public SerializedDictionary<string, PlayerPiggyBankEventData> PiggyBank => piggyBank;

    public bool IsUnlocked
    {
        get => isUnlocked;
        set => isUnlocked = value;
    }

    public static void InitData(PlayerData playerData) => playerData.PiggyBankData ??= new PlayerPiggyBankData();
}
