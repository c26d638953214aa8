namespace Match3;

/// <summary>Helpers for grids indexed [x, y].</summary>
public static class Grids
{
    public static bool Contains<T>(this T[,] grid, Vector2Int cell) =>
        (uint)cell.x < (uint)grid.GetLength(0) && (uint)cell.y < (uint)grid.GetLength(1);

    /// <summary>The default value for a cell beyond the grid.</summary>
    public static T? At<T>(this T[,] grid, Vector2Int cell) => grid.Contains(cell) ? grid[cell.x, cell.y] : default;

    /// <summary>Arranges a list given row by row; null when it has another length.</summary>
    public static T[,]? ConvertListTo2DArray<T>(List<T> list, int rows, int cols)
    {
        var grid = new T[cols, rows];
        if (list.Count != rows * cols)
        {
            Log.Error("the array size is incorrect " + grid.Rank);
            return null;
        }
        for (var i = 0; i < list.Count; i++)
            grid[i % cols, i / cols] = list[i];
        return grid;
    }

    /// <summary>Row by row.</summary>
    public static List<T> GetSegmentGameTiles<T>(Segment segment, List<T> fullTiles, int maxCols)
    {
        var tiles = new List<T>();
        for (var y = segment.StartCoord.y; y <= segment.EndCoord.y; y++)
            tiles.AddRange(fullTiles.GetRange(segment.StartCoord.x + y * maxCols, segment.Columns));
        return tiles;
    }
}
