namespace Quenby;

// What is running now, and what has to happen next.
public sealed partial class EventsManager
{
    readonly Dictionary<GameEventType, string> activeEventTypeAndId = [];
    readonly Dictionary<string, long> eventEndTimeMap = [];

    /// <summary>The keys of the queue's entries that open an event. Any other entry is an event's end.</summary>
    readonly Dictionary<GameEventType, long> eventsToAutoOpen = [];

    readonly PriorityQueue<long, GameEventType> refreshEventTimeQueue = new();

    public static bool IfEventsCanBeAccessed() => PlayerDataInfo.PlayerLevel > ConfigManager.GetLevelToUnlockEvents();

    /// <summary>Both ends are inclusive.</summary>
    public static bool IfCurrentTimeWithinEventPeriod(long start, long end) => TimerHelper.CurrentUnixTime() is var now && start <= now && now <= end;

    public static bool IfNewSeason(string seasonId) => seasonId != PlayerDataInfo.SeasonPassEventId;

    public Dictionary<GameEventType, string> GetActiveEvents() => activeEventTypeAndId;

    /// <summary>In Unix seconds, by event id. The daily login has no end.</summary>
    public Dictionary<string, long> GetActiveEventsEndTime() => eventEndTimeMap;

    public void UpdateActiveEvents()
    {
        if (!IfEventsCanBeAccessed())
            return;
        activeEventTypeAndId.Clear();
        refreshEventTimeQueue.Clear();
        eventEndTimeMap.Clear();
        eventsToAutoOpen.Clear();

        var now = TimerHelper.CurrentUnixTime();
        ScheduleDailyLogin(now);
        SchedulePiggyBank(now);
        ScheduleSeasonPass();
        GameEventsDispatcher.UpdateActiveEvents(activeEventTypeAndId);
        OnUpdateEventsButtonDisplay?.Invoke();
    }

    void ScheduleDailyLogin(long now)
    {
        PlayerDataUtils.UnlockDailyLogin();
        activeEventTypeAndId[GameEventType.DAILY_LOGIN] = TimedEvents.DailyLogin.FeatureId!;
        var midnight = TimerHelper.LocalDateTimeToUnixTimeStamp(TimerHelper.GetNextDayResetTimeWithUnix(now));
        var key = DailyLoginController.IfPlayerLoggedInOnCurrentDayBefore() ? midnight : TimedEvents.DailyLogin.OpeningKey;
        ScheduleOpening(GameEventType.DAILY_LOGIN, key);
    }

    /// <summary>A bank's dates are shifted by the player's offset from UTC, as is the time left that its window shows.</summary>
    void SchedulePiggyBank(long now)
    {
        static long EndOf(PiggyBankEventConfig bank) => TimerHelper.DateTimeToUnixTimeStamp(bank.EndDate);

        PlayerDataUtils.SetPiggyBankUnlocked();
        var running = ConfigManager.GetPiggyBankEventConfigs().PiggyBankEventConfigsList.Find(bank =>
            TimerHelper.DateTimeToUnixTimeStamp(bank.StartDate) <= now && now < EndOf(bank) && bank.HasClaimsLeft());
        if (running == null)
            return;
        activeEventTypeAndId[GameEventType.PIGGY_BANK] = running.Id;
        refreshEventTimeQueue.Enqueue(eventEndTimeMap[running.Id] = EndOf(running), GameEventType.PIGGY_BANK);
        if (!PlayerDataUtils.GetPiggyEventViewed(running.Id))
            ScheduleOpening(GameEventType.PIGGY_BANK, TimedEvents.PiggyBank.OpeningKey);
    }

    /// <summary>The pass also opens when no season is running any more, to settle the last one.</summary>
    void ScheduleSeasonPass()
    {
        var running = ConfigManager.GetSeasonPassConfigs().SeasonPassConfigList.Find(season =>
            season.IsVisible && IfCurrentTimeWithinEventPeriod(season.StartDate, season.EndDate));
        if (running != null)
            (activeEventTypeAndId[GameEventType.SEASON_PASS], eventEndTimeMap[running.Id]) = (running.Id, running.EndDate);
        if (running != null ? IfNewSeason(running.Id) : PlayerDataInfo.IfSeasonPassActive)
            ScheduleOpening(GameEventType.SEASON_PASS, TimedEvents.SeasonPass.OpeningKey);
    }

    void ScheduleOpening(GameEventType type, long key) => refreshEventTimeQueue.Enqueue(eventsToAutoOpen[type] = key, type);
}
