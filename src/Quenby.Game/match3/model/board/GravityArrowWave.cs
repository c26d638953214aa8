/*
 * Works out when each gravity arrow should light up and leaves the lighting to the caller. Plan
 * fills the shared delays map in passes: the longest spawn paths, then tiles to their sides, then
 * tiles linked to a timed one, and last the remaining spawn paths. A pass adds only tiles that
 * have no delay yet, so earlier passes win and their order matters. The map stays with the
 * instance, so use one instance per plan.
 */
namespace Match3;

/// <summary>Times the gravity arrows so that they light up as one wave from the spawn points along the paths.</summary>
public sealed class GravityArrowWave(GameTile[,] grid, BoardGravityController gravity)
{
    const float Step = ComponentConfig.GRAVITATIONAL_ARROW_TOTAL_TIME;
    const int SmallestSweep = 2;

    readonly OrderedDictionary<GameTile, float> delays = [];

    /// <summary>Each tile's start delay in seconds. A board without a spawn path has no wave.</summary>
    public OrderedDictionary<GameTile, float> Plan()
    {
        var longest = gravity.FindLongestSpawnPaths();
        if (longest.Count == 0) return delays;

        TimeLongestPaths(longest);
        // Copied to a list first, because SpreadSideways adds to delays during the loop. Only
        // arrows of the longest paths spread, earliest first, so the earlier one claims a tile
        // that two could reach.
        foreach (var (source, delay) in delays.OrderBy(arrow => arrow.Value).ToList()) SpreadSideways(source, delay);
        // The sequence is lazy and walks the grid, so a tile timed by an earlier walk is skipped
        // when its turn comes.
        foreach (var tile in UntimedTiles()) TimeByLinks(tile);
        foreach (var tile in UntimedTiles()) TimeSpawnPathOf(tile);
        return delays;
    }

    /// <summary>Follows gravity links until it meets an arrow, and answers that arrow's delay.</summary>
    public float? TraverseGravityTiles(GameTile tile, bool isPull, List<GameTile> traversedTiles)
    {
        // Ends with null when the links run out or lead back to a tile in traversedTiles, which
        // stops a ring of links from looping forever.
        for (var current = tile; current is not null && !traversedTiles.Contains(current);)
        {
            var direction = current.Direction;
            // Links with the current tile's direction sort first, as false comes before true, so
            // both the search for an arrow and the next step prefer them.
            var links = (isPull ? current.PullGravityTiles : current.PushGravityTiles)
                .OfType<GameTile>().OrderBy(link => link.Direction != direction).ToList();
            // Added before the return below, so the caller can read the distance to the arrow from
            // the list's length.
            traversedTiles.Add(current);
            if (links.Find(delays.ContainsKey) is { } timed) return delays[timed];
            current = links.FirstOrDefault();
        }
        return null;
    }

    IEnumerable<GameTile> UntimedTiles() => grid.Cast<GameTile>().Where(IsUntimed);

    bool IsUntimed(GameTile tile) => tile.State != TileState.Disabled && !delays.ContainsKey(tile);

    void TimeLongestPaths(List<BoardGravityPath> longest)
    {
        var heads = longest.ConvertAll(path => path.Head);
        var spawnPoints = gravity.FindAllSpawnPoints();
        // Max throws on an empty list. Plan has ruled that out for the paths; the board must also
        // have a spawn point.
        var largestLead = heads.Max(head => spawnPoints.Max(spawn => Lead(head, spawn)));
        foreach (var path in longest)
        {
            // With heads at (0, 0) and (1, 2), both pointing (0, 1), the second has a lead of 2
            // and waits, while the first has 0 and starts at once. A waiting path takes the
            // largest lead found, not its own.
            var isDelayed = heads.Exists(other => Lead(path.Head, other) >= 1);
            TimePath(path, isDelayed ? largestLead * Step : 0);
        }
    }

    /// <summary>How many cells downstream of another spawn point of the same gravity a path starts.</summary>
    static float Lead(GameTile head, GameTile spawn) =>
        head.Direction == spawn.Direction ? MathF.Max(0, Vector2.Dot(head.Position - spawn.Position, head.Direction)) : 0;

    void TimePath(BoardGravityPath path, float headDelay)
    {
        var tiles = path.GameTiles;
        for (var index = 0; index < tiles.Count; index++)
        {
            // The last entry gets headDelay: four tiles with a headDelay of 0 get 3, 2, 1 and 0
            // steps. A tile that is skipped still takes up its step.
            if (IsUntimed(tiles[index])) delays.Add(tiles[index], headDelay + (tiles.Count - 1 - index) * Step);
        }
    }

    void SpreadSideways(GameTile source, float delay)
    {
        var (across, lastIndex) = AxisAcross(source);
        if (lastIndex < SmallestSweep) return;

        // Both sides share one running delay, so a step gained on one side carries over to the
        // other.
        SweepSide[] sides = [new(-across), new(across)];
        for (var distance = 1; distance < lastIndex; distance++)
        {
            foreach (var side in sides)
            {
                if (side.IsActive && TileAt(source.Position + side.Outward * distance) is { } tile) Sweep(source, tile, side, ref delay);
            }
        }
    }

    /// <summary>
    /// Going right from a source that points down at 0, tiles pointing down, right, right and down
    /// get 0, 1, 2 and 3 steps, and the side then ends. The chain test has to precede the
    /// same-direction test, or that last tile would gain no step. A tile that fits no case stays
    /// untimed and the side goes on.
    /// </summary>
    void Sweep(GameTile source, GameTile tile, SweepSide side, ref float delay)
    {
        if (!IsUntimed(tile))
        {
            side.IsActive = false;
        }
        else if (side.HasChain && IsVertical(tile) == IsVertical(source))
        {
            delays.Add(tile, delay += Step);
            side.IsActive = false;
        }
        else if (tile.Direction == side.Outward)
        {
            delays.Add(tile, delay += Step);
            side.HasChain = true;
        }
        else if (tile.Direction == source.Direction)
        {
            delays.Add(tile, delay);
        }
    }

    void TimeByLinks(GameTile tile)
    {
        // A tile that reaches an arrow by pull links lights after it; one that does so only by
        // push links lights before it.
        if (!TimeWalk(tile, isPull: true, Step)) TimeWalk(tile, isPull: false, -Step);
    }

    bool TimeWalk(GameTile tile, bool isPull, float step)
    {
        var walked = new List<GameTile>();
        if (TraverseGravityTiles(tile, isPull, walked) is not { } found) return false;

        // The tile next to the arrow is last in the list and differs by one step: three pulled
        // tiles and an arrow at 4 steps give 7, 6 and 5.
        for (var k = 0; k < walked.Count; k++) delays.TryAdd(walked[k], found + (walked.Count - k) * step);
        return true;
    }

    void TimeSpawnPathOf(GameTile tile)
    {
        // Times the whole path at once. A tile without a path, or whose path has a timed head,
        // gets nothing here.
        if (gravity.FindGravityVfxPathByTile(tile) is { Head: { } head } path && !delays.ContainsKey(head))
            TimePath(path, DelayBeside(head));
    }

    /// <summary>The delay of the nearest arrow level with a spawn point and of the same gravity.</summary>
    float DelayBeside(GameTile head)
    {
        var (across, lastIndex) = AxisAcross(head);
        var first = IsVertical(head) ? 1 : -1;
        for (var distance = 1; distance < lastIndex; distance++)
        {
            // At equal distance a vertical head tries the higher index first, a horizontal one the
            // lower: from column 4 the order is 5, 3, 6, 2.
            foreach (var offset in (int[])[first * distance, -first * distance])
            {
                var cell = head.Position + across * offset;
                if (offset > 0 && Vector2.Dot(cell, across) >= lastIndex) continue;
                if (TileAt(cell) is { } tile && tile.Direction == head.Direction && delays.TryGetValue(tile, out var delay)) return delay;
            }
        }
        // With no matching arrow the path starts together with the wave.
        return 0;
    }

    (Vector2Int Across, int LastIndex) AxisAcross(GameTile tile) =>
        IsVertical(tile) ? (new Vector2Int(1, 0), grid.GetUpperBound(0)) : (new Vector2Int(0, 1), grid.GetUpperBound(1));

    static bool IsVertical(GameTile tile) => tile.Direction.x == 0;

    /// <summary>
    /// The first index is x. Cells off the grid give null, so callers can step past an edge.
    /// </summary>
    GameTile? TileAt(Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < grid.GetLength(0) && cell.y < grid.GetLength(1) ? grid[cell.x, cell.y] : null;

    /// <summary>
    /// A class and not a struct, because Sweep sets the flags through a loop variable and the next
    /// distance must see them.
    /// </summary>
    sealed class SweepSide(Vector2Int outward)
    {
        public Vector2Int Outward => outward;
        public bool IsActive { get; set; } = true;
        public bool HasChain { get; set; }
    }
}
