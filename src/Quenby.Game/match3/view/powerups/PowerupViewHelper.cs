namespace Match3;

/// <summary>Passes the events of a power-up's clips on to the callbacks that its view was last given.</summary>
public class PowerupViewHelper : Component
{
    Action? OnAnimationCompletedCallback, FullViewReset;

    public void RegisterCallbacks(Action? OnAnimationCompletedCallback) => this.OnAnimationCompletedCallback = OnAnimationCompletedCallback;

    public void RegisterFullResetCallback(Action? FullViewReset) => this.FullViewReset = FullViewReset;

    public virtual void OnActivationCompleted() => OnAnimationCompletedCallback?.Invoke();

    public void OnBoosterAppeared() => OnAnimationCompletedCallback?.Invoke();

    public void OnDestroyedCompleted() => OnAnimationCompletedCallback?.Invoke();

    public virtual void OnDestroyResetFully() => FullViewReset?.Invoke();
}

/// <summary>A shark is reset by the clock, once both halves have swum out of sight.</summary>
public sealed class PowerupViewSharkHelper : PowerupViewHelper
{
    const float SwimTime = 1;

    public override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        Tween.After(SwimTime, OnDestroyResetFully).Of(this);
    }
}
