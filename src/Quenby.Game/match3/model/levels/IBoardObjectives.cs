namespace Match3;

/// <summary>What the board's rules ask of the level's objectives: to count a collected entity, and where its icon is shown.</summary>
public interface IBoardObjectives
{
    /// <summary>Counts for the rules only, ahead of the panel; false when the id is no objective or the segment needs no more of it.</summary>
    bool PreUpdateObjectiveCount(string id, bool ifIncrementObjectiveCount);

    /// <summary>Counts for the rules and the panel at once.</summary>
    bool UpdateObjectiveCount(string id, bool ifIncrementObjectiveCount);

    /// <summary>A world position.</summary>
    Vector3 GetObjectiveImagePosition(string id);
}
