namespace Match3;

/// <summary>What the board's rules ask of the objectives panel beyond the counting: the segments, the moves, the coins and the banner.</summary>
public interface ILevelObjectives : IBoardObjectives
{
    void DisplayUI();

    void CloseUI();

    void DisplayObjectivesBanner();

    void RegisterBannerCompleteMovementEvent(Action? callback);

    bool PostUpdateObjectiveCount(string id);

    void UpdateMovesCount(int movesLeft);

    bool CheckIfSegmentCleared();

    bool HasCompletedObjectiveUpdate();

    bool IncrementSegment();

    List<string> GetRemainObjectives();

    IEnumerable<string> GetSegmentObjectivesLeft();

    OrderedDictionary<string, int> GetIncompleteObjectiveIconIdAndCount();

    /// <summary>A world position.</summary>
    Vector3 GetMovesTextPosition();

    void SetSortingOrderLayer(string layer);

    void UpdateEndGameObjectives(int coins);

    void UpdateCoinsCount(int coins);

    void AnimateCoinsFlying(Vector3 startPosition, int coins);
}
