namespace Quenby;

/// <summary>The calendar's bar. A tap on a reached gift pays it; on any other it tells what is inside.</summary>
public sealed class DailyLoginMilestoneController(
    MilestoneProgressionView view, List<Milestone> gifts, List<List<RewardItemInfo>> rewardsByPosition, SceneManager? manager)
    : MilestoneProgressionBaseController(view, gifts)
{
    public override void ClaimMilestoneReward(int index)
    {
        var dayCount = milestones[index].Value;
        if (currentProgress < dayCount || PlayerDataUtils.IfCurrentDailyLoginMilestoneClaimed(dayCount))
        {
            DisplayTooltip(index);
            return;
        }

        PlayerDataUtils.DispatchRewardsToPlayer(rewardsByPosition[index], $"Daily login milestone index {index}");
        PlayerDataUtils.UpdateLastMilestoneDayClaimed(dayCount);
        PlayerDataEvents.PlayerCurrencyChange();
        RemoveMilestone(index);

        // An empty popup would have nothing to close it by.
        if (rewardsByPosition[index].Count > 0)
            manager?.DisplayReceived(rewardsByPosition[index]);
        PlayerAnalyticsController.LogDailyLoginMilestoneClaimedEvent(index + 1);
    }

    void DisplayTooltip(int index)
    {
        var text = Localization.Format(Localization.Get("DailyLogin_Milestone_Desc"), milestones[index].Value - currentProgress);
        if (milestones[index].MilestoneObject is { } marker)
            manager?.DisplayTooltipsHandler(marker, GameItemInfoHelper.GetRewardsPopupItemInfos(rewardsByPosition[index]), TooltipOrientation.TOP_ARROW, text);
    }
}
