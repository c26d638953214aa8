/*
 * Shows the progress towards a day's gift on a bar with a single milestone, and passes a claim on
 * to its owner. SetCurrentMilestoneProgress has to run before a claim, as it sets the flag by
 * which ClaimMilestoneReward chooses between paying and a preview.
 */
namespace Quenby;

/// <summary>The bar of one day of the story, with the day's gift at its end.</summary>
public sealed class TaskMilestoneProgressionController : MilestoneProgressionBaseController
{
    readonly SceneManager manager;
    readonly TaskRewardConfig day;
    readonly List<RewardItemInfo> rewards;
    readonly Action onClaimMilestoneReward;
    bool ifMilestoneCanBeClaimed;

    public TaskMilestoneProgressionController(
        SceneManager manager, MilestoneProgressionView view, TaskRewardConfig day, List<RewardItemInfo> rewards, Action onClaimed)
        : base(view, [new Milestone(day.RequiredStars, false, true, Milestone.GiftIcon, Milestone.OpenChestIcon, false)])
    {
        (this.manager, this.day, this.rewards, onClaimMilestoneReward) = (manager, day, rewards, onClaimed);
        SetUpdateSortingOrderOfTutorialElement(marker => TutorialElement.SingleOut(marker, FeatureUnlocked.DAILY_REWARDS_SYSTEM));
    }

    public void SetCurrentMilestoneProgress()
    {
        // With RequiredStars 15 and RequiredAccumulatedStars 25, 18 stars spent leave 7 and put
        // the bar at 8. With 30 spent, the remainder is held at 0, the bar stands at 15 and the
        // gift can be claimed.
        var remaining = Math.Max(0, day.RequiredAccumulatedStars - PlayerDataInfo.PlayerTaskData.NumStarsSpent);
        ifMilestoneCanBeClaimed = remaining == 0;
        UpdateCurrentProgress(day.RequiredStars - remaining);
    }

    public override void ClaimMilestoneReward(int index)
    {
        if (!ifMilestoneCanBeClaimed)
        {
            manager.DisplayPreview(milestones[0], rewards);
            return;
        }
        // The owner disposes this controller during the call, so no state of the bar is used after
        // it.
        onClaimMilestoneReward();
        PlayerAnalyticsController.LogTaskWindowDayEndCaimedEvent();
    }
}
