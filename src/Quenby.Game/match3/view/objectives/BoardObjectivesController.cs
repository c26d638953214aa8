/*
 * Tracks a level's objectives in ObjectiveCounts and passes their changes to
 * BoardObjectivesUIController. A collected piece is counted in two steps: PreUpdateObjectiveCount
 * changes the count that the rules read, and PostUpdateObjectiveCount lets the shown count follow.
 * Banner events travel from the view through the UI controller to this class and on to its
 * listeners. For the ending, the first cell is reused to count coins.
 */
namespace Match3;

/// <summary>Keeps count of what is left to collect, and shows it in the panel and the opening banner.</summary>
public sealed class BoardObjectivesController : FeatureController, ILevelObjectives
{
    public const string Id = "Match3Objectives";

    public Action? bannerCompleteMovementEvent;

    readonly BoardObjectivesUIController boardObjectivesUIController;
    readonly ObjectiveCounts counts;
    readonly int level, difficulty, startNumMoves;
    int lastCoinsAmount;

    public BoardObjectivesController(
        SceneManager manager, int level, int numMoves, int difficulty, IEnumerable<KeyValuePair<int, List<Objective>>> levelObjectives)
        : base(manager)
    {
        (this.level, startNumMoves, this.difficulty) = (level, numMoves, difficulty);
        counts = new ObjectiveCounts(levelObjectives);
        boardObjectivesUIController = new BoardObjectivesUIController(this);
        var banner = boardObjectivesUIController;
        // Each handler is given with both its attaching and its detaching action, so that
        // subscriptions can undo what it did.
        subscriptions.On(OnBannerDropped, h => banner.BannerDropCompletedEvent += h, h => banner.BannerDropCompletedEvent -= h);
        subscriptions.On(OnBannerGone, h => banner.BannerCompleteMovementEvent += h, h => banner.BannerCompleteMovementEvent -= h);
    }

    public event Action? BannerDropCompletedEvent;

    /// <summary>Raised for every piece that arrives once its objective needs no more.</summary>
    public event Action? ObjectiveCompletedEvent;

    public override string FeatureId => Id;
    public override bool IsReady => boardObjectivesUIController.IsReady;

    public override void DisplayUI()
    {
        boardObjectivesUIController.DisplayView();
        // Cells are filled in the order of counts.All, which is why counts.IndexOf can later serve
        // as the cell index.
        boardObjectivesUIController.InitializeObjectivesValues(
            level, startNumMoves, difficulty, [.. counts.All.Select(objective => (IconOf(objective.Target), objective.Remaining))]);
    }

    public override void CloseUI() => boardObjectivesUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        BannerDropCompletedEvent = bannerCompleteMovementEvent = null;
        boardObjectivesUIController.Dispose();
    }

    public void DisplayObjectivesBanner() => boardObjectivesUIController.DisplayObjectivesBanner();

    /// <summary>
    /// Replaces the earlier callback instead of adding to it; null clears it.
    /// </summary>
    public void RegisterBannerCompleteMovementEvent(Action? callback) => bannerCompleteMovementEvent = callback;

    void OnBannerDropped() => BannerDropCompletedEvent?.Invoke();

    void OnBannerGone() => bannerCompleteMovementEvent?.Invoke();

    /// <summary>Counts a piece for the rules; the panel follows in <see cref="PostUpdateObjectiveCount"/>, when it has arrived.</summary>
    public bool PreUpdateObjectiveCount(string id, bool ifIncrementObjectiveCount) => counts.Count(id, ifIncrementObjectiveCount);

    /// <summary>
    /// Returns false only for an id that is no objective. If the shown count does not lag, the
    /// panel is left alone and the result is still true.
    /// </summary>
    public bool PostUpdateObjectiveCount(string id)
    {
        if (counts.Find(id) is not { } objective) return false;
        if (!objective.CatchUp()) return true;

        // CatchUp has already lowered Shown, so Shown + 1 is the number still on the panel: a step
        // from 3 to 2 passes 3 and 2.
        boardObjectivesUIController.UpdateObjectiveCountAtIndex(counts.IndexOf(id), objective.Shown + 1, objective.Shown);
        // Tests the rules' count, not the shown one. With Remaining at 0 and Shown at 2, both
        // arrivals raise the event.
        if (objective.Remaining == 0) ObjectiveCompletedEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// The &amp;&amp; keeps the panel untouched when the rules refuse the piece.
    /// </summary>
    public bool UpdateObjectiveCount(string id, bool ifIncrementObjectiveCount) =>
        PreUpdateObjectiveCount(id, ifIncrementObjectiveCount) && PostUpdateObjectiveCount(id);

    public void UpdateMovesCount(int movesLeft) => boardObjectivesUIController.UpdateMovesText(movesLeft);

    public bool CheckIfSegmentCleared() => counts.IsSegmentCleared;

    /// <summary>
    /// Turns true later than the segment check. While the last piece is in the air its Remaining is
    /// 0, which already meets the segment's share, but IsComplete is set by CatchUp on arrival.
    /// </summary>
    public bool GetIfStageCleared() => counts.IsStageCleared;

    public bool HasCompletedObjectiveUpdate() => counts.HasCaughtUp;

    /// <summary>
    /// At the last segment it returns false and the segment stays current.
    /// </summary>
    public bool IncrementSegment() => counts.NextSegment();

    public List<string> GetRemainObjectives() =>
        [.. counts.All.Where(objective => objective.Remaining > 0).Select(objective => objective.Target.Id)];

    public IEnumerable<string> GetSegmentObjectivesLeft() => counts.LeftInSegment;

    /// <summary>
    /// Goes by IsComplete, so an objective whose last pieces are still in the air is listed with 0,
    /// while GetRemainObjectives leaves it out.
    /// </summary>
    public OrderedDictionary<string, int> GetIncompleteObjectiveIconIdAndCount()
    {
        var incomplete = new OrderedDictionary<string, int>();
        foreach (var objective in counts.All.Where(objective => !objective.IsComplete))
            incomplete[IconOf(objective.Target)] = objective.Remaining;
        return incomplete;
    }

    /// <summary>
    /// An id that is no objective gives index -1, for which the view finds no cell and the result
    /// is Vector3.Zero.
    /// </summary>
    public Vector3 GetObjectiveImagePosition(string id) => boardObjectivesUIController.GetObjectiveImagePosition(counts.IndexOf(id));

    public Vector3 GetMovesTextPosition() => boardObjectivesUIController.GetMovesTextPosition();

    public void SetSortingOrderLayer(string layer) => boardObjectivesUIController.SetViewSortingLayer(layer);

    /// <summary>Turns the panel into a coin counter.</summary>
    public void UpdateEndGameObjectives(int coins) => boardObjectivesUIController.UpdateEndGameObjectivesView(lastCoinsAmount = coins);

    /// <summary>
    /// Arguments are evaluated from left to right, so the first is the old total and the second the
    /// raised one: 100 and a gain of 5 count from 100 to 105.
    /// </summary>
    public void UpdateCoinsCount(int coins) =>
        boardObjectivesUIController.UpdateObjectiveCountAtIndex(0, lastCoinsAmount, lastCoinsAmount += coins);

    public void AnimateCoinsFlying(Vector3 startPosition, int coins) =>
        boardObjectivesUIController.AnimateCoin(startPosition, () => UpdateCoinsCount(coins));

    /// <summary>An element of several hit points is shown as its last stage; only a plate keeps its own.</summary>
    static string IconOf(BoardEntity target)
    {
        var definition = Match3GameManager.ComponentConfig?.GetComponentConfig(target.Id) ?? target;
        var isStaged = definition is ElementEntity { HPComponent.HP: >= 2 } && target.Id != ElementIds.Plate;
        // Swaps the last character for 1, so an IconId ending in 3 becomes the same name ending in
        // 1. This relies on staged icons ending in a one-character stage number.
        return isStaged ? definition.IconId[..^1] + "1" : definition.IconId;
    }
}
