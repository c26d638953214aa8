/*
 * Finds matches of one colour and decides which of them are resolved after a fall. FindAllMatches
 * lists straight runs, bombs and squares through a tile, including the shorter stretches of a long
 * run. CheckWholeBoardForMatches takes the results with the highest power-up first, skips those
 * that overlap a taken one, and hands the chosen tiles to ProcessMatches through
 * piecesToProcessForMatches. When nothing is left to resolve, it goes on to the completion check
 * or the next turn.
 */
namespace Quenby.Match3;

// The order of a match's tiles matters: it decides which power-up forms, and where.
public sealed partial class Match3LevelController
{
    const int RocketRun = 4, RainbowRun = 5;
    const int SquareSize = 4;
    /// <summary>
    /// Two crossing runs share one tile: 3 + 3 - 1 is 5 and 3 + 4 - 1 is 6.
    /// </summary>
    const int SmallestBomb = 5, LargestBomb = 6;

    /// <summary>
    /// FindSquare tries these in order and keeps the first full square, so the order decides
    /// between several.
    /// </summary>
    static readonly (Vector3 Side, Vector3 End)[] SquareCorners =
        [(BoardGrid.Left, BoardGrid.Up), (BoardGrid.Right, BoardGrid.Up),
            (BoardGrid.Right, BoardGrid.Down), (BoardGrid.Left, BoardGrid.Down)];

    readonly List<Tile> piecesToProcessForMatches = [];

    /// <summary>
    /// False when either tile is null or holds no piece, so neighbours off the board can be passed
    /// in unchecked.
    /// </summary>
    public static bool CheckIfPiecesInTilesAreSameColor(Tile? tile1, Tile? tile2) =>
        tile1?.GetPieceEntity() is { } first && tile2?.GetPieceEntity() is { } second
        && first.GetPieceType() == PieceType.COMMON && first.GetColor() == second.GetColor();

    /// <summary>Both runs together, unless they are too many, too few, or a run of four with one piece beside it.</summary>
    public static OrderedSet<Tile> GetBombMatch(Tile tile, OrderedSet<Tile> rowMatch, OrderedSet<Tile> colMatch) =>
        !tile.IfTileContainPiece() || rowMatch.Count + colMatch.Count - 1 is > LargestBomb or < MIN_MATCH_COUNT
        || (rowMatch.Count, colMatch.Count) is (2, RocketRun) or (RocketRun, 2)
            ? []
            : [.. rowMatch, .. colMatch];

    /// <summary>Every stretch of the match that holds the tile and is long enough.</summary>
    public static List<List<Tile>> GetMatchPermutationsWithTile(Tile tile, List<Tile> match, int minSize)
    {
        // The match must be in board order. With four tiles, the tile at index 1 and minSize 3,
        // the ranges are 0..3, 0..4 and 1..4. A tile that is not in the match has position -1 and
        // gives no stretches.
        var position = match.IndexOf(tile);
        var stretches = new List<List<Tile>>();
        for (var start = 0; start <= position; start++)
        {
            for (var end = Math.Max(position + 1, start + minSize); end <= match.Count; end++)
                stretches.Add(match[start..end]);
        }

        return stretches;
    }

    public OrderedSet<Tile> GetRowMatch(Tile tile) => [tile, .. RunFrom(tile, BoardGrid.Left), .. RunFrom(tile, BoardGrid.Right)];

    public OrderedSet<Tile> GetColumnMatch(Tile tile) => [tile, .. RunFrom(tile, BoardGrid.Up), .. RunFrom(tile, BoardGrid.Down)];

    /// <summary>The tile's first square with each piece of its colour that touches it, and last the square alone.</summary>
    public List<List<Tile>> GetAllClusterPermutationsWithTile(Tile tile)
    {
        if (FindSquare(tile) is not { } square)
            return [];

        // Except also drops duplicates, so a piece that touches two members of the square is
        // offered once.
        var ring = square.SelectMany(member => GetTilesInSameRowAsTile(member, 1).Concat(GetTilesInSameColumnAsTile(member, 1)))
            .Except(square);
        return [.. ring.Where(extra => CheckIfPiecesInTilesAreSameColor(extra, tile))
            .Select(extra => square.Append(extra).ToList()), square];
    }

    /// <summary>
    /// The bare square comes last, so the first entry has a fifth piece whenever a matching one
    /// touches the square.
    /// </summary>
    public OrderedSet<Tile> GetClusterList(Tile tile) => [.. GetAllClusterPermutationsWithTile(tile).FirstOrDefault() ?? []];

    public List<MatchPermutationInfo> FindAllMatches(Tile tile)
    {
        if (tile.GetPieceEntity() is null)
            return [];

        // GetRowMatch puts the tile first and then works outwards, so its result is sorted before
        // it is cut into stretches.
        var rows = GetMatchPermutationsWithTile(tile, [.. GetRowMatch(tile).OrderBy(member => member.Col)], MIN_MATCH_COUNT);
        var columns = GetMatchPermutationsWithTile(tile, [.. GetColumnMatch(tile).OrderBy(member => member.Row)], MIN_MATCH_COUNT);
        // Both runs have at least three tiles, so sizes start at 5. A plus, with the tile in the
        // middle of two runs of three, is left out, while L and T shapes stay.
        var bombs =
            from row in rows
            from column in columns
            let size = row.Count + column.Count - 1
            let ifPlus = size == SmallestBomb && row[1] == tile && column[1] == tile
            where size <= LargestBomb && !ifPlus
            select row.Union(column).ToList();

        // A run of six gives NONE as a whole, but its stretches of five are listed as well and
        // give RAINBOW.
        MatchPermutationInfo Run(List<Tile> run, PowerUps rocket) =>
            new(tile, run, run.Count switch { RocketRun => rocket, RainbowRun => PowerUps.RAINBOW, _ => PowerUps.NONE });

        return
        [
            .. rows.Select(row => Run(row, PowerUps.VERTICAL)),
            .. columns.Select(column => Run(column, PowerUps.HORIZONTAL)),
            .. bombs.Select(bomb => new MatchPermutationInfo(tile, bomb, PowerUps.BOMB)),
            .. GetAllClusterPermutationsWithTile(tile).Select(cluster => new MatchPermutationInfo(tile, cluster, PowerUps.PLANE)),
        ];
    }

    public Tile GetTileToProcessFromMatchInfo(MatchPermutationInfo matchPermutationInfo)
    {
        var (tileChecked, matched, powerUp) = matchPermutationInfo;
        // Matches from CheckWholeBoardForMatches have at least one fallen tile here, the checked
        // one, so the random picks have something to choose from.
        var fallen = tilesUpdatedForCurrentFall.Where(matched.Contains);
        // A plane goes to the end of a fall chain within the match. A straight power-up goes to
        // the last tile of a column, which is the lowest, or to a random fallen tile of a row. The
        // rest stay at the checked tile.
        return powerUp switch
        {
            PowerUps.PLANE =>
                fallen.Select(tile => FallChain(tile).TakeWhile(matched.Contains).LastOrDefault(tile)).Distinct().NextRandom(),
            PowerUps.HORIZONTAL or PowerUps.VERTICAL or PowerUps.RAINBOW =>
                matched[0].Col == matched[1].Col ? matched[^1] : fallen.NextRandom(),
            _ => tileChecked,
        };
    }

    /// <summary>After a fall: resolves what it has brought about, or ends the turn.</summary>
    public void CheckWholeBoardForMatches()
    {
        // Tiles of the matches taken so far; a weaker match that shares one of them is dropped.
        var claimed = new HashSet<Tile>();
        foreach (var match in tilesUpdatedForCurrentFall.SelectMany(FindAllMatches).OrderByDescending(match => match.ResultingPowerup))
        {
            var tile = GetTileToProcessFromMatchInfo(match);
            if (claimed.Contains(tile) || claimed.Overlaps(match.TilesMatched))
                continue;

            piecesToProcessForMatches.Add(tile);
            claimed.UnionWith(match.TilesMatched);
        }

        CheckPowerUpActionAtEndOfFall();
        if (piecesToProcessForMatches.Count > 0 || piecesToRemove.Count > 0)
        {
            ProcessMatches();
            return;
        }

        // Reached only when the board has come to rest, so the spread does not run between the
        // steps of a cascade.
        CheckSpreadViaThriving();
        if (IfCurrentSegmentCleared())
            CheckGameCompletion();
        else
            StartNextTurn();
    }

    void StartNextTurn()
    {
        if (numMovesLeft == 0)
        {
            UpdateGameState(InGameState.LEVEL_FAILED);
            return;
        }

        // The combo goes back to zero only here, so it carries on through the cascades of one
        // turn.
        UpdateSortedPriorityTileList();
        CheckBoardForTips();
        currentCombo = 0;
    }

    /// <summary>Tiles of other segments are passed over, whatever their colour.</summary>
    IEnumerable<Tile> RunFrom(Tile tile, Vector3 direction)
    {
        // The edge of the board or a tile without a piece ends the run, even outside the current
        // segment.
        for (var other = GetNextTileInDirection(tile, direction);
            other?.GetPieceEntity() is not null;
            other = GetNextTileInDirection(other, direction))
        {
            if (!IfTileInPlay(other))
                continue;
            if (!CheckIfPiecesInTilesAreSameColor(tile, other))
                yield break;
            yield return other;
        }
    }

    List<Tile>? FindSquare(Tile tile)
    {
        foreach (var (side, end) in SquareCorners)
        {
            // The tile is put first in the result. Its neighbours off the board are null and fail
            // the colour check, so no partial square is returned.
            Tile?[] others =
                [GetNextTileInDirection(tile, side), GetNextTileInDirection(tile, side + end), GetNextTileInDirection(tile, end)];
            if (others.All(other => CheckIfPiecesInTilesAreSameColor(tile, other)))
                return [tile, .. others.WhereNotNull()];
        }

        return null;
    }
}
