namespace Match3;

public sealed partial class BoardController
{
    const float SegmentChangeDelay = 1;
    const int SwappingPasses = 51;
    const int MaxOpeningPasses = 101;

    BoardState boardState;
    int boosterSpawningCount;

    /// <summary>Whether a tool may be picked or a window opened over the board. Other states must run their course.</summary>
    public bool AcceptsWindows => boardState is BoardState.NORMAL or BoardState.CHEAT;

    /// <summary>Whether the player may be asked about leaving: also in a tutorial, which then simply waits under the question.</summary>
    public bool AcceptsQuitQuestion => AcceptsWindows || boardState == BoardState.TUTORIAL;

    public BoardState GetCurrentBoardState() => boardState;

    void UpdateCurrentBoardMode(BoardState newState)
    {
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
