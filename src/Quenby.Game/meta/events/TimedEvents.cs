namespace Quenby;

/// <summary>The timed events, one entry each. A new kind is a value of <see cref="GameEventType"/> and an entry here.</summary>
public static class TimedEvents
{
    const string SeasonPassCurrency = "Icon_Currency_SeasonPass", PiggyBankCurrency = "Icon_Currency_Coin";

    /// <summary>A kind with no window yet: its button has a place, but nothing runs it.</summary>
    public static TimedEvent DailyMission { get; } = new(GameEventType.DAILY_MISSION, null, null, new(EventButtonSide.Left, 1));

    public static TimedEvent DailyLogin { get; } = new(
        GameEventType.DAILY_LOGIN, DailyLoginController.FEATURE_ID, DailyLoginManager.SceneName, new(EventButtonSide.Left, 0))
    {
        Badge = static _ => PlayerDataInfo.IfNewDailyLoginMilestoneToClaim,
        OpeningKey = 0,
    };

    /// <summary>Its button shows the same pig for every bank, and says when the bank is full in place of the time left.</summary>
    public static TimedEvent PiggyBank { get; } = new(
        GameEventType.PIGGY_BANK, PiggyBankController.FEATURE_ID, PiggyBankManager.SceneName, new(EventButtonSide.Right, 1))
    {
        Icon = static _ => "PiggyBank_2EventIcon",
        Badge = static id =>
            PlayerDataUtils.GetPiggyMilestoneNotifyViewed(id) < ConfigManager.GetPiggyBankEventConfigById(id)?.GetReachedMilestoneIndex(),
        IsFull = static id => ConfigManager.GetPiggyBankEventConfigById(id)?.PiggyBankFull() == true,
        Currency = PiggyBankCurrency,
        OpeningKey = 3,
    };

    /// <summary>Its red dot stays from a level gained until the button is next tapped.</summary>
    public static TimedEvent SeasonPass { get; } = new(
        GameEventType.SEASON_PASS, SeasonPassController.FEATURE_ID, SeasonPassManager.SceneName, new(EventButtonSide.Right, 0))
    {
        Badge = static _ => Preferences.GetInt(GameEventsDispatcher.SeasonPassDotKey) == 1,
        OnTapped = static () => Preferences.SetInt(GameEventsDispatcher.SeasonPassDotKey, 0),
        Currency = SeasonPassCurrency,
        OpeningKey = 4,
    };

    /// <summary>In the order in which they are scheduled.</summary>
    public static IReadOnlyList<TimedEvent> All { get; } = [DailyMission, DailyLogin, PiggyBank, SeasonPass];

    static readonly Dictionary<GameEventType, TimedEvent> byKind = All.ToDictionary(static entry => entry.Kind);

    /// <summary>Null for <see cref="GameEventType.NONE"/>.</summary>
    public static TimedEvent? Of(GameEventType kind) => byKind.GetValueOrDefault(kind);

    /// <summary>The kind that opens in the scene of this name; <see cref="GameEventType.NONE"/> for any other scene.</summary>
    public static GameEventType InScene(string scene)
    {
        foreach (var entry in All)
        {
            if (entry.Scene == scene)
                return entry.Kind;
        }
        return GameEventType.NONE;
    }
}
