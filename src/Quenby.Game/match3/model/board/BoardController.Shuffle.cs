namespace Match3;

public sealed partial class BoardController
{
    const int MaxShuffles = 51;
    const int MaxBreakPasses = 31;

    List<GameTile> shufflingTiles = [];

    // Shuffling again would be no use until the board has changed; the player still has tools, and can quit.
    bool hasShuffleFailed;

    /// <summary>Hints at a move, or else at a power-up; with neither, reshuffles.</summary>
    void CheckPotentialMovesAndBlink()
    {
        if (CheckHasMoves() is { } hint)
            boardView.AnimatePotentialMove(hint, () => PlayerAnalyticsDataUtils.UpdateHintsGivenCount(hint.Count));
        else if (!hasShuffleFailed)
            UpdateCurrentBoardMode(BoardState.SHUFFLE);
    }

    List<GameTile>? CheckHasMoves()
    {
        if (FindAllPotentialMoves() is { Count: > 0 } moves)
            return Rng.Pick(moves);
        var powerups = CurrentTiles.FindAll(tile => tile.GetSwappableEntity() is PowerupEntity);
        return powerups.Count > 0 ? [Rng.Pick(powerups)] : null;
    }

    List<List<GameTile>> FindAllPotentialMoves()
    {
        gravityController.CalculateTileMovementProgress();
        return segmentFinders[currentSegmentIndex].FindAllPotentialMoves();
    }

    /// <summary>Rearranges the model at once. The views follow at the cue of the text's animation.</summary>
    void ProcessShuffle()
    {
        SelectNoTile();
        noMovesShuffleTextView.Object.SetActive(true);
        hasShuffleFailed = true;
        for (var shuffle = 0; shuffle < MaxShuffles && hasShuffleFailed; shuffle++)
        {
            BoardShuffleController.ShuffleTiles(CurrentTiles);
            for (var pass = 0; pass < MaxBreakPasses && FindValidMatches() is { Count: > 0 } matches; pass++)
                BoardShuffleController.BreakExistingMatchesByReshuffling(matches, CurrentTiles);
            hasShuffleFailed = FindAllPotentialMoves().Count == 0;
        }
    }

    void NoMoreMove() => NoMoreMoveEvent?.Invoke();

    void StartShuffleTiles()
    {
        shufflingTiles = BoardShuffleController.AnimateAllShuffleTiles(CurrentTiles);
        StartShuffleEvent?.Invoke();
        if (shufflingTiles.Count == 0)
            EndShuffle();
    }

    void OnShuffleMoveCompleted(GameBoardEntity entity)
    {
        if (shufflingTiles.Remove(entity.ParentTile!) && shufflingTiles.Count == 0)
            EndShuffle();
    }

    void EndShuffle()
    {
        noMovesShuffleTextView.Object.SetActive(false);
        UpdateCurrentBoardMode(BoardState.NORMAL);
    }
}
