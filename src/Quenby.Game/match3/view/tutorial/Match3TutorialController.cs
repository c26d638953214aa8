/*
 * Runs a tutorial as a small state machine over a list of steps. The constructor chooses the list,
 * AddView and RegisterActions supply what shows it, and then NextTutorialStep and EndTutorialStep
 * are called in turn. The step that was played stays current between the two calls, because the
 * next index is counted from it. The caller passes the board's tiles in each time, and the steps
 * change their layer and input directly. EndTutorial drops the view and the state, and
 * NextTutorialStep calls it itself when no step is left.
 */
namespace Match3;

/// <summary>Plays a level's tutorial step by step: which tiles are lifted, which take input, and what Lami says.</summary>
public sealed class Match3TutorialController : IBoardTutorial
{
    const int MiddleRow = 4;

    /// <summary>The hand is held by its middle; its fingertip lies this far back from there.</summary>
    static readonly Vector3 HandOffset = new(0.5f, -0.5f, 0);

    readonly Match3TutorialTracker tracker = Match3TutorialTracker.Load();
    readonly Match3LevelTutorial? currentTutorial;
    readonly List<GameTile> interactableTiles = [];
    readonly List<GameTile> currentTutorialTiles = [];
    readonly Action<CheatType> FocusTutorialCheatIcon;
    /// <summary>
    /// These three stay null until RegisterActions is called, and steps played before that go
    /// without them.
    /// </summary>
    Action<string>? SetObjectiveSortingOrderLayer;
    Action? MoveClickCatcherInFrontBoard, MoveClickCatcherBehindBoard;
    Match3TutorialStep? currentTutorialStep;
    Match3TutorialView? view;
    /// <summary>
    /// The first is true from NextTutorialStep to EndTutorialStep; the second is set at the same
    /// moment but cleared by TransitionUnlock, so the two may end at different times.
    /// </summary>
    bool currentStepStarted, isTransition;

    /// <summary>A scripted tutorial wins; otherwise the first element never seen before is introduced.</summary>
    public Match3TutorialController(int level, IEnumerable<KeyValuePair<string, int>> entityInitialCount,
        Action<CheatType> FocusTutorialCheatIcon)
    {
        this.FocusTutorialCheatIcon = FocusTutorialCheatIcon;
        // Introduction reads the tracker, which is ready because field initializers run before
        // this body.
        currentTutorial = Match3Tutorials.Load().GetTutorial(level) ?? Introduction(level, entityInitialCount.Select(entry => entry.Key));
    }

    public int InteractiveTileCount => interactableTiles.Count;

    /// <summary>The step being played, or last played while the board settles.</summary>
    public Match3TutorialStep? CurrentStep => currentTutorialStep;

    /// <summary>
    /// The addition binds tighter than ??, so without a step the sum is null and the index 0, while
    /// after step 2 it is 3. This relies on each step's number being its position in the list.
    /// </summary>
    int NextIndex => currentTutorialStep?.step + 1 ?? 0;

    /// <summary>The element's introduction text, or nothing when it has none.</summary>
    public static string IsValidTutorialElement(string? elementId) => Match3TutorialConfig.IntroductionOf(elementId).TextId;

    public void AddView(Match3TutorialView tutorialView)
    {
        view = tutorialView;
        view.RegisterTransitionUnlockCallback(TransitionUnlock);
        // Only an opening ANIMATION step is prepared here, which covers the single-step list that
        // Introduction builds.
        if (currentTutorial?.steps is [{ stepType: Match3TutorialStepType.ANIMATION } first, ..])
            view.InitElementTutorial(first.ElementId, first.textId);
    }

    public void RegisterActions(Action<string> SetSortingOrderLayer, Action MoveInFrontOfBoard, Action MoveBehindBoard) =>
        (SetObjectiveSortingOrderLayer, MoveClickCatcherInFrontBoard, MoveClickCatcherBehindBoard) =
            (SetSortingOrderLayer, MoveInFrontOfBoard, MoveBehindBoard);

    public bool HasTutorial() => currentTutorial is not null;

    /// <summary>
    /// Without a tutorial the count is null, and comparing with null gives false.
    /// </summary>
    public bool HasNextStep() => NextIndex < currentTutorial?.steps.Count;

    public Match3TutorialStepType? GetCurrentStepType() => currentTutorialStep?.stepType;

    /// <summary>
    /// An empty list gives true.
    /// </summary>
    public bool IsInteractableTiles(List<GameTile> tiles) => tiles.TrueForAll(interactableTiles.Contains);

    /// <summary>Gathers the tiles that any step lifts, for <see cref="GetTutorialTiles"/>.</summary>
    public void InitAllTutorialTiles(List<GameTile> gameTiles)
    {
        // A cell named by several steps puts its tile in the list once for each, and cells without
        // a tile are dropped silently.
        var cells = currentTutorial?.steps.SelectMany(step => step.tutorialTiles) ?? [];
        currentTutorialTiles.Clear();
        currentTutorialTiles.AddRange(cells.Select(cell => BoardController.GetGameTileByPosition(cell, gameTiles)).OfType<GameTile>());
    }

    public IReadOnlyList<GameTile> GetTutorialTiles() => currentTutorialTiles;

    public void TransitionUnlock() => isTransition = false;

    /// <summary>True while the dimmer of the current step is still fading in.</summary>
    public bool IsTransitionLocked() => isTransition;

    /// <summary>False when the tutorial has ended.</summary>
    public bool NextTutorialStep(List<GameTile> gameTiles)
    {
        // A repeated call during a step changes nothing, so the step must be ended before the next
        // can begin.
        if (currentTutorialStep is not null && currentStepStarted) return true;

        // Input is taken from the whole board first, so that LiftTiles need only give it back to
        // the tiles of its step.
        gameTiles.ForEach(tile => tile.DisableInput());
        if (!HasNextStep() || !view.IsAlive())
        {
            EndTutorial(gameTiles);
            return false;
        }
        currentTutorialStep = currentTutorial!.steps[NextIndex];
        // Set before Activate, so that an unlock arriving while the step is being shown is not
        // overwritten.
        currentStepStarted = isTransition = true;
        Activate(currentTutorialStep, view, gameTiles);
        return true;
    }

    /// <summary>The step stays current. Without one, nothing happens.</summary>
    public void EndTutorialStep(List<GameTile> gameTiles)
    {
        // Cleared even when the view is gone; otherwise NextTutorialStep would go on reporting a
        // running step and never reach EndTutorial.
        currentStepStarted = false;
        if (currentTutorialStep is null || !view.IsAlive()) return;

        view.DeactivateHand();
        view.HideSpeechBubble();
        view.HideElementTutorial();
        SetObjectiveSortingOrderLayer?.Invoke(ComponentConfig.SORTING_LAYER_BOARD);
        // Only INTERACTIVE steps lift tiles and enable them, so only they have tiles to put back.
        // After the others the blocker stays up.
        if (currentTutorialStep.stepType != Match3TutorialStepType.INTERACTIVE) return;

        view.HideBlocker();
        foreach (var tile in gameTiles)
        {
            tile.ReturnToBoardLayer();
            tile.DisableInput();
        }
    }

    /// <summary>Harmless without a tutorial, and when repeated.</summary>
    public void EndTutorial(List<GameTile> gameTiles)
    {
        view.IfAlive()?.CleanUp();
        view = null;
        if (currentTutorial is null) return;

        foreach (var tile in gameTiles)
        {
            tile.ReturnToBoardLayer();
            tile.EnableInput();
        }
        // Must run before the step is cleared below, since the element's id is read from it. Once
        // recorded, the element is passed over by Introduction in later levels.
        if (currentTutorialStep is { stepType: Match3TutorialStepType.ANIMATION } introduction)
            tracker.AddClearedTutorial(introduction.ElementId);
        interactableTiles.Clear();
        currentTutorialTiles.Clear();
        currentTutorialStep = null;
        SetObjectiveSortingOrderLayer?.Invoke(ComponentConfig.SORTING_LAYER_BOARD);
    }

    /// <summary>
    /// Takes the first id, in the order given, that is not cleared and has a text. Its one step is
    /// number 0, so afterwards the next index is 1 and HasNextStep is false.
    /// </summary>
    Match3LevelTutorial? Introduction(int level, IEnumerable<string> entityIds) =>
        entityIds.FirstOrDefault(id => !tracker.IsCleared(id) && IsValidTutorialElement(id) != "") is { } element
            ? new() { level = level, steps = [new(0, Match3TutorialStepType.ANIMATION, IsValidTutorialElement(element), element)] }
            : null;

    void Activate(Match3TutorialStep step, Match3TutorialView view, List<GameTile> gameTiles)
    {
        view.ShowBlocker();
        switch (step.stepType)
        {
            case Match3TutorialStepType.INTERACTIVE:
                MoveClickCatcherBehindBoard?.Invoke();
                ShowHand(step, view, gameTiles);
                Say(step, new Vector2(1 / 2f, IsMostlyAboveMiddle(step) ? 1 / 4f : 3 / 4f), gameTiles);
                LiftTiles(step, gameTiles);
                break;
            case Match3TutorialStepType.OBJECTIVE:
                MoveClickCatcherInFrontBoard?.Invoke();
                Say(step, new Vector2(1 / 3f, 2 / 7f), gameTiles, waitsForClick: true);
                SetObjectiveSortingOrderLayer?.Invoke(ComponentConfig.SORTING_LAYER_TUTORIAL);
                break;
            case Match3TutorialStepType.CHEAT:
                // The click catcher is not moved here and stays where an earlier step left it.
                FocusTutorialCheatIcon(step.cheatType);
                Say(step, new Vector2(3 / 4f, 1 / 2f), gameTiles);
                break;
            case Match3TutorialStepType.ANIMATION:
                MoveClickCatcherInFrontBoard?.Invoke();
                view.ShowElementTutorial();
                break;
        }
    }

    /// <summary>
    /// Rows count downwards, so tiles in rows 1 to 3 give -1 &lt; 3, which is true, and the bubble
    /// is asked for at a quarter of the screen's height. Rows 3 to 5 give 1 &lt; 1, a tie, which
    /// sends it to three quarters. The step needs at least one tile, as Max throws on an empty
    /// list.
    /// </summary>
    static bool IsMostlyAboveMiddle(Match3TutorialStep step) =>
        step.tutorialTiles.Max(cell => cell.y) - MiddleRow < MiddleRow - step.tutorialTiles.Min(cell => cell.y);

    /// <summary>The bubble keeps clear of the whole board, not only of the cells that the step lifts.</summary>
    void Say(Match3TutorialStep step, Vector2 shareOfScreen, List<GameTile> gameTiles, bool waitsForClick = false)
    {
        if (string.IsNullOrEmpty(step.textId)) return;
        var text = LocalizationManager.GetLocalizedString(LocalizationTableIds.MATCH3_TUTORIAL, step.textId);
        var cells = gameTiles.Select(tile => tile.TileView).OfType<TileView>().Select(CellOnScreen).ToList();
        view?.ShowSpeechBubble(text, shareOfScreen * Screen.Size, cells, waitsForClick);
    }

    /// <summary>A tile is a unit square round its position.</summary>
    static Rect CellOnScreen(TileView tile)
    {
        var (cell, half) = (tile.Object, new Vector3(0.5f, 0.5f, 0));
        // A tile at (2, 3) spans (1.5, 2.5) to (2.5, 3.5) in the world; converting both corners
        // gives its size on the screen as well as its place.
        return Rect.Between(cell.WorldToScreen(cell.Position - half), cell.WorldToScreen(cell.Position + half));
    }

    static void ShowHand(Match3TutorialStep step, Match3TutorialView view, List<GameTile> gameTiles)
    {
        var points = step.tutorialHandTiles
            .Select(cell => TileAt(Vector2Int.Round(cell.XY()), gameTiles)?.TileView).OfType<TileView>()
            .Select(tile => tile.Object.Position + HandOffset).ToList();
        // One point shows a press and two a swap from the first to the second; any other number
        // shows no hand. Missing tiles are dropped beforehand, so a swap that lacks one becomes a
        // press.
        if (points is [var at]) view.ActivateHandPoint(at);
        else if (points is [var from, var to]) view.ActivateHandSwap(from, to);
    }

    void LiftTiles(Match3TutorialStep step, List<GameTile> gameTiles)
    {
        // Emptied only here and in EndTutorial, so the tiles of the last INTERACTIVE step still
        // count as interactable during later steps of other types.
        interactableTiles.Clear();
        foreach (var cell in step.tutorialTiles)
        {
            if (TileAt(cell, gameTiles) is not { } tile) continue;
            tile.SurfaceToSortingLayer(ComponentConfig.SORTING_LAYER_TUTORIAL);
            // A lifted tile outside this list is shown but takes no input. A cell that is only in
            // this list, and not among the lifted ones, is never reached.
            if (!step.tutorialInteractableTiles.Contains(cell)) continue;
            interactableTiles.Add(tile);
            tile.EnableInput();
        }
    }

    static GameTile? TileAt(Vector2Int cell, List<GameTile> gameTiles)
    {
        var tile = BoardController.GetGameTileByPosition(cell, gameTiles);
        if (tile is null) Log.Error("Tutorial Tile is missing");
        return tile;
    }
}
