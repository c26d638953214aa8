namespace Quenby;

/// <summary>A feature that its scene manager opens by id. Without a manager, every forwarded request is ignored.</summary>
public abstract class FeatureController(SceneManager? manager) : BaseController
{
    protected readonly SceneManager? manager = manager;
    protected long lastOpenedUnixTimeStamp;
    /// <summary>What the feature listens to; its <see cref="Dispose"/> lets go of it, so a subclass need not.</summary>
    protected readonly Subscriptions subscriptions = new();

    public abstract string FeatureId { get; }
    public abstract bool IsReady { get; }

    public override void Dispose()
    {
        Disposed = true;
        subscriptions.Clear();
    }

    public void AddWindowToCanvasHandler(SceneObject window) => manager?.AddWindowToCanvasHandler(window);

    public void DisplayViewHandler(string id) => manager?.DisplayViewHandler(id);

    public void DisplayViewHandler(string id, FeatureEntryMethod featureEntryMethod) => manager?.DisplayViewHandler(id, featureEntryMethod);

    public void UpdateFeatureTimeSpentAction(FeatureEntryMethod featureType) =>
        PlayerAnalyticsDataUtils.IncrementFeatureTimeSpentFromFeatureType(
            featureType, (int)(TimerHelper.CurrentUnixTime() - lastOpenedUnixTimeStamp));

    public void UpdateTopHUDStateHandler(WindowState windowState)
    {
        if (!Disposed)
            manager?.UpdateTopHUDWindowStateHandler(windowState);
    }

    public List<RewardsPopupItemInfo> GetRewardsPopupItemInfos(List<RewardItemInfo> rewardItemInfos) =>
        GameItemInfoHelper.GetRewardsPopupItemInfos(rewardItemInfos);
}
