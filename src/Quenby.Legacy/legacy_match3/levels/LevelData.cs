/*
 * Carries a level's settings and looks up its cells and segment goals. The board owns the size, so
 * maxRows and maxCols pass through to it. DeepCopy gives each taker its own board and objective
 * counts.
 */
using System.Runtime.CompilerServices;

namespace Quenby.Match3;

/// <summary>One level: its board, its objectives and the segments in which it is played.</summary>
public sealed class LevelData
{
    public int levelNum;
    public int difficultyLevel;
    public int hashCode;
    public BoardData boards = new();
    public List<LevelObjective> LevelObjectives = [];
    public List<SegmentInfo> SegmentRangeList = [];
    public int limit = 25;
    public int colorLimit = 5;
    public bool ifShowGravitationalArrows;

    public LevelData() => hashCode = RuntimeHelpers.GetHashCode(this);

    public LevelData(bool isPlaying, int currentLevel) : this() => levelNum = currentLevel;

    public int maxRows { get => boards.MaxRows; set => boards.MaxRows = value; }
    public int maxCols { get => boards.MaxCols; set => boards.MaxCols = value; }

    public BoardData GetBoard() => boards;

    /// <summary>
    /// Cells lie row by row: with 9 columns, row 2 and column 3 give 3 + 2 * 9 = 21. The column
    /// must be below maxCols, or the index falls in another row.
    /// </summary>
    public TileData GetTileData(int row, int col) => boards.levelTiles[col + row * maxCols];

    public SegmentInfo? GetSegmentInfoByIndex(int segmentDisplayOrder) =>
        SegmentRangeList.Find(segment => segment.DisplayOrder == segmentDisplayOrder);

    public List<LevelObjective>? GetSegmentObjective(int segmentDisplayOrder) =>
        GetSegmentInfoByIndex(segmentDisplayOrder)?.SegmentObjectives;

    /// <summary>
    /// Adds up the hit points of a cell's elements, without its piece: cells with 2 + 1 and 2 give
    /// 1 + 3 = 4. The appended 0 gives Max a value when there are no tiles.
    /// </summary>
    public int GetHighestLayerCount() =>
        1 + boards.levelTiles.Select(tile => tile.elements.Sum(element => element.CurrentHP)).Append(0).Max();

    /// <summary>The segments stay shared with the source.</summary>
    public LevelData DeepCopy(int level)
    {
        var copy = (LevelData)MemberwiseClone();
        copy.hashCode = RuntimeHelpers.GetHashCode(copy);
        copy.levelNum = level;
        copy.boards = boards.DeepCopy();
        copy.LevelObjectives = LevelObjectives.ConvertAll(objective => objective.DeepCopy());
        return copy;
    }

    public LevelData DeepCopyForPlay(int level) => DeepCopy(level);
}
