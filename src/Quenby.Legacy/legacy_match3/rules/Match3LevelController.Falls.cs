namespace Quenby.Match3;

// Every path here runs against the fall: its destination comes first.
public sealed partial class Match3LevelController
{
    /// <summary>The way that each moved piece came.</summary>
    readonly OrderedDictionary<Tile, List<Tile>> tilesToUpdate = [];

    /// <summary>The way from its spawn point that each new piece comes.</summary>
    readonly OrderedDictionary<Tile, List<Tile>> emptyTilesToSpawn = [];

    /// <summary>Every tile that a piece has landed on during the level: the tiles that are searched for matches.</summary>
    readonly OrderedSet<Tile> tilesUpdatedForCurrentFall = [];

    /// <summary>Lets the pieces fall in the model, straightest path first, and spawns new ones above them.</summary>
    public void UpdateExistingAndNewPieces(List<Tile> piecesRemoved)
    {
        Log.Info("Update any shifting of existing pieces and spawn new pieces");
        var queue = new PriorityQueue<int, List<Tile>>();
        var vacancies = piecesRemoved.Union(GetAllTilesAvailableToContainPiece());
        foreach (var path in InServingOrder(vacancies.Select(tile => GetReverseFallPath(tile.TileId))))
            queue.Enqueue(GetPathTotalWeight(path), path);

        var toSpawn = new OrderedDictionary<Tile, List<Tile>>();
        while (queue.Count > 0)
        {
            var path = queue.Dequeue().Item;
            if (path[0].IfTileContainPiece() || tilesToUpdate.ContainsKey(path[0]))
                continue;

            var shifted = ShiftAlong(path);
            foreach (var vacant in path.Where(tile => !tile.IfTileContainPiece() && !toSpawn.ContainsKey(tile)))
            {
                // After a shift another path may still serve the cell with a piece that is on the board.
                var feed = GetReverseFallPath(vacant.TileId);
                if (shifted)
                    queue.Enqueue(GetPathTotalWeight(feed), feed);
                else
                    toSpawn.Add(vacant, feed);
            }
        }

        Log.Info("Spawning new pieces");
        InServingOrder(toSpawn.Values).ForEach(SpawnAtEndOf);
    }

    /// <summary>Hands the moves to the view, which checks the board when they have ended.</summary>
    public void ProcessFallingPieces()
    {
        tilesToCombineForPowerups.Clear();
        var pieceWays = new List<List<Vector2Int>>();
        var elementWays = new Dictionary<List<Vector2Int>, int>(ReferenceEqualityComparer.Instance);
        foreach (var path in InServingOrder(tilesToUpdate.Values))
        {
            var way = pieceWays.Addd(WayDown(path));
            if (FallingElementOn(path[0]) is { LayerOrder: > Tile.PieceLayerOrder } element)
                elementWays[way] = element.LayerOrder;
        }

        foreach (var path in InServingOrder(emptyTilesToSpawn.Values))
        {
            var (tile, source, piece) = (path[0], path[^1], path[0].pieceEntity!);
            pieceWays.Add([BoardGrid.Step(source.Cell, -source.TileDirection), .. WayDown(path)]);
            if (IfAnimated)
                levelViewController.BuildPieceWithAnimatorOverride(
                    tile.Row, tile.Col, tile.TileDirection, piece.IconId, piece.Id, piece.GetPowerupType());
        }

        tilesUpdatedForCurrentFall.UnionWith([.. tilesToUpdate.Keys, .. emptyTilesToSpawn.Keys]);
        tilesToUpdate.Clear();
        emptyTilesToSpawn.Clear();
        if (!IfAnimated || (pieceWays.Count == 0 && piecesForViewToRemove.Count == 0))
        {
            CheckBoard();
            return;
        }

        levelViewController.SetPiecesToFall(pieceWays);
        levelViewController.SetElementsToFall(elementWays);
        RemoveViewPieces();
    }

    /// <summary>A waiting rainbow is followed as it falls.</summary>
    public void UpdatePiecesPosInEndOfFallList(Tile tileToShiftTo, Vector2Int pieceStartPosition)
    {
        for (var i = 0; i < piecesToRemoveAtEndOfFall.Count; i++)
        {
            if (piecesToRemoveAtEndOfFall[i].Cell == pieceStartPosition)
                piecesToRemoveAtEndOfFall[i] = tileToShiftTo;
        }
    }

    static List<Vector2Int> WayDown(List<Tile> path) => ConvertTileHashSetToVector2Int(Enumerable.Reverse(path));

    static ElementEntity? FallingElementOn(Tile tile) =>
        tile.GetHighestLayerOrderElement() is ElementEntity element && element.IfAffectedByGravity() ? element : null;

    /// <summary>Paths from the same top cell follow one another, the longest first.</summary>
    List<List<Tile>> InServingOrder(IEnumerable<List<Tile>> paths) =>
        [.. paths.SortedBy(SortForDiffDestFallPaths).GroupBy(path => path[^1]).SelectMany(group => group)];

    /// <summary>Packs the path's pieces towards its empty first cell; false when none moved.</summary>
    bool ShiftAlong(List<Tile> path)
    {
        var free = 0;
        for (var i = 1; i < path.Count; i++)
        {
            if (!path[i].IfTileContainPiece())
                continue;

            // Where the directions form a ring, a piece stops before it comes round to a cell again.
            var (ahead, behind) = (path[free..i], tilesToUpdate.GetValueOrDefault(path[i]) ?? [path[i]]);
            if (ahead.Exists(behind.Contains))
                break;

            tilesToUpdate.Remove(path[i]);
            tilesToUpdate[path[free]] = [.. ahead, .. behind];
            Shift(path[i], path[free++]);
        }

        return free > 0;
    }

    void Shift(Tile from, Tile to)
    {
        if (FallingElementOn(from) is { } element)
        {
            from.RemoveElementFromTile(element);
            to.AddElementOnTile(element);
        }

        to.UpdateTilePieceEntity(from.pieceEntity);
        from.ClearPiece();
        if (IfAnimated)
            levelViewController.UpdatePiecesDictionary(from.Cell, to.Cell);
        UpdatePiecesPosInEndOfFallList(to, from.Cell);
    }

    void SpawnAtEndOf(List<Tile> path)
    {
        var (tile, source) = (path[0], path[^1]);
        if (tile.IfTileContainPiece() || !source.CanSpawnPiece)
            return;

        GenerateNewPiece(tile, source, out var piece, ifInitialize: false);
        tile.UpdateTilePieceEntity(piece);
        if (piece is not null)
            emptyTilesToSpawn[tile] = path;
    }
}
