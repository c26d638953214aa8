namespace Match3;

/// <summary>What a level's features are built from, and the calls by which they reach its rules.</summary>
public sealed record BoardFeatureRequest(
    Match3GameManager Manager,
    Level Level,
    Dictionary<int, List<Objective>> ObjectivesBySegment,
    Dictionary<string, int> EntityInitialCount,
    Action<int, BoosterType> OnRetriesPurchased,
    Action OnEndGame);
