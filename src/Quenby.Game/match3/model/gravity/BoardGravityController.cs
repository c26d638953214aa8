namespace Match3;

/// <summary>Moves pieces along the gravity paths, one tile a step. Every finished move asks for the next step.</summary>
public sealed partial class BoardGravityController(Action<GameTile> generatePieceAtSpawnPoint)
{
    // The paths of the first plotting, uncut, for the arrows.
    readonly List<BoardGravityPath> vfxGravityPaths = [];

    // The paths that pieces move along, spawn paths first.
    readonly List<BoardGravityPath> permGravityPaths = [];
    readonly Dictionary<GameTile, BoardGravityPath> pathsByTile = [];

    /// <summary>A piece has landed for good. The argument tells whether others are still moving.</summary>
    public Action<bool>? GravityPathCompletedCallback { get; set; }

    public IReadOnlyList<BoardGravityPath> Paths => permGravityPaths;

    /// <summary>The tiles that a toast has yet to pass.</summary>
    public static List<GameTile> GetGravityTilesBelowToast(GameTile tile)
    {
        var below = new List<GameTile>();
        for (var next = tile.PushGravityTiles[0]; next != null && next != tile && !below.Contains(next); next = next.PushGravityTiles[0])
            below.Add(next);
        return below;
    }

    /// <summary>Steps every path once, and again each one that gave a piece to a neighbour. Returns how many steps moved.</summary>
    public int MoveGravityPaths()
    {
        var count = 0;
        for (var round = permGravityPaths; round != null;)
        {
            List<BoardGravityPath>? next = null;
            foreach (var path in round)
            {
                var (moved, extra) = TryStep(path);
                if (moved)
                    count++;
                if (extra != null)
                    (next ??= []).Add(extra);
            }
            round = next;
        }
        CalculateTileMovementProgress();
        return count;
    }

    public void CalculateTileMovementProgress()
    {
        foreach (var path in permGravityPaths)
        {
            var progress = 1f;
            foreach (var tile in path.GameTiles)
            {
                progress = Math.Min(progress, tile.GetSwappableEntity(checkLock: false)?.MoveCompletionPercentage ?? 0);
                tile.PathMovementProgress = progress;
            }
        }
    }

    public bool HasMovingPaths()
    {
        CalculateTileMovementProgress();
        return permGravityPaths.Exists(static path => path.IsSpawnPath() ? path.IsTileAndBelowLockedOrMoving(path.Head) : path.HasMovingEntities());
    }

    public void OnMoveCompleted(GameTile? tile)
    {
        if (tile == null || FindGravityPathByTile(tile) is not { } path || path.IsTileAndBelowLockedOrMoving(tile))
            return;
        tile.BounceEntities();
        GravityPathCompletedCallback?.Invoke(HasMovingPaths());
    }

    public bool IsGameTileSwappable(GameTile tile) => FindGravityPathByTile(tile)?.IsTileInPathSwappable(tile) ?? false;

    public bool HasEmptySidePath() => permGravityPaths.Exists(static path => !path.IsSpawnPath() && path.HasEmptyTiles());

    public BoardGravityPath? FindGravityPathByTile(GameTile tile) => pathsByTile.GetValueOrDefault(tile);

    public BoardGravityPath? FindGravityVfxPathByTile(GameTile tile) => vfxGravityPaths.Find(path => path.IsSpawnPath() && path.GameTiles.Contains(tile));

    public List<BoardGravityPath> FindLongestSpawnPaths()
    {
        var spawnPaths = vfxGravityPaths.FindAll(path => path.IsSpawnPath());
        var longest = spawnPaths.Select(path => path.GameTiles.Count).DefaultIfEmpty().Max();
        return spawnPaths.FindAll(path => path.GameTiles.Count == longest);
    }

    public List<GameTile> FindAllSpawnPoints() => [.. vfxGravityPaths.Where(path => path.IsSpawnPath()).Select(path => path.Head)];

    void SetMovementPaths(List<BoardGravityPath> paths)
    {
        pathsByTile.Clear();
        foreach (var path in paths)
            foreach (var tile in path.GameTiles)
                pathsByTile.TryAdd(tile, path);
        permGravityPaths.Clear();
        permGravityPaths.AddRange(paths.OrderByDescending(path => path.IsSpawnPath()));
    }

    // A fault in one path must not leave the others hanging in the air.
    (bool Moved, BoardGravityPath? Extra) TryStep(BoardGravityPath path)
    {
        try
        {
            return ComputeGravityPathMovement(path);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return (false, null);
        }
    }

    (bool Moved, BoardGravityPath? Extra) ComputeGravityPathMovement(BoardGravityPath path)
    {
        var tiles = path.GameTiles;
        if (!path.IsSpawnPath())
            for (var i = tiles.Count - 1; i >= 0 && tiles[i].Occupant == null; i--)
                if (SlideInto(tiles[i]) is { } donor)
                    return (true, donor);

        // Walking upward lets a gap rise through the whole path in one step.
        var moved = false;
        for (var i = 0; i < tiles.Count - 1; i++)
        {
            var upstream = tiles[i + 1];
            if (tiles[i].Occupant == null && upstream.IsPieceLayerGravityMoveable())
                moved |= tiles[i].PullEntitiesFrom(upstream, upstream.IsPortalEntrance ? upstream.Direction : default);
        }
        if (path.IsSpawnPath())
            generatePieceAtSpawnPoint(path.Head);
        return (moved || path.IsSpawnPath(), null);
    }

    /// <summary>Fills an empty tile diagonally from a neighbour that has nowhere to fall. Returns that neighbour's path.</summary>
    BoardGravityPath? SlideInto(GameTile tile)
    {
        for (var priority = 1; priority < GameTile.LinkPriorities; priority++)
        {
            if (tile.PullGravityTiles[priority] is not { } neighbour || !neighbour.IsPieceLayerGravityMoveable())
                continue;
            if (FindGravityPathByTile(neighbour) is not { } path || path.IsTileAndBelowLockedOrMoving(neighbour))
                continue;
            if (tile.PullEntitiesFrom(neighbour))
                return path;
            Log.Error($"impossible bug:{neighbour.TileId}/{tile.TileId}");
        }
        return null;
    }
}
