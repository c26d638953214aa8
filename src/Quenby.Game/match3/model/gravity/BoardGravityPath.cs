namespace Match3;

/// <summary>A chain of tiles that pieces fall along, listed from its downstream end, the tail, to its head.</summary>
public sealed class BoardGravityPath
{
    public BoardGravityPath(List<GameTile> gameTiles)
    {
        GameTiles = gameTiles;
        foreach (var tile in gameTiles)
            tile.ParentPathId = PathId;
    }

    public List<GameTile> GameTiles { get; }
    public GameTile Tail => GameTiles[0];
    public GameTile Head => GameTiles[^1];
    public int PathId => Tail.TileId;

    public bool IsSpawnPath() => Head.IsSpawnPoint;

    public bool HasEmptyTiles() => GameTiles.Exists(static tile => tile.GetSwappableEntity(checkLock: false) == null);

    /// <summary>Anything moving, locked or empty from the tile down to the tail.</summary>
    public bool IsTileAndBelowLockedOrMoving(GameTile tile)
    {
        for (var i = GameTiles.IndexOf(tile); i >= 0; i--)
            if (GameTiles[i].Occupant == null || !GameTiles[i].IsOpen() || GameTiles[i].IsEntityMoving())
                return true;
        return false;
    }

    /// <summary>Anything moving, or a gap below a filled tile.</summary>
    public bool HasMovingEntities()
    {
        var isFilledAbove = false;
        for (var i = GameTiles.Count - 1; i >= 0; i--)
        {
            var isFilled = GameTiles[i].Occupant != null;
            if (GameTiles[i].IsEntityMoving() || isFilledAbove && !isFilled)
                return true;
            isFilledAbove |= isFilled;
        }
        return false;
    }

    /// <summary>Nothing is about to fall into the tile.</summary>
    public bool IsTileInPathSwappable(GameTile tile)
    {
        foreach (var above in GameTiles.Skip(GameTiles.IndexOf(tile)))
            if (!above.IsSwappable() || above.IsEntityMoving() || !above.IsOpen() || IsSpawnPath() && above.Occupant == null)
                return false;
        return true;
    }

    public bool IsMovingBelow(GameTile tile) => GameTiles.Take(GameTiles.IndexOf(tile) + 1).Any(static below => below.IsEntityMoving());

    public void BounceEntities() => GameTiles.ForEach(static tile => tile.BounceEntities());

    public override string ToString() => string.Concat(GameTiles.Select(tile => "=>" + tile.TileId));
}
