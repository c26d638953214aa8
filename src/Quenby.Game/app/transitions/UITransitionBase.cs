namespace Quenby;

/// <summary>Animates a piece of UI in or out.</summary>
public abstract class UITransitionBase : Component
{
    public abstract void Animate(SceneObject target, Action? callWhenFinished = null);
}

/// <summary>A transition made of tweens in real time, with an optional fade.</summary>
public abstract class UITweenScreenTransition : UITransitionBase
{
    /// <summary>What moves when the transition starts itself; its own object by default.</summary>
    public SceneObject? containerTransform;

    public bool isOutAnimation;
    public float duration = 0.5f;
    public bool doFade;
    public float fadeDurationPercent = 0.5f;
    public Ease ease = Ease.Linear;

    protected void PlayIn()
    {
        isOutAnimation = false;
        Animate(containerTransform ?? Object);
    }

    /// <summary>Ends whatever was moving the target, so that the last request wins.</summary>
    protected void Begin(SceneObject target)
    {
        Tween.KillAll(target);
        if (doFade)
            Tween.Fade(target, isOutAnimation ? 0 : 1, duration * fadeDurationPercent);
    }

    protected void EndFade(SceneObject target)
    {
        if (doFade)
            target.Alpha = 1;
    }
}
