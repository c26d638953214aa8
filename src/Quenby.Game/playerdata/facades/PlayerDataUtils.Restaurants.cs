/*
 * Locks and unlocks restaurants with their walls and floors, stores furniture layouts, and finds
 * placed tiles in them. A tile search first narrows the layout to the tilemaps of one furniture
 * group, through TilemapsFor, and then runs a test over their tiles in FirstTile. The searches
 * differ only in that test: by unique id, by furniture type, or by type and reference name. The
 * public helpers take the tilemaps directly, so they also serve a caller that already holds a
 * list.
 */
namespace Quenby;

public static partial class PlayerDataUtils
{
    public static void UnlockRestaurant(string restaurantId) => Data.RestaurantData.UnlockRestaurant(restaurantId);
    public static void LockRestaurant(string restaurantId) => Data.RestaurantData.LockRestaurant(restaurantId);
    public static void UnlockRestaurantWall(string restaurantId) => Data.RestaurantData.UnlockRestaurantWall(restaurantId);
    public static void UnlockRestaurantFloor(string restaurantId) => Data.RestaurantData.UnlockRestaurantFloor(restaurantId);
    public static void LockRestaurantWall(string restaurantId) => Data.RestaurantData.LockRestaurantWall(restaurantId);
    public static void LockRestaurantFloor(string restaurantId) => Data.RestaurantData.LockRestaurantFloor(restaurantId);

    /// <summary>
    /// Replaces the whole layout of each restaurant named in the argument and leaves the others
    /// alone. The layout objects are stored as they are, so later changes to them show in the
    /// player's data.
    /// </summary>
    public static void UpdatePlayerRestaurantData(IReadOnlyDictionary<string, RestaurantFurnitureInfo> layouts)
    {
        foreach (var (restaurantId, layout) in layouts)
            Data.RestaurantData.RestaurantFurnitureInfos[restaurantId] = layout;
    }

    public static RestaurantFurnitureInfo? GetPlayerDataRestaurantFurnitureInfo(string restaurantId) => Data.RestaurantData.GetRestaurantFurnitureInfo(restaurantId);

    public static RestaurantTileInfo? GetRestaurantFurnitureTileInfoByFurnitureType(string restaurantId, FurnitureType furnitureType) =>
        GetRestaurantTileInfoByFurnitureTypeHelper(TilemapsFor(restaurantId, furnitureType), furnitureType);

    /// <summary>The placed tile of this piece, in whichever of its colours it stands.</summary>
    public static RestaurantTileInfo? GetRestaurantFurnitureTileInfoByFurnitureIdAndFurnitureType(string restaurantId, string furnitureId, FurnitureType furnitureType) =>
        GetRestaurantTileInfoByFurnitureIdAndFurnitureTypeHelper(TilemapsFor(restaurantId, furnitureType), furnitureId, furnitureType);

    /// <summary>
    /// Searches the layout the caller passes, which need not be the one saved for the player. A
    /// null layout counts as one without tiles.
    /// </summary>
    public static RestaurantTileInfo? GetRestaurantFurnitureTileInfoByUniqueId(
        ConfigManager.FurnitureGroupType furnitureGroupType, int uniqueId, RestaurantFurnitureInfo? restaurantFurnitureInfo) =>
        GetRestaurantTileInfoByUniqueIdHelper(TilemapsFor(restaurantFurnitureInfo, furnitureGroupType), uniqueId);

    public static RestaurantTileInfo? GetRestaurantTileInfoByUniqueIdHelper(List<RestaurantTilemapInfo> tilemaps, int uniqueId) =>
        FirstTile(tilemaps, tile => tile.UniqueId == uniqueId);

    /// <summary>
    /// A tile whose furniture id has no config never matches.
    /// </summary>
    public static RestaurantTileInfo? GetRestaurantTileInfoByFurnitureTypeHelper(List<RestaurantTilemapInfo> tilemaps, FurnitureType furnitureType) =>
        FirstTile(tilemaps, tile => ConfigManager.GetFurnitureConfigById(tile.FurnitureId)?.FurnitureType.Id == furnitureType);

    public static RestaurantTileInfo? GetRestaurantTileInfoByFurnitureIdAndFurnitureTypeHelper(
        List<RestaurantTilemapInfo> tilemaps, string furnitureId, FurnitureType furnitureType)
    {
        // The pieces are compared by reference name, not by id, since each colour has an id of its
        // own. The name is read once, before the search, as it is the same for every tile.
        var referenceName = ConfigManager.GetFurnitureConfigById(furnitureId)?.ReferenceName;
        return FirstTile(tilemaps, tile => ConfigManager.GetFurnitureConfigById(tile.FurnitureId) is { } placed
            && placed.FurnitureType.Id == furnitureType && placed.ReferenceName == referenceName);
    }

    /// <summary>
    /// Goes through the tilemaps in list order and stops at the first match, so when several tiles
    /// fit, the earlier tilemap wins.
    /// </summary>
    static RestaurantTileInfo? FirstTile(List<RestaurantTilemapInfo> tilemaps, Func<RestaurantTileInfo, bool> matches) =>
        tilemaps.SelectMany(tilemap => tilemap.TileInfoList).FirstOrDefault(matches);

    static List<RestaurantTilemapInfo> TilemapsFor(string restaurantId, FurnitureType furnitureType) =>
        TilemapsFor(GetPlayerDataRestaurantFurnitureInfo(restaurantId), ConfigManager.GetFurnitureGroupType(furnitureType));

    /// <summary>
    /// A null layout or another group gives an empty list, so searches need no null check. Walls
    /// give a new list with the left wall first, which makes a left tile win over a right one.
    /// Carpet and floor hand out the layout's own list, so callers must only read it: adding to it
    /// would change the layout.
    /// </summary>
    static List<RestaurantTilemapInfo> TilemapsFor(RestaurantFurnitureInfo? layout, ConfigManager.FurnitureGroupType group) => layout == null ? [] : group switch
    {
        ConfigManager.FurnitureGroupType.WALL_FURNITURE => [.. layout.leftWallTilemapDataList, .. layout.rightWallTilemapDataList],
        ConfigManager.FurnitureGroupType.FLOOR_CARPET => layout.carpetTilemapDataList,
        ConfigManager.FurnitureGroupType.FLOOR_FURNITURE => layout.floorTilemapDataList,
        _ => [],
    };
}
