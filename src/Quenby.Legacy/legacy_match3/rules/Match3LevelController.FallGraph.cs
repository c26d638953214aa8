/*
 * Holds the ways pieces can fall as a weighted graph of cells and answers questions about it.
 * InitializePathMatrix must run first, because the searches read the matrix it fills.
 * GetNextTileToFallTo and FallChain follow the fall down from a cell; GetReverseFallPath climbs
 * from a destination to what feeds it, and SortForDiffDestFallPaths ranks such paths against each
 * other. The matrix records steps between visible cells, while the climb also reads the pieces on
 * the board, so its answer can change as they move.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const int NoStep = -1;

    /// <summary>[lower, upper] by tile id: 0 for a straight fall, 1 and 2 for the two diagonals.</summary>
    int[,] levelMatrices = new int[0, 0];
    List<int> levelSourceTileIds = [];

    IEnumerable<int> TileIds => Enumerable.Range(0, levelMatrices.GetLength(0));

    /// <summary>
    /// A direction's place in the list becomes its weight, so the order decides which diagonal is
    /// preferred. A fall of (0, -1) gives (0, -1), (1, -1) and (-1, -1), weighing 0, 1 and 2.
    /// </summary>
    public static List<Vector2> GetTileFallDirections(Tile tile)
    {
        var own = tile.TileDirection;
        var aside = own == Vector2.UnitY || own == -Vector2.UnitY ? Vector2.UnitX : Vector2.UnitY;
        return [own, own + aside, own - aside];
    }

    public static float GetDistanceBetweenTwoTiles(Tile firstTile, Tile secondTile) => Vector2.Distance(firstTile.Cell, secondTile.Cell);

    public void InitializePathMatrix(int tilesCount)
    {
        levelMatrices = new int[tilesCount, tilesCount];
        // Zero already means a straight fall, so each entry needs NoStep before steps are added.
        for (var entry = 0; entry < levelMatrices.Length; entry++)
            levelMatrices[entry / tilesCount, entry % tilesCount] = NoStep;

        levelSourceTileIds = [.. VisibleTiles.Where(tile => tile.CanSpawnPiece).Select(tile => tile.TileId)];
        foreach (var tile in VisibleTiles)
        {
            foreach (var (weight, direction) in GetTileFallDirections(tile).Index())
            {
                if (GetNextTileInDirection(tile, direction.WithZ()) is { IfInvisibleTile: false } lower)
                    AddPath(lower.TileId, tile.TileId, weight);
            }
        }
    }

    /// <summary>
    /// The lower cell is fromTileId and the upper one toTileId, against the fall. Ids outside the
    /// matrix are ignored here, whereas GetEdgeWeight needs valid ones.
    /// </summary>
    public void AddPath(int fromTileId, int toTileId, int edgeWeight)
    {
        if (Math.Min(fromTileId, toTileId) >= 0 && Math.Max(fromTileId, toTileId) < levelMatrices.GetLength(0))
            levelMatrices[fromTileId, toTileId] = edgeWeight;
    }

    public int GetEdgeWeight(int fromTileId, int toTileId) => levelMatrices[fromTileId, toTileId];

    /// <summary>
    /// Undoes col + row * maxCols: with 9 columns, id 21 is column 3, row 2.
    /// </summary>
    public Tile GetTileById(int tileId) => levelTiles[tileId % levelData.maxCols, tileId / levelData.maxCols];

    /// <summary>The cells that this one can fall into and that no other falls straight into.</summary>
    public List<int> GetAdjacentTiles(int tileId) =>
        [.. TileIds.Where(lower => GetEdgeWeight(lower, tileId) != NoStep
            && !TileIds.Any(other => other != tileId && GetEdgeWeight(lower, other) == 0))];

    /// <summary>
    /// The lowest weight wins, so a straight fall comes before either diagonal; null where the fall
    /// ends.
    /// </summary>
    public Tile? GetNextTileToFallTo(int tileId) =>
        GetAdjacentTiles(tileId).Select(GetTileById).MinBy(lower => GetEdgeWeight(lower.TileId, tileId));

    public int GetHopsToEndTile(Tile tile) => FallChain(tile).Count();

    public int GetHopsFromSourceToDest(Tile startTile, Tile destTile) => GetTilesFromSourceToDest(startTile, destTile).Count;

    /// <summary>The cells between the two; all the way down when the destination is the very next cell or not on the way.</summary>
    public List<Tile> GetTilesFromSourceToDest(Tile startTile, Tile destTile) =>
        [.. FallChain(startTile).TakeWhile((tile, index) => index == 0 || tile != destTile)];

    /// <summary>The best chain of cells that feeds this one, starting with itself.</summary>
    public List<Tile> GetReverseFallPath(int tileId)
    {
        // Keeps the lightest chain found so far to each cell, under the id of the chain's top.
        var reached = new Dictionary<int, Feed> { [tileId] = new([tileId], 0, false) };
        var complete = new List<Feed>();
        var queue = new PriorityQueue<int, Feed>();
        queue.Enqueue(0, reached[tileId]);
        while (queue.Count > 0)
        {
            var feed = queue.Dequeue().Item;
            // A lighter chain to this cell has replaced the one queued, so the old entry is passed
            // over.
            if (reached[feed.Top] != feed)
                continue;

            var feeders = FeedersOf(feed);
            // A chain is complete when nothing more feeds it, not at its first piece, so it can
            // run past pieces up to a spawning cell.
            if (feeders.Count == 0)
                complete.Add(feed);
            foreach (var feeder in feeders)
            {
                var weight = feed.Weight + GetEdgeWeight(feed.Top, feeder.TileId);
                // At equal weight the earlier chain stays. A cell not yet reached gives null,
                // which makes the test false.
                if (reached.GetValueOrDefault(feeder.TileId)?.Weight <= weight)
                    continue;

                var hasPieceToFall = feed.HasPieceToFall || feeder.CanSpawnPiece || feeder.IfTileContainPiece();
                var longer = new Feed([.. feed.Ids, feeder.TileId], weight, hasPieceToFall);
                reached[feeder.TileId] = longer;
                queue.Enqueue(weight, longer);
            }
        }

        // The fallback to the cell itself keeps the path from being empty, so callers can read its
        // first and last cells.
        return (complete.SortedBy(CompareFeeds).FirstOrDefault()?.Ids ?? [tileId]).ConvertAll(GetTileById);
    }

    public int GetPathTotalWeight(List<Tile> path) =>
        path.Zip(path.Skip(1), (lower, upper) => GetEdgeWeight(lower.TileId, upper.TileId)).Sum();

    /// <summary>Of two paths that meet, the one that holds the other comes first, or else the straighter up to the meeting.</summary>
    public int SortForDiffDestFallPaths(List<Tile> path1, List<Tile> path2)
    {
        var common = path1.FindAll(path2.Contains);
        if (common.Count == 0)
            return 0;
        // [5, 3, 1] holds [3, 1]: comparing 2 with 3 gives -1, and the longer path goes first.
        if (common.Count == path1.Count || common.Count == path2.Count)
            return path2.Count.CompareTo(path1.Count);

        // On a board three columns wide that falls down, [7, 4, 1] and [8, 4, 1] meet at 4. The
        // steps up to it weigh 0 and 1, so the first path wins.
        int WeightToMeeting(List<Tile> path) =>
            GetPathTotalWeight(path.IndexOf(common[0]) is > 0 and var meeting ? path[..(meeting + 1)] : path);
        return WeightToMeeting(path1).CompareTo(WeightToMeeting(path2));
    }

    public List<Tile> GetAllTilesAvailableToContainPiece() =>
        [.. TilesInPlay.Where(tile => !tile.IfTileContainPiece()
            && tile.GetHighestPriorityElement()?.CanStackInLayerOrder(Tile.PieceLayerOrder) != false)];

    /// <summary>The cells that a piece would pass after this one. It ends rather than come to a cell again.</summary>
    IEnumerable<Tile> FallChain(Tile tile)
    {
        var visited = new HashSet<Tile> { tile };
        for (var next = GetNextTileToFallTo(tile.TileId); next is not null && visited.Add(next); next = GetNextTileToFallTo(next.TileId))
            yield return next;
    }

    /// <summary>
    /// Leaving out ids already in the chain keeps the climb from circling where directions form a
    /// ring.
    /// </summary>
    List<Tile> FeedersOf(Feed feed) =>
    [
        .. TileIds.Where(id => GetEdgeWeight(feed.Top, id) != NoStep && !feed.Ids.Contains(id))
            .Select(GetTileById).Where(tile => !tile.IfTileNotAffectedByGravity()),
    ];

    int CompareFeeds(Feed first, Feed second)
    {
        if (first.HasPieceToFall != second.HasPieceToFall)
            return second.HasPieceToFall.CompareTo(first.HasPieceToFall);

        // A chain that ends at a spawning cell goes first, but only when both chains contain a
        // diagonal step. Otherwise the step at which they part decides, straight before diagonal.
        var bySource = levelSourceTileIds.Contains(second.Top).CompareTo(levelSourceTileIds.Contains(first.Top));
        return first.Weight != 0 && second.Weight != 0 && bySource != 0
            ? bySource
            : PartingWeight(first, second).CompareTo(PartingWeight(second, first));
    }

    /// <summary>The weight of the step with which one chain leaves the other.</summary>
    int PartingWeight(Feed feed, Feed other) =>
        feed.Ids.FindIndex(id => !other.Ids.Contains(id)) is > 0 and var parting
            ? GetEdgeWeight(feed.Ids[parting - 1], feed.Ids[parting])
            : 0;

    /// <summary>A chain of tile ids that climbs from a destination.</summary>
    sealed record Feed(List<int> Ids, int Weight, bool HasPieceToFall)
    {
        public int Top => Ids[^1];
    }
}
