namespace Quenby;

/// <summary>Lets the game ask a character for an animation by id, even before the character has woken.</summary>
public abstract class BaseSkeletonUnit : Component
{
    const float MixOutSeconds = 0.1f;

    protected abstract Skeleton? unitSkeleton { get; }

    public string? SkinName => unitSkeleton?.SkinName;

    public string? AnimationName => unitSkeleton?.Track().Current?.Name;

    public abstract void SetAnimation(string? id);

    public void SetAnimation(AIAnimationId id) => SetAnimation(id.ToString());

    public void SetSkeletonSkin(string skinId) => unitSkeleton?.SetSkin(skinId);

    /// <summary>
    /// Plays an animation once and goes back to what was playing; to an unfinished one-shot only without <paramref
    /// name="loopingOnly"/>.
    /// </summary>
    public void InsertAnimation(int trackIndex, string name, bool loopingOnly)
    {
        if (unitSkeleton?.Data.FindMotion(name) is not { } inserted)
            return;

        var track = unitSkeleton.Track(trackIndex);
        var loops = track.Loops;
        var resumed = loops || (!loopingOnly && !track.HasCompleted) ? track.Current : null;
        track.Play(inserted, loop: false);
        track.Enqueue(resumed, loops, mix: resumed == null ? MixOutSeconds : MotionTrack.DefaultMix);
    }

    protected override void OnWake()
    {
        LoadAnimationStateNames();
        ProcessQueuedAnimationWhenInitialized();
    }

    protected abstract void LoadAnimationStateNames();

    protected abstract void ProcessQueuedAnimationWhenInitialized();
}
