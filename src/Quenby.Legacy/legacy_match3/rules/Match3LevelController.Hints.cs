/*
 * Finds the moves open to the player, ranks them and shows the best one as a hint.
 * CheckBoardForTips rebuilds tipsList from the tiles in play: FindPossibleMatches adds swaps that
 * make a match, and WaysToFire adds power-ups ready for use. Input opens only if the list has an
 * entry. Otherwise Reshuffle lays the segment out anew and calls CheckBoardForTips again, so the
 * two repeat until a move turns up.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>Every move on the board, the best first.</summary>
    internal List<PossibleMatches> tipsList = [];

    public static void Shuffle<T>(IList<T> list) => Rng.Shuffle(list);

    /// <summary>Negative when the first is the better hint.</summary>
    public static int SortTipsList(PossibleMatches match1, PossibleMatches match2)
    {
        // A positive lead means that the first match has the higher priority or, at equal
        // priority, the higher power-up. The sign is turned at the end because a sort puts the
        // negative side first.
        var lead = Math.Sign(match1.PriorityOrder == match2.PriorityOrder
            ? match1.PowerUp - match2.PowerUp
            : match1.PriorityOrder - match2.PriorityOrder);
        if (match1.PowerUp == PowerUps.RAINBOW && match2.PowerUp == PowerUps.RAINBOW)
            lead += Math.Sign(PartnerOf(match2) - PartnerOf(match1));
        return -Math.Sign(lead);

        // Entry 1 is the partner because WaysToFire adds the rainbow first and its partner second;
        // that order has to be kept.
        static PowerUps PartnerOf(PossibleMatches match) =>
            match.PositionOfPiecesList.GetAt(1).Key.pieceEntity?.GetPowerupType() ?? PowerUps.NONE;
    }

    /// <summary>Opens input with a hint, or reshuffles a board that has no move.</summary>
    public void CheckBoardForTips()
    {
        tipsList = [];
        foreach (var tile in TilesInPlay.Where(tile => tile.IfTileContainPiece() && tile.GetHighestLayerOrderElement()!.CanBeSwapped()))
        {
            FindPossibleMatches(tile);
            if (tile.Holds(PieceType.POWERUPS) && tile.IfPieceIsPowerup())
                tipsList.AddRange(WaysToFire(tile));
        }

        // Shuffling before the sort keeps the choice among equally good moves from following the
        // scan order of the board.
        Shuffle(tipsList);
        tipsList = tipsList.SortedBy(SortTipsList);
        SetUserInput(tipsList.Count > 0);
        if (tipsList.Count == 0)
        {
            reshuffleController?.ShowReshuffleView(Reshuffle);
            return;
        }

        // The view gets cells with the offset each piece should hint at; a zero offset marks a
        // piece that stays where it is.
        levelViewController.UpdateTipsPieces(new(tipsList[0].PositionOfPiecesList.Select(entry =>
            KeyValuePair.Create(entry.Key.Cell, entry.Value))));
        reshuffleController?.ResetReshuffleCount();
    }

    /// <summary>Adds the moves that bring a neighbour's piece into the tile and match there.</summary>
    public void FindPossibleMatches(Tile tile)
    {
        if (tile.GetPieceEntity() is null)
            return;

        foreach (var direction in POSSIBLE_SWAP_DIRECTIONS)
        {
            if (GetNextTileInDirection(tile, direction) is not { } mover || !IfPieceCanMove(mover, -direction))
                continue;

            FindMatchesAfterSwap(tile, direction, out var row, out var column, out var bomb, out var cluster);
            if (!IfMatchesExist(row, column, cluster))
                continue;

            var powerUp = GetPowerUp(row.Count, column.Count, bomb.Count, cluster.Count);
            // Shows only the tiles that form the power-up. A row makes a VERTICAL rocket and a
            // column a HORIZONTAL one, as in FindAllMatches. Without a power-up, a column of
            // exactly three is shown, and otherwise the row.
            var shown = powerUp switch
            {
                PowerUps.RAINBOW => column.Count >= RainbowRun ? column : row,
                PowerUps.BOMB => bomb,
                PowerUps.VERTICAL => row,
                PowerUps.HORIZONTAL => column,
                PowerUps.PLANE => cluster,
                _ => column.Count == MIN_MATCH_COUNT ? column : row,
            };

            // The mover stands one step along direction, so it has to travel by -direction to
            // reach the tile. The tile itself is left out below, since its present piece is not
            // part of the match.
            var positions = new OrderedDictionary<Tile, Vector3> { [mover] = -direction };
            foreach (var member in shown.Where(member => member != tile && IfTileInPlay(member)))
            {
                // The mover is a member only of a match that is on the board already, and is then shown like the rest.
                positions.Remove(member);
                positions.Add(member, Vector3.Zero);
            }

            tipsList.Add(new(powerUp == PowerUps.NONE ? TipsPriorityOrder.NORMAL_MATCH : TipsPriorityOrder.FORMING_POWERUP,
                positions, powerUp));
        }
    }

    IEnumerable<PossibleMatches> WaysToFire(Tile tile)
    {
        var powerUp = tile.pieceEntity!.GetPowerupType();
        // Other power-ups need no partner and give one entry without movement. A rainbow gives one
        // entry for each neighbour that holds a piece and towards which it can move.
        if (powerUp != PowerUps.RAINBOW)
            return [new(TipsPriorityOrder.USING_POWERUP, new() { [tile] = Vector3.Zero }, powerUp)];

        return
            from direction in POSSIBLE_SWAP_DIRECTIONS
            let partner = GetNextTileInDirection(tile, direction)
            where partner?.GetPieceEntity() is not null && IfPieceCanMove(tile, direction)
            select new PossibleMatches(TipsPriorityOrder.USING_POWERUP, new() { [tile] = direction, [partner] = Vector3.Zero }, powerUp);
    }

    void Reshuffle()
    {
        if (CurrentSegment is not { } segment || reshuffleController is null)
            return;

        // The layout covers the current segment only, and its pieces are applied by id to the
        // existing tiles.
        var layout = reshuffleController.GetPossibleReshuffleLayout(levelTiles, segment.StartCoord, segment.EndCoord);
        levelViewController.UpdateCachedPieceViews();
        foreach (var (cell, piece) in layout)
            ConvertTilePiece(TileAt(cell), piece.Id);
        CheckBoardForTips();
    }
}
