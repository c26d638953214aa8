namespace Quenby;

/// <summary>Reading grids of node types, which are indexed [x, y].</summary>
public static class WalkGrids
{
    /// <summary>Column by column: x from 0, and within it y from 0.</summary>
    public static IEnumerable<(Vector2Int Cell, Node.NodeType Type)> Cells(this Node.NodeType[,] grid)
    {
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
                yield return (new Vector2Int(x, y), grid[x, y]);
        }
    }

    public static List<Vector2Int> CellsOf(this Node.NodeType[,] grid, Node.NodeType type) =>
        [.. grid.Cells().Where(entry => entry.Type == type).Select(entry => entry.Cell)];

    /// <summary>The cells of a shipped layout's path nodes of one type, in stored order.</summary>
    public static IEnumerable<Vector2Int> CellsOf(this RestaurantFurnitureInfo layout, Node.NodeType type) =>
        layout.RestaurantSerializedNodes.Where(node => node.NodeType == type)
            .Select(node => new Vector2Int(node.XPosition, node.YPosition));
}
