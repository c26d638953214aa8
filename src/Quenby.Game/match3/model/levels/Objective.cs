/*
 * Holds one goal of a segment as data that is fixed at construction: the target entity, the kind
 * of goal, how its count is set, and the count.
 */
namespace Match3;

public enum ObjectiveTypes { Destroy, ReachBottom, Spread, ActivateSpecificPowerUps, ActivateAllPowerUps }

public enum SetCount { Manually, FromLevel }

/// <summary>How many of one entity a segment asks for.</summary>
public sealed class Objective
{
    readonly BoardEntity objectiveConfig = new();
    readonly ObjectiveTypes objectiveType;
    readonly SetCount setCountTypes;
    readonly int totalCount;

    /// <summary>
    /// Leaves a blank target rather than null, with Destroy, Manually and a count of 0.
    /// </summary>
    public Objective() { }

    public Objective(BoardEntity target, ObjectiveTypes objectiveType, SetCount setCountTypes, int totalCount)
    {
        objectiveConfig = target;
        this.objectiveType = objectiveType;
        this.setCountTypes = setCountTypes;
        this.totalCount = totalCount;
    }

    public BoardEntity ObjectiveTarget => objectiveConfig;
    public ObjectiveTypes ObjectiveType => objectiveType;
    public SetCount SetCountTypes => setCountTypes;
    public int TotalCount => totalCount;
}
