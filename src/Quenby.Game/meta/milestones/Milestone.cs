namespace Quenby;

/// <summary>One marker of a milestone bar.</summary>
/// <param name="ifIsCollectionMilestone">Once claimed, the marker stays on the bar with its opened look instead of going.</param>
/// <param name="defaultIconId">Empty leaves the marker's icon as it is.</param>
/// <param name="ifTurnOnBarBacking">Until it is claimed, the marker shows its value on a badge.</param>
public sealed class Milestone(int value, bool claimed, bool ifIsCollectionMilestone, string defaultIconId, string openedId, bool ifTurnOnBarBacking)
{
    public const string ChestIcon = "Icon_General_Chest_Silver";
    public const string OpenChestIcon = "Icon_General_Chest_Silver_Open";
    public const string GiftIcon = "Icon_General_Gift";
    public const string TickIcon = "Icon_General_Milestone_Tick";

    public int Value => value;
    public bool Claimed => claimed;
    public bool IfIsCollectionMilestone => ifIsCollectionMilestone;
    public string DefaultIconId => defaultIconId;
    public string OpenedId => openedId;
    public bool IfTurnOnBarBacking => ifTurnOnBarBacking;

    /// <summary>From 0 to 1 along the bar.</summary>
    public float RelativePosition { get; set; }

    /// <summary>The marker that shows this milestone now.</summary>
    public SceneObject? MilestoneObject { get; set; }
}
