namespace Quenby.Match3;

public enum ObjectiveTypes { Destroy, ReachBottom, Spread, ActivateSpecificPowerUps, ActivateAllPowerUps }

public enum SetCount { Manually, FromLevel }

/// <summary>So many of a piece or element to collect. A working copy counts down.</summary>
public sealed class LevelObjective
{
    const string AnyPowerUpIcon = "Icon_Match3_Powerup";
    const int NoHitPoints = -1;

    public ElementConfig ObjectiveConfig = new();
    public ObjectiveTypes ObjectiveType;
    public SetCount SetCountTypes;
    public int TotalCount;
    public SegmentCurrentObjective SegmentCurrentObjective = new();

    /// <summary>The icon of the element at full strength.</summary>
    public string IconId => GetMaxHP() == NoHitPoints ? GetLevelObjectiveName() : $"{GetLevelObjectiveName()}_{GetMaxHP()}";

    public LevelObjective DeepCopy() => (LevelObjective)MemberwiseClone();

    public string GetLevelObjectiveName() => ObjectiveType == ObjectiveTypes.ActivateAllPowerUps ? AnyPowerUpIcon : ObjectiveConfig.IconId;

    public int GetMaxHP() => ObjectiveConfig.PieceAttribute.IfContainHP ? ObjectiveConfig.PieceAttribute.HP : NoHitPoints;

    public ElementConfig.ElementType GetObjectiveType() => ObjectiveConfig.PieceAttribute.PieceElementType;

    public int GetObjectiveCount() => TotalCount;
}

/// <summary>How many of an objective are on a segment's board at a time.</summary>
public sealed class SegmentCurrentObjective()
{
    public string ObjectiveId = "";
    public int TotalCount;

    public SegmentCurrentObjective(ElementConfig objectiveConfig, int totalCount) : this() =>
        (ObjectiveId, TotalCount) = (objectiveConfig.Id, totalCount);
}
