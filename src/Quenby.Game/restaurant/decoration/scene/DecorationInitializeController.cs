/*
 * Lays out every restaurant room from its saved layout: wallpaper and flooring, then furniture,
 * then the guide tiles. InitializeFurnitureAssets stores the rooms and must run before the other
 * entry points can find any. Furnish clears a room and has PlaceAll set the pieces and record
 * which cells they occupy; UpdateFurnitureAssetTile later swaps boxes for furniture that has
 * become owned. Results leave through events, which carry each new piece and each room's grid.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>Furnishes the rooms from the player's saved layouts, with a box for each piece that is not owned yet.</summary>
public sealed class DecorationInitializeController(Func<string, object?> getObjectAssetAction)
{
    /// <summary>
    /// Art offsets for flooring blocks in the left and right corners, mirrored in X; Lay applies
    /// them only to cells in the corner lists.
    /// </summary>
    static readonly Vector3 LEFT_WALL_CORNER_OFFSET = new(0.22f, -0.11f, 0), RIGHT_WALL_CORNER_OFFSET = new(-0.22f, -0.11f, 0);

    /// <summary>
    /// Empty until InitializeFurnitureAssets runs, so an earlier UpdateFurnitureAssetTile finds no
    /// room and returns.
    /// </summary>
    IReadOnlyDictionary<string, RestaurantTilemapController> restaurantTilemapControllers =
        new Dictionary<string, RestaurantTilemapController>();

    /// <summary>A new piece, its tile, its placement, the offset of its art, and its room.</summary>
    public event Action<FurnitureEntity, BaseFurnitureTile, Placement, Vector3, string>? InitializeFurnitureEvent;

    public event Action? InitializeRestaurantEvent;
    public event Action<string, List<FurnitureGridLayoutInfo>>? UpdateFurnitureGridLayoutEvent;
    public event Action? OnInitializeFurnitureGridComplete;

    public void InitializeFurnitureAssets(IReadOnlyDictionary<string, RestaurantTilemapController> rooms, RoomGridTiles gridTiles)
    {
        restaurantTilemapControllers = rooms;
        ReinitializeRestaurant(gridTiles);
    }

    public void ReinitializeRestaurant(RoomGridTiles gridTiles)
    {
        // Raised before any room is touched, so listeners can drop what they hold before new
        // pieces arrive.
        InitializeRestaurantEvent?.Invoke();
        var left = restaurantTilemapControllers.Count;
        foreach (var room in restaurantTilemapControllers.Values)
        {
            InitializeWallpaperTilemaps(room);
            Furnish(room);
            // Counts down to the last room: with three rooms the value goes 2, 1, 0, and the event
            // fires on the third pass. That is after all furniture is placed but before the last
            // room's guide tiles are set. With no rooms it is not raised.
            if (--left == 0)
                OnInitializeFurnitureGridComplete?.Invoke();
            room.Boundary.GetFloorTileCoords().ForEach(cell => room.floorGridTilemap.SetTile(cell, gridTiles.Floor));
            room.Boundary.GetLeftWallTileCoords().ForEach(cell => room.leftWallGridTilemap.SetTile(cell, gridTiles.LeftWall));
            room.Boundary.GetRightWallTileCoords().ForEach(cell => room.rightWallGridTilemap.SetTile(cell, gridTiles.RightWall));
        }
    }

    public void InitializeWallpaperTilemaps(RestaurantTilemapController room)
    {
        // Without a saved layout the room keeps the wallpaper and flooring tiles it has.
        if (SavedLayout(room) is not { } layout)
        {
            Log.Error("Restaurant id of " + room.restaurantId + " is missing!");
            return;
        }
        // One saved id covers several surfaces, told apart by suffix. The left wall and the top of
        // the floor use the bare id; the other surfaces add _R, _T or _L to it.
        Lay(room, room.wallLeftTilemap, layout.WallpaperId);
        Lay(room, room.wallRightTilemap, layout.WallpaperId, "_R");
        Lay(room, room.wallTopTilemap, layout.WallpaperId, "_T");
        Lay(room, room.floorTopTilemap, layout.FlooringId);
        Lay(room, room.floorLeftTilemap, layout.FlooringId, "_L", room.floorLeftCornerCoords, LEFT_WALL_CORNER_OFFSET);
        Lay(room, room.floorRightTilemap, layout.FlooringId, "_R", room.floorRightCornerCoords, RIGHT_WALL_CORNER_OFFSET);
    }

    /// <summary>Unpacks the boxes of a furniture that the player now owns.</summary>
    public void UpdateFurnitureAssetTile(string restaurantId, string furnitureId)
    {
        if (!restaurantTilemapControllers.TryGetValue(restaurantId, out var room) || SavedLayout(room) is not { } layout)
            return;
        var collection = ConfigManager.GetRestaurantConfigs().FindLast(restaurant => restaurant.Id == restaurantId)?.ReferenceName ?? "";
        // Ownership is checked again here, so a call for a furniture not yet obtained changes
        // nothing.
        if (!IsOwned(collection, furnitureId))
            return;
        // Each saved copy is placed again at its own cell, now with the furniture's own asset. The
        // grid event is not raised, because occupied cells were worked out from the furniture and
        // not from its box.
        foreach (var tile in DecorativeRecords(layout).SelectMany(record => record.TileInfoList)
            .Where(tile => tile.FurnitureId == furnitureId))
            Place(room, tile, furnitureId);
    }

    static RestaurantFurnitureInfo? SavedLayout(RestaurantTilemapController room) =>
        PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(room.restaurantId);

    /// <summary>
    /// Gathers the four layers that hold furniture; wallpaper and flooring are saved as ids and
    /// handled by Lay.
    /// </summary>
    static IEnumerable<RestaurantTilemapInfo> DecorativeRecords(RestaurantFurnitureInfo layout) =>
        [.. layout.FloorTilemapDataList, .. layout.CarpetTilemapDataList, .. layout.LeftWallTilemapDataList,
            .. layout.RightWallTilemapDataList];

    static bool IsOwned(string collection, string furnitureId) =>
        PlayerDataUtils.GetFurnitureCollectionItemState(collection, furnitureId) == CollectionItemState.OBTAINED;

    /// <summary>
    /// The first match wins, so a name with both Floor and Carpet in it counts as FLOOR_FURNITURE.
    /// </summary>
    static Group GroupOf(string tilemapName) =>
        tilemapName.Contains("Floor") ? Group.FLOOR_FURNITURE
        : tilemapName.Contains("Wall") ? Group.WALL_FURNITURE
        : tilemapName.Contains("Carpet") ? Group.FLOOR_CARPET
        : Group.NONE;

    void Lay(RestaurantTilemapController room, Tilemap tilemap, string id, string suffix = "", List<Vector3Int>? corners = null,
        Vector3 cornerOffset = default)
    {
        var tile = getObjectAssetAction(id + suffix) as BaseFurnitureTile;
        // Only cells that already hold a tile are repainted, so the room's shape comes from the
        // tilemap and the save supplies just the look.
        foreach (var cell in tilemap.OccupiedCells())
        {
            tilemap.SetTile(cell, tile);
            // A cell whose object has no FurnitureEntity gets its new tile but raises no event.
            if (tilemap.GetObject(cell)?.Get<FurnitureEntity>() is not { } block)
                continue;
            var offset = corners?.Contains(cell) == true ? cornerOffset : Vector3.Zero;
            InitializeFurnitureEvent?.Invoke(block, tile!, new Placement(id, 0, cell, TileMatrix.Identity), offset, room.restaurantId);
        }
    }

    void Furnish(RestaurantTilemapController room)
    {
        if (SavedLayout(room) is not { } layout)
            return;
        var tilemaps = room.GetDecorativeTilemaps();
        // Cleared before placing, so pieces from an earlier layout do not linger. A room without a
        // saved layout has already returned and keeps its pieces.
        Array.ForEach(tilemaps, tilemap => tilemap.Clear());
        var grids = new List<FurnitureGridLayoutInfo>();
        foreach (var record in DecorativeRecords(layout))
        {
            // A record for a tilemap that the room lacks is skipped with a warning, and its grid
            // is not reported either.
            if (Array.Exists(tilemaps, tilemap => tilemap.Name == record.TilemapName))
                grids.Add(PlaceAll(room, record));
            else
                Log.Warning($"{room.restaurantId} has no tilemap {record.TilemapName}.");
        }
        UpdateFurnitureGridLayoutEvent?.Invoke(room.restaurantId, grids);
    }

    /// <summary>
    /// Places the pieces of one layer and returns two maps: from cell to unique id, and from unique
    /// id to furniture id.
    /// </summary>
    FurnitureGridLayoutInfo PlaceAll(RestaurantTilemapController room, RestaurantTilemapInfo record)
    {
        var (group, taken) = (GroupOf(record.TilemapName), new HashSet<Vector3Int>());
        var (occupancy, ids) = (new Dictionary<Vector3Int, int>(), new Dictionary<int, string>());
        foreach (var tile in record.TileInfoList)
        {
            if (ConfigManager.GetFurnitureConfigById(tile.FurnitureId) is not { } furniture)
            {
                Log.Warning($"The layout of {room.restaurantId} names the unknown furniture {tile.FurnitureId}.");
                continue;
            }
            // The first piece wins: if id 4 stands at (1, 2, 0), a later tile with id 4 or at that
            // position is skipped. The id is tested first, so a repeated id does not claim its
            // position. Only saved positions are compared here, not whole footprints.
            if (ids.ContainsKey(tile.UniqueId) || !taken.Add(tile.TilePosition))
            {
                Log.Warning($"Furniture Grid Layout for {room.restaurantId} already contains {tile.TilePosition}! "
                    + $"Unable to add {tile.FurnitureId} anymore.");
                continue;
            }
            ids.Add(tile.UniqueId, tile.FurnitureId);
            // Furniture without a box of its own falls back to the shared empty tile.
            var box = furniture.BoxReferenceId != "" ? furniture.BoxReferenceId : FurnitureTiles.TILE_EMPTY_ASSET_ID;
            Place(room, tile, IsOwned(furniture.RestaurantId, furniture.Id) ? furniture.Id : box);
            // A cell that two footprints share stays with the piece placed first, since TryAdd
            // does not overwrite.
            foreach (var cell in RestaurantTilemapUtils.GetOccupiedCells(furniture, tile.TilePosition, tile.TransformationMatrix, group))
                occupancy.TryAdd(cell, tile.UniqueId);
        }
        return new FurnitureGridLayoutInfo(group, occupancy, ids);
    }

    void Place(RestaurantTilemapController room, RestaurantTileInfo saved, string assetId)
    {
        var placement = new Placement(saved.FurnitureId, saved.UniqueId, saved.TilePosition, saved.TransformationMatrix);
        // The group comes from the saved furniture and not from assetId, so a box lands on the
        // same tilemap as the piece it stands for.
        var group = ConfigManager.GetFurnitureGroupType(saved.FurnitureId);
        // The event is raised only when the asset is a furniture tile and the room returned a
        // piece for it; otherwise the method ends quietly. The placement carries the furniture's
        // id even when a box is shown.
        if (getObjectAssetAction(assetId) is BaseFurnitureTile tile
            && room.SetTileAtPos(group, placement.Cell, tile, placement.Matrix) is { } piece)
            InitializeFurnitureEvent?.Invoke(piece, tile, placement, Vector3.Zero, room.restaurantId);
    }
}

/// <summary>The tiles that show, and so define, where furniture may go.</summary>
public readonly record struct RoomGridTiles(MapTile? Floor, MapTile? LeftWall, MapTile? RightWall);
