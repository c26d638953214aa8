/*
 * Stores the cells in one flat list and converts between list indices and positions, where x is
 * the column and y the row. Segments are inclusive rectangles on that grid, and the segment
 * queries all go through the same index arithmetic. The initial entity counts are a snapshot:
 * UpdateInitialEntityCount has to run before the two count queries mean anything.
 */
namespace Match3;

/// <summary>A level's grid of cells, row by row, and the segments that divide it.</summary>
public sealed class Board
{
    readonly int maxRows;
    readonly int maxCols;
    readonly List<Segment> segmentRangeList = [];
    readonly List<Tile> levelTiles = [];

    [NotStored] readonly Dictionary<Segment, Dictionary<string, int>> entityCount = [];
    [NotStored] int activeTileCount;

    public Board() { }

    public Board(int maxRows, int maxCols, List<Segment> segments, List<Tile> tiles)
    {
        this.maxRows = maxRows;
        this.maxCols = maxCols;
        segmentRangeList = segments;
        levelTiles = tiles;
        IfShowGravitationalArrows = tiles.Exists(tile => tile.Direction != Tile.Down);
    }

    public int MaxRows => maxRows;
    public int MaxCols => maxCols;
    public List<Segment> Segments => segmentRangeList;
    public List<Tile> LevelTiles => levelTiles;
    public bool IfShowGravitationalArrows { get; }

    /// <summary>
    /// Counted on first use and then kept, so later changes of tile state do not show. 0 stands for
    /// not counted yet.
    /// </summary>
    public int ActiveTileCount =>
        activeTileCount > 0 ? activeTileCount : activeTileCount = levelTiles.Count(tile => tile.State != TileState.Disabled);

    public static bool IsPositionInSegment(Vector2 position, Segment segment) =>
        position.X >= segment.StartCoord.x && position.X <= segment.EndCoord.x
        && position.Y >= segment.StartCoord.y && position.Y <= segment.EndCoord.y;

    /// <summary>
    /// With 9 columns, row 2 and column 3 give 3 + 2 * 9 = 21, and GetPositionOnBoard turns 21 back
    /// into (3, 2).
    /// </summary>
    public Tile GetTileData(int row, int col) => levelTiles[col + row * maxCols];

    public int GetTileIndexFromPosition(Vector2Int position) => position.x + position.y * maxCols;

    public Vector2Int GetPositionOnBoard(int index) => new(index % maxCols, index / maxCols);

    /// <summary>
    /// Null when no segment holds the cell; where segments overlap, the first in the list wins.
    /// </summary>
    public Segment? GetSegmentWithTileIndex(int index) =>
        segmentRangeList.Find(segment => IsPositionInSegment(GetPositionOnBoard(index), segment));

    /// <summary>
    /// Needs x between 0 and maxCols - 1, since the trip through the index would turn any other x
    /// into a cell of another row.
    /// </summary>
    public Segment? GetSegmentByPosition(Vector2Int position) => GetSegmentWithTileIndex(GetTileIndexFromPosition(position));

    /// <summary>Column by column.</summary>
    public List<int> GetSegmentIndices(Segment segment)
    {
        var indices = new List<int>();
        // With 9 columns, a segment from (1, 0) to (2, 1) gives 1, 10, 2, 11.
        for (var x = segment.StartCoord.x; x <= segment.EndCoord.x; x++)
            for (var y = segment.StartCoord.y; y <= segment.EndCoord.y; y++)
                indices.Add(x + y * maxCols);
        return indices;
    }

    public List<Tile> GetSegmentTiles(Segment segment) => GetSegmentIndices(segment).ConvertAll(index => levelTiles[index]);

    public List<int> GetSegmentRowIndices(int index) => GetSegmentWithTileIndex(index) is { } segment
        ? [.. Enumerable.Range(segment.StartCoord.x, segment.Columns).Select(x => x + levelTiles[index].Position.y * maxCols)]
        : [];

    /// <summary>
    /// Index 21 on 9 columns is column 3, so a segment starting at row 0 gives 3, 12, 21 and so on.
    /// </summary>
    public List<int> GetSegmentColIndices(int index) => GetSegmentWithTileIndex(index) is { } segment
        ? [.. Enumerable.Range(segment.StartCoord.y, segment.Rows).Select(y => index % maxCols + y * maxCols)]
        : [];

    /// <summary>Each target once, where it first occurs, with its counts summed over all segments.</summary>
    public List<Objective> GetLevelObjectives()
    {
        var merged = new List<Objective>();
        foreach (var objective in segmentRangeList.SelectMany(segment => segment.SegmentObjectives))
        {
            var index = merged.FindIndex(known => known.ObjectiveTarget.Id == objective.ObjectiveTarget.Id);
            if (index < 0)
            {
                merged.Add(objective);
                continue;
            }
            var first = merged[index];
            // A new objective takes the sum, say 10 + 5 = 15, because the first one still belongs
            // to its segment, whose own count must stay as it is.
            merged[index] = new Objective(first.ObjectiveTarget, first.ObjectiveType, first.SetCountTypes, first.TotalCount + objective.TotalCount);
        }
        return merged;
    }

    /// <summary>
    /// Throws if two segments share a DisplayOrder. The lists are the segments' own, not copies.
    /// </summary>
    public Dictionary<int, List<Objective>> GetLevelObjectivesBySegment() =>
        segmentRangeList.ToDictionary(segment => segment.DisplayOrder, segment => segment.SegmentObjectives);

    public void UpdateInitialEntityCount()
    {
        entityCount.Clear();
        foreach (var segment in segmentRangeList)
            entityCount[segment] = GetSegmentTiles(segment).SelectMany(tile => tile.Entities).CountBy(entity => entity.Id).ToDictionary();
    }

    /// <summary>
    /// 0 for an id the segment did not hold, and for everything before the counts are taken.
    /// </summary>
    public int GetInitialEntityCount(Segment segment, string id) => entityCount.GetValueOrDefault(segment)?.GetValueOrDefault(id) ?? 0;

    /// <summary>
    /// The usable cells less the entities of this id: 20 cells with 6 of them leave 14.
    /// </summary>
    public int GetInitialSpreadCount(Segment segment, string id) =>
        GetSegmentTiles(segment).Count(tile => tile.State is TileState.Enabled or TileState.EnableBlank) - GetInitialEntityCount(segment, id);
}
