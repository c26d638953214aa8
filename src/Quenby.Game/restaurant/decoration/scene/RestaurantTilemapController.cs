/*
 * Holds the tilemaps and scenery of one room and switches what shows: grids, worn art, dusk tint
 * and props kept for an unlocked room. The fields must be filled before OnWake, which hides the
 * guides, applies saved tile orientations, discards worn art already paid off by an unlock, and
 * then creates Boundary. Furniture is later placed through SetTileAtPos, which finds the tilemap
 * by group. Clicks leave through OnTilemapTapEvent together with the room's id.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>One room of the lobby: its tilemaps by role, its worn art, its locked look and the clicks on it.</summary>
public sealed class RestaurantTilemapController : Component, IClickHandler
{
    // A locked room is in the dusk, as dim as its boxes: the worn paper and boards should still read.
    static readonly Color DarkenColor = Color.Hex(0x8C84A0);

    /// <summary>
    /// Serves as the key to the saved layout and the unlock checks in OnWake, so it must be set
    /// before the component wakes.
    /// </summary>
    public string restaurantId = "";
    public Tilemap floorBotFeedbackTilemap = null!, wallFeedbackTilemap = null!;
    public Tilemap floorTopTilemap = null!, floorLeftTilemap = null!, floorRightTilemap = null!;
    public List<Vector3Int> floorLeftCornerCoords = [], floorRightCornerCoords = [];
    public Tilemap wallTopTilemap = null!, wallLeftTilemap = null!, wallRightTilemap = null!;
    public Tilemap floorGridTilemap = null!, leftWallGridTilemap = null!, rightWallGridTilemap = null!;
    public Tilemap furnitureTilemap = null!, wallFurnitureTilemap = null!, carpetTilemap = null!;
    public List<Tilemap> environmentTilemapList = [];
    public Tilemap environmentPathTilemap = null!;
    public List<SpriteRenderer> environmentSpriteList = [];
    public List<Particles> environmentParticleSystemList = [];
    public List<SceneObject> objectsToTurnOnAfterUnlock = [];
    /// <summary>
    /// Either may be null, and OnWake makes it so once that surface is unlocked. The visibility and
    /// darkening methods then do nothing.
    /// </summary>
    public SceneObject? dirtyWallObjectContainer, dirtyFloorObjectContainer;

    /// <summary>The restaurant's id and the pointer's place on the screen.</summary>
    public event Action<string, Vector2>? OnTilemapTapEvent;

    /// <summary>
    /// Null until OnWake has run.
    /// </summary>
    public RestaurantTilemapBoundaryController Boundary { get; private set; } = null!;

    public Tilemap[] GetDecorativeTilemaps() => [furnitureTilemap, wallFurnitureTilemap, carpetTilemap];

    /// <summary>
    /// Null for the wallpaper and flooring groups, whose surfaces are spread over several tilemaps.
    /// </summary>
    public Tilemap? GetTilemapOfFurnitureGroupType(Group group) => group switch
    {
        Group.FLOOR_FURNITURE => furnitureTilemap,
        Group.FLOOR_CARPET => carpetTilemap,
        Group.WALL_FURNITURE => wallFurnitureTilemap,
        _ => null,
    };

    /// <summary>The grid within which a piece of this group, turned this way, must stay.</summary>
    public Tilemap GetGridTilemapBasedOnGroup(Group group, TileMatrix matrix) =>
        group != Group.WALL_FURNITURE ? floorGridTilemap : matrix.IsMirrored ? rightWallGridTilemap : leftWallGridTilemap;

    /// <summary>Replaces the cell's tile and answers the piece that now stands there.</summary>
    public FurnitureEntity? SetTileAtPos(Group group, Vector3Int cell, BaseFurnitureTile? tile, TileMatrix matrix)
    {
        // A group with no tilemap of its own changes nothing and answers null.
        var tilemap = GetTilemapOfFurnitureGroupType(group);
        tilemap?.SetTile(cell, tile);
        tilemap?.SetMatrix(cell, matrix);
        // Looked up after the tile is set, so the answer belongs to the new tile and not to the
        // one it replaced. It is null if the cell has no object or the object has no
        // FurnitureEntity.
        return tilemap?.GetObject(cell)?.Get<FurnitureEntity>();
    }

    public void SetFloorGridVisibility(bool visible) => floorGridTilemap.Object.SetActive(visible);

    public void SetWallGridVisibility(bool visible)
    {
        leftWallGridTilemap.Object.SetActive(visible);
        rightWallGridTilemap.Object.SetActive(visible);
    }

    public void SetDirtyWallObjectVisibility(bool visible) => dirtyWallObjectContainer?.SetActive(visible);

    public void SetDirtyFloorObjectVisibility(bool visible) => dirtyFloorObjectContainer?.SetActive(visible);

    public void SetIfDarkenWallDirtyObjects(bool darken) => Tint(dirtyWallObjectContainer?.GetAllInChildren<Visual>(true) ?? [], darken);

    public void SetIfDarkenFloorDirtyObjects(bool darken) => Tint(dirtyFloorObjectContainer?.GetAllInChildren<Visual>(true) ?? [], darken);

    public void SetIfDarkenRestaurant(bool darken) => Tint([.. environmentSpriteList, .. environmentParticleSystemList], darken);

    public void SetEnvironmentObjectsActiveStatus(bool active) => objectsToTurnOnAfterUnlock.ForEach(prop => prop.SetActive(active));

    void IClickHandler.OnClick(PointerEvent pointer) => OnTilemapTapEvent?.Invoke(restaurantId, Pointer.Position);

    protected override void OnWake()
    {
        environmentPathTilemap.Object.SetActive(false);
        SetFloorGridVisibility(false);
        SetWallGridVisibility(false);
        RestoreEnvironmentOrientations();
        // Wall and floor are checked apart, since one may be unlocked while the other still shows
        // its worn art.
        if (PlayerDataInfo.IfRestaurantWallUnlocked(restaurantId))
            Remove(ref dirtyWallObjectContainer);
        if (PlayerDataInfo.IfRestaurantFloorUnlocked(restaurantId))
            Remove(ref dirtyFloorObjectContainer);
        Boundary = new RestaurantTilemapBoundaryController(floorTopTilemap, wallLeftTilemap, wallRightTilemap);
    }

    /// <summary>
    /// Sets the colour outright, so lifting the dusk gives white and not whatever colour the visual
    /// had before.
    /// </summary>
    static void Tint(List<Visual> visuals, bool darken) => visuals.ForEach(visual => visual.Color = darken ? DarkenColor : Color.White);

    /// <summary>
    /// Takes the field by reference so that it becomes null itself, which keeps later calls from
    /// reaching a destroyed object.
    /// </summary>
    static void Remove(ref SceneObject? wornArt)
    {
        wornArt?.Destroy();
        wornArt = null;
    }

    void RestoreEnvironmentOrientations()
    {
        // A room with no saved layout yields an empty loop and keeps the orientations it was built
        // with.
        var layout = PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(restaurantId);
        foreach (var record in layout?.RestaurantEnvironmentTilemapList ?? [])
        {
            // Records are matched by tilemap name. One that matches nothing in
            // environmentTilemapList is skipped without an error.
            var tilemap = environmentTilemapList.Find(candidate => candidate.Name == record.TilemapName);
            record.TileInfoList.ForEach(tile => tilemap?.SetMatrix(tile.TilePosition, tile.TransformationMatrix));
        }
    }
}
