namespace Match3;

/// <summary>
/// Where Lami and her bubble stand: as near the spot that a step asks for as they can, clear of every cell of the board and
/// of the panels round it, beside or above the board, and below it only when nothing else is left. A wide screen leaves
/// the board only strips above and below it and the corners beside its shorter rows, so a smaller bubble, and a smaller
/// Lami, are tried when the larger do not fit.
/// </summary>
public static class BubblePlacement
{
    /// <summary>Lami stands this far in front of her bubble's edge.</summary>
    const float LamiOverlap = 30;

    /// <summary>Room kept round the cells for the board's frame, and from the screen's edge.</summary>
    const float FrameClearance = 28, EdgeClearance = 8;

    const float SearchStep = 24;

    /// <summary>How far her tail and her bubble of dots reach out of her rectangle, for her height.</summary>
    const float TailShare = 0.12f;

    /// <summary>The bubble, widest first, then the flat ones that fit above the corners of a board that fills the screen's height.</summary>
    static readonly Vector2[] PanelSizes =
        [new(860, 150), new(660, 200), new(520, 240), new(440, 250), new(400, 250), new(520, 150), new(440, 150)];

    static readonly float[] LamiHeights = [300, 240, 200];

    /// <summary>Lami on the bubble's right first, where the board leaves more room; level with its top first.</summary>
    static readonly (bool OnLeft, bool AlongTop)[] Sides = [(false, true), (false, false), (true, true), (true, false)];

    public readonly record struct Layout(Rect Panel, Rect Lami, bool LamiOnLeft);

    /// <summary>
    /// A bubble that waits for a click is taller by the room for its hint. With no room anywhere, the bubble stands on the
    /// spot that was asked for.
    /// </summary>
    public static Layout Place(Vector2 wanted, Vector2 screen, IReadOnlyCollection<Rect> cells, IEnumerable<Rect> panels, float extraHeight)
    {
        var search = new Search(wanted, new Rect(Vector2.Zero, screen).Grow(-EdgeClearance),
            [.. Rows(cells).Select(row => row.Grow(FrameClearance)), .. panels],
            cells.Count == 0 ? float.MinValue : cells.Min(cell => cell.Y));
        foreach (var mayGoBelow in new[] { false, true })
        foreach (var size in PanelSizes)
        foreach (var height in LamiHeights)
        {
            if (search.Nearest(size + new Vector2(0, extraHeight), height, mayGoBelow) is { } found)
                return found;
        }
        var panel = Rect.Around(wanted, PanelSizes[0]);
        return new Layout(panel, Beside(panel, LamiHeights[0], onLeft: false, alongTop: false), false);
    }

    /// <param name="Floor">The bottom of the board's lowest cell.</param>
    sealed record Search(Vector2 Wanted, Rect Bounds, List<Rect> Kept, float Floor)
    {
        public Layout? Nearest(Vector2 size, float lamiHeight, bool mayGoBelow)
        {
            Layout? best = null;
            var bestDistance = float.MaxValue;
            for (var x = Bounds.X + size.X / 2; x <= Bounds.MaxX - size.X / 2; x += SearchStep)
            for (var y = Bounds.Y + size.Y / 2; y <= Bounds.MaxY - size.Y / 2; y += SearchStep)
            {
                var panel = Rect.Around(new Vector2(x, y), size);
                var distance = Vector2.DistanceSquared(panel.Center, Wanted);
                if (distance >= bestDistance || !mayGoBelow && panel.MaxY <= Floor || IsCovering(panel))
                    continue;
                foreach (var (onLeft, alongTop) in Sides)
                {
                    var lami = Beside(panel, lamiHeight, onLeft, alongTop);
                    var reach = lamiHeight * TailShare;
                    if (!Bounds.Contains(lami with { X = lami.X - reach, Width = lami.Width + 2 * reach }) || IsCovering(lami))
                        continue;
                    (best, bestDistance) = (new Layout(panel, lami, onLeft), distance);
                    break;
                }
            }
            return best;
        }

        bool IsCovering(Rect part) => Kept.Exists(clear => clear.Overlaps(part));
    }

    /// <summary>Lami beside the bubble, level with its top or with its bottom, so that she may stand beside the board.</summary>
    static Rect Beside(Rect panel, float height, bool onLeft, bool alongTop)
    {
        var size = new Vector2(height * Characters.WidthPerHeight, height);
        var x = onLeft ? panel.X + LamiOverlap - size.X : panel.MaxX - LamiOverlap;
        var y = alongTop ? panel.MaxY - size.Y : panel.Y;
        return new Rect(new Vector2(x, y), size);
    }

    /// <summary>Neighbouring cells of a row joined into one strip, which makes the search a few times quicker.</summary>
    static List<Rect> Rows(IEnumerable<Rect> cells)
    {
        const float Touching = 1;
        List<Rect> rows = [];
        foreach (var cell in cells.OrderBy(cell => MathF.Round(cell.Y)).ThenBy(cell => cell.X))
        {
            if (rows.Count > 0 && rows[^1] is var last && MathF.Abs(last.Y - cell.Y) < Touching
                && MathF.Abs(last.Height - cell.Height) < Touching && cell.X <= last.MaxX + Touching)
                rows[^1] = last.Union(cell);
            else
                rows.Add(cell);
        }
        return rows;
    }
}
