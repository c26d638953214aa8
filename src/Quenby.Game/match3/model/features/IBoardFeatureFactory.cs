namespace Match3;

/// <summary>Builds a level's features. The puzzle scene, which knows their windows, provides it.</summary>
public interface IBoardFeatureFactory
{
    IBoardFeatures Build(BoardFeatureRequest request);
}
