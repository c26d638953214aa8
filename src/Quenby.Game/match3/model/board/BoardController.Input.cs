/*
 * Turns presses, releases and drags on tile views into selections, swaps, cheats and fired
 * power-ups, and charges the moves they cost. TileInput maps each view to its tile, so
 * MapTileViews must run before taps can be resolved, and input stays off until EnableTilesInput is
 * called. A press selects, or marks a pair or a double tap; the release or the pointer's exit then
 * carries it out through ProcessSwap. Spending a move also updates the move display, and the first
 * one may stake a life.
 */
namespace Match3;

public sealed partial class BoardController
{
    /// <summary>
    /// Outside CHEAT and TUTORIAL this is NONE, whatever cheat the controller still holds, so a
    /// leftover choice cannot affect normal play.
    /// </summary>
    CheatType ToolInHand => boardState is BoardState.CHEAT or BoardState.TUTORIAL ? cheatsController.CurrentCheatType : CheatType.NONE;

    void SelectNoTile() => selection.SelectNoTile();

    void ReduceMove() => input.ReduceMove();

    void ProcessTileSelect(ITileView view, Vector3 mousePosition) => input.ProcessTileSelect(view);

    void ProcessTileDeselect(ITileView view, Vector3 mousePosition) => input.ProcessTileDeselect(view, mousePosition);

    void ProcessTileExit(ITileView view, Vector3 mousePosition) => input.ProcessTileExit(view, mousePosition);

    void ProcessBackgroundClicked()
    {
        // The glove is dealt with while the state is still CHEAT, before EndCheatMode is called.
        if (boardState == BoardState.CHEAT && ToolInHand == CheatType.GLOVE)
            cheatsController.HideGloveCheat();
        if (boardState == BoardState.CHEAT)
            cheatsController.EndCheatMode();
        if (boardState == BoardState.TUTORIAL)
            ProcessTutorialBackgroundClicked();
    }

    /// <summary>Taps and drags on the tiles, and the moves that they spend.</summary>
    sealed class TileInput(
        IBoardRules rules,
        TileSelection selection,
        CheatUse cheats,
        LevelController levelController,
        IBoardTutorial tutorialController,
        BoardSwapController swapController,
        ILevelObjectives objectivesController,
        IBoardSettings settingsController,
        int levelNum,
        List<GameTile> gameTiles)
    {
        readonly Dictionary<ITileView, GameTile> gameTilesByView = [];
        bool pauseBoardInput = true;
        /// <summary>
        /// Set by a second press on the selected tile, used up by the release, and cancelled when
        /// the pointer leaves a tile.
        /// </summary>
        bool pendingPowerupTrigger;
        bool ifMoveHasBeenMade;

        List<GameTile> SelectedTiles => selection.Tiles;

        /// <summary>
        /// The state names form a single pattern, so the conditions on moves and pause apply to all
        /// three states: with no moves left, even a cheat tap is ignored.
        /// </summary>
        bool TakesInput => levelController.MovesLeft > 0 && !pauseBoardInput && rules.State is BoardState.NORMAL or BoardState.TUTORIAL or BoardState.CHEAT;

        /// <summary>
        /// Tiles without a view are skipped, as nothing can be tapped there.
        /// </summary>
        public void MapTileViews()
        {
            foreach (var tile in gameTiles)
                if (tile.TileView != null)
                    gameTilesByView[tile.TileView] = tile;
        }

        /// <summary>Taps are ignored until play goes on, as while a segment is being left.</summary>
        public void Pause() => pauseBoardInput = true;

        /// <summary>
        /// Switches on only the tiles in CurrentTiles, whereas DisableTilesInput goes through the
        /// whole gameTiles list and so also reaches tiles that are no longer current.
        /// </summary>
        public void EnableTilesInput()
        {
            pauseBoardInput = false;
            foreach (var tile in rules.CurrentTiles)
                tile.EnableInput();
        }

        public void DisableTilesInput()
        {
            pauseBoardInput = true;
            foreach (var tile in gameTiles)
                tile.DisableInput();
        }

        /// <summary>
        /// Chooses by what is already selected. With (2,3) selected, a press on (2,4) has a squared
        /// distance of 1 and makes a pair; a press on (3,4) has 1 + 1 = 2 and starts a new
        /// selection; a second press on (2,3) arms its power-up.
        /// </summary>
        public void ProcessTileSelect(ITileView view)
        {
            var toolInHand = rules.ToolInHand;
            // The lookup comes last, so presses that are ignored anyway do not log a missing view.
            if (!TakesInput || rules.State == BoardState.CHEAT && toolInHand == CheatType.NONE || TileOf(view, "Select") is not { } tile)
                return;
            if (toolInHand is CheatType.HAMMER or CheatType.MICROWAVE)
            {
                // These two cheats act on a single tile at once, so an earlier selection must not
                // linger and pair up with the next press.
                SelectedTiles.Clear();
                cheats.ExecuteCheat(toolInHand, tile);
            }
            else if (SelectedTiles is [var first, ..] && first == tile && rules.State != BoardState.CHEAT)
            {
                // The power-up fires on release, not here, so that a drag begun on the same tile
                // can still become a swap.
                pendingPowerupTrigger |= TappablePowerup() != null;
            }
            else if (SelectedTiles is [var only] && Vector2.DistanceSquared(only.Position, tile.Position) == 1)
            {
                SelectedTiles.Add(tile);
            }
            else
            {
                // The release that would have swapped the two came while the board took no input.
                if (SelectedTiles.Count == 2)
                    Log.Warning("select 2 bug happened");
                selection.SelectFirstTile(tile);
            }
        }

        public void ProcessTileDeselect(ITileView view, Vector3 mousePosition)
        {
            if (!TakesInput || TileOf(view, "Deselect") is not { } tile)
                return;
            // The power-up is looked up again, because the board may have changed between press
            // and release.
            if (pendingPowerupTrigger && TappablePowerup() is { } powerup)
            {
                OnSuccessfulOnSpotPowerTrigger(powerup, SelectedTiles[0]);
                selection.SelectNoTile();
            }
            pendingPowerupTrigger = false;

            // Goes on only for a pair released on its second tile. A single selected tile stays
            // selected, waiting for a neighbour.
            if (SelectedTiles is not [var origin, var second] || second != tile)
                return;
            if (ProcessSwap(mousePosition, origin) is { } target)
                selection.ShowSwap(origin, target);
            else
                selection.SelectFirstTile(tile);
        }

        public void ProcessTileExit(ITileView view, Vector3 mousePosition)
        {
            // Cleared before the checks, so a press that turns into a drag never fires as a double
            // tap, even if input has stopped meanwhile.
            pendingPowerupTrigger = false;
            // Only a drag out of the most recently selected tile may swap.
            if (!TakesInput || TileOf(view, "Exit") is not { } tile || SelectedTiles is not [.., var last] || last != tile)
                return;
            if (ProcessSwap(mousePosition, tile) is { } target)
                selection.ShowSwap(tile, target);
        }

        /// <summary>Swaps toward the tile under the pointer, and returns that tile if the swap has started.</summary>
        GameTile? ProcessSwap(Vector3 mousePosition, GameTile origin)
        {
            var cell = CellLeftInto(origin, rules.View.InverseTransformPoint(mousePosition));
            if (GetGameTileByPosition(cell, rules.CurrentTiles) is not { } target)
                return null;
            // In a tutorial both tiles must be open to interaction, or the swap is refused before
            // any swap code runs.
            if (rules.State == BoardState.TUTORIAL && !tutorialController.IsInteractableTiles([origin, target]))
                return null;
            if (rules.ToolInHand == CheatType.GLOVE)
                return cheats.SwapGlove(origin, target) ? target : null;
            // Under a cheat other than the glove, dragging does nothing.
            return rules.State != BoardState.CHEAT && SwapNormal(origin, target) ? target : null;
        }

        /// <summary>
        /// The cell under the pointer. A pointer that leaves a tile by its right or upper edge is first seen on that edge,
        /// exactly halfway, which rounds back to the tile itself from every other cell; there it is the neighbour across the edge.
        /// </summary>
        static Vector2Int CellLeftInto(GameTile origin, Vector3 onBoard)
        {
            const float Edge = 0.5f;
            var cell = ConvertToGridPosition(onBoard);
            var away = onBoard.XY() - origin.Position;
            // From (2,3) with the pointer at (2.5,3), a cell that rounds back to (2,3) leaves away
            // at (0.5,0). That reaches the edge, so the result is (3,3). At (2.3,3) the pointer is
            // still inside, and the tile's own cell is returned.
            if (cell != origin.Position || MathF.Max(MathF.Abs(away.X), MathF.Abs(away.Y)) < Edge)
                return cell;
            // Moves one step along the longer axis, and sideways on a tie: (0.5,0.5) gives (1,0).
            // The longer component is at least half a cell here, so the step is never zero.
            return origin.Position + (MathF.Abs(away.X) >= MathF.Abs(away.Y)
                ? new Vector2Int(MathF.Sign(away.X), 0)
                : new Vector2Int(0, MathF.Sign(away.Y)));
        }

        /// <summary>
        /// Only the power-up combination spends its move here; a normal swap is handed to the swap
        /// controller without a charge at this point.
        /// </summary>
        bool SwapNormal(GameTile origin, GameTile target)
        {
            var type = swapController.GetSwapType(origin, target, isGlove: false);
            if (type == SwapType.Normal)
            {
                swapController.Swap(origin, target, isGlove: false);
            }
            else if (type == SwapType.CombinePowerup)
            {
                swapController.CombinePowerups(origin, target);
                OnSuccessfulPowerupCombineSwap();
            }
            return type != SwapType.None;
        }

        void OnSuccessfulPowerupCombineSwap()
        {
            rules.CompleteTutorialStep();
            ReduceMove();
        }

        /// <summary>The selected power-up, if a double tap may fire it.</summary>
        PowerupEntity? TappablePowerup()
        {
            // In a tutorial a double tap counts only when exactly one tile is interactive; with
            // more, the step is not a tap on a single tile.
            if (rules.State == BoardState.TUTORIAL && tutorialController.InteractiveTileCount != 1)
                return null;
            return SelectedTiles is [var tile, ..] && tile.IsOpen() && tile.IsSwappable() ? tile.GetPowerupEntity() : null;
        }

        void OnSuccessfulOnSpotPowerTrigger(PowerupEntity powerup, GameTile origin)
        {
            rules.CompleteTutorialStep();
            rules.View.KillTweens();
            rules.TriggerPowerup(powerup);
            ReduceMove();
            PlayerAnalyticsDataUtils.AddDataToMovesDataDict(origin.Position, Vector2Int.Zero, "PowerUp Double Tap", null);
        }

        /// <summary>
        /// An unknown view is logged and gives null, which the callers treat as a tap to ignore.
        /// </summary>
        GameTile? TileOf(ITileView view, string action)
        {
            if (!gameTilesByView.TryGetValue(view, out var tile))
                Log.Info($"{action}: missing view:{view.Object.Position}:{view.Object.Name}");
            return tile;
        }

        /// <summary>
        /// Cheat mode spends nothing. During ENDING the counter still falls as moves are converted,
        /// but the return below keeps the life stake out of it.
        /// </summary>
        public void ReduceMove()
        {
            if (rules.State is not (BoardState.TUTORIAL or BoardState.NORMAL or BoardState.ENDING))
                return;
            levelController.ReduceMoves();
            objectivesController.UpdateMovesCount(levelController.MovesLeft);
            if (rules.State == BoardState.ENDING)
                return;
            UpdateMovedStatus();
            settingsController.UpdateMovedStatus(true);
        }

        /// <summary>
        /// The first move stakes a life, which a win gives back. The stake asks for a save as any change does, so that leaving
        /// the level by a kill costs the life as leaving it by the menu does.
        /// </summary>
        void UpdateMovedStatus()
        {
            if (ifMoveHasBeenMade)
                return;
            // Set ahead of the checks below, so the stake is decided once, on the first move, and
            // not reconsidered if lives or the unlimited period change later in the level.
            ifMoveHasBeenMade = true;
            if (PlayerDataUtils.IfUnlimitedLivesIsActive())
                return;
            // Has to be tested before the deduction, while the lives are still full. With 5 of 5
            // lives, the timestamps are set to now and the count then drops to 4.
            if (PlayerDataInfo.PlayerLives == PlayerDataInfo.PlayerMaxLives)
                PlayerDataUtils.UpdateLivesCollectionTimeStampsToNow();
            // Level 1 stakes nothing, and neither does a player without lives.
            if (levelNum <= 1 || PlayerDataInfo.PlayerLives <= 0)
                return;
            PlayerDataUtils.StakeLifeOnLevel(levelNum);
            PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 1);
            PlayerDataManager.BatchSaveRemote();
        }
    }
}
