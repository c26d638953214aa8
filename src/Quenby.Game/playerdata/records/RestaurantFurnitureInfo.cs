/*
 * Holds one restaurant's layout as plain data: the placed furniture by surface, the walk grid, the
 * two finish ids and three unlock flags. The properties only read the public fields, so a list
 * taken from one is the live list, and changing it changes the layout. Compare goes down through
 * RestaurantTilemapInfo to single tiles and through SerializedNode to single cells. Each setter or
 * unlock method touches one field and checks nothing about the value it is given.
 */
namespace Quenby;

/// <summary>Where everything stands in one restaurant: as shipped, or as the player has arranged it.</summary>
public sealed class RestaurantFurnitureInfo
{
    public string restaurantId = "";
    public List<RestaurantTilemapInfo> floorTilemapDataList = [];
    public List<RestaurantTilemapInfo> carpetTilemapDataList = [];
    public List<RestaurantTilemapInfo> leftWallTilemapDataList = [];
    public List<RestaurantTilemapInfo> rightWallTilemapDataList = [];
    public List<RestaurantTilemapInfo> restaurantEnvironmentTilemapList = [];
    public string wallpaperId = "";
    public string flooringId = "";
    /// <summary>
    /// Not a constructor parameter: a layout built with the long constructor has an empty walk grid
    /// until SetRestaurantPathNodes is called, and Compare works on that empty list until then.
    /// </summary>
    public List<SerializedNode> restaurantSerializedNodes = [];
    public bool ifRestaurantUnlocked;
    public bool ifRestaurantWallUnlocked;
    public bool ifRestaurantFloorUnlocked;

    public RestaurantFurnitureInfo() { }

    public RestaurantFurnitureInfo(
        string restaurantId, List<RestaurantTilemapInfo> floorTilemapDataList, List<RestaurantTilemapInfo> carpetTilemapDataList,
        List<RestaurantTilemapInfo> leftWallTilemapDataList, List<RestaurantTilemapInfo> rightWallTilemapDataList,
        List<RestaurantTilemapInfo> restaurantEnvironmentTilemapList, string wallpaperId, string flooringId,
        bool ifRestaurantUnlocked, bool ifRestaurantWallUnlocked, bool ifRestaurantFloorUnlocked)
    {
        this.restaurantId = restaurantId;
        // The lists are kept by reference, not copied, so the caller and this object share them; a
        // layout that is to change on its own needs lists of its own.
        this.floorTilemapDataList = floorTilemapDataList;
        this.carpetTilemapDataList = carpetTilemapDataList;
        this.leftWallTilemapDataList = leftWallTilemapDataList;
        this.rightWallTilemapDataList = rightWallTilemapDataList;
        this.restaurantEnvironmentTilemapList = restaurantEnvironmentTilemapList;
        this.wallpaperId = wallpaperId;
        this.flooringId = flooringId;
        this.ifRestaurantUnlocked = ifRestaurantUnlocked;
        this.ifRestaurantWallUnlocked = ifRestaurantWallUnlocked;
        this.ifRestaurantFloorUnlocked = ifRestaurantFloorUnlocked;
    }

    public string RestaurantId => restaurantId;
    public List<RestaurantTilemapInfo> FloorTilemapDataList => floorTilemapDataList;
    public List<RestaurantTilemapInfo> CarpetTilemapDataList => carpetTilemapDataList;
    public List<RestaurantTilemapInfo> LeftWallTilemapDataList => leftWallTilemapDataList;
    public List<RestaurantTilemapInfo> RightWallTilemapDataList => rightWallTilemapDataList;
    public List<RestaurantTilemapInfo> RestaurantEnvironmentTilemapList => restaurantEnvironmentTilemapList;
    public string WallpaperId => wallpaperId;
    public string FlooringId => flooringId;
    public List<SerializedNode> RestaurantSerializedNodes => restaurantSerializedNodes;
    public bool IfRestaurantUnlocked => ifRestaurantUnlocked;
    public bool IfRestaurantWallUnlocked => ifRestaurantWallUnlocked;
    public bool IfRestaurantFloorUnlocked => ifRestaurantFloorUnlocked;

    /// <summary>
    /// Replaces the whole grid with the caller's own list, so later changes to that list show here
    /// too.
    /// </summary>
    public void SetRestaurantPathNodes(List<SerializedNode> nodes) => restaurantSerializedNodes = nodes;

    public void SetWallpaperId(string id) => wallpaperId = id;

    public void SetFlooringId(string id) => flooringId = id;

    public void UnlockRestaurant() => ifRestaurantUnlocked = true;

    /// <summary>
    /// Clears the restaurant's flag alone; the wall and floor flags keep their values for when it
    /// is unlocked again.
    /// </summary>
    public void LockRestaurant() => ifRestaurantUnlocked = false;

    public void UnlockRestaurantWall() => ifRestaurantWallUnlocked = true;

    public void UnlockRestaurantFloor() => ifRestaurantFloorUnlocked = true;

    /// <summary>Whether both have the same walk grid and the same placements. Finishes and unlocks do not count.</summary>
    public bool Compare(RestaurantFurnitureInfo other) =>
        restaurantSerializedNodes.MatchesPairwise(other.restaurantSerializedNodes, (a, b) => a.Compare(b))
        && Same(floorTilemapDataList, other.floorTilemapDataList)
        && Same(leftWallTilemapDataList, other.leftWallTilemapDataList)
        && Same(rightWallTilemapDataList, other.rightWallTilemapDataList)
        && Same(carpetTilemapDataList, other.carpetTilemapDataList)
        && Same(restaurantEnvironmentTilemapList, other.restaurantEnvironmentTilemapList);

    /// <summary>
    /// Tilemaps are handed over in list order, while the tiles inside each are first sorted by
    /// UniqueId: tiles stored as 3, 1 and as 1, 3 are both compared as 1, 3.
    /// </summary>
    static bool Same(List<RestaurantTilemapInfo> ours, List<RestaurantTilemapInfo> theirs) =>
        ours.MatchesPairwise(theirs, (a, b) => a.Compare(b));
}
