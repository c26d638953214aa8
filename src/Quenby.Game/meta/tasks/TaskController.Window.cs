/*
 * Opens the task window, switches between its tabs and sets how fast a worker acts out a step.
 * BindWindow routes the window's buttons to the handlers here, and DisplayUI refreshes the data
 * before showing it. The chosen speed is held in currentPlaybackSpeed, applied through
 * Clock.TimeScale, and counted in fastforwardSpeedArray until LogFastForwardEvent reports the
 * counts.
 */
namespace Quenby;

// The task window, and the speed at which a paid step is acted out.
public sealed partial class TaskController
{
    const string PlaybackSpeedKey = "TaskPlaybackSpeed";

    PLAYBACK_SPEED currentPlaybackSpeed = StoredPlaybackSpeed();

    /// <summary>How often normal speed, double speed and skip were chosen since the last report.</summary>
    int[] fastforwardSpeedArray = new int[3];

    static bool AreSideTasksUnlocked => TutorialProgress.HasUnlocked(FeatureUnlocked.SIDE_TASK);

    public override void DisplayUI()
    {
        base.DisplayUI();
        // Comes first because the count logged next and the main tab shown further down both read
        // these lists.
        RebuildLists();
        PlayerAnalyticsController.LogTaskWindowOpenedStatsEvent(sideTaskItemList.Count);
        taskUIController.SetCurrentDayView(Saved.CurrentDayNumber);
        UpdateCurrentDayTaskReward();
        LoadMilestoneProgression();
        ChangeTaskCategory(TaskType.MAIN_TASK);
        taskUIController.UpdateSideTaskTabLockedState(AreSideTasksUnlocked);
        taskUIController.UpdateScrollBlockedStatus(!PlayerDataInfo.IfCanTriggerNextTutorialStep);
        lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();
    }

    // Any speed the device kept is played as it is, except one that would stop the worker before it ends.
    static PLAYBACK_SPEED StoredPlaybackSpeed()
    {
        // For example, 0 and -1 become ORIGINAL, while 5 is cast and kept, although PLAYBACK_SPEED
        // has no such member.
        var stored = Preferences.GetInt(PlaybackSpeedKey, (int)PLAYBACK_SPEED.ORIGINAL);
        return stored > 0 ? (PLAYBACK_SPEED)stored : PLAYBACK_SPEED.ORIGINAL;
    }

    static void UpdateCurrentTimeScale(PLAYBACK_SPEED speed) => Clock.TimeScale = (int)speed;

    void BindWindow()
    {
        taskUIController.onHelpButtonClicked = taskInfoController.DisplayUI;
        taskUIController.onTaskCategoryChanged = HandleIfCanChangeTaskCategory;
        // Reads the field when the window closes, so it meets the bar of that moment, or none if
        // no bar was built or it was dropped.
        taskUIController.onViewClose = () => taskMilestoneProgressionController?.CloseUI();
        // Applies the kept speed again each time the view is shown, which also counts as one more
        // choice of normal or double speed.
        taskUIController.onShowSkipView = () => UpdateCurrentPlaybackSpeed(currentPlaybackSpeed);
        taskUIController.onFastForwardButtonClicked = UpdateTaskFastForwardAction;
        taskUIController.onSkipButtonClicked = UpdateTaskSkipAction;
    }

    /// <summary>
    /// Returns false, with a tip at the tab and the shown list unchanged, while side tasks are
    /// locked; otherwise it switches the list and returns true.
    /// </summary>
    bool HandleIfCanChangeTaskCategory(TaskType taskType, SceneObject tab)
    {
        if (taskType == TaskType.SIDE_TASK && !AreSideTasksUnlocked)
        {
            lobbyManager.DisplayTipsPopupMessageHandler(tab, Localization.Get("Task_UnlockTask_Desc"));
            return false;
        }
        ChangeTaskCategory(taskType);
        return true;
    }

    void ChangeTaskCategory(TaskType taskType)
    {
        if (taskType == TaskType.MAIN_TASK)
        {
            taskUIController.DisplayMainTaskView(mainTaskItemList, Localization.Get("General_Error_ComingSoon"));
            return;
        }
        taskUIController.DisplaySideTaskView(sideTaskItemList, Localization.Get("Task_GetMoreTask_Header"));
        TutorialProgress.ReportClick();
    }

    void UpdateCurrentPlaybackSpeed(PLAYBACK_SPEED speed)
    {
        currentPlaybackSpeed = speed;
        if (speed is PLAYBACK_SPEED.ORIGINAL or PLAYBACK_SPEED.X2_SPEED)
            CountChoice(speed);
        UpdateCurrentTimeScale(speed);
        taskUIController.SetFastForwardText((int)speed);
    }

    void UpdateTaskFastForwardAction()
    {
        if (currentPlaybackSpeed == PLAYBACK_SPEED.ORIGINAL)
            UpdateCurrentPlaybackSpeed(PLAYBACK_SPEED.X2_SPEED);
        else if (currentPlaybackSpeed == PLAYBACK_SPEED.X2_SPEED)
            UpdateCurrentPlaybackSpeed(PLAYBACK_SPEED.ORIGINAL);
    }

    /// <summary>
    /// Leaves currentPlaybackSpeed alone, so a skip does not carry over: with double speed chosen,
    /// this act runs at scale 30 and the next showing of the view goes back to 2.
    /// </summary>
    void UpdateTaskSkipAction()
    {
        CountChoice(PLAYBACK_SPEED.SKIP);
        UpdateCurrentTimeScale(PLAYBACK_SPEED.SKIP);
    }

    void CountChoice(PLAYBACK_SPEED speed) => fastforwardSpeedArray[speed switch { PLAYBACK_SPEED.ORIGINAL => 0, PLAYBACK_SPEED.X2_SPEED => 1, _ => 2 }]++;

    void LogFastForwardEvent()
    {
        PlayerAnalyticsController.LogFastForwardEvent(attemptedTaskId, fastforwardSpeedArray);
        // A new array rather than a cleared one, so that later choices do not alter the counts
        // just handed to analytics.
        fastforwardSpeedArray = new int[fastforwardSpeedArray.Length];
    }
}
