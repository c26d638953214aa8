namespace Match3;

/// <summary>One match on the board, and the piece at which its power-up forms.</summary>
public sealed class MatchedPieces(MatchedPattern matchedPattern, List<PieceEntity> pieces, PieceEntity? combineTarget)
{
    public MatchedPattern MatchedPattern => matchedPattern;
    public List<PieceEntity> Pieces => pieces;
    public PieceEntity? CombineTarget => combineTarget;
    public Vector2 TargetPosition { get; } = combineTarget?.Position ?? Vector2.Zero;
    public List<GameTile> GameTiles { get; } = [.. pieces.Select(piece => piece.ParentTile).OfType<GameTile>()];

    /// <summary>A shark swims across the line that made it.</summary>
    public PowerUpType PowerUp => matchedPattern switch
    {
        MatchedPattern.SQUARE => PowerUpType.CHICK,
        MatchedPattern.FOUR_H => PowerUpType.SHARK_V,
        MatchedPattern.FOUR_V => PowerUpType.SHARK_H,
        MatchedPattern.B_FIVE => PowerUpType.LION,
        MatchedPattern.FIVE => PowerUpType.LAMI,
        _ => PowerUpType.NONE,
    };
}
