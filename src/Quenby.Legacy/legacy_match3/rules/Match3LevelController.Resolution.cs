/*
 * Turns queued tiles and pairs of power-ups into hits for the removal. ProcessMatches first merges
 * the pairs, then resolves each queued tile: an empty tile or a power-up is queued as it stands,
 * and the others are tested for a match, which may leave a new power-up in place. These steps only
 * fill piecesToRemove and the records of new power-ups. The removal, the refill and the fall
 * follow once, after the last tile is resolved.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const int MaxCombo = 8;

    /// <summary>Where a power-up has just formed: it outlives the coming removal.</summary>
    readonly OrderedSet<Tile> piecesToIgnoreForCurrentFall = [];

    /// <summary>The piece that each new power-up replaced, which still counts for the objectives.</summary>
    readonly OrderedDictionary<Vector2Int, PieceEntity> powerUpsFormedByMatches = [];

    /// <summary>A row of four makes the vertical rocket, a column of four the horizontal one.</summary>
    public static PowerUps GetPowerUp(int rowMatchCount, int colMatchCount, int bombMatchCount, int clusterMatchCount) =>
        rowMatchCount >= RainbowRun || colMatchCount >= RainbowRun ? PowerUps.RAINBOW
        : bombMatchCount >= SmallestBomb ? PowerUps.BOMB
        : rowMatchCount == RocketRun ? PowerUps.VERTICAL
        : colMatchCount == RocketRun ? PowerUps.HORIZONTAL
        : clusterMatchCount >= SquareSize ? PowerUps.PLANE
        : PowerUps.NONE;

    /// <summary>Turns the queued work into a removal and a fall.</summary>
    public void ProcessMatches()
    {
        Log.Info("Process tile pieces for matches");
        levelViewController.UpdateCachedPieceViews();
        // The protection of the previous round's new power-ups ends here. It has to be lifted
        // before Resolve runs, which enters the new ones.
        piecesToIgnoreForCurrentFall.Clear();
        foreach (var (tile, destTile) in tilesToCombineForPowerups)
            UpdateCombinablePowerUpsPostSwap(tile, destTile);

        var ifBoardChanged = piecesToProcessForMatches.Count > 0;
        piecesToProcessForMatches.ForEach(Resolve);
        piecesToProcessForMatches.Clear();

        // Input stays shut while a removal and a fall are under way, and opens at once if nothing
        // was hit.
        SetUserInput(piecesToRemove.Count == 0);
        if (piecesToRemove.Count > 0)
        {
            UpdateExistingAndNewPieces(ProcessPiecesRemoval());
            ProcessFallingPieces();
        }
        else if (ifBoardChanged)
        {
            // The glove swaps without a match, and may have taken away the hinted move or the only one.
            CheckBoardForTips();
        }
    }

    public void UpdatePowerUpsPostSwap(
        Tile tile, OrderedSet<Tile> rowMatch, OrderedSet<Tile> columnMatch, OrderedSet<Tile> bombMatch, OrderedSet<Tile> clusterMatch)
    {
        // The first case that fits wins: a row of four that also completes a bomb makes a BOMB,
        // and a row of four that also holds a square makes a VERTICAL, not a PLANE.
        var powerUp = GetPowerUp(rowMatch.Count, columnMatch.Count, bombMatch.Count, clusterMatch.Count);
        // The power-up decides which tiles go: a rocket takes only its own run, a bomb or a
        // rainbow both. A plane's own tile is left out of its cluster here.
        List<OrderedSet<Tile>> matches = powerUp switch
        {
            PowerUps.NONE => [.. new[] { rowMatch, columnMatch }.Where(run => run.Count >= MIN_MATCH_COUNT)],
            PowerUps.PLANE => [new(clusterMatch.Where(member => member != tile))],
            PowerUps.HORIZONTAL => [columnMatch],
            PowerUps.VERTICAL => [rowMatch],
            _ => [columnMatch, rowMatch],
        };
        if (matches.Count == 0)
            return;

        foreach (var match in matches)
        {
            CheckSpreadInMatches(match);
            piecesToRemove.UnionWith(match);
        }

        // This follows the queueing, because FormPowerUp takes the tile back out of
        // piecesToRemove.
        if (componentConfig.GetPieceEntityByPowerUp(powerUp) is { } newPiece)
            FormPowerUp(tile, newPiece);
        currentCombo = Math.Min(currentCombo + 1, MaxCombo);
        levelViewController.PlayComboAudio(currentCombo);
    }

    /// <summary>The partner vanishes, and the player's piece fires as the combination.</summary>
    public void UpdateCombinablePowerUpsPostSwap(Tile tile, Tile destTile)
    {
        // The result depends on both pieces, so it is read before the partner's is cleared.
        var result = CombinationOf(tile, destTile);
        tile.ClearPiece();
        levelViewController.StartRemovingPieces([tile.Cell]);
        levelViewController.RemovePiece(tile.Cell, updateAnimCounter: false);
        // The emptied tile is queued too, so that the wave counts it among the tiles that
        // ProcessPiecesRemoval hands on.
        piecesToRemove.Add(tile);
        if (componentConfig.GetPieceEntityByPowerUp(result) is not { } combined)
            return;

        destTile.UpdateTilePieceEntity(combined);
        piecesToRemove.Add(destTile);
    }

    void Resolve(Tile tile)
    {
        if (tile.IfTileIsEmpty() || tile.IfPieceIsPowerup())
        {
            piecesToRemove.Add(tile);
            return;
        }

        var (rowMatch, columnMatch) = (GetRowMatch(tile), GetColumnMatch(tile));
        UpdatePowerUpsPostSwap(tile, rowMatch, columnMatch, GetBombMatch(tile, rowMatch, columnMatch), GetClusterList(tile));
    }

    void FormPowerUp(Tile tile, PieceEntity newPiece)
    {
        // The old piece has to be stored before UpdateTilePieceEntity replaces it.
        powerUpsFormedByMatches[tile.Cell] = tile.pieceEntity!;
        piecesToRemove.Remove(tile);
        // Leaving the queue is not enough, as another power-up's blast could still reach the tile.
        // HitPiece spares the tiles listed here.
        piecesToIgnoreForCurrentFall.Add(tile);
        tile.UpdateTilePieceEntity(newPiece);

        var powerUp = newPiece.GetPowerupType();
        levelViewController.UpdatePiece(tile.Row, tile.Col, newPiece.Id, powerUp, GetIconIdByPowerUp(powerUp), () =>
        {
            boardVFXController.BuildGeneralPieceUpdateVfxAnimation(ifSpawnedAtTheStart: false, tile.Cell);
            BuildInitialVfx(newPiece, tile.Cell, levelViewController.GetCachedPieceObject(tile.Cell));
        });
    }
}
