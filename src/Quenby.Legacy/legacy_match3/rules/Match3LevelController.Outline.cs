namespace Quenby.Match3;

// Outlines run along the corners of the grid: cell (c, r) has (c, r) at its top left and (c + 1, r + 1) at its bottom right.
public sealed partial class Match3LevelController
{
    readonly List<Tile?[,]> segmentIslands = [];

    /// <summary>Groups of tiles that touch by a side or a corner, each with its indices swapped, after one empty group.</summary>
    public static List<Tile?[,]> FindIslands(Tile[,] tiles)
    {
        var (width, height) = (tiles.GetLength(0), tiles.GetLength(1));
        var visited = new bool[width, height];
        List<Tile?[,]> islands = [new Tile?[height, width]];
        for (var a = 0; a < width; a++)
        {
            for (var b = 0; b < height; b++)
            {
                if (IfTileValidForDFS(tiles, a, b, visited))
                    DFSIslandCheck(tiles, a, b, visited, islands.Addd(new Tile?[height, width]));
            }
        }

        return islands;
    }

    public static void DFSIslandCheck(Tile[,] tiles, int a, int b, bool[,] visited, Tile?[,] islandTiles)
    {
        visited[a, b] = true;
        islandTiles[b, a] = tiles[a, b];
        for (var nextA = a - 1; nextA <= a + 1; nextA++)
        {
            for (var nextB = b - 1; nextB <= b + 1; nextB++)
            {
                if (IfTileValidForDFS(tiles, nextA, nextB, visited))
                    DFSIslandCheck(tiles, nextA, nextB, visited, islandTiles);
            }
        }
    }

    public static bool IfTileValidForDFS(Tile[,] matrix, int currentRow, int currentCol, bool[,] visited) =>
        currentRow >= 0 && currentRow < matrix.GetLength(0) && currentCol >= 0 && currentCol < matrix.GetLength(1)
        && matrix[currentRow, currentCol] is { IfInvisibleTile: false } && !visited[currentRow, currentCol];

    /// <summary>Clockwise from the top.</summary>
    public static List<Edge> GetEdgesOfTile(Tile tile)
    {
        Vector2Int[] corners =
            [tile.Cell, new(tile.Col + 1, tile.Row), new(tile.Col + 1, tile.Row + 1), new(tile.Col, tile.Row + 1), tile.Cell];
        return [.. corners.Zip(corners.Skip(1), (from, to) => new Edge(from, to))];
    }

    /// <summary>A side that two cells share cancels out.</summary>
    public static void AddEdgeToHashSet(SlotSet<Edge> edgeList, Edge edgeToAdd)
    {
        if (!edgeList.Remove(new Edge(edgeToAdd.Vertex2, edgeToAdd.Vertex1)))
            edgeList.Add(edgeToAdd);
    }

    public static Edge.EdgeDirection GetEdgeDirection(Edge edge) => (edge.Vertex2 - edge.Vertex1) switch
    {
        { x: 0, y: > 0 } => Edge.EdgeDirection.DOWN,
        { x: 0 } => Edge.EdgeDirection.UP,
        { x: > 0 } => Edge.EdgeDirection.RIGHT,
        _ => Edge.EdgeDirection.LEFT,
    };

    public static Vector2Int GetTileCoordFromEdge(Edge edge) => GetEdgeDirection(edge) switch
    {
        Edge.EdgeDirection.RIGHT => edge.Vertex1,
        Edge.EdgeDirection.DOWN => edge.Vertex1 - new Vector2Int(1, 0),
        Edge.EdgeDirection.LEFT => edge.Vertex1 - new Vector2Int(1, 1),
        _ => edge.Vertex2,
    };

    /// <summary>Uses the edges up in closed loops. Where two cells meet at a corner alone, a loop turns left and so takes in both.</summary>
    public static List<List<Edge>> RetrieveEdgeListInClockwise(SlotSet<Edge> edgesList)
    {
        const int Directions = 4;
        var loops = new List<List<Edge>>();
        while (edgesList.Any())
        {
            var loop = loops.Addd([]);
            List<Edge> candidates = [edgesList.First()];
            while (candidates.Count > 0)
            {
                var edge = loop.Addd(candidates[0]);
                edgesList.Remove(edge);
                var leftTurn = (Edge.EdgeDirection)(((int)GetEdgeDirection(edge) + Directions - 1) % Directions);
                candidates = edge.Vertex2 == loop[0].Vertex1
                    ? []
                    : [.. edgesList.Where(next => next.Vertex1 == edge.Vertex2)
                        .OrderByDescending(next => GetEdgeDirection(next) == leftTurn)];
            }
        }

        return loops;
    }

    public static List<List<Vector2Int>> GetEdgesOfTileList(List<Tile> tileList)
    {
        var edges = new SlotSet<Edge>();
        foreach (var edge in tileList.Where(tile => !tile.IfInvisibleTile).SelectMany(GetEdgesOfTile))
            AddEdgeToHashSet(edges, edge);
        return RetrieveEdgeListInClockwise(edges).ConvertAll(loop => Straightened(loop.ConvertAll(edge => edge.Vertex1)));
    }

    /// <summary>Drops the corners inside straight runs, but never the first two or the last.</summary>
    static List<Vector2Int> Straightened(List<Vector2Int> corners) =>
        [.. corners.Where((corner, k) => k < 2 || k == corners.Count - 1 || corner - corners[k - 1] != corners[k + 1] - corner)];

    /// <summary>One directed side of a cell.</summary>
    public readonly record struct Edge(Vector2Int Vertex1, Vector2Int Vertex2)
    {
        public enum EdgeDirection { UP, RIGHT, DOWN, LEFT }
    }
}
