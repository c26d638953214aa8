/*
 * Does box geometry on a corner and a size, working out the far edges from them at each use.
 * Operations return new rectangles and leave the old one alone. Nothing stops a size from being
 * negative, and IsEmpty counts that as empty.
 */
namespace Quenby.Engine;

/// <summary>An axis-aligned rectangle: its smallest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float MaxX => X + Width;
    public float MaxY => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(MaxX, MaxY);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The corners may come in either order: (5, 1) and (2, 3) give corner (2, 1) and size (3, 2).
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The smallest rectangle that holds all the points; there must be one at least.</summary>
    public static Rect Enclosing(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max - min);
    }

    /// <summary>
    /// Far edges are left out, so a point on the border between two adjoining rectangles belongs to
    /// just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public bool Contains(in Rect other) => other.X >= X && other.MaxX <= MaxX && other.Y >= Y && other.MaxY <= MaxY;

    public bool Overlaps(in Rect other) => other.X < MaxX && other.MaxX > X && other.Y < MaxY && other.MaxY > Y;

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(in Rect other) => Enclosing([Min, Max, other.Min, other.Max]);

    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Intersect(in Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // For rectangles that lie apart the difference is negative, and zero replaces it: spans 0
        // to 2 and 5 to 7 give corner 5, width 0.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The smallest rectangle around this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Each matrix row shows where one axis goes; absolute values keep turns and flips from
        // cancelling extents. A quarter turn makes 4 by 2 into 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
