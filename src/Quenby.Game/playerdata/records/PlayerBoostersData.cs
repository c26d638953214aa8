namespace Quenby;

/// <summary>The stock of one booster; <see cref="PlayerDataUtils.UNLIMITED"/> while an unlimited period runs.</summary>
public sealed class BoosterInfo(BoosterType type, BoosterConfigInfo configData) : StockInfo<BoosterType>(type, configData)
{
    public void UpdateBoosterInfo(BoosterConfigInfo config) => UpdateStock(config);
}

/// <summary>A booster's unlimited period, in Unix seconds, and the stock that returns when it ends.</summary>
public sealed class BoosterTimeStampData(BoosterType boosterType, long lastCollectedTimeStamp, long currentTimerEndTimeStamp, int lastAmount)
{
    public BoosterType BoosterType = boosterType;
    public long LastCollectedTimeStamp = lastCollectedTimeStamp;
    public long CurrentTimerEndTimeStamp = currentTimerEndTimeStamp;
    public int LastAmountBeforeUnlimitedBoosterActivated = lastAmount;

    /// <summary>Only saves of an earlier version hold more than 0: see <see cref="PaidClock.PutBackOldMove"/>.</summary>
    public long MovedBackSeconds;

    /// <summary>See <see cref="PaidPeriod.ReadBack"/>.</summary>
    public long ReadBackSeconds;

    /// <summary>The period as it runs on the paid clock; both stamps are 0 once it has ended.</summary>
    public PaidPeriod Period => new(LastCollectedTimeStamp, CurrentTimerEndTimeStamp, ReadBackSeconds);

    public void PutBackOldMove() =>
        PaidClock.PutBackOldMove(ref LastCollectedTimeStamp, ref CurrentTimerEndTimeStamp, ref MovedBackSeconds, $"grant of an unlimited {BoosterType}");
}

/// <summary>The three boosters that are chosen before a level.</summary>
public sealed class PlayerBoostersData
{
    List<BoosterTimeStampData> unlimitedBoosterTimeStampDataList = [];
    public BoosterInfo DoublePlanes = null!;
    public BoosterInfo RocketBomb = null!;
    public BoosterInfo Rainbow = null!;
    [NotStored] Dictionary<BoosterType, BoosterInfo> boostersDictionary = [];

    public List<BoosterTimeStampData> UnlimitedBoosterTimeStampDataList => unlimitedBoosterTimeStampDataList;

    public static void InitData(PlayerData playerData)
    {
        var boosters = playerData.BoostersData ??= new PlayerBoostersData();
        boosters.UpdatePlayerBoostersData(ConfigManager.GetBoostersConfigs());
        if (boosters.unlimitedBoosterTimeStampDataList.Count == 0)
            boosters.UpdatePlayerUnlimitedBoostersData();
        boosters.unlimitedBoosterTimeStampDataList.ForEach(period => period.PutBackOldMove());
    }

    public void UpdatePlayerBoostersData(BoostersConfigs config)
    {
        boostersDictionary = [];
        Merge(ref DoublePlanes, BoosterType.TRIPLE_CHICK, config.doublePlanes);
        Merge(ref RocketBomb, BoosterType.SHARK_LION, config.rocketBomb);
        Merge(ref Rainbow, BoosterType.LAMI, config.rainbow);
    }

    public void UpdatePlayerUnlimitedBoostersData() =>
        unlimitedBoosterTimeStampDataList = [.. Enum.GetValues<BoosterType>().Select(type => new BoosterTimeStampData(type, 0, 0, 0))];

    /// <summary>None for the types that have no stock, such as the retry boosters.</summary>
    public BoosterInfo? GetBooster(BoosterType type) => boostersDictionary.GetValueOrDefault(type);

    public int GetBoosterAmountByType(BoosterType type) => GetBooster(type)?.Amount ?? 0;
    public int GetBoosterCostByType(BoosterType type) => GetBooster(type)?.Cost ?? 0;
    public string GetBoosterIconIdByType(BoosterType type) => GetBooster(type)?.IconId ?? "";

    /// <summary>The type's unlimited period while it runs, or one that its time has ended and its stock not yet come back; else none.</summary>
    public PaidPeriod UnlimitedPeriodOf(BoosterType type) =>
        GetBoosterAmountByType(type) == PlayerDataUtils.UNLIMITED ? GetUnlimitedBoosterDataByType(type)?.Period ?? PaidPeriod.None : PaidPeriod.None;

    /// <summary>Makes the type unlimited for this period, setting its stock aside as a grant does.</summary>
    public void SetUnlimitedPeriod(BoosterType type, PaidPeriod period)
    {
        if (GetBooster(type) is not { } booster || GetUnlimitedBoosterDataByType(type) is not { } stamps)
            return;
        if (booster.Amount != PlayerDataUtils.UNLIMITED)
            (stamps.LastAmountBeforeUnlimitedBoosterActivated, booster.Amount) = (booster.Amount, PlayerDataUtils.UNLIMITED);
        UpdateUnlimitedPeriod(type, period);
    }

    /// <summary>The stamps of the type's unlimited period; <see cref="PaidPeriod.None"/> clears them.</summary>
    public void UpdateUnlimitedPeriod(BoosterType type, PaidPeriod period)
    {
        if (GetUnlimitedBoosterDataByType(type) is { } stamps)
            (stamps.LastCollectedTimeStamp, stamps.CurrentTimerEndTimeStamp, stamps.ReadBackSeconds) = (period.Start, period.End, period.ReadBack);
    }

    public BoosterTimeStampData? GetUnlimitedBoosterDataByType(BoosterType type) =>
        unlimitedBoosterTimeStampDataList.ElementAtOrDefault(GetUnlimitedBoosterTimeStampDataListIndexFromBoosterType(type));

    public int GetUnlimitedBoosterTimeStampDataListIndexFromBoosterType(BoosterType type) =>
        unlimitedBoosterTimeStampDataList.FindIndex(timer => timer.BoosterType == type);

    public void UpdateBoosterCollectedTimeStamp(BoosterType type, long time) => GetUnlimitedBoosterDataByType(type)?.LastCollectedTimeStamp = time;

    public void UpdateCurrentUnlimitedBoosterEndTimeStamp(BoosterType type, long time) => GetUnlimitedBoosterDataByType(type)?.CurrentTimerEndTimeStamp = time;

    public void UpdateLastAmountBeforeUnlimitedBoosterActivated(BoosterType type, int amount) =>
        GetUnlimitedBoosterDataByType(type)?.LastAmountBeforeUnlimitedBoosterActivated = amount;

    void Merge(ref BoosterInfo booster, BoosterType type, BoosterConfigInfo config)
    {
        booster ??= new BoosterInfo(type, config);
        booster.UpdateBoosterInfo(config);
        boostersDictionary[booster.Type] = booster;
    }
}
