/*
 * Draws one board piece, reads presses on it and plays its removal. InitializePiece readies a view
 * for its cell. OnPress and OnRelease then measure each gesture, and CountClick and Swipe raise
 * the events for a tap, a double click or a swipe. RemovePiece plays the destroy animation, puts
 * the object back in the pool and runs the caller's callbacks, after which the same view may be
 * initialised for another cell.
 */
namespace Quenby.Match3;

/// <summary>Gives an animator its states, which move the given icon.</summary>
public delegate void AnimatorController(Animator animator, SceneObject icon);

public sealed class PieceDestroyAnimComplete : PlayThroughCallbacks<PieceDestroyAnimComplete>;

public sealed class PiecePreDestroyAnimComplete : PlayThroughCallbacks<PiecePreDestroyAnimComplete>;

/// <summary>Shows one piece, turns presses on it into taps and swipes, and returns itself to the pool when destroyed.</summary>
public sealed class PieceView : BoardItemView
{
    public const string TileTag = "Tile", PowerUpTag = "Powerup";

    /// <summary>
    /// Four legs go out, back, out and back, so the piece ends where it started after 4 * 0.25 = 1
    /// second.
    /// </summary>
    const float BobDistance = 0.1f, BobTime = 0.25f;
    const int BobLegs = 4;

    public SpriteRenderer? eventPieceIcon;
    /// <summary>
    /// Must be set before the piece wakes, as OnWake builds the animator from it.
    /// </summary>
    public AnimatorController originalAnimatorController = null!;
    public float doubleClickIntervalTime = 0.5f;
    public float swipeMinThreshold = 0.5f;

    AnimatorController? animatorController;
    int clicks;
    /// <summary>
    /// Time of the first release in a series of clicks.
    /// </summary>
    double lastClickedTime = -1;

    public enum PieceState { PRELOAD, LOADED, IDLE, TIP, FALLING, STOP, PRE_DESTROY, DESTROY }

    /// <summary>Every event gives the row, then the column.</summary>
    public event Action<int, int>? OnPowerUpTriggered, OnPieceSelected, OnPieceDoubleClicked;
    public event Action<int, int, Vector3>? OnPieceSwap;

    /// <summary>Playing its destroy animation. The component itself lives on in the pool.</summary>
    public new bool IsDestroyed => currentPieceState == PieceState.DESTROY;

    public void InitializePiece(int row, int col, Sprite? sprite, Vector3 parentPosition, AnimatorController? animatorOverrideController)
    {
        Place(row, col, sprite, parentPosition);
        (clicks, lastClickedTime) = (0, 0);
        if (animatorOverrideController is not null)
            SetAnimatorController(animatorOverrideController);
    }

    public Animator GetPieceAnimator() => animator;

    public void SetAnimatorController(AnimatorController animController)
    {
        // The same controller is not applied twice, so a running animation is not cut off by
        // clearing the animator.
        if (animController == animatorController)
            return;

        animator.Clear();
        animatorController = animController;
        animController(animator, icon.Object);
    }

    public Tween BobToDirection(Vector3 directionToBounceTo) =>
        StartMove(() => Tween.Move(Object, Object.LocalPosition + directionToBounceTo * BobDistance, BobTime).Looped(BobLegs, yoyo: true));

    public void PlayTipAnim(Vector3 directionToBounceTo)
    {
        if (directionToBounceTo != Vector3.Zero)
            BobToDirection(directionToBounceTo);
        animator.SetTrigger(directionToBounceTo == Vector3.Zero ? "tip" : "tipMove");
    }

    /// <summary>
    /// The threshold itself still counts as a tap: at 0.5, a move of exactly 0.5 is no swipe.
    /// </summary>
    public bool IfCanBeDragged(Vector3 deltaPos) => deltaPos.Length() > swipeMinThreshold;

    public void RemovePiece(List<Action?>? callbacks, float delayRemoval)
    {
        // An inactive object cannot run a routine, so the callbacks run at once and whoever waits
        // for them can go on.
        if (Object.ActiveInHierarchy)
            StartRoutine(RemovePieceRoutine(callbacks, delayRemoval));
        else
            RunAll(callbacks);
    }

    public override void OnPress(PointerEvent pointer)
    {
        // Starts a new series when the first click is too old.
        if (Clock.Time - lastClickedTime > doubleClickIntervalTime)
            clicks = 0;
        base.OnPress(pointer);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        var delta = (pointer.WorldPosition - touchPos) with { Z = 0 };
        CountClick(ifSwiped: IfCanBeDragged(delta));
        if (IfCanBeDragged(delta))
            Swipe(delta);
    }

    protected override void OnWake()
    {
        SetAnimatorController(originalAnimatorController);
        PauseAnimations();
        eventPieceIcon?.Object.SetActive(false);
        var sensor = Object.Require<TriggerSensor>();
        Listening.On<Action<string>>(OnTriggerEntered, h => sensor.Entered += h, h => sensor.Entered -= h);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // A pooled view loses its override and any scale or turn left by an animation, so the next
        // use starts from the defaults.
        SetAnimatorController(originalAnimatorController);
        (icon.Object.LocalScale, icon.Object.Rotation) = (Vector2.One, 0);
    }

    static void RunAll(List<Action?>? callbacks) => callbacks?.ForEach(callback => callback?.Invoke());

    void CountClick(bool ifSwiped)
    {
        // With an interval of 0.5, releases at 10.0 and 10.3 give a tap and then a double click.
        // If the second press comes at 10.6 instead, OnPress has already cleared the count and its
        // release is a new tap. If it comes at 10.4 and is released at 10.6, the count is cleared
        // and no click event is raised.
        var (earlierClicks, sinceFirstClick) = (clicks++, Clock.Time - lastClickedTime);
        if (earlierClicks == 0)
        {
            lastClickedTime = Clock.Time;
            if (ifSwiped)
                return;

            OnPieceSelected?.Invoke(Row, Col);
            ifDragged = false;
        }
        else if (earlierClicks == 1 && sinceFirstClick < doubleClickIntervalTime)
        {
            (clicks, lastClickedTime) = (0, 0);
            OnPieceDoubleClicked?.Invoke(Row, Col);
        }
        else if (sinceFirstClick > doubleClickIntervalTime)
        {
            clicks = 0;
        }
    }

    void Swipe(Vector3 delta)
    {
        var reach = Vector3.Abs(delta);
        // An exact diagonal has no main axis and is dropped.
        if (reach.X == reach.Y)
        {
            ifDragged = false;
            return;
        }

        Log.Info("On Piece attempt swapped ");
        // The longer axis wins and keeps only its sign: (0.7, -0.2, 0) gives (1, 0, 0), and (0.1,
        // -0.6, 0) gives (0, -1, 0).
        OnPieceSwap?.Invoke(Row, Col, reach.X > reach.Y ? new Vector3(Math.Sign(delta.X), 0, 0) : new Vector3(0, Math.Sign(delta.Y), 0));
    }

    /// <summary>A new piece wakes up when it reaches its first tile.</summary>
    void OnTriggerEntered(string tag)
    {
        if (tag == TileTag && currentPieceState == PieceState.LOADED)
            UpdatePieceState(PieceState.IDLE);
        else if (tag == PowerUpTag)
            OnPowerUpTriggered?.Invoke(Row, Col);
    }

    IEnumerator RemovePieceRoutine(List<Action?>? callbacks, float delayRemoval)
    {
        if (delayRemoval > 0)
            yield return Wait.Seconds(delayRemoval);

        animator.GetBehaviour<PieceDestroyAnimComplete>()!.OnStart(() => ifDragged = true).OnComplete(() =>
        {
            // Leaves DESTROY before going back to the pool, so IsDestroyed is false on the next
            // use.
            UpdatePieceState(PieceState.IDLE);
            Object.GetInParents<ObjectPooler>()!.PutBack(Object);
            RunAll(callbacks);
            ifDragged = false;
            (OnPieceSwap, OnPieceSelected, OnPieceDoubleClicked) = (null, null, null);
        });

        // On a slow frame a piece can land without ever being seen to enter a tile, and would still be paused.
        ResumeAnimations();
        // Set last, because the callbacks above must be in place before the animation starts.
        UpdatePieceState(PieceState.DESTROY);
    }
}
