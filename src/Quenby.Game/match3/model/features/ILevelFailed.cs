namespace Match3;

/// <summary>What the board's rules ask of the window of a lost level.</summary>
public interface ILevelFailed
{
    void DisplayUI(IEnumerable<KeyValuePair<string, int>> incompleteObjectives);

    void DisplayLevelRetry();
}
