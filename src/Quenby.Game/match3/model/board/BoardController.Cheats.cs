namespace Match3;

public sealed partial class BoardController
{
    // Hammers and microwaves that have been aimed and have not hit yet.
    int toolsInFlight;

    void EnterCheatMode()
    {
        if (boardState == BoardState.TUTORIAL)
            ProcessEndandNextTutorialStep();
        if (!AcceptsWindows)
            return;
        UpdateCurrentBoardMode(BoardState.CHEAT);
        backgroundClickCatcher.MoveBehindBoard();
        SelectNoTile();
        foreach (var tile in CurrentTiles)
            tile.SurfaceToSortingLayer(ComponentConfig.SORTING_LAYER_CHEAT);
        boardView.SurfaceViewsToCheatLayer();
    }

    void ExitCheatMode()
    {
        if (boardState == BoardState.CHEAT)
            UpdateCurrentBoardMode(BoardState.NORMAL);
    }

    void OnExitCheatMode()
    {
        cheatsController.ForceHideAllCheatUI();
        SelectNoTile();
        boardView.ReturnToBoardLayer();
        foreach (var tile in CurrentTiles)
            tile.ReturnToBoardLayer();
    }

    void ExecuteCheat(CheatType cheatType, GameTile tile)
    {
        if (cheatType == CheatType.HAMMER && TopTarget(tile) == null)
            return;
        toolsInFlight++;
        CompleteTutorialStep();
        var position = tile.TileView!.Object.Position;
        cheatsController.ExecuteSelectedCheat(tile, CurrentGrid, position.X, position.Y, CurrentSegment.StartCoord);
        CheatActivated?.Invoke(cheatType);
    }

    void TriggerCheat(GameTile originTile, List<GameTile> cheatDestroyedTiles, CheatType cheatType)
    {
        toolsInFlight--;
        if (cheatType == CheatType.MICROWAVE)
        {
            Blast(originTile, cheatDestroyedTiles, ComponentConfig.MICROWAVE_DESTROY_DELAY);
            boardView.AnimateMicrowaveTiles(originTile.Position);
        }
        else
        {
            Hit(originTile);
        }
        PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(cheatType);
        SelectNoTile();
        CheckAllActivitiesCompleted();
    }

    bool SwapGlove(GameTile origin, GameTile target)
    {
        if (cheatsController.IsCheatAnimating() || swapController.GetSwapType(origin, target, isGlove: true) == SwapType.None)
            return false;
        cheatsController.ExecuteSelectedCheat(swapController.Swap, origin, target);
        PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(CheatType.GLOVE);
        return true;
    }

    void ProcessSwapCheatGlove(SwapPair swap)
    {
        hasShuffleFailed = false;
        RecordMove("Glove", swap.Origin.Position);
        swap.ClearMarks();
        ReportArrivals(swap);
        ProcessMatches(FindMatchesAfter(swap));
        if (boardState != BoardState.TUTORIAL)
        {
            cheatsController.EndGloveCheat();
            return;
        }
        CompleteTutorialStep();
        MoveOn();
    }
}
