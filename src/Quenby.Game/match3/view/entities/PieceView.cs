namespace Match3;

/// <summary>A coloured piece.</summary>
public sealed partial class PieceView : EntityView, IPieceView
{
    public void Burst()
    {
        if (ParentEntity is PieceEntity piece) Emit(EffectRecipes.PieceBursts[piece.Color]);
    }

    /// <summary>Until it first rests, the piece is hidden wherever it is still outside its spawn point.</summary>
    public void EnterFromBehindFrame() => sprite.MaskMode = MaskMode.Outside;

    public override void AnimateDestroy(Vector2 targetPosition, Action? OnDestroyCompleted)
    {
        base.AnimateDestroy(targetPosition, OnDestroyCompleted);
        OnAnimationCompleteCallback = OnDestroyCompleted;
    }

    public override void AnimateBoosterDestroy(Action? boosterPowerupAppearCallback)
    {
        OnAnimationCompleteCallback = boosterPowerupAppearCallback;
        animator.SetTrigger("booster");
    }

    public void AnimateBoosterDestroyComplete() => OnAnimationCompleteCallback?.Invoke();

    public void AnimatePreLami() => Flourish("prelami");
}
