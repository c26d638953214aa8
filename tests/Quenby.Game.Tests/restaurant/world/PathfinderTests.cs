/*
 * Draws small maps as text, turns them into a Graph and compares the cells returned by
 * PathfinderUtils.GeneratePath, here for both search algorithms. A route leaves out the start and
 * ends with the goal, and an empty one means that no way was found.
 */
using static Quenby.PathfinderUtils.SearchAlgorithm;

namespace Quenby.Tests;

public class PathfinderTests
{
    /// <summary>
    /// Rows run from y = 0. S is the start and G the goal; T is a table, C a chair, c a chair as the goal and t a table as the goal.
    /// </summary>
    [Theory]
    [InlineData("S.../...G", "1,1 2,1 3,1")]
    [InlineData("S#/#G", "1,1")]
    [InlineData("STG/...", "1,1 2,0")]
    [InlineData("SCG", "")]
    [InlineData("SCc", "1,0 2,0")]
    [InlineData("S.t", "")]
    [InlineData("S#G", "")]
    [InlineData("S#G/.#./...", "0,1 1,2 2,1 2,0")]
    public void Both_searches_find_the_route(string rows, string expected)
    {
        foreach (var algorithm in new[] { AStar, GreedyBestFirst })
            Assert.Equal(expected, string.Join(' ', Route(algorithm, rows).Select(node => $"{node.XPosition},{node.YPosition}")));
    }

    /// <summary>
    /// Distance 100 makes 99 dots and the G, which is 100 cells without the start. One cell more
    /// gives an empty route, not a shortened one.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 0)]
    public void A_route_holds_at_most_a_hundred_cells(int distance, int expected) =>
        Assert.Equal(expected, Route(AStar, $"S{new string('.', distance - 1)}G").Count);

    static List<Node> Route(PathfinderUtils.SearchAlgorithm algorithm, string picture)
    {
        var rows = picture.Split('/');
        var grid = new Node.NodeType[rows[0].Length, rows.Length];
        foreach (var (cell, _) in grid.Cells())
        {
            // The grid is indexed by x first, the text by row first, hence the swapped indices.
            grid[cell.x, cell.y] = rows[cell.y][cell.x] switch
            {
                '#' => Node.NodeType.BLOCKED,
                'T' or 't' => Node.NodeType.TYPE_TABLE,
                'C' or 'c' => Node.NodeType.TYPE_CHAIR,
                _ => Node.NodeType.WALKABLE,
            };
        }

        var graph = new Graph(grid);
        // Single throws unless exactly one cell bears one of the marks.
        Node At(string marks) => grid.Cells().Where(entry => marks.Contains(rows[entry.Cell.y][entry.Cell.x]))
            .Select(entry => graph.GetNodeAtPosition(entry.Cell.x, entry.Cell.y)).Single();
        return PathfinderUtils.GeneratePath(algorithm, At("S"), At("Gct"));
    }
}
