/*
 * Starts from the level's limit, never counts below 0 when a move is spent, and tells one listener
 * when moves are added.
 */
namespace Match3;

/// <summary>Counts the moves left in the level being played.</summary>
public sealed class LevelController(Level level)
{
    Action? onMovesExtendedAction;

    public int MovesLeft { get; private set; } = level.Limit;

    public void ReduceMoves() => MovesLeft = Math.Max(0, MovesLeft - 1);

    public void ExtendMoves(int moves)
    {
        MovesLeft += moves;
        onMovesExtendedAction?.Invoke();
    }

    /// <summary>
    /// Replaces the previous callback; null removes it.
    /// </summary>
    public void SetOnMovesExtendedAction(Action? callback) => onMovesExtendedAction = callback;
}
