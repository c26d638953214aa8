namespace Quenby;

/// <summary>A progress bar with claimable markers, in ascending order. Each bar decides what a claim pays.</summary>
public abstract class MilestoneProgressionBaseController : BaseController
{
    protected List<Milestone> milestones = [];
    protected int currentProgress;

    MilestoneProgressionUIController? milestoneProgressionUIController;

    /// <summary>A bar that is given two milestones of one value stays empty.</summary>
    protected MilestoneProgressionBaseController(MilestoneProgressionView milestoneProgressionView, List<Milestone> milestones)
    {
        if (milestones.DistinctBy(milestone => milestone.Value).Count() != milestones.Count)
        {
            Log.Error("Duplicated milestones found.");
            return;
        }
        this.milestones = milestones;
        milestoneProgressionUIController = new MilestoneProgressionUIController(this, milestoneProgressionView);
    }

    /// <summary>The marker at this index was tapped, reached or not.</summary>
    public abstract void ClaimMilestoneReward(int index);

    public void UpdateCurrentProgress(int currentProgress)
    {
        this.currentProgress = currentProgress;
        if (milestones is [.., { Value: > 0 and var full }])
            milestoneProgressionUIController?.DisplayProgressBar((int)((float)currentProgress / full * 100), currentProgress, full);
        ReloadMilestones();
    }

    /// <summary>Shows the milestone as claimed.</summary>
    public void RemoveMilestone(int index)
    {
        var old = milestones[index];
        milestones[index] = new Milestone(old.Value, true, old.IfIsCollectionMilestone, old.DefaultIconId, old.OpenedId, false)
        {
            MilestoneObject = old.MilestoneObject,
        };
        ReloadMilestones();
    }

    public void ReloadMilestones()
    {
        milestoneProgressionUIController?.ClearAllMilestones();
        milestoneProgressionUIController?.InsertMilestones(currentProgress, milestones);
    }

    /// <summary>Shown at the next update of the progress.</summary>
    public void SetMilestones(List<Milestone> replacements) => milestones = replacements;

    /// <summary>The callback is given every marker that is ready to be claimed, each time it is placed.</summary>
    public void SetUpdateSortingOrderOfTutorialElement(Action<SceneObject>? callback) =>
        milestoneProgressionUIController?.updateSortingOrderOfTutorialElementAction = callback;

    public override void DisplayUI() { }

    public override void CloseUI() => milestoneProgressionUIController?.ClearAllMilestones();

    public override void Dispose()
    {
        Disposed = true;
        milestoneProgressionUIController?.Dispose();
        milestoneProgressionUIController = null;
    }
}
