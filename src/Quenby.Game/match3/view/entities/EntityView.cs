namespace Match3;

/// <summary>Shows one entity of the board, and tells the model when each animation that it waits for has ended.</summary>
public partial class EntityView : Component, IEntityView
{
    public const float RestingScale = 0.5f;

    static readonly Vector3 ParkingSpot = new(-100, -100, 0);

    public Animator animator = null!;
    public SpriteRenderer sprite = null!;
    public SortingGroup sorting = null!;

    /// <summary>Carries the picture, and trails a little behind the view while it moves.</summary>
    public SceneObject follower = null!;

    protected Action? OnAnimationCompleteCallback;

    /// <summary>Set by the view's rig, which knows the type that the view's pool is kept under.</summary>
    internal Action<EntityView>? returnToPool;

    public GameBoardEntity? ParentEntity { get; private set; }

    /// <summary>A flourish must never replace a clip whose event the model is waiting for.</summary>
    protected bool IsIdling => animator.StateName is "idle" or "hint" or "land" or "appear" or "show" or "prelami";

    public virtual void Initialize(Vector2 position, Sprite? sprite, int layerOrder, GameBoardEntity parentEntity)
    {
        Initialize(position, parentEntity);
        this.sprite.Sprite = sprite;
        sorting.SortingOrder = layerOrder;
    }

    public virtual void Initialize(Vector2 position, GameBoardEntity parentEntity)
    {
        ParentEntity = parentEntity;
        SetPosition(position.X, -position.Y);
    }

    /// <summary>Takes local coordinates, not a cell.</summary>
    public void SetPosition(float x, float y)
    {
        StopRoutine(bounceRoutine);
        JumpTo(new Vector3(x, y, 0));
    }

    public void ReturnToPool() => (returnToPool ?? throw new InvalidOperationException($"{Object.Name} has no pool to go back to."))(this);

    public virtual void AnimateDestroy(Vector2 targetPosition, Action? OnDestroyCompleted) => animator.SetTrigger("destroy");

    public virtual void OnAnimateDestroyCompleted() => OnAnimationCompleteCallback?.Invoke();

    /// <summary>Makes way for a booster. Only pieces do.</summary>
    public virtual void AnimateBoosterDestroy(Action? boosterPowerupAppearCallback) { }

    public void AnimatePotentialMoveBounce() => Flourish("hint");

    public void ShowView() => sprite.Color = sprite.Color.WithAlpha(1);

    public void HideView() => sprite.Color = sprite.Color.WithAlpha(0);

    public virtual void ChangeSortingLayer(string? sortingLayer) =>
        sorting.SortingLayer = sortingLayer ?? ComponentConfig.SORTING_LAYER_BOARD;

    /// <summary>Leaves the view as good as new, ready for its pool.</summary>
    public virtual void ResetView()
    {
        StopMotion();
        ChangeSortingLayer(ComponentConfig.SORTING_LAYER_BOARD);
        animator.Reset();
        ParentEntity = null;
        JumpTo(ParkingSpot);
        sprite.Object.LocalScale = Vector2.One;
        ShowView();
    }

    /// <summary>Plays an effect where the view stands. It lives on after the view has gone back to its pool.</summary>
    public void Emit(EffectRecipe effect, Color? tint = null, float spacing = 0) =>
        Object.GetInParents<BoardEffects>()?.Play(effect, Object.LocalPosition, tint, spacing);

    public void ShakeBoard(float strength) => Object.GetInParents<BoardEffects>()?.Shake(strength);

    protected void Flourish(string trigger)
    {
        if (IsIdling && animator.HasState(trigger)) animator.SetTrigger(trigger);
    }

    protected override void OnDeactivated() => StopMotion();
}
