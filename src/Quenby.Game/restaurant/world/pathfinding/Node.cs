namespace Quenby;

/// <summary>A cell of the walk grid. Nodes compare by identity: two nodes of one cell are not the same node.</summary>
public sealed partial class Node(int xPosition, int yPosition, Node.NodeType nodeType)
{
    public Node(Vector2Int cell, NodeType nodeType) : this(cell.x, cell.y, nodeType) { }

    public int XPosition => xPosition;
    public int YPosition => yPosition;
    public Vector2Int Cell => new(xPosition, yPosition);
    public NodeType Type => nodeType;

    public IReadOnlyList<Node> AdjacentNodes { get; private set; } = [];
    public Node? PreviousNode { get; private set; }
    public float DistanceFromStart { get; private set; } = float.PositiveInfinity;
    public float CostFromStart { get; private set; } = float.PositiveInfinity;

    /// <summary>The node type spelt like a furniture type, or BLOCKED when there is none.</summary>
    public static NodeType TypeOf(FurnitureType furnitureType) =>
        Enum.TryParse<NodeType>(furnitureType.ToString(), ignoreCase: true, out var type) ? type : NodeType.BLOCKED;

    public void SetAdjacentNodes(IReadOnlyList<Node> nodes) => AdjacentNodes = nodes;

    public void SetPreviousNode(Node? node) => PreviousNode = node;

    public void SetDistanceFromStart(float distance) => DistanceFromStart = distance;

    public void SetCostFromStart(float cost) => CostFromStart = cost;

    public void ResetNode()
    {
        PreviousNode = null;
        DistanceFromStart = CostFromStart = float.PositiveInfinity;
    }

    public override string ToString() => $"{nodeType} {Cell}";
}
