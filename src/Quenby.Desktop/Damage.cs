using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Parts are joined when the pixels between them come to no more than this, as drawing those costs less than going over
    /// the quads again; a small change beside a big one is drawn apart, rather than with a whole band between them.
    /// </summary>
    const int MostPixelsJoined = 96 * 96;

    /// <summary>When so much of the window changed, drawing it whole costs no more than drawing the parts and copying the picture.</summary>
    const float MostOfWindow = 0.85f;

    readonly Rectangle[] parts = new Rectangle[MostParts];
    readonly QuadBuckets buckets = new(), lastBuckets = new();
    Vertex[] lastVertices = [];
    Texture[] lastTextures = [], textures = [];
    int[] lastVersions = [], versions = [];
    ulong[] lastHashes = [], hashes = [];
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

        Match(vertices, (same, count - sameAtEnd), (same, lastCount - sameAtEnd), size);

        var area = 0L;
        foreach (var part in Parts)
            area += Area(part);
        IsWhole = area > MostOfWindow * size.X * size.Y;
    }

    /// <summary>
    /// Pairs those quads of the two runs that stayed as they were, in their order, and adds the others. A pixel that none of
    /// the others reaches is drawn by the same quads in the same order in both frames, and so comes out the same.
    /// </summary>
    /// <remarks>
    /// A background cut around something that moves in front of it comes in more or fewer pieces from frame to frame, and
    /// the quads after them shift: paired only by place, every one of them would count as changed.
    /// </remarks>
    void Match(Vertex[] vertices, (int From, int To) run, (int From, int To) lastRun, Point size)
    {
        buckets.Fill(hashes, run.From, run.To);
        lastBuckets.Fill(lastHashes, lastRun.From, lastRun.To);
        var (quad, lastQuad) = (run.From, lastRun.From);
        while (quad < run.To && lastQuad < lastRun.To)
        {
            if (IsSame(vertices, quad, lastQuad))
            {
                (quad, lastQuad) = (quad + 1, lastQuad + 1);
                continue;
            }
            var (wasAt, isAt) = (FindInLast(vertices, quad, lastQuad), FindInThis(vertices, lastQuad, quad));
            if (wasAt < 0 && isAt < 0)
            {
                Add(BoundsOf(vertices, quad++), size);
                Add(BoundsOf(lastVertices, lastQuad++), size);
            }
            else if (isAt < 0 || (wasAt >= 0 && wasAt - lastQuad <= isAt - quad))
            {
                // Of the two ways to pair up again, the one that leaves fewer quads unpaired.
                for (; lastQuad < wasAt; lastQuad++)
                    Add(BoundsOf(lastVertices, lastQuad), size);
            }
            else
            {
                for (; quad < isAt; quad++)
                    Add(BoundsOf(vertices, quad), size);
            }
        }
        for (; quad < run.To; quad++)
            Add(BoundsOf(vertices, quad), size);
        for (; lastQuad < lastRun.To; lastQuad++)
            Add(BoundsOf(lastVertices, lastQuad), size);
    }

    /// <summary>The first quad of the last frame's run, from <paramref name="from"/> on, that is this frame's quad; -1 for none.</summary>
    int FindInLast(Vertex[] vertices, int quad, int from)
    {
        for (var candidate = lastBuckets.First(hashes[quad]); candidate >= 0; candidate = lastBuckets.After(candidate))
        {
            if (candidate >= from && IsSame(vertices, quad, candidate))
                return candidate;
        }
        return -1;
    }

    /// <summary>The first quad of this frame's run, from <paramref name="from"/> on, that is the last frame's quad; -1 for none.</summary>
    int FindInThis(Vertex[] vertices, int lastQuad, int from)
    {
        for (var candidate = buckets.First(lastHashes[lastQuad]); candidate >= 0; candidate = buckets.After(candidate))
        {
            if (candidate >= from && IsSame(vertices, candidate, lastQuad))
                return candidate;
        }
        return -1;
    }

    bool IsSame(Vertex[] vertices, int quad, int lastQuad) =>
        hashes[quad] == lastHashes[lastQuad] && textures[quad] == lastTextures[lastQuad] && versions[quad] == lastVersions[lastQuad]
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
            if (!IsWorthJoining(part, parts[i]))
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

    /// <summary>Whether the two overlap, so that each would go over the quads there again, or drawing them as one costs few pixels more.</summary>
    static bool IsWorthJoining(Rectangle part, Rectangle other) =>
        part.Intersects(other) || Area(Rectangle.Union(part, other)) - Area(part) - Area(other) <= MostPixelsJoined;

    static long Area(Rectangle part) => (long)part.Width * part.Height;

    /// <summary>Joins the new part to the one that it grows the least.</summary>
    void JoinCheapest(Rectangle part)
    {
        var (best, least) = (0, long.MaxValue);
        for (var i = 0; i < PartCount; i++)
        {
            var joined = Rectangle.Union(part, parts[i]);
            var growth = Area(joined) - Area(parts[i]);
            if (growth < least)
                (best, least) = (i, growth);
        }
        parts[best] = Rectangle.Union(part, parts[best]);
    }

    void NoteTextures(DrawList frame)
    {
        Grow(ref textures, frame.QuadCount);
        Grow(ref versions, frame.QuadCount);
        Grow(ref hashes, frame.QuadCount);
        foreach (var batch in frame.Batches)
        {
            var texture = (ulong)RuntimeHelpers.GetHashCode(batch.Texture) << 32 | (uint)batch.Texture.Version;
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                (textures[quad], versions[quad], hashes[quad]) = (batch.Texture, batch.Texture.Version, Hash(texture, frame.Vertices, quad));
        }
    }

    static ulong Hash(ulong texture, Vertex[] vertices, int quad)
    {
        const ulong Spread = 0x9E3779B97F4A7C15;
        var hash = texture * Spread;
        foreach (var word in MemoryMarshal.Cast<Vertex, ulong>(vertices.AsSpan(quad * 4, 4)))
            hash = BitOperations.RotateLeft((hash ^ word) * Spread, 31);
        return hash ^ hash >> 29;
    }

    void Keep(DrawList frame, Point size)
    {
        Grow(ref lastVertices, frame.QuadCount * 4);
        Array.Copy(frame.Vertices, lastVertices, frame.QuadCount * 4);
        (textures, lastTextures) = (lastTextures, textures);
        (versions, lastVersions) = (lastVersions, versions);
        (hashes, lastHashes) = (lastHashes, hashes);
        (lastCount, lastBackground, lastViewport, lastSize, isKnown) = (frame.QuadCount, frame.Background, frame.Viewport, size, true);
    }

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }
}
