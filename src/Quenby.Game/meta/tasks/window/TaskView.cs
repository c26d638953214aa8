/*
 * Lays out the task window and switches its parts. The controller adds and fills the cards first,
 * then calls one of three display methods; all three go through ShowBoard, which settles the empty
 * note, the counter, the collections button and the keepsakes together. Tab presses and clicks
 * leave through callback fields, which are cleared on deactivation and must be set again before
 * the next opening. The build methods assign the controls that the other methods rely on.
 */
namespace Quenby;

/// <summary>The task window: the day and its gift above a cork board on which the tasks are pinned.</summary>
public sealed class TaskView : BaseUIWindow
{
    const float BoardWidth = 1360, BoardHeight = 520;
    const int CardsInARow = 4;

    public Func<TaskType, SceneObject, bool>? OnChangeTaskCategoryEvent;
    public Action? OnHelpButtonClickedEvent, OnCollectionButtonClickedEvent;

    /// <summary>
    /// Kept in a field, unlike the main tab, because its colour follows the locked state.
    /// </summary>
    readonly TaskViewTab sideTaskTab = new(TaskType.SIDE_TASK);
    BaseButton helpButton = null!, collectionsButton = null!;
    Label currentDayText = null!, taskCountText = null!, taskEmptyDisplayText = null!;
    MilestoneProgressionView milestoneProgressionBar = null!;
    TaskViewTabGroup taskTabContainer = null!;
    Image playerIconImageComponent = null!;
    ScrollView taskScrollRect = null!;
    SceneObject taskItemContainer = null!, taskEmptyContainer = null!, keepsakes = null!, dayProgress = null!, lastDayText = null!;

    /// <summary>
    /// Moves the card to the last place, so adding the cards in turn gives the board the order of
    /// the items.
    /// </summary>
    public void AddCard(TaskItemView card) => card.Object.SetParent(taskItemContainer).BringToFront();

    public void DisplayMainTaskView(bool isEmpty, string emptyText) => ShowBoard(isEmpty ? emptyText : null, count: null, offersCollections: false);

    public void DisplaySideTaskView(string count) => ShowBoard(emptyText: null, count, offersCollections: false);

    /// <summary>
    /// The only case that offers the collections button; an empty main board shows its text alone.
    /// </summary>
    public void DisplayEmptySideTaskView(string emptyText) => ShowBoard(emptyText, count: null, offersCollections: true);

    public void SetCurrentDayText(string day) => currentDayText.Text = day;

    public void SetPlayerIcon(Sprite? sprite) => playerIconImageComponent.Sprite = sprite;

    public MilestoneProgressionView GetTaskMilestoneProgressionView() => milestoneProgressionBar;

    /// <summary>
    /// The progress and the last day's text occupy the same space, so one is shown exactly when the
    /// other is not.
    /// </summary>
    public void SetDayProgressShown(bool shown)
    {
        dayProgress.SetActive(shown);
        lastDayText.SetActive(!shown);
    }

    /// <summary>
    /// Changes the tint only; whether the tab may be selected is up to OnChangeTaskCategoryEvent.
    /// </summary>
    public void UpdateSideTaskTabLockedState(bool unlocked)
    {
        var tint = unlocked ? Color.White : Color.Grey(0.5f);
        sideTaskTab.SetColor(tint);
        sideTaskTab.background?.Color = tint;
    }

    /// <summary>
    /// True lets the board scroll, false holds it still.
    /// </summary>
    public void UpdateScrollBlockedStatus(bool isScrollEnabled) => taskScrollRect.Enabled = isScrollEnabled;

    protected override void OnWake()
    {
        // Comparing with true makes a missing callback a refusal, so the tab does not switch while
        // none is set.
        taskTabContainer.onToggleAction = (type, tab) => OnChangeTaskCategoryEvent?.Invoke(type, tab) == true;
        // The click listeners read the fields when pressed, so attaching them once is enough
        // although the fields are cleared and set again.
        Listening.OnClick(helpButton, () => OnHelpButtonClickedEvent?.Invoke());
        Listening.OnClick(collectionsButton, () => OnCollectionButtonClickedEvent?.Invoke());
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // If another tab was selected, this asks OnChangeTaskCategoryEvent, which must be set by
        // then or the first tab is refused. If the first tab is selected already, nothing is
        // asked.
        taskTabContainer.ToggleScale(0);
        taskScrollRect.Offset = 0;
    }

    /// <summary>
    /// OnCloseDelegate is not cleared here; the controller does that in UnregisterActions.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        (OnChangeTaskCategoryEvent, OnHelpButtonClickedEvent, OnCollectionButtonClickedEvent) = (null, null, null);
    }

    void ShowBoard(string? emptyText, string? count, bool offersCollections)
    {
        // Off first, so that a note already on display is activated anew and can pop in again. A
        // null text leaves it off.
        taskEmptyContainer.SetActive(false).SetActive(emptyText != null);
        taskEmptyDisplayText.Text = emptyText ?? "";
        collectionsButton.Object.SetActive(offersCollections);
        taskCountText.Text = count ?? "";
        // Up to 2 active cards, half a row of 4, leave the keepsakes at the sides on show; a third
        // hides them. Only active children count, since spare cards stay in the container switched
        // off.
        keepsakes.SetActive(taskItemContainer.Children.Count(card => card.ActiveSelf) <= CardsInARow / 2);
    }

    /// <summary>
    /// The out arguments assign the view's controls while the tree is built. The main tab comes
    /// first because OnActivated selects index 0. The tabs start at -1360 / 2 + 40 = -640, which is
    /// 40 in from the board's left edge.
    /// </summary>
    [Template(TaskUIController.ASSET_TASK_WINDOW, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Window<TaskView>(Text.Key("Task_Window_Header"), (1480, 930), view => Ui.Full("Tasks",
        view.BuildDay().At(0, 300),
        Kit.Tabs(out view.taskTabContainer,
            Kit.Tab(new TaskViewTab(TaskType.MAIN_TASK), "MainTab", "Icon_Task_Story", Text.Key("Task_Tab_Main")),
            TutorialElement.Mark(Kit.Tab(view.sideTaskTab, "SideTab", "Icon_Task_Side", Text.Key("Task_Tab_Side")), TutorialTargets.TaskSideTab))
            .Pivoted(Anchor.BottomLeft).At(-BoardWidth / 2 + 40, 118),
        Kit.Body("", 32, 480, 60).Named("Count").Aligned(Anchor.Right).At(BoardWidth / 2 - 270, 156).As(out view.taskCountText),
        view.BuildBoard().At(0, -138),
        InfoWindow.Button(out view.helpButton).At(Anchor.TopRight, -98, 58)));

    /// <summary>
    /// The last day's text starts hidden and the progress visible, the same state as
    /// SetDayProgressShown(true) gives.
    /// </summary>
    SceneObject BuildDay() => Kit.Well(BoardWidth, 150).Named("Day").With(
        Ui.Image("Kit_Round_Blue", 136).At(Anchor.Left, 88).With(Ui.Image(null, 150, 150).At(0, 12).As(out playerIconImageComponent)),
        Ui.Image("Task_Calendar").At(Anchor.Left, 244, 2).With(
            Kit.Title(Text.Key("General_Day_Header"), 26, 100, 34, Hue.Red).At(0, 31),
            Kit.Body("", 58, 100, 70).Named("Number").At(0, -20).As(out currentDayText)),
        Ui.Box("Progress").At(140, 0).As(out dayProgress).With(
            Kit.Body(Text.Key("Task_Day_Desc"), 28, 760, 40).At(30, 40),
            MilestoneProgressionView.Build(out milestoneProgressionBar, 820).At(40, -16)),
        Kit.Body(Text.Key("Task_Day_Last"), 36, 940, 120).At(150, 0).Hidden().As(out lastDayText));

    /// <summary>
    /// Four cards of 304 take 1216 of the scroll view's 1320, which leaves 104 for the gaps; a
    /// wider card or a longer row must still fit.
    /// </summary>
    SceneObject BuildBoard() => Ui.Image("Task_Board").Named("Board").With(
        Ui.Box("Keepsakes").As(out keepsakes).With(Ui.Image("Task_Postcard").At(-486, 10), Ui.Image("Task_Keepsakes").At(486, 0)),
        Kit.ScrollView(out taskScrollRect, Axis.Vertical, BoardWidth - 40, BoardHeight - 36,
            Ui.Grid(CardsInARow, TaskItemView.CardSize, new Vector2(16)).Tune<GridLayout>(grid => grid.Padding = new Insets(0, 14)).As(out taskItemContainer)),
        Kit.Card(600, 420).Named("Empty").PoppingIn().As(out taskEmptyContainer).With(Ui.Column(10,
            Ui.Box("Lami", 160, 160).With(Kit.Sparkles(420, 160), Ui.Image("Icon_Lami", 160).Bobbing()),
            Kit.Body("", 38, 520, 100).As(out taskEmptyDisplayText),
            TutorialElement.Mark(
                Kit.GreenButton(Text.Key("General_Collections_Header"), out collectionsButton, 360, 96).Named("Collections"),
                TutorialTargets.TaskGoToCollections)).At(0, 4)));
}
