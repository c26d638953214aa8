/*
 * Copies the name, counts and lock state once, on construction, so later changes to the set show
 * only when new infos are made.
 */
namespace Quenby;

/// <summary>A set as it stood when the shelf was last filled.</summary>
public sealed class CollectionSetUIInfo(CollectionSet set)
{
    public CollectionSet SetData => set;
    public string SetName { get; } = set.LocalizedName();
    public int SetObtainedItemsCount { get; } = set.ObtainedCount();
    public bool IfShowCollectionLocked { get; } = set.State == CollectionSetState.LOCKED;
    public bool HasUnclaimedRewards { get; } = set.ClaimableMilestones().Count > 0;
    /// <summary>
    /// Can be written because the controller clears it after the unlock animation.
    /// </summary>
    public bool IfCollectionJustUnlocked { get; set; } = set.IsNew && !set.IsPlaceholder();

    public string SetCompletionText { get; } = set.IsFull()
        ? Localization.Get("General_Completed_Header")
        : Localization.Format(Localization.Get("General_Progress_Format"), set.ObtainedCount(), set.Items.Count);
}
