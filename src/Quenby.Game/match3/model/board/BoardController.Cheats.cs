/*
 * Handles the tools that a player aims at the board. Entering the mode raises the tiles above the
 * rest of the scene, and leaving it lowers them again. CheatUse follows a tool from the tap to its
 * effect and counts those under way, so the board does not pass for idle in between. Hammer and
 * microwave come back through TriggerCheat, while the glove comes back through its own callback
 * and then takes the path of a swap.
 */
namespace Match3;

public sealed partial class BoardController
{
    void EnterCheatMode()
    {
        // Finishing the tutorial step can change the board's state, so this comes before the test
        // of whether windows are accepted.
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
        // Does nothing in other states, so a late request to leave cannot pull the board out of,
        // say, a finished level.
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

    void ProcessSwapCheatGlove(SwapPair swap)
    {
        hasShuffleFailed = false;
        RecordMove("Glove", swap.Origin.Position);
        swap.ClearMarks();
        ReportArrivals(swap);
        ProcessMatches(FindMatchesAfter(swap));
        // Only scripted play goes on to complete a tutorial step; in ordinary play ending the
        // glove is the last step here.
        if (boardState != BoardState.TUTORIAL)
        {
            cheatsController.EndGloveCheat();
            return;
        }
        CompleteTutorialStep();
        MoveOn();
    }

    /// <summary>The tools that the player aims at the board, from the tap to the hit.</summary>
    sealed class CheatUse(IBoardRules rules, IBoardCheats cheatsController, BoardSwapController swaps, TileSelection selection)
    {
        // Tools that have been aimed and have not reached their tile yet.
        int toolsInFlight;

        public event Action<CheatType>? CheatActivated;

        public bool IsIdle => toolsInFlight == 0;

        public void ExecuteCheat(CheatType cheatType, GameTile tile)
        {
            // A hammer needs something to break. Refusing before the count is raised keeps it
            // balanced, as no hit will follow to lower it.
            if (cheatType == CheatType.HAMMER && ChickTargets.TopTarget(tile) == null)
                return;
            // Raised before the tool starts, and lowered once by TriggerCheat. Missing either half
            // would leave IsIdle wrong.
            toolsInFlight++;
            rules.CompleteTutorialStep();
            var position = tile.TileView!.Object.Position;
            cheatsController.ExecuteSelectedCheat(tile, rules.CurrentGrid, position.X, position.Y, rules.CurrentSegment.StartCoord);
            CheatActivated?.Invoke(cheatType);
        }

        public void TriggerCheat(GameTile originTile, List<GameTile> cheatDestroyedTiles, CheatType cheatType)
        {
            // Lowered whether or not the tool hits, and before the check at the end, which would
            // otherwise still find this tool in flight.
            toolsInFlight--;
            if (ApplyCheat(originTile, cheatDestroyedTiles, cheatType))
            {
                // A miss is not counted as a use and leaves the selection alone.
                PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(cheatType);
                selection.SelectNoTile();
            }
            rules.CheckAllActivitiesCompleted();
        }

        /// <summary>False when there is nothing to hit, as when a cascade has emptied the tile under the hammer.</summary>
        bool ApplyCheat(GameTile originTile, List<GameTile> tiles, CheatType cheatType)
        {
            if (tiles.Count == 0)
            {
                Log.Error("No tiles to destroy for cheat");
                return false;
            }
            // Decided before the origin is examined, because a microwave may have tiles to clear
            // even when the one at its centre holds nothing destructible.
            if (cheatType == CheatType.MICROWAVE)
            {
                ProcessMicrowaveDestroy(originTile, tiles);
                return true;
            }
            if (ChickTargets.TopTarget(originTile) == null)
                return false;
            rules.Hit(originTile);
            return true;
        }

        void ProcessMicrowaveDestroy(GameTile originTile, List<GameTile> tiles)
        {
            rules.Blast(originTile, tiles, ComponentConfig.MICROWAVE_DESTROY_DELAY);
            rules.View.AnimateMicrowaveTiles(originTile.Position);
        }

        public bool SwapGlove(GameTile origin, GameTile target)
        {
            // Both refusals come before anything is counted, so false means that nothing has
            // changed.
            if (cheatsController.IsCheatAnimating() || swaps.GetSwapType(origin, target, isGlove: true) == SwapType.None)
                return false;
            // OnGloveTakesHold lowers this again, so it must be raised before the callback is
            // handed over.
            toolsInFlight++;
            cheatsController.ExecuteSelectedCheat(OnGloveTakesHold, origin, target);
            PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(CheatType.GLOVE);
            return true;
        }

        void OnGloveTakesHold(GameTile origin, GameTile target, bool isGlove)
        {
            toolsInFlight--;
            swaps.Swap(origin, target, isGlove);
            rules.CheckAllActivitiesCompleted();
        }
    }
}
