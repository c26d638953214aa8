/*
 * Decides what a tap on a chest does: show its rewards while progress falls short, pass the tap to
 * an earlier unpaid chest, or pay. UpdateSetMilestones must run first, since it supplies the set's
 * id and chests and hands the base its milestones in the same order, so that one index serves both
 * lists. Pay records the claim in the player's data, then updates the bar and shows the rewards.
 * During the collection lesson a claim also sets a flag, on which a later UpdateSetMilestones
 * takes a paid chest back.
 */
namespace Quenby;

/// <summary>The chests on a set's bar. Each tap pays one, the earliest first.</summary>
public sealed class CollectionSetMilestoneController : MilestoneProgressionBaseController
{
    readonly SceneManager manager;
    readonly CollectionType collectionType;
    string collectionSetId = "";
    List<CollectionSetMilestone> setMilestones = [];

    public CollectionSetMilestoneController(SceneManager manager, CollectionType collectionType, MilestoneProgressionView view) : base(view, [])
    {
        (this.manager, this.collectionType) = (manager, collectionType);
        SetUpdateSortingOrderOfTutorialElement(chest => TutorialElement.SingleOut(chest, FeatureUnlocked.COLLECTION_SYSTEM));
    }

    /// <summary>The set's chests are shown at the next update of the progress.</summary>
    public void UpdateSetMilestones(CollectionSet set)
    {
        (collectionSetId, setMilestones) = (set.Id, set.Milestones);
        // Comes before the conversion, so a chest set back to PENDING here is passed to the bar as
        // not collected.
        ResetMilestoneRewardsForTutorial();
        SetMilestones(setMilestones.ConvertAll(chest =>
            new Milestone(chest.Milestone, chest.Status == CollectionSetMilestoneState.COLLECTED, false, Milestone.ChestIcon, Milestone.OpenChestIcon, false)));
    }

    public override void ClaimMilestoneReward(int index)
    {
        var chest = setMilestones[index];
        if (chest.Status == CollectionSetMilestoneState.COLLECTED)
            return;
        // The call steps back one chest at a time. With chest 0 collected and 1 and 2 pending, a
        // tap on a reached chest 2 goes to 1, which finds 0 collected and is paid if progress has
        // reached it.
        if (currentProgress < chest.Milestone)
            manager.DisplayPreview(milestones[index], chest.SetRewards);
        else if (index > 0 && setMilestones[index - 1].Status == CollectionSetMilestoneState.PENDING)
            ClaimMilestoneReward(index - 1);
        else
            Pay(index, chest);
    }

    static void HandleClaimForTutorial()
    {
        if (!PlayerDataInfo.IfCanTriggerNextTutorialStep)
            return;
        PlayerDataEvents.CloseTutorialView();
        if (TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM))
            PlayerDataUtils.SetShouldRevertBackMileStoneRewardsForTutorial(true);
    }

    /// <summary>A lesson that was cut short starts over, and needs its chest back.</summary>
    void ResetMilestoneRewardsForTutorial()
    {
        // With the flag set but no chest collected, nothing is deducted and the flag stays set.
        if (!PlayerDataInfo.PlayerTutorialData.ShouldRevertBackMileStoneRewards
            || setMilestones.Find(chest => chest.Status == CollectionSetMilestoneState.COLLECTED) is not { } paid)
            return;
        paid.Status = CollectionSetMilestoneState.PENDING;
        PlayerDataUtils.DeductRewardsFromPlayer(paid.SetRewards);
        // Clearing the flag keeps the next update from deducting the rewards again.
        PlayerDataUtils.SetShouldRevertBackMileStoneRewardsForTutorial(false);
        PlayerDataEvents.PlayerCurrencyChange();
    }

    /// <summary>
    /// Checks nothing itself: ClaimMilestoneReward has already made sure that the chest is reached
    /// and unpaid.
    /// </summary>
    void Pay(int index, CollectionSetMilestone chest)
    {
        PlayerDataUtils.DispatchRewardsToPlayer(chest.SetRewards, "Collection milestone");
        PlayerDataEvents.PlayerCurrencyChange();
        PlayerDataUtils.MarkSetMilestoneAsCollected(collectionType, collectionSetId, chest.Id);
        if (index == 0 && collectionType == CollectionType.RECIPE)
            PlayerDataUtils.UnlockRestaurantTaskFeature(collectionType, collectionSetId, TaskType.SIDE_TASK);
        PlayerDataEvents.OnCollectItem();
        RemoveMilestone(index);
        AudioManager.Play("SFX_Chest");
        manager.DisplayReceived(chest.SetRewards, TutorialProgress.ReportClick);
        HandleClaimForTutorial();
        // The chest is counted from 1, and progress is a percentage of the last milestone: 6 with
        // a last milestone of 8 gives 75.
        PlayerAnalyticsController.LogCollectionMilestoneClaimedEvent(
            collectionType == CollectionType.FURNITURE, collectionSetId, index + 1, (float)currentProgress / milestones[^1].Value * 100);
    }
}
