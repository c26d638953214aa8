/*
 * Keeps the entities of one board cell in a list sorted by layer, with the one on the piece layer
 * also held in Occupant. Ordinary additions and swaps both end in Insert, which sets the list, the
 * entity's parent and Occupant together; RemoveFromCurrentEntities undoes all three. An entity
 * that changes tiles must leave the old one before it joins the new one. The lock in Status is
 * separate from the entities, and UnlockIfIdle ties the two together.
 */
using System.Runtime.InteropServices;

namespace Match3;

public enum TileStatus { Open, LockedForDestroy }

public enum DestructionType { Matches, AdjacentMatches, PowerupAdjacentPiece, RainbowAdjacentPiece, POWERUP, Rainbow }

/// <summary>A cell in play: the entities on it, one a layer, its lock and its view.</summary>
public sealed partial class GameTile : Tile
{
    /// <summary>A layer bound above every entity.</summary>
    public const int AllLayers = 10000;

    const int PieceLayer = ComponentConfig.PieceLayerOrder;
    const int TopLayer = ComponentConfig.TopElementLayerOrder;

    /// <summary>
    /// Shared by all tiles and settable, so numbering runs on from one board to the next until
    /// something sets it back.
    /// </summary>
    public static int IdCounter { get; set; }

    // The highest layer comes first.
    readonly List<GameBoardEntity> currentEntities = [];

    static GameTile() => Statics.Track(typeof(GameTile));

    public GameTile(Tile tile, ComponentConfig catalogue) : base(tile)
    {
        // When two records share a layer, the first keeps it and the later one is logged and left
        // out.
        foreach (var record in Entities)
            Place(record, catalogue);
    }

    public int TileId { get; } = IdCounter++;
    public TileStatus Status { get; private set; }
    public PowerUpType PendingPowerup { get; private set; }
    public ITileView? TileView { get; private set; }

    /// <summary>The level placed this tile's piece, so breaking up the first matches leaves it alone.</summary>
    public bool InitialLock { get; private set; }

    /// <summary>The piece, power-up or element on the piece layer.</summary>
    public GameBoardEntity? Occupant { get; private set; }

    /// <summary>From the top layer down.</summary>
    public ReadOnlySpan<GameBoardEntity> CurrentEntities => CollectionsMarshal.AsSpan(currentEntities);

    public void AddToCurrentEntities(GameBoardEntity entity, bool isAnimate = false, Vector2Int lastParentDirection = default)
    {
        // A refused entity gets no parent and no position here, and the caller learns of it only
        // through the log.
        if (GetEntity(entity.LayerOrder) is { } existing)
        {
            Log.Error($"tile {TileId}|ent:{entity.Id}|{entity.BoardEntityType}:the layer is taken by {existing.Id}");
            return;
        }
        // Insert sets the parent, so it has to come before the moves below, which head for that
        // parent.
        Insert(entity);
        if (!isAnimate)
            entity.TransformComponent.SetPosition(Position);
        else if (IsPortal && !IsPortalEntrance)
            entity.MoveAndPortalToParent(Direction, lastParentDirection);
        else
            entity.MoveToParent();
        // A newcomer takes the layer the view has now, so it matches a tile that
        // SurfaceToSortingLayer has raised. During construction there is no view yet and this is
        // skipped.
        if (TileView?.GetSortingLayer() is { } layer)
            entity.ChangeSortingLayer(layer);
    }

    /// <summary>The entity slides in from one step upstream.</summary>
    public void AddNewSpawnToCurrentEntity(GameBoardEntity entity)
    {
        // The animated add starts from where the entity stands, so its position is set first. With
        // Position (4, -2) and Direction (0, -1) it starts at (4, -1).
        entity.SetPosition(Position - Direction);
        AddToCurrentEntities(entity, isAnimate: true);
    }

    public void RemoveFromCurrentEntities(GameBoardEntity entity)
    {
        // An entity that is not on this tile is left alone; otherwise one already handed to
        // another tile would lose its new parent below.
        if (!currentEntities.Remove(entity))
            return;
        entity.SetParent(null);
        if (entity == Occupant)
            Occupant = null;
    }

    /// <summary>Lets whatever falls on another tile fall into this one; false when a piece is in the way.</summary>
    public bool PullEntitiesFrom(GameTile pullTile, Vector2Int lastDirection = default)
    {
        if (GetPieceEntity() != null)
            return false;
        // The list is a fresh one, so removing from the other tile inside the loop does not
        // disturb the walk. With nothing to move the result is still true.
        foreach (var entity in pullTile.GetMoveableEntities())
        {
            // Removal sets the parent to null, so doing it after the add would leave the entity
            // without a parent.
            pullTile.RemoveFromCurrentEntities(entity);
            AddToCurrentEntities(entity, isAnimate: true, lastDirection);
        }
        return true;
    }

    public GameBoardEntity? RemoveEntityForSwap()
    {
        // Removal clears Occupant, so the entity is kept in a local to be returned. The caller
        // then has to give it to a tile, through Swapping or SwappingReverse.
        var entity = Occupant;
        if (entity != null)
            RemoveFromCurrentEntities(entity);
        return entity;
    }

    /// <summary>
    /// Neither swap method checks for a taken layer, so both tiles must be emptied with
    /// RemoveEntityForSwap before either receives its new entity.
    /// </summary>
    public void Swapping(GameBoardEntity entity, bool isGlove)
    {
        TakeSwapping(entity);
        entity.SwapTo(Position, isGlove);
    }

    public void SwappingReverse(GameBoardEntity entity)
    {
        TakeSwapping(entity);
        entity.SwapReverseTo(Position);
    }

    public void ResetEntityAfterSwap()
    {
        if (Occupant != null)
            Occupant.MovementComponent.IsSwapping = false;
    }

    public void LockForDestruction() => Status = TileStatus.LockedForDestroy;

    public void Unlock() => Status = TileStatus.Open;

    /// <summary>Opens the tile, unless something on it is still being hit: the end of that will.</summary>
    public void UnlockIfIdle()
    {
        // A busy entity that does not lock its tile is no obstacle here, though IsBusy still
        // counts it.
        foreach (var entity in CurrentEntities)
            if (entity.IsBusy && entity.LocksTile)
                return;
        Unlock();
    }

    public void SetPendingPowerup(PowerUpType type) => PendingPowerup = type;

    public void ResetPowerup() => PendingPowerup = PowerUpType.NONE;

    public void SnapEntitiesToPosition()
    {
        foreach (var entity in CurrentEntities)
            entity.SetPosition(Position);
    }

    /// <summary>
    /// Without the lock check, a locked tile or an entity still on its way bounces too; an empty or
    /// unswappable one does nothing.
    /// </summary>
    public void BounceEntities() => GetSwappableEntity(checkLock: false)?.EndingBounce(Direction);

    public void RegisterTileView(ITileView view) => TileView = view;

    public void EnableInput() => TileView?.EnableInput();

    public void DisableInput() => TileView?.DisableInput();

    public void SurfaceToSortingLayer(string name)
    {
        TileView?.ChangeSortingLayer(name);
        foreach (var entity in CurrentEntities)
            entity.ChangeSortingLayer(name);
    }

    public void ReturnToBoardLayer() => SurfaceToSortingLayer(ComponentConfig.SORTING_LAYER_BOARD);

    void Place(BoardEntity record, ComponentConfig catalogue)
    {
        var definition = catalogue.GetComponentConfig(record.Id);
        // The record itself is not passed on: the entity is built from the definition alone, so
        // the definition must take the record's HP first.
        definition?.InitHp(record.HPComponent);
        // A record of this type describes the cell itself and puts nothing on it.
        if (definition?.BoardEntityType == BoardEntityType.TILE)
        {
            Log.Info("-------tile----------");
            return;
        }
        GameBoardEntity? entity = definition switch
        {
            PieceEntity piece => new PieceEntity(piece),
            PowerupEntity powerup => new PowerupEntity(powerup),
            ElementEntity element => BoardSpawnController.GenerateElement(element),
            _ => null,
        };
        // An id missing from the catalogue also ends here, since a null definition falls to the
        // default case.
        if (entity == null)
        {
            Log.Error($"tile {TileId}|ent:||:{record.Id} makes no entity");
            return;
        }
        AddToCurrentEntities(entity);
        // Or-ing keeps the flag once a piece has set it, whatever records follow.
        InitialLock |= entity is PieceEntity;
    }

    void TakeSwapping(GameBoardEntity entity)
    {
        entity.MovementComponent.IsSwapping = true;
        Insert(entity);
    }

    void Insert(GameBoardEntity entity)
    {
        // Stops at the first layer that is not higher: into layers 5, 3, 1 a new 2 goes at index
        // 2, between 3 and 1. The queries and GetTopLayerEntity depend on this order.
        var index = 0;
        while (index < currentEntities.Count && currentEntities[index].LayerOrder > entity.LayerOrder)
            index++;
        currentEntities.Insert(index, entity);
        entity.SetParent(this);
        if (entity.LayerOrder == PieceLayer)
            Occupant = entity;
    }
}
