/*
 * Passes quads on to the output list, cut to what the clip rectangle and mask mode let through. A
 * quad wholly in view with no masking goes through untouched. Otherwise its visible area is split
 * into upright rectangles, and the quad is cut to each by four half-plane cuts and added again as
 * quads. Clip, MaskMode and Masks keep their values between calls, so callers set them before
 * adding.
 */
using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Cuts quads to the clip rectangle and the masks as geometry, so that clipping never breaks a batch.</summary>
sealed class QuadClipper(DrawList output)
{
    /// <summary>
    /// Each of the four cuts adds at most one corner to a convex shape, so a quad ends with at most
    /// eight.
    /// </summary>
    const int MostCorners = 12;

    public Rect Clip { get; set; }
    public MaskMode MaskMode { get; set; }
    public List<Rect> Masks { get; } = [];
    /// <summary>
    /// The painter reads this before adding an opaque picture, so that the picture does not count
    /// as behind itself.
    /// </summary>
    public int QuadCount => output.QuadCount;

    public static Rect Bounds(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var min = Vector2.MinNative(Vector2.MinNative(a.Position, b.Position), Vector2.MinNative(c.Position, d.Position));
        var max = Vector2.MaxNative(Vector2.MaxNative(a.Position, b.Position), Vector2.MaxNative(c.Position, d.Position));
        return new Rect(min, max - min);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var bounds = Bounds(a, b, c, d);
        if (!Clip.Overlaps(bounds))
            return;
        if (MaskMode == MaskMode.None && Clip.Contains(bounds))
        {
            output.Add(texture, a, b, c, d);
            return;
        }

        ReadOnlySpan<Vertex> quad = [a, b, c, d];
        var shown = Clip.Intersect(bounds);
        if (MaskMode != MaskMode.Inside)
        {
            // Without masking, starting past the last mask means that none is cut out.
            AddOutside(texture, quad, shown, MaskMode == MaskMode.Outside ? 0 : Masks.Count);
            return;
        }
        foreach (var mask in Masks)
            AddWithin(texture, quad, shown.Intersect(mask));
    }

    /// <summary>Adds what lies in the area but in none of the masks from <paramref name="firstMask"/> on.</summary>
    void AddOutside(Texture texture, ReadOnlySpan<Vertex> quad, Rect area, int firstMask)
    {
        if (area.IsEmpty)
            return;
        for (var i = firstMask; i < Masks.Count; i++)
        {
            var hole = area.Intersect(Masks[i]);
            if (hole.IsEmpty)
                continue;
            // The strips below and above take the full width, those beside only the hole's height,
            // so none overlap. A 2 by 2 hole inside a 10 by 10 area leaves 96. Masks up to this
            // one are dealt with, hence i + 1.
            AddOutside(texture, quad, area with { Height = hole.Y - area.Y }, i + 1);
            AddOutside(texture, quad, area with { Y = hole.MaxY, Height = area.MaxY - hole.MaxY }, i + 1);
            AddOutside(texture, quad, hole with { X = area.X, Width = hole.X - area.X }, i + 1);
            AddOutside(texture, quad, hole with { X = hole.MaxX, Width = area.MaxX - hole.MaxX }, i + 1);
            return;
        }
        AddWithin(texture, quad, area);
    }

    void AddWithin(Texture texture, ReadOnlySpan<Vertex> quad, Rect area)
    {
        if (area.IsEmpty)
            return;
        // Two buffers take turns, since a cut reads one shape while writing the next.
        Span<Vertex> first = stackalloc Vertex[MostCorners];
        Span<Vertex> second = stackalloc Vertex[MostCorners];
        var shape = Cut(quad, first, Vector2.UnitX, area.X);
        shape = Cut(shape, second, -Vector2.UnitX, -area.MaxX);
        shape = Cut(shape, first, Vector2.UnitY, area.Y);
        shape = Cut(shape, second, -Vector2.UnitY, -area.MaxY);
        // Fans out from corner 0, two triangles a quad. Five corners give 0-1-2-3 and 0-3-4-4, the
        // last corner repeated to fill the quad.
        for (var i = 1; i + 1 < shape.Length; i += 2)
            output.Add(texture, shape[0], shape[i], shape[i + 1], shape[Math.Min(i + 2, shape.Length - 1)]);
    }

    /// <summary>Keeps the part of a convex shape that lies at least <paramref name="limit"/> along the axis.</summary>
    static ReadOnlySpan<Vertex> Cut(ReadOnlySpan<Vertex> shape, Span<Vertex> result, Vector2 axis, float limit)
    {
        var count = 0;
        for (var i = 0; i < shape.Length && count + 2 <= result.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            var (here, there) = (Vector2.Dot(from.Position, axis) - limit, Vector2.Dot(to.Position, axis) - limit);
            if (here >= 0)
                result[count++] = from;
            // Both ends on one side, or one on the line, means no new corner.
            if (here * there >= 0)
                continue;
            // Distances of 3 and -1 give 0.75, the share of the edge before the crossing.
            var t = here / (here - there);
            result[count++] = new Vertex(Vector2.Lerp(from.Position, to.Position, t), from.Color, Vector2.Lerp(from.Uv, to.Uv, t));
        }
        return result[..count];
    }
}
