/*
 * Turns taps, swipes and double clicks on pieces into the board's events, and plays swaps, tips
 * and tool effects. A tap goes through SetSelectedPiece, which remembers a cell in
 * lastSelectedTile and raises OnPieceSwap once a neighbouring cell is tapped; a swipe goes
 * straight to HandlePieceSwap. SwapPieces later clears the selection, animates both pieces and
 * raises OnFinishSwapping. Meanwhile OnTick counts idle seconds in playerLastActionTime, which
 * player actions set back to zero and ShowTips compares with the cooldown.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelView
{
    const float TIP_COOLDOWN_TIMER = 3;

    readonly OrderedDictionary<PieceView, Vector3> pieceViewsToShowForTips = [];
    SceneObject? selectedTileObject;
    Vector2Int lastSelectedTile;
    bool ifAllowedToShowTips;
    float playerLastActionTime;

    /// <summary>Row, column and direction; a tap has no direction.</summary>
    public event Action<int, int, Vector3>? OnPieceSelected, OnPieceSwap;
    public event Action<int, int>? OnPieceDoubleClicked;
    public event Action? OnFinishSwapping;

    /// <summary>Forgets its listeners each time it is raised.</summary>
    public event Action? OnCheatEndAnimation;

    /// <summary>A tap selects a piece, or swaps it with the selected one beside it.</summary>
    public void SetSelectedPiece(int row, int col)
    {
        OnPieceSelected?.Invoke(row, col, Vector3.Zero);
        var tapped = new Vector2Int(col, row);
        // Coordinates hold the column in x and the row in y, so a step from (2, 3) to (2, 4) is
        // (0, 1). The swap direction flips the y sign and becomes (0, -1, 0), since a swipe
        // reports up as positive y.
        var step = tapped - lastSelectedTile;
        if (lastSelectedTile != BoardGrid.NoCell && Math.Abs(step.x) + Math.Abs(step.y) == 1)
        {
            OnPieceSwap?.Invoke(lastSelectedTile.y, lastSelectedTile.x, new Vector3(step.x, -step.y, 0));
            // The selection stays set here; SwapPieces clears it.
            return;
        }

        // A second tap on the same cell undoes the selection. The field is set before the marker
        // is asked for, because ShowMarker reads it.
        lastSelectedTile = tapped == lastSelectedTile ? BoardGrid.NoCell : tapped;
        DisplaySelectedPieceView(lastSelectedTile != BoardGrid.NoCell);
    }

    public void HandlePieceSwap(int row, int col, Vector3 swapDirection)
    {
        ResetPlayerLastActionTime();
        ResetLastSelectedTile();
        OnPieceSwap?.Invoke(row, col, swapDirection);
    }

    public void HandlePieceDoubleClicked(int row, int col)
    {
        ResetPlayerLastActionTime();
        OnPieceDoubleClicked?.Invoke(row, col);
    }

    public void DisplaySelectedPieceView(bool ifActive)
    {
        if (ifCameraMoving)
            return;

        if (selectedTileObject is null)
            Request(selectedTileObjectAssetRef, marker => ShowMarker(marker, ifActive));
        else
            ShowMarker(selectedTileObject, ifActive);
    }

    /// <summary>
    /// Only forgets the cell; hiding the marker takes DisplaySelectedPieceView(false).
    /// </summary>
    public void ResetLastSelectedTile() => lastSelectedTile = BoardGrid.NoCell;

    public void ResetPlayerLastActionTime() => playerLastActionTime = 0;

    public void OnCheatSelected(bool ifSelectedCheat) => ResetPlayerLastActionTime();

    public void OnCheatResetView(Action? callback)
    {
        ResetPlayerLastActionTime();
        DisplaySelectedPieceView(false);
        callback?.Invoke();
    }

    /// <summary>A refused swap goes over and back.</summary>
    public void SwapPieces(Vector2Int tile1Coord, Vector2Int tile2Coord, bool swapSuccess)
    {
        DisplaySelectedPieceView(false);
        ResetLastSelectedTile();
        // Both views are looked up before PutInGrid is called, so the tweens keep hold of the
        // right pieces.
        var (piece1, piece2) = (GetPieceView(tile1Coord), GetPieceView(tile2Coord));
        var swap = Tween.Sequence();

        void AppendLeg(Vector2Int first, Vector2Int second)
        {
            // piece2 is set moving by a call at the start of the leg, so that it runs beside
            // piece1, whose appended tween gives the leg its length.
            swap.AppendCall(() => piece2?.MoveToPosition(BoardGrid.PositionOf(second).WithZ(), pieceSwapTime));
            if (piece1 is not null)
                swap.Append(piece1.MoveToPosition(BoardGrid.PositionOf(first).WithZ(), pieceSwapTime));
        }

        AppendLeg(tile2Coord, tile1Coord);
        if (swapSuccess)
        {
            PutInGrid(piece2, tile1Coord);
            PutInGrid(piece1, tile2Coord);
        }
        else
        {
            AppendLeg(tile1Coord, tile2Coord);
        }

        swap.OnComplete(() => OnFinishSwapping?.Invoke());
    }

    public void UpdateTipsPieces(OrderedDictionary<Vector2Int, Vector3> piecesPos)
    {
        pieceViewsToShowForTips.Clear();
        foreach (var (cell, direction) in piecesPos)
        {
            if (GetPieceView(cell) is { } view)
                pieceViewsToShowForTips[view] = direction;
        }
    }

    public void ShowTips()
    {
        // The wait must be exceeded: with ticks of 0.5 seconds nothing shows at 3.0, and the tip
        // plays at 3.5 if tips are allowed. The reset below makes it repeat after another such
        // wait.
        if (!ifAllowedToShowTips || playerLastActionTime <= TIP_COOLDOWN_TIMER)
            return;

        foreach (var (view, direction) in pieceViewsToShowForTips)
            view.PlayTipAnim(direction);
        ResetPlayerLastActionTime();
    }

    /// <summary>Plays a tool's effect on a cell. An effect that cannot play is reported and counts as played.</summary>
    public void ExecuteCheat(Vector2Int piecePosition, Vector3 direction, AssetReference? vfxAssetReference)
    {
        LoadAsset(BoardGrid.PositionOf(piecePosition).WithZ(BoardItemView.Depth), vfxAssetReference, Play, onFailed: EndCheatAnimation);

        void Play(SceneObject effect)
        {
            if (effect.GetInChildren<Animator>()?.GetBehaviour<VfxStateMachineBehaviour>() is not { } behaviour)
            {
                Log.Error($"The tool effect {effect.Name} never tells of its end.");
                effect.Destroy();
                EndCheatAnimation();
                return;
            }

            behaviour.OnComplete(() =>
            {
                // The listeners hear of the end as this move starts, not when it has finished.
                if (direction != Vector3.Zero)
                    Tween.MoveLocal(effect, effect.LocalPosition + direction, pieceSwapTime);
                EndCheatAnimation();
            });
        }
    }

    protected override void OnTick()
    {
        playerLastActionTime += Clock.Delta;
        ShowTips();
    }

    void EndCheatAnimation()
    {
        // The list is emptied before it is called, so a listener that registers again during the
        // call is kept for the next effect.
        var listeners = OnCheatEndAnimation;
        OnCheatEndAnimation = null;
        listeners?.Invoke();
    }

    void ShowMarker(SceneObject marker, bool ifActive)
    {
        // Two quick taps each ask for a marker before the first has come.
        if (selectedTileObject != marker)
            selectedTileObject?.Destroy();
        selectedTileObject = marker.SetActive(ifActive);
        if (ifActive)
            marker.Position = BoardGrid.PositionOf(lastSelectedTile).WithZ();
        // SetSelectedPiece does not restart the idle time itself; that happens here, when the
        // marker is shown or hidden.
        ResetPlayerLastActionTime();
    }
}
