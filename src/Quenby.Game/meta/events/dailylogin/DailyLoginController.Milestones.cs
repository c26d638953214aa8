/*
 * Runs the milestone track beside the weekly calendar. Each claimed day goes through AdvanceTrack,
 * which raises the count and announces a milestone but pays nothing. When the window next opens
 * with the count past 30, CheckMilestonesReset pays what was left unclaimed and moves to the next
 * track. All of this reads the saved player data afresh, so the order of updates matters.
 */
using static Quenby.PlayerDataInfo;

namespace Quenby;

// The longer track, which counts claimed days across weeks.
public sealed partial class DailyLoginController
{
    const int MAX_DAYS_FOR_MONTH = 30;
    const string REWARD_SUFFIX = "_Reward";
    const string MILESTONE_DEFAULT_ICON_ID = Milestone.GiftIcon;
    const string MILESTONE_CLAIMED_ICON_ID = Milestone.TickIcon;

    DailyLoginMilestoneController? dailyLoginMilestoneController;

    /// <summary>
    /// Looked up on each read, so MilestoneDays and GetMilestoneRewards switch tracks as soon as
    /// MilestoneIteration changes.
    /// </summary>
    static DailyLoginMilestoneConfig? Track => ConfigManager.GetDailyLoginMilestoneConfigById(MilestoneIteration);

    static List<int> MilestoneDays => Track?.MilestonesValues ?? [];

    public static string GetCurrentMilestoneRewardId(string? prefix, int dayCount) => $"{prefix}{REWARD_SUFFIX}_{dayCount}";

    static List<RewardItemInfo> GetMilestoneRewards(int dayCount) =>
        ConfigManager.GetDailyLoginMilestoneRewardsById(GetCurrentMilestoneRewardId(Track?.MilestoneRewardId, dayCount)) ?? [];

    static void NoteUnlockTime(int dayCount) => Log.Guard(() => PlayerAnalyticsDataUtils.UpdateDailyLoginMilestoneUnlockedTimeFromMilestoneDay(dayCount));

    /// <summary>Starts the next track once this one has run out, and answers what that paid.</summary>
    static List<RewardItemInfo> CheckMilestonesReset()
    {
        if (CumulativeDayCount <= MAX_DAYS_FOR_MONTH)
            return [];
        // Has to come before the updates below: a new iteration would look up another track's
        // rewards, and cleared claims would pay the collected milestones again.
        var paid = ClaimPreviousIterationUnclaimedMilestoneRewards();
        PlayerDataUtils.UpdateMilestoneIterationCount(ConfigManager.GetNextDailyMilestoneIteration(MilestoneIteration));
        PlayerDataUtils.ResetCumulativeDayCount();
        PlayerDataUtils.ResetDailyLoginClaimedMilestoneDays();
        return paid;
    }

    static List<RewardItemInfo> ClaimPreviousIterationUnclaimedMilestoneRewards()
    {
        var rewards = new List<RewardItemInfo>();
        // Indexes are taken before the filter, so they stay places in the whole track: with days
        // 7, 14, 30 and 7 claimed, 14 is reported as 2 and 30 as 3.
        foreach (var (index, dayCount) in MilestoneDays.Index().Where(milestone => !MilestoneDaysClaimed.Contains(milestone.Item)))
        {
            rewards.AddRange(GetMilestoneRewards(dayCount));
            if (index < MilestoneDays.Count - 1)
                PlayerAnalyticsController.LogDailyLoginMilestoneClaimedEvent(index + 1);
            else
            {
                // An opening claims at most one day, after the reset check, so the count is 31
                // here and this passes 30.
                NoteUnlockTime(CumulativeDayCount - 1);
                PlayerAnalyticsController.LogDailyLoginFinalMilestoneUnlockedEvent(index + 1);
            }
        }
        Pay(rewards);
        return rewards;
    }

    void AdvanceTrack()
    {
        PlayerDataUtils.IncrementDailyLoginCumulativeDayCount();
        if (MilestoneDays.IndexOf(CumulativeDayCount) is >= 0 and var reached)
        {
            // DisplayUI clears the dot before it claims the day, so a milestone reached by that
            // claim can still light it.
            UpdateDailyLoginButtonNotification(true);
            NoteUnlockTime(CumulativeDayCount);
            PlayerAnalyticsController.LogDailyLoginMilestoneUnlockedEvent(reached + 1);
        }
        UpdateMilestoneProgress();
    }

    void InitializeMilestones()
    {
        // Without milestones the controller stays null, and progress updates do nothing.
        if (MilestoneDays.Count == 0)
            return;
        var milestones = MilestoneDays.ConvertAll(dayCount =>
            new Milestone(dayCount, MilestoneDaysClaimed.Contains(dayCount), true, MILESTONE_DEFAULT_ICON_ID, MILESTONE_CLAIMED_ICON_ID, true));
        dailyLoginMilestoneController ??= new DailyLoginMilestoneController(
            dailyLoginUIController.GetMilestoneProgressBar(), milestones, MilestoneDays.ConvertAll(GetMilestoneRewards), manager);
    }

    void UpdateMilestoneProgress() => dailyLoginMilestoneController?.UpdateCurrentProgress(CumulativeDayCount);
}
