using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Cuts out of a frame what lies behind big opaque things, such as the world behind a window: filled pixels are what drawing costs.</summary>
sealed class Occluder(DrawList output)
{
    // As shares of the viewport. Smaller savings are not worth the further quads.
    const float SmallestCover = 0.01f;
    const float SmallestCut = 0.002f;
    const float RoundingMargin = 0.001f;

    // Cells a side of the grid over the viewport, and the covers that its bits can name; any more are asked in turn.
    const int GridCells = 8;
    const int GriddedCovers = 64;

    readonly List<(Rect Area, int QuadsBehind)> covers = [];

    /// <summary>For each cell of a coarse grid over the viewport, the covers that reach into it, as bits: a quad asks only those of its cells.</summary>
    readonly ulong[] coversInCell = new ulong[GridCells * GridCells];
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
        var cover = new Rect(min, max - min);
        if (covers.Count < GriddedCovers)
        {
            var (from, to) = CellsOf(cover);
            for (var y = from.y; y <= to.y; y++)
            {
                for (var x = from.x; x <= to.x; x++)
                    coversInCell[y * GridCells + x] |= 1UL << covers.Count;
            }
        }
        covers.Add((cover, quadsBehind));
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
            var isCovered = false;
            for (var quad = batch.FirstQuad; quad < Math.Min(batch.FirstQuad + batch.QuadCount, behindAny); quad++)
                isCovered |= !Keep(batch.Texture, frame.Vertices.AsSpan(quad * 4, 4), quad);
            if (isCovered && output.IsLoading)
                output.NoteCovered(batch.Texture);
        }
        output.AddRange(frame, behindAny);
        foreach (var (area, _) in covers)
            output.NoteOpaque(area);
        covers.Clear();
        Array.Clear(coversInCell);
        (lastHider, firstInFront) = (0, 0);
    }

    /// <summary>False when the quad is hidden whole.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Keep(Texture texture, ReadOnlySpan<Vertex> corners, int quad)
    {
        clipper.Masks.Clear();
        if (covers.Count > 0 && covers[^1].QuadsBehind > quad && IsHidden(QuadClipper.Bounds(corners[0], corners[1], corners[2], corners[3]), quad))
            return false;
        if (clipper.Masks.Count == 0)
            output.Add(texture, corners[0], corners[1], corners[2], corners[3]);
        else
            clipper.Add(texture, corners[0], corners[1], corners[2], corners[3]);
        return true;
    }

    /// <summary>Whether one cover hides it all. Those that hide a fair part become the clipper's masks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsHidden(in Rect bounds, int quad)
    {
        if (lastHider < covers.Count && covers[lastHider] is var (last, lastBehind) && lastBehind > quad && last.Contains(bounds))
            return true;
        while (covers[firstInFront].QuadsBehind <= quad)
            firstInFront++;

        // The cells' bits name every cover that may overlap, from the first to the last drawn, as a walk through the list would.
        var (from, to) = CellsOf(bounds);
        var candidates = 0UL;
        for (var y = from.y; y <= to.y; y++)
        {
            for (var x = from.x; x <= to.x; x++)
                candidates |= coversInCell[y * GridCells + x];
        }
        candidates &= firstInFront < GriddedCovers ? ulong.MaxValue << firstInFront : 0;
        for (; candidates != 0; candidates &= candidates - 1)
        {
            if (IsHiddenBy(BitOperations.TrailingZeroCount(candidates), bounds))
                return true;
        }
        for (var i = Math.Max(firstInFront, GriddedCovers); i < covers.Count; i++)
        {
            if (IsHiddenBy(i, bounds))
                return true;
        }
        return false;
    }

    /// <summary>Whether the cover hides it all; one that hides a fair part becomes a mask of the clipper.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsHiddenBy(int cover, in Rect bounds)
    {
        var area = covers[cover].Area;
        if (!area.Overlaps(bounds))
            return false;
        if (area.Contains(bounds))
        {
            lastHider = cover;
            return true;
        }
        var hidden = area.Intersect(bounds);
        if (hidden.Width * hidden.Height >= SmallestCut * ViewportArea)
            clipper.Masks.Add(area);
        return false;
    }

    /// <summary>
    /// The first and last cells of the grid that a rectangle reaches into. Cells only grow along each axis, so two rectangles
    /// that overlap always share one, even beyond the viewport's edges, where they are counted in the border cells.
    /// </summary>
    (Vector2Int From, Vector2Int To) CellsOf(in Rect area)
    {
        var viewport = output.Viewport;
        var scale = new Vector2(GridCells) / viewport.Size;
        var (min, max) = ((area.Min - viewport.Min) * scale, (area.Max - viewport.Min) * scale);
        return (new Vector2Int(Cell(min.X), Cell(min.Y)), new Vector2Int(Cell(max.X), Cell(max.Y)));

        static int Cell(float position) => Math.Clamp((int)position, 0, GridCells - 1);
    }
}
