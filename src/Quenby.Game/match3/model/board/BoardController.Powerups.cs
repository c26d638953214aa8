/*
 * Takes a power-up from being formed to its blast. A match leaves a pending type on its combine
 * target's tile, and once that piece is gone the power-up is generated there. Firing goes through
 * TriggerPowerup, which puts the power-up in activePowerupEntities. OnPowerupActivated later picks
 * the tiles to hit, and Hit fires a power-up it meets, so blasts can chain. The board cannot come
 * to rest until the set is empty again.
 */
namespace Match3;

public sealed partial class BoardController
{
    const float TriggerAllDelay = 1;

    /// <summary>
    /// IsAtRest needs this to be empty, so a power-up left in it keeps the board from settling.
    /// Being a set, it holds a power-up that is hit twice just once, and one removal is enough.
    /// </summary>
    readonly HashSet<PowerupEntity> activePowerupEntities = [];

    /// <summary>Fires every power-up on the tiles, in a random order. False when they hold none.</summary>
    public bool TriggerAllBoardPowerups(List<GameTile> tiles)
    {
        // OfType also drops the nulls that come from tiles without a power-up.
        var powerups = tiles.Select(tile => tile.GetPowerupEntity()).OfType<PowerupEntity>().ToList();
        Rng.Shuffle(powerups);
        foreach (var powerup in powerups)
            TriggerPowerup(powerup, TriggerAllDelay);
        return powerups.Count > 0;
    }

    /// <summary>
    /// Asking the lookup for a type that no tile holds gives an empty sequence, not an error.
    /// </summary>
    static ILookup<PowerUpType, GameTile> GetTilesByPowerup(List<GameTile> tiles) =>
        tiles.Where(tile => tile.GetPowerupEntity() != null).ToLookup(tile => tile.GetPowerupEntity()!.PowerUpType);

    static void RegisterPendingPowerUp(MatchedPieces match)
    {
        if (match.CombineTarget == null)
            Log.Error($"No combine target {match.MatchedPattern}");
        // A missing target or tile is skipped here, so such a match leaves no pending power-up.
        match.CombineTarget?.ParentTile?.SetPendingPowerup(match.PowerUp);
    }

    static float Distance(GameTile from, GameTile to) => Vector2.Distance(from.Position, to.Position);

    void OnEntityPowerupFormed(GameBoardEntity piece)
    {
        // The formed piece has to leave the tile before the power-up takes its place. With no tile
        // nothing is generated, but the goals are still counted.
        if (BoardEntitiesController.RemoveDestroyedEntity(piece) is { } tile)
        {
            BoardElementController.ProcessElementBelowPiece(tile);
            GeneratePowerup(tile);
        }
        UpdateObjectivesCount(piece.Id);
        ProcessMatches(FindValidMatches());
        MoveOn();
    }

    static void GeneratePowerup(GameTile spawnTile)
    {
        BoardSpawnController.GeneratePowerup(spawnTile, spawnTile.PendingPowerup, isPlayVfx: true);
        PlayerAnalyticsDataUtils.IncrementPowerUpCreatedFromPowerUpType(spawnTile.PendingPowerup);
        // Comes last, because both calls above read PendingPowerup.
        spawnTile.ResetPowerup();
    }

    /// <summary>A shark gets a random direction, whichever was asked for.</summary>
    void ReplacePieceWithPowerup(PieceEntity piece, PowerUpType powerupType)
    {
        // Held in a local, as the tile is still needed once the piece has been removed and reset.
        // The piece must be on a tile.
        var tile = piece.ParentTile!;
        tile.RemoveFromCurrentEntities(piece);
        piece.Reset();
        if (powerupType is PowerUpType.SHARK_H or PowerUpType.SHARK_V)
            powerupType = BoardSpawnController.RandomShark();
        if (powerupType == PowerUpType.LAMI)
            Log.Error("Impossible to duplicate Lami");
        else
            BoardSpawnController.GeneratePowerup(tile, powerupType, isPlayVfx: false)?.ActivatePreLami();
        boardView.AnimateComboAppear(TransformGameToBoardPosition(tile.Position));
    }

    /// <summary>Fires a power-up. One that is already firing ignores this.</summary>
    void TriggerPowerup(PowerupEntity powerup, float delay = 0)
    {
        activePowerupEntities.Add(powerup);
        if (boardState == BoardState.SUMMARY)
            return;
        // For a Lami without a Lami copy, lamis is told only if StartActivation returned true, so
        // one that is already firing is not reported again.
        if (powerup is PowerupEntityLami { PowerupCopy: PowerUpType.LAMI } doubleLami)
            doubleLami.StartComboActivation();
        else if (powerup.StartActivation(delay) && powerup is PowerupEntityLami lami)
            lamis.OnPowerupLamiActivated(lami);
    }

    void RemovePowerupFromActivatingList(GameBoardEntity powerup)
    {
        // This may have been the last thing going on, so the check for rest has to follow the
        // removal.
        activePowerupEntities.Remove((PowerupEntity)powerup);
        CheckAllActivitiesCompleted();
    }

    void OnPowerupActivationStarted(PowerupEntity powerup) => PowerupActivationStarted?.Invoke(powerup);

    /// <summary>The blast, at the end of a power-up's activation.</summary>
    void OnPowerupActivated(GameBoardEntity entity)
    {
        var powerup = (PowerupEntity)entity;
        PowerUpActivated?.Invoke(powerup.PowerUpType);
        if (powerup.ActivationTarget is not { } origin)
            return;
        // Tiles fixed beforehand, as AimLami does for a swapped Lami, go to combos instead of the
        // area worked out below.
        if (powerup.DestroyedTiles is { } area)
        {
            combos.ProcessPowerupComboAndSpecial(origin, area, powerup);
            return;
        }

        // With no delay per tile, a chick's tiles are all hit at once, and the chick is launched
        // one tile delay later.
        var secondsPerTile = powerup is PowerupEntityChick ? 0 : ComponentConfig.TILE_TO_TILE_DESTROY_DELAY;
        Blast(origin, ComputeTilesDestroyedByPowerup(powerup, origin), secondsPerTile);
        if (powerup is PowerupEntityChick chick)
            Tween.After(ComponentConfig.TILE_TO_TILE_DESTROY_DELAY, () => chicks.LaunchChick(chick));
    }

    /// <summary>Hits the tiles in a wave that spreads from the origin.</summary>
    void Blast(GameTile origin, List<GameTile> tiles, float secondsPerTile)
    {
        foreach (var tile in tiles)
        {
            // The distance is a straight line, so a tile 3 across and 4 up from the origin waits 5
            // times secondsPerTile.
            var delay = secondsPerTile * Distance(origin, tile);
            Hit(tile, delay, powerupDelay: delay);
        }
    }

    /// <summary>Destroys the top of a tile as a power-up does, or fires it if it is one.</summary>
    void Hit(GameTile tile, float delay = 0, float powerupDelay = 0)
    {
        // Null when the tile has nothing a power-up can destroy, and then nothing happens.
        var entity = tile.GetFirstDestructibleEntity(DestructionType.POWERUP);
        if (entity is PowerupEntity powerup)
            TriggerPowerup(powerup, powerupDelay);
        else
            entity?.StartDestroy(delay);
    }
}
