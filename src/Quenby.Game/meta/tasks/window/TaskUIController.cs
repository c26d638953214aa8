/*
 * Runs the task window and the speed buttons that take its place. The constructor creates both
 * windows and the card pool, and the owner sets the callbacks. The two task display methods then
 * borrow cards, fill them and have TaskView arrange the board around them. A click on a card goes
 * back to the owner with the item's id. DisplayFastForwardView hides the window and shows the
 * speed buttons, and DisplayView reverses that. Borrowed cards stay in a list between fills and go
 * back to the pool on disposal.
 */
namespace Quenby;

/// <summary>Fills the task window with cards, and swaps it for the speed buttons while a step is acted out.</summary>
public sealed class TaskUIController : BaseUIController
{
    public const string ASSET_TASK_WINDOW = "TaskWindow";
    public const string ASSET_SKIP_WINDOW = "TaskSkipWindow";
    public const string ASSET_TASK_ITEM = "TaskItem";

    const int InitialPoolSize = 1;
    const int MaxPoolSize = 6;

    public Action? onViewClose, onHelpButtonClicked, onShowSkipView, onFastForwardButtonClicked, onSkipButtonClicked;
    public Action<string>? onSubmitTaskButtonClicked;

    /// <summary>Given the pressed tab; answers whether it may be selected.</summary>
    public Func<TaskType, SceneObject, bool>? onTaskCategoryChanged;

    readonly List<string> taskIconIds;
    readonly string playerIconId;
    readonly Action closeTipsPopupMessageHandlerAction;
    readonly List<TaskItemView> taskItemViewList = [];
    /// <summary>The submit handlers on the cards, which go when the cards are filled again or given back.</summary>
    readonly Subscriptions cardSubmits = new();
    TaskView? taskView;
    TaskSkipView? taskSkipView;
    /// <summary>
    /// True only while the window closes on the way to the collections, so that CloseView does not
    /// report the lobby state.
    /// </summary>
    bool ifNavigatingToCollections;

    public TaskUIController(BaseTaskController controller, List<string> taskIconIds, string playerIconId) : base(controller)
    {
        (this.taskIconIds, this.playerIconId) = (taskIconIds, playerIconId);
        closeTipsPopupMessageHandlerAction = controller.CloseTipsPopupMessageHandler;
        // Comes last because it reads the icon ids stored above.
        GetAssets();
    }

    public override void DisplayView()
    {
        if (Disposed || taskView == null)
            return;
        base.DisplayView();
        taskSkipView?.Hide();
        ifNavigatingToCollections = false;
        updateTopHUDWindowStateAction?.Invoke(WindowState.TASK);
    }

    public override void CloseView()
    {
        // This and the window state come before the early return, so they also happen when the
        // task window is already hidden, as it is while the speed buttons show.
        taskSkipView.IfAlive()?.Hide();
        if (!ifNavigatingToCollections)
            updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
        ifNavigatingToCollections = false;
        if (Disposed || !IsUIWindowOpened())
            return;
        base.CloseView();
        onViewClose?.Invoke();
    }

    public void DisplayMainTaskView(List<TaskItem> items, string emptyText)
    {
        // The cards are filled first, because TaskView counts the active ones to decide whether
        // the keepsakes show.
        SetTaskItemViewContents(items);
        taskView?.DisplayMainTaskView(items.Count == 0, emptyText);
    }

    public void DisplaySideTaskView(List<TaskItem> items, string emptyText)
    {
        SetTaskItemViewContents(items);
        if (items.Count == 0)
            taskView?.DisplayEmptySideTaskView(emptyText);
        else
            taskView?.DisplaySideTaskView(Localization.Format(Localization.Get("Task_SideTask_Counter"), items.Count, ConfigManager.GetMaxAcceptedSideTasksCount()));
    }

    /// <summary>
    /// Unlike CloseView, this leaves the top HUD's state alone and calls onViewClose without
    /// checking that the window was open.
    /// </summary>
    public void HideTaskWindow()
    {
        taskView?.Hide();
        onViewClose?.Invoke();
    }

    public void DisplayFastForwardView()
    {
        HideTaskWindow();
        taskSkipView?.Show();
        onShowSkipView?.Invoke();
        // The buttons get the callbacks as they stand now, so these must be set by the time
        // onShowSkipView returns; a later assignment does not reach the buttons.
        taskSkipView?.SetClickedEvents(onFastForwardButtonClicked, onSkipButtonClicked);
    }

    public void SetFastForwardText(int speed) => taskSkipView?.SetFastForwardText($"x{speed}");

    public void SetCurrentDayView(int day) => taskView?.SetCurrentDayText($"{day}");

    public void SetTaskMilestoneProgressionViewActiveStatus(bool active) => taskView?.SetDayProgressShown(active);

    public MilestoneProgressionView? GetTaskMilestoneProgressionView() => taskView?.GetTaskMilestoneProgressionView();

    public void UpdateSideTaskTabLockedState(bool unlocked) => taskView?.UpdateSideTaskTabLockedState(unlocked);

    public void UpdateScrollBlockedStatus(bool isScrollEnabled) => taskView?.UpdateScrollBlockedStatus(isScrollEnabled);

    public override void Dispose()
    {
        // Empties the card list before the base class disposes, so a further call would not return
        // a card twice.
        ReturnAssetsToPool();
        base.Dispose();
        (onTaskCategoryChanged, onSubmitTaskButtonClicked) = (null, null);
    }

    protected override void GetAssets()
    {
        taskSkipView = CreateWindow<TaskSkipView>(ASSET_SKIP_WINDOW);
        uiWindow = taskView = CreateWindow<TaskView>(ASSET_TASK_WINDOW);
        // The sprites are not used here; each task icon is only requested ahead of the cards that
        // show it.
        taskIconIds.ForEach(id => GetSprite(id));
        taskView?.SetPlayerIcon(GetSprite(playerIconId));
        PoolManager.Instance.CreateSceneObjectPool<TaskItemView>(() => GetSceneObjectAsset(ASSET_TASK_ITEM), InitialPoolSize, MaxPoolSize);
        IsReady = true;
    }

    /// <summary>
    /// TaskView clears three of these callbacks whenever it is deactivated, so they must be
    /// assigned again for each opening. The owner's tab and help callbacks are copied as they
    /// stand, and so must be set beforehand.
    /// </summary>
    protected override void RegisterActions()
    {
        if (taskView is not { } view)
            return;
        view.OnChangeTaskCategoryEvent = onTaskCategoryChanged;
        view.OnHelpButtonClickedEvent = onHelpButtonClicked;
        view.OnCollectionButtonClickedEvent = GoToCollections;
        // The parts run in this order: the tips handler, CloseView, then the report of the time
        // spent.
        view.OnCloseDelegate = closeTipsPopupMessageHandlerAction + CloseView + (() => updateFeatureTimeSpentAction?.Invoke(FeatureEntryMethod.TASK_WINDOW));
    }

    /// <summary>
    /// The other three callbacks are cleared by TaskView itself.
    /// </summary>
    protected override void UnregisterActions() => taskView?.OnCloseDelegate = null;

    protected override void ReturnAssetsToPool()
    {
        // Handlers go before the cards do, so that a pooled card no longer submits an item of this
        // window.
        cardSubmits.Clear();
        foreach (var card in taskItemViewList)
            PoolManager.Get()?.Return(card);
        taskItemViewList.Clear();
    }

    void GoToCollections()
    {
        displayViewActionWithFeatureEntry?.Invoke("Collections", FeatureEntryMethod.TASK_WINDOW);
        // Set just before CloseView, which reads and resets it; set earlier, it would be lost if
        // the call above displayed or closed this view.
        ifNavigatingToCollections = true;
        CloseView();
    }

    void SetTaskItemViewContents(List<TaskItem> items)
    {
        cardSubmits.Clear();
        // Borrows only the cards still lacking: with 2 in the list and 4 items, 2 more. If 1 item
        // follows, the other 3 cards stay in the list, switched off. The loop also ends when the
        // pool gives null.
        while (taskItemViewList.Count < items.Count && PoolManager.Instance.GetObject<TaskItemView>() is { } lent)
            taskItemViewList.Add(lent);
        foreach (var (index, card) in taskItemViewList.Index())
        {
            // Also for the cards that stay, so that they are pinned up afresh.
            card.SetTaskItemActiveStatus(false);
            taskView?.AddCard(card);
            if (index < items.Count)
                SetTaskItemView(card, items[index]);
        }
    }

    void SetTaskItemView(TaskItemView card, TaskItem item)
    {
        // Must precede the subscription below, since it drops the card's submit handlers. The
        // plate shows only for a recipe reward.
        card.InitializeTaskItem(GetSprite(item.GetTaskIconId()), item.GetTaskLocalizedName(), item, item.TaskRewardType == TaskRewardType.RECIPE);
        // The item is fixed for this subscription, but the callback field is read at the click, so
        // the owner may set it later.
        cardSubmits.On(() => onSubmitTaskButtonClicked?.Invoke(item.Id),
            h => card.OnSubmitTaskButtonClickedEvent += h, h => card.OnSubmitTaskButtonClickedEvent -= h);
        card.Object.Named(item.Id);
    }
}
