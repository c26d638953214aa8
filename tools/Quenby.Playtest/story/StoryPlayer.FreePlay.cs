namespace Quenby.Playtest;

// Between hints: presents first, then side tasks, the story, shopping, and only then the next level.
public sealed partial class StoryPlayer
{
    const int LevelsADay = 8;

    /// <summary>Long enough for a life to come back.</summary>
    public static readonly TimeSpan WaitForLives = TimeSpan.FromHours(3);

    int nightsSlept;

    /// <summary>Sits through the workers' animations instead of skipping them.</summary>
    public bool WatchesWork { get; init; }

    public int WaitsForLives { get; private set; }

    /// <summary>False leaves the timed events' rewards alone, for a player who is only after the next step.</summary>
    public bool TakesEventRewards { get; init; } = true;

    /// <summary>Null once the main story is told.</summary>
    public static TaskItemConfig? NextTask => ConfigManager.GetMainTaskConfigs().Find(step => step.Status() != TaskStatus.COMPLETED);

    static bool IsGiftDue =>
        ConfigManager.GetTaskRewardConfigByDayNumber(PlayerDataInfo.PlayerTaskData.CurrentDayNumber)?.RequiredAccumulatedStars <= PlayerDataInfo.PlayerTaskData.NumStarsSpent;

    /// <summary>A side task that has been begun in its book, and so hangs on the task board.</summary>
    static TaskItemConfig? NextSideTask => ConfigManager.GetSideTaskConfigs().Find(step => step.StepNumber > 1 && step.Status() == TaskStatus.IN_PROGRESS);

    /// <summary>The step that the stars in hand go to, if they are enough.</summary>
    TaskItemConfig? PayableTask => (NextSideTask ?? NextTask) is { } step && game.Stars >= step.TaskRequirementsQuantity ? step : null;

    bool HasLevelsLeft => game.Level <= Campaign.Levels;

    /// <summary>Plays until nothing is left to win, take or pay for, and reads both notices that more is coming.</summary>
    public StoryPlayer FinishStory()
    {
        PlayUntil(() => !HasLevelsLeft && Scenes.Find<LobbyManager>() is { IsAtRest: true } && NextErrand() == null);
        game.CloseEventPopups().OpenTasks().Find($"TaskWindow/{Localization.Get("General_Error_ComingSoon")}");
        game.Click("TaskWindow/Close").Click("LobbyWindow/Play").Find(Localization.Get("Match3_MoreLevels_Desc"));
        game.Click("AlertConfirmation/Middle");
        return this;
    }

    bool PlayFreely()
    {
        if (game.Sees<AlertConfirmationView>())
            return Try("Middle");
        // Tapping the stars, or paying for more than is in hand, brings this over the task board or the book, which it covers
        // until it is closed; the levels it leads to come in their turn.
        if (Scenes.Find<OutOfStarsView>() is { } outOfStars)
            return Try($"{outOfStars.Object.Name}/Close");
        if (game.Sees<LevelInfoView>())
            return StartLevel();
        if (game.Sees<TaskView>())
            return UseTaskBoard();
        if (game.Sees<CollectionSetView>())
            return Try("Book/Close");
        if (game.Sees<CollectionCatalogueView>())
            return UseBookcase();
        if (game.Sees("DecorMode/Save") || game.Sees("Confirm"))
            return Try("Confirm") || Try("DecorMode/Save");
        if ((TakesEventRewards && TakeEventReward()) || Try("Close") || Redecorate())
            return true;
        if (NextErrand() is { } button)
            return Try(button);
        return HasLevelsLeft && game.CanClick("LobbyWindow/Play") && (LetTimePass() || Try("LobbyWindow/Play"));
    }

    /// <summary>The lobby's button behind which there is something to do.</summary>
    string? NextErrand()
    {
        if (IsGiftDue)
            return "LobbyWindow/Tasks";
        if (TakesEventRewards && EventWithReward() is { } type)
            return $"{GameEventsDispatcher.RunningEventId(type)}EventButton";
        if (ShelfWithChest() != null || WantedItem() != null)
            return "LobbyWindow/Collections";
        return PayableTask != null ? "LobbyWindow/Tasks" : null;
    }

    bool UseTaskBoard()
    {
        if (IsGiftDue)
            return Try("Milestone0");
        if (PayableTask is not { } step)
            return Try("TaskWindow/Close");
        return Try($"{step.Id}/Pay") || (step.TaskType != TaskType.MAIN_TASK && Try("SideTab"));
    }

    bool LetTimePass()
    {
        if ((game.Level - 1) / LevelsADay > nightsSlept)
        {
            nightsSlept++;
            game.LookAway(TimeSpan.FromDays(1));
        }
        else if (!PlayerDataUtils.PlayerHasLives())
        {
            WaitsForLives++;
            game.LookAway(WaitForLives);
        }
        else
            return false;
        return true;
    }
}
