namespace Match3;

/// <summary>A tool at work over the board. Its clip starts when it is activated, and reports the impact and the end.</summary>
public abstract class CheatView : Component
{
    public Animator animator = null!;

    Action? OnAnimationActivateHitCallback;

    public bool IsAnimating => Object.ActiveSelf;

    public void Play(Vector2 worldPosition, Action onHit)
    {
        OnAnimationActivateHitCallback = onHit;
        Object.Position = worldPosition.WithZ();
        Object.SetActive(true);
    }

    public virtual void OnActivateHit() => OnAnimationActivateHitCallback?.Invoke();

    public virtual void OnAnimationComplete() => Object.SetActive(false);
}

public sealed class HammerView : CheatView;

public sealed class MicrowaveView : CheatView;

/// <summary>The glove takes hold of a piece, pushes it across and fades as it follows through.</summary>
public sealed class GloveView : CheatView
{
    const float PushTime = 0.6f;
    const float FadeAfter = 0.3f;

    Vector2 targetPosition;
    Action? onFinished;

    public void Aim(Vector2 from, Vector2 to, Action finished)
    {
        var heading = Vector2.Normalize(to - from);
        Object.LocalScale = new Vector2(heading.X > 0.5f ? -1 : 1, 1);
        targetPosition = to + heading;
        onFinished = finished;
    }

    public override void OnActivateHit()
    {
        base.OnActivateHit();
        AnimateToTarget();
    }

    public override void OnAnimationComplete()
    {
        Tween.KillAll(Object);
        base.OnAnimationComplete();
        onFinished?.Invoke();
    }

    void AnimateToTarget()
    {
        animator.SetTrigger("appear");
        Tween.Move(Object, targetPosition.WithZ(), PushTime).Eased(Ease.Linear);
        Tween.After(PushTime * FadeAfter, () => animator.SetTrigger("fade")).RealTime(false).Of(Object);
    }
}
