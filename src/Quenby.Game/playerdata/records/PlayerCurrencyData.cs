namespace Quenby;

/// <summary>Balances, lives and the lives timers. Times are Unix seconds.</summary>
public sealed class PlayerCurrencyData(int maxLives, int costToRefillLives, int timeToRefillLife)
{
    const int MinMaxLives = 1;

    int maxLives = maxLives;
    int costToRefillLives = costToRefillLives;
    int timeToRefillLife = timeToRefillLife;
    int lives = maxLives;
    int livesLastExit = maxLives;
    long lastLivesCollectionTimeStamp;
    long lastUnlimitedLivesCollectedTimeStamp;
    long currentTimerEndTimeStamp;
    /// <summary>Only saves of an earlier version hold more than 0: see <see cref="PaidClock.PutBackOldMove"/>.</summary>
    long unlimitedLivesMovedBack;
    /// <summary>See <see cref="PaidPeriod.ReadBack"/>.</summary>
    long unlimitedLivesReadBack;
    long endTimeForIncreaseMaxLivesLimit;
    int coins;
    int stars;
    readonly int eventId = 0;
    int eventCurrency;

    /// <summary>A maximum below one life, which only a hand-edited save holds, counts as that of a new game; the save keeps it as it is.</summary>
    public int MaxLives => maxLives < MinMaxLives ? ConfigManager.GetMaxLives() : maxLives;
    public int CostToRefillLives => costToRefillLives;
    public int TimeToRefillLife => timeToRefillLife;
    public int Lives => lives;
    public int LivesLastExit => livesLastExit;
    public long LastLivesCollectionTimeStamp => ReadStoredTimes().Start;

    public long LastUnlimitedLivesCollectedTimeStamp => ReadStoredTimes().UnlimitedGrant;
    public long CurrentTimerEndTimeStamp => ReadStoredTimes().End;
    public long EndTimeForIncreaseMaxLivesLimit => endTimeForIncreaseMaxLivesLimit;
    public int Coins => coins;
    public int Stars => stars;
    public int EventId => eventId;
    public int EventCurrency => eventCurrency;

    public static void InitData(PlayerData playerData)
    {
        var (cost, time) = (ConfigManager.GetLivesPurchaseCost(), ConfigManager.GetLivesRefillTimeInSeconds());
        playerData.CurrencyData ??= new PlayerCurrencyData(ConfigManager.GetMaxLives(), cost, time);
        playerData.CurrencyData.UpdateCostToRefillLives(cost);
        playerData.CurrencyData.UpdateTimeToRefillLives(time);
        playerData.CurrencyData.PutBackOldMove();
    }

    public void UpdatePlayerMaxLivesData(int value) => maxLives = value;
    public void UpdateCostToRefillLives(int value) => costToRefillLives = value;
    public void UpdateTimeToRefillLives(int value) => timeToRefillLife = value;
    public void UpdatePlayerLivesData(int value) => lives = value;
    public void UpdatePlayerCoinsData(int value) => coins = value;
    public void UpdatePlayerStarsData(int value) => stars = value;
    public void UpdatePlayerEventCurrencyData(int value) => eventCurrency = value;
    public void UpdateLastLivesCollectionTimeStamp(long time) => lastLivesCollectionTimeStamp = time;
    public void UpdateLastUnlimitedLivesCollectedTimeStamp(long time) => lastUnlimitedLivesCollectedTimeStamp = time;

    /// <summary>The stamps of an unlimited period, its end the first second after it.</summary>
    public void UpdateUnlimitedLivesPeriod(PaidPeriod period) =>
        (lastUnlimitedLivesCollectedTimeStamp, currentTimerEndTimeStamp, unlimitedLivesReadBack) = (period.Start, period.End - 1, period.ReadBack);
    public void UpdateCurrentTimerEndTimeStamp(long time) => currentTimerEndTimeStamp = time;
    public void UpdateEndTimeForIncreaseMaxLivesLimit(long time) => endTimeForIncreaseMaxLivesLimit = time;
    public void UpdateLivesOnLastExit() => livesLastExit = lives;

    /// <summary>
    /// The unlimited period as it runs on the paid clock, its end the first second after it; none while the lives are counted.
    /// </summary>
    public PaidPeriod UnlimitedPeriod => lives == PlayerDataUtils.UNLIMITED
        ? new(lastUnlimitedLivesCollectedTimeStamp, currentTimerEndTimeStamp + 1, unlimitedLivesReadBack) : PaidPeriod.None;

    /// <summary>Makes the lives unlimited for this period, its end the first second after it, as a grant does.</summary>
    public void SetUnlimitedPeriod(PaidPeriod period)
    {
        if (lives != PlayerDataUtils.UNLIMITED)
            lastLivesCollectionTimeStamp = TimerHelper.CurrentUnixTime();
        lives = PlayerDataUtils.UNLIMITED;
        UpdateUnlimitedLivesPeriod(period);
    }

    /// <summary>
    /// Gives the lives timer. A refill begun while the clock ran ahead begins again now. An unlimited period runs on the paid
    /// clock, which no move of the device's clock sets back, so its times are read as they stand.
    /// </summary>
    public (long Start, long End, long UnlimitedGrant) ReadStoredTimes()
    {
        if (lives != PlayerDataUtils.UNLIMITED)
            TimerHelper.ReadStoredPeriod(ref lastLivesCollectionTimeStamp, ref currentTimerEndTimeStamp, "start of a life's refill");
        return (lastLivesCollectionTimeStamp, currentTimerEndTimeStamp, lastUnlimitedLivesCollectedTimeStamp);
    }

    void PutBackOldMove()
    {
        if (lives != PlayerDataUtils.UNLIMITED)
        {
            unlimitedLivesMovedBack = 0;
            return;
        }
        var grant = lastUnlimitedLivesCollectedTimeStamp;
        PaidClock.PutBackOldMove(ref lastUnlimitedLivesCollectedTimeStamp, ref currentTimerEndTimeStamp, ref unlimitedLivesMovedBack, "grant of unlimited lives");
        // The refill stamp was set with the grant, and was moved with it.
        lastLivesCollectionTimeStamp += lastUnlimitedLivesCollectedTimeStamp - grant;
    }
}
