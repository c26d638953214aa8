/*
 * Compares the grid of views with the cells that the rules say were filled or emptied. Each
 * validation first records its cells as text, which replaces the text before it, and then sends
 * that text along if a fault turns up. The views must have finished moving before the fall paths
 * are checked, since a piece still on its way counts as wrongly placed.
 */
using System.Globalization;

namespace Quenby.Match3;

/// <summary>Checks that the views ended up where the rules sent them, and reports when they did not.</summary>
public sealed class Match3PieceFallPathValidator
{
    const string RemoveStringTemplate = "Coordinates of Pieces Removed:\n{0}\n";
    const string FallPathsStringTemplate = "Pieces Fall Paths:\n{0}\n";

    /// <summary>
    /// What the next report carries: the latest recorded paths or removals, not a running log.
    /// </summary>
    string contentString = "";

    /// <summary>
    /// Cells (1,3) and (1,2) become "[1,3], [1,2]" and a line break, so joined lists take a line
    /// each.
    /// </summary>
    public static string FormatToString(IEnumerable<Vector2Int> cells) =>
        string.Join(", ", cells.Select(cell => $"[{cell.x},{cell.y}]")) + "\n";

    public static string FormatToString(List<List<Vector2Int>> cellLists) => string.Concat(cellLists.Select(FormatToString));

    public static string FormatToString(List<Tile> tiles) => FormatToString(tiles.Select(tile => tile.Cell));

    public static string FormatToString(List<List<Tile>> tileLists) => string.Concat(tileLists.Select(FormatToString));

    public void ValidateFallPaths(PieceView?[,] pieceViews, List<List<Vector2Int>> fallPaths)
    {
        RecordFallPaths(fallPaths);
        // Only the last cell of a path is checked, so no path may be empty. The search is lazy and
        // stops at the first fault, which gives one report per call at most.
        if (fallPaths.Select(path => FaultAt(path[^1])).WhereNotNull().FirstOrDefault() is { } fault)
            CreateAndSendReport(fault);

        // The view must be known to exist before its position can be read, so a missing or
        // destroyed one is reported first.
        string? FaultAt(Vector2Int cell) =>
            pieceViews[cell.x, cell.y] is not { IsDestroyed: false } view ? "Incorrect fall path - missing piece"
            : view.Object.LocalPosition.XY() != BoardGrid.PositionOf(cell) ? "Incorrect fall path - wrong position"
            : null;
    }

    public void ValidatePiecesRemoval(PieceView?[,] pieceViews, List<Vector2Int> removedPieces)
    {
        RecordPiecesRemoved(removedPieces);
        // A view that is destroyed but still in the grid counts as removed.
        if (removedPieces.Exists(cell => pieceViews[cell.x, cell.y] is { IsDestroyed: false }))
            CreateAndSendReport("Piece Not Removed");
    }

    public void RecordFallPaths(List<List<Vector2Int>> fallPaths) =>
        contentString = string.Format(CultureInfo.InvariantCulture, FallPathsStringTemplate, FormatToString(fallPaths));

    public void RecordPiecesRemoved(List<Vector2Int> removedPieces) =>
        contentString = string.Format(CultureInfo.InvariantCulture, RemoveStringTemplate, FormatToString(removedPieces));

    public void CreateAndSendReport(string header) => Match3Troubleshooter.CreateAndSendUserReport(header, contentString);

    public void CreateAndSendTestReport() => Match3Troubleshooter.CreateAndSendUserReport("Test Report", "Testing User Reporting!");

    public void Clear() => contentString = "";

    public void Print() => Log.Info(contentString);

    public void Print(List<Tile> fallPathToTile) => Log.Info(FormatToString(fallPathToTile));

    public void Print(List<List<Tile>> allFallPathsToTile) => Log.Info(FormatToString(allFallPathsToTile));
}
