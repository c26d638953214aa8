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

    /// <summary>How far a grant that lay ahead of the clock was moved back, to be moved forward again when the clock is back at it.</summary>
    public long MovedBackSeconds;

    /// <summary>
    /// A period granted while the clock ran ahead runs from now, for as long as it had left when it was granted, and counts
    /// from its grant again once the clock is back there.
    /// </summary>
    public BoosterTimeStampData Read()
    {
        TimerHelper.ReadStoredPeriod(ref LastCollectedTimeStamp, ref CurrentTimerEndTimeStamp, ref MovedBackSeconds, $"grant of an unlimited {BoosterType}");
        return this;
    }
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

    public BoosterTimeStampData? GetUnlimitedBoosterDataByType(BoosterType type) =>
        unlimitedBoosterTimeStampDataList.ElementAtOrDefault(GetUnlimitedBoosterTimeStampDataListIndexFromBoosterType(type))?.Read();

    public int GetUnlimitedBoosterTimeStampDataListIndexFromBoosterType(BoosterType type) =>
        unlimitedBoosterTimeStampDataList.FindIndex(timer => timer.BoosterType == type);

    /// <summary>A new grant, which nothing has moved.</summary>
    public void UpdateBoosterCollectedTimeStamp(BoosterType type, long time)
    {
        if (GetUnlimitedBoosterDataByType(type) is { } period)
            (period.LastCollectedTimeStamp, period.MovedBackSeconds) = (time, 0);
    }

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
