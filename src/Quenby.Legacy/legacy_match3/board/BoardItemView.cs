namespace Quenby.Match3;

/// <summary>What the pooled views of pieces and elements share: a sprite, an animator, a cell and one move at a time.</summary>
public abstract class BoardItemView : Component, IPressHandler
{
    public const float Scale = 0.4f;
    public const float Depth = -0.2f;

    public Animator animator = null!;
    public SpriteRenderer icon = null!;

    /// <summary>Busy: held, moving or being destroyed. A press is ignored meanwhile.</summary>
    protected bool ifDragged;
    protected Vector3 touchPos;
    protected PieceState currentPieceState;

    float prevAnimatorSpeed = 1;
    Tween? moveTween;

    public int Col { get; private set; }
    public int Row { get; private set; }
    public Vector2 DropDirection { get; private set; }

    public void SetDropDirection(Vector2 dropDirection) => DropDirection = dropDirection;

    public void SetSprite(Sprite? sprite) => icon.Sprite = sprite;

    public Sprite? GetSprite() => icon.Sprite;

    public void UpdateCoordinates(int row, int col) => (Row, Col) = (row, col);

    public void SetToPosition(Vector3 newPosition) => Object.LocalPosition = newPosition;

    public Tween MoveToPosition(Vector3 newPosition, float durationInSeconds) =>
        StartMove(() => Tween.Move(Object, newPosition, durationInSeconds)
            .OnStart(() => ifDragged = true).OnComplete(() => ifDragged = false));

    public void UpdatePieceState(PieceState pieceState)
    {
        currentPieceState = pieceState == PieceState.STOP ? PieceState.IDLE : pieceState;
        switch (pieceState)
        {
            case PieceState.PRELOAD:
                PauseAnimations();
                break;
            case PieceState.IDLE:
                ResumeAnimations();
                break;
            case PieceState.STOP:
                PlayStopAnim();
                break;
            case PieceState.PRE_DESTROY:
                PlayPreDestroyAnim();
                break;
            case PieceState.DESTROY:
                PlayDestroyAnim();
                break;
        }
    }

    public void PauseAnimations()
    {
        if (animator.Speed != 0)
            prevAnimatorSpeed = animator.Speed;
        animator.Speed = 0;
    }

    public void ResumeAnimations() => animator.Speed = prevAnimatorSpeed;

    public void PlayStopAnim() => animator.SetTrigger("stop");

    public void PlayPreDestroyAnim() => animator.SetTrigger("predestroy");

    public void PlayDestroyAnim() => animator.SetTrigger("destroy");

    public void PlayAppearAnim() => animator.SetTrigger("appear");

    public virtual void OnPress(PointerEvent pointer)
    {
        if (!ifDragged)
            (ifDragged, touchPos) = (true, pointer.WorldPosition);
    }

    public abstract void OnRelease(PointerEvent pointer);

    protected void Place(int row, int col, Sprite? sprite, Vector3 parentPosition)
    {
        UpdateCoordinates(row, col);
        SetSprite(sprite);
        Object.Position = parentPosition + new Vector3(0, 0, Depth);
    }

    /// <summary>The move before jumps to its end, unless it belongs to a sequence.</summary>
    protected Tween StartMove(Func<Tween> move)
    {
        moveTween?.Complete();
        return moveTween = move();
    }

    protected override void OnActivated()
    {
        ifDragged = false;
        Object.LocalScale = new Vector2(Scale);
    }

    // A hint outlasts the destroy animation, and would pull the view back to this cell in its next life.
    protected override void OnDeactivated() => moveTween?.Kill();
}
