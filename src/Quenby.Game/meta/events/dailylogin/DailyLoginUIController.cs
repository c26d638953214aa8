namespace Quenby;

/// <summary>Fills the calendar's days with reward icons from the lobby's pool.</summary>
public sealed class DailyLoginUIController : EventWindowUIController
{
    const string ASSET_ICON_TEXT_DISPLAY = "IconTextDisplay2";
    const int UI_ICON_TEXT_INITIAL_POOL_SIZE = 8, UI_ICON_TEXT_MAX_POOL_SIZE = 12;

    public Action? OnViewClosed;

    readonly DailyLoginView dailyLoginView;
    readonly List<IconBottomRightTextDisplayView> iconTextDisplayHolders = [];

    public DailyLoginUIController(FeatureController controller, DailyLoginView view) : base(controller)
    {
        uiWindow = dailyLoginView = view;
        GetAssets();
    }

    public MilestoneProgressionView GetMilestoneProgressBar() => dailyLoginView.GetProgressBar();

    public void InitializeDailyLoginWindow(List<List<RewardsPopupItemInfo>> days, int lastClaimedDay) =>
        dailyLoginView.InitializeDailyLoginItemsView(
            Localization.Get("DailyLogin_Day"), days.ConvertAll(day => day.Select(LendIcon).WhereNotNull().ToArray()), lastClaimedDay);

    public bool IsOpened() => IsUIWindowOpened();

    /// <summary>
    /// Takes down an open calendar so that it can be laid out again. This is not a close: the scene stays for the showing that
    /// follows, and no other popup is let in, so the closed callback is not raised.
    /// </summary>
    public void TakeDownForShowingAgain()
    {
        UnregisterActions();
        ReturnIconBottomRightTextView();
        dailyLoginView.Hide();
    }

    public void ReturnIconBottomRightTextView() => PoolManager.Get()?.ReturnAll(iconTextDisplayHolders);

    public void DisplayDailyLoginWindow()
    {
        DisplayView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    /// <summary>Days count from 1.</summary>
    public void OnClaimCurrentDayItem(int day, Action onCollected)
    {
        dailyLoginView.OnCollectedAnimationCompleteAction = onCollected;
        dailyLoginView.ClaimCurrentLoginItem(day - 1);
    }

    protected override void OnClosed() => OnViewClosed?.Invoke();

    protected override void GetAssets()
    {
        PoolManager.Instance.EnsurePool<IconBottomRightTextDisplayView>(
            () => GetSceneObjectAsset(ASSET_ICON_TEXT_DISPLAY), UI_ICON_TEXT_INITIAL_POOL_SIZE, UI_ICON_TEXT_MAX_POOL_SIZE);
        IsReady = true;
    }

    protected override void RegisterActions() => dailyLoginView.OnCloseDelegate = CloseView;

    protected override void UnregisterActions() => dailyLoginView.OnCloseDelegate = null;

    protected override void ReturnAssetsToPool() => ReturnIconBottomRightTextView();

    [Template(ASSET_ICON_TEXT_DISPLAY, AssetLabels.Lobby)]
    static SceneObject BuildIcon() => EventWidgets.RewardIcon(out _, DailyLoginItemView.IconSize);

    SceneObject? LendIcon(RewardsPopupItemInfo reward)
    {
        if (PoolManager.Instance.GetObject<IconBottomRightTextDisplayView>() is not { } icon)
            return null;
        iconTextDisplayHolders.Add(icon);
        icon.Show(reward, GetSprite(reward.IconId));
        return icon.Object;
    }
}
