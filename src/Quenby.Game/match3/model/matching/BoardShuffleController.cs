namespace Match3;

/// <summary>Rearranges pieces in the model at once. The views follow only when they are snapped or animated.</summary>
public static class BoardShuffleController
{
    /// <summary>Shuffles the pieces that could be swapped, and returns the tiles that changed.</summary>
    public static List<GameTile> ShuffleTiles(List<GameTile> gameTiles)
    {
        var eligible = gameTiles.FindAll(BoardSwapController.IsSwappable);
        var changed = new List<GameTile>();
        for (var i = eligible.Count - 1; i > 0; i--)
        {
            var (tile, other) = (eligible[i], eligible[Rng.Range(0, i + 1)]);
            if (tile == other || tile.GetPieceEntity() == null || other.GetPieceEntity() == null)
                continue;
            Exchange(tile, other);
            changed.AddRange(tile, other);
        }
        return [.. changed.Distinct()];
    }

    /// <summary>Trades one piece of each match for a piece of another colour, sparing the locked tiles where it can.</summary>
    public static void BreakExistingMatches(List<MatchedPieces> matches, List<GameTile> gameTiles, IReadOnlySet<GameTile> lockedTiles)
    {
        foreach (var match in matches)
        {
            var piece = match.Pieces.Prepend(match.CombineTarget!).FirstOrDefault(IsFree) ?? match.CombineTarget!;
            var others = gameTiles.FindAll(tile => tile.GetPieceEntity() is { } other && other.Color != piece.Color && IsFree(other));
            if (others.Count == 0)
                return;
            Exchange(piece.ParentTile!, Rng.Pick(others));
        }

        bool IsFree(PieceEntity piece) => !lockedTiles.Contains(piece.ParentTile!);
    }

    public static void BreakExistingMatchesByReshuffling(List<MatchedPieces> matches, List<GameTile> gameTiles) =>
        BreakExistingMatches(matches, gameTiles, new HashSet<GameTile>());

    /// <summary>Returns the tiles whose entities are now moving.</summary>
    public static List<GameTile> AnimateAllShuffleTiles(List<GameTile> gameTiles)
    {
        var moving = gameTiles.FindAll(tile => tile.Occupant != null);
        foreach (var tile in moving)
            tile.Occupant!.ShuffleTo(tile.Position);
        return moving;
    }

    static void Exchange(GameTile first, GameTile second)
    {
        var (one, other) = (first.RemoveEntityForSwap()!, second.RemoveEntityForSwap()!);
        first.AddToCurrentEntities(other);
        second.AddToCurrentEntities(one);
    }
}
