namespace Match3;

// What the gravity controller keeps on a tile. Link priority 0 is straight, 1 and 2 are the diagonals.
public sealed partial class GameTile
{
    public const int LinkPriorities = 3;
    public const int NoPath = -1;

    static readonly (GameTile?, int) NoLink = (null, 999);

    /// <summary>The downstream neighbours, by link priority.</summary>
    public GameTile?[] PushGravityTiles { get; } = new GameTile?[LinkPriorities];

    /// <summary>The upstream neighbours, by link priority.</summary>
    public GameTile?[] PullGravityTiles { get; } = new GameTile?[LinkPriorities];

    /// <summary>The downstream link that the tile's path uses.</summary>
    public (GameTile? Tile, int Priority) PushGravityTile { get; private set; } = NoLink;

    public (GameTile? Tile, int Priority) PullGravityTile { get; private set; } = NoLink;
    public int ParentPathId { get; set; } = NoPath;

    /// <summary>How far the path has settled at and below this tile.</summary>
    public float PathMovementProgress { get; set; } = 1;

    public void AddFowardGravityTile(int priority, GameTile tile) => PushGravityTiles[priority] = tile;

    public void AddReverseGravityTile(int priority, GameTile tile) => PullGravityTiles[priority] = tile;

    /// <summary>False when the tile already has a better link.</summary>
    public bool UpdatePushGravityTile(GameTile tile, int priority)
    {
        if (PushGravityTile.Priority < priority)
            return false;
        PushGravityTile = (tile, priority);
        return true;
    }

    public bool UpdatePullGravityTile(GameTile tile, int priority)
    {
        if (PullGravityTile.Priority < priority)
            return false;
        PullGravityTile = (tile, priority);
        return true;
    }

    public void ResetGravityPathSettings()
    {
        ParentPathId = NoPath;
        PushGravityTile = PullGravityTile = NoLink;
    }
}
