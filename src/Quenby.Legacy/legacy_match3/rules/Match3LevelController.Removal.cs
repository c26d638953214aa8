/*
 * Empties the tiles that the queued hits reach, then takes away their views. ProcessPiecesRemoval
 * works through piecesToRemove wave by wave: RunWave hits the top of each tile, and a power-up
 * that fires adds its hits to the next wave. One set, removed, is handed through the calls and
 * gathers the tiles to empty; elements beside them are hit only after the last wave. The waves
 * also fill piecesForViewToRemove, from which RemoveViewPieces works, so that has to run before
 * the next ProcessPiecesRemoval clears the record.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>The tiles that the current wave hits.</summary>
    OrderedSet<Tile> piecesToRemove = [];

    /// <summary>Pieces stay on their tiles until the removal ends; these have been counted and fired already.</summary>
    readonly HashSet<Tile> piecesSpent = [];
    /// <summary>
    /// Holds one entry for a cell, in the order of the hits. RecordForView fills it.
    /// </summary>
    readonly OrderedDictionary<Vector2Int, RemovedElementInfo> piecesForViewToRemove = [];
    /// <summary>
    /// Cells whose view removal has been set off, so that RemovePiece acts once for each.
    /// </summary>
    readonly HashSet<Vector2Int> piecesForViewRemoved = [];

    /// <summary>
    /// The rainbow flag has to be tested first: a piece cleared by a rainbow carries the power-up
    /// flag as well and would otherwise fall under the power-up rule.
    /// </summary>
    public static bool CanClearAdjacentElement(ElementEntity adjacentElement, PieceEntity affectedPiece) =>
        affectedPiece.IsRemovedByRainbow ? adjacentElement.CanBeClearedByAdjacentPiecesDestroyedByRainbow()
        : affectedPiece.IsRemovedByPowerup ? adjacentElement.CanBeClearedByAdjacentPiecesDestroyedByPowerup()
        : adjacentElement.CanBeClearedByAdjacentMatches();

    /// <summary>Works off the queued hits in waves, and answers the tiles that were emptied.</summary>
    public List<Tile> ProcessPiecesRemoval()
    {
        Log.Info("Remove pieces");
        var removed = new OrderedSet<Tile>();
        piecesForViewToRemove.Clear();
        piecesSpent.Clear();
        foreach (var (cell, replaced) in powerUpsFormedByMatches)
        {
            // FormPowerUp took these tiles out of the queue, so the waves neither count the
            // replaced piece nor hit the element on its tile. Both are done here.
            UpdateLevelObjective(replaced.Id, ifElementIsPiece: true, ifIncrementByOne: false);
            UpdateTileElements(TileAt(cell), removed);
        }

        powerUpsFormedByMatches.Clear();
        // The loop ends because only HitPiece adds to the next wave, and piecesSpent lets it run
        // at most once for a tile.
        while (piecesToRemove.Count > 0)
            piecesToRemove = RunWave(removed);

        // A rainbow that two hits reached has either fired or waits, never both.
        piecesToRemoveAtEndOfFall.RemoveAll(piecesSpent.Contains);
        // Waiting rainbows must keep their pieces; ClearPiece below would take them off the board
        // before they fire.
        removed.ExceptWith(piecesToRemoveAtEndOfFall);

        // This has to come before ClearPiece, since it reads the pieces and their flags from the
        // tiles.
        ProcessAdjacentTileEffects(removed);
        foreach (var tile in removed)
            tile.ClearPiece();
        ShowObjectiveCounts();
        levelViewController.StartRemovingPieces([.. piecesForViewToRemove.Keys]);
        return [.. removed];
    }

    /// <summary>Hits the tile's highest element: directly, or by the removal of the given piece beside it.</summary>
    public void CheckElementClearingComponent(Tile tileToCheck, OrderedSet<Tile> tilesWithPieceToBeRemoved, PieceEntity? affectedPiece)
    {
        if (tileToCheck.GetHighestPriorityElement() is not { } element)
            return;

        if (affectedPiece is null ? IfTakesDirectHits(element) : element.IfRemovable() && CanClearAdjacentElement(element, affectedPiece))
            CheckElementHPComponent(tileToCheck, element, tilesWithPieceToBeRemoved);
    }

    /// <summary>An element without hit points falls at once.</summary>
    public void CheckElementHPComponent(Tile tile, ElementEntity highestPriorityElement, OrderedSet<Tile> piecesToRemoveThisFall)
    {
        // The count drops before the test. From 2 to 1 the element survives, from 1 to 0 it is
        // destroyed, and one that starts at 0 goes to -1 and is destroyed too.
        var survives = --highestPriorityElement.CurrentHP > 0;
        if (!survives)
            DestroyElement(tile, highestPriorityElement, piecesToRemoveThisFall);
        levelViewController.UpdateElement(tile.Row, tile.Col, highestPriorityElement.LayerOrder,
            survives ? highestPriorityElement.CurrentIconId : null);
    }

    /// <summary>Each neighbour is hit once, however many pieces go beside it.</summary>
    public void ProcessAdjacentTileEffects(OrderedSet<Tile> tilesWithPieceToBeRemoved)
    {
        // Starting from the tiles being emptied keeps them from being hit as neighbours. Add
        // answers true only once for a tile, so the first removed piece beside a neighbour decides
        // by its flags how that neighbour is hit, and the order of the set matters.
        var visited = tilesWithPieceToBeRemoved.ToHashSet();
        // The list is a snapshot, because a destroyed element can add its tile to the same set
        // during the loop. Tiles added that way do not hit their own neighbours.
        foreach (var tile in tilesWithPieceToBeRemoved.Where(tile => tile.IfTileContainPiece()).ToList())
        {
            foreach (var neighbour in GetAllNeighbourTiles(tile, 1, true).Where(visited.Add))
                UpdateAdjacentTileElements(neighbour, tile.pieceEntity, tilesWithPieceToBeRemoved);
        }
    }

    public void UpdateTileElements(Tile tile, OrderedSet<Tile> tilesWithPieceToBeRemoved) =>
        CheckElementClearingComponent(tile, tilesWithPieceToBeRemoved, null);

    public void UpdateAdjacentTileElements(
        Tile adjacentTileToUpdate, PieceEntity? affectedPiece, OrderedSet<Tile> tilesWithPieceToBeRemoved) =>
        CheckElementClearingComponent(adjacentTileToUpdate, tilesWithPieceToBeRemoved, affectedPiece);

    /// <summary>
    /// This only queues the tiles; they go when ProcessPiecesRemoval next runs. A tile without a
    /// piece gives null and is not taken.
    /// </summary>
    public void ProcessPiecesAtExitPointsRemoval() =>
        piecesToRemove.UnionWith(exitPointsTiles.Where(tile => tile.GetPieceEntity()?.IfRemovableOnExitPoint() == true));

    /// <summary>Takes away the views of the removed pieces. The fall starts with the last of them.</summary>
    public void RemoveViewPieces()
    {
        piecesForViewRemoved.Clear();
        // With nothing recorded there is no last view to set off the fall, so it is started here.
        if (piecesForViewToRemove.Count == 0)
            levelViewController.StartFalling();

        foreach (var (cell, info) in piecesForViewToRemove)
        {
            if (boardVFXController.CheckIfCombinableAnimationExist(info.PowerUpType))
            {
                levelViewController.UpdatePieceController(
                    info.Id, info.PowerUpType, cell, view => boardVFXController.BuildPiecePredestroyVfx(info, cell, view),
                    () => RemovePiece(cell));
            }
            else if (!IfWaitsForEffect(cell, info))
            {
                RemovePiece(cell);
            }
        }

        // No effect is ever loaded, so the pieces that wait for one would hold up the fall for good.
        foreach (var cell in piecesForViewToRemove.Keys)
            RemovePiece(cell);
    }

    public void RemovePiece(Vector2Int coord)
    {
        // More than one path asks for the same cell, and only the first call gets through.
        // Otherwise one piece would update the animation counter twice.
        if (!piecesForViewToRemove.TryGetValue(coord, out var info) || !piecesForViewRemoved.Add(coord))
            return;

        if (levelViewController.GetCachedPiece(coord) is { } view)
            boardVFXController.BuildPieceDestroyVfx(info, coord, view, RemoveView);
        else
            RemoveView();

        void RemoveView() => levelViewController.RemovePiece(coord, updateAnimCounter: true);
    }

    /// <summary>
    /// The view takes the row before the column, so y goes before x.
    /// </summary>
    public void UpdatePieceViewSprite(Vector2Int coord, Sprite? sprite) => levelViewController.UpdatePiece(coord.y, coord.x, sprite);

    static bool IfTakesDirectHits(ElementEntity element) =>
        element.IfRemovable() && (element.CanBeClearedByMatches() || element.CanBeClearedByPowerUps());

    /// <summary>
    /// The tiles must be distinct, since the constructor throws on a repeated cell. Covered pieces
    /// are left out because the hit goes to their cover.
    /// </summary>
    static OrderedDictionary<Vector2Int, string> IconsOfExposedPieces(IEnumerable<Tile> tiles) =>
        new(tiles.Where(tile => tile.GetHighestLayerOrderElement() is PieceEntity)
            .Select(tile => KeyValuePair.Create(tile.Cell, tile.pieceEntity!.IconId)));

    /// <summary>Answers the next wave: the tiles that this one's power-ups hit.</summary>
    OrderedSet<Tile> RunWave(OrderedSet<Tile> removed)
    {
        var next = new OrderedSet<Tile>();
        // The filter is evaluated as the loop goes, so a rainbow set aside or a piece spent
        // earlier in this same wave is skipped when its turn comes. New hits go into a separate
        // set, because adding to the one being enumerated would throw.
        foreach (var tile in piecesToRemove.Where(tile => !piecesToRemoveAtEndOfFall.Contains(tile) && !piecesSpent.Contains(tile)))
        {
            switch (tile.GetHighestLayerOrderElement())
            {
                case PieceEntity piece:
                    HitPiece(tile, piece, removed, next);
                    break;
                case ElementEntity:
                    // HitPiece lists all its hits as removed, but a covered piece stays. So the
                    // tile is taken out first, and DestroyElement puts it back if the element
                    // falls and the tile has no piece or the piece goes with it.
                    removed.Remove(tile);
                    UpdateTileElements(tile, removed);
                    break;
                default:
                    // An empty tile counts as emptied, such as the one that the partner in a
                    // combination has left.
                    removed.Add(tile);
                    break;
            }
        }

        CheckSpreadComponents();
        return next;
    }

    void HitPiece(Tile tile, PieceEntity piece, OrderedSet<Tile> removed, OrderedSet<Tile> next)
    {
        OrderedSet<Tile> immediate = [], planeTargets = [], afterLanding = [];
        removed.Add(tile);
        // Both marks are set before the power-up fires, so that its own tile is spared below and a
        // chain that comes back to it cannot fire it again.
        piecesSpent.Add(tile);
        // The last argument holds what earlier pieces of this wave have hit, which plain planes
        // avoid.
        ExecutePieceAction(tile, immediate, planeTargets, afterLanding, next);
        UpdateLevelObjective(piece.Id, ifElementIsPiece: true, ifIncrementByOne: false);
        UpdateTileElements(tile, removed);

        List<Tile> spared = [.. removed, .. piecesToIgnoreForCurrentFall];
        immediate.ExceptWith(spared);
        afterLanding.ExceptWith(spared);
        RecordForView(tile, piece, immediate, afterLanding, planeTargets);
        next.UnionWith([.. immediate, .. afterLanding]);
        // Listing the new hits at once spares them from the other power-ups of this wave, so two
        // blasts that cross do not queue a tile twice.
        removed.UnionWith(next);
    }

    void RecordForView(
        Tile tile, PieceEntity piece, IEnumerable<Tile> immediate, IEnumerable<Tile> afterLanding, IEnumerable<Tile> planeTargets)
    {
        if (!IfAnimated)
            return;

        piecesForViewToRemove.TryAdd(tile.Cell, new RemovedElementInfo(
            piece.Id, piece.GetPowerupType(), piece.IsRemovedByPowerup, piece.IsRemovedByRainbow,
            IconsOfExposedPieces(immediate), IconsOfExposedPieces(afterLanding), ConvertTileHashSetToVector2Int(planeTargets)));
    }

    /// <summary>Whatever is bound to the element goes, or takes a hit, with it.</summary>
    void DestroyElement(Tile tile, ElementEntity element, OrderedSet<Tile> removed)
    {
        if (element.IfThriving())
            thrivingElementsIdClearedThisFall.Add(element.Id);
        UpdateLevelObjective(element.Id, ifElementIsPiece: false, ifIncrementByOne: false);

        if (tile.pieceEntity is not { } piece)
        {
            removed.Add(tile);
        }
        else if (piece.ClearsWith(element) && piecesSpent.Add(tile))
        {
            // A piece that goes with its element is counted but does not fire, so its record holds
            // no hits.
            RecordForView(tile, piece, [], [], []);
            UpdateLevelObjective(piece.Id, ifElementIsPiece: true, ifIncrementByOne: false);
            removed.Add(tile);
        }

        tile.RemoveElementFromTile(element);
        element.Clear();
        // The fallen element is off the tile by now and cannot be hit again. The array is a copy
        // because a nested call may remove further layers. A bound layer with several hit points
        // loses just one here.
        foreach (var other in tile.Layers.ToArray().Where(other => other.ClearsWith(element)))
            CheckElementHPComponent(tile, other, removed);
    }

    /// <summary>
    /// A plain piece waits only if a power-up or a rainbow removed it. A power-up waits unless the
    /// autoplay is running, it is a rainbow or the player triggered it.
    /// </summary>
    bool IfWaitsForEffect(Vector2Int cell, RemovedElementInfo info) => info.PowerUpType == PowerUps.NONE
        ? info.IsRemovedByPowerUp || info.IsRemovedByRainbow
        : currentGameState != InGameState.AUTOPLAY && info.PowerUpType != PowerUps.RAINBOW
            && !boardVFXController.IfCurrentPieceTriggeredByUser(cell);
}
