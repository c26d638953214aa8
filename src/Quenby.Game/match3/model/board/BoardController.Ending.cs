/*
 * Ends a level, either lost or won. A loss shows the failure UI and can be undone while the state
 * is still LOST, by crediting moves and perhaps spawning a booster. A win moves the board through
 * WIN, ENDING and SUMMARY, the last two driven by LevelEnding, which first fires the power-ups on
 * the board, then turns leftover moves into new ones, and repeats until neither is left. Its steps
 * are chained through callbacks and destruction events rather than a loop, so most of them check
 * the state again before acting.
 */
namespace Match3;

public sealed partial class BoardController
{
    void ProcessStageFailed()
    {
        UpdateCurrentBoardMode(BoardState.LOST);
        SelectNoTile();
        levelFailedController.DisplayUI(objectivesController.GetIncompleteObjectiveIconIdAndCount());
        boardView.KillTweens();
    }

    void ProcessRetriesPurchased(int extraMoves, BoosterType booster)
    {
        if (boardState != BoardState.LOST || isLeft)
            return;
        // CreditMoves checks for LOST itself, so it has to run before the state changes below;
        // afterwards it would do nothing.
        CreditMoves(extraMoves);
        boosterSpawningCount = BoardSpawnController.SpawnBoosters(CurrentTiles, [booster]);
        // Play resumes at once when no booster found a place. Otherwise the board waits in
        // RETRY_BOOSTER_SPAWN with the number of boosters kept in boosterSpawningCount.
        UpdateCurrentBoardMode(boosterSpawningCount > 0 ? BoardState.RETRY_BOOSTER_SPAWN : BoardState.NORMAL);
    }

    /// <summary>Moves are credited only to a lost level, which they bring back into play.</summary>
    internal void CreditMoves(int movesToAdd)
    {
        // The board state is only read here. ProcessRetriesPurchased changes it after this call.
        if (boardState != BoardState.LOST || isLeft)
            return;
        levelController.ExtendMoves(movesToAdd);
        objectivesController.UpdateMovesCount(levelController.MovesLeft);
    }

    void ProcessEndGame() => ending.ProcessEndGame();

    void ProcessStageCompletion()
    {
        if (isLeft)
            return;
        // WIN has to be set here, because LevelEnding.ProcessEndGame refuses to start from any
        // other state.
        UpdateCurrentBoardMode(BoardState.WIN);
        SelectNoTile();
        levelClearedController.DisplayUI(levelController.MovesLeft);
        boardView.KillTweens();
        PlayerDataUtils.SettleStakedLife();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, 1);
        // The level, its stars and coins and the life back are on disk before the pose plays, as the stake was.
        PlayerDataManager.SaveNow();
    }

    /// <summary>The board playing itself out after a win, and the level-cleared summary that follows.</summary>
    sealed class LevelEnding(
        IBoardRules rules,
        TileInput input,
        SpawnTable spawnRates,
        LevelController levelController,
        int difficulty,
        ILevelObjectives objectivesController,
        ILevelCleared levelClearedController,
        IBoardSettings settingsController,
        IBoardCheats cheatsController)
    {
        const int DestroyedPerAddedColor = 5;

        readonly Queue<GameTile> powerUpActivationQueue = [];
        /// <summary>
        /// Counts entities of every kind destroyed since a colour was last added, not pieces alone.
        /// </summary>
        int piecesDestroyedAtEndGame;
        /// <summary>
        /// Conversions still in flight. While it is above zero, ContinueEndingAtRest neither fires
        /// power-ups nor shows the summary.
        /// </summary>
        int movesToPowerup;
        bool isMovesBonusShown;

        public event Action? OnMovesConvertEvent;

        /// <summary>After the victory pose the board plays itself out: first its power-ups, then the moves that are left.</summary>
        public void ProcessEndGame()
        {
            if (rules.State != BoardState.WIN)
                return;
            // Leaving WIN makes a second call return at the guard above, so the end-game coins are
            // not applied twice.
            rules.ChangeState(BoardState.ENDING);
            objectivesController.UpdateEndGameObjectives(ConfigManager.GetLevelRewards(difficulty).Coins);
            levelClearedController.CloseLevelCompleteView();
            ContinueEndingAtRest();
        }

        /// <summary>
        /// Takes the next step of the ending. The &amp;&amp; chain tries the steps in order and
        /// stops at the first that starts something: with conversions in flight it does nothing,
        /// with a power-up ready it fires that one, with moves left it converts them, and only when
        /// all of these fail does the summary appear.
        /// </summary>
        public void ContinueEndingAtRest()
        {
            ProcessAdditionOfColorAtEndGame();
            if (movesToPowerup == 0 && !ActivatePowerupsInSequence() && !ConvertMovesIntoPowerups())
                DisplayLevelCleared(ifTapToSkip: false);
        }

        /// <summary>
        /// The comparison is strict: five destroyed entities add nothing, six add one colour. The
        /// count then restarts from zero, so fourteen also add just one and the surplus is dropped.
        /// </summary>
        void ProcessAdditionOfColorAtEndGame()
        {
            if (piecesDestroyedAtEndGame <= DestroyedPerAddedColor)
                return;
            spawnRates.AddColorToSpawnRate();
            piecesDestroyedAtEndGame = 0;
        }

        /// <summary>
        /// Keeps the chain of power-ups going: each one destroyed on a tile with a view is reported
        /// with its position and then fires the next. Other entities only raise the count.
        /// </summary>
        public void OnDestroyedInEnding(GameBoardEntity entity, GameTile? tile)
        {
            piecesDestroyedAtEndGame++;
            if (entity is not PowerupEntity powerup || tile?.TileView is not { } view)
                return;
            levelClearedController.OnPowerupActivatedInLevelCleared(view.Object.Position.X, view.Object.Position.Y, powerup.PowerUpType);
            ActivatePowerupsInSequence();
        }

        /// <summary>Fires the next power-up in the configured order; false when none is left.</summary>
        bool ActivatePowerupsInSequence()
        {
            if (rules.State != BoardState.ENDING)
                return false;
            // The queue is refilled only once it has run dry, so power-ups created meanwhile wait
            // for the next round. The second attempt fails only when the refill yields nothing
            // that can be fired.
            if (FireNextQueued())
                return true;
            ProcessPowerupActivationQueue();
            return FireNextQueued();
        }

        // Queued power-ups fall, and are fired by each other, so a tile may have gone stale.
        bool FireNextQueued()
        {
            while (powerUpActivationQueue.TryDequeue(out var tile))
            {
                // A tile whose power-up is gone or locked is dropped, not put back. If it still
                // holds one later, the next refill finds it again.
                if (tile.GetPowerupEntity() is not { IsLocked: false } powerup)
                    continue;
                rules.TriggerPowerup(powerup);
                return true;
            }
            return false;
        }

        void ProcessPowerupActivationQueue()
        {
            var tilesByPowerup = GetTilesByPowerup(rules.CurrentTiles);
            // SHARK_V in the configured order stands for both shark types, so an order of SHARK_V,
            // LAMI is walked as SHARK_V, SHARK_H, LAMI.
            var order = ConfigManager.GetAutoplayPowerUpExecutionOrder()
                .SelectMany(type => type == PowerUpType.SHARK_V ? [type, PowerUpType.SHARK_H] : new[] { type });
            foreach (var tile in order.SelectMany(type => tilesByPowerup[type]))
                powerUpActivationQueue.Enqueue(tile);
        }

        /// <summary>False when there is no move left, or no piece to spend one on.</summary>
        bool ConvertMovesIntoPowerups()
        {
            var pieces = rules.CurrentTiles.FindAll(tile => tile.GetPieceEntity() != null);
            Rng.Shuffle(pieces);
            // With 40 pieces and 7 moves, 7 are converted. With 3 pieces and 7 moves, 3 are, and
            // the other 4 wait for a later round. The count is set before the animation starts
            // because its callback counts it down.
            movesToPowerup = Math.Min(pieces.Count, levelController.MovesLeft);
            if (movesToPowerup == 0)
                return false;
            // Conversion can take several rounds, but the coins for leftover moves are put on
            // display in the first one only.
            if (!isMovesBonusShown)
                objectivesController.UpdateCoinsCount(levelClearedController.GetNumMovesMultiplierCoins());
            isMovesBonusShown = true;
            rules.View.AnimateMoveToPowerupConversion(
                objectivesController.GetMovesTextPosition(), pieces[..movesToPowerup], OnStartMoveConversion, OnMovesConversionCompleted);
            return true;
        }

        void OnStartMoveConversion() => OnMovesConvertEvent?.Invoke();

        void OnMovesConversionCompleted(GameTile tile)
        {
            // Counted down before the state check, so the count still falls to zero when the
            // player skips the ending while conversions are in flight.
            movesToPowerup--;
            if (rules.State != BoardState.ENDING)
                return;
            input.ReduceMove();
            // The move is spent even if the piece has gone or become busy in the meantime; only
            // the replacement is left out.
            if (tile.GetPieceEntity() is { IsBusy: false } piece)
                rules.ReplacePieceWithPowerup(piece, Rng.Pick(ConfigManager.RetrievePowerUpsThatCanBeSpawnedEndGame()));
            // The last conversion to land starts the firing. If nothing can be fired, the summary
            // follows straight away.
            if (movesToPowerup == 0 && !ActivatePowerupsInSequence())
                DisplayLevelCleared(ifTapToSkip: false);
        }

        public void TapToSkipEnding() => DisplayLevelCleared(ifTapToSkip: true);

        void DisplayLevelCleared(bool ifTapToSkip)
        {
            // A skip and the normal finish can both arrive here. The first moves the state to
            // SUMMARY, and the other then returns.
            if (rules.State != BoardState.ENDING)
                return;
            rules.ChangeState(BoardState.SUMMARY);
            levelClearedController.OnLevelCleared(ifTapToSkip ? rules.CurrentTiles : null);
            rules.View.HideBoardView();
            settingsController.CloseUI();
            objectivesController.CloseUI();
            cheatsController.CloseUI();
        }
    }
}
