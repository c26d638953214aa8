namespace Match3;

/// <summary>What the board's rules ask of the windows and rewards of a won level, and hear from them.</summary>
public interface ILevelCleared
{
    event Action? TapToSkipEvent;

    /// <summary>Coins fly from a world position to the objectives panel.</summary>
    event Action<Vector3, int>? UpdateObjectiveCoinsEvent;

    /// <summary>The window that a tap on it skips the rest of the ending with.</summary>
    void AddTapToExecuteView(BaseUIWindow window);

    void SetOnLevelClearedUIDisplayed(Action? action);

    void DisplayUI(int numMovesLeft);

    void CloseLevelCompleteView();

    int GetNumMovesMultiplierCoins();

    void OnPowerupActivatedInLevelCleared(float startX, float startY, PowerUpType type);

    /// <summary>Skipped with a tap, the power-ups left on these tiles still pay.</summary>
    void OnLevelCleared(IEnumerable<GameTile>? gameTiles);
}
