namespace Quenby;

/// <summary>The player's progress in one piggy bank event.</summary>
public sealed class PlayerPiggyBankEventData : IJsonHooks
{
    public int AccumulatedCoins;

    /// <summary>In UTC.</summary>
    [NotStored] public DateTime LastClaim = DateTime.MinValue;
    public int ClaimedCount;
    public int MilestoneNotifyViewed = -1;
    public bool IsEventViewed;
    long lastClaimUnixEpoch;

    void IJsonHooks.BeforeWrite() => lastClaimUnixEpoch = TimerHelper.DateTimeToUnixTimeStamp(LastClaim);

    void IJsonHooks.AfterRead() => LastClaim = DateTimeOffset.FromUnixTimeSeconds(lastClaimUnixEpoch).UtcDateTime;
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
