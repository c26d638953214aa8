/*
 * Answers which tiles lie next to, around or in line with a tile. The first index of levelTiles is
 * the column and the second the row, and rows grow downwards. Single steps and jumps look at the
 * whole board, while the area queries go through TilesAround and see only visible tiles of the
 * current segment.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    int LastCol => levelTiles.GetLength(0) - 1;

    int LastRow => levelTiles.GetLength(1) - 1;

    /// <summary>The tiles that are set, first index outermost.</summary>
    public static List<Tile> ConvertTileArrayToList(Tile?[,] tiles) => [.. tiles.OfType<Tile>()];

    public static List<Vector2Int> ConvertTileHashSetToVector2Int(IEnumerable<Tile> tiles) => [.. tiles.Select(ConvertTileToVector2Int)];

    public static Vector2Int ConvertTileToVector2Int(Tile tile) => tile.Cell;

    /// <summary>
    /// Without a current segment no tile is in view, so the area queries come back empty.
    /// </summary>
    public bool IfTileInView(int col, int row) =>
        CurrentSegment is { } segment && BoardGrid.IsWithin(new Vector2Int(col, row), segment.StartCoord, segment.EndCoord);

    /// <summary>Null off the board; the tile may be invisible.</summary>
    public Tile? GetNextTileInDirection(Tile tile, Vector3 direction)
    {
        var cell = BoardGrid.Step(tile.Cell, direction.XY());
        return BoardGrid.IsWithin(cell, Vector2Int.Zero, new Vector2Int(LastCol, LastRow)) ? TileAt(cell) : null;
    }

    /// <summary>A step that runs off the board ends at the edge; null when that is where it began.</summary>
    public Tile? GetNeighbourTile(Tile tile, Vector3 direction, int radius)
    {
        // The row sign is turned because up is positive in a direction but lowers the row. A
        // vertical part wins over a horizontal one. From row 1, up with radius 3 gives row -2,
        // which is clamped to row 0.
        var step = direction.Y != 0 ? new Vector2Int(0, -Math.Sign(direction.Y)) : new Vector2Int(Math.Sign(direction.X), 0);
        var reached = TileAt(Clamped(tile.Cell + step * radius));
        return reached == tile ? null : reached;
    }

    public List<Tile> GetAllNeighbourTiles(Tile tile, int radius, bool ifExcludeOuterMostCorners)
    {
        var reach = new Vector2Int(radius, radius);
        var (first, last) = (Clamped(tile.Cell - reach), Clamped(tile.Cell + reach));

        // Corners are those of the clamped box. For a tile at (0, 0) with radius 1 the box is 2 by
        // 2 and consists of corners alone; IfAdjacent keeps (1, 0) and (0, 1), so only (1, 1) is
        // left out.
        bool IfCorner(Tile other) => (other.Col == first.x || other.Col == last.x) && (other.Row == first.y || other.Row == last.y);
        bool IfAdjacent(Tile other) => Math.Abs(other.Col - tile.Col) + Math.Abs(other.Row - tile.Row) == 1;

        return [.. TilesAround(tile, reach)
            .Where(other => other != tile && (!ifExcludeOuterMostCorners || !IfCorner(other) || IfAdjacent(other)))];
    }

    public List<Tile> GetTilesInSameRowAsTile(Tile tile, int radius) =>
        [.. TilesAround(tile, new Vector2Int(radius, 0)).Where(IfBlastMayTouch)];

    public List<Tile> GetTilesInSameColumnAsTile(Tile tile, int radius) =>
        [.. TilesAround(tile, new Vector2Int(0, radius)).Where(IfBlastMayTouch)];

    /// <summary>
    /// A tile with nothing on it passes; otherwise its top element decides.
    /// </summary>
    static bool IfBlastMayTouch(Tile tile) => tile.GetHighestLayerOrderElement()?.IfRemovable() ?? true;

    bool IfTileInPlay(Tile tile) => !tile.IfInvisibleTile && IfTileInView(tile.Col, tile.Row);

    Tile TileAt(Vector2Int cell) => levelTiles[cell.x, cell.y];

    Vector2Int Clamped(Vector2Int cell) => new(Math.Clamp(cell.x, 0, LastCol), Math.Clamp(cell.y, 0, LastRow));

    /// <summary>The tiles in play in a box round the tile, itself included, column by column.</summary>
    IEnumerable<Tile> TilesAround(Tile tile, Vector2Int reach)
    {
        // Clamping keeps the indexing below inside the array when the box reaches over the edge.
        var (first, last) = (Clamped(tile.Cell - reach), Clamped(tile.Cell + reach));
        for (var col = first.x; col <= last.x; col++)
        {
            for (var row = first.y; row <= last.y; row++)
            {
                if (IfTileInPlay(levelTiles[col, row]))
                    yield return levelTiles[col, row];
            }
        }
    }
}
