namespace Match3;

public sealed partial class BoardController
{
    const float SegmentChangeDelay = 1;
    const int SwappingPasses = 51;
    const int MaxOpeningPasses = 101;

    BoardState boardState;
    int boosterSpawningCount;
    bool isLeft;

    /// <summary>Whether a tool may be picked or a window opened over the board. Other states must run their course.</summary>
    public bool AcceptsWindows => boardState is BoardState.NORMAL or BoardState.CHEAT;

    /// <summary>Whether the player may be asked about leaving: also in a tutorial, which then simply waits under the question.</summary>
    public bool AcceptsQuitQuestion => AcceptsWindows || boardState == BoardState.TUTORIAL;

    /// <summary>
    /// Whether a move or a power-up is still on its way, or has met the goals and the board is about to go on to the next screen
    /// or the win: a way out asked for now waits for the board to settle, so that the move counts.
    /// </summary>
    public bool IsMoveUnderWay => boardState switch
    {
        BoardState.PREGAME or BoardState.BOOSTER_SPAWN or BoardState.RETRY_BOOSTER_SPAWN or BoardState.LOST => false,
        _ => AreGoalsMet || !IsAtRest || objectivesController.CheckIfSegmentCleared(),
    };

    /// <summary>Whether the goals of the screen have been met, and the board is on its way to the next screen or the win.</summary>
    public bool AreGoalsMet => boardState is BoardState.SEGMENT_CHANGE or BoardState.WIN or BoardState.ENDING or BoardState.SUMMARY;

    /// <summary>Whether the goals have been met, the level has been lost, or the player has left it.</summary>
    public bool HasEnded => isLeft || AreGoalsMet || boardState == BoardState.LOST;

    /// <summary>Whether the player has left the level, which then takes no more moves and gives nothing.</summary>
    public bool IsLeft => isLeft;

    public BoardState GetCurrentBoardState() => boardState;

    /// <summary>The player leaves the level: it is never won or lost after this, whatever was still on its way.</summary>
    public void Leave()
    {
        if (isLeft)
            return;
        Log.Info("The level is left.");
        isLeft = true;
        input.DisableTilesInput();
        boardView.KillPotentialMoveTween();
    }

    void UpdateCurrentBoardMode(BoardState newState)
    {
        // A question closed as the level is left still lets the board back to play, where the scene's end counts it given up.
        if (isLeft && newState != BoardState.NORMAL)
            return;
        Log.Info(newState.ToString());
        LeaveState();
        boardState = newState;
        cheatsController.SetIfAllowCheatSelection(AcceptsWindows);
        EnterState();

        // Entering a state can lead straight on to another, which has then been announced.
        if (boardState != newState)
            return;
        BoardStateChanged?.Invoke(newState);
        if (newState is BoardState.LOST or BoardState.WIN)
            PlayerAnalyticsDataUtils.SetGameClosedWithoutResult();
    }

    void LeaveState()
    {
        if (boardState == BoardState.NORMAL)
        {
            input.DisableTilesInput();
            boardView.KillPotentialMoveTween();
        }
        else if (boardState == BoardState.CHEAT)
        {
            OnExitCheatMode();
        }
    }

    void EnterState()
    {
        switch (boardState)
        {
            case BoardState.PREGAME or BoardState.WIN or BoardState.ENDING:
                input.DisableTilesInput();
                break;
            case BoardState.BOOSTER_SPAWN:
                SpawnBoosters();
                break;
            case BoardState.TUTORIAL:
                StartTutorial();
                break;
            case BoardState.NORMAL when isLeft:
                break;
            case BoardState.NORMAL:
                MoveOn();
                if (boardState == BoardState.NORMAL)
                    input.EnableTilesInput();
                break;
            case BoardState.CHEAT:
                input.EnableTilesInput();
                break;
            case BoardState.SHUFFLE:
                ProcessShuffle();
                break;
            case BoardState.SEGMENT_CHANGE:
                Tween.After(SegmentChangeDelay, ProcessSegmentChange);
                break;
        }
    }

    /// <summary>The start of play, once the board view has been built.</summary>
    void InitializeViewData()
    {
        input.MapTileViews();
        selection.CreateBorders(boardView);
        objectivesController.DisplayObjectivesBanner();
        eventSystemObject?.SetActive(true);
        input.EnableTilesInput();
        gravityController.PlotGravityPaths(gameTiles);
        BuildGravitationalArrow(gameTilesArray);
        BreakOpeningMatches();
        foreach (var tile in gameTiles)
            tile.SnapEntitiesToPosition();
        match3GameManager.OnBoardSetupCompleted();
    }

    void BreakOpeningMatches()
    {
        var locked = gameTiles.Where(tile => tile.InitialLock).ToHashSet();
        for (var pass = 0; pass < MaxOpeningPasses && FindValidMatches(boardFinder) is { Count: > 0 } matches; pass++)
        {
            if (pass < SwappingPasses)
                BoardShuffleController.BreakExistingMatches(matches, CurrentTiles, locked);
            else
                BoardShuffleController.BreakExistingMatchesByReshuffling(matches, BoardShuffleController.ShuffleTiles(CurrentTiles));
        }
    }

    void SpawnBoosters()
    {
        boosterSpawningCount = boosterController.DeductBoosters() ? BoardSpawnController.SpawnBoosters(CurrentTiles, boosterController.GetBoosters()) : 0;
        if (boosterSpawningCount > 0)
            BoosterSpawning?.Invoke(boosterSpawningCount);
        else
            UpdateCurrentBoardMode(BoardState.NORMAL);
    }

    void OnBoosterSpawnCompleted(GameBoardEntity powerup)
    {
        if (--boosterSpawningCount <= 0)
            UpdateCurrentBoardMode(BoardState.NORMAL);
    }

    void ProcessSegmentChange()
    {
        if (isLeft)
            return;
        if (currentSegmentIndex == board.Segments.Count - 1)
        {
            ProcessStageCompletion();
            return;
        }
        SelectNoTile();
        currentSegmentIndex++;
        hasShuffleFailed = false;
        boardView.MoveToNextSegment(CurrentSegment);
    }

    void OnSegmentChangeCompleted()
    {
        objectivesController.IncrementSegment();
        UpdateCurrentBoardMode(BoardState.NORMAL);
    }

    void OnOpenNonMatch3UI()
    {
        if (AcceptsWindows)
            UpdateCurrentBoardMode(BoardState.UI_OPENED);
    }

    void OnCloseNonMatch3UI()
    {
        if (boardState == BoardState.UI_OPENED)
            UpdateCurrentBoardMode(BoardState.NORMAL);
    }
}
