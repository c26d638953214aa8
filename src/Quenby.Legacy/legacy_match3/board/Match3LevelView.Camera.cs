namespace Quenby.Match3;

public sealed partial class Match3LevelView
{
    const float START_CAMERA_X_POS = 1.9f;
    const float BOARD_GAP_CONVERSION = 1.62f;

    /// <summary>The camera is at its start when a segment ends on this cell.</summary>
    static readonly Vector2Int HomeEndCoord = new(10, 8);

    List<SegmentInfo> segmentViewRangeList = [];
    Camera mainCamera = null!;
    bool ifInitialized, ifCameraMoving;
    float boardTotalMovementTime;

    public event Action? OnCameraStartMove, OnCameraEndMove;

    /// <summary>The first pan has ended.</summary>
    public event Action? OnInitialized;

    /// <summary>Moves nothing: segments lie on the one grid.</summary>
    public float boardGap { get; private set; }

    public void SetGUIBoardVisualValues(float boardTotalMovementTime, float boardGapSpace) =>
        (this.boardTotalMovementTime, boardGap) = (boardTotalMovementTime, BOARD_GAP_CONVERSION * boardGapSpace);

    /// <summary>Segment 0 stands for the opening: the first segment listed, and from there a tour of them all.</summary>
    public void SetCameraView(int currentSegmentID, bool ifPanCamera)
    {
        if (ifCameraMoving)
            return;

        List<int> stops = currentSegmentID == 0 ? segmentViewRangeList.ConvertAll(segment => segment.DisplayOrder) : [currentSegmentID];
        if (!ifPanCamera || currentSegmentID == 0)
            mainCamera.Object.Position = GetCurrentBoardCenterPos(stops.FirstOrDefault()).WithZ();
        if (!ifPanCamera)
            return;

        OnCameraStartMove?.Invoke();
        ifCameraMoving = true;
        var pan = Tween.Sequence();
        foreach (var stop in stops)
            pan.Append(Tween.Move(mainCamera.Object, GetCurrentBoardCenterPos(stop).WithZ(), boardTotalMovementTime));
        pan.OnComplete(OnCameraCompleteMovement);
    }

    public Vector2 GetCurrentBoardCenterPos(int segmentId)
    {
        var offset = (segmentViewRangeList.FindLast(segment => segment.DisplayOrder == segmentId)?.EndCoord
            ?? Vector2Int.Zero) - HomeEndCoord;
        return new Vector2(START_CAMERA_X_POS + BoardGrid.TILE_WIDTH * offset.x, -BoardGrid.TILE_WIDTH * offset.y);
    }

    public void OnCameraCompleteMovement()
    {
        if (!ifCameraMoving)
            return;

        // Before the event: its listener may restyle pieces, start a fall or ask for the next pan.
        (ifCameraMoving, ifAllowedToShowTips) = (false, true);
        UpdateCachedPieceViews();
        OnCameraEndMove?.Invoke();
        if (!ifInitialized)
            OnInitialized?.Invoke();
        ifInitialized = true;
    }
}
