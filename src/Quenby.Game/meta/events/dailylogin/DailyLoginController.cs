using static Quenby.PlayerDataInfo;

namespace Quenby;

/// <summary>Pays one day of the week's calendar on each local date that it is opened.</summary>
public sealed partial class DailyLoginController : FeatureController
{
    public const string FEATURE_ID = "DailyLogin";
    public const int MAX_DAYS_IN_A_WEEK = 7;

    const string PayReason = "Daily Login";

    readonly DailyLoginUIController dailyLoginUIController;
    Operation? unloadSceneTask;

    public DailyLoginController(SceneManager? manager, DailyLoginView view) : base(manager) =>
        dailyLoginUIController = new DailyLoginUIController(this, view) { OnViewClosed = CloseUI };

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => dailyLoginUIController.IsReady;

    /// <summary>
    /// Also true while the clock stands a little before the last claim, as another device's may. A claim that lies further
    /// ahead was made while the clock ran ahead, and reads as made now; its own day stays claimed too, so a clock that goes
    /// ahead to it again takes no second claim of it.
    /// </summary>
    public static bool IfPlayerLoggedInOnCurrentDayBefore()
    {
        var now = TimerHelper.CurrentUnixTime();
        return now < LastDailyLoginClaimedTime || TimerHelper.IsSameDayWithUnix(now, LastDailyLoginClaimedTime)
            || LastDailyLoginClaimAheadTime > 0 && TimerHelper.IsSameDayWithUnix(now, LastDailyLoginClaimAheadTime);
    }

    public static bool ValidateCurrentDayRewardClaiming(int day) => !IfPlayerLoggedInOnCurrentDayBefore() && LastDailyRewardDayClaimed < day;

    /// <summary>Sets the red dot of the lobby's button.</summary>
    public static void UpdateDailyLoginButtonNotification(bool shown) => PlayerDataUtils.UpdateNewMilestoneToClaim(shown);

    public override void DisplayUI()
    {
        base.DisplayUI();
        UpdateDailyLoginButtonNotification(false);
        CheckDailyLoginResetWeek();
        var leftovers = CheckMilestonesReset();
        DisplayDailyLoginWindow();

        // There is one rewards popup, so the day's turn comes when what the last track left has been seen.
        var showClaim = ClaimCurrentDailyLoginReward();
        if (leftovers.Count > 0)
            manager?.DisplayReceived(leftovers, showClaim);
        else
            showClaim?.Invoke();
    }

    public override void CloseUI()
    {
        if (unloadSceneTask != null)
            return;
        unloadSceneTask = Scenes.Unload(DailyLoginManager.SceneName);
        dailyLoginMilestoneController?.CloseUI();
        base.CloseUI();
    }

    public override void Dispose()
    {
        if (Disposed)
            return;
        base.Dispose();
        dailyLoginMilestoneController?.Dispose();
        dailyLoginUIController.Dispose();
    }

    static void CheckDailyLoginResetWeek()
    {
        if (CurrentDay <= MAX_DAYS_IN_A_WEEK)
            return;
        PlayerDataUtils.UpdateDayIterationCount(ConfigManager.GetNextDailyIteration(DayIteration));
        PlayerDataUtils.UpdateDailyLoginCurrentDay(1);
        PlayerDataUtils.UpdateLastDailyRewardDayClaimed(0);
    }

    static void Pay(List<RewardItemInfo> rewards)
    {
        PlayerDataUtils.DispatchRewardsToPlayer(rewards, PayReason);
        PlayerDataEvents.PlayerCurrencyChange();
    }

    /// <summary>Pays the day, if one is due, and answers how to show that.</summary>
    Action? ClaimCurrentDailyLoginReward()
    {
        var day = CurrentDay;
        if (!ValidateCurrentDayRewardClaiming(day) || ConfigManager.GetCurrentDailyLoginDayRewards(DayIteration, day) is not { } rewards)
            return null;

        Pay(rewards);
        PlayerDataUtils.UpdateDailyLoginCurrentDay(day + 1);
        PlayerDataUtils.UpdateLastDailyRewardDayClaimed(day);
        AdvanceTrack();

        // The report reads the time of the claim before this one.
        PlayerAnalyticsController.LogDailyLoginRewardClaimedEvent();
        if (CumulativeDayCount == 1)
            Log.Guard(PlayerAnalyticsDataUtils.SetDailyLoginIterationStartTime);
        PlayerDataUtils.UpdateLastDailyLoginClaimedTime(TimerHelper.CurrentUnixTime());
        return () => dailyLoginUIController.OnClaimCurrentDayItem(day, () => manager?.DisplayReceived(rewards));
    }

    void DisplayDailyLoginWindow()
    {
        if (dailyLoginUIController.IsOpened())
            dailyLoginUIController.TakeDownForShowingAgain();
        dailyLoginUIController.InitializeDailyLoginWindow(GetDailyLoginRewardsItemInfo(), LastDailyRewardDayClaimed);
        InitializeMilestones();
        dailyLoginUIController.DisplayDailyLoginWindow();
        UpdateMilestoneProgress();
    }

    List<List<RewardsPopupItemInfo>> GetDailyLoginRewardsItemInfo() =>
        ConfigManager.GetCurrentIterationAllDailyLoginRewards(DayIteration)?.DailyRewards.ConvertAll(day => GetRewardsPopupItemInfos(day.Rewards)) ?? [];
}
