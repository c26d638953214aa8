namespace Match3;

/// <summary>Where on the board a tile was pressed, let go or left, in world units.</summary>
public delegate void TileInputEvent(ITileView tileView, Vector3 worldPosition);

/// <summary>Answers whether the tile stays among Lami's targets.</summary>
public delegate bool BoardViewLamiEvent(GameTile gameTile, PowerupEntityLami powerupLami);

public delegate void BoardViewGeneralEvent();

/// <summary>What the board's rules ask of the board on screen: to build it, to place the pointer on it, and to play what happens there.</summary>
public interface IBoardDisplay
{
    /// <summary>Raised once, when the board has been built.</summary>
    event Action? OnLoadAssetCompletedEvent;

    event TileInputEvent? TileSelected;

    /// <summary>Comes from the tile that was pressed, wherever the button is let go.</summary>
    event TileInputEvent? TileDeselected;

    /// <summary>Only while the button is held: hovering swaps nothing.</summary>
    event TileInputEvent? TileExited;

    event BoardViewLamiEvent? OnLamiTrailHit;

    event BoardViewGeneralEvent? OnSegmentMoveCompleted;

    void Initialize(
        Level level, Board board, List<List<Vector2Int>> boardOutlineCoords, List<GameTile> gameTiles,
        IEnumerable<KeyValuePair<string, int>> entityInitialCount);

    /// <summary>A point of the world in grid units.</summary>
    Vector3 InverseTransformPoint(Vector3 point);

    void InitializePieceView(PieceEntity piece);

    /// <summary>One of the two highlights of the player's selection, hidden.</summary>
    ISelectionBorder CreateSelectionBorder();

    /// <summary>Lights up an arrow on each tile, each after its delay in seconds.</summary>
    void BuildGravitationalArrows(OrderedDictionary<GameTile, float> delays);

    void HideBoardView();

    void SurfaceViewsToCheatLayer();

    void ReturnToBoardLayer();

    void MoveToNextSegment(Segment nextSegment);

    /// <summary>Sends a trail to each piece of Lami's colour, and then reports the tiles that were not refused.</summary>
    void StartAnimateLamiTilesList(
        List<GameTile> pieceSet, PowerupEntityLami powerup, Action<PowerupEntity, List<GameTile>> OnLamiTargetingCompleted, Action OnLamiTrailStart);

    void AnimateMicrowaveTiles(Vector2 boardPosition);

    /// <summary>Takes a local position.</summary>
    void AnimateComboAppear(Vector3 boardPosition);

    /// <summary>Takes a cell.</summary>
    void AnimateLionSharkComboAppear(Vector2 boardPosition, float delay);

    /// <summary>Repeats the hint until it is killed; the callback hears of the first round only.</summary>
    void AnimatePotentialMove(List<GameTile> potentialMove, Action? callback = null);

    void KillPotentialMoveTween();

    void KillTweens();

    void AnimateMoveToPowerupConversion(
        Vector3 startPos, List<GameTile> targets, Action? OnStartMoveToVfx, Action<GameTile> OnAnimateMoveToPowerupComplete);
}
