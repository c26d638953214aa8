/*
 * Keeps two sets of goals, one for the whole level and one for the current segment, and decides
 * from them how the level goes on. UpdateLevelObjective counts a collected item in both. Segment
 * goals are handed out in batches, and finishing one sets how many more items may spawn.
 * CheckGameCompletion moves to the next segment, starts another turn, continues the autoplay or
 * declares the level cleared. currentSegmentIndex has to be set before SetSegmentObjectives loads
 * the goals.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    internal List<LevelObjective> levelObjectives = [];
    List<LevelObjective> segmentObjectives = [];

    /// <summary>By objective id: how many of the current batch are still to be collected.</summary>
    readonly Dictionary<string, int> segmentCurrentObjectivesCounter = [];

    /// <summary>By objective id: how many more may be spawned.</summary>
    readonly OrderedDictionary<string, int> conditionalSpawningCounter = [];

    public void SetSegmentObjectives()
    {
        // The counts are lowered during play, so copies are used and levelData keeps its own. A
        // segment without goals gets an empty list, which counts as cleared.
        segmentObjectives = levelData.GetSegmentObjective(currentSegmentIndex)?.ConvertAll(objective => objective.DeepCopy()) ?? [];
        segmentCurrentObjectivesCounter.Clear();
        conditionalSpawningCounter.Clear();
        foreach (var objective in segmentObjectives)
        {
            segmentCurrentObjectivesCounter[objective.ObjectiveConfig.Id] = objective.SegmentCurrentObjective.TotalCount;
            // Nothing more may spawn until the first batch has been collected.
            conditionalSpawningCounter[objective.ObjectiveConfig.Id] = 0;
        }
    }

    /// <summary>Counts one of that id. An element's count is shown at once, a piece's when the removal ends.</summary>
    public void UpdateLevelObjective(string highestPriorityElementId, bool ifElementIsPiece, bool ifIncrementByOne)
    {
        var step = ifIncrementByOne ? 1 : -1;
        CountForSegment(highestPriorityElementId, step);
        // An objective at 0 is skipped, so further items do not take it below zero.
        foreach (var objective in levelObjectives.Where(objective => objective.TotalCount != 0
            && IfCountsFor(objective, highestPriorityElementId)))
        {
            objective.TotalCount += step;
            if (!ifElementIsPiece)
                guiController.SetLevelObjectiveCount(GetLevelObjectiveIndex(objective), objective.TotalCount);
        }
    }

    public LevelObjective? GetSpecificLevelObjectiveByType(ObjectiveTypes objectiveType) =>
        levelObjectives.Find(objective => objective.ObjectiveType == objectiveType);

    public LevelObjective? GetSpecificSegmentObjectiveByType(ObjectiveTypes objectiveType) =>
        segmentObjectives.Find(objective => objective.ObjectiveType == objectiveType);

    /// <summary>The last objective that the tile carries decides; one that is met gives null.</summary>
    public void GetLevelObjectiveOnTile(Tile tile, out ObjectiveTypes? levelObjective, out bool ifPieceIsObjective)
    {
        // The goals of the segment take precedence; those of the level are used only when the
        // segment has none.
        var carried = (segmentObjectives.Count > 0 ? segmentObjectives : levelObjectives)
            .FindLast(objective => tile.pieceEntity?.Id == objective.ObjectiveConfig.Id
                || tile.IfTileContainElement(objective.ObjectiveConfig.Id));
        levelObjective = carried is { TotalCount: not 0 } ? carried.ObjectiveType : null;
        // This can be true although levelObjective is null, namely when the piece belongs to an
        // objective that is already met.
        ifPieceIsObjective = carried is not null && !tile.IfTileContainElement(carried.ObjectiveConfig.Id);
    }

    public bool IfElementIsLevelObjective(string elementId, out LevelObjective? objective)
    {
        objective = levelObjectives.Find(candidate => candidate.ObjectiveConfig.Id == elementId);
        if (objective is not null)
            return true;

        // An exact id has been ruled out by now. The out value may be set even when the result is
        // false, so callers have to go by the result.
        objective = GetSpecificLevelObjectiveByType(ObjectiveTypes.ActivateAllPowerUps);
        return objective is not null && IfCountsFor(objective, elementId);
    }

    /// <summary>
    /// Gives -1 when no objective has the same id.
    /// </summary>
    public int GetLevelObjectiveIndex(LevelObjective objective) =>
        levelObjectives.FindIndex(other => other.ObjectiveConfig.Id == objective.ObjectiveConfig.Id);

    public bool IfCurrentSegmentCleared() => segmentObjectives.TrueForAll(objective => objective.TotalCount <= 0);

    public bool IfLevelObjectivesCleared() => levelObjectives.TrueForAll(objective => objective.TotalCount <= 0);

    public bool IfPowerUpsExistOnBoard() => TilesInPlay.Any(tile => tile.Holds(PieceType.POWERUPS));

    public void CheckGameCompletion()
    {
        // A further segment comes before the level's own goals. With three segments, indexes 0 and
        // 1 move on, and index 2 falls through to the checks below.
        if (IfCurrentSegmentCleared() && currentSegmentIndex + 1 < levelData.SegmentRangeList.Count)
            MoveToNextSegment();
        else if (!IfLevelObjectivesCleared())
            StartNextTurn();
        else if (ifAutoPlaying)
            Autoplay();
        else
            UpdateGameState(InGameState.LEVEL_CLEARED);
    }

    void MoveToNextSegment()
    {
        // The index goes first because the goals are looked up by it. Input stays closed during
        // the pan, and SetupPreGame takes over when the pan ends.
        currentSegmentIndex++;
        SetUserInput(false);
        SetSegmentObjectives();
        UpdateEffectsViewRange();
        levelViewController.SetCameraView(currentSegmentIndex, ifPanCamera: true);
    }

    bool IfCountsFor(LevelObjective objective, string id) =>
        objective.ObjectiveType == ObjectiveTypes.ActivateAllPowerUps
            ? GetPowerUpById(id) != PowerUps.NONE
            : objective.ObjectiveConfig.Id == id;

    void CountForSegment(string id, int step)
    {
        // When the segment asks for power-ups of whatever kind, only that goal is counted and its
        // other goals are left alone.
        if (GetSpecificSegmentObjectiveByType(ObjectiveTypes.ActivateAllPowerUps) is { } anyPowerUp)
        {
            if (IfCountsFor(anyPowerUp, id))
                anyPowerUp.TotalCount = Math.Max(0, anyPowerUp.TotalCount + step);
            return;
        }

        foreach (var objective in segmentObjectives.Where(objective => IfCountsFor(objective, id)))
        {
            objective.TotalCount = Math.Max(0, objective.TotalCount + step);
            CountOffBatch(objective);
        }
    }

    /// <summary>The last of a batch lets the next one spawn.</summary>
    void CountOffBatch(LevelObjective objective)
    {
        var id = objective.ObjectiveConfig.Id;
        // An objective whose batch is used up, or that never had one, has nothing to count off.
        if (segmentCurrentObjectivesCounter.GetValueOrDefault(id) <= 0)
            return;

        segmentCurrentObjectivesCounter[id]--;
        if (segmentCurrentObjectivesCounter[id] > 0 || objective.TotalCount == 0)
            return;

        // With 10 to collect in batches of 4, the first batch leaves 6 and the next is 4; that
        // leaves 2, so the last batch is 2. At 0 the method has already returned and no batch
        // follows.
        var batch = Math.Min(objective.TotalCount, objective.SegmentCurrentObjective.TotalCount);
        segmentCurrentObjectivesCounter[id] = conditionalSpawningCounter[id] = batch;
    }

    void ShowObjectiveCounts()
    {
        // The position in levelObjectives is also the index of the counter in the GUI, as in
        // UpdateLevelObjective, so the list must keep its order.
        foreach (var (index, objective) in levelObjectives.Index())
            guiController.SetLevelObjectiveCount(index, objective.TotalCount);
    }
}
