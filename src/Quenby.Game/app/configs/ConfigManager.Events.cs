/*
 * Looks up shop, piggy bank, daily login and season pass settings, and works out where a player
 * stands in the repeating calendars and on the pass. Simple lookups give null for an unknown id.
 * The milestone methods go through Season, which throws instead. The milestone sums walk the list
 * from its start, so it must be in ascending level order.
 */
namespace Quenby;

public static partial class ConfigManager
{
    public static ShopConfigs GetShopConfigs() => shopConfigs;

    public static ShopItemConfig? GetShopItemConfigById(string? id) => shopConfigs.ShopItemConfigs.Find(item => item.Id == id);

    /// <summary>
    /// Index is the category's own field, not its position in the list.
    /// </summary>
    public static ShopCategoryConfig? GetCategoryConfigByIndex(int index) =>
        shopConfigs.ShopCategoryConfigs.Find(category => category.Index == index);

    public static PiggyBankEventConfigs GetPiggyBankEventConfigs() => piggyBankConfigs;

    public static PiggyBankEventConfig? GetPiggyBankEventConfigById(string? id) => piggyBankConfigs.PiggyBankEventConfigsList.Find(bank => bank.Id == id);

    /// <summary>After the last week the calendar starts again, skipping the weeks meant for new players.</summary>
    public static int GetNextDailyIteration(int currentIteration)
    {
        var weeks = dailyLoginConfigs.DailyLoginConfig;
        var last = weeks.Select(week => week.Id).DefaultIfEmpty().Max();
        // Adds 1 without checking that such a week exists, so ids must be consecutive. With weeks
        // 1 to 4 and only week 1 for new players, 3 gives 4 and 4 gives 2. If no week is open to
        // older players, the current one repeats.
        return currentIteration < last ? currentIteration + 1 : weeks.Find(week => !week.IsNewPlayer)?.Id ?? currentIteration;
    }

    public static DailyLoginConfig? GetCurrentIterationAllDailyLoginRewards(int iteration) =>
        dailyLoginConfigs.DailyLoginConfig.Find(week => week.Id == iteration);

    /// <summary>Days count from 1.</summary>
    public static List<RewardItemInfo>? GetCurrentDailyLoginDayRewards(int iteration, int day)
    {
        var week = GetCurrentIterationAllDailyLoginRewards(iteration);
        if (week == null)
            Log.Error($"Daily Login rewards not found for iteration {iteration} and day {day}");
        // Day 1 reads index 0. A missing week gives null after the logged error, but a day outside
        // the week's list throws.
        return week?.DailyRewards[day - 1].Rewards;
    }

    public static int GetNextDailyMilestoneIteration(int currentIteration)
    {
        // The appended 1 keeps Max from failing on an empty list and the remainder below from
        // dividing by zero.
        var last = dailyLoginConfigs.DailyLoginMilestoneConfigs.Select(track => track.Id).Append(1).Max();
        // With three tracks, 2 gives 3 and 3 wraps to 3 % 3 + 1 = 1. A stored value past the end
        // also lands in range: 5 gives 3.
        return currentIteration < last ? currentIteration + 1 : currentIteration % last + 1;
    }

    public static DailyLoginMilestoneConfig? GetDailyLoginMilestoneConfigById(int id) =>
        dailyLoginConfigs.DailyLoginMilestoneConfigs.Find(track => track.Id == id);

    public static List<DailyLoginMilestoneRewardsConfig> GetDailyLoginMilestoneRewardsConfigs() =>
        dailyLoginConfigs.DailyLoginMilestoneRewardsConfigs;

    public static List<RewardItemInfo>? GetDailyLoginMilestoneRewardsById(string id) =>
        GetDailyLoginMilestoneRewardsConfigs().Find(bundle => bundle.Id == id)?.MilestoneRewards;

    public static SeasonPassConfigs GetSeasonPassConfigs() => seasonPassConfigs;

    public static SeasonPassConfig? GetSeasonPassConfigByEventId(string? eventId) =>
        seasonPassConfigs.SeasonPassConfigList.Find(season => season.Id == eventId);

    public static SeasonPassPremiumRewardConfig? GetSeasonPassPremiumRewardConfigByEventId(string? eventId) =>
        seasonPassConfigs.SeasonPassPremiumRewardConfigs.Find(premium => premium.Id == eventId);

    public static SeasonPassMilestoneConfig? GetSeasonPassMilestoneConfigByLevel(string eventId, int level) =>
        Season(eventId).MilestoneRewards.Find(milestone => milestone.MilestoneLevel == level);

    /// <summary>The highest milestone that the points pay for, if any.</summary>
    public static SeasonPassMilestoneConfig? GetSeasonPassCurrentMilestoneConfigByTotalProgress(string eventId, int progress)
    {
        SeasonPassMilestoneConfig? reached = null;
        foreach (var milestone in Season(eventId).MilestoneRewards)
        {
            // MilestonePoints is the price of one step, not a running total. With steps of 10, 20
            // and 30, a progress of 35 leaves 25, then 5, then -25, so the second milestone is
            // returned. A remainder of exactly 0 still reaches the step.
            progress -= milestone.MilestonePoints;
            if (progress < 0)
                break;
            reached = milestone;
        }
        return reached;
    }

    /// <summary>
    /// The counterpart of the method above: with steps of 10, 20 and 30, level 2 gives 30, the
    /// least progress that reaches it. TakeWhile stops at the first higher level, so later entries
    /// are not counted.
    /// </summary>
    public static int GetTotalSeasonPassAccumulatedPointsAtMilestoneLevel(string eventId, int milestoneLevel) =>
        Season(eventId).MilestoneRewards.TakeWhile(step => step.MilestoneLevel <= milestoneLevel).Sum(step => step.MilestonePoints);

    public static int GetCurrentSeasonPassLastMilestoneLevel(string eventId) => Season(eventId).MaxLevel;

    /// <summary>
    /// For callers that cannot go on without a season; use GetSeasonPassConfigByEventId where null
    /// is an acceptable answer.
    /// </summary>
    static SeasonPassConfig Season(string eventId) =>
        GetSeasonPassConfigByEventId(eventId) ?? throw new KeyNotFoundException($"No season pass {eventId}");
}
