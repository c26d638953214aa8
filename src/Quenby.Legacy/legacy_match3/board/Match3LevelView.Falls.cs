namespace Quenby.Match3;

public sealed partial class Match3LevelView
{
    const float VfxReleaseDelay = 0.5f;

    /// <summary>Effects to destroy after a removal pass.</summary>
    public List<SceneObject> listOfVfxToRelease = [];

    List<Vector2Int> piecesToRemove = [];
    int animationCompletedCount;

    /// <summary>Each path runs from where its piece starts to where it lands.</summary>
    List<List<Vector2Int>> piecesToUpdate = [];

    /// <summary>The layer of the element that travels with a path, keyed by that very list.</summary>
    Dictionary<List<Vector2Int>, int> elementsToUpdate = [];

    public event Action? OnFinishFalling;

    public void UpdatePiecesDictionary(Vector2Int startPieceCoord, Vector2Int destPieceCoord)
    {
        if (GetPieceView(startPieceCoord) is not { } view)
        {
            Log.Error($"This piece's view is missing! {startPieceCoord.x},{startPieceCoord.y}");
            return;
        }

        PutInGrid(view, destPieceCoord);
        PutInGrid(null, startPieceCoord);
    }

    /// <summary>Opens a removal pass. The fall starts when each of its cells has been counted.</summary>
    public void StartRemovingPieces(List<Vector2Int> piecesToRemove)
    {
        Log.Info($"Start removing! {piecesToRemove.Count}");
        UpdateCachedPieceViews();
        (this.piecesToRemove, animationCompletedCount, listOfVfxToRelease) = (piecesToRemove, 0, []);
    }

    /// <summary>A cell without a view always counts, so that the pass completes.</summary>
    public void RemovePiece(Vector2Int pieceCoord, bool updateAnimCounter)
    {
        if (!piecesToRemove.Contains(pieceCoord))
            return;

        var view = GetCachedPieceView(pieceCoord);
        if (view is not null)
        {
            DetachHandlers(view);
            pieceViewsToShowForTips.Remove(view);
            view.RemovePiece(null, 0);
            cachedPieceViews[pieceCoord.x, pieceCoord.y] = null;
            if (GetPieceView(pieceCoord) == view)
                PutInGrid(null, pieceCoord);
        }

        if (updateAnimCounter || view is null)
            UpdateAnimationCompletionCounter();
    }

    public void UpdateAnimationCompletionCounter()
    {
        animationCompletedCount++;
        if (!CheckAnimationCompletion())
            return;

        Tween.After(VfxReleaseDelay, CleanUpVfx);
        StartFalling();
    }

    public bool CheckAnimationCompletion() => animationCompletedCount == piecesToRemove.Count;

    public void CleanUpVfx() => listOfVfxToRelease.ForEach(effect => effect.Destroy());

    public void SetPiecesToFall(List<List<Vector2Int>> piecesToUpdate)
    {
        Log.Info("Start falling!");
        ifAllowedToShowTips = false;
        this.piecesToUpdate = piecesToUpdate;
    }

    public void SetElementsToFall(Dictionary<List<Vector2Int>, int> elementsToUpdate) => this.elementsToUpdate = elementsToUpdate;

    /// <summary>The grid already holds every piece where it lands.</summary>
    public void StartFalling()
    {
        Log.Info("Start falling!");
        var falls = Tween.Sequence();
        var spawnCount = new Dictionary<Vector2Int, int>();

        // All are lifted before any is set down: one element's start may be another's landing.
        var elements = piecesToUpdate.ConvertAll(LiftElement);
        foreach (var (path, element) in piecesToUpdate.Zip(elements))
        {
            if (element is not null)
                (elementViews[path[^1].x, path[^1].y] ??= [])[elementsToUpdate[path]] = element;
            if (GetPieceView(path[^1]) is { } view)
                falls.Join(Fall(path, view, element, spawnCount));
        }

        falls.OnComplete(FinishFalling);
    }

    static void PutInGrid(PieceView? view, Vector2Int cell)
    {
        view?.UpdateCoordinates(cell.y, cell.x);
        pieceViews[cell.x, cell.y] = view;
    }

    ElementView? LiftElement(List<Vector2Int> path) =>
        elementsToUpdate.TryGetValue(path, out var layer) && elementViews[path[0].x, path[0].y] is { } views
        && views.Remove(layer, out var view)
            ? view
            : null;

    /// <summary>New pieces that share an entry wait their turns there.</summary>
    Tween Fall(List<Vector2Int> path, PieceView view, ElementView? element, Dictionary<Vector2Int, int> spawnCount)
    {
        var fall = Tween.Sequence();
        var start = path[0];
        foreach (var cell in path)
        {
            var target = BoardGrid.PositionOf(cell).WithZ(BoardItemView.Depth);
            if (spawnPoints.Contains(cell))
            {
                spawnCount[start] = spawnCount.GetValueOrDefault(start) + 1;
                fall.AppendPause(pieceDropTime * spawnCount[start]).AppendCall(() => view.UpdatePieceState(PieceState.LOADED));
            }

            fall.Append(view.MoveToPosition(target, pieceDropTime).Eased(Ease.Linear));
            if (element is not null)
                fall.Join(element.MoveToPosition(target, pieceDropTime).Eased(Ease.Linear));
        }

        view.SetToPosition(BoardGrid.PositionOf(start).WithZ());
        element?.SetToPosition(BoardGrid.PositionOf(start).WithZ());
        return fall.OnComplete(() => view.UpdatePieceState(PieceState.STOP));
    }

    void FinishFalling()
    {
        Match3Troubleshooter.Validator.ValidateFallPaths(pieceViews, piecesToUpdate);
        (piecesToUpdate, elementsToUpdate) = ([], []);

        // Before the event, which may start the next fall and so turn the hints off again.
        ifAllowedToShowTips = true;
        ResetPlayerLastActionTime();
        OnFinishFalling?.Invoke();
    }
}
