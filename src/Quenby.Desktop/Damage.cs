using System.Runtime.InteropServices;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Finds the parts of the window where a frame's quads differ from the last frame's: only those need drawing again.</summary>
sealed class Damage
{
    /// <summary>More parts than this are joined together: each costs another pass over the quads.</summary>
    public const int MostParts = 4;

    /// <summary>Parts nearer than this are joined, as drawing the gap costs less than going over the quads again.</summary>
    const int JoinedWithin = 48;

    /// <summary>When so much of the window changed, drawing it whole costs no more than drawing the parts and copying the picture.</summary>
    const float MostOfWindow = 0.85f;

    readonly Rectangle[] parts = new Rectangle[MostParts];
    Vertex[] lastVertices = [];
    Texture[] lastTextures = [], textures = [];
    int[] lastVersions = [], versions = [];
    int lastCount;
    Color lastBackground;
    Rect lastViewport;
    Point lastSize;
    bool isKnown;

    public int PartCount { get; private set; }

    public ReadOnlySpan<Rectangle> Parts => parts.AsSpan(0, PartCount);

    /// <summary>Whether the whole window must be drawn: nothing is known of the last frame, or most of it changed.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Compares the frame with the last, and keeps it for the next. Textures must be current, as they will be drawn.</summary>
    public void Find(DrawList frame, Point size)
    {
        NoteTextures(frame);
        PartCount = 0;
        IsWhole = !isKnown || size != lastSize || frame.Background != lastBackground || frame.Viewport != lastViewport;
        if (!IsWhole)
            Compare(frame, size);
        Keep(frame, size);
    }

    void Compare(DrawList frame, Point size)
    {
        var (count, vertices) = (frame.QuadCount, frame.Vertices);
        var same = 0;
        while (same < count && same < lastCount && IsSame(vertices, same, same))
            same++;
        var sameAtEnd = 0;
        while (sameAtEnd < count - same && sameAtEnd < lastCount - same && IsSame(vertices, count - 1 - sameAtEnd, lastCount - 1 - sameAtEnd))
            sameAtEnd++;

        var (changed, lastChanged) = (count - same - sameAtEnd, lastCount - same - sameAtEnd);
        for (var i = 0; i < Math.Max(changed, lastChanged); i++)
        {
            // Where as many quads came as went, those that stayed as they were in the same place need nothing.
            if (changed == lastChanged && IsSame(vertices, same + i, same + i))
                continue;
            if (i < changed)
                Add(BoundsOf(vertices, same + i), size);
            if (i < lastChanged)
                Add(BoundsOf(lastVertices, same + i), size);
        }

        var area = 0L;
        foreach (var part in Parts)
            area += (long)part.Width * part.Height;
        IsWhole = area > MostOfWindow * size.X * size.Y;
    }

    bool IsSame(Vertex[] vertices, int quad, int lastQuad) =>
        textures[quad] == lastTextures[lastQuad] && versions[quad] == lastVersions[lastQuad]
        && MemoryMarshal.AsBytes(vertices.AsSpan(quad * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(lastVertices.AsSpan(lastQuad * 4, 4)));

    /// <summary>The pixels whose centres the quad may cover, and one more all round.</summary>
    static Rectangle BoundsOf(Vertex[] vertices, int quad)
    {
        var (min, max) = (vertices[quad * 4].Position, vertices[quad * 4].Position);
        for (var corner = 1; corner < 4; corner++)
        {
            min = Vector2.Min(min, vertices[quad * 4 + corner].Position);
            max = Vector2.Max(max, vertices[quad * 4 + corner].Position);
        }
        var (left, top) = ((int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1);
        return new Rectangle(left, top, (int)MathF.Ceiling(max.X) + 1 - left, (int)MathF.Ceiling(max.Y) + 1 - top);
    }

    void Add(Rectangle bounds, Point size)
    {
        var part = Rectangle.Intersect(bounds, new Rectangle(0, 0, size.X, size.Y));
        if (part.Width <= 0 || part.Height <= 0)
            return;
        for (var i = 0; i < PartCount; i++)
        {
            var near = parts[i];
            near.Inflate(JoinedWithin, JoinedWithin);
            if (!near.Intersects(part))
                continue;
            part = Rectangle.Union(part, parts[i]);
            parts[i] = parts[--PartCount];

            // The joined part may now reach others.
            i = -1;
        }
        if (PartCount < MostParts)
            parts[PartCount++] = part;
        else
            JoinCheapest(part);
    }

    /// <summary>Joins the new part to the one that it grows the least.</summary>
    void JoinCheapest(Rectangle part)
    {
        var (best, least) = (0, long.MaxValue);
        for (var i = 0; i < PartCount; i++)
        {
            var joined = Rectangle.Union(part, parts[i]);
            var growth = (long)joined.Width * joined.Height - (long)parts[i].Width * parts[i].Height;
            if (growth < least)
                (best, least) = (i, growth);
        }
        parts[best] = Rectangle.Union(part, parts[best]);
    }

    void NoteTextures(DrawList frame)
    {
        Grow(ref textures, frame.QuadCount);
        Grow(ref versions, frame.QuadCount);
        foreach (var batch in frame.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                (textures[quad], versions[quad]) = (batch.Texture, batch.Texture.Version);
        }
    }

    void Keep(DrawList frame, Point size)
    {
        Grow(ref lastVertices, frame.QuadCount * 4);
        Array.Copy(frame.Vertices, lastVertices, frame.QuadCount * 4);
        (textures, lastTextures) = (lastTextures, textures);
        (versions, lastVersions) = (lastVersions, versions);
        (lastCount, lastBackground, lastViewport, lastSize, isKnown) = (frame.QuadCount, frame.Background, frame.Viewport, size, true);
    }

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }
}
