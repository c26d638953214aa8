/*
 * Prepares and checks level boards. ValidateBoard rebuilds a board on the bounding box of its
 * segments and places each kept tile by its rank in the list, so it needs at least one segment and
 * a full tile list. FindFaults tests the limits itself, then runs private checks on spawn rates,
 * segments, layout and placed entities, which return the text of the first fault they meet, or
 * null. The IsValid methods judge single cells for spawn points, exits and portals through
 * Neighbour. No state is kept between calls.
 */
namespace Match3;

/// <summary>Crops a level's board to its segments, and finds what would make a level unplayable.</summary>
public static class LevelValidator
{
    /// <summary>A copy of the board whose grid is just the bounding box of its segments, starting at (0, 0).</summary>
    public static Board ValidateBoard(Board board)
    {
        var box = BoundingBox(board);
        var offset = box.StartCoord;
        var segments = board.Segments.ConvertAll(segment =>
            new Segment(segment.DisplayOrder, segment.StartCoord - offset, segment.EndCoord - offset, segment.SegmentObjectives));
        // Crop numbers tiles by their place in this filtered sequence, so LevelTiles must run row
        // by row, left to right. With a box from (2, 1) to (4, 3), the kept tile at index 4 gets
        // (4 % 3, 4 / 3) = (1, 1), which was (3, 2) before the offset.
        var kept = board.LevelTiles.Where(tile => Board.IsPositionInSegment(tile.Position, box));
        return new Board(box.Rows, box.Columns, segments, [.. kept.Select(Crop)]);

        Tile Crop(Tile tile, int index)
        {
            var position = new Vector2Int(index % box.Columns, index / box.Columns);
            // A portal's link is a grid position too, so it shifts with the tiles; a tile without
            // a portal passes its link on unshifted.
            var portal = tile.IsPortal ? new TilePortal(tile.TilePortal.IsPortalIn, tile.TilePortal.LinkPosition - offset) : tile.TilePortal;
            // Position and segments are both in cropped coordinates here. The box can span gaps
            // between segments, and a cell in a gap becomes a hole that loses its spawn, portal
            // and exit flags but keeps its entities.
            return segments.Exists(segment => Board.IsPositionInSegment(position, segment))
                ? new Tile(tile.State, position, tile.Direction, tile.IsSpawnPoint, tile.IsPortal, portal, tile.IsExitPoint, tile.Entities)
                : new Tile(TileState.Disabled, position, tile.Direction, false, false, portal, false, tile.Entities);
        }
    }

    /// <summary>Why the level cannot be played, each with the key to blame; none when it can.</summary>
    public static List<(string Key, string Why)> FindFaults(Level level, ComponentConfig catalogue)
    {
        // Despite its name, this holds the general settings with the colour limits, not a Board.
        var board = ConfigManager.GetMatch3GeneralConfigs();
        var faults = new List<(string Key, string Why)>();
        if (level.Limit < 1)
            faults.Add(("limit", $"limit is {level.Limit}, and must be at least 1"));
        if (level.ColorLimit < board.MinColorLimit || level.ColorLimit > board.MaxColorLimit)
            faults.Add(("colorLimit", $"colorLimit is {level.ColorLimit}, and must be from {board.MinColorLimit} to {board.MaxColorLimit}"));
        if (FindSpawnFault(level.SpawnRates, catalogue, board) is { } spawn)
            faults.Add(("spawnRates", spawn));
        for (var i = 0; i < level.Boards.Segments.Count; i++)
        {
            var segment = level.Boards.Segments[i];
            if (FindSegmentFault(level.Boards, segment, i, catalogue) is { } fault)
                faults.Add(($"boards.segmentRangeList[{i}]", fault));
        }
        if (FindLayoutFault(level.Boards) is { } layout)
            faults.Add(("boards", layout));
        // Adds one fault at most: the query is lazy and stops at the first bad entity, and
        // objectives are looked up only when no entity has a fault.
        var placed = level.Boards.LevelTiles.SelectMany(tile => tile.Entities)
            .Select(entity => FindEntityFault(entity, level, catalogue))
            .FirstOrDefault(fault => fault != null)
            ?? level.Boards.GetLevelObjectives()
                .Where(objective => catalogue.GetComponentConfig(objective.ObjectiveTarget.Id) == null)
                .Select(objective => $"the objective {objective.ObjectiveTarget.Id} is not in the catalogue")
                .FirstOrDefault();
        if (placed != null)
            faults.Add(("boards", placed));
        return faults;
    }

    /// <summary>
    /// With gravity (0, 1), a playable cell in the top row of its segment looks at y - 1, which is
    /// Outside, and so qualifies.
    /// </summary>
    public static bool IsValidSpawnPoint(this Board board, int index) => board.Neighbour(index, -1) is Side.Outside or Side.Hole;

    public static bool IsValidExit(this Board board, int index) => board.Neighbour(index, 1) is Side.Outside or Side.Hole;

    public static bool IsValidPortalIn(this Board board, int index) =>
        board.LevelTiles[index] is { IsSpawnPoint: false, IsExitPoint: false } && board.Neighbour(index, 1) == Side.Hole;

    public static bool IsValidPortalOut(this Board board, int index)
    {
        // A disabled tile gets through here whatever its flags, but Neighbour then answers
        // NotPlayable, so the result is false without the warning.
        if (board.LevelTiles[index] is { State: TileState.Disabled } or { IsSpawnPoint: false, IsExitPoint: false })
            return board.Neighbour(index, -1) == Side.Hole;
        Log.Warning("Spawn and Exits cannot take a portal");
        return false;
    }

    /// <summary>
    /// NotPlayable speaks of the cell asked about, the other three of the cell one step away.
    /// </summary>
    enum Side { NotPlayable, Outside, Hole, Cell }

    /// <summary>What lies a step downstream (1) or upstream (-1) of a cell.</summary>
    static Side Neighbour(this Board board, int index, int steps)
    {
        var tile = board.LevelTiles[index];
        if (tile.State == TileState.Disabled || board.GetSegmentWithTileIndex(index) is not { } segment)
            return Side.NotPlayable;
        var position = tile.Position + tile.Direction * steps;
        // Tested before the lookup, so a cell beyond this segment counts as Outside even if
        // another segment holds it.
        if (!Board.IsPositionInSegment(position, segment))
            return Side.Outside;
        return board.GetTileData(position.y, position.x).State == TileState.Disabled ? Side.Hole : Side.Cell;
    }

    /// <summary>
    /// Min and Max throw on an empty list, which is why FindLayoutFault tests for a missing segment
    /// before it calls this.
    /// </summary>
    static Segment BoundingBox(Board board) => new(
        0,
        new Vector2Int(board.Segments.Min(segment => segment.StartCoord.x), board.Segments.Min(segment => segment.StartCoord.y)),
        new Vector2Int(board.Segments.Max(segment => segment.EndCoord.x), board.Segments.Max(segment => segment.EndCoord.y)),
        []);

    // The match search keeps one grid for each colour that spawns, and the board can be played with only so many.
    static string? FindSpawnFault(List<TileSpawnConfig> rates, ComponentConfig catalogue, Match3GeneralConfigs board)
    {
        if (rates.Count == 0)
            return "no piece spawns";
        // Has to precede the colour lookup below, which dereferences the piece of each rate
        // without a null check.
        if (rates.Find(rate => catalogue.GetComponentConfig<PieceEntity>(rate.Id) == null) is { } unknown)
            return $"{unknown.Id} spawns but is no piece";
        if (rates.Find(rate => SpawnTable.Weight(rate) < 1) is { } rare)
            return $"the chance of {rare.Id} is below 0.01";
        var colours = rates.Select(rate => catalogue.GetComponentConfig<PieceEntity>(rate.Id)!.Color).ToList();
        // Once repeats are ruled out, the length of the list is the number of colours, and the
        // range check below relies on that.
        if (colours.Distinct().Count() < colours.Count)
            return "a colour is in the spawn list twice";
        return colours.Count < board.MinColorLimit || colours.Count > board.MaxColorLimit
            ? $"{colours.Count} colours spawn, and from {board.MinColorLimit} to {board.MaxColorLimit} must"
            : null;
    }

    static string? FindSegmentFault(Board board, Segment segment, int index, ComponentConfig catalogue)
    {
        if (segment.Columns < 1 || segment.Rows < 1 || segment.Columns > Segment.MAX_COLUMNS || segment.Rows > Segment.MAX_ROWS)
            return $"segment {index} is {segment.Columns} x {segment.Rows}, and must be from 1 x 1 to {Segment.MAX_COLUMNS} x {Segment.MAX_ROWS}";
        // Any cell that is not a hole takes the pieces that fall into it, whatever it starts with.
        var tiles = board.LevelTiles.Where(tile => tile.State != TileState.Disabled && Board.IsPositionInSegment(tile.Position, segment))
            .ToList();
        if (tiles.Count == 0)
            return $"segment {index} has no cell that can take a piece";
        // A swap makes a match only where three such cells stand side by side and a fourth touches them, to swap a piece in
        // from: a swap within a lone line of three only reorders its own pieces, and even a square of four needs a cell beside
        // it. A power-up placed on the screen is a move of its own.
        var cells = tiles.Select(tile => tile.Position).ToHashSet();
        return cells.Any(cell => StartsAPlayableLine(cells, cell, new Vector2Int(1, 0)) || StartsAPlayableLine(cells, cell, new Vector2Int(0, 1)))
            || tiles.Exists(tile => tile.Entities.Exists(entity => catalogue.GetComponentConfig(entity.Id) is PowerupEntity))
            ? null
            : $"segment {index} has no three cells in a line, across or down, with a fourth beside them, that can take pieces, so no match can ever be made";
    }

    static readonly Vector2Int[] Neighbours = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>
    /// Looks only right or down from start, which is enough because the caller tries the cells in
    /// turn as the first of a line. With (0, 0) to (3, 0) present, (3, 0) touches (2, 0) and is not
    /// in the line, so the result is true; with (0, 0) to (2, 0) alone it is false.
    /// </summary>
    static bool StartsAPlayableLine(HashSet<Vector2Int> cells, Vector2Int start, Vector2Int step)
    {
        Vector2Int[] line = [start, start + step, start + step * 2];
        return Array.TrueForAll(line, cells.Contains)
            && Array.Exists(line, cell => Array.Exists(Neighbours, side => cells.Contains(cell + side) && Array.IndexOf(line, cell + side) < 0));
    }

    static string? FindLayoutFault(Board board)
    {
        if (board.Segments.Count == 0)
            return "it has no segment";
        if (board.Segments.Where((segment, index) => segment.DisplayOrder != index).Any())
            return "its segments are not listed as 0, 1, 2...";
        var box = BoundingBox(board);
        var cells = board.LevelTiles.Count(tile => Board.IsPositionInSegment(tile.Position, box));
        // Holes and gaps between segments need tiles too, since ValidateBoard places tiles by
        // index: a 7 x 3 box takes 21.
        return cells != box.Rows * box.Columns ? "its tiles do not cover its segments" : null;
    }

    /// <summary>
    /// The first arm that fits decides. An element with HP 3 and CurrentHP 0 fails on the smaller
    /// of the two. When no stage count is found, the comparison with null is false and gives no
    /// fault.
    /// </summary>
    static string? FindEntityFault(BoardEntity record, Level level, ComponentConfig catalogue) => catalogue.GetComponentConfig(record.Id) switch
    {
        null => $"{record.Id} is not in the catalogue",
        PieceEntity when !level.SpawnRates.Exists(rate => rate.Id == record.Id) => $"{record.Id} is placed but does not spawn",
        ElementEntity element when BoardSpawnController.GenerateElement(element) is IHpDestructible
            && Math.Min(record.HPComponent.HP, record.HPComponent.CurrentHP) < 1 => $"{record.Id} is placed without hit points",
        ElementEntity when record.HPComponent.CurrentHP > BoardElements.Find(record.Id)?.Stages => $"{record.Id} has more hit points than stages",
        _ => null,
    };
}
