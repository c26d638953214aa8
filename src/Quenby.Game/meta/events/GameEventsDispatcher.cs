namespace Quenby;

/// <summary>Turns a won level into piggy bank coins and season points, and carries the news back to the lobby.</summary>
public static class GameEventsDispatcher
{
    /// <summary>The preference that is 1 from gaining a season level until the pass is next opened.</summary>
    public const string SeasonPassDotKey = "SeasonPassShowRedDot";

    /// <summary>Season points by a level's difficulty.</summary>
    static readonly int[] difficultyPointsRewardList = [5, 5, 10, 15];

    static readonly HashSet<GameEventType> eventCurrencyAnimDispatchSet = [];

    static GameEventsDispatcher() => Statics.Track(typeof(GameEventsDispatcher), eventCurrencyAnimDispatchSet.Clear);

    public static event Action? OnEventEndedAction, OnClaimPiggyBankCoinsAction;

    /// <summary>The scheduler's own map of running events. Null until events are unlocked.</summary>
    public static Dictionary<GameEventType, string>? ActiveEventTypeAndIdDict { get; private set; }

    /// <summary>The events that have earned something which the lobby has not yet flown to their buttons.</summary>
    public static IReadOnlySet<GameEventType> EventCurrencyAnimDispatchSet => eventCurrencyAnimDispatchSet;

    public static string? RunningEventId(GameEventType type) => ActiveEventTypeAndIdDict?.GetValueOrDefault(type);

    public static void UpdateActiveEvents(Dictionary<GameEventType, string> activeEvents) => ActiveEventTypeAndIdDict = activeEvents;

    public static void AddCurrencyToDispatch(GameEventType type) => eventCurrencyAnimDispatchSet.Add(type);

    public static void ClearCurrencyToDispatchSet() => eventCurrencyAnimDispatchSet.Clear();

    public static void OnClaimPiggyBankCoins() => OnClaimPiggyBankCoinsAction?.Invoke();

    public static void OnEventEnded() => OnEventEndedAction?.Invoke();

    public static void OnReceiveMatch3Coins(int coins)
    {
        if (ConfigManager.GetPiggyBankEventConfigById(RunningEventId(GameEventType.PIGGY_BANK)) is { } bank)
            UpdatePlayerPiggyBankCoins(bank, coins);
    }

    public static void OnClearMatch3Level(int difficulty)
    {
        var season = ConfigManager.GetSeasonPassConfigByEventId(RunningEventId(GameEventType.SEASON_PASS));
        if (season != null && difficulty >= 0 && difficulty < difficultyPointsRewardList.Length)
            UpdateSeasonPassPoints(season, difficultyPointsRewardList[difficulty]);
    }

    static void UpdatePlayerPiggyBankCoins(PiggyBankEventConfig bank, int coins)
    {
        var gained = (int)MathF.Floor(bank.CoinCollectionMultiplier * coins);
        PlayerDataUtils.SetPiggyCoins(bank.Id, Math.Min(bank.GetLastMilestone(), Saturating.Add(bank.GetAccumulatedCoins(), gained)));
        AddCurrencyToDispatch(GameEventType.PIGGY_BANK);
    }

    /// <summary>The win that tops the ladder loses its surplus; every later one fills the bonus bank.</summary>
    static void UpdateSeasonPassPoints(SeasonPassConfig season, int points)
    {
        var topPoints = ConfigManager.GetTotalSeasonPassAccumulatedPointsAtMilestoneLevel(season.Id, season.MaxLevel);
        var total = Saturating.Add(PlayerDataInfo.SeasonPassTotalProgress, points);
        if (PlayerDataInfo.SeasonPassTotalProgress < topPoints)
        {
            PlayerDataUtils.SetSeasonPassProgress(total = Math.Clamp(total, 0, topPoints));
            AddCurrencyToDispatch(GameEventType.SEASON_PASS);
        }

        if (PlayerDataInfo.SeasonPassCurrentLevel < season.MaxLevel)
            UpdateSeasonPassCurrentLevel(season);
        else if (total > topPoints)
            UpdateSeasonPassBankCoins(season, total - topPoints);
    }

    static void UpdateSeasonPassCurrentLevel(SeasonPassConfig season)
    {
        var reached = ConfigManager.GetSeasonPassCurrentMilestoneConfigByTotalProgress(season.Id, PlayerDataInfo.SeasonPassTotalProgress);
        if (reached == null || reached.MilestoneLevel <= PlayerDataInfo.SeasonPassCurrentLevel)
            return;
        PlayerDataUtils.SetSeasonPassCurrentLevel(reached.MilestoneLevel);
        PlayerAnalyticsController.LogSeasonPassMilestoneUnlocked(season.Id, reached.MilestoneLevel);
        Preferences.SetInt(SeasonPassDotKey, 1);
    }

    static void UpdateSeasonPassBankCoins(SeasonPassConfig season, int coins)
    {
        if (PlayerDataInfo.SeasonPassCoinBankAmount < season.BankLimit)
            PlayerDataUtils.SetSeasonPassBankCoins(Math.Clamp(Saturating.Add(PlayerDataInfo.SeasonPassCoinBankAmount, coins), 0, season.BankLimit));
    }
}
