namespace Match3;

/// <summary>One objective of the level, summed over all segments.</summary>
public sealed class ObjectiveCount(BoardEntity target)
{
    public BoardEntity Target => target;

    /// <summary>The count that the rules use.</summary>
    public int Remaining { get; set; }

    /// <summary>The count in the panel, which lags behind while collected pieces are in the air.</summary>
    public int Shown { get; set; }

    public bool IsComplete { get; private set; }

    /// <summary>Lowers the shown count by one, if it lags.</summary>
    public bool CatchUp()
    {
        if (Remaining >= Shown) return false;
        Shown--;
        IsComplete |= Remaining == 0;
        return true;
    }
}

/// <summary>A level's objectives in the order first met, and the share of them that each segment asks for.</summary>
public sealed class ObjectiveCounts
{
    readonly List<ObjectiveCount> objectives = [];

    /// <summary>For each segment, the remaining counts at which its share is met.</summary>
    readonly Dictionary<int, int[]> objectiveCompletionCountsBySegment = [];
    int currentSegmentIndex;

    public ObjectiveCounts(IEnumerable<KeyValuePair<int, List<Objective>>> bySegment)
    {
        var segments = bySegment.ToList();
        foreach (var objective in segments.SelectMany(segment => segment.Value))
        {
            if (Find(objective.ObjectiveTarget.Id) is not { } count) objectives.Add(count = new ObjectiveCount(objective.ObjectiveTarget));
            count.Shown = count.Remaining += objective.TotalCount;
        }

        var left = objectives.ConvertAll(count => count.Remaining);
        foreach (var (key, share) in segments)
        {
            foreach (var objective in share) left[IndexOf(objective.ObjectiveTarget.Id)] -= objective.TotalCount;
            objectiveCompletionCountsBySegment[key] = [.. left];
        }
    }

    public IReadOnlyList<ObjectiveCount> All => objectives;
    public bool IsStageCleared => objectives.Count > 0 && objectives.TrueForAll(static count => count.IsComplete);
    public bool HasCaughtUp => objectives.TrueForAll(static count => count.Shown == count.Remaining);

    public bool IsSegmentCleared
    {
        get
        {
            for (var index = 0; index < objectives.Count; index++)
            {
                if (!IsShareMet(index)) return false;
            }
            return true;
        }
    }

    /// <summary>The ids that the current segment still needs.</summary>
    public IEnumerable<string> LeftInSegment => objectives.Where((_, index) => !IsShareMet(index)).Select(count => count.Target.Id);

    public int IndexOf(string id) => objectives.FindIndex(count => count.Target.Id == id);

    public ObjectiveCount? Find(string id) => IndexOf(id) is >= 0 and var index ? objectives[index] : null;

    /// <summary>False when the id is no objective, or the segment needs no more of it.</summary>
    public bool Count(string id, bool increment)
    {
        var index = IndexOf(id);
        if (index < 0 || (!increment && IsShareMet(index))) return false;
        objectives[index].Remaining += increment ? 1 : -1;
        return true;
    }

    public bool NextSegment()
    {
        if (currentSegmentIndex >= objectiveCompletionCountsBySegment.Count - 1) return false;
        currentSegmentIndex++;
        return true;
    }

    bool IsShareMet(int index) => objectives[index].Remaining <= objectiveCompletionCountsBySegment[currentSegmentIndex][index];
}
