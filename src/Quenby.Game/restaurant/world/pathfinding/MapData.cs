namespace Quenby;

/// <summary>One restaurant's share of the walk grid: how large a grid it needs, and which cells are its floor.</summary>
public sealed class MapData(RoomConfig room)
{
    public string restaurantId => room.id;

    /// <summary>The stored path nodes of all shipped layouts, the first to name a cell winning. Every other cell is blocked.</summary>
    public Node.NodeType[,] InitializeEnvironmentMap()
    {
        var stored = ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos
            .SelectMany(layout => layout.RestaurantSerializedNodes).ToList();
        var grid = new Node.NodeType[
            stored.Select(node => node.XPosition + 1).Append(room.origin.x + room.width).Max(),
            stored.Select(node => node.YPosition + 1).Append(room.origin.y + room.depth).Max()];
        foreach (var node in Enumerable.Reverse(stored))
            grid[node.XPosition, node.YPosition] = node.NodeType;
        return grid;
    }

    public IEnumerable<Vector2Int> GetRestaurantFloorCoords() =>
        from x in Enumerable.Range(room.origin.x, room.width)
        from y in Enumerable.Range(room.origin.y, room.depth)
        select new Vector2Int(x, y);
}
