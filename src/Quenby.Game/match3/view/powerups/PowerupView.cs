/*
 * Starts a power-up's clips and passes their reports back to the caller. Methods that report store
 * the callbacks in the helper first and set the trigger afterwards, since clip events look up the
 * callback when they fire. The kinds build their activations from ReportTo, PlayAboveBoard and,
 * where the clock decides and not the clip, ReportActivationAfter.
 */
namespace Match3;

/// <summary>A power-up on the board. Its clips report to <see cref="powerupViewHelp"/>, which holds the model's callbacks.</summary>
public abstract class PowerupView : EntityView, IPowerupView
{
    /// <summary>
    /// Set by Rig during the build. Swapping it later would cut the finished clips off from newly
    /// registered callbacks.
    /// </summary>
    public PowerupViewHelper powerupViewHelp = null!;

    public void AnimateAppear() => Flourish("appear");

    public void AnimatePreLami() => Flourish("prelami");

    public void AnimateHideView() => animator.SetTrigger("hide");

    public void AnimateShowView() => animator.SetTrigger("show");

    /// <summary>Reports nothing: each kind arranges its own report.</summary>
    public virtual void AnimateActivate(Action? OnActivationCompleted) => PlayAboveBoard("activate");

    public override void AnimateCombine(Vector2 targetPosition, Action? OnCombineCompleted) =>
        SlideToCombine(targetPosition, OnCombineCompleted);

    public override void AnimateDestroy(Vector2 targetPosition, Action? OnDestroyCompleted)
    {
        // The destroy clips of Lami and the lion end in the full reset, so the callback goes
        // there. Sharks override this method because theirs ends in the completion callback.
        powerupViewHelp.RegisterFullResetCallback(OnDestroyCompleted);
        base.AnimateDestroy(targetPosition, OnDestroyCompleted);
    }

    public void AnimateBoosterAppear(Action? OnBoosterAppearComplete)
    {
        // This slot is shared with the activation callback, so the one registered last is the one
        // called.
        powerupViewHelp.RegisterCallbacks(OnBoosterAppearComplete);
        animator.SetTrigger("booster");
    }

    protected void ReportTo(Action? onActivationCompleted, Action? resetView)
    {
        powerupViewHelp.RegisterCallbacks(onActivationCompleted);
        powerupViewHelp.RegisterFullResetCallback(resetView);
    }

    protected void ReportActivationAfter(float seconds) => Tween.After(seconds, powerupViewHelp.OnActivationCompleted).Of(this);

    protected void PlayAboveBoard(string? trigger)
    {
        ChangeSortingLayer(ComponentConfig.SORTING_LAYER_VFX);
        // Null raises the view and leaves its current clip running, as in a lion combo with
        // neither a shark nor a lion.
        if (trigger is not null) animator.SetTrigger(trigger);
    }
}
