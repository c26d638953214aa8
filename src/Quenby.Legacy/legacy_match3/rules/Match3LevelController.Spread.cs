/*
 * Spreads elements from tile to tile, through matches, through power-up blasts and through the
 * growth of thriving kinds. Matches and blasts end in SpreadTo, which puts a copy on the tile at
 * once and queues the tile in tilesToSpreadTo; CheckSpreadComponents must follow to update the
 * objective and the view and to empty the queue. Growth and regeneration change a single tile and
 * report it directly, without the queue.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>Tiles that this wave has spread to, and that are counted and shown when it ends.</summary>
    readonly OrderedSet<Tile> tilesToSpreadTo = [];
    /// <summary>
    /// CheckSpreadViaThriving reads these ids and removes them as it goes.
    /// </summary>
    readonly HashSet<string> thrivingElementsIdClearedThisFall = [];
    OrderedSet<string> levelThrivingElementsId = [];

    /// <summary>
    /// The first spread element in the set's order goes to the whole match, even if another kind is
    /// present further on. Without one nothing happens.
    /// </summary>
    public void CheckSpreadInMatches(OrderedSet<Tile> matches)
    {
        if (matches.Select(tile => tile.GetSpreadElement()).WhereNotNull().FirstOrDefault() is not { } element)
            return;

        foreach (var tile in matches.Where(tile => !tile.IfTileCanBlockSpread()))
            SpreadTo(tile, element);
    }

    /// <summary>
    /// Rockets need no element under them, since they can pick one up along the line. The other
    /// power-ups spread only what a match would, and only when their own tile carries an element.
    /// </summary>
    public void CheckSpreadByPowerups(Tile powerupTile, OrderedSet<Tile> tiles, PowerUps powerupType)
    {
        switch (powerupType)
        {
            case PowerUps.HORIZONTAL or PowerUps.VERTICAL:
                CheckSpreadByRocket(powerupTile, tiles, powerupType == PowerUps.HORIZONTAL ? ByColumn : ByRow);
                break;
            case PowerUps.DOUBLE_ROCKET:
                CheckSpreadByRocket(powerupTile, RowBlast(powerupTile), ByColumn);
                CheckSpreadByRocket(powerupTile, ColumnBlast(powerupTile), ByRow);
                break;
            // Three rows and three columns are dragged separately; on the lines beside the rocket
            // the drag runs from one end to the other.
            case PowerUps.ROCKET_BOMB:
                foreach (var start in TilesAt(powerupTile, BoardGrid.Up, Vector3.Zero, BoardGrid.Down))
                    CheckSpreadByRocket(powerupTile, RowBlast(start), ByColumn);
                foreach (var start in TilesAt(powerupTile, BoardGrid.Left, Vector3.Zero, BoardGrid.Right))
                    CheckSpreadByRocket(powerupTile, ColumnBlast(start), ByRow);
                break;
            case > PowerUps.NONE and < PowerUps.CHEATS when powerupTile.IfTileContainSpreadElement():
                CheckSpreadInMatches(tiles);
                break;
        }
    }

    /// <summary>Drags outwards from the rocket, or from the line's start when the rocket is not on it.</summary>
    public void CheckSpreadByRocket(Tile powerupTile, IEnumerable<Tile> tiles, Comparison<Tile> comparison)
    {
        // For columns 0 to 5 with the rocket at 2, the drags visit 1, 0 and then 3, 4, 5. Off the
        // line, origin is -1: Take gives nothing and Skip(0) gives the whole line.
        var line = tiles.SortedBy(comparison);
        var origin = line.IndexOf(powerupTile);
        Drag(powerupTile.GetSpreadElement(), line.Take(origin).Reverse());
        Drag(powerupTile.GetSpreadElement(), line.Skip(origin + 1));
    }

    public void CheckSpreadComponents()
    {
        foreach (var tile in tilesToSpreadTo)
            CheckElementSpreadComponent(tile);
        tilesToSpreadTo.Clear();
    }

    public void CheckElementSpreadComponent(Tile tile)
    {
        // Only the tile's highest-priority element is looked at; if it has no spread component,
        // neither objective nor view is updated.
        if (tile.GetHighestPriorityElement() is not { SpreadComponent: not null } element)
            return;

        UpdateLevelObjective(element.Id, ifElementIsPiece: false, ifIncrementByOne: false);
        levelViewController.UpdateElement(tile.Row, tile.Col, element.LayerOrder, element.CurrentIconId);
    }

    /// <summary>At most one growth a turn, and none for a kind that lost a tile in it.</summary>
    public void CheckSpreadViaThriving()
    {
        foreach (var id in levelThrivingElementsId)
        {
            // Remove both tests the mark and uses it up, so it costs the kind a single pass.
            if (componentConfig.GetPieceConfigById(id) is not { PieceAttribute.IfThriving: true } config
                || thrivingElementsIdClearedThisFall.Remove(id))
                continue;

            var tiles = GetTilesWithElement(id);
            // TryGrow fails only when no neighbour can take the element, so regeneration is not
            // attempted while there is room to grow.
            if (tiles.Count == 0 || TryGrow(config, tiles) || (config.PieceAttribute.IfHPCanRegen && !TryRegenerate(config, tiles)))
                return;
        }

        thrivingElementsIdClearedThisFall.Clear();
    }

    /// <summary>
    /// Uses VisibleTiles rather than TilesInPlay, so tiles that IfTileInPlay would reject are found
    /// too.
    /// </summary>
    public List<Tile> GetTilesWithElement(string elementId) => [.. VisibleTiles.Where(tile => tile.IfTileContainElement(elementId))];

    static int ByColumn(Tile first, Tile second) => first.Col.CompareTo(second.Col);

    static int ByRow(Tile first, Tile second) => first.Row.CompareTo(second.Row);

    void SpreadTo(Tile tile, ElementEntity element)
    {
        // The copy gives the tile an element of its own, and a tile that already has this element
        // is neither changed nor queued again.
        if (!tile.IfTileContainElement(element) && tilesToSpreadTo.Add(tile))
            tile.AddElementOnTile(element.Copy());
    }

    void Drag(ElementEntity? carried, IEnumerable<Tile> tiles)
    {
        // Blocking tiles are passed over and do not stop the drag. Tiles before the first element
        // found stay as they are, and once something is carried a later kind does not replace it.
        foreach (var tile in tiles.Where(tile => !tile.IfTileCanBlockSpread()))
        {
            if (carried is null)
                carried = tile.GetSpreadElement();
            else
                SpreadTo(tile, carried);
        }
    }

    bool TryGrow(ElementConfig config, List<Tile> tiles)
    {
        // Except also removes duplicates, so a tile bordering several grown tiles is no likelier
        // to be picked than one bordering a single tile.
        var candidates = tiles.SelectMany(tile => GetAllNeighbourTiles(tile, 1, true))
            .Except(tiles).Where(tile => !tile.IfTileCanBlockSpread()).ToList();
        if (candidates.Count == 0)
            return false;

        // Power-up tiles are overgrown only when no other candidate exists.
        var plain = candidates.FindAll(tile => !tile.IfPieceIsPowerup());
        var chosen = Rng.Pick(plain.Count > 0 ? plain : candidates);
        chosen.AddElementOnTile(new ElementEntity(config));
        CheckElementSpreadComponent(chosen);
        return true;
    }

    bool TryRegenerate(ElementConfig config, List<Tile> tiles)
    {
        // A tile without a spread element compares as null, which is not less than HP, so the
        // chosen tile below does have one.
        var damaged = tiles.FindAll(tile => tile.GetSpreadElement()?.CurrentHP < config.PieceAttribute.HP);
        if (damaged.Count == 0)
            return false;

        var chosen = Rng.Pick(damaged);
        chosen.GetSpreadElement()!.RegenHP();
        CheckElementSpreadComponent(chosen);
        return true;
    }
}
