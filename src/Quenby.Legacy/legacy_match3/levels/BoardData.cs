/*
 * Holds a board's size and cells, and copies them so that a tile's own fields can change in the
 * copy without touching the source.
 */
using System.Runtime.CompilerServices;

namespace Quenby.Match3;

/// <summary>A level's cells, row by row. A cell's index is its tile id.</summary>
public sealed class BoardData
{
    const int BlankCells = 108;

    public int hashCode;
    public int MaxRows;
    public int MaxCols;
    public bool noRegenLevel;
    public TileData[] levelTiles = [.. Enumerable.Range(0, BlankCells).Select(_ => new TileData())];
    public int layers;

    public BoardData() => hashCode = RuntimeHelpers.GetHashCode(this);

    public BoardData DeepCopy()
    {
        var copy = (BoardData)MemberwiseClone();
        // The clone still points at the source's array, so the array and its tiles are replaced
        // here.
        copy.levelTiles = Array.ConvertAll(levelTiles, tile => tile.DeepCopy());
        copy.hashCode = RuntimeHelpers.GetHashCode(copy);
        return copy;
    }
}
