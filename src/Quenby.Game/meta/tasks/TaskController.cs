/*
 * Takes a task step from payment to reward. AttemptCompleteSelectedTask finds the step, checks and
 * takes the stars, and calls CompleteSelectedTask, which marks the step in the save, updates the
 * task data and either hands the step to a worker or completes it at once. Both ways lead to
 * DispatchRewards. The item lists are built from the saved task data, so RebuildLists has to
 * follow a change to it. The constructor recovers a step that was cut short, and Dispose stores
 * the playback speed and resets the time scale.
 */
namespace Quenby;

/// <summary>The story's tasks and the side tasks: stars pay for a step, a worker acts it out, and its reward is handed over.</summary>
public sealed partial class TaskController : BaseTaskController
{
    public const string FEATURE_ID = "Task";

    const string SpendStarSound = "SFX_StarConsume";

    /// <summary>A step that was interrupted this often is completed for good the next time it is paid.</summary>
    const int InterruptionsBeforeForcing = 2;

    readonly TaskInfoController taskInfoController;
    List<TaskItem> sideTaskItemList = [];
    /// <summary>
    /// Set by a purchase from a collection; the next step that is paid for runs it once and clears
    /// it.
    /// </summary>
    Action? onAttemptCompleteTaskInCollection;
    /// <summary>
    /// The step paid for last, named in the report of LogFastForwardEvent.
    /// </summary>
    string attemptedTaskId = "";

    public TaskController(LobbyManager manager) : base(manager)
    {
        taskInfoController = new TaskInfoController(manager);
        // Needs taskInfoController to be set already, because it takes a delegate from it.
        BindWindow();
        // Both the add and the remove half are given, so that the handler can be taken off the
        // static event, which would otherwise keep this controller alive.
        subscriptions.On(ShowFeatureUnlockedPopup,
            h => PlayerDataEvents.OnFirstCatalogueItemCollectedEvent += h, h => PlayerDataEvents.OnFirstCatalogueItemCollectedEvent -= h);
        subscriptions.On(LogFastForwardEvent,
            h => PlayerDataEvents.OnTaskAICompletedAnimationEvent += h, h => PlayerDataEvents.OnTaskAICompletedAnimationEvent -= h);
        // Runs before the lists are built, so that they are read from the reverted data and not
        // from the interrupted step's.
        RecoverInterruptedCompletion();
        RebuildLists();
    }

    public override string FeatureId => FEATURE_ID;

    static PlayerTaskData Saved => PlayerDataInfo.PlayerTaskData;

    public override void GetMainTaskItemList()
    {
        // Turned into a list because it is searched, tested for emptiness and indexed; enumerating
        // OpenSteps again would repeat its error messages.
        var open = OpenSteps(Saved.MainTasks).ToList();
        if ((open.Find(AgreesWithProgression) ?? open.FirstOrDefault()) is not { } step)
        {
            mainTaskItemList = [];
            return;
        }
        if (step != open[0])
            Log.Error($"The task config for {open[0].Id} is found but the player data does not sync up correctly!");
        mainTaskItemList = [ItemOf(step)];
    }

    /// <summary>A side task's first step is taken from its collection, so the list begins with the second.</summary>
    public void GetSideTaskItemList()
    {
        // First steps are dropped before the limit is applied, so they use up no place: with a
        // limit of 5 and 7 open steps, 2 of them first steps, 5 are listed.
        sideTaskItemList =
            [.. OpenSteps(Saved.SideTasks).Where(step => step.StepNumber != 1).Take(ConfigManager.GetMaxAcceptedSideTasksCount()).Select(ItemOf)];
        sideTaskItemList.ForEach(TaskChain.UnlockCollectionItemUnderTask);
    }

    /// <summary>
    /// Searches only the list that belongs to the task's type, so a step that is not listed gives
    /// null even if it has a config.
    /// </summary>
    public TaskItem? GetTaskItemById(string taskId) =>
        (ConfigManager.GetTaskTypeByTaskId(taskId) == TaskType.MAIN_TASK ? mainTaskItemList : sideTaskItemList).Find(item => item.Id == taskId);

    /// <param name="onPaid">Runs once a step has been paid for.</param>
    public void AttemptCompleteSelectedTaskInCollection(string taskId, Action onPaid)
    {
        onAttemptCompleteTaskInCollection = onPaid;
        AttemptCompleteSelectedTask(taskId);
    }

    public override void AttemptCompleteSelectedTask(string taskId)
    {
        // A step bought from a collection may not be listed, so it is taken on here. An id that
        // fits neither way ends the attempt before stars are touched.
        if ((GetTaskItemById(taskId) ?? TakeOnSideStep(taskId)) is not { } item)
            return;
        // Having exactly the required number is enough: 3 stars pay for a step of 3.
        if (PlayerDataInfo.PlayerStars < item.TaskRequirementsQuantity)
        {
            lobbyManager.SetAlternateOutOfStarsWindowAsMainWindow();
            DisplayViewHandler(OutOfStarsController.FEATURE_ID);
            return;
        }

        AudioManager.Play(SpendStarSound);
        SpendStars(item.TaskRequirementsQuantity);
        CompleteSelectedTask(taskId);
        // Reads the lists again from the updated task data. The local item still holds the paid
        // step, which the tutorial call below needs.
        RebuildLists();
        onAttemptCompleteTaskInCollection?.Invoke();
        onAttemptCompleteTaskInCollection = null;
        HandleTaskCompletionForTutorial(item.TaskType);
        attemptedTaskId = taskId;
    }

    public override void Dispose()
    {
        if (Disposed)
            return;
        base.Dispose();
        taskInfoController.Dispose();
        DropDayBar();
        Preferences.SetInt(PlaybackSpeedKey, (int)currentPlaybackSpeed);
        // The time scale is not owned by this controller, so leaving in the middle of an act would
        // otherwise keep the game running at 2 or 30 times its speed.
        UpdateCurrentTimeScale(PLAYBACK_SPEED.ORIGINAL);
    }

    protected override void CompleteSelectedTask(string taskId)
    {
        if (GetTaskItemById(taskId) is not { } item)
            return;
        // Comes before the task data and the collection change, so that
        // RecoverInterruptedCompletion can find the step if the game stops from here on.
        MarkCompletion(item);
        TaskChain.UpdatePlayerTaskDataUponTaskComplete(item);
        if (ConfigManager.GetTaskAIConfigByTaskId(taskId) != null)
            HandToWorker(item);
        else
            CompleteWithoutWorker(item);
        PlayerDataEvents.OnTaskUpdate();
    }

    static TaskItem ItemOf(TaskItemConfig step) => new(step, step.LocalizedName(), step.TaskIconName);

    static string RestaurantIdOf(TaskItem item) => ConfigManager.GetRestaurantIdByReferenceName(item.RestaurantId) ?? "";

    /// <summary>
    /// Yields the steps in saved order as they are asked for. An entry without a config is logged
    /// and skipped, so it does not hold up the ones after it.
    /// </summary>
    static IEnumerable<TaskItemConfig> OpenSteps(List<TaskItemData> saved)
    {
        foreach (var entry in saved.Where(entry => entry.TaskStatus == TaskStatus.IN_PROGRESS))
        {
            if (ConfigManager.GetTaskConfigByTaskId(entry.TaskId) is { } step)
                yield return step;
            else
                Log.Error($"The task config for {entry.TaskId} is missing!");
        }
    }

    static bool AgreesWithProgression(TaskItemConfig step) => step.ChapterNumber == Saved.MainTaskCurrentChapter
        || step.TaskNumber == Saved.MainTaskCurrentTaskNumber
        || step.StepNumber == Saved.MainTaskCurrentTaskStepNumber;

    /// <param name="stars">Negative for a refund.</param>
    static void SpendStars(int stars)
    {
        PlayerDataUtils.AddToAccumulatedStarsSpent(stars);
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.STARS, stars);
        PlayerDataEvents.PlayerCurrencyChange();
    }

    /// <summary>Notes in the save that a reward is on its way, so that the next lobby can undo a step that was cut short.</summary>
    static void MarkCompletion(TaskItem item)
    {
        // Paying again for the step named in the last mark updates its fail count, which has to
        // happen before the count is compared below.
        if (Saved.PreviousTaskAnimationTaskId == item.Id)
            PlayerDataUtils.SetPreviousTaskAnimationFailCount();
        if (Saved.PreviousTaskAnimationfailCount == InterruptionsBeforeForcing)
            ForceCompletion(item);
        else if (item.IfRewardExists())
            PlayerDataUtils.SetPreviousTaskAnimationFailed(item.Id);
    }

    static void ForceCompletion(TaskItem item)
    {
        // Marked as completed before the reward is shown, so one more interruption no longer
        // undoes the step. The item and the popup still follow as for other steps.
        PlayerDataUtils.SetPreviousTaskAnimationCompleted(item.Id);
        LogCompleted(item, "forced");
    }

    static void LogCompleted(TaskItem item, string completionType = "normal") =>
        PlayerAnalyticsController.LogTaskCompletedEvent(item.Id, completionType, TaskChain.GetFinalStepID(item));

    /// <summary>
    /// During the tutorial a main step counts as the click it waits for, while a side step or
    /// colour swap closes the tutorial view. With IsPlayerTutorialAutonomy set, the view is closed
    /// for a main step too. An EVENT_REWARDS step has no effect without that flag.
    /// </summary>
    static void HandleTaskCompletionForTutorial(TaskType taskType)
    {
        if (PlayerDataInfo.IsTutorialCompleted)
            return;
        if (PlayerDataInfo.IsPlayerTutorialAutonomy || taskType is TaskType.SIDE_TASK or TaskType.COLOR_SWAP)
            PlayerDataEvents.CloseTutorialView();
        else if (taskType == TaskType.MAIN_TASK)
            PlayerDataEvents.OnTutorialButtonClicked();
    }

    void RebuildLists()
    {
        GetMainTaskItemList();
        GetSideTaskItemList();
    }

    /// <summary>Lists a side step that the task window does not show. One that is done is never opened again.</summary>
    TaskItem? TakeOnSideStep(string taskId)
    {
        if (ConfigManager.GetTaskConfigByTaskId(taskId) is not { TaskType: TaskType.SIDE_TASK or TaskType.COLOR_SWAP or TaskType.EVENT_REWARDS } step
            || step.Status() == TaskStatus.COMPLETED)
            return null;
        // Opened in the save and added to the list regardless of the limit, so that
        // CompleteSelectedTask can find the step by its id.
        TaskChain.SetStatus(step, TaskStatus.IN_PROGRESS);
        sideTaskItemList.Add(ItemOf(step));
        return sideTaskItemList[^1];
    }

    void HandToWorker(TaskItem item)
    {
        taskUIController.DisplayFastForwardView();
        // The callback puts normal speed back before the window closes and the reward popup opens,
        // so a skip does not rush what follows. It also restarts the lives countdown that is
        // stopped below.
        lobbyManager.ToggleTaskAIAppearance(RestaurantIdOf(item), item.Id, item.IfRewardExists() ? item.ItemRewardId : "", _ =>
        {
            UpdateCurrentTimeScale(PLAYBACK_SPEED.ORIGINAL);
            taskUIController.CloseView();
            DispatchRewards(item);
            lobbyManager.StartLivesCountdown();
        });
        // Saves the item without waiting for the callback. The mark from MarkCompletion covers a
        // stop before the reward is seen.
        UpdatePlayerCollectionDataUponTaskComplete(item);
        lobbyManager.StopLivesCountdown();
    }

    void CompleteWithoutWorker(TaskItem item)
    {
        Log.Warning($"Missing Task AI Animation Config for {item.Id}");
        taskUIController.CloseView();
        DispatchRewards(item);
        UpdatePlayerCollectionDataUponTaskComplete(item);
        // No worker acts here, so the furniture's tile update is raised directly, after the item
        // has been saved.
        PlayerDataEvents.OnRestaurantFurnitureTileUpdate(RestaurantIdOf(item), item.ItemRewardId);
        if (TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK))
            TutorialProgress.ReportClick();
    }
}
