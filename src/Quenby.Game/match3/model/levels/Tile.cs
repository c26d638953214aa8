namespace Match3;

/// <summary>Of the three kinds of playing cell, only <see cref="Enabled"/> starts with a random piece.</summary>
public enum TileState { Disabled, Enabled, EnabledWithElements, EnableBlank }

/// <summary>One end of a portal.</summary>
public sealed class TilePortal
{
    readonly bool isPortalIn;
    readonly Vector2Int linkPosition = new(-1, -1);

    public TilePortal() { }

    public TilePortal(bool isPortalIn, Vector2Int linkPosition)
    {
        this.isPortalIn = isPortalIn;
        this.linkPosition = linkPosition;
    }

    public TilePortal(TilePortal? other)
    {
        if (other != null)
            (isPortalIn, linkPosition) = (other.isPortalIn, other.linkPosition);
    }

    public bool IsPortalIn => isPortalIn;
    public Vector2Int LinkPosition => linkPosition;
}

/// <summary>A cell of a level's grid. Columns count to the right and rows downward.</summary>
public class Tile
{
    public static readonly Vector2Int Down = new(0, 1);

    readonly TileState state;
    readonly Vector2Int position;
    readonly Vector2Int direction;
    readonly bool isSpawnPoint;
    readonly bool isPortal;
    readonly TilePortal tilePortal = new();
    readonly bool isExitPoint;
    readonly List<BoardEntity> entities = [];

    public Tile() { }

    public Tile(Tile other)
        : this(other.state, other.position, other.direction, other.isSpawnPoint, other.isPortal, other.tilePortal, other.isExitPoint, other.entities) { }

    public Tile(TileState state, Vector2Int position, Vector2 direction, bool isSpawnPoint, bool isPortal, TilePortal? tilePortal,
        bool isExitPoint, IEnumerable<BoardEntity> entities)
    {
        this.state = state;
        this.position = position;
        this.direction = Vector2Int.Round(direction);
        this.isSpawnPoint = isSpawnPoint;
        this.isPortal = isPortal;
        this.tilePortal = new TilePortal(tilePortal);
        this.isExitPoint = isExitPoint;
        this.entities = [.. entities];
    }

    public TileState State => state;
    public Vector2Int Position => position;

    /// <summary>The step that gravity takes from this cell.</summary>
    public Vector2Int Direction => direction;

    public bool IsSpawnPoint => isSpawnPoint;
    public bool IsPortal => isPortal;
    public TilePortal TilePortal => tilePortal;
    public bool IsPortalEntrance => isPortal && tilePortal.IsPortalIn;
    public bool IsExitPoint => isExitPoint;

    /// <summary>What the level places here at the start.</summary>
    public List<BoardEntity> Entities => entities;
}
