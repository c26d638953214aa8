namespace Match3;

/// <summary>A coloured piece.</summary>
public sealed class PieceView : EntityView
{
    public Color CrumbColor => (ParentEntity as PieceEntity)?.ColorComponent.Color switch
    {
        PieceColor.RED => Color.Hex(0xFF4A40),
        PieceColor.BLUE => Color.Hex(0x5F80FF),
        PieceColor.YELLOW => Color.Hex(0xFFD23C),
        PieceColor.GREEN => Color.Hex(0x62D64A),
        PieceColor.CYAN => Color.Hex(0x4FE6E6),
        PieceColor.PINK => Color.Hex(0xFF85C6),
        _ => Color.White,
    };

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
