using static Quenby.SeasonPassMilestoneStatus;

namespace Quenby;

// Paying what the last season left, and starting the record of the next.
public sealed partial class SeasonPassManager
{
    const string FEATURE_ID = "SeasonPass";
    const string COINS_ITEM_ID = "Currency_Gold";

    static void ProcessNewSeasonData(SeasonPassConfig? season)
    {
        PlayerDataUtils.InitializeNewSeasonPassData(season?.Id);
        var levels = season?.MilestoneRewards.ConvertAll(milestone => milestone.MilestoneLevel) ?? [];
        PlayerDataUtils.UpdateFreeRewardsMilestoneData([.. levels.Select((level, index) => new PlayerSeasonPassMilestoneData(level, index == 0 ? UNLOCKED : LOCKED))]);
        PlayerDataUtils.UpdatePaidRewardsMilestoneData(levels.ConvertAll(level => new PlayerSeasonPassMilestoneData(level)));
    }

    /// <summary>Goes by the saved level, because the saved statuses are only as new as the last look at the pass.</summary>
    static List<RewardItemInfo> GetPreviousSeasonUnclaimedRewards()
    {
        var ladder = ConfigManager.GetSeasonPassConfigByEventId(PlayerDataInfo.SeasonPassEventId)?.MilestoneRewards ?? [];
        var rewards = new List<RewardItemInfo>();
        foreach (var milestone in ladder.Where(milestone => SeasonPassController.IfMilestoneCanBeUnlocked(milestone.MilestoneLevel)))
        {
            if (PlayerDataUtils.GetSeasonPassFreeMilestoneDataById(milestone.MilestoneLevel)?.Status != CLAIMED)
                rewards.AddRange(milestone.FreeRewardList);
            if (PlayerDataInfo.IfSeasonPremiumPass && PlayerDataUtils.GetSeasonPassPaidMilestoneDataById(milestone.MilestoneLevel)?.Status != CLAIMED)
                rewards.AddRange(milestone.PaidRewardList);
        }
        return rewards;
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

    void ProcessPreviousSeasonUnclaimedRewards()
    {
        var (rewards, bank) = (GetPreviousSeasonUnclaimedRewards(), PlayerDataInfo.SeasonPassCoinBankAmount);
        if (bank > 0)
            rewards.Add(new RewardItemInfo(COINS_ITEM_ID, bank));

        ResetMaxLives();
        if (rewards.Count == 0)
            return;
        PlayerDataUtils.DispatchRewardsToPlayer(rewards, FEATURE_ID);
        PlayerDataEvents.PlayerCurrencyChange();
        host?.DisplayRewardsPopupHandler(GameItemInfoHelper.GetRewardsPopupItemInfos(rewards), Localization.Get("SeasonPass_Reward_Header"));
        PlayerAnalyticsController.LogSeasonPassEventEnd(PlayerDataInfo.SeasonPassEventId, bank);
    }
}
