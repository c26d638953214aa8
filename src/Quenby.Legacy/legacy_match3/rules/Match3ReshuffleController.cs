/*
 * Works out which piece each swappable cell is to show after a reshuffle, as an ordered map from
 * cell to piece. GetPossibleReshuffleLayout first asks ReadyMadeMove for four seeded cells, then
 * fills the others at random, taking a piece of another colour where the first pick would be
 * crowded by its own. The static helpers work only on the lists they are given. ShowReshuffleView
 * stands apart from the dealing: it counts reshuffles against MaxReshuffles, and the count starts
 * over only when ResetReshuffleCount is called.
 */
namespace Quenby.Match3;

/// <summary>Deals the movable pieces anew when there is no move, and gives up when that fails twice running.</summary>
public sealed class Match3ReshuffleController(FeatureController controller) : BaseUIController(controller)
{
    const int MaxReshuffles = 2;
    /// <summary>
    /// Both shapes have this many cells: a line of four, or a line of three plus one side cell.
    /// ReadyMadeMove pairs them with exactly four pieces, so a change here must be matched there.
    /// </summary>
    const int LayoutSize = 4;

    /// <summary>
    /// The corners last given to GetPossibleReshuffleLayout, kept for IfCoordInView.
    /// </summary>
    Vector2Int startCoord, endCoord;
    int reshuffleContinuousCount;

    public event Action? OnInstantEndGameEvent;

    /// <summary>
    /// The sort is stable, so colours with equal counts stay in the order in which they first
    /// appear in the list.
    /// </summary>
    public static List<IGrouping<PieceColor, PieceEntity>> GetColorOrderSortedByColorQuantity(List<PieceEntity> piecesForReshuffling) =>
        [.. piecesForReshuffling.GroupBy(piece => piece.GetColor()).OrderByDescending(group => group.Count())];

    public static List<PieceEntity> GetPiecesOfHighestQuantityByColor(List<PieceEntity> piecesForReshuffling) =>
        GetColorOrderSortedByColorQuantity(piecesForReshuffling) is [var first, ..]
            ? GetAllTilesOfSpecificColor(first.Key, piecesForReshuffling)
            : [];

    public static List<PieceEntity> GetAllTilesOfSpecificColor(PieceColor color, List<PieceEntity> piecesForReshuffling) =>
        piecesForReshuffling.FindAll(piece => piece.GetColor() == color);

    public static PieceEntity? GetPieceOfSpecificColor(PieceColor pieceColor, List<PieceEntity> piecesForReshuffling) =>
        piecesForReshuffling.Find(piece => piece.GetColor() == pieceColor);

    public static PieceColor GetNewColorOnCurrentPiece(
        PieceEntity chosenPiece, Vector2Int currentCoord, OrderedDictionary<Vector2Int, PieceEntity> reshuffledCoords,
        List<IGrouping<PieceColor, PieceEntity>> colorListInOrder)
    {
        // Only cells already dealt are in reshuffledCoords, so the outcome depends on the order in
        // which cells are filled. The crowded colour is replaced, not the cell.
        var color = chosenPiece.GetColor();
        var ifCrowded = GetColorQuantityAroundCurrentCoord(currentCoord, color, reshuffledCoords) >= Match3LevelController.Crowd;
        return ifCrowded ? GetNewColor(color, chosenPiece, colorListInOrder) : color;
    }

    /// <summary>
    /// A cell with no piece dealt yet counts as no match. Pieces of colour NONE return 0 at once,
    /// so they do not crowd one another.
    /// </summary>
    public static int GetColorQuantityAroundCurrentCoord(
        Vector2Int currentCoord, PieceColor color, OrderedDictionary<Vector2Int, PieceEntity> reshuffledCoords) =>
        color == PieceColor.NONE ? 0 : BoardGrid.CellsInLineWith(currentCoord)
            .Count(cell => reshuffledCoords.GetValueOrDefault(cell)?.GetColor() == color);

    /// <summary>
    /// The groups come most numerous first, so this finds the commonest colour other than the
    /// piece's own. With only one colour left there is no such group, and colorChosen comes back
    /// unchanged.
    /// </summary>
    public static PieceColor GetNewColor(
        PieceColor colorChosen, PieceEntity chosenPiece, List<IGrouping<PieceColor, PieceEntity>> colorListInOrder) =>
        colorListInOrder.Find(group => group.Key != chosenPiece.GetColor())?.Key ?? colorChosen;

    /// <summary>The line of four that starts at the cell, if it can all be dealt to.</summary>
    public static IEnumerable<List<Vector2Int>> Get4TilesLayoutHelper(
        Vector2Int tileCoord, List<Vector2Int> coordsThatCanBeReshuffledOn, bool ifCheckDownwards)
    {
        // From (2, 3) across, the line is (2, 3), (3, 3), (4, 3), (5, 3). One cell missing from
        // the list rejects the whole line.
        var line = LineFrom(tileCoord, ifCheckDownwards, LayoutSize);
        return line.TrueForAll(coordsThatCanBeReshuffledOn.Contains) ? [line] : [];
    }

    /// <summary>The line of three that starts at the cell, with each cell beside it in turn.</summary>
    public static List<List<Vector2Int>> GetTShapeLayoutHelper(
        Vector2Int tileCoord, List<Vector2Int> coordsThatCanBeReshuffledOn, bool ifCheckDownwards)
    {
        var line = LineFrom(tileCoord, ifCheckDownwards, LayoutSize - 1);
        var layoutList = new List<List<Vector2Int>>();
        if (!line.TrueForAll(coordsThatCanBeReshuffledOn.Contains))
            return layoutList;

        // The step at right angles to the line. Three cells with two sides each give at most six
        // layouts per line.
        var aside = StepAlong(!ifCheckDownwards);
        foreach (var cell in line)
        {
            TShapeCheckCoordHelper(cell - aside, coordsThatCanBeReshuffledOn, line, layoutList);
            TShapeCheckCoordHelper(cell + aside, coordsThatCanBeReshuffledOn, line, layoutList);
        }

        return layoutList;
    }

    /// <summary>Lists the line with this side cell, unless that holds no piece that may be moved.</summary>
    public static void TShapeCheckCoordHelper(
        Vector2Int sideCoord, List<Vector2Int> coordsThatCanBeReshuffledOn, List<Vector2Int> currentLayout,
        List<List<Vector2Int>> layoutList)
    {
        if (coordsThatCanBeReshuffledOn.Contains(sideCoord))
            layoutList.Add([.. currentLayout, sideCoord]);
    }

    public override void Dispose()
    {
        base.Dispose();
        OnInstantEndGameEvent = null;
    }

    /// <summary>There is nothing to show, so the reshuffle ends at once.</summary>
    public void ShowReshuffleView(Action onEndReshuffle)
    {
        // The first two calls raise the count to 1 and 2 and run onEndReshuffle. A third without a
        // reset raises the event instead, and onEndReshuffle is not called.
        if (reshuffleContinuousCount >= MaxReshuffles)
        {
            OnInstantEndGameEvent?.Invoke();
            return;
        }

        reshuffleContinuousCount++;
        onEndReshuffle();
    }

    public void ResetReshuffleCount() => reshuffleContinuousCount = 0;

    public bool IfCoordInView(int col, int row) => BoardGrid.IsWithin(new Vector2Int(col, row), startCoord, endCoord);

    /// <summary>Which piece each movable cell is to show. The board itself is left as it is.</summary>
    public OrderedDictionary<Vector2Int, PieceEntity> GetPossibleReshuffleLayout(
        Tile[,] levelTiles, Vector2Int startCoord, Vector2Int endCoord)
    {
        (this.startCoord, this.endCoord) = (startCoord, endCoord);
        // The corners must be stored before this filter runs, because IfCoordInView reads the
        // fields and not the parameters.
        var movable = Match3LevelController.ConvertTileArrayToList(levelTiles)
            .FindAll(tile => IfCoordInView(tile.Col, tile.Row) && tile.pieceEntity?.CanBeSwapped() == true);
        // The two lists have equal length, and each cell dealt uses up one piece, so pieces cannot
        // run out before the cells do.
        var (cells, pieces) = (movable.ConvertAll(tile => tile.Cell), movable.ConvertAll(tile => tile.pieceEntity!));

        var layout = ReadyMadeMove(cells, pieces);
        // The seeded pieces leave the pool here, or they could be dealt a second time.
        pieces.RemoveAll(layout.ContainsValue);
        foreach (var cell in cells.Where(cell => !layout.ContainsKey(cell)))
        {
            var chosen = Rng.Pick(pieces);
            // The colours are grouped again for each cell because the pool shrinks; an older
            // grouping could name a colour that has run out.
            var color = GetNewColorOnCurrentPiece(chosen, cell, layout, GetColorOrderSortedByColorQuantity(pieces));
            if (color != chosen.GetColor())
                chosen = GetPieceOfSpecificColor(color, pieces) ?? chosen;
            layout[cell] = chosen;
            pieces.Remove(chosen);
        }

        return layout;
    }

    protected override void GetAssets() { }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    static Vector2Int StepAlong(bool downwards) => downwards ? new Vector2Int(0, 1) : new Vector2Int(1, 0);

    static List<Vector2Int> LineFrom(Vector2Int start, bool downwards, int length) =>
        [.. Enumerable.Range(0, length).Select(index => start + StepAlong(downwards) * index)];

    /// <summary>Four cells that read A, A, B, A with A the most numerous colour; none when the board cannot make that.</summary>
    static OrderedDictionary<Vector2Int, PieceEntity> ReadyMadeMove(List<Vector2Int> cells, List<PieceEntity> pieces)
    {
        var starts = cells.SelectMany(cell => new[] { (Cell: cell, Downwards: false), (Cell: cell, Downwards: true) }).ToList();
        List<List<Vector2Int>> shapes =
        [
            .. starts.SelectMany(start => Get4TilesLayoutHelper(start.Cell, cells, start.Downwards)),
            .. starts.SelectMany(start => GetTShapeLayoutHelper(start.Cell, cells, start.Downwards)),
        ];
        // Three pieces of the commonest colour are needed. If there are fewer, or no shape fits,
        // the empty result leaves all the cells to the random deal.
        if (shapes.Count == 0 || GetPiecesOfHighestQuantityByColor(pieces) is not [var first, var second, var third, ..])
            return [];

        var color = first.GetColor();
        // The odd piece is sought first in the next enum value, with RED following PINK, and then
        // in any other colour. A pool of a single colour yields null, hence no seed.
        var odd = GetPieceOfSpecificColor(color == PieceColor.PINK ? PieceColor.RED : color + 1, pieces)
            ?? pieces.Find(piece => piece.GetColor() != color);
        // The order matters: in a line of four, the third cell gets the odd piece, so swapping it
        // with the fourth brings three of a colour together.
        return odd is null ? [] : new(Rng.Pick(shapes).Zip([first, second, odd, third], KeyValuePair.Create));
    }
}
