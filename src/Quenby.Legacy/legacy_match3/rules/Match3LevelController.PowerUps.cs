/*
 * Works out what a power-up hits when its piece is removed. HitPiece calls ExecutePieceAction,
 * which has ExecutePowerUpAction fill the hit sets, can move hit rainbows to the waiting list,
 * drops the pieces that withstand the hit and passes the rest to the spread check. The sets go
 * back to the caller, which queues them as the next wave; no piece is taken off its tile here.
 * Waiting rainbows return through CheckPowerUpActionAtEndOfFall, which queues them in
 * piecesToRemove and lists the colours that TakeRainbowColor later deals out, one to a rainbow.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const int BombRadius = 2, DoubleBombRadius = 3;
    const int DoublePlaneTargets = 3;

    /// <summary>The next rainbow to fire takes the first.</summary>
    readonly List<PieceColor> colorsToRemoveForRainbow = [];

    /// <summary>Rainbows that another power-up has hit: they fire when the board has settled.</summary>
    readonly List<Tile> piecesToRemoveAtEndOfFall = [];

    /// <summary>
    /// CanClearAdjacentElement later reads these flags from the removed piece to pick the rule for
    /// the elements beside it. For a null piece the conditional access skips the assignment.
    /// </summary>
    public static void SetPieceRemovalState(PieceEntity? piece, bool isRemovedByPowerup, bool isRemovedByRainbow)
    {
        piece?.IsRemovedByPowerup = isRemovedByPowerup;
        piece?.IsRemovedByRainbow = isRemovedByRainbow;
    }

    /// <summary>Activations pay nothing, whatever the config lists.</summary>
    public static int GetPowerUpActivationCoinReward(PowerUps powerUp) => 0;

    /// <summary>Marks the exposed pieces as hit, and answers those that withstand it.</summary>
    public static void ProcessPiecesRemovedByPowerUp(
        OrderedSet<Tile> piecesList, PowerUps powerupType, out OrderedSet<Tile> piecesNotRemovableByPowerup)
    {
        piecesNotRemovableByPowerup = [];
        foreach (var tile in piecesList)
        {
            // A tile with a cover on top, or with nothing on it, gets no flags and is not listed
            // as resisting. It stays among the hits, and the wave deals with it.
            if (tile.GetHighestLayerOrderElement() is not PieceEntity piece)
                continue;

            if (!piece.CanBeClearedByPowerUps())
                piecesNotRemovableByPowerup.Add(tile);
            SetPieceRemovalState(piece, piece.CanBeClearedByPowerUps(), powerupType == PowerUps.RAINBOW);
        }
    }

    /// <summary>Fires the tile's power-up into the first three sets. Planes avoid the last.</summary>
    public void ExecutePieceAction(
        Tile selectedTile, OrderedSet<Tile> piecesToClearImmediately, OrderedSet<Tile> planeDestPos, OrderedSet<Tile> piecesToPostClear,
        OrderedSet<Tile> piecesToClearFromPowerUps)
    {
        // HitPiece calls this for ordinary pieces too; they end here and leave the four sets
        // untouched.
        if (selectedTile.pieceEntity is not { } piece || piece.GetPieceType() != PieceType.POWERUPS)
            return;

        var powerUp = piece.GetPowerupType();
        SetPieceRemovalState(piece, true, powerUp == PowerUps.RAINBOW);
        // The comparison goes by the declared order of InGameState, so moving or inserting a state
        // in that enum changes when this applies.
        if (currentGameState > InGameState.PLAYING)
            levelReward.Coins += GetPowerUpActivationCoinReward(powerUp);

        ExecutePowerUpAction(selectedTile, powerUp, piecesToClearImmediately, piecesToPostClear, planeDestPos, piecesToClearFromPowerUps);
        // Hit rainbows are set aside if the config lists at least one kind other than the one
        // firing. With only RAINBOW listed, a bomb sends them to the waiting list, while a rainbow
        // leaves them among its own hits.
        if (match3GeneralConfigs.PostActivatePowerUpExecutionList.Exists(kind => (PowerUps)kind != powerUp))
            CheckPowerUpsExecutingEndOfFall(piecesToClearImmediately);

        foreach (var hits in new[] { piecesToClearImmediately, piecesToPostClear })
        {
            // The resisting tiles come out in a set of their own because the hits cannot be
            // changed while they are being enumerated.
            ProcessPiecesRemovedByPowerUp(hits, powerUp, out var resisting);
            hits.ExceptWith(resisting);
        }

        CheckSpreadByPowerups(selectedTile, [.. piecesToClearImmediately, .. piecesToPostClear], powerUp);
    }

    public void ExecutePowerUpAction(
        Tile selectedTile, PowerUps powerUpType, OrderedSet<Tile> piecesToClearImmediately, OrderedSet<Tile> piecesToPostClear,
        OrderedSet<Tile> planeDestPos, OrderedSet<Tile> piecesToIgnore)
    {
        // This has to come first, since Fly reads piecesToClearImmediately to keep the planes off
        // tiles that the take-off already hits. The union also merges tiles that a pattern yields
        // twice, such as the crossings in ROCKET_BOMB.
        piecesToClearImmediately.UnionWith(ImmediateHits(selectedTile, powerUpType));
        switch (powerUpType)
        {
            case PowerUps.PLANE or PowerUps.DOUBLE_PLANES:
                // Plain planes also keep off what is queued in this wave and the next, so that no
                // plane is spent on a tile that is due anyway. The combined planes below pass an
                // empty list and avoid only their own take-off hits and the untargetable tiles.
                Fly(powerUpType == PowerUps.PLANE ? 1 : DoublePlaneTargets, [.. piecesToRemove, .. piecesToIgnore], target => [target]);
                break;
            case PowerUps.PLANE_HORIZONTAL:
                Fly(1, [], RowBlast);
                break;
            case PowerUps.PLANE_VERTICAL:
                Fly(1, [], ColumnBlast);
                break;
            case PowerUps.PLANE_BOMB:
                Fly(1, [], target => GetCircleAroundTile(target, BombRadius));
                break;
        }

        // planeDestPos gets the landing tiles alone, piecesToPostClear what is hit there. For
        // PLANE_VERTICAL that is one tile against the stretch of its column between the stoppers.
        void Fly(int planes, List<Tile> avoided, Func<Tile, List<Tile>> hitsAtTarget)
        {
            var targets = GetTilesOfHighestPriority(planes, [.. piecesToClearImmediately, .. avoided, .. GetTilesNotTargetableByPlane()]);
            planeDestPos.UnionWith(targets);
            piecesToPostClear.UnionWith(targets.SelectMany(hitsAtTarget));
        }
    }

    public void CheckPowerUpsExecutingEndOfFall(OrderedSet<Tile> tilesToClear)
    {
        // The new rainbows are gathered in a list before they are added, as Except reads the very
        // list that grows. It also keeps a rainbow that is hit again from being listed twice.
        piecesToRemoveAtEndOfFall.AddRange([.. tilesToClear.Where(tile => tile.IfPieceIsPowerupType(PowerUps.RAINBOW))
            .Except(piecesToRemoveAtEndOfFall)]);
        tilesToClear.ExceptWith(piecesToRemoveAtEndOfFall);
    }

    /// <summary>Queues the waiting rainbows, with the most numerous colours between them.</summary>
    public void CheckPowerUpActionAtEndOfFall()
    {
        var waiting = piecesToRemoveAtEndOfFall.FindAll(tile => tile.IfTileContainPiece());
        var tally = 0;
        foreach (var kind in match3GeneralConfigs.PostActivatePowerUpExecutionList.Select(kind => (PowerUps)kind))
        {
            piecesToRemove.UnionWith(waiting);
            // The tally runs on across the kinds, and colours are drawn when RAINBOW comes up.
            // With three rainbows waiting and a colorLimit of 5, three colours are added; with a
            // limit of 2 only two are, and they do not go round.
            tally += waiting.Count(tile => tile.IfPieceIsPowerupType(kind));
            if (kind == PowerUps.RAINBOW && tally > 0)
                colorsToRemoveForRainbow.AddRange(GetColorOrderSortedByColorQuantity()
                    .Take(Math.Min(tally, levelData.colorLimit)).Select(group => group.Key));
        }

        piecesToRemoveAtEndOfFall.Clear();
    }

    /// <summary>A stopper is hit; the tiles behind it are not.</summary>
    public List<Tile> GetRowOfTilesAffectedByRocket(Tile rocketTile, int maxRowValue) =>
        BetweenStoppers(GetTilesInSameRowAsTile(rocketTile, maxRowValue), tile => tile.Col - rocketTile.Col);

    /// <inheritdoc cref="GetRowOfTilesAffectedByRocket"/>
    public List<Tile> GetColumnOfTilesAffectedByRocket(Tile rocketTile, int maxColValue) =>
        BetweenStoppers(GetTilesInSameColumnAsTile(rocketTile, maxColValue), tile => tile.Row - rocketTile.Row);

    /// <summary>
    /// The added half widens the circle: a bomb takes tiles up to a distance of 2.5, a double bomb
    /// up to 3.5.
    /// </summary>
    public List<Tile> GetCircleAroundTile(Tile tile, int radius) =>
        [.. TilesAround(tile, new Vector2Int(radius, radius)).Where(other => GetDistanceBetweenTwoTiles(tile, other) <= radius + 0.5f)];

    /// <summary>
    /// A tile without a piece gives null, which equals no colour, so it drops out.
    /// </summary>
    public List<Tile> GetAllTilesOfSpecificColor(PieceColor color) =>
        [.. TilesInPlay.Where(tile => !tile.IfTileCanBlockRainbow() && tile.pieceEntity?.GetColor() == color)];

    public List<Tile> GetAllDestructiblePieces() => [.. TilesInPlay.Where(tile => tile.IfTileContainPiece())];

    static PowerUps RandomRocket() => Rng.Value < 0.5f ? PowerUps.HORIZONTAL : PowerUps.VERTICAL;

    /// <summary>
    /// The line must run in ascending order. The rocket's own tile has offset 0 and does not count
    /// as a stopper. Take columns 0 to 7, the rocket at 4 and stoppers at 1, 2 and 6: start is 2
    /// and end is 6, so columns 2 to 6 are hit. Without stoppers both searches give -1, and the
    /// slice covers the whole line.
    /// </summary>
    static List<Tile> BetweenStoppers(List<Tile> line, Func<Tile, int> offsetFromRocket)
    {
        var start = line.FindLastIndex(tile => offsetFromRocket(tile) < 0 && tile.IfTileCanStopRockets());
        var end = line.FindIndex(tile => offsetFromRocket(tile) > 0 && tile.IfTileCanStopRockets());
        return line[Math.Max(start, 0)..(end < 0 ? line.Count : end + 1)];
    }

    List<Tile> RowBlast(Tile tile) => GetRowOfTilesAffectedByRocket(tile, levelData.maxCols);

    List<Tile> ColumnBlast(Tile tile) => GetColumnOfTilesAffectedByRocket(tile, levelData.maxRows);

    /// <summary>The tiles at these steps from the tile that are on the board.</summary>
    IEnumerable<Tile> TilesAt(Tile tile, params Vector3[] steps) => steps.Select(step => GetNextTileInDirection(tile, step)).WhereNotNull();

    /// <summary>
    /// Call this once for each firing, because some cases change state: RAINBOW uses up a colour,
    /// and the rainbow combinations turn pieces into power-ups. In ROCKET_BOMB the steps that leave
    /// the board drop out, so a corner tile yields two rows and two columns instead of three of
    /// each.
    /// </summary>
    IEnumerable<Tile> ImmediateHits(Tile tile, PowerUps powerUp) => powerUp switch
    {
        PowerUps.PLANE or PowerUps.PLANE_HORIZONTAL or PowerUps.PLANE_VERTICAL or PowerUps.PLANE_BOMB =>
            [tile, .. GetAllNeighbourTiles(tile, 1, true)],
        PowerUps.DOUBLE_PLANES => [tile, .. GetAllNeighbourTiles(tile, 1, false)],
        PowerUps.HORIZONTAL => RowBlast(tile),
        PowerUps.VERTICAL => ColumnBlast(tile),
        PowerUps.DOUBLE_ROCKET => RowBlast(tile).Concat(ColumnBlast(tile)).Where(hit => hit != tile),
        PowerUps.ROCKET_BOMB => TilesAt(tile, BoardGrid.Up, BoardGrid.Down, Vector3.Zero).SelectMany(RowBlast)
            .Concat(TilesAt(tile, BoardGrid.Left, BoardGrid.Right, Vector3.Zero).SelectMany(ColumnBlast)),
        PowerUps.BOMB => GetCircleAroundTile(tile, BombRadius),
        PowerUps.DOUBLE_BOMB => [tile, .. GetCircleAroundTile(tile, DoubleBombRadius)],
        PowerUps.RAINBOW => TakeRainbowColor() is { } color ? GetAllTilesOfSpecificColor(color) : [],
        PowerUps.DOUBLE_RAINBOW => [tile, .. GetAllDestructiblePieces()],
        PowerUps.PLANE_RAINBOW => ConvertMostNumerousColor(() => PowerUps.PLANE),
        PowerUps.ROCKET_RAINBOW => ConvertMostNumerousColor(RandomRocket),
        PowerUps.BOMB_RAINBOW => ConvertMostNumerousColor(() => PowerUps.BOMB),
        _ => [],
    };

    /// <summary>In play the list holds the colours that are due; in the autoplay, those that have had their turn.</summary>
    PieceColor? TakeRainbowColor()
    {
        if (currentGameState != InGameState.PLAYING)
        {
            // The chosen colour joins the list, so the next rainbow moves on to another one. When
            // all colours have had their turn, Find gives null and the rainbow hits nothing.
            var fresh = GetColorOrderSortedByColorQuantity().Find(group => !colorsToRemoveForRainbow.Contains(group.Key));
            return fresh is null ? null : colorsToRemoveForRainbow.Addd(fresh.Key);
        }

        // With two colours due, the first rainbow takes the first and leaves the other for the
        // next. On an empty list the rainbow hits no tile.
        if (colorsToRemoveForRainbow is not [var due, ..])
            return null;

        colorsToRemoveForRainbow.RemoveAt(0);
        return due;
    }

    // The views are restyled too: a converted piece under a cover survives the hit.
    List<Tile> ConvertMostNumerousColor(Func<PowerUps> draw)
    {
        var tiles = GetTilesOfHighestQuantityByColor();
        // The draw is made anew for each tile, so the rockets of one ROCKET_RAINBOW can point in
        // different directions. As the tiles are also returned as hits, the new power-ups fire in
        // the next wave.
        tiles.ForEach(tile => PlacePowerUp(tile, draw()));
        return tiles;
    }
}
