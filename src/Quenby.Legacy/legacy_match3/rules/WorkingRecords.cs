namespace Quenby.Match3;

public enum InGameState { PLAYING, LEVEL_CLEARED, AUTOPLAY, END_GAME, LEVEL_SUCCESS, LEVEL_FAILED }

public enum TipsPriorityOrder { USING_POWERUP, NORMAL_MATCH, FORMING_POWERUP }

/// <summary>A move to hint at. The piece that moves comes first, with its direction; the others have none.</summary>
public readonly record struct PossibleMatches(
    TipsPriorityOrder PriorityOrder, OrderedDictionary<Tile, Vector3> PositionOfPiecesList, PowerUps PowerUp);

/// <summary>What the view must show for one removed piece. The maps hold the icon of each piece that it hits.</summary>
public readonly record struct RemovedElementInfo(
    string Id,
    PowerUps PowerUpType,
    bool IsRemovedByPowerUp,
    bool IsRemovedByRainbow,
    OrderedDictionary<Vector2Int, string> PiecesRemovedImmediately,
    OrderedDictionary<Vector2Int, string> PiecesPostRemoved,
    List<Vector2Int> PiecesRemovedByPlane);

/// <summary>One of the matches that a tile belongs to.</summary>
public readonly record struct MatchPermutationInfo(Tile TileChecked, List<Tile> TilesMatched, PowerUps ResultingPowerup);
