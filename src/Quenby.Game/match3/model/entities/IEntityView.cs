namespace Match3;

/// <summary>What an entity asks of the view that shows it. An animation that the model waits on ends in the callback it is given.</summary>
public interface IEntityView
{
    SceneObject Object { get; }

    /// <summary>Exactly 1 only once the move has completed.</summary>
    float MoveCompletionPercentage { get; }

    void Initialize(Vector2 position, GameBoardEntity parentEntity);

    /// <summary>Takes local coordinates, not a cell.</summary>
    void SetPosition(float x, float y);

    void AnimateMove(Vector2 targetPosition, Action? OnMoveCompleted, float duration);

    void AnimatePortalTo(Vector2 targetPosition, Vector2 direction, Vector2 lastParentDirection, Action? OnMoveCompleted, float duration);

    void AnimateSwap(Vector2 targetPosition, Action<bool> onSwapCompleted, bool isGlove);

    void AnimateSwapReverse(Vector2 targetPosition, Action<bool> onSwapCompleted);

    void AnimateCombine(Vector2 targetPosition, Action? OnCombineCompleted);

    void AnimateDestroy(Vector2 targetPosition, Action? OnDestroyCompleted);

    void AnimateFlyTo(Vector3 position, Action? OnFlightCompleted, Action? OnFlightStart);

    void AnimateBoosterDestroy(Action? boosterPowerupAppearCallback);

    void AnimatePotentialMoveBounce();

    void AnimateEndBounce(Vector2 direction);

    void ChangeSortingLayer(string? sortingLayer);

    /// <summary>Goes back to the pool of its kind.</summary>
    void ReturnToPool();
}
