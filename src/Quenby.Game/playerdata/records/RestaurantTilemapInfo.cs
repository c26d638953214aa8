namespace Quenby;

/// <summary>The furniture placed on one tilemap.</summary>
public sealed class RestaurantTilemapInfo
{
    public string TilemapName = "";
    public List<RestaurantTileInfo> TileInfoList = [];

    public bool Compare(RestaurantTilemapInfo other) =>
        TilemapName == other.TilemapName && TilesById().MatchesPairwise(other.TilesById(), Compare);

    public static bool Compare(RestaurantTileInfo a, RestaurantTileInfo b) =>
        a.FurnitureId == b.FurnitureId
        && a.UniqueId == b.UniqueId
        && a.IfTileReferencePoint == b.IfTileReferencePoint
        && a.TilePosition == b.TilePosition
        && a.TransformationMatrix == b.TransformationMatrix;

    List<RestaurantTileInfo> TilesById() => [.. TileInfoList.OrderBy(tile => tile.UniqueId)];
}

/// <summary>One placed piece. Its id is unique only within its furniture group of its restaurant.</summary>
public sealed class RestaurantTileInfo
{
    public string FurnitureId = "";
    public int UniqueId;
    public bool IfTileReferencePoint;
    public Vector3Int TilePosition;
    public TileMatrix TransformationMatrix = TileMatrix.Identity;
}
