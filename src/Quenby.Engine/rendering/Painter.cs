using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Turns what a visual draws in its own space (y up) into clipped quads of the frame.</summary>
public sealed class Painter
{
    readonly QuadClipper clipper;
    readonly Occluder? occluder;
    Matrix3x2 matrix;
    float alpha;
    bool additive;
    Color lastColor = Color.White;
    float lastAlpha = 1;
    bool lastAdditive;
    uint lastPacked = Color.White.Pack();

    internal Painter(QuadClipper clipper, Occluder? occluder = null) => (this.clipper, this.occluder) = (clipper, occluder);

    /// <summary>Window pixels in one local unit.</summary>
    public float PixelsPerUnit => MathF.Sqrt(Math.Max(
        matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    /// <summary>Applies to all that the visual draws from here on.</summary>
    public void Transform(in Matrix3x2 local) => matrix = local * matrix;

    /// <summary>Whether any of a local rectangle could show.</summary>
    public bool CanSee(in Rect area) => area.Transform(matrix).Overlaps(clipper.Clip);

    /// <summary>Draws a sprite at its world size with its pivot on the origin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sprite(Sprite sprite, Color color)
    {
        ref readonly var own = ref sprite.AtWorldSize;
        if (Hides(sprite, color))
            Cover(own.Solid);
        Quad(sprite.Texture, own.Trim, sprite.Uv, color);
    }

    /// <summary>Draws a sprite at its world size, moved by <paramref name="placement"/>.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 placement, Color color)
    {
        var outer = matrix;
        Transform(placement);
        Sprite(sprite, color);
        matrix = outer;
    }

    /// <summary>Stretches the whole drawing over a rectangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sprite(Sprite sprite, in Rect area, Color color)
    {
        var scale = area.Size / sprite.Size;
        if (Hides(sprite, color))
            Cover(Place(sprite.Solid, area, scale));
        Quad(sprite.Texture, Place(sprite.Trim, area, scale), sprite.Uv, color);
    }

    /// <summary>Stretches the middle of a sprite; its borders keep their shape, shrinking together if they do not fit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sliced(Sprite sprite, in Rect area, Color color, float borderScale = 1)
    {
        var (slice, size) = (sprite.Slice, sprite.Size);
        if (slice == default)
        {
            Sprite(sprite, area, color);
            return;
        }

        var room = area.Size / Vector2.Max(slice.Total, new Vector2(float.Epsilon));
        var scale = Math.Min(borderScale, Math.Min(room.X, room.Y));
        ReadOnlySpan<float> sourceX = [0, slice.Left, size.X - slice.Right, size.X];
        ReadOnlySpan<float> sourceY = [0, slice.Top, size.Y - slice.Bottom, size.Y];
        ReadOnlySpan<float> x = [area.X, area.X + slice.Left * scale, area.MaxX - slice.Right * scale, area.MaxX];
        ReadOnlySpan<float> y = [area.MaxY, area.MaxY - slice.Top * scale, area.Y + slice.Bottom * scale, area.Y];
        if (Hides(sprite, color))
        {
            var solid = sprite.Solid;
            Cover(Rect.Between(
                new(Stretch(solid.X, sourceX, x), Stretch(solid.Y, sourceY, y)), new(Stretch(solid.MaxX, sourceX, x), Stretch(solid.MaxY, sourceY, y))));
        }
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = Rect.Between(new(sourceX[column], sourceY[row]), new(sourceX[column + 1], sourceY[row + 1]));
                Patch(sprite, source, Rect.Between(new(x[column], y[row]), new(x[column + 1], y[row + 1])), color);
            }
        }
    }

    /// <summary>Strokes a line with mitred corners.</summary>
    public void Line(Sprite sprite, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Color color, bool closed = false)
    {
        var packed = Pack(color);
        var (topUv, bottomUv) = (new Vector2(sprite.Uv.Center.X, sprite.Uv.Y), new Vector2(sprite.Uv.Center.X, sprite.Uv.MaxY));
        var corners = points.Length < 2 ? 0 : points.Length + (closed ? 1 : 0);
        Vertex lastTop = default, lastBottom = default;
        for (var i = 0; i < corners; i++)
        {
            var point = points[i % points.Length];
            var side = Mitre(points, i % points.Length, closed) * float.Lerp(startWidth, endWidth, i / (corners - 1f)) / 2;
            var (top, bottom) = (Corner(point + side, packed, topUv), Corner(point - side, packed, bottomUv));
            if (i > 0)
                clipper.Add(sprite.Texture, lastTop, top, bottom, lastBottom);
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <summary>Draws a part of a texture, whose top edge goes to the top of the rectangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Quad(Texture texture, in Rect area, in Rect uv, Color color)
    {
        var packed = Pack(color);
        if (packed == 0 || area.IsEmpty)
            return;
        clipper.Add(texture,
            Corner(new Vector2(area.X, area.MaxY), packed, uv.Min),
            Corner(area.Max, packed, new Vector2(uv.MaxX, uv.Y)),
            Corner(new Vector2(area.MaxX, area.Y), packed, uv.Max),
            Corner(area.Min, packed, new Vector2(uv.X, uv.MaxY)));
    }

    internal void Begin(in Matrix3x2 toWindow, float opacity, bool asLight) => (matrix, alpha, additive) = (toWindow, opacity, asLight);

    /// <summary>Where a part of a drawing lands when the whole is stretched over an area.</summary>
    internal static Rect Place(in Rect part, in Rect area, Vector2 scale) =>
        new(new Vector2(area.X + part.X * scale.X, area.MaxY - part.MaxY * scale.Y), part.Size * scale);

    /// <summary>Where a distance into a sliced drawing lands, given where its four slice lines do.</summary>
    static float Stretch(float distance, ReadOnlySpan<float> lines, ReadOnlySpan<float> placed)
    {
        var slice = distance < lines[1] ? 0 : distance <= lines[2] ? 1 : 2;
        return float.Lerp(placed[slice], placed[slice + 1], (distance - lines[slice]) / Math.Max(lines[slice + 1] - lines[slice], float.Epsilon));
    }

    static Vector2 Mitre(ReadOnlySpan<Vector2> points, int index, bool closed)
    {
        const float SharpestCorner = 0.5f;
        var last = points.Length - 1;
        var before = Normal(points[index > 0 ? index - 1 : closed ? last : 0], points[index]);
        var after = Normal(points[index], points[index < last ? index + 1 : closed ? 0 : last]);
        return (before + after) / Math.Max(SharpestCorner, 1 + Vector2.Dot(before, after));
    }

    static Vector2 Normal(Vector2 from, Vector2 to) => from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Patch(Sprite sprite, in Rect source, in Rect area, Color color)
    {
        var shown = source.Intersect(sprite.Trim);
        if (shown.IsEmpty)
            return;
        var (scale, toUv) = (area.Size / source.Size, sprite.Uv.Size / sprite.Trim.Size);
        var corner = new Vector2(shown.X - source.X, source.MaxY - shown.MaxY);
        var uv = new Rect(sprite.Uv.Min + (shown.Min - sprite.Trim.Min) * toUv, shown.Size * toUv);
        Quad(sprite.Texture, new Rect(area.Min + corner * scale, shown.Size * scale), uv, color);
    }

    bool Hides(Sprite sprite, Color color) =>
        !sprite.Solid.IsEmpty && color.a * alpha >= 1 && !additive && clipper.MaskMode == MaskMode.None && matrix.M12 == 0 && matrix.M21 == 0;

    void Cover(in Rect area)
    {
        // Only upright pictures hide, so the area's pixels are easy to tell before it is placed; most are too small to matter.
        if (occluder is null || area.IsEmpty || !occluder.MayCover(area.Width * area.Height * MathF.Abs(matrix.M11 * matrix.M22)))
            return;
        occluder.Cover(area.Transform(matrix).Intersect(clipper.Clip), clipper.QuadCount);
    }

    /// <summary>Most quads in a row share their colour, such as the letters of a text.</summary>
    uint Pack(Color color)
    {
        if (color != lastColor || alpha != lastAlpha || additive != lastAdditive)
            (lastColor, lastAlpha, lastAdditive, lastPacked) = (color, alpha, additive, color.WithAlpha(color.a * alpha).Pack(additive));
        return lastPacked;
    }

    Vertex Corner(Vector2 local, uint color, Vector2 uv) => new(Vector2.Transform(local, matrix), color, uv);
}
