/*
 * Keeps a case-insensitive index of the skeleton's motions, so that a requested id either joins
 * the track's queue at once or waits in a field. On waking, the base class fills the index first
 * and then plays the waiting id through SetAnimation. That order matters: with the index still
 * empty, the id would only be put back to waiting.
 */
namespace Quenby;

/// <summary>A character or tool that is drawn inside a window.</summary>
public sealed class BaseUISkeletonUnit : BaseSkeletonUnit
{
    const float QueueDelay = 0.1f;

    public SkeletonRenderer skeletonGraphic = null!;

    readonly Dictionary<string, Motion> animationStateNames = new(StringComparer.OrdinalIgnoreCase);
    string? initialAnimationStateName;

    protected override Skeleton? unitSkeleton => skeletonGraphic.Skeleton;

    public override void SetAnimation(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        if (animationStateNames.TryGetValue(id, out var motion))
            unitSkeleton?.Track().Enqueue(motion, loop: true, QueueDelay);
        else
            initialAnimationStateName = id;
    }

    public void SetNewSkeletonData(SkeletonData? data, string skinName)
    {
        skeletonGraphic.Show(data, skinName);
        LoadAnimationStateNames();
    }

    protected override void LoadAnimationStateNames()
    {
        // The motions belong to the skeleton shown now, so entries of the previous one must go
        // first. TryAdd keeps the first of two names that differ only in case.
        animationStateNames.Clear();
        foreach (var motion in unitSkeleton?.Data.Motions ?? [])
            animationStateNames.TryAdd(motion.Name, motion);
    }

    protected override void ProcessQueuedAnimationWhenInitialized()
    {
        SetAnimation(initialAnimationStateName);
        initialAnimationStateName = nameof(AIAnimationId.CHECKING);
    }
}
