using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Cuts out of a frame what lies behind big opaque things, such as the world behind a window: filled pixels are what drawing costs.</summary>
sealed class Occluder(DrawList output)
{
    // As shares of the viewport. Smaller savings are not worth the further quads.
    const float SmallestCover = 0.01f;
    const float SmallestCut = 0.002f;
    const float RoundingMargin = 0.001f;

    readonly List<(Rect Area, int QuadsBehind)> covers = [];
    readonly QuadClipper clipper = new(output) { MaskMode = MaskMode.Outside };

    /// <summary>The cover that hid the last hidden quad. The next quad is most often behind it too, so it is asked first.</summary>
    int lastHider;

    /// <summary>The first cover drawn after the quad in hand. Quads come in the order drawn, so the covers before it need no more asking.</summary>
    int firstInFront;

    float ViewportArea => output.Viewport.Width * output.Viewport.Height;

    /// <summary>Whether a cover of this many pixels, before any clipping, could be big enough to note.</summary>
    public bool MayCover(float pixels) => pixels >= SmallestCover * ViewportArea * (1 - RoundingMargin);

    /// <summary>Notes that this many of the frame's first quads do not show within an area.</summary>
    public void Cover(in Rect area, int quadsBehind)
    {
        if (area.IsEmpty || area.Width * area.Height < SmallestCover * ViewportArea)
            return;

        // A cut between pixels leaves no seam.
        var (min, max) = (Vector2.Round(area.Min, MidpointRounding.ToPositiveInfinity), Vector2.Round(area.Max, MidpointRounding.ToNegativeInfinity));
        covers.Add((new Rect(min, max - min), quadsBehind));
    }

    /// <summary>Fills the output with what shows of the frame, and forgets the covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void KeepVisible(DrawList frame)
    {
        output.Clear();
        clipper.Clip = output.Viewport;
        // Covers only hide quads drawn before them, so what lies in front of the last one is kept whole.
        var behindAny = covers.Count > 0 ? Math.Min(covers[^1].QuadsBehind, frame.QuadCount) : 0;
        foreach (var batch in frame.Batches)
        {
            for (var quad = batch.FirstQuad; quad < Math.Min(batch.FirstQuad + batch.QuadCount, behindAny); quad++)
                Keep(batch.Texture, frame.Vertices.AsSpan(quad * 4, 4), quad);
        }
        output.AddRange(frame, behindAny);
        covers.Clear();
        (lastHider, firstInFront) = (0, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Keep(Texture texture, ReadOnlySpan<Vertex> corners, int quad)
    {
        clipper.Masks.Clear();
        if (covers.Count > 0 && covers[^1].QuadsBehind > quad && IsHidden(QuadClipper.Bounds(corners[0], corners[1], corners[2], corners[3]), quad))
            return;
        if (clipper.Masks.Count == 0)
            output.Add(texture, corners[0], corners[1], corners[2], corners[3]);
        else
            clipper.Add(texture, corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>Whether one cover hides it all. Those that hide a fair part become the clipper's masks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsHidden(in Rect bounds, int quad)
    {
        if (lastHider < covers.Count && covers[lastHider] is var (last, lastBehind) && lastBehind > quad && last.Contains(bounds))
            return true;
        while (covers[firstInFront].QuadsBehind <= quad)
            firstInFront++;
        for (var i = firstInFront; i < covers.Count; i++)
        {
            var area = covers[i].Area;
            if (!area.Overlaps(bounds))
                continue;
            if (area.Contains(bounds))
            {
                lastHider = i;
                return true;
            }
            var hidden = area.Intersect(bounds);
            if (hidden.Width * hidden.Height >= SmallestCut * ViewportArea)
                clipper.Masks.Add(area);
        }
        return false;
    }
}
