/*
 * Collects the edits made in decoration mode and carries them into the player's data. Furniture
 * edits wait under a key of restaurant, group and unique id until SaveRestaurantLayoutChanges
 * copies them onto the saved tiles. Wallpaper and flooring go straight to the saved data, with the
 * replaced ids kept for RestoreWallpaper. RememberPendingEdit must run before a new edit is
 * queued, because undo returns to what it stored. The pathfinding grid is built from the world's
 * present layout, not from the waiting edits.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

public sealed partial class DecorationManager
{
    /// <summary>Furniture changes wait here until the mode is left. Wallpaper and flooring are written at once.</summary>
    readonly Dictionary<(string RestaurantId, Group Group, int UniqueId), Placement> furnitureListToUpdate = [];

    readonly Dictionary<string, string> originalWallpaperIds = [], originalFlooringIds = [];

    /// <summary>What was pending for the selected piece before its present edit: undo goes back to this.</summary>
    Placement? pendingBeforeEdit;

    /// <summary>
    /// The group is part of the key because unique ids are numbered from 0 in each tilemap, so a
    /// floor piece and a wall piece can share one.
    /// </summary>
    static (string, Group, int) KeyOf(string restaurantId, Placement placement) =>
        (restaurantId, ConfigManager.GetFurnitureGroupType(placement.FurnitureId), placement.UniqueId);

    /// <summary>Moves a wall tile to the list of the wall that it now hangs on.</summary>
    static void ProcessWallFurnitureSaving(RestaurantFurnitureInfo layout, RestaurantTileInfo tile)
    {
        // A mirrored matrix means the right wall, the same split that ParseTilemapInfoIntoConfig
        // makes.
        foreach (var wall in layout.LeftWallTilemapDataList.Concat(layout.RightWallTilemapDataList))
            wall.TileInfoList.Remove(tile);
        (tile.TransformationMatrix.IsMirrored ? layout.RightWallTilemapDataList : layout.LeftWallTilemapDataList)
            .ForEach(wall => wall.TileInfoList.Add(tile));
    }

    void RememberPendingEdit(FurnitureEntity piece) =>
        pendingBeforeEdit =
            furnitureListToUpdate.TryGetValue(KeyOf(piece.GetRestaurantLocationId(), piece.Placement), out var pending) ? pending : null;

    void AddFurnitureToFurnitureListToUpdate(string restaurantId, Placement placement) =>
        furnitureListToUpdate[KeyOf(restaurantId, placement)] = placement;

    /// <summary>
    /// If a piece went from A to B in an earlier edit and to C in this one, undo queues B again.
    /// With no earlier edit the entry goes, and the saved tile stays as it was.
    /// </summary>
    void RemoveFurnitureFromFurnitureListToUpdate(string restaurantId, Placement placement)
    {
        if (pendingBeforeEdit is { } earlier)
            AddFurnitureToFurnitureListToUpdate(restaurantId, earlier);
        else
            furnitureListToUpdate.Remove(KeyOf(restaurantId, placement));
    }

    void ResetFurnitureListToUpdate() => furnitureListToUpdate.Clear();

    void SaveRestaurantLayoutChanges()
    {
        var changed = new Dictionary<string, RestaurantFurnitureInfo>();
        foreach (var ((restaurantId, group, uniqueId), edit) in furnitureListToUpdate)
        {
            var layout = changed[restaurantId] = PlayerDataUtils.GetPlayerDataRestaurantFurnitureInfo(restaurantId)!;
            // Each waiting edit must match a tile already in the saved layout, since saving
            // updates tiles and never creates them.
            var tile = PlayerDataUtils.GetRestaurantFurnitureTileInfoByUniqueId(group, uniqueId, layout)!;
            (tile.FurnitureId, tile.TilePosition, tile.TransformationMatrix) = (edit.FurnitureId, edit.Cell, edit.Matrix);
            // Runs after the new matrix is written, because the matrix decides which wall list
            // receives the tile.
            if (group == Group.WALL_FURNITURE)
                ProcessWallFurnitureSaving(layout, tile);
        }
        PlayerDataUtils.UpdatePlayerRestaurantData(changed);
        ResetFurnitureListToUpdate();
    }

    void UpdateWallpaper(FurnitureType type, string restaurantId, string furnitureId)
    {
        var saved = PlayerDataInfo.PlayerRestaurantData;
        var layout = saved.GetRestaurantFurnitureInfo(restaurantId)!;
        if (type == FurnitureType.TYPE_WALLPAPER)
        {
            // TryAdd keeps only the first id replaced: going from A to B to C still remembers A.
            originalWallpaperIds.TryAdd(restaurantId, layout.WallpaperId);
            saved.SetRestaurantWallpaperId(restaurantId, furnitureId);
        }
        else
        {
            originalFlooringIds.TryAdd(restaurantId, layout.FlooringId);
            saved.SetRestaurantFlooringId(restaurantId, furnitureId);
        }
    }

    void RestoreWallpaper()
    {
        foreach (var (restaurantId, wallpaperId) in originalWallpaperIds)
            PlayerDataInfo.PlayerRestaurantData.SetRestaurantWallpaperId(restaurantId, wallpaperId);
        foreach (var (restaurantId, flooringId) in originalFlooringIds)
            PlayerDataInfo.PlayerRestaurantData.SetRestaurantFlooringId(restaurantId, flooringId);
    }

    void UpdateTilemapPathfindingGrid()
    {
        var rooms = world.GetRestaurantFurnitureGridLayout();
        // Counts down so that only the final room is flagged as last: three rooms give false,
        // false, true.
        var left = rooms.Count;
        foreach (var (restaurantId, grids) in rooms)
        {
            // Free cells are dropped before the id mapping is read, as its indexer throws for an
            // id that it does not hold.
            var nodes =
                from grid in grids
                where grid.GetFurnitureGroupType() == Group.FLOOR_FURNITURE
                from entry in grid.GetFurnitureGridLayout()
                where entry.Value != FurnitureGridLayoutInfo.Free
                select new Node(
                    entry.Key.x, entry.Key.y, NodeTypeAt(entry.Key, entry.Value, grid.GetFurnitureUniqueIdMapping()[entry.Value]));
            TilemapPathfinder.UpdateRestaurantMapData(restaurantId, [.. nodes], ifLastRestaurant: --left == 0);
        }
    }

    /// <summary>An owned table or chair is a place to go to, as is the cell in front of a kitchen piece. All else is in the way.</summary>
    Node.NodeType NodeTypeAt(Vector3Int cell, int uniqueId, string furnitureId)
    {
        var furniture = ConfigManager.GetFurnitureConfigById(furnitureId)!;
        var type = furniture.FurnitureType.Id;
        var owned = PlayerDataUtils.GetFurnitureCollectionItemState(furniture.RestaurantId, furnitureId) == CollectionItemState.OBTAINED;
        // A table or chair is usable on all its cells, another piece only at its interactable
        // cell. The NoInteractable test matters because GetFurnitureInteractableCoord answers with
        // the piece's own cell when there is no such place.
        var usable = type is FurnitureType.TYPE_TABLE or FurnitureType.TYPE_CHAIR || GetFurnitureEntities().Exists(piece =>
            piece.GetUniqueId() == uniqueId && piece.GetInteractablePosition() != RestaurantTilemapUtils.NoInteractable
                && piece.GetInteractableCoordinate() == cell);
        return owned && usable ? Node.TypeOf(type) : Node.NodeType.BLOCKED;
    }
}
