namespace Quenby;

/// <summary>A node for every cell of a walk grid, each linked to its open neighbours. Diagonal steps may cut corners.</summary>
public sealed class Graph
{
    const float distanceUnitsStraight = 1;
    const float distanceUnitsDiagonal = 1.4f;

    /// <summary>Clockwise from north. The order decides which of two equally good routes is found.</summary>
    static readonly Vector2Int[] allDirections =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    readonly Node[,] nodes = new Node[0, 0];

    public Graph(Node.NodeType[,]? mapData)
    {
        if (mapData == null)
        {
            Log.Error("Map Data is missing!");
            return;
        }

        nodes = new Node[mapData.GetLength(0), mapData.GetLength(1)];
        foreach (var (cell, type) in mapData.Cells())
            nodes[cell.x, cell.y] = new Node(cell, type);
        foreach (var node in nodes)
            node.SetAdjacentNodes(GetAdjacentNodesAtPosition(node.XPosition, node.YPosition));
    }

    public int Width => nodes.GetLength(0);
    public int Height => nodes.GetLength(1);

    public static float DetermineDistanceBetweenNodes(Node nodeFrom, Node nodeTo)
    {
        var (dx, dy) = (Math.Abs(nodeFrom.XPosition - nodeTo.XPosition), Math.Abs(nodeFrom.YPosition - nodeTo.YPosition));
        return distanceUnitsDiagonal * Math.Min(dx, dy) + distanceUnitsStraight * Math.Abs(dx - dy);
    }

    public static float DetermineManhattanDistanceBetweenNodes(Node nodeFrom, Node nodeTo) =>
        Math.Abs(nodeFrom.XPosition - nodeTo.XPosition) + Math.Abs(nodeFrom.YPosition - nodeTo.YPosition);

    public Node GetNodeAtPosition(int x, int y) => nodes[x, y];

    public IReadOnlyList<Node> GetAdjacentNodesAtPosition(int x, int y)
    {
        // Most of the grid is landscape without an open neighbour, and those cells share one empty list.
        List<Node>? open = null;
        foreach (var direction in allDirections)
        {
            var (nextX, nextY) = (x + direction.x, y + direction.y);
            if (nextX >= 0 && nextX < Width && nextY >= 0 && nextY < Height && nodes[nextX, nextY].Type != Node.NodeType.BLOCKED)
                (open ??= new List<Node>(allDirections.Length)).Add(nodes[nextX, nextY]);
        }
        return open ?? (IReadOnlyList<Node>)[];
    }

    public void ResetNodes()
    {
        foreach (var node in nodes)
            node.ResetNode();
    }
}
