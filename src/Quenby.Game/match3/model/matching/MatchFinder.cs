namespace Match3;

/// <summary>Searches a grid of tiles for matches and for moves that would make one.</summary>
public sealed partial class MatchFinder(GameTile[,] tiles)
{
    static readonly Vector2Int Across = new(1, 0);
    static readonly Vector2Int Down = new(0, 1);

    readonly int width = tiles.GetLength(0), height = tiles.GetLength(1);

    // The piece of each cell that may take part in a match right now.
    readonly PieceEntity?[,] pieceArray = new PieceEntity?[tiles.GetLength(0), tiles.GetLength(1)];

    /// <summary>No piece is in two of the matches. The piece of the exception tile counts even while it is moving.</summary>
    public List<MatchedPieces> FindValidMatches(GameTile? exceptionTile = null)
    {
        RefreshPatterns(exceptionTile);
        var matches = new List<MatchedPieces>();
        do
            FindMatches(matches);
        while (RemoveDirtyMatches(matches));

        foreach (var match in matches)
            foreach (var piece in match.Pieces)
                Release(piece);
        return matches;
    }

    /// <summary>Where a match's power-up forms: at the piece the player moved, or else in the middle of the shape.</summary>
    public static PieceEntity? GetCombinePoint(MatchedPattern matchedPattern, List<PieceEntity> pieces)
    {
        if (pieces.Find(piece => piece.MovementComponent.IsSwapping) is { } swapped)
            return swapped;

        var columns = pieces.ConvertAll(piece => piece.Cell.x);
        var rows = pieces.ConvertAll(piece => piece.Cell.y);
        Vector2Int? cell = matchedPattern switch
        {
            MatchedPattern.NONE => null,
            MatchedPattern.SQUARE => new Vector2Int(columns.Min(), rows.Min()),
            MatchedPattern.B_FIVE => new Vector2Int(Commonest(columns), Commonest(rows)),
            _ => new Vector2Int((columns.Min() + columns.Max()) / 2, (rows.Min() + rows.Max()) / 2),
        };
        var chosen = pieces.Find(piece => piece.Cell == cell);
        if (chosen == null || CanFormPowerup(chosen))
            return chosen;
        return pieces.Where(CanFormPowerup).MinBy(piece => piece.MoveCompletionPercentage) ?? chosen;
    }

    static int Commonest(List<int> values) => values.CountBy(value => value).Reverse().MaxBy(count => count.Value).Key;

    static bool CanFormPowerup(PieceEntity piece) => piece.ParentTile?.IsPreventPowerupForming() == false;

    static void Release(PieceEntity piece) => (piece.States.MatchedPattern, piece.States.IsDirty) = (MatchedPattern.NONE, false);

    /// <summary>Drops the matches that lost a piece to a larger shape, and frees their other pieces for the next scan.</summary>
    static bool RemoveDirtyMatches(List<MatchedPieces> matches) => matches.RemoveAll(static match =>
    {
        if (!match.Pieces.Exists(piece => piece.States.MatchedPattern > match.MatchedPattern))
            return false;
        foreach (var piece in match.Pieces)
        {
            if (piece.States.MatchedPattern > match.MatchedPattern)
                piece.States.IsDirty = false;
            else
                Release(piece);
        }
        return true;
    }) > 0;

    static Vector2Int Crosswise(Vector2Int step) => new(step.y, step.x);

    static IEnumerable<Vector2Int> Run(Vector2Int start, Vector2Int step, int length) => Enumerable.Range(0, length).Select(i => start + step * i);

    void RefreshPatterns(GameTile? exceptionTile)
    {
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                pieceArray[x, y] = MatchablePiece(tiles[x, y], exceptionTile);
    }

    static PieceEntity? MatchablePiece(GameTile tile, GameTile? exceptionTile) =>
        tile.GetPieceEntity() is { } piece && tile.IsMatchable() && (tile == exceptionTile || !piece.IsMoving && tile.IsTileAvailableForMatching())
            ? piece
            : null;

    void FindMatches(List<MatchedPieces> matches)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (pieceArray[x, y] is { } piece && GetMatches(piece, new Vector2Int(x, y), Across) is { } match)
                    matches.Add(match);

        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                if (pieceArray[x, y] is { States.IsDirty: false } piece && GetMatches(piece, new Vector2Int(x, y), Down) is { } match)
                    matches.Add(match);
    }

    /// <summary>The best shape that starts at a piece and runs on in one direction.</summary>
    MatchedPieces? GetMatches(PieceEntity piece, Vector2Int start, Vector2Int step)
    {
        var claimed = piece.States.MatchedPattern;
        var length = RunLength(piece.Color, start, step);
        if (length < 2 || claimed == MatchedPattern.FIVE)
            return null;

        MatchedPieces? match = null;
        if (length >= 5)
            match = GenerateMatchedPieces(Run(start, step, 5), MatchedPattern.FIVE);
        if (length >= 3 && claimed <= MatchedPattern.FOUR_V)
            match ??= CheckPatternBFive(piece.Color, start, step);
        if (length >= 4 && claimed <= MatchedPattern.SQUARE)
            match ??= GenerateMatchedPieces(Run(start, step, 4), step == Across ? MatchedPattern.FOUR_H : MatchedPattern.FOUR_V);
        if (claimed <= MatchedPattern.THREE)
            match ??= CheckPatternSquare(piece.Color, start, step);
        if (length >= 3 && claimed == MatchedPattern.NONE)
            match ??= GenerateMatchedPieces(Run(start, step, 3), MatchedPattern.THREE);
        return match;
    }

    /// <summary>An L, T or plus: a second run of three through the one at the start. The leftmost wins, then the highest.</summary>
    MatchedPieces? CheckPatternBFive(PieceColor color, Vector2Int start, Vector2Int step)
    {
        var cross = Crosswise(step);
        var corner = start - cross * 2;
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var crossStart = corner + new Vector2Int(x, y);
                if (RunLength(color, crossStart, cross) >= 3)
                    return GenerateMatchedPieces(Run(start, step, 3).Union(Run(crossStart, cross, 3)), MatchedPattern.B_FIVE);
            }
        }
        return null;
    }

    MatchedPieces? CheckPatternSquare(PieceColor color, Vector2Int start, Vector2Int step)
    {
        var beside = start + Crosswise(step);
        return RunLength(color, beside, step) >= 2
            ? GenerateMatchedPieces(Run(beside, step, 2).Concat(Run(start, step, 2)), MatchedPattern.SQUARE)
            : null;
    }

    /// <summary>Claims the cells' pieces for a shape, unless one of them belongs to a shape as large.</summary>
    MatchedPieces? GenerateMatchedPieces(IEnumerable<Vector2Int> cells, MatchedPattern matchedPattern)
    {
        var pieces = cells.Select(cell => pieceArray[cell.x, cell.y]!).ToList();
        if (pieces.Exists(piece => piece.States.MatchedPattern >= matchedPattern))
            return null;
        foreach (var piece in pieces)
        {
            piece.States.IsDirty |= piece.States.MatchedPattern != MatchedPattern.NONE;
            piece.States.MatchedPattern = matchedPattern;
        }
        return new MatchedPieces(matchedPattern, pieces, GetCombinePoint(matchedPattern, pieces));
    }

    bool Holds(PieceColor color, Vector2Int cell) => pieceArray.At(cell)?.Color == color;

    int RunLength(PieceColor color, Vector2Int start, Vector2Int step)
    {
        var length = 0;
        while (Holds(color, start + step * length))
            length++;
        return length;
    }
}
