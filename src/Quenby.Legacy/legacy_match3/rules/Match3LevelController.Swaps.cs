/*
 * Decides whether a player's swap or double click is allowed, changes the board accordingly and
 * hands the result on for matching. A swap runs from OnPiecesSwap through CheckIfSwappable to
 * SwapPiece, which validates it, commits it to the tiles and starts the view's animation; when
 * that ends, the view calls ProcessMatches. The outcome travels in shared state:
 * tilesToCombineForPowerups for a combination, otherwise piecesToProcessForMatches and
 * colorsToRemoveForRainbow. A double click skips the animation and calls ProcessMatches itself.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>The cell that the player's piece came from, and the cell where it met its partner.</summary>
    readonly OrderedDictionary<Tile, Tile> tilesToCombineForPowerups = [];

    /// <summary>
    /// One shape is enough: a run of three in a row or column, or a cluster of SquareSize tiles.
    /// </summary>
    public static bool IfMatchesExist(OrderedSet<Tile> rowMatch, OrderedSet<Tile> columnMatch, OrderedSet<Tile> clusterMatch) =>
        clusterMatch.Count >= SquareSize || rowMatch.Count >= MIN_MATCH_COUNT || columnMatch.Count >= MIN_MATCH_COUNT;

    /// <summary>Exchanges the pieces; elements stay where they are.</summary>
    public static void SwapTileInfo(Tile? tile1, Tile? tile2)
    {
        // If either tile is missing or invisible neither changes, so no piece is lost or doubled.
        if (tile1 is not { IfInvisibleTile: false } || tile2 is not { IfInvisibleTile: false })
            return;

        var displaced = tile2.pieceEntity;
        tile2.UpdateTilePieceEntity(tile1.pieceEntity);
        tile1.UpdateTilePieceEntity(displaced);
    }

    public void OnPiecesSwap(int row, int col, Vector3 direction)
    {
        // The array is indexed column first, the reverse of the parameter order.
        var tile = levelTiles[col, row];
        if (!CheckIfSwappable(tile, direction))
            return;

        // The glove turns the same gesture into a tool use, which skips the match test and costs
        // no move. It still has to pass CheckIfSwappable.
        if (currentCheatSelected == PowerUps.GLOVE)
            ExecuteCheat(row, col, direction);
        else
            SwapPiece(tile, direction, ifValidateSwap: true, ifDeductMoves: true);
    }

    /// <summary>
    /// Closed input or no moves left refuses silently; a missing tile or one outside the segment is
    /// logged as an error as well.
    /// </summary>
    public bool CheckIfSwappable(Tile? selectedTile, Vector3 swapDirection)
    {
        if (!ifAllowUserInput || numMovesLeft == 0)
            return false;

        if (selectedTile is null)
            Log.Error("Piece Data is missing for the current tapped piece!");
        else if (!IfTileInView(selectedTile.Col, selectedTile.Row))
            Log.Error("Trying to swap from tile outside of current segment!");
        else
            return IfPieceCanMove(selectedTile, swapDirection);
        return false;
    }

    /// <summary>Input stays closed until the view has finished and the swap has been resolved.</summary>
    public void SwapPiece(Tile selectedTile, Vector3 direction, bool ifValidateSwap, bool ifDeductMoves)
    {
        // Leaves before input is closed, because no animation would follow to reopen it.
        if (GetNeighbourTile(selectedTile, direction, 1) is not { } neighbourTile)
            return;

        SetUserInput(false);
        // The glove passes false for ifValidateSwap, so its swap succeeds without a match.
        var success = !ifValidateSwap || ValidateSwap(selectedTile, neighbourTile, direction);
        if (success)
        {
            if (ifDeductMoves)
                SpendPlayerMove();
            CommitSwap(selectedTile, neighbourTile);
        }

        // The view is told about a refused swap too; in that case the tiles have not been changed.
        levelViewController.SwapPieces(selectedTile.Cell, neighbourTile.Cell, success);
    }

    public bool ValidateSwap(Tile tile, Tile neighbourTile, Vector3 direction)
    {
        Log.Info("Validating swap... ");
        // Both ends are tested, since either piece may complete a match: the first call looks at
        // the neighbour's piece arriving here, the second at this piece arriving there.
        return CheckCombinable(tile, neighbourTile) || HasMatchesAfterSwap(tile, direction)
            || HasMatchesAfterSwap(neighbourTile, -direction);
    }

    /// <summary>A power-up may always be moved: it fires.</summary>
    public bool HasMatchesAfterSwap(Tile? tile, Vector3 direction)
    {
        if (tile is null)
            return false;
        if (tile.Holds(PieceType.POWERUPS))
            return true;

        FindMatchesAfterSwap(tile, direction, out var rowMatch, out var columnMatch, out _, out var clusterMatch);
        return IfMatchesExist(rowMatch, columnMatch, clusterMatch);
    }

    /// <summary>The shapes at the tile, were its neighbour's piece to move into it.</summary>
    public void FindMatchesAfterSwap(
        Tile tile, Vector3 direction,
        out OrderedSet<Tile> rowMatch, out OrderedSet<Tile> columnMatch, out OrderedSet<Tile> bombMatch, out OrderedSet<Tile> clusterMatch)
    {
        (rowMatch, columnMatch, bombMatch, clusterMatch) = ([], [], [], []);
        // With no neighbour the four sets stay empty, which IfMatchesExist reads as no match.
        if (GetNextTileInDirection(tile, direction) is not { } neighbour)
            return;

        // The pieces really change places so that the searches see the board as it would be. The
        // second, identical call undoes the first and must run before returning, or a mere test
        // would alter the level. The sets hold tiles, not pieces, so they remain usable
        // afterwards.
        SwapTileInfo(tile, neighbour);
        (rowMatch, columnMatch, clusterMatch) = (GetRowMatch(tile), GetColumnMatch(tile), GetClusterList(tile));
        bombMatch = GetBombMatch(tile, rowMatch, columnMatch);
        SwapTileInfo(tile, neighbour);
    }

    /// <summary>Remembers the pair when it makes a combination.</summary>
    public bool CheckCombinable(Tile tile, Tile neighbourTile)
    {
        // Clearing first keeps at most one pair, and a check that fails also forgets the previous
        // one.
        tilesToCombineForPowerups.Clear();
        return CombinationOf(tile, neighbourTile) != PowerUps.NONE && tilesToCombineForPowerups.TryAdd(tile, neighbourTile);
    }

    /// <summary>Remembers the colour that a swapped rainbow is to clear.</summary>
    public bool CheckIfRainbowActivated(Tile tile, Tile neighbourTile)
    {
        // If both pieces are rainbows the first branch wins, and the neighbour's colour is the one
        // recorded.
        var partner = tile.IfPieceIsPowerupType(PowerUps.RAINBOW) ? neighbourTile
            : neighbourTile.IfPieceIsPowerupType(PowerUps.RAINBOW) ? tile
            : null;
        // Covers both a swap without a rainbow and a partner tile that is empty.
        if (partner?.pieceEntity is not { } piece)
            return false;

        colorsToRemoveForRainbow.Add(piece.GetColor());
        return true;
    }

    /// <summary>
    /// Elements stay behind in a swap, so a moving power-up takes a copy along. This works one way,
    /// from the selected tile to its neighbour, and not onto a tile that already has a spread
    /// element.
    /// </summary>
    public void CheckIfSpreadDuringSwap(Tile tileFrom, Tile tileTo)
    {
        if (!tileFrom.IfPieceIsPowerup() || tileFrom.GetSpreadElement() is not { } element || tileTo.IfTileContainSpreadElement())
            return;

        tileTo.AddElementOnTile(element.Copy());
        CheckElementSpreadComponent(tileTo);
    }

    /// <summary>Fires a power-up where it stands. A rainbow needs a partner's colour.</summary>
    public void OnPieceDoubleClicked(int row, int col)
    {
        var tile = levelTiles[col, row];
        if (!ifAllowUserInput || numMovesLeft <= 0 || !IfTileInPlay(tile)
            || !tile.IfPieceIsPowerup() || tile.IfPieceIsPowerupType(PowerUps.RAINBOW))
            return;

        piecesToProcessForMatches.Add(tile);
        // NoCell marks that there is no partner.
        boardVFXController.SetPowerUpsCoordsTriggered(tile.Cell, BoardGrid.NoCell);
        SpendPlayerMove();
        ProcessMatches();
    }

    /// <summary>An id that the catalogue lacks leaves the tile as it is.</summary>
    public void ConvertTilePiece(Tile tile, string id, bool ifSpawnedAtTheStart = false)
    {
        if (componentConfig.GetPieceEntityById(id) is not { } piece)
            return;

        tile.UpdateTilePieceEntity(piece);
        // In END_GAME the tile alone is updated, and the view and its effects are left out.
        if (currentGameState == InGameState.END_GAME)
            return;

        levelViewController.UpdatePiece(
            tile.Row, tile.Col, piece.Id, piece.GetPowerupType(), piece.IconId,
            () => BuildInitialVfx(piece, tile.Cell, levelViewController.GetPieceObject(tile.Cell)));
    }

    void PlacePowerUp(Tile tile, PowerUps powerUp) => ConvertTilePiece(tile, GetIdByPowerUp(powerUp));

    PowerUps CombinationOf(Tile tile, Tile other) => tile.pieceEntity is { } first && other.pieceEntity is { } second
        ? match3GeneralConfigs.GetPowerUpFromCombinable(first.Id, second.Id)
        : PowerUps.NONE;

    /// <summary>Whether nothing holds the piece back or bars the way, match or no match.</summary>
    bool IfPieceCanMove(Tile tile, Vector3 direction)
    {
        // Comparing with true also refuses a tile that has no top layer, because null is not true.
        if (tile.pieceEntity is not { } piece || !IfTileInPlay(tile) || tile.GetHighestLayerOrderElement()?.CanBeSwapped() != true)
            return false;
        if (GetNeighbourTile(tile, direction, 1) is not { } neighbour || !IfTileInPlay(neighbour))
            return false;

        // If an element lies on top of the neighbour, it must allow swapping when there is a piece
        // under it; on an empty tile the arriving piece must be able to stack there by its layer
        // order.
        return neighbour.GetHighestLayerOrderElement() is not ElementEntity element
            || (neighbour.IfTileContainPiece() ? element.CanBeSwapped() : element.CanStackInLayerOrder(piece.LayerOrder));
    }

    void CommitSwap(Tile selectedTile, Tile neighbourTile)
    {
        // Must precede the exchange, because it checks for the power-up on the tile it is leaving.
        CheckIfSpreadDuringSwap(selectedTile, neighbourTile);
        SwapTileInfo(selectedTile, neighbourTile);
        // The pair is looked up again now that the pieces have changed places. A combination is
        // not queued as a match too.
        if (!CheckCombinable(selectedTile, neighbourTile))
        {
            piecesToProcessForMatches.AddRange(selectedTile, neighbourTile);
            CheckIfRainbowActivated(selectedTile, neighbourTile);
        }

        boardVFXController.SetPowerUpsCoordsTriggered(selectedTile.Cell, neighbourTile.Cell);
    }

    void SpendPlayerMove()
    {
        SpendMove();
        UpdateUserMovedPieceState();
    }

    void SpendMove()
    {
        // Decrements before display, so the text shows the moves that remain. There is no lower
        // bound here; the input handlers test the count first.
        guiController.UpdateMovesText(--numMovesLeft);
        settingsController?.UpdateMovesStatus(true);
    }
}
