/*
 * Keeps the state of one placed piece: its placement, configured size and type, hit box and drag.
 * InitializeFurniture needs an object made by Build, which supplies the sprite container and
 * collider; it stores the placement, reads the config by its id, turns the picture and only then
 * derives hit box, priority and sorting. Selecting a piece, or pressing a selected one, notes
 * where a drag starts, and later drag calls raise events that leave the moving to their listeners.
 */
namespace Quenby;

/// <summary>Which piece stands where, and which way round.</summary>
public readonly record struct Placement(string FurnitureId, int UniqueId, Vector3Int Cell, TileMatrix Matrix);

/// <summary>One placed piece of furniture, or one block of wallpaper or flooring. Every move, flip and swap makes a new one.</summary>
public sealed partial class FurnitureEntity : SelectableItem, IPressHandler
{
    const float HALF_TILE_OFFSET = 0.25f;

    Placement placement = new("", 0, default, TileMatrix.Identity);
    Vector2Int interactablePosition;
    Vector3Int furnitureDimensions, interactableCoordinate;
    FurnitureType furnitureTypeId;
    string restaurantId = "", restaurantLocationId = "";
    bool ifFurnitureCanBeChanged, ifCurrentlySelected;
    /// <summary>
    /// colliderPlace is the place that PlaceCollider last added to the hit box, kept so that the
    /// next call can take it off again and repeated calls don't add up.
    /// </summary>
    Vector2 initialInputPosition, colliderPlace;
    Vector3 furnitureInitialPosition;

    /// <summary>The piece, where it stood when the drag began, and the pointer then and now.</summary>
    public event Action<FurnitureEntity, Vector3, Vector2, Vector2>? OnFurnitureDragEvent;

    public event Action<FurnitureEntity, Vector2>? OnFurnitureEndDragEvent;
    public event Action<FurnitureEntity>? OnFurnitureDeselectedEvent;

    public Placement Placement => placement;
    public ConfigManager.FurnitureGroupType Group => ConfigManager.GetFurnitureGroupType(furnitureTypeId);

    /// <summary>Wallpaper or flooring, which is swapped but never moved.</summary>
    public bool IsFinish => furnitureTypeId <= FurnitureType.TYPE_FLOOR;

    public bool CanBeFlipped => Group is ConfigManager.FurnitureGroupType.FLOOR_FURNITURE or ConfigManager.FurnitureGroupType.FLOOR_CARPET;
    public bool IfCurrentlyHeldDown { get; private set; }
    public bool IfTriggeredHeldDownEvent { get; set; }
    public float TimeHeldDown { get; set; }
    public bool IfFurnitureIsPlacedDown { get; set; }

    bool HangsOnWall => Group == ConfigManager.FurnitureGroupType.WALL_FURNITURE;
    bool IsCarpet => Group == ConfigManager.FurnitureGroupType.FLOOR_CARPET;

    public string GetFurnitureId() => placement.FurnitureId;
    public int GetUniqueId() => placement.UniqueId;
    public Vector3Int GetTilePosition() => placement.Cell;
    public TileMatrix GetTransformationMatrix() => placement.Matrix;
    public FurnitureType GetFurnitureTypeId() => furnitureTypeId;
    public Vector3Int GetFurnitureDimensions() => furnitureDimensions;
    public Vector2Int GetInteractablePosition() => interactablePosition;
    public Vector3Int GetInteractableCoordinate() => interactableCoordinate;

    /// <summary>The collection that the piece belongs to.</summary>
    public string GetFurnitureRestaurantId() => restaurantId;

    /// <summary>The room that the piece stands in.</summary>
    public string GetRestaurantLocationId() => restaurantLocationId;

    public bool GetIfCurrentlySelected() => ifCurrentlySelected;
    public bool CanFurnitureBeSelected() => ifFurnitureCanBeChanged;
    public bool CanFurnitureBeMoved() => !IsFinish;
    /// <summary>
    /// Read from the drawn scale rather than from the matrix, so the scale must be set before
    /// anything that asks, such as PlaceCollider and UpdateLayeringOrder.
    /// </summary>
    public bool IfFurnitureRotated() => spriteContainer.LocalScale.X < 0.1f;

    public void InitializeFurniture(Placement where, Vector3 offset, Vector2 scale, string locationId)
    {
        (placement, restaurantLocationId) = (where, locationId);
        ReadConfig();
        var side = where.Matrix.IsMirrored ? -1 : 1;
        Object.LocalPosition = IsoGrid.CellToWorld(where.Cell);
        // Until the piece has its container, the sprites hold the offset themselves.
        (container ?? spriteContainer).LocalPosition = offset with { X = offset.X * side };
        spriteContainer.LocalScale = scale with { X = scale.X * side };
        PlaceCollider();

        var corner = RestaurantTilemapUtils.GetFurnitureRangeFromRefCoord(where.Matrix, where.Cell, furnitureDimensions);
        // A smaller corner sum gives a higher priority: (3, 4) gives -7. A carpet counts x twice,
        // so on that corner it gets -10 and ranks below other furniture.
        priority = -(corner.x + corner.y + (IsCarpet ? corner.x : 0));
        UpdateLayeringOrder();
    }

    /// <summary>The middle of the piece, for the camera and the edit controls.</summary>
    public Vector3 GetFurnitureCentralisedWorldPosition()
    {
        // A piece 1 by 3 has a reach of 0.5, so its middle lies 0.5 to the side and 1 up;
        // mirrored, it lies 0.5 to the other side. Square pieces, and those whose y is 1, get no
        // sideways shift.
        var reach = HALF_TILE_OFFSET * (furnitureDimensions.y - 1);
        var sideways = furnitureDimensions.x != furnitureDimensions.y && furnitureDimensions.y >= 2 ? reach : 0;
        return Object.Position + new Vector3(IfFurnitureRotated() ? -sideways : sideways, 2 * HALF_TILE_OFFSET + reach, 0);
    }

    public void SetIfFurnitureCanBeSelected(bool value) => ifFurnitureCanBeChanged = value;

    public void SetColliderStatus(bool active)
    {
        if (selectableCollider is not null)
            selectableCollider.Enabled = active;
    }

    public void SetLocalPosition(Vector3 position) => Object.LocalPosition = position;

    public void FlipFurnitureEntityVisual(TileMatrix matrix)
    {
        // CopySign keeps the size of the scale and takes only its sign from the matrix. The hit
        // box, priority and interactable cell aren't worked out again here; InitializeFurniture
        // does that.
        spriteContainer.LocalScale = spriteContainer.LocalScale with { X = float.CopySign(spriteContainer.LocalScale.X, matrix.e00) };
        placement = placement with { Matrix = matrix };
    }

    public void SetFurnitureSelectionStatus(bool selected)
    {
        ifCurrentlySelected = selected;
        if (!selected)
            Deselect();
    }

    public void OnFurnitureBeginDrag()
    {
        // Once true, the flag stays true until ResetFurnitureHeldDownStatus, even if a later call
        // finds selection not allowed.
        IfCurrentlyHeldDown |= RestaurantInputHandler.GetFurnitureSelectionAllowStatus();
        (initialInputPosition, furnitureInitialPosition) = (Pointer.PressPosition, Object.LocalPosition);
    }

    public void OnFurnitureDrag()
    {
        if (CanFurnitureBeMoved())
            OnFurnitureDragEvent?.Invoke(this, furnitureInitialPosition, initialInputPosition, Pointer.Position);
    }

    public void OnFurnitureEndDrag()
    {
        if (!CanFurnitureBeMoved())
            return;
        // Cleared before the event, so listeners already find the piece no longer held down.
        ResetFurnitureHeldDownStatus();
        OnFurnitureEndDragEvent?.Invoke(this, Pointer.Position);
    }

    public void ResetFurnitureHeldDownStatus() => (IfCurrentlyHeldDown, IfTriggeredHeldDownEvent, TimeHeldDown) = (false, false, 0);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        // Selecting a piece starts its drag through OnSelected; this covers presses on a piece
        // that is already selected.
        if (ifCurrentlySelected)
            OnFurnitureBeginDrag();
    }

    void IPressHandler.OnRelease(PointerEvent pointer) { }

    protected override void OnSelected() => OnFurnitureBeginDrag();

    protected override void OnDeselected() => ResetFurnitureHeldDownStatus();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (OnFurnitureDragEvent, OnFurnitureEndDragEvent) = (null, null);
    }

    void ReadConfig()
    {
        // A tile without an id, such as the empty one, can't be selected, and its collider status
        // and dimensions stay as they were.
        if (placement.FurnitureId == "")
        {
            ifFurnitureCanBeChanged = false;
            return;
        }
        // An id without a config keeps the earlier dimensions and type, yet still gets its
        // interactable cell and an enabled collider.
        if (ConfigManager.GetFurnitureConfigById(placement.FurnitureId) is { } config)
        {
            (furnitureDimensions, interactablePosition) = (config.Dimensions(), config.InteractableOffset());
            (furnitureTypeId, restaurantId) = (config.FurnitureType.Id, config.RestaurantId);
        }
        interactableCoordinate =
            RestaurantTilemapUtils.GetFurnitureInteractableCoord(placement.Cell, placement.Matrix, interactablePosition);
        SetColliderStatus(true);
    }

    /// <summary>Sets where the hit box stands from the piece's cell. An outline already given moves with it.</summary>
    void PlaceCollider()
    {
        const float H = HALF_TILE_OFFSET;
        var (box, length, height) = (selectableCollider!, furnitureDimensions.y, furnitureDimensions.z);
        var x = IsCarpet ? 0 : H * (length - 1) * (IfFurnitureRotated() ? -1 : 1);
        var ownOffset = box.Offset - colliderPlace;
        if (HangsOnWall)
        {
            // For a mirrored piece, lengths 1, 2 and 3 give 0.5, 0.25 and 0, the reverse of the 0,
            // 0.25 and 0.5 of an unmirrored one.
            if (IfFurnitureRotated())
                x = length switch { 1 => 2 * H, 3 => 0, _ => -x };
            (ownOffset, box.Size) = (new Vector2(-H, H * (height - 1) / 2), new Vector2(2 * H * length, H * (height - 1) + 1));
        }
        var place = IsFinish ? new Vector2(0, H) : new Vector2(x, H * (length + 1));
        // Mirroring a floor piece of length 2 moves its place from (0.25, 0.75) to (-0.25, 0.75),
        // so each corner shifts by -0.5 in x. ConvertAll fills a new array, which leaves the given
        // outline untouched; for a finish that can be the tile's own.
        var shift = place - colliderPlace;
        if (box.Outline is { Length: > 0 } outline && shift != Vector2.Zero)
            box.Outline = Array.ConvertAll(outline, corner => corner + shift);
        (box.Offset, colliderPlace) = (ownOffset + place, place);
    }
}
