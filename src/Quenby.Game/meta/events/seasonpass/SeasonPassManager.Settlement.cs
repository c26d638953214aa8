using static Quenby.SeasonPassMilestoneStatus;

namespace Quenby;

// Paying what the last season left, and starting the record of the next.
public sealed partial class SeasonPassManager
{
    const string FEATURE_ID = "SeasonPass";
    const string COINS_ITEM_ID = "Currency_Gold";

    /// <summary>
    /// A season left behind is kept while it may run again, since a clock that was ahead, or is put back, brings it round once
    /// more; coming back, it is as it was left, its pass and the lives that the pass raised included.
    /// </summary>
    static void ProcessNewSeasonData(SeasonPassConfig? season)
    {
        var left = PlayerDataInfo.SeasonPassEventId;
        var isBroughtBack = PlayerDataUtils.SwitchSeasonPassData(season?.Id, MayRunAgain);
        if (PlayerDataInfo.SeasonPassData.SetAsideSeasons.Any(kept => kept.SeasonId == left))
            Log.Info($"The season pass of {left} is set aside, to be brought back if that season runs again.");
        if (isBroughtBack)
        {
            Log.Info($"The season pass of {season!.Id} is brought back as it was left, at level {PlayerDataInfo.SeasonPassCurrentLevel} with {PlayerDataInfo.SeasonPassTotalProgress} points"
                + (PlayerDataInfo.IfSeasonPremiumPass ? ", premium." : "."));
            if (PlayerDataInfo.IfSeasonPremiumPass)
                RaiseMaxLives(season);
            return;
        }

        var levels = season?.MilestoneRewards.ConvertAll(milestone => milestone.MilestoneLevel) ?? [];
        PlayerDataUtils.UpdateFreeRewardsMilestoneData([.. levels.Select((level, index) => new PlayerSeasonPassMilestoneData(level, index == 0 ? UNLOCKED : LOCKED))]);
        PlayerDataUtils.UpdatePaidRewardsMilestoneData(levels.ConvertAll(level => new PlayerSeasonPassMilestoneData(level)));
    }

    static bool MayRunAgain(string seasonId) => ConfigManager.GetSeasonPassConfigByEventId(seasonId) is { IsVisible: true };

    static void RaiseMaxLives(SeasonPassConfig season)
    {
        PlayerDataUtils.UpdateMaxLivesLimit(ConfigManager.GetSeasonPassPremiumRewardConfigByEventId(season.Id)?.MaxLives ?? PlayerDataInfo.PlayerMaxLives);
        PlayerDataUtils.UpdateEndTimeForIncreaseMaxLivesLimit(season.EndDate);
        PlayerDataEvents.PlayerRechargeLives();
    }

    /// <summary>Goes by the saved level, because the saved statuses are only as new as the last look at the pass.</summary>
    static IEnumerable<(int Level, bool IsFree, List<RewardItemInfo> Rewards)> GetPreviousSeasonUnclaimedRewards()
    {
        var ladder = ConfigManager.GetSeasonPassConfigByEventId(PlayerDataInfo.SeasonPassEventId)?.MilestoneRewards ?? [];
        foreach (var milestone in ladder.Where(milestone => SeasonPassController.IfMilestoneCanBeUnlocked(milestone.MilestoneLevel)))
        {
            if (PlayerDataUtils.GetSeasonPassFreeMilestoneDataById(milestone.MilestoneLevel)?.Status != CLAIMED)
                yield return (milestone.MilestoneLevel, true, milestone.FreeRewardList);
            if (PlayerDataInfo.IfSeasonPremiumPass && PlayerDataUtils.GetSeasonPassPaidMilestoneDataById(milestone.MilestoneLevel)?.Status != CLAIMED)
                yield return (milestone.MilestoneLevel, false, milestone.PaidRewardList);
        }
    }

    static void ResetMaxLives()
    {
        if (PlayerDataInfo.PlayerMaxLives <= ConfigManager.GetMaxLives() || PlayerDataInfo.PlayerEndTimeForIncreaseMaxLivesLimit <= 0)
            return;
        PlayerDataUtils.UpdateMaxLivesLimit(ConfigManager.GetMaxLives());
        PlayerDataUtils.UpdateEndTimeForIncreaseMaxLivesLimit(0);
        PlayerDataEvents.PlayerRechargeLives();
    }

    void ProcessNewSeason(SeasonPassConfig? season)
    {
        if (PlayerDataInfo.IfSeasonPassActive)
            ProcessPreviousSeasonUnclaimedRewards();
        ProcessNewSeasonData(season);
    }

    /// <summary>What is paid is marked as claimed, and the bank emptied, in case the clock brings the season back.</summary>
    void ProcessPreviousSeasonUnclaimedRewards()
    {
        var (unclaimed, bank) = (GetPreviousSeasonUnclaimedRewards().ToList(), PlayerDataInfo.SeasonPassCoinBankAmount);
        var rewards = unclaimed.SelectMany(milestone => milestone.Rewards).ToList();
        if (bank > 0)
            rewards.Add(new RewardItemInfo(COINS_ITEM_ID, bank));
        foreach (var (level, isFree, _) in unclaimed)
            PlayerDataUtils.ClaimSeasonPassMilestone(level, isFree);
        PlayerDataUtils.SetSeasonPassBankCoins(0);

        ResetMaxLives();
        if (rewards.Count == 0)
            return;
        PlayerDataUtils.DispatchRewardsToPlayer(rewards, FEATURE_ID);
        PlayerDataEvents.PlayerCurrencyChange();
        host?.DisplayRewardsPopupHandler(GameItemInfoHelper.GetRewardsPopupItemInfos(rewards), Localization.Get("SeasonPass_Reward_Header"));
        PlayerAnalyticsController.LogSeasonPassEventEnd(PlayerDataInfo.SeasonPassEventId, bank);
    }
}
