/*
 * Looks for possible moves by taking each matchable piece as the first of a pair, or of two pieces
 * with a gap between, to the right and downward. It then seeks a third piece of that colour that
 * one swap could bring into line. RefreshPatterns must run first, as the helpers read the
 * pieceArray it fills, which the match search shares.
 */
namespace Match3;

public sealed partial class MatchFinder
{
    /// <summary>For every swap that would make a line of three, the tiles of its three pieces.</summary>
    public List<List<GameTile>> FindAllPotentialMoves()
    {
        RefreshPatterns(null);
        var moves = new List<List<GameTile>>();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                foreach (var step in (ReadOnlySpan<Vector2Int>)[Across, Down])
                    if (pieceArray[x, y] is { } piece && GetPotentialMatch(piece.Color, new Vector2Int(x, y), step) is { } cells)
                        moves.Add([.. cells.Select(cell => tiles[cell.x, cell.y])]);
        return moves;
    }

    /// <summary>
    /// Gives one move at most for a start and direction, and a direct neighbour rules out the gap
    /// case.
    /// </summary>
    Vector2Int[]? GetPotentialMatch(PieceColor color, Vector2Int start, Vector2Int step)
    {
        if (Holds(color, start + step))
            return CheckTwoMatchMove(color, start, step);
        return Holds(color, start + step * 2) ? CheckInbetweenMove(color, start, step) : null;
    }

    Vector2Int[]? CheckTwoMatchMove(PieceColor color, Vector2Int start, Vector2Int step)
    {
        var end = start + step;
        // For a pair at (3, 2) and (4, 2), the gap (2, 2) is tried first, with movers (2, 3), (2,
        // 1) and (1, 2), then the gap (5, 2).
        var mover = FindMover(start - step, -step) ?? FindMover(end + step, step);
        return mover is { } cell ? [cell, start, end] : null;

        Vector2Int? FindMover(Vector2Int gap, Vector2Int outward) => IsSwappable(gap) && (step == Across || pieceArray.At(gap) != null)
            ? FirstCandidate(color, gap + Crosswise(step), gap - Crosswise(step), gap + outward)
            : null;
    }

    Vector2Int[]? CheckInbetweenMove(PieceColor color, Vector2Int start, Vector2Int step)
    {
        var gap = start + step;
        if (pieceArray.At(gap) == null || !IsSwappable(gap))
            return null;
        // Only the two cells crosswise of the gap can supply the mover, since its neighbours in
        // line are already part of the match.
        return FirstCandidate(color, gap - Crosswise(step), gap + Crosswise(step)) is { } mover ? [start, gap + step, mover] : null;
    }

    Vector2Int? FirstCandidate(PieceColor color, params ReadOnlySpan<Vector2Int> candidates)
    {
        foreach (var cell in candidates)
            if (Holds(color, cell) && IsSwappable(cell))
                return cell;
        return null;
    }

    bool IsSwappable(Vector2Int cell) => tiles.At(cell) is { } tile && BoardSwapController.IsSwappable(tile);
}
