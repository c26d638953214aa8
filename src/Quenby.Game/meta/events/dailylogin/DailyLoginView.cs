namespace Quenby;

/// <summary>The calendar: the month's bar above six small pages and a large one.</summary>
public sealed class DailyLoginView : BaseUIWindow
{
    const float Gap = 22;

    static readonly Vector2 PageSize = new(316, 286);

    public Action? OnCollectedAnimationCompleteAction;

    readonly DailyLoginItemView[] dailyLoginItemViews = new DailyLoginItemView[DailyLoginController.MAX_DAYS_IN_A_WEEK];
    MilestoneProgressionView progressBar = null!;
    bool stamping;

    public static SceneObject Build() => Kit.Window<DailyLoginView>(Text.Key("DailyLogin_Header"), (1540, 950), view =>
    {
        var days = view.dailyLoginItemViews;
        var week = Ui.Grid(3, PageSize, new Vector2(Gap));
        for (var i = 0; i < days.Length - 1; i++)
            week.With(DailyLoginItemView.Build(PageSize, isFinale: false, out days[i]));
        return Ui.Column(24,
            Kit.Well(1400, 176).With(
                Ui.Image("DailyLoginEventIcon", 140).At(Anchor.Left, 100),
                MilestoneProgressionView.Build(out view.progressBar, 1000).At(104, 8)),
            Ui.Row(Gap, week, DailyLoginItemView.Build(new Vector2(384, 2 * PageSize.Y + Gap), isFinale: true, out days[^1])));
    });

    public MilestoneProgressionView GetProgressBar() => progressBar;

    public void InitializeDailyLoginItemsView(string dayLabel, List<SceneObject[]> iconsByDay, int lastClaimedDay)
    {
        HoldCloseWhileStamping(false);
        for (var day = 1; day <= dailyLoginItemViews.Length; day++)
        {
            if (day > iconsByDay.Count)
                Log.Error($"Something went wrong with initialize daily login items on Day {day}!");
            else
            {
                dailyLoginItemViews[day - 1].InitializeDayItem(
                    Localization.Format(dayLabel, day), iconsByDay[day - 1], lastClaimedDay == day, lastClaimedDay >= day, OnCollectedAnimationComplete);
            }
        }
    }

    public void ClaimCurrentLoginItem(int dayIndex)
    {
        HoldCloseWhileStamping(true);
        foreach (var (index, day) in dailyLoginItemViews.Index())
            day.SetSelectedContainerActiveStatus(index == dayIndex);
        dailyLoginItemViews[dayIndex].OnCollectReward();
    }

    public override void OnCloseButtonClicked()
    {
        if (!stamping)
            base.OnCloseButtonClicked();
    }

    /// <summary>
    /// The day's rewards come up over the calendar as its stamp lands, and would take a click that was on its way to the
    /// cross; so the calendar offers no way to close it until then, and its cross comes back once those rewards are seen.
    /// </summary>
    void HoldCloseWhileStamping(bool held)
    {
        stamping = held;
        SetClosable(!held);
    }

    void OnCollectedAnimationComplete()
    {
        HoldCloseWhileStamping(false);
        OnCollectedAnimationCompleteAction?.Invoke();
    }
}
