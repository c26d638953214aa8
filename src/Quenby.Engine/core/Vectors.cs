/*
 * Gives grid cells whole-number arithmetic and equality by value, and ties them to the float
 * vectors: a cell becomes a Vector2 implicitly, while the way back goes through Round.
 */
namespace Quenby.Engine;

/// <summary>A cell of a flat grid.</summary>
public record struct Vector2Int(int x, int y)
{
    public int x = x, y = y;

    public static Vector2Int Zero => default;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.x * factor, a.y * factor);
    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216, so coordinates beyond that may
    /// shift.
    /// </summary>
    public static implicit operator Vector2(Vector2Int cell) => new(cell.x, cell.y);

    /// <summary>Halves round to even.</summary>
    public static Vector2Int Round(Vector2 point) => new((int)MathF.Round(point.X), (int)MathF.Round(point.Y));

    /// <summary>
    /// Takes the place of the record's generated text, which would also name the type and its
    /// fields.
    /// </summary>
    public override readonly string ToString() => $"({x}, {y})";
}

/// <summary>A cell of a tilemap.</summary>
public record struct Vector3Int(int x, int y, int z = 0)
{
    public int x = x, y = y, z = z;

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public override readonly string ToString() => $"({x}, {y}, {z})";
}

public static class VectorExtensions
{
    /// <summary>
    /// Drops z for good; WithZ restores the vector only if given the same z again.
    /// </summary>
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
