namespace Match3;

/// <summary>What the board's rules ask of a level's scripted tutorial: its steps, and the tiles each lets the player touch.</summary>
public interface IBoardTutorial
{
    int InteractiveTileCount { get; }

    /// <summary>The step being played, or last played while the board settles.</summary>
    Match3TutorialStep? CurrentStep { get; }

    bool HasTutorial();

    bool HasNextStep();

    Match3TutorialStepType? GetCurrentStepType();

    bool IsInteractableTiles(List<GameTile> tiles);

    bool IsTransitionLocked();

    void RegisterActions(Action<string> SetSortingOrderLayer, Action MoveInFrontOfBoard, Action MoveBehindBoard);

    /// <summary>False when there is no step left.</summary>
    bool NextTutorialStep(List<GameTile> gameTiles);

    void EndTutorialStep(List<GameTile> gameTiles);

    void EndTutorial(List<GameTile> gameTiles);
}
