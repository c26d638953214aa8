namespace Quenby;

public static partial class PlayerDataUtils
{
    public const string LIVES_FULL = "General_Lives_Full";

    static PlayerCurrencyData Currency => Data.CurrencyData;

    /// <param name="amount">Negative to take; for unlimited lives, the length of the period in seconds.</param>
    /// <param name="identifier">The event whose currency is meant.</param>
    /// <param name="callback">Runs after a change of coins, and for no other currency.</param>
    public static void AddCurrency(PlayerCurrencyType type, int amount, int identifier = 0, ItemType itemType = ItemType.NORMAL, Action? callback = null)
    {
        switch (type)
        {
            case PlayerCurrencyType.LIFE when itemType == ItemType.UNLIMITED:
                PlayerDataEvents.PlayerReceivedUnlimitedLives(amount);
                break;
            case PlayerCurrencyType.LIFE when !IsUnlimitedLivesPeriodRunning():
                Currency.UpdatePlayerLivesData(Math.Clamp(Saturating.Add(Currency.Lives, amount), UNLIMITED, Currency.MaxLives));
                Currency.UpdateLivesOnLastExit();
                break;
            case PlayerCurrencyType.COINS:
                Currency.UpdatePlayerCoinsData(Math.Max(Saturating.Add(Currency.Coins, amount), 0));
                callback?.Invoke();
                break;
            case PlayerCurrencyType.STARS:
                Currency.UpdatePlayerStarsData(Math.Max(Saturating.Add(Currency.Stars, amount), 0));
                break;
            case PlayerCurrencyType.EVENT when identifier == Currency.EventId:
                Currency.UpdatePlayerEventCurrencyData(Math.Max(Saturating.Add(Currency.EventCurrency, amount), 0));
                break;
        }
    }

    public static void DeductCurrency(PlayerCurrencyType type, int amount, int identifier = 0, ItemType itemType = ItemType.NORMAL, Action? callback = null) =>
        AddCurrency(type, -amount, identifier, itemType, callback);

    public static bool IfUnlimitedLivesIsActive() => Currency.Lives == UNLIMITED;
    public static bool PlayerHasLives() => Currency.Lives is > 0 or UNLIMITED;
    public static bool PlayerLivesFull() => Currency.Lives == Currency.MaxLives;
    public static void UpdateLivesOnLastExit() => Currency.UpdateLivesOnLastExit();
    public static void UpdateMaxLivesLimit(int newMaxLives) => Currency.UpdatePlayerMaxLivesData(newMaxLives);
    public static void UpdateLastLivesCollectionTimeStamp(long time) => Currency.UpdateLastLivesCollectionTimeStamp(time);
    public static void UpdateLastUnlimitedLivesCollectedTimeStamp(long time) => Currency.UpdateLastUnlimitedLivesCollectedTimeStamp(time);
    public static void UpdateUnlimitedLivesPeriod(PaidPeriod period) => Currency.UpdateUnlimitedLivesPeriod(period);
    public static void UpdateCurrentUnlimitedLivesTimerEndTimeStamp(long time) => Currency.UpdateCurrentTimerEndTimeStamp(time);
    public static void UpdateEndTimeForIncreaseMaxLivesLimit(long endTime) => Currency.UpdateEndTimeForIncreaseMaxLivesLimit(endTime);

    public static void UpdateLivesCollectionTimeStampsToNow()
    {
        var now = TimerHelper.CurrentUnixTime();
        Currency.UpdateLastLivesCollectionTimeStamp(now);
        Currency.UpdateCurrentTimerEndTimeStamp(now + Currency.TimeToRefillLife - 1);
    }

    /// <summary>The clock of the lives timer that runs: the paid clock for an unlimited period, the device's for a refill.</summary>
    public static long LivesTimerNow() => IfUnlimitedLivesIsActive() ? PaidClock.Now : TimerHelper.CurrentUnixTime();

    public static string GetPlayerLivesText() =>
        PlayerLivesFull() ? LocalizationManager.GetLocalizedString("General", LIVES_FULL) : TimeLeftText(Currency.CurrentTimerEndTimeStamp - LivesTimerNow());

    /// <summary>A plain amount added to an unlimited booster (-1) leaves amount - 1, and so ends its period.</summary>
    /// <param name="amount">Negative to take; for an unlimited booster, the length of the period in seconds.</param>
    public static void AddBooster(BoosterType type, int amount, ItemType itemType = ItemType.NORMAL)
    {
        if (itemType == ItemType.UNLIMITED)
            PlayerDataEvents.PlayerReceivedUnlimitedBooster(type, amount);
        else if (Data.BoostersData.GetBooster(type) is { } booster)
            booster.Amount = Saturating.Add(booster.Amount, amount) is var sum && sum < UNLIMITED ? 0 : sum;
    }

    /// <summary>Gives back the stock that was set aside for the period, with whatever was earned during it.</summary>
    public static void EndUnlimitedBooster(BoosterType type)
    {
        if (IfUnlimitedBoostersIsActive(type))
        {
            // From -1 to 0 first, so that a stock put by at the integer limit comes back whole.
            AddBooster(type, 1);
            AddBooster(type, PlayerDataInfo.GetUnlimitedBoosterDataByType(type)?.LastAmountBeforeUnlimitedBoosterActivated ?? 0);
        }
        ResetUnlimitedBoosterEndTimeStamp(type);
    }

    public static void DeductBooster(BoosterType type, int amount) => AddBooster(type, -amount);

    /// <summary>Takes one of each, or nothing if any is out of stock. An unlimited booster counts as out of stock.</summary>
    public static bool DeductBoosters(IReadOnlyList<BoosterType>? boosters)
    {
        if (boosters is null or [] || boosters.Any(type => Data.BoostersData.GetBooster(type) is { Amount: <= 0 }))
            return false;
        foreach (var type in boosters)
            DeductBooster(type, 1);
        return true;
    }

    public static bool IfUnlimitedBoostersIsActive(BoosterType boosterType) => Data.BoostersData.GetBoosterAmountByType(boosterType) == UNLIMITED;
    public static void UpdateBoosterCollectedTimeStamp(BoosterType boosterType, long time) => Data.BoostersData.UpdateBoosterCollectedTimeStamp(boosterType, time);

    public static void UpdateCurrentUnlimitedBoosterEndTimeStamp(BoosterType boosterType, long time) =>
        Data.BoostersData.UpdateCurrentUnlimitedBoosterEndTimeStamp(boosterType, time);

    public static void ResetUnlimitedBoosterEndTimeStamp(BoosterType boosterType) => Data.BoostersData.UpdateUnlimitedPeriod(boosterType, PaidPeriod.None);

    public static void UpdateUnlimitedBoosterPeriod(BoosterType boosterType, PaidPeriod period) => Data.BoostersData.UpdateUnlimitedPeriod(boosterType, period);

    public static void UpdateLastAmountBeforeUnlimitedBoosterActivated(BoosterType boosterType) =>
        Data.BoostersData.UpdateLastAmountBeforeUnlimitedBoosterActivated(boosterType, Data.BoostersData.GetBoosterAmountByType(boosterType));

    public static string GetPlayerBoosterTimerText(BoosterType boosterType) =>
        TimeLeftText(Data.BoostersData.GetUnlimitedBoosterDataByType(boosterType)?.Period.Left ?? 0);

    public static void AddCheat(CheatType type, int amount)
    {
        if (Data.CheatsData.GetCheat(type) is { } cheat)
            cheat.Amount = Math.Max(Saturating.Add(cheat.Amount, amount), 0);
    }

    public static void DeductCheat(CheatType type, int amount) => AddCheat(type, -amount);

    /// <summary>Until its last second, at which the countdown takes the life that ends it.</summary>
    static bool IsUnlimitedLivesPeriodRunning() => Currency.UnlimitedPeriod.Left > 1;

    static string TimeLeftText(long seconds) =>
        TimerHelper.FormatText(TimeSpan.FromSeconds(seconds), TimerHelper.DATE_TIME_TYPE.DAY_HOUR, autoFormat: true);
}
