namespace Match3;

public partial class EntityView
{
    const float PortalDepth = 0.5f;
    const float CombinePulseScale = 1.2f;
    const float CombinePulseTime = 2 / 15f;

    /// <summary>A move this near its end has arrived, so that a display's jitter cannot add a frame to some cells of a fall.</summary>
    const float ProgressTolerance = 0.025f;

    /// <summary>How eagerly the picture catches up, per second. The lag eases every move in and out.</summary>
    const float FollowRate = 38;
    const float CaughtUpDistance = 0.002f;

    Routine? moveRoutine, bounceRoutine;
    Tween? flight;
    Vector2 shownPosition, heldBack;
    Vector3 restingPosition;
    int moveCount;
    bool startFlight;

    /// <summary>Exactly 1 only once the move has completed; on the frame before that it is a little more.</summary>
    public float MoveCompletionPercentage { get; private set; } = 1;

    /// <summary>A duration of 0 stands for one step of a fall. An inactive view drops the move.</summary>
    public void AnimateMove(Vector2 targetPosition, Action? OnMoveCompleted, float duration = 0) =>
        StartMove(Slide(LocalTarget(targetPosition), OrOneStep(duration)), OnMoveCompleted);

    public void AnimatePortalTo(Vector2 targetPosition, Vector2 direction, Vector2 lastParentDirection, Action? OnMoveCompleted,
        float duration = 0) =>
        StartMove(PassPortal(LocalTarget(targetPosition), direction, lastParentDirection, OrOneStep(duration) / 2), OnMoveCompleted);

    public void AnimateSwap(Vector2 targetPosition, Action<bool> onSwapCompleted, bool isGlove = false) =>
        AnimateMove(targetPosition, () => onSwapCompleted(false), isGlove ? ComponentConfig.SWAP_SPEED_GLOVE : ComponentConfig.SwapSpeed);

    public void AnimateSwapReverse(Vector2 targetPosition, Action<bool> onSwapCompleted) =>
        AnimateMove(targetPosition, () => onSwapCompleted(true), ComponentConfig.ReverseSwapSpeed);

    /// <summary>Merges into a forming power-up, or bursts in place when it already stands there.</summary>
    public virtual void AnimateCombine(Vector2 targetPosition, Action? OnCombineCompleted)
    {
        // Mid-bounce, a neighbour of the target would count as standing on it.
        SettleBounce();
        var distance = Vector3.Abs(BoardSpace.ToLocal(targetPosition) - Object.LocalPosition);
        if (distance is { X: < 1, Y: < 1 })
        {
            AnimateDestroy(targetPosition, OnCombineCompleted);
            return;
        }
        StartRoutine(Pulse());
        SlideToCombine(targetPosition, OnCombineCompleted);
    }

    /// <summary>The further it fell, the deeper it dips.</summary>
    public void AnimateEndBounce(Vector2 direction)
    {
        if (moveCount < 1 || moveRoutine is not null || !IsIdling || !Object.ActiveInHierarchy) return;

        SettleBounce();
        bounceRoutine = StartRoutine(Bounce(direction.WithZ() * (moveCount * -ComponentConfig.BouncePowerFactor)));
        moveCount = 0;
        Flourish("land");
    }

    /// <summary>Flies to a point of the world once the "fly" clip gives the word.</summary>
    public void AnimateFlyTo(Vector3 position, Action? OnFlightCompleted, Action? OnFlightStart)
    {
        SettleBounce();
        startFlight = false;
        OnAnimationCompleteCallback = OnFlightStart;
        animator.SetTrigger("fly");
        StartRoutine(Fly(position, OnFlightCompleted));
    }

    public void StartFlight()
    {
        startFlight = true;
        OnAnimationCompleteCallback?.Invoke();
    }

    /// <summary>Runs beside any other move, and no later move stops it.</summary>
    protected void SlideToCombine(Vector2 targetPosition, Action? onArrived)
    {
        SettleBounce();
        StartRoutine(Complete(Slide(LocalTarget(targetPosition), ComponentConfig.CombineSpeed), onArrived));
    }

    protected override void OnLateTick()
    {
        var position = Object.LocalPosition.XY();
        if (shownPosition == position && follower.Offset == Vector3.Zero) return;

        shownPosition = Vector2.Lerp(position - heldBack, shownPosition, MathF.Exp(-FollowRate * Clock.Delta));
        if (Vector2.Distance(shownPosition, position) < CaughtUpDistance)
        {
            shownPosition = position;
            if (moveRoutine is null) sprite.MaskMode = MaskMode.None;
        }
        follower.Offset = ((shownPosition - position) / RestingScale).WithZ();
    }

    static float OrOneStep(float duration) => duration > 0 ? duration : ComponentConfig.DropDuration;

    /// <summary>The share of a duration that has passed. It steps over 1, which the model reads as "completed".</summary>
    static float ProgressSince(double startTime, float duration)
    {
        var progress = (float)(Clock.Time - startTime) / duration;
        return MathF.Abs(progress - 1) < ProgressTolerance ? 1 + ProgressTolerance : progress;
    }

    Vector3 LocalTarget(Vector2 cell) => BoardSpace.ToLocal(cell, Object.LocalPosition.Z);

    void JumpTo(Vector3 localPosition)
    {
        Object.LocalPosition = localPosition;
        (shownPosition, heldBack) = (localPosition.XY(), Vector2.Zero);
        follower.Offset = Vector3.Zero;
    }

    void StopMotion()
    {
        StopAllRoutines();
        flight?.Kill();
        (moveRoutine, bounceRoutine, flight) = (null, null, null);
        (moveCount, MoveCompletionPercentage, heldBack) = (0, 1, Vector2.Zero);
        Object.LocalScale = new Vector2(RestingScale);
        sprite.MaskMode = MaskMode.None;
    }

    void StartMove(IEnumerator move, Action? onCompleted)
    {
        StopRoutine(moveRoutine);
        StopRoutine(bounceRoutine);
        moveRoutine = null;
        Object.LocalScale = new Vector2(RestingScale);
        if (Object.ActiveInHierarchy) moveRoutine = StartRoutine(Complete(move, onCompleted, isRunningMove: true));
    }

    IEnumerator Complete(IEnumerator move, Action? onCompleted, bool isRunningMove = false)
    {
        while (move.MoveNext()) yield return null;
        moveCount++;
        MoveCompletionPercentage = 1;
        // Cleared first: the callback often starts the next move.
        if (isRunningMove) moveRoutine = null;
        onCompleted?.Invoke();
    }

    IEnumerator Slide(Vector3 target, float duration)
    {
        var (start, startTime) = (Object.LocalPosition, Clock.Time);
        for (var progress = 0f; progress < 1;)
        {
            MoveCompletionPercentage = progress = ProgressSince(startTime, duration);
            Object.LocalPosition = Vector3.Lerp(start, target, MathF.Min(progress, 1));

            // The view waits a frame on its target before the next move. The picture takes that frame too, and so never pauses.
            var paced = MathF.Min((float)(Clock.Time - startTime) / (duration + Clock.Delta), 1);
            heldBack = (Object.LocalPosition - Vector3.Lerp(start, target, paced)).XY();
            yield return null;
        }
        (Object.LocalPosition, heldBack) = (target, Vector2.Zero);
    }

    IEnumerator PassPortal(Vector3 target, Vector2 direction, Vector2 lastParentDirection, float halfTime)
    {
        var start = Object.LocalPosition;
        var entry = start - PortalDepth * lastParentDirection.WithZ();
        var exit = target + PortalDepth * direction.WithZ();
        for (var half = 0; half < 2; half++)
        {
            var (from, to) = half == 0 ? (start, entry) : (exit, target);
            var startTime = Clock.Time;
            for (var progress = 0f; progress < 1;)
            {
                progress = ProgressSince(startTime, halfTime);
                var shown = MathF.Min(progress, 1);
                JumpTo(Vector3.Lerp(from, to, shown));
                Object.LocalScale = new Vector2(RestingScale * (half == 0 ? 1 - shown : shown));
                MoveCompletionPercentage = half == 0 ? shown / 2 : (1 + progress) / 2;
                yield return null;
            }
        }
        JumpTo(target);
    }

    IEnumerator Pulse()
    {
        for (var time = 0f; time < CombinePulseTime; time += Clock.Delta)
        {
            var swell = 1 - MathF.Abs(2 * time / CombinePulseTime - 1);
            Object.LocalScale = new Vector2(RestingScale * float.Lerp(1, CombinePulseScale, swell));
            yield return null;
        }
        Object.LocalScale = new Vector2(RestingScale);
    }

    IEnumerator Bounce(Vector3 offset)
    {
        const float Half = ComponentConfig.BounceDuration / 2;
        restingPosition = Object.LocalPosition;
        for (var time = 0f; time < ComponentConfig.BounceDuration; time += Clock.Delta)
        {
            var depth = time < Half ? 1 - MathF.Exp(-ComponentConfig.BounceDecelerationFactor * time / Half) : 2 - time / Half;
            Object.LocalPosition = restingPosition + offset * depth;
            yield return null;
        }
        Object.LocalPosition = restingPosition;
    }

    void SettleBounce()
    {
        if (bounceRoutine is not { IsFinished: false }) return;
        StopRoutine(bounceRoutine);
        Object.LocalPosition = restingPosition;
    }

    IEnumerator Fly(Vector3 target, Action? onArrived)
    {
        while (!startFlight) yield return null;
        ChangeSortingLayer(ComponentConfig.SORTING_LAYER_VFX);
        sprite.MaskMode = MaskMode.None;
        flight = Flights.Swoop(Object, target, ComponentConfig.OBJECTIVE_FLY_TO_SPEED_FACTOR).OnComplete(onArrived);
    }
}
