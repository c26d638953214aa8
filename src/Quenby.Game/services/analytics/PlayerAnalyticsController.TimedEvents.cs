/*
 * Sends the events of the piggy bank, the daily login and the season pass. Time left, days since
 * and time taken are worked out from Unix seconds while the event is built. Some builders also
 * move state on: opening the piggy bank counts a visit, and a season milestone stores its time for
 * the next interval. The premium pass is booked as a purchase after its event, through
 * CountPurchase.
 */
using static Quenby.EVENT_NAMES_REF;
using static Quenby.PlayerDataInfo;

namespace Quenby;

// The piggy bank, the daily login and the season pass.
public static partial class PlayerAnalyticsController
{
    // The season's events spell this name differently from all others.
    static (string, object?) SeasonPlayer => ("PlayerId", PlayerId);

    public static void LogPiggyBankUIOpenedEvent(PiggyBankEventConfig config) => Send(PIGGY_BANK_UI_OPENED, () =>
    {
        // Counted first, so that this opening is included and the lookup by id below finds an
        // entry.
        PlayerAnalyticsDataUtils.IncrementEventEntryCountFromEventId(config.id);
        return
        [
            Player, LevelNumber, ("TypeOfPiggyBank", config.category), ("EventId", config.id),
            ("MilestoneUnlocked", config.GetReachedMilestoneIndex() + 1), TimeLeftIn(config), ("OpenPiggyBank", AnalyticsData.EventEntryCountDict[config.id]),
        ];
    });

    public static void LogPiggyBankRewardClaimedEvent(PiggyBankEventConfig config, PiggyBankCategory claimType) => Send(PIGGY_BANK_REWARD_CLAIMED, () =>
    {
        // The index starts at 0 and the reported milestone at 1, so index 2 is sent as milestone
        // 3.
        var reached = config.GetReachedMilestoneIndex();
        // Only a paid claim has a product and so a price; another claim reports 0.
        // ElementAtOrDefault turns an index outside the list into a default value, where an
        // indexer would throw and lose the event.
        var paidProductId = claimType == PiggyBankCategory.Paid ? config.claimIAP.ElementAtOrDefault(reached) : null;
        return
        [
            Player, LevelNumber, ("TypeOfClaim", claimType.ToString()), ("TypeOfPiggyBank", config.category), ("EventId", config.id),
            ("MilestoneNumber", reached + 1), TimeLeftIn(config), ("FreeCoinsAmount", config.milestones.ElementAtOrDefault(reached)),
            ("PaidCoinsAmoint", config.paidMilestones.ElementAtOrDefault(reached)), ("PaidPrice", paidProductId == null ? 0m : UsdPrice(paidProductId)),
        ];
    });

    public static void LogDailyLoginRewardClaimedEvent() => Send(DAILY_LOGIN_REWARD_CLAIMED, () =>
    [
        Player, LevelNumber, ("DaysFromLastDailyClaim", DaysSince(LastDailyLoginClaimedTime)),
        ("RewardDayNumber", LastDailyRewardDayClaimed), ("WeekIterationNumber", DayIteration),
    ]);

    /// <param name="milestoneNumber">Counted from 1.</param>
    public static void LogDailyLoginMilestoneClaimedEvent(int milestoneNumber) => Send(DAILY_LOGIN_MILESTONE_REWARD_CLAIMED, () =>
    {
        // The caller's number starts at 1, so milestone 1 reads element 0. Without a config the
        // day count is 0; a number past the end throws, and the event is not sent.
        var dayCount = ConfigManager.GetDailyLoginMilestoneConfigById(MilestoneIteration)?.milestonesValues[milestoneNumber - 1] ?? 0;
        // With no stored time Now is used, so the event reports 0 days since unlocking and not the
        // days since 1970.
        var unlockedAt = AnalyticsData.CurrentDailyLoginMileStoneData.GetValueOrDefault(dayCount, Now);
        return [Player, LevelNumber, ("MilestoneNumber", milestoneNumber), ("MilestoneDayCount", dayCount), ("NumberOfDaysSinceUnlocked", DaysSince(unlockedAt))];
    });

    public static void LogDailyLoginMilestoneUnlockedEvent(int milestoneNumber) =>
        Send(DAILY_LOGIN_MILESTONE_UNLOCKED, () => MilestoneUnlocked(milestoneNumber, CumulativeDayCount));

    /// <summary>Sent when the count has already passed the last milestone's day.</summary>
    public static void LogDailyLoginFinalMilestoneUnlockedEvent(int milestoneNumber) =>
        Send(DAILY_LOGIN_FINAL_MILESTONE_UNLOCKED, () => MilestoneUnlocked(milestoneNumber, CumulativeDayCount - 1));

    public static void LogSeasonPassMilestoneUnlocked(string seasonPassId, int milestoneLevel) => Send(SEASON_PASS_MILESTONE_UNLOCKED, () =>
    {
        // The old time must be read before the next line replaces it. Unlocks at 1000 and 1600
        // make the second event report 600.
        var timeTaken = Now - AnalyticsData.LastMilestoneUnlockedTime;
        AnalyticsData.SetSeasonPassLastMilestoneUnlockedTime(Now);
        return [SeasonPlayer, ("EventId", seasonPassId), ("MilestoneLevel", milestoneLevel), ("TimeTaken", timeTaken)];
    });

    public static void LogSeasonPassPremiumPassActivated(string seasonPassId, SeasonPassConfig config, StoreProduct product)
    {
        // The end date is already a number that Now can be taken from, while the piggy bank's has
        // to be converted first.
        Send(SEASON_PASS_PREMIUM_PASS_ACTIVATED, () =>
        [
            SeasonPlayer, ("EventId", seasonPassId), ("TimeLeft", config.endDate - Now), ("PurchaseTime", Now),
            PurchasePlatform, ("TransactionId", product.TransactionId),
        ]);
        // Stands outside the event's guard, so the purchase is counted even if the event could not
        // be built.
        CountPurchase(product, UsdPrice(product.Id));
    }

    public static void LogSeasonPassEventEnd(string seasonPassId, int coins) => Send(SEASON_PASS_EVENT_END, () =>
        [SeasonPlayer, ("EventId", seasonPassId), ("BonusBankValue", coins)]);

    // Includes the offset of the player's time zone, as the dashboards expect.
    static (string, object?) TimeLeftIn(PiggyBankEventConfig config) => ("EventTimeLeft", TimerHelper.DateTimeToUnixTimeStamp(config.EndDate) - Now);

    /// <summary>
    /// Both unlock events share these parameters. The day count is passed in because the final
    /// milestone sends one day less: a cumulative count of 29 goes out as 28. The actual days are
    /// measured from the stored start of the milestone track, not from the first of the month.
    /// </summary>
    static (string, object?)[] MilestoneUnlocked(int milestoneNumber, int dayCount) =>
    [
        Player, LevelNumber, ("MilestoneNumber", milestoneNumber), ("MilestoneDayCount", dayCount),
        ("ActualDaysTakenFromStartOfMonth", DaysSince(AnalyticsData.CurrentDailyLoginIterationStartTime)),
    ];

    /// <summary>None since a time that lies ahead, as one written while the clock ran ahead does.</summary>
    static int DaysSince(long unixTime)
    {
        // The gap is held at 0 or more, then narrowed to the int that TimerHelper takes. An int
        // has room for 2147483647 seconds, about 68 years.
        TimerHelper.GetDaysFromSeconds((int)Math.Max(0, Now - unixTime), out var days);
        return days;
    }
}
