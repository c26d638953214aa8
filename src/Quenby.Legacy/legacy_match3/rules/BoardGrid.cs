namespace Quenby.Match3;

/// <summary>The one grid that rules, views and effects share. Cells are (column, row), rows grow downwards, directions have y up.</summary>
public static class BoardGrid
{
    public const float TILE_WIDTH = 0.82f;

    public static readonly Vector2 FirstTilePosition = new(-2.4f, 3.3f);
    public static readonly Vector2Int NoCell = new(-1, -1);
    public static readonly Vector3 Left = -Vector3.UnitX, Up = Vector3.UnitY, Down = -Vector3.UnitY, Right = Vector3.UnitX;

    public static Vector2 PositionOf(Vector2Int cell) => FirstTilePosition + new Vector2(cell.x, -cell.y) * TILE_WIDTH;

    public static Vector2Int Step(Vector2Int cell, Vector2 direction) => new(cell.x + (int)direction.X, cell.y - (int)direction.Y);

    /// <summary>Whether the cell lies in the rectangle, both corners included.</summary>
    public static bool IsWithin(Vector2Int cell, Vector2Int start, Vector2Int end) =>
        cell.x >= start.x && cell.x <= end.x && cell.y >= start.y && cell.y <= end.y;

    /// <summary>The cells one and two steps away along the row and the column: those that could make a line with this one.</summary>
    public static IEnumerable<Vector2Int> CellsInLineWith(Vector2Int cell) =>
        from distance in (int[])[-2, -1, 1, 2]
        from step in (Vector2Int[])[new(1, 0), new(0, 1)]
        select cell + step * distance;
}
