namespace Match3;

public sealed partial class BoardController
{
    // Tools that have been aimed and have not reached their tile yet.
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
        SurfaceToCheatLayer(CurrentTiles);
    }

    void ExitCheatMode()
    {
        if (boardState == BoardState.CHEAT)
            UpdateCurrentBoardMode(BoardState.NORMAL);
    }

    void OnExitCheatMode()
    {
        cheatsController.ForceHideAllCheatUI();

        // The end of a cascade can take the board out of this state with the tool still in hand.
        cheatsController.SetCurrentCheatType(CheatType.NONE);
        SelectNoTile();
        ReturnToBoardLayer(CurrentTiles);
    }

    void SurfaceToCheatLayer(List<GameTile> tiles)
    {
        foreach (var tile in tiles)
            tile.SurfaceToSortingLayer(ComponentConfig.SORTING_LAYER_CHEAT);
        boardView.SurfaceViewsToCheatLayer();
    }

    void ReturnToBoardLayer(List<GameTile> tiles)
    {
        boardView.ReturnToBoardLayer();
        foreach (var tile in tiles)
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
        if (ApplyCheat(originTile, cheatDestroyedTiles, cheatType))
        {
            PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(cheatType);
            SelectNoTile();
        }
        CheckAllActivitiesCompleted();
    }

    /// <summary>False when there is nothing to hit, as when a cascade has emptied the tile under the hammer.</summary>
    bool ApplyCheat(GameTile originTile, List<GameTile> tiles, CheatType cheatType)
    {
        if (tiles.Count == 0)
        {
            Log.Error("No tiles to destroy for cheat");
            return false;
        }
        if (cheatType == CheatType.MICROWAVE)
        {
            ProcessMicrowaveDestroy(originTile, tiles);
            return true;
        }
        if (TopTarget(originTile) == null)
            return false;
        Hit(originTile);
        return true;
    }

    void ProcessMicrowaveDestroy(GameTile originTile, List<GameTile> tiles)
    {
        Blast(originTile, tiles, ComponentConfig.MICROWAVE_DESTROY_DELAY);
        boardView.AnimateMicrowaveTiles(originTile.Position);
    }

    bool SwapGlove(GameTile origin, GameTile target)
    {
        if (cheatsController.IsCheatAnimating() || swapController.GetSwapType(origin, target, isGlove: true) == SwapType.None)
            return false;
        toolsInFlight++;
        cheatsController.ExecuteSelectedCheat(OnGloveTakesHold, origin, target);
        PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(CheatType.GLOVE);
        return true;
    }

    void OnGloveTakesHold(GameTile origin, GameTile target, bool isGlove)
    {
        toolsInFlight--;
        swapController.Swap(origin, target, isGlove);
        CheckAllActivitiesCompleted();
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
