namespace Match3;

public sealed partial class BoardController
{
    /// <summary>One side of a cell, running clockwise round it. Vertex (x, y) is the top-left corner of cell (x, y).</summary>
    public readonly record struct Edge(Vector2Int Vertex1, Vector2Int Vertex2)
    {
        public enum EdgeDirection { UP, RIGHT, DOWN, LEFT }
    }

    public List<List<Vector2Int>> CalculateBoardOutline(IEnumerable<Segment> segments) =>
        GetEdgesOfTileList(segments.SelectMany(board.GetSegmentTiles));

    /// <summary>The corners of every closed line round the enabled tiles: one loop for each island and each hole.</summary>
    public static List<List<Vector2Int>> GetEdgesOfTileList(IEnumerable<Tile?> tileList)
    {
        // A list, because the order of the edges decides where each loop starts.
        var edges = new List<Edge>();
        foreach (var tile in tileList)
        {
            if (tile is null || tile.State == TileState.Disabled) continue;
            foreach (var edge in GetEdgesOfTile(tile)) AddEdgeToHashSet(edges, edge);
        }
        return RetrieveEdgeListInClockwise(edges).ConvertAll(CornersOf);
    }

    public static Edge[] GetEdgesOfTile(Tile tile)
    {
        var (x, y) = tile.Position;
        Vector2Int topLeft = new(x, y), topRight = new(x + 1, y), bottomRight = new(x + 1, y + 1), bottomLeft = new(x, y + 1);
        return [new(topLeft, topRight), new(topRight, bottomRight), new(bottomRight, bottomLeft), new(bottomLeft, topLeft)];
    }

    /// <summary>A side shared by two tiles arrives once in each direction, and cancels.</summary>
    public static void AddEdgeToHashSet(List<Edge> edgeList, Edge edgeToAdd)
    {
        if (edgeList.Remove(new Edge(edgeToAdd.Vertex2, edgeToAdd.Vertex1))) return;
        if (!edgeList.Contains(edgeToAdd)) edgeList.Add(edgeToAdd);
    }

    public static List<List<Edge>> RetrieveEdgeListInClockwise(List<Edge> edgesList)
    {
        var remaining = new List<Edge>(edgesList);
        var loops = new List<List<Edge>>();
        while (remaining.Count > 0)
        {
            var loop = new List<Edge>();
            for (var next = 0; next >= 0; next = FindFollowingEdge(remaining, loop[^1]))
            {
                loop.Add(remaining[next]);
                remaining.RemoveAt(next);
                if (loop[^1].Vertex2 == loop[0].Vertex1) break;
            }
            loops.Add(loop);
        }
        return loops;
    }

    public static Edge.EdgeDirection GetEdgeDirection(Edge edge)
    {
        if (edge.Vertex1.x == edge.Vertex2.x) return edge.Vertex1.y < edge.Vertex2.y ? Edge.EdgeDirection.DOWN : Edge.EdgeDirection.UP;
        return edge.Vertex1.x < edge.Vertex2.x ? Edge.EdgeDirection.RIGHT : Edge.EdgeDirection.LEFT;
    }

    /// <summary>Where two tiles touch at a corner only, the line turns left and so encloses both.</summary>
    static int FindFollowingEdge(List<Edge> edges, Edge last)
    {
        var leftTurn = (Edge.EdgeDirection)(((int)GetEdgeDirection(last) + 3) % 4);
        var turn = edges.FindIndex(edge => edge.Vertex1 == last.Vertex2 && GetEdgeDirection(edge) == leftTurn);
        return turn >= 0 ? turn : edges.FindIndex(edge => edge.Vertex1 == last.Vertex2);
    }

    /// <summary>Drops the vertices in the middle of a straight run; the first two and the last always stay.</summary>
    static List<Vector2Int> CornersOf(List<Edge> loop)
    {
        var corners = new List<Vector2Int>();
        for (var i = 0; i < loop.Count; i++)
        {
            if (i < 2 || i == loop.Count - 1 || GetEdgeDirection(loop[i - 1]) != GetEdgeDirection(loop[i])) corners.Add(loop[i].Vertex1);
        }
        return corners;
    }
}
