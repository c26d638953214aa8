namespace Match3;

/// <summary>Gives each level of the puzzle scene its features.</summary>
public sealed class LevelFeatureFactory : IBoardFeatureFactory
{
    public IBoardFeatures Build(BoardFeatureRequest request) => new LevelFeatures(request);
}
