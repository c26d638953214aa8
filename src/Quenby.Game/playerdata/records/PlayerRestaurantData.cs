/*
 * Keeps one furniture layout per restaurant, keyed by restaurant id, and brings it up to date with
 * the shipped configuration. InitData runs that update on new and loaded records alike: an unknown
 * restaurant enters as a locked copy, and a known one is merged layer by layer. The merge leaves
 * unlock flags, wallpaper and flooring as saved. Layouts are copied from the configuration, so
 * what the player changes does not reach the shipped data.
 */
namespace Quenby;

/// <summary>The player's own layout of every restaurant.</summary>
public sealed class PlayerRestaurantData
{
    readonly SerializedDictionary<string, RestaurantFurnitureInfo> restaurantFurnitureInfos = [];

    public SerializedDictionary<string, RestaurantFurnitureInfo> RestaurantFurnitureInfos => restaurantFurnitureInfos;

    public static void InitData(PlayerData playerData) =>
        (playerData.RestaurantData ??= new PlayerRestaurantData()).UpdateRestaurantFurnitureInfo(ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos);

    /// <summary>Adds the restaurants that the save lacks, and replaces each saved layer that the shipped one has outgrown.</summary>
    public void UpdateRestaurantFurnitureInfo(List<RestaurantFurnitureInfo> shippedLayouts)
    {
        foreach (var shipped in shippedLayouts)
        {
            // A null lookup means that the save lacks the restaurant; the pattern both tests for
            // that and names the saved layout for the merge.
            if (GetRestaurantFurnitureInfo(shipped.restaurantId) is { } saved)
                Merge(saved, shipped);
            else
                restaurantFurnitureInfos[shipped.restaurantId] = LockedCopy(shipped);
        }
    }

    public RestaurantFurnitureInfo? GetRestaurantFurnitureInfo(string restaurantId) => restaurantFurnitureInfos.GetValueOrDefault(restaurantId);

    /// <summary>
    /// The null-conditional assignment makes this and the setters below do nothing for an unknown
    /// restaurant id; they do not add an entry.
    /// </summary>
    public void UnlockRestaurant(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantUnlocked = true;
    public void LockRestaurant(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantUnlocked = false;
    public void UnlockRestaurantWall(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantWallUnlocked = true;
    public void UnlockRestaurantFloor(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantFloorUnlocked = true;
    public void LockRestaurantWall(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantWallUnlocked = false;
    public void LockRestaurantFloor(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantFloorUnlocked = false;
    public void SetRestaurantWallpaperId(string restaurantId, string wallpaperId) => GetRestaurantFurnitureInfo(restaurantId)?.wallpaperId = wallpaperId;
    public void SetRestaurantFlooringId(string restaurantId, string flooringId) => GetRestaurantFurnitureInfo(restaurantId)?.flooringId = flooringId;
    /// <summary>
    /// Comparing with true turns the null of an unknown restaurant into false, so it reads as
    /// locked.
    /// </summary>
    public bool IfRestaurantUnlocked(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantUnlocked == true;
    public bool IfRestaurantWallUnlocked(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantWallUnlocked == true;
    public bool IfRestaurantFloorUnlocked(string restaurantId) => GetRestaurantFurnitureInfo(restaurantId)?.ifRestaurantFloorUnlocked == true;

    /// <summary>
    /// The copy comes first because the next steps change it; without it they would clear the nodes
    /// and flags of the shipped layout itself. Unlock flags set in the configuration are dropped,
    /// so a new restaurant starts closed.
    /// </summary>
    static RestaurantFurnitureInfo LockedCopy(RestaurantFurnitureInfo shipped)
    {
        var layout = Json.Copy(shipped);
        layout.restaurantSerializedNodes = [];
        layout.ifRestaurantUnlocked = layout.ifRestaurantWallUnlocked = layout.ifRestaurantFloorUnlocked = false;
        return layout;
    }

    static void Merge(RestaurantFurnitureInfo saved, RestaurantFurnitureInfo shipped)
    {
        // An outgrown layer is replaced whole, so the player's own arrangement of that layer gives
        // way to the shipped one; the other layers keep theirs.
        if (IsOutgrown(saved.floorTilemapDataList, shipped.floorTilemapDataList))
            saved.floorTilemapDataList = Json.Copy(shipped.floorTilemapDataList);
        if (IsOutgrown(saved.carpetTilemapDataList, shipped.carpetTilemapDataList))
            saved.carpetTilemapDataList = Json.Copy(shipped.carpetTilemapDataList);
        if (AreWallsOutgrown(saved, shipped))
        {
            // The two walls are replaced together: since a piece may have changed sides, renewing
            // one alone could leave it on both walls or on neither.
            saved.leftWallTilemapDataList = Json.Copy(shipped.leftWallTilemapDataList);
            saved.rightWallTilemapDataList = Json.Copy(shipped.rightWallTilemapDataList);
        }
        saved.restaurantId = shipped.restaurantId;
        saved.restaurantSerializedNodes = [];
    }

    /// <summary>
    /// Maps are compared pair by pair, not by total: saved counts of 5 and 2 against shipped counts
    /// of 4 and 3 are outgrown because of the second map, though both sum to 7. Zip stops at the
    /// shorter list, so extra saved maps are ignored.
    /// </summary>
    static bool IsOutgrown(List<RestaurantTilemapInfo> saved, List<RestaurantTilemapInfo> shipped) =>
        saved.Count < shipped.Count || saved.Zip(shipped).Any(maps => maps.First.TileInfoList.Count < maps.Second.TileInfoList.Count);

    // A piece can be moved from one wall to the other, so only the two together can be compared.
    static bool AreWallsOutgrown(RestaurantFurnitureInfo saved, RestaurantFurnitureInfo shipped) =>
        saved.leftWallTilemapDataList.Count < shipped.leftWallTilemapDataList.Count
        || saved.rightWallTilemapDataList.Count < shipped.rightWallTilemapDataList.Count
        || WallTileCount(saved) < WallTileCount(shipped);

    /// <summary>
    /// With 3 pieces left and 5 right saved against 4 and 4 shipped, both sides give 8, so a piece
    /// that was only moved does not trigger a replacement.
    /// </summary>
    static int WallTileCount(RestaurantFurnitureInfo layout) =>
        layout.leftWallTilemapDataList.Concat(layout.rightWallTilemapDataList).Sum(map => map.TileInfoList.Count);
}
