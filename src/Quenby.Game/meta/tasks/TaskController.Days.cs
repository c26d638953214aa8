/*
 * Keeps the current story day's star requirement and gift, shows them as a bar in the task window,
 * and pays the gift out. DisplayUI calls UpdateCurrentDayTaskReward and then
 * LoadMilestoneProgression, which relies on the two fields that the first one fills. A claim on
 * the bar comes back through ClaimMilestoneProgressionReward, which moves the save on by one day
 * and drops the bar.
 */
namespace Quenby;

// The story is told in days: each ends with a gift once enough stars have been spent on tasks.
public sealed partial class TaskController
{
    TaskRewardConfig? currentDayTaskRewardRequirement;
    TaskRewardSetConfig? currentDayTaskRewardSet;
    TaskMilestoneProgressionController? taskMilestoneProgressionController;

    List<RewardItemInfo> DayRewards => currentDayTaskRewardSet?.TaskRewardItemInfoList ?? [];

    static void SetIfShouldTriggerSideTutorialAfterLevelComplete()
    {
        if (!TutorialProgress.IsAt(FeatureUnlocked.DAILY_REWARDS_SYSTEM))
            return;
        PlayerDataUtils.SetIfShouldTriggerSideTutorialAfterLevelComplete(true);
        PlayerDataUtils.SetLastStarsCountBeforeTriggeringSideTaskTutorialToCurrentStars();
    }

    void UpdateCurrentDayTaskReward()
    {
        currentDayTaskRewardRequirement = ConfigManager.GetTaskRewardConfigByDayNumber(Saved.CurrentDayNumber);
        currentDayTaskRewardSet = ConfigManager.GetTaskRewardSetConfigById(currentDayTaskRewardRequirement?.RewardSetId);
        taskUIController.SetTaskMilestoneProgressionViewActiveStatus(currentDayTaskRewardRequirement != null);
    }

    void LoadMilestoneProgression()
    {
        if (currentDayTaskRewardRequirement is not { } day || taskUIController.GetTaskMilestoneProgressionView() is not { } bar)
            return;
        // Built once and reused at later openings, because the controller fixes its day and
        // rewards when it is constructed. DropDayBar must clear the field before a bar for another
        // day can be made.
        taskMilestoneProgressionController ??= new TaskMilestoneProgressionController(lobbyManager, bar, day, DayRewards, ClaimMilestoneProgressionReward);
        taskMilestoneProgressionController.SetCurrentMilestoneProgress();
    }

    void ClaimMilestoneProgressionReward()
    {
        // Held in a local, since the celebration's callback runs later and must show the gift that
        // was paid, even if the current reward set has changed by then.
        var rewards = DayRewards;
        PlayerDataUtils.DispatchRewardsToPlayer(rewards, "Task milestone");
        PlayerDataUtils.IncrementCurrentTaskDayCount();
        PlayerDataEvents.PlayerCurrencyChange();
        Celebrate(Localization.Get("Task_DayComplete_Header"), () => lobbyManager.DisplayReceived(rewards));
        taskUIController.CloseView();
        // Dropped after the window is closed, as the onViewClose handler reaches the bar through
        // this field.
        DropDayBar();
        PlayerDataEvents.OnTaskUpdate();
        SetIfShouldTriggerSideTutorialAfterLevelComplete();
        PlayerDataEvents.CloseTutorialView();
    }

    void DropDayBar()
    {
        taskMilestoneProgressionController?.Dispose();
        taskMilestoneProgressionController = null;
    }
}
