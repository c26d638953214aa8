/*
 * Turns requests to move, swap, hit or collect an entity into view animations, and the callbacks
 * that end them into static events, which are shared by all entities and carry the one concerned.
 * A move writes its target to the transform component first, so the model runs ahead of what the
 * view shows. A hit goes from StartDestroy through a delay to LandHit and
 * StartAnimateDestroyCallback, and its animation ends in OnViewDestroyCompleted. Without a view no
 * animation runs, so no completion event follows from one.
 */
namespace Match3;

/// <summary>An entity that is collected by flying to the objectives panel.</summary>
public interface IFlyToObjective
{
    void FlyToObjectivePanel(Vector3 position);
}

public abstract partial class GameBoardEntity
{
    /// <summary>
    /// Delayed hits still on their way. Two hits make it 2, the first landing 1 and the second 0,
    /// and IsBusy holds until then even while the entity is unlocked.
    /// </summary>
    [NotStored] int pendingHits;

    public static event Action<GameBoardEntity>? OnEntityDestroyedCompleted;
    public static event Action<GameBoardEntity>? OnEntityMovementCompleted;
    public static event Action<GameBoardEntity>? OnSwapCompleted;
    public static event Action<GameBoardEntity>? OnSwapReverseCompleted;
    public static event Action<GameBoardEntity>? OnEntityPowerupActivated;

    /// <summary>A piece has finished turning into the power-up of its match.</summary>
    public static event Action<GameBoardEntity>? OnEntityPowerupCombined;

    public static event Action<GameBoardEntity>? OnEntityFlightToObjectiveComplete;
    public static event Action<GameBoardEntity>? OnEntityFlightToObjectiveStart;
    public static event Action<GameBoardEntity>? OnEntityStartAnimateDestroy;

    public IEntityView? View { get; protected set; }
    public GameTile? ParentTile { get; private set; }

    /// <summary>A destroy, merge, flight or activation has begun, so that no second one can.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Locked, or about to be reached by a delayed hit.</summary>
    public bool IsBusy => IsLocked || pendingHits > 0;

    /// <summary>Whether the tile holds still while this entity is hit.</summary>
    public virtual bool LocksTile => true;

    public float MoveCompletionPercentage => View?.MoveCompletionPercentage ?? 0;
    public bool HasFullyCompletedMove => View is { MoveCompletionPercentage: 1 };
    /// <summary>
    /// Without a view the pattern fails, so such an entity counts neither as moving nor as having
    /// completed its move.
    /// </summary>
    public bool IsMoving => View is { MoveCompletionPercentage: < ComponentConfig.ENTITY_COMPLETE_MOVE_THRESHOLD };

    public void SetParent(GameTile? tile) => ParentTile = tile;

    /// <summary>
    /// Drops only the link to the tile. The tile's own list is left alone, so RemoveDestroyedEntity
    /// reads ParentTile before it calls this.
    /// </summary>
    public virtual void Reset() => ParentTile = null;

    public void SetPosition(Vector2 target)
    {
        transformComponent.SetPosition(target);
        // The view's y axis runs opposite to the grid's: grid position (3, 2) becomes (3, -2).
        View?.SetPosition(target.X, -target.Y);
    }

    public bool MoveToParent()
    {
        if (ParentTile != null)
            MoveTo(ParentTile.Position);
        return ParentTile != null;
    }

    public bool MoveAndPortalToParent(Vector2Int parentDirection, Vector2Int lastParentDirection)
    {
        if (ParentTile != null)
            PortalTo(ParentTile.Position, parentDirection, lastParentDirection);
        return ParentTile != null;
    }

    public void MoveTo(Vector2 target)
    {
        transformComponent.SetTargetPosition(target);
        View?.AnimateMove(target, OnViewMoveCompleted, ComponentConfig.DropDuration);
    }

    public void ShuffleTo(Vector2 target)
    {
        transformComponent.SetTargetPosition(target);
        View?.AnimateMove(target, OnViewMoveCompleted, ComponentConfig.SHUFFLE_SPEED);
    }

    public void PortalTo(Vector2 target, Vector2Int parentDirection, Vector2Int lastParentDirection)
    {
        transformComponent.SetTargetPosition(target);
        // Returns before the tile is locked, because the unlock comes from OnViewPortalComplete,
        // which only a view can call.
        if (View == null)
            return;
        ParentTile?.LockForDestruction();
        View.AnimatePortalTo(target, parentDirection, lastParentDirection, OnViewPortalComplete, ComponentConfig.DropDuration);
    }

    public void SwapTo(Vector2Int position, bool isGlove)
    {
        transformComponent.SetTargetPosition(position);
        View?.AnimateSwap(position, OnViewSwapCompleted, isGlove);
    }

    public void SwapReverseTo(Vector2Int position)
    {
        transformComponent.SetTargetPosition(position);
        View?.AnimateSwapReverse(position, OnViewSwapCompleted);
    }

    /// <summary>Hits the entity after a delay in real time. Even without a delay, the hit lands on a later tick.</summary>
    public virtual void StartDestroy(float delay)
    {
        // The tile is held from the request on, not from the landing, so that it stays still
        // during the delay.
        if (LocksTile)
            ParentTile?.LockForDestruction();
        pendingHits++;
        Tween.After(delay, LandHit);
    }

    /// <summary>
    /// Test and set in one: the caller that gets true owns the animation to come, and others get
    /// false until UnlockAfterAnimation, which an element calls when it has hit points left.
    /// </summary>
    public bool LockForPendingAnimation()
    {
        if (IsLocked)
            return false;
        IsLocked = true;
        return true;
    }

    public void UnlockAfterAnimation() => IsLocked = false;

    public void ChangeSortingLayer(string name) => View?.ChangeSortingLayer(name);

    public void PlayPotentialMoveBounce() => View?.AnimatePotentialMoveBounce();

    public void EndingBounce(Vector2Int direction) => View?.AnimateEndBounce(direction);

    protected virtual void StartAnimateDestroyCallback()
    {
        if (!LockForPendingAnimation())
            return;
        View?.AnimateDestroy(ParentTile?.Position ?? Position, OnViewDestroyCompleted);
        RaiseStartAnimateDestroy();
    }

    protected virtual void OnViewDestroyCompleted() => RaiseDestroyed();

    protected void OnViewPowerupCompleted() => OnEntityPowerupCombined?.Invoke(this);

    protected void RaiseDestroyed() => OnEntityDestroyedCompleted?.Invoke(this);

    protected void RaiseActivated() => OnEntityPowerupActivated?.Invoke(this);

    protected void RaiseStartAnimateDestroy() => OnEntityStartAnimateDestroy?.Invoke(this);

    /// <summary>Locks the entity and its tile; false when the entity is already on its way out.</summary>
    protected bool BeginLeaving()
    {
        if (!LockForPendingAnimation())
            return false;
        ParentTile?.LockForDestruction();
        return true;
    }

    protected void FlyTo(Vector3 position)
    {
        if (BeginLeaving())
            View?.AnimateFlyTo(position, OnFlightToObjectivePanelCompleted, OnFlightToObjectivePanelStart);
    }

    protected void ReturnView()
    {
        View?.ReturnToPool();
        // Cleared so that a second call does not return the same view twice, and later requests
        // skip their animations.
        View = null;
    }

    void LandHit()
    {
        pendingHits--;
        StartAnimateDestroyCallback();
    }

    void OnViewMoveCompleted() => OnEntityMovementCompleted?.Invoke(this);

    /// <summary>
    /// The view passes back which way the swap went, so SwapTo and SwapReverseTo can share this
    /// callback.
    /// </summary>
    void OnViewSwapCompleted(bool isReverse) => (isReverse ? OnSwapReverseCompleted : OnSwapCompleted)?.Invoke(this);

    void OnViewPortalComplete()
    {
        ParentTile?.UnlockIfIdle();
        OnViewMoveCompleted();
    }

    void OnFlightToObjectivePanelStart()
    {
        // The tile is freed at take-off, while ParentTile stays set until the flight ends.
        ParentTile?.Unlock();
        OnEntityFlightToObjectiveStart?.Invoke(this);
    }

    void OnFlightToObjectivePanelCompleted()
    {
        // Raised before Reset, so that listeners can still read ParentTile and the view.
        OnEntityFlightToObjectiveComplete?.Invoke(this);
        Reset();
    }
}
