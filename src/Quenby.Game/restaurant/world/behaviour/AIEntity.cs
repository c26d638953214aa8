namespace Quenby;

/// <summary>Something for a character to do: walk to a cell, then play an animation there for a while.</summary>
/// <param name="PlayingTargetActionCallback">Runs at every cell that the walk reaches.</param>
public sealed record TargetAction(
    Node DestinationNode,
    Node.NodeType TargetNodeType,
    float AnimationDuration,
    AIAnimationId AnimationId,
    bool IfFlipCharacter,
    Action? PlayingTargetActionCallback = null,
    Action? CompleteTargetActionCallback = null)
{
    public static TargetAction WalkTo(Node destination, bool ifFlipCharacter = true) =>
        new(destination, destination.Type, 0, AIAnimationId.AI_WALK, ifFlipCharacter);
}

/// <summary>A character in play: where it stands and what it has still to do.</summary>
public sealed class AIEntity(int instanceId, string restaurantId, Node start)
{
    public int InstanceId => instanceId;
    public string RestaurantId => restaurantId;
    public float CurrentSpeed { get; set; }
    public Node CurrentNodePosition { get; set; } = start;
    public Queue<TargetAction> TargetActions { get; } = [];

    /// <summary>Queues the actions behind those it already has.</summary>
    public void SetTargetActions(IEnumerable<TargetAction> actions)
    {
        foreach (var action in actions)
            TargetActions.Enqueue(action);
    }
}
