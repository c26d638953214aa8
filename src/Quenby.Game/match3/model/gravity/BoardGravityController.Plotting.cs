/*
 * Turns the level's grid into the paths that pieces fall along. InitGravityGraph has to link the
 * tiles first, because plotting climbs those links from a tile towards whatever feeds it.
 * PlotGravityPaths then climbs from unclaimed tiles, rebuilds the paths that lost tiles on the
 * way, and cuts the result at blockers before handing it to SetMovementPaths. The passes share
 * each tile's ParentPathId, which the path constructor sets, to tell which path owns a tile, so
 * they must run in this order.
 */
namespace Match3;

public sealed partial class BoardGravityController
{
    /// <summary>Links every tile to the three that its pieces may fall into, and a portal's entrance to its exit.</summary>
    public static void InitGravityGraph(GameTile[,] grid)
    {
        for (var y = 0; y < grid.GetLength(1); y++)
            for (var x = 0; x < grid.GetLength(0); x++)
                if (grid[x, y].IsEnabled())
                    LinkNeighbours(grid, grid[x, y]);
    }

    /// <summary>Cuts the graph into paths. Run again whenever something that blocked gravity has gone.</summary>
    public void PlotGravityPaths(List<GameTile> tiles)
    {
        // An empty list leaves the paths of the last plotting in force.
        if (tiles.Count == 0)
            return;
        var enabled = tiles.FindAll(static tile => tile.IsEnabled());
        // Pass 1 starts only from tiles without a path, so ids left from an earlier plotting would
        // keep it from climbing and pass for thefts.
        foreach (var tile in enabled)
            tile.ParentPathId = GameTile.NoPath;

        var paths = BuildGravityPathsPass1(enabled, out var dirtyIds);
        BuildGravityPathsPass2(paths, dirtyIds);
        if (vfxGravityPaths.Count == 0)
            vfxGravityPaths.AddRange(paths);
        SetMovementPaths(BuildGravityPathsPass3(paths));
    }

    static void LinkNeighbours(GameTile[,] grid, GameTile tile)
    {
        var direction = tile.Direction;
        if (Math.Abs(direction.x) + Math.Abs(direction.y) == 1)
        {
            var ahead = tile.Position + direction;
            if (!grid.Contains(ahead))
                return;
            // A quarter turn of the direction: (0, 1) gives (1, 0), so a tile at (3, 3) links to
            // (3, 4) first, then (4, 4), then (2, 4).
            var side = new Vector2Int(direction.y, -direction.x);
            LinkGameTiles(tile, grid.At(ahead), 0);
            LinkGameTiles(tile, grid.At(ahead + side), 1);
            LinkGameTiles(tile, grid.At(ahead - side), 2);
        }
        if (tile.IsPortalEntrance)
            LinkGameTiles(tile, grid.At(tile.TilePortal.LinkPosition), 0);
    }

    /// <summary>
    /// Records the link at both ends under one priority, 0 being the straight fall or the portal. A
    /// missing or disabled neighbour gets no link.
    /// </summary>
    static void LinkGameTiles(GameTile origin, GameTile? next, int priority)
    {
        if (next == null || !next.IsEnabled())
            return;
        origin.AddFowardGravityTile(priority, next);
        next.AddReverseGravityTile(priority, origin);
    }

    /// <summary>Climbs from every tile that is on no path yet. A path that loses tiles to a later one is dirty.</summary>
    static List<BoardGravityPath> BuildGravityPathsPass1(List<GameTile> tiles, out HashSet<int> dirtyIds)
    {
        var paths = new List<BoardGravityPath>();
        var stolen = new List<(GameTile Tile, int PathId)>();
        foreach (var tile in tiles)
            if (tile.ParentPathId == GameTile.NoPath)
                paths.Add(Climb([tile], stolen));
        dirtyIds = [.. stolen.Select(loss => loss.PathId)];
        return paths;
    }

    /// <summary>Rebuilds the dirty paths from the tiles they have kept.</summary>
    static void BuildGravityPathsPass2(List<BoardGravityPath> paths, HashSet<int> dirtyIds)
    {
        var work = new Queue<GameTile>(paths.Where(path => dirtyIds.Contains(path.PathId)).Select(path => path.Tail));
        var stolen = new List<(GameTile Tile, int PathId)>();
        while (work.TryDequeue(out var tail))
        {
            if (paths.Find(path => path.Tail == tail) is not { } dirty)
                continue;
            paths.Remove(dirty);
            // PathId comes from the first tile in the list, so it still names the old path even if
            // that tile has been taken.
            var kept = dirty.GameTiles.FindAll(tile => tile.ParentPathId == dirty.PathId);
            if (kept.Count == 0)
                continue;
            stolen.Clear();
            paths.Add(Climb(kept, stolen));
            // Climbing on from the kept tiles can rob another path in turn. A queued tile that is
            // no path's tail is passed over above.
            foreach (var loss in stolen)
                work.Enqueue(loss.Tile);
        }
    }

    /// <summary>Cuts the paths at every tile that blocks gravity.</summary>
    static List<BoardGravityPath> BuildGravityPathsPass3(List<BoardGravityPath> paths)
    {
        var result = new List<BoardGravityPath>();
        // The sort in SetMovementPaths is stable, so within the spawn paths and within the others,
        // those built last are stepped first.
        foreach (var path in Enumerable.Reverse(paths))
        {
            var start = 0;
            // Running to Count makes the end of the path act as a cut: in [A, B, C, D] with C
            // blocking, i = 2 yields [A, B] and i = 4 yields [D].
            for (var i = 0; i <= path.GameTiles.Count; i++)
            {
                if (i < path.GameTiles.Count && !path.GameTiles[i].IsBlockingGravity())
                    continue;
                // Adjacent blockers leave nothing between them, and an empty path would have no
                // Tail or Head to read.
                if (i > start)
                    result.Add(new BoardGravityPath(path.GameTiles[start..i]));
                if (i < path.GameTiles.Count)
                    path.GameTiles[i].ResetGravityPathSettings();
                start = i + 1;
            }
        }
        return result;
    }

    static BoardGravityPath Climb(List<GameTile> tiles, List<(GameTile Tile, int PathId)> stolen)
    {
        while (ClaimUpstream(tiles) is { } upstream)
        {
            // The old id has to be noted now, since the constructor below overwrites it.
            if (upstream.ParentPathId != GameTile.NoPath)
                stolen.Add((upstream, upstream.ParentPathId));
            tiles.Add(upstream);
        }
        return new BoardGravityPath(tiles);
    }

    /// <summary>
    /// Finds the tile that feeds the last one in the list and links the two, or returns null, which
    /// makes the last tile the head.
    /// </summary>
    static GameTile? ClaimUpstream(List<GameTile> tiles)
    {
        var current = tiles[^1];
        for (var priority = 0; priority < GameTile.LinkPriorities; priority++)
        {
            if (current.PullGravityTiles[priority] is not { } upstream)
                continue;

            // Diagonal links close loops wherever gravity turns back on itself.
            if (!tiles.Contains(upstream) && upstream.UpdatePushGravityTile(current, priority))
            {
                current.UpdatePullGravityTile(upstream, priority);
                return upstream;
            }
            // A straight feeder that could not be claimed rules out the diagonals; they are tried
            // only where there is no straight link.
            if (priority == 0)
                break;
        }
        return null;
    }
}
