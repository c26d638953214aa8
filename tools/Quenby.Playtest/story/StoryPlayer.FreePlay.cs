namespace Quenby.Playtest;

public sealed partial class StoryPlayer
{
    static readonly TimeSpan WaitForLives = TimeSpan.FromHours(3);

    /// <summary>Sits through the workers' animations instead of skipping them.</summary>
    public bool WatchesWork { get; init; }

    /// <summary>Null once the main story is told.</summary>
    public static TaskItemConfig? NextTask =>
        ConfigManager.GetMainTaskConfigs().Find(step => PlayerDataUtils.GetTaskItemTaskStatus(step.Id, TaskType.MAIN_TASK) != TaskStatus.COMPLETED);

    static bool IsGiftDue =>
        ConfigManager.GetTaskRewardConfigByDayNumber(PlayerDataInfo.PlayerTaskData.CurrentDayNumber)?.RequiredAccumulatedStars <= PlayerDataInfo.PlayerTaskData.NumStarsSpent;

    bool CanPay => game.Stars >= NextTask?.TaskRequirementsQuantity;

    bool PlayFreely()
    {
        if (game.Sees<AlertConfirmationView>())
            return Try("Middle");
        if (game.Sees<LevelInfoView>())
            return Try("LevelInfo/Play");
        if (game.Sees<TaskView>())
            return Try(IsGiftDue ? "Milestone0" : CanPay ? "Pay" : "Close");
        if (game.Sees("DecorMode/Save") || game.Sees("Confirm"))
            return Try("Confirm") || Try("DecorMode/Save");
        if (Try("Close"))
            return true;
        if (IsGiftDue || CanPay)
            return Try("LobbyWindow/Tasks");
        if (!PlayerDataUtils.PlayerHasLives())
            game.LookAway(WaitForLives);
        return Try("LobbyWindow/Play");
    }
}
