/*
 * Plays looping animations, requested by name, on a character's skeleton. LoadAnimationStateNames
 * indexes the skeleton's motions by AIAnimationId, and SetAnimation looks requests up there. A
 * request with no indexed motion is remembered, and ProcessQueuedAnimationWhenInitialized asks for
 * it again, so the index has to be filled before that call.
 */
namespace Quenby;

/// <summary>A character that walks about the restaurants.</summary>
public sealed class BaseAISkeletonUnit : BaseSkeletonUnit
{
    public SkeletonRenderer skeletonAnimation = null!;
    public SceneObject topHudContainer = null!;
    public SceneObject skeletonContainer = null!;

    /// <summary>How far in front of its feet the character sorts.</summary>
    public float skeletonOffset = 1;

    readonly Dictionary<AIAnimationId, Motion> animationStateNames = [];
    /// <summary>
    /// Holds the latest request that found no motion; AI_BOOK is used when none was made before
    /// initialization.
    /// </summary>
    AIAnimationId initialAnimationStateName = AIAnimationId.AI_BOOK;

    protected override Skeleton? unitSkeleton => skeletonAnimation.Skeleton;

    public override void SetAnimation(string? id)
    {
        if (!Enum.TryParse<AIAnimationId>(id, ignoreCase: true, out var animation))
            Log.Warning($"\"{id}\" is not a character animation.");
        else if (animationStateNames.TryGetValue(animation, out var motion))
            unitSkeleton?.Track().Play(motion, loop: true);
        else
            initialAnimationStateName = animation;
    }

    public void SetSkeletonObjectActive() => skeletonAnimation.Object.SetActive(true);

    public SceneObject GetTopHudContainerObject() => topHudContainer;

    protected override void OnWake()
    {
        base.OnWake();
        // The shift and the container move by the same amount in opposite directions, so change
        // them together. The offset is read only here.
        skeletonAnimation.Shift += new Vector2(0, skeletonOffset);
        skeletonContainer.LocalPosition -= new Vector3(0, skeletonOffset, 0);
    }

    protected override void LoadAnimationStateNames()
    {
        foreach (var motion in unitSkeleton?.Data.Motions ?? [])
        {
            // Motions whose names match no id are skipped. Case is ignored, so names differing
            // only in case share an id and the first one is kept.
            if (Enum.TryParse<AIAnimationId>(motion.Name, ignoreCase: true, out var id))
                animationStateNames.TryAdd(id, motion);
        }
    }

    protected override void ProcessQueuedAnimationWhenInitialized()
    {
        SetAnimation(initialAnimationStateName);
        // Reset only after the request above has read the field.
        initialAnimationStateName = AIAnimationId.CHECKING;
    }
}
