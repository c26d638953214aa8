/*
 * Answers questions about one tile without changing it, for matching, swapping, gravity, spawning
 * and damage. The entity list runs from the highest layer down, so a loop that returns at its
 * first hit returns the topmost one. Questions about the piece layer alone read Occupant, and most
 * yes-or-no questions go through Has with a small test. On an empty tile Has is false, so the
 * queries that negate it let an empty tile pass.
 */
namespace Match3;

public sealed partial class GameTile
{
    /// <summary>
    /// AddToCurrentEntities asks this before it inserts, which is how it keeps a layer to one
    /// entity.
    /// </summary>
    public GameBoardEntity? GetEntity(int layer)
    {
        foreach (var entity in CurrentEntities)
            if (entity.LayerOrder == layer)
                return entity;
        return null;
    }

    public GameBoardEntity? GetEntity(string id)
    {
        foreach (var entity in CurrentEntities)
            if (entity.Id == id)
                return entity;
        return null;
    }

    /// <summary>
    /// FindAll builds a new list, so a caller may add or remove entities on the tile while walking
    /// the result.
    /// </summary>
    public List<GameBoardEntity> GetEntities(BoardEntityType type) => currentEntities.FindAll(entity => entity.BoardEntityType == type);

    public List<GameBoardEntity> GetMoveableEntities() => currentEntities.FindAll(static entity => entity.MovementComponent.IfAffectedByGravity);

    public bool CheckEntity(GameBoardEntity entity) => currentEntities.Contains(entity);

    /// <summary>With the first flag only a piece at rest; with both, also one that has done most of its move.</summary>
    public PieceEntity? GetPieceEntity(bool checkIsNotMoving = false, bool checkMoveThreshold = false) =>
        Occupant is PieceEntity piece && (!checkIsNotMoving || (checkMoveThreshold ? !piece.IsMoving : piece.HasFullyCompletedMove)) ? piece : null;

    public PowerupEntity? GetPowerupEntity() => Occupant as PowerupEntity;

    public GameBoardEntity? GetTopLayerEntity() => currentEntities.Count > 0 ? currentEntities[0] : null;

    /// <summary>What a hit damages below a layer. A match reaches down to the first entity it can clear; other hits stop at the top one.</summary>
    public GameBoardEntity? GetFirstDestructibleEntity(DestructionType type, int layer = AllLayers)
    {
        foreach (var entity in CurrentEntities)
        {
            if (entity.LayerOrder >= layer)
                continue;
            if (IsClearedBy(entity.ClearingComponent, type))
                return entity;
            if (type != DestructionType.Matches)
                break;
        }
        return null;
    }

    /// <summary>With the lock check, only an entity that could be swapped right now.</summary>
    public GameBoardEntity? GetSwappableEntity(bool checkLock = true) =>
        Occupant is { MovementComponent.IfSwappable: true } entity && (!checkLock || IsOpen() && IsSwappable() && entity.HasFullyCompletedMove)
            ? entity
            : null;

    public bool IsOpen() => Status == TileStatus.Open;

    public bool IsEnabled() => State != TileState.Disabled;

    public bool IsMatchable() => IsEnabled() && IsOpen() && !Has(static entity => entity.ClearingComponent.IsBlockingMatching);

    public bool IsTileAvailableForMatching() => PathMovementProgress > ComponentConfig.ENTITY_COMPLETE_MOVE_THRESHOLD;

    /// <summary>
    /// Layers under the piece do not count. One entity at or above the piece layer that refuses
    /// swaps is enough to hold the whole tile.
    /// </summary>
    public bool IsSwappable() => !Has(static entity => entity.LayerOrder >= PieceLayer && !entity.MovementComponent.IfSwappable);

    /// <summary>
    /// The comparison is strict, so a piece already here does not make this false; it tells what
    /// the covers allow, not whether there is room.
    /// </summary>
    public bool CanContainPiece() => !Has(static entity => entity.LayerOrder > PieceLayer && !entity.TransformComponent.CanContainPieces);

    public bool IsLayerable(int layer)
    {
        foreach (var entity in CurrentEntities)
        {
            if (entity.TransformComponent.LayerableProperty != LayerableType.Unlayerable)
                continue;
            // Only unlayerable entities get this far. Below the piece layer, just those at the top
            // layer or higher forbid; from the piece layer up to the top, a higher one that cannot
            // contain pieces; from the top layer on, anything higher. An occupied target layer is
            // not reported here.
            var forbids = layer switch
            {
                < PieceLayer => entity.LayerOrder >= TopLayer,
                < TopLayer => entity.LayerOrder > layer && !entity.TransformComponent.CanContainPieces,
                _ => entity.LayerOrder > layer,
            };
            if (forbids)
                return false;
        }
        return true;
    }

    /// <summary>
    /// An empty tile gives false, because the pattern fails on a null Occupant.
    /// </summary>
    public bool IsPieceLayerGravityMoveable() =>
        IsOpen() && Occupant is { MovementComponent.IfAffectedByGravity: true, HasFullyCompletedMove: true }
        && !Has(static entity => entity.LayerOrder > PieceLayer && entity.MovementComponent.IsBlockMovement);

    public bool IsBlockingGravity() => Has(static entity => entity.MovementComponent is { IfAffectedByGravity: false, IsBlockMovement: true });

    public bool IsPreventPowerupForming() => Has(static entity => entity.PowerUpsComponent.PreventPowerupForming);

    /// <summary>
    /// Counts the piece layer and those above it, up to but not including the top layer;
    /// IsEntityMoving looks at all of them.
    /// </summary>
    public bool IsMoving() => Has(static entity => entity.LayerOrder is >= PieceLayer and < TopLayer && !entity.HasFullyCompletedMove);

    public bool IsEntityMoving() => Has(static entity => !entity.HasFullyCompletedMove);

    /// <summary>Locked, or holding something that is being hit.</summary>
    public bool IsBusy() => !IsOpen() || Has(static entity => entity.IsBusy);

    /// <summary>
    /// Rainbow has no flag of its own for permission: it needs the power-up flag and no immunity.
    /// </summary>
    static bool IsClearedBy(ClearingComponent clearing, DestructionType type) => type switch
    {
        DestructionType.Matches => clearing.CanBeClearedByMatches,
        DestructionType.AdjacentMatches => clearing.CanBeClearedByAdjacentMatches,
        DestructionType.PowerupAdjacentPiece => clearing.CanBeClearedByAdjacentPiecesDestroyedByPowerup,
        DestructionType.RainbowAdjacentPiece => clearing.CanBeClearedByAdjacentPiecesDestroyedByRainbow,
        DestructionType.POWERUP => clearing.CanBeClearedByPowerUps,
        DestructionType.Rainbow => clearing is { IfImmuneToRainbow: false, CanBeClearedByPowerUps: true },
        _ => false,
    };

    bool Has(Predicate<GameBoardEntity> test)
    {
        foreach (var entity in CurrentEntities)
            if (test(entity))
                return true;
        return false;
    }
}
