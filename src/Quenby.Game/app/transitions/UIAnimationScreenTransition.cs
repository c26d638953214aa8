/*
 * Starts a clip and reports back once its length has passed. Animate first finishes whatever was
 * running, so a replaced animation still gets its callback, before the new clip starts. A target
 * without a ClipPlayer gets the callback at once.
 */
namespace Quenby;

/// <summary>Plays one clip of the target's <see cref="ClipPlayer"/>, forwards or backwards.</summary>
public sealed class UIAnimationScreenTransition(string clip) : UITransitionBase
{
    public bool playReverse;

    Action? previousCallbackWhenFinished;

    public override void Animate(SceneObject target, Action? callWhenFinished = null)
    {
        FinishPrevious();
        if (target.Get<ClipPlayer>() is not { } player)
        {
            Log.Error("No Animation component in " + target.Name);
            callWhenFinished?.Invoke();
            return;
        }
        previousCallbackWhenFinished = callWhenFinished;
        StartRoutine(Play(player));
    }

    IEnumerator Play(ClipPlayer player)
    {
        player.Play(clip, playReverse ? -1 : 1);
        yield return Wait.Seconds(player[clip].Length);
        FinishPrevious();
    }

    void FinishPrevious()
    {
        // Cleared before it is invoked, so a callback that calls Animate again is not run twice.
        var callback = previousCallbackWhenFinished;
        previousCallbackWhenFinished = null;
        StopAllRoutines();
        callback?.Invoke();
    }
}
