/*
 * Turns hit points into looks, either at once through Init or by a trigger whose clip calls
 * ShowStage partway through, so the look changes only after the animation has begun.
 */
namespace Match3;

/// <summary>An element with one look for each hit point. Stage 0 shows nothing.</summary>
public abstract class StagedElementView : EntityView, IStagedElementView
{
    public abstract int StageCount { get; }

    public void Init(int hp)
    {
        if (hp < 1 || hp > StageCount)
        {
            OnInvalidHp(hp);
            return;
        }
        animator.Enabled = false;
        ShowStage(hp);
    }

    /// <summary>
    /// Takes the count before the hit, whereas AnimateHpIncrease takes the count after the gain.
    /// The callback must be stored before the trigger, since the clip's end invokes it.
    /// </summary>
    public void AnimateHpDecrease(int currentHp, Action? onViewDestroyCompleted)
    {
        OnAnimationCompleteCallback = onViewDestroyCompleted;
        Play("down", currentHp);
    }

    public void AnimateHpIncrease(int currentHp) => Play("up", currentHp);

    public abstract void ShowStage(int hp);

    protected virtual void OnInvalidHp(int hp) => Log.Error($"hp is invalid {hp}");

    void Play(string change, int hp)
    {
        animator.Enabled = true;
        animator.SetTrigger(change + hp);
    }
}

/// <summary>A staged element that swaps its one sprite.</summary>
public abstract class SpriteStagedElementView : StagedElementView
{
    public Sprite?[] sprites = [];

    public override int StageCount => sprites.Length;

    /// <summary>
    /// Hit point 1 uses index 0. The upper bound is kept by the callers: Init rejects counts above
    /// StageCount, and the clips stop at it.
    /// </summary>
    public override void ShowStage(int hp) => sprite.Sprite = hp > 0 ? sprites[hp - 1] : null;
}
