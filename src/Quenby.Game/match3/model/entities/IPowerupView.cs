namespace Match3;

/// <summary>What a power-up asks of its view, besides what every entity does.</summary>
public interface IPowerupView : IEntityView
{
    void AnimateActivate(Action? OnActivationCompleted);

    void AnimateBoosterAppear(Action? OnBoosterAppearComplete);

    void AnimatePreLami();

    void AnimateHideView();

    void AnimateShowView();
}

/// <summary>The chick's view: it hatches with what it carries, flies, and lands.</summary>
public interface IChickView : IPowerupView
{
    void AnimateActivate(Action? OnActivationCompleted, Action? resetView, PowerUpType carriedPower);

    /// <summary>Takes a local position.</summary>
    void AnimateFlyToTarget(Vector3 targetPosition, Action? OnFlyToCompleted);

    void AnimateHitAndDestroy(Action? OnDestroyCallback);
}

/// <summary>A shark's view, for either line.</summary>
public interface ISharkView : IPowerupView
{
    void AnimateActivate(Action? OnActivationCompleted, Action? resetView);
}

/// <summary>The lion's view, which roars alone or with the power-up it was combined with.</summary>
public interface ILionView : IPowerupView
{
    void AnimateActivate(Action? OnActivationCompleted, Action? resetView);

    void AnimateComboActivate(Action? OnActivationCompleted, Action? resetView, PowerUpType comboType);
}

/// <summary>Lami's view. Only her double act reports its end by itself.</summary>
public interface ILamiView : IPowerupView
{
    void AnimateComboActivate(Action? OnActivationCompleted, Action? ResetView);
}

/// <summary>The star that carries a Lami's hit to one tile.</summary>
public interface ILamiTrailView
{
    void Initialize(Vector2 position);

    void AnimateMoveTo(Vector2 target, Vector2 position, Action? OnMoveCompleted);

    /// <summary>Goes back to its pool.</summary>
    void ReturnToPool();
}
