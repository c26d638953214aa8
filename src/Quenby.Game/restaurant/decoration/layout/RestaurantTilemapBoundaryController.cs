/*
 * Expands the blocks of three tilemaps into cell lists once, at construction, so later changes to
 * the tilemaps do not show. The getters hand out the lists themselves, and a caller that edits one
 * changes it for all.
 */
namespace Quenby;

/// <summary>The cells on which furniture may stand or hang, worked out from a room's flooring and wallpaper blocks.</summary>
public sealed class RestaurantTilemapBoundaryController(Tilemap flooring, Tilemap leftWallpaper, Tilemap rightWallpaper)
{
    /// <summary>
    /// The offset reaches from first cell to last, so 3 means a block 4 cells wide.
    /// </summary>
    public const int BlockWidth = RestaurantTilemapUtils.tileOffset + 1;
    public const int WallHeight = 5;

    readonly List<Vector3Int> floorTileCoords =
        [.. flooring.OccupiedCells().SelectMany(RestaurantTilemapUtils.GetFloorTileCoordsFromRefCoord)];
    /// <summary>
    /// Each step up the wall moves one cell along both axes: along 2, up 3 gives (5, 2) here and
    /// (2, 5) on the right wall.
    /// </summary>
    readonly List<Vector3Int> wallLeftTileCoords = WallCells(leftWallpaper, (along, up) => new Vector3Int(along + up, up - 1));
    readonly List<Vector3Int> wallRightTileCoords = WallCells(rightWallpaper, (along, up) => new Vector3Int(up - 1, along + up));

    public List<Vector3Int> GetFloorTileCoords() => floorTileCoords;

    public List<Vector3Int> GetLeftWallTileCoords() => wallLeftTileCoords;

    public List<Vector3Int> GetRightWallTileCoords() => wallRightTileCoords;

    static List<Vector3Int> WallCells(Tilemap wallpaper, Func<int, int, Vector3Int> offset) =>
    [
        .. from block in wallpaper.OccupiedCells()
           from along in Enumerable.Range(0, BlockWidth)
           from up in Enumerable.Range(0, WallHeight)
           select block with { z = 0 } + offset(along, up),
    ];
}
