namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const int ObjectivePieceScore = 2, ObjectiveElementScore = 3, ExitRouteScore = 5;

    /// <summary>Where planes fly, best first, as the board stood when the turn began.</summary>
    List<Tile> sortedTileListByPriority = [];

    /// <summary>The tiles between an objective piece and its exit; found while ranking.</summary>
    readonly HashSet<Tile> tilesWithHigherPriority = [];

    public void UpdateSortedPriorityTileList()
    {
        tilesWithHigherPriority.Clear();
        var occupied = GetAllDestructiblePieces();
        Shuffle(occupied);

        // The routes are all found first, so that a tile's score does not change in the middle of the sort.
        occupied.ForEach(MarkExitRoute);
        sortedTileListByPriority = [.. occupied.OrderDescending(Comparer<Tile>.Create(SortTilesByPriority))];
    }

    /// <summary>Negative when the first tile is the worse target.</summary>
    public int SortTilesByPriority(Tile tile1, Tile tile2) =>
        (ScoreOf(tile1) + RouteBonusOf(tile1)).CompareTo(ScoreOf(tile2) + RouteBonusOf(tile2));

    public OrderedSet<Tile> GetTilesOfHighestPriority(int quantity, OrderedSet<Tile>? tilesToIgnore) =>
        [.. sortedTileListByPriority.Where(tile => tilesToIgnore?.Contains(tile) != true).Take(quantity)];

    public List<Tile> GetTilesNotTargetableByPlane() => [.. TilesInPlay.Where(tile => !tile.IfTileCanBeTargetedByPlane())];

    /// <summary>A piece that is bound for an exit scores nothing for that; the tiles in its way do.</summary>
    void MarkExitRoute(Tile tile)
    {
        GetLevelObjectiveOnTile(tile, out var objective, out _);
        if (objective != ObjectiveTypes.ReachBottom)
            return;

        var exit = exitPointsTiles.MinBy(candidate => GetHopsFromSourceToDest(tile, candidate)) ?? tile;
        tilesWithHigherPriority.UnionWith(GetTilesFromSourceToDest(tile, exit));
    }

    int ScoreOf(Tile tile)
    {
        var ifPowerUpCounts = tile.Holds(PieceType.POWERUPS)
            && GetSpecificLevelObjectiveByType(ObjectiveTypes.ActivateAllPowerUps) is not null;
        var score = (tile.Holds(PieceType.COMMON) ? 1 : ifPowerUpCounts ? ObjectivePieceScore : 0)
            + (tile.IfTileContainAnyRemovableElement() ? 1 : 0);

        GetLevelObjectiveOnTile(tile, out var objective, out var ifPieceIsObjective);
        return score + objective switch
        {
            ObjectiveTypes.Destroy => ifPieceIsObjective ? ObjectivePieceScore : ObjectiveElementScore,
            null when GetSpecificSegmentObjectiveByType(ObjectiveTypes.Spread) is not null && !tile.IfTileContainSpreadElement() => 1,
            _ => 0,
        };
    }

    int RouteBonusOf(Tile tile) =>
        tilesWithHigherPriority.Contains(tile) && (tile.IfTileContainPiece() || tile.IfTileContainAnyRemovableElement())
            ? ExitRouteScore
            : 0;
}
