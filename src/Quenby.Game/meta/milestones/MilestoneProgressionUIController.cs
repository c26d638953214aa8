/*
 * Puts a bar's milestones on screen by borrowing MilestoneView markers from a shared pool and
 * returning them. The owning controller redraws by calling ClearAllMilestones and then
 * InsertMilestones. Each milestone holds its marker in MilestoneObject, which is how the marker is
 * found again for its return. Taps go from the marker to the owner's ClaimMilestoneReward with the
 * milestone's index.
 */
namespace Quenby;

/// <summary>Draws a milestone bar with markers from a pool that all bars share.</summary>
public sealed class MilestoneProgressionUIController : BaseUIController
{
    public const string ASSET_MILESTONE = "Milestone";

    const int InitialPoolSize = 1;

    // Six to a bar, and the daily gift's bar may open over another.
    const int MaxPoolSize = 12;

    public Action<SceneObject>? updateSortingOrderOfTutorialElementAction;

    readonly Action<int> onClaimMilestoneReward;
    readonly MilestoneProgressionView milestoneProgressionView;
    /// <summary>
    /// The list drawn last, kept because the owner may switch to another list before the old
    /// markers are returned.
    /// </summary>
    List<Milestone> milestones = [];

    public MilestoneProgressionUIController(MilestoneProgressionBaseController controller, MilestoneProgressionView view)
    {
        (onClaimMilestoneReward, milestoneProgressionView) = (controller.ClaimMilestoneReward, view);
        view.SetSliderMinValue(0);
        GetAssets();
    }

    public void DisplayProgressBar(int percent, int currentProgress, int maxSliderValue)
    {
        milestoneProgressionView.SetSliderMaxValue(maxSliderValue);
        milestoneProgressionView.SetSliderValue(currentProgress);
        milestoneProgressionView.SetLeftProgressText($"{percent}%");
    }

    /// <summary>
    /// Clear first: a milestone that still holds a marker would have it overwritten here, and that
    /// marker would not be returned. Values must ascend, as the last one is the full length: 10, 20
    /// and 40 land at 0.25, 0.5 and 1. The divisor is at least 1, so a last value of 0 does not
    /// divide by zero.
    /// </summary>
    public void InsertMilestones(int currentProgress, List<Milestone> shown)
    {
        // Stored before the loop, so that markers already placed are still returned if the pool
        // runs out midway.
        milestones = shown;
        foreach (var (index, milestone) in shown.Index())
        {
            if (PoolManager.Instance.GetObject<MilestoneView>() is not { } marker)
                return;
            milestone.MilestoneObject = marker.Object.Named($"{ASSET_MILESTONE}{index}");
            milestone.RelativePosition = (float)milestone.Value / Math.Max(1, shown[^1].Value);
            marker.SetIndex(index);
            // Set at every insertion, because a marker drops its handler when it is deactivated.
            marker.OnClaimButtonClickedEvent = onClaimMilestoneReward;
            // A claimed milestone that does not stay on the bar still holds a marker, hidden,
            // until the next clear.
            if (milestone is { Claimed: true, IfIsCollectionMilestone: false })
                marker.Object.SetActive(false);
            else
                Place(marker, milestone, isReady: !milestone.Claimed && currentProgress >= milestone.Value);
        }
    }

    public void ClearAllMilestones() => ReturnAssetsToPool();

    public override void Dispose()
    {
        ReturnAssetsToPool();
        base.Dispose();
    }

    protected override void GetAssets()
    {
        // The first bar creates the pool and later bars find it, so the limit of 12 covers them
        // all together.
        if (!PoolManager.Instance.HasPool<MilestoneView>())
            PoolManager.Instance.CreateSceneObjectPool<MilestoneView>(() => GetSceneObjectAsset(ASSET_MILESTONE), InitialPoolSize, MaxPoolSize);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    /// <summary>
    /// Clearing twice, as closing and then disposing does, is harmless: the first pass sets each
    /// MilestoneObject to null. Markers that were already destroyed are skipped.
    /// </summary>
    protected override void ReturnAssetsToPool()
    {
        foreach (var milestone in milestones)
        {
            if (milestone.MilestoneObject.IfAlive() is { } marker)
            {
                // Releases the tutorial's hold before the marker goes back, since its next use may
                // be on another bar.
                TutorialElement.Release(marker);
                PoolManager.Get()?.Return<MilestoneView>(marker);
            }
            milestone.MilestoneObject = null;
        }
    }

    /// <summary>
    /// A pooled marker arrives with the look of its last use, so the button, badge, text and glow
    /// are set in every case, not just when they are on.
    /// </summary>
    void Place(MilestoneView marker, Milestone milestone, bool isReady)
    {
        var showsValue = milestone is { Claimed: false, IfTurnOnBarBacking: true };
        if ((milestone.Claimed ? milestone.OpenedId : milestone.DefaultIconId) is not "" and var icon)
            marker.SetImage(GetSprite(icon));
        marker.SetButtonInteractable(!milestone.Claimed);
        marker.SetBarBackingActiveStatus(showsValue);
        marker.SetTextActiveStatus(showsValue);
        marker.SetText(DisplayHelper.FormatQuantity(milestone.Value));
        marker.SetNotification(isReady);
        milestoneProgressionView.SetMilestone(milestone.RelativePosition, marker.Object);
        // Comes last, so the callback receives a marker that is already in place on the bar.
        if (isReady)
            updateSortingOrderOfTutorialElementAction?.Invoke(marker.Object);
    }
}
