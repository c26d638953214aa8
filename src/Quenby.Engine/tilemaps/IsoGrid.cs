namespace Quenby.Engine;

/// <summary>The isometric grid that every tilemap shares: a cell is a diamond one unit wide and half a unit high.</summary>
public static class IsoGrid
{
    /// <summary>The bottom corner of the cell's diamond.</summary>
    public static Vector3 CellToWorld(Vector3Int cell) => new((cell.x - cell.y) / 2f, (cell.x + cell.y) / 4f, 0);

    public static Vector3 CellCenter(Vector3Int cell) => CellToWorld(cell) + new Vector3(0, 0.25f, 0);

    public static Vector3Int WorldToCell(Vector3 world) => new((int)MathF.Floor(2 * world.Y + world.X), (int)MathF.Floor(2 * world.Y - world.X));
}
