using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>Which cells a piece covers. Unflipped, a piece of dimensions (X, Y, Z) spans Y cells along x and X along y.</summary>
public static class RestaurantTilemapUtils
{
    /// <summary>From the first to the last cell of a flooring or wallpaper block.</summary>
    public const int tileOffset = 3;

    public static readonly Vector2Int NoInteractable = new(-1, -1);

    /// <summary>The footprint's far corner.</summary>
    public static Vector3Int GetFurnitureRangeFromRefCoord(TileMatrix matrix, Vector3Int cell, Vector3Int dimensions) => matrix.IsMirrored
        ? new Vector3Int(cell.x + dimensions.x - 1, cell.y + dimensions.y - 1)
        : new Vector3Int(cell.x + dimensions.y - 1, cell.y + dimensions.x - 1);

    /// <summary>The footprint, and for a wall piece also the cells up the wall, each mapped to the unique id.</summary>
    public static Dictionary<Vector3Int, int> GetFurnitureDimensionsLayout(
        Vector3Int farCorner, Vector3Int start, int uniqueId, Group group, Vector3Int dimensions)
    {
        var layout = new Dictionary<Vector3Int, int>();
        var footprint = Block(start, farCorner).ToList();
        footprint.ForEach(cell => layout.Add(cell, uniqueId));
        if (group != Group.WALL_FURNITURE)
            return layout;
        foreach (var cell in footprint)
        {
            for (var up = 1; up < dimensions.z; up++)
                layout.TryAdd(cell + new Vector3Int(up, up), uniqueId);
        }
        return layout;
    }

    /// <summary>Where a character stands to use the piece; its own cell when it has no such place.</summary>
    public static Vector3Int GetFurnitureInteractableCoord(Vector3Int start, TileMatrix matrix, Vector2Int offset) =>
        offset == NoInteractable ? start
        : matrix.IsMirrored ? start + new Vector3Int(-1, offset.x - 1)
        : start + new Vector3Int(offset.x - 1, -1);

    public static List<Vector3Int> GetFloorTileCoordsFromRefCoord(Vector3Int cell) =>
        [.. Block(cell, cell + new Vector3Int(tileOffset, tileOffset))];

    public static List<Vector3Int> GetFootprint(Vector3Int cell, TileMatrix matrix, Vector3Int dimensions, Group group) =>
        [.. GetFurnitureDimensionsLayout(GetFurnitureRangeFromRefCoord(matrix, cell, dimensions), cell, 0, group, dimensions).Keys];

    /// <summary>The footprint and the interactable cell: all that a piece keeps to itself.</summary>
    public static IEnumerable<Vector3Int> GetOccupiedCells(FurnitureConfig furniture, Vector3Int cell, TileMatrix matrix, Group group) =>
        GetFootprint(cell, matrix, furniture.Dimensions(), group)
            .Append(GetFurnitureInteractableCoord(cell, matrix, furniture.InteractableOffset()));

    public static Vector3Int Dimensions(this FurnitureConfig furniture) =>
        new(furniture.FurnitureXWidth, furniture.FurnitureYWidth, furniture.FurnitureZWidth);

    public static Vector2Int InteractableOffset(this FurnitureConfig furniture) =>
        new(furniture.FurnitureType.InteractableXPos, furniture.FurnitureType.InteractableYPos);

    /// <summary>Writes a tilemap's furniture into a layout record, numbering the pieces in cell order.</summary>
    public static void ParseTilemapInfoIntoConfig(RestaurantFurnitureInfo layout, Tilemap tilemap, bool decorative)
    {
        RestaurantTilemapInfo unturned = new() { TilemapName = tilemap.Name }, turned = new() { TilemapName = tilemap.Name };
        var count = 0;
        foreach (var cell in tilemap.OccupiedCells())
        {
            if (tilemap.GetTile(cell) is not BaseFurnitureTile tile)
                continue;
            var matrix = tilemap.GetMatrix(cell);
            (tilemap.Name.Contains("Wall") && matrix.IsMirrored ? turned : unturned).TileInfoList.Add(new RestaurantTileInfo
            {
                FurnitureId = tile.FurnitureId, UniqueId = count++, IfTileReferencePoint = true, TilePosition = cell,
                TransformationMatrix = matrix,
            });
        }

        Log.Info("Processing this into floor tilemap data " + tilemap.Name);
        if (!decorative)
            layout.RestaurantEnvironmentTilemapList.Add(unturned);
        else if (tilemap.Name.Contains("Floor_Furniture"))
            layout.FloorTilemapDataList.Add(unturned);
        else if (tilemap.Name.Contains("Carpet"))
            layout.CarpetTilemapDataList.Add(unturned);
        else if (tilemap.Name.Contains("Wall_Furniture"))
        {
            layout.LeftWallTilemapDataList.Add(unturned);
            layout.RightWallTilemapDataList.Add(turned);
        }
    }

    static IEnumerable<Vector3Int> Block(Vector3Int from, Vector3Int to)
    {
        for (var x = from.x; x <= to.x; x++)
        {
            for (var y = from.y; y <= to.y; y++)
                yield return new Vector3Int(x, y);
        }
    }
}
