namespace Match3;

/// <summary>The grid counts its rows downward and the scene counts upward; one cell is one unit in both.</summary>
public static class BoardSpace
{
    public static Vector3 ToLocal(Vector2 grid, float z = 0) => new(grid.X, -grid.Y, z);

    /// <summary>Degrees by which a marker drawn for downward gravity is turned; none for a direction off the axes.</summary>
    public static float? AngleOf(Vector2Int gravity) => (gravity.x, gravity.y) switch
    {
        (0, 1) => 0,
        (0, -1) => 180,
        (1, 0) => 90,
        (-1, 0) => -90,
        _ => null,
    };
}
