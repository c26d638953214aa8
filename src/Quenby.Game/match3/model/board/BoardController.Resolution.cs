/*
 * Clears matches and carries the board from one change to the next until it is at rest. Callbacks
 * for destruction, movement, falls and flights to the goals update tiles and counts, then lead to
 * MoveOn or CheckAllActivitiesCompleted. That check does nothing until IsAtRest holds. It then
 * looks for new matches, which start the cycle again, and if there are none
 * OnAllActivitiesCompleted picks the next step from boardState. A new activity must end in this
 * check too, or the board may wait for ever.
 */
namespace Match3;

public sealed partial class BoardController
{
    /// <summary>
    /// Counts matches of three across a whole cascade. Two at first and one more after the fall
    /// raise the event with 1, 2 and 3; the count returns to 0 at rest.
    /// </summary>
    int matched3ComboCount;

    /// <summary>Nothing is falling, flying, firing or being hit.</summary>
    public bool IsAtRest =>
        activePowerupEntities.Count == 0 && chicks.IsIdle && cheatUse.IsIdle && !gravityController.HasMovingPaths()
        && objectivesController.HasCompletedObjectiveUpdate() && !gameTiles.Exists(static tile => tile.IsBusy());

    List<MatchedPieces> FindValidMatches(GameTile? exceptionTile = null) => FindValidMatches(segmentFinders[currentSegmentIndex], exceptionTile);

    List<MatchedPieces> FindValidMatches(MatchFinder finder, GameTile? exceptionTile = null)
    {
        // Brings the tiles' movement progress up to date before the finder looks at them.
        gravityController.CalculateTileMovementProgress();
        return finder.FindValidMatches(exceptionTile);
    }

    /// <summary>Clears the matches, and tells whether there were any.</summary>
    bool ProcessMatches(List<MatchedPieces> matches)
    {
        if (matches.Count == 0)
            return false;
        // Pending power-ups are stored on their tiles in a pass of their own, before the second
        // pass starts to transform or destroy pieces.
        foreach (var match in matches)
        {
            if (match.MatchedPattern == MatchedPattern.THREE)
                IncreaseMatch3ComboCount();
            else
                RegisterPendingPowerUp(match);
        }

        // Gathers the tiles whose piece was not covered; these alone go on to affect their
        // neighbours.
        var cleared = new List<GameTile>();
        foreach (var match in matches)
            foreach (var piece in match.Pieces)
                ProcessMatchedPiece(match, piece, cleared);
        ProcessPieceAdjacentTileEffects(cleared);
        return true;
    }

    void ProcessMatchedPiece(MatchedPieces match, PieceEntity piece, List<GameTile> cleared)
    {
        var tile = piece.ParentTile!;
        var hit = tile.GetFirstDestructibleEntity(DestructionType.Matches);
        // Something other than a piece is first in line for the hit, so it takes the damage in the
        // piece's stead.
        var isCovered = hit is not (null or PieceEntity);
        if (isCovered)
            hit!.StartDestroy(0);
        else
            cleared.Add(tile);

        if (match.MatchedPattern == MatchedPattern.THREE)
        {
            if (!isCovered)
                ClearPiece(piece, tile);
            return;
        }
        // The combine target is transformed even when covered, as its tile holds the pending
        // power-up. Other covered pieces stay where they are.
        if (piece == match.CombineTarget)
            piece.PowerupTransform(tile.Position);
        else if (!isCovered)
            piece.Combine(match.TargetPosition);
        PowerUpTransformed?.Invoke();
    }

    void ClearPiece(PieceEntity piece, GameTile tile)
    {
        // A locked piece never reaches PreUpdateObjectiveCount, since the test stops at the lock.
        // A piece that flies has its count completed by OnFlyToObjectiveCompleted.
        if (!piece.IsLocked && objectivesController.PreUpdateObjectiveCount(piece.Id, false))
            piece.FlyToObjectivePanel(objectivesController.GetObjectiveImagePosition(piece.Id));
        else
            piece.Combine(tile.Position);
    }

    /// <summary>
    /// Borrows the chick's blast shape, with a last argument of 1, to find the tiles around each
    /// cleared one.
    /// </summary>
    void ProcessPieceAdjacentTileEffects(List<GameTile> originTiles) => RemovePieceAdjacentAffectedElements(
        originTiles.SelectMany(tile => ComputeTilesDestroyedByChick(CurrentSegment.StartCoord, tile, CurrentGrid, 1)));

    static void RemovePieceAdjacentAffectedElements(IEnumerable<GameTile> affectedTiles)
    {
        // Cleared tiles side by side can share a neighbour; Distinct makes that a single hit for
        // each call.
        foreach (var tile in affectedTiles.Distinct())
            tile.GetFirstDestructibleEntity(DestructionType.AdjacentMatches)?.StartDestroy(0);
    }

    void OnEntityDestroyedCompleted(GameBoardEntity entity)
    {
        // The board has changed, so a shuffle may work again.
        hasShuffleFailed = false;
        var tile = BoardEntitiesController.RemoveDestroyedEntity(entity);
        if (entity is ElementEntity)
            OnElementDestroyed(entity, tile);
        else
            OnOccupantDestroyed(entity, tile);

        elementController.ProcessElementRevealed(tile);
        // With the ice gone, what stood in it is treated as if it had just arrived on the tile.
        if (entity is ElementIceEntity)
            elementController.ProcessElementMovementCompleted(tile?.Occupant);
        MoveOn();
    }

    void OnElementDestroyed(GameBoardEntity element, GameTile? tile)
    {
        // An element that blocked movement and did not fall itself has opened a way, so the paths
        // must be plotted again before MoveOn uses them.
        if (element.MovementComponent is { IsBlockMovement: true, IfAffectedByGravity: false })
            gravityController.PlotGravityPaths(gameTiles);
        // Pieces held back from matching may now match without moving. The tile goes to the finder
        // as its exception.
        if (element.ClearingComponent.IsBlockingMatching)
            ProcessMatches(FindValidMatches(tile));
        objectivesController.PostUpdateObjectiveCount(element.Id);
    }

    void OnOccupantDestroyed(GameBoardEntity entity, GameTile? tile)
    {
        BoardElementController.ProcessElementBelowPiece(tile);
        if (boardState == BoardState.ENDING)
            ending.OnDestroyedInEnding(entity, tile);
        UpdateObjectivesCount(entity.Id);
    }

    void OnEntityMovementCompleted(GameBoardEntity entity)
    {
        // A finished move means different things by state: before play and in the summary it is
        // ignored, in a shuffle it counts towards the end of the shuffle, and otherwise it drives
        // gravity on.
        switch (boardState)
        {
            case BoardState.PREGAME or BoardState.BOOSTER_SPAWN or BoardState.RETRY_BOOSTER_SPAWN or BoardState.SUMMARY:
                break;
            case BoardState.SHUFFLE:
                OnShuffleMoveCompleted(entity);
                break;
            default:
                elementController.ProcessElementMovementCompleted(entity);
                gravityController.MoveGravityPaths();
                gravityController.OnMoveCompleted(entity.ParentTile);
                break;
        }
    }

    void OnGravityDropCompleted(bool hasMovingPaths)
    {
        // ProcessMatches stands first so that matches are cleared even while other paths still
        // move. The stop is announced only when there are neither.
        if (ProcessMatches(FindValidMatches()) || hasMovingPaths)
            return;
        CheckAllActivitiesCompleted();
        PiecesFallingStopped?.Invoke();
    }

    void OnElementHpReduced(GameBoardEntity element) => MoveOn();

    void OnStartAnimateDestroy(GameBoardEntity entity) => AnimateDestroyStarted?.Invoke(entity);

    void OnFlightToObjectiveStart(GameBoardEntity entity)
    {
        hasShuffleFailed = false;
        if (entity is PieceEntity)
            BoardElementController.ProcessElementBelowPiece(entity.ParentTile);
        // The tile is emptied as the flight starts, not when it ends, so other pieces can fall in
        // meanwhile. The paths are plotted after the removal to take in the gap.
        entity.ParentTile?.RemoveFromCurrentEntities(entity);
        gravityController.PlotGravityPaths(gameTiles);
        gravityController.MoveGravityPaths();
    }

    void OnFlyToObjectiveCompleted(GameBoardEntity entity)
    {
        objectivesController.PostUpdateObjectiveCount(entity.Id);
        // IsAtRest also waits for the goal counts, so the last flight to land may be what settles
        // the board.
        CheckAllActivitiesCompleted();
    }

    void UpdateObjectivesCount(string entityId)
    {
        objectivesController.UpdateObjectiveCount(entityId, false);
        // Stops further moves once the goals are met, before the board has come to rest and
        // changed state.
        if (boardState != BoardState.TUTORIAL && objectivesController.CheckIfSegmentCleared())
            input.Pause();
    }

    /// <summary>What the current segment asks for and the level still needs.</summary>
    IEnumerable<BoardEntity> RemainingTargets()
    {
        // The open goals are read now, but the filter runs when the result is enumerated.
        var open = objectivesController.GetRemainObjectives();
        return CurrentSegment.SegmentObjectives.Select(objective => objective.ObjectiveTarget).Where(target => open.Contains(target.Id));
    }

    void GenerateEntityAtSpawnPoint(GameTile spawnTile)
    {
        // An occupied spawn point is left as it is, so asking again does not stack pieces.
        if (spawnTile.Occupant != null)
            return;
        var piece = spawnRates.GeneratePiece();
        boardView.InitializePieceView(piece);
        spawnTile.AddNewSpawnToCurrentEntity(piece);
    }

    void IncreaseMatch3ComboCount()
    {
        matched3ComboCount++;
        Matched3ComboCountChanged?.Invoke(matched3ComboCount);
    }

    /// <summary>Lets fall what can fall, and settles if nothing does.</summary>
    void MoveOn()
    {
        // Falls are started first, so that the check below sees them as moving paths and does not
        // settle too early.
        gravityController.MoveGravityPaths();
        CheckAllActivitiesCompleted();
    }

    void CheckAllActivitiesCompleted()
    {
        if (!IsAtRest)
            return;

        // A match can come about with no piece landing, as when a rope breaks or a locked tile opens.
        var isPlaying = boardState is BoardState.NORMAL or BoardState.CHEAT or BoardState.TUTORIAL or BoardState.ENDING;
        // Outside these states no matches are sought and the board settles directly.
        if (!isPlaying || !ProcessMatches(FindValidMatches()))
            OnAllActivitiesCompleted();
    }

    /// <summary>Decides what follows a board at rest. It may run several times for one rest.</summary>
    void OnAllActivitiesCompleted()
    {
        matched3ComboCount = 0;
        switch (boardState)
        {
            // Goals are tested before moves, so meeting them with the last move wins the screen
            // rather than failing the stage.
            case BoardState.NORMAL or BoardState.CHEAT when objectivesController.CheckIfSegmentCleared():
                UpdateCurrentBoardMode(BoardState.SEGMENT_CHANGE);
                break;
            case BoardState.NORMAL or BoardState.CHEAT when levelController.MovesLeft <= 0:
                ProcessStageFailed();
                break;
            case BoardState.NORMAL or BoardState.CHEAT:
                CheckPotentialMovesAndBlink();
                break;
            case BoardState.TUTORIAL:
                ContinueTutorialAtRest();
                break;
            case BoardState.ENDING:
                ending.ContinueEndingAtRest();
                break;
        }
        settingsController.OnBoardSettled();
    }
}
