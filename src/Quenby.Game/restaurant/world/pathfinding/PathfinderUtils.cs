/*
 * Searches linked nodes for a route by A* or greedy best-first search. GeneratePath takes nodes
 * from the frontier and lets the chosen method queue their neighbours, until the goal is queued or
 * the frontier runs empty. Each node entered remembers the one before it, and GetPathNodes follows
 * those links back. Start and end must belong to the same, freshly reset graph, since nodes
 * compare by identity and old costs or links would mislead the search.
 */
namespace Quenby;

/// <summary>Finds walking routes. A search writes into the graph's nodes, so the caller resets them afterwards.</summary>
public static class PathfinderUtils
{
    public enum SearchAlgorithm { GreedyBestFirst, AStar }

    const int LongestRoute = 100;

    /// <summary>The cells after the start, up to and including the end; empty when there is nowhere to go or no way there.</summary>
    public static List<Node> GeneratePath(SearchAlgorithm configuredAlgorithm, Node start, Node end)
    {
        if (start.Cell == end.Cell)
            return [];

        start.SetDistanceFromStart(0);
        start.SetCostFromStart(0);
        var search = new Search(end);
        // The start skips MayEnter, so a walker can leave a chair.
        search.Enqueue(0, start);
        while (search.TakeNext() is { } current)
        {
            if (configuredAlgorithm == SearchAlgorithm.GreedyBestFirst)
                GreedyBestFirstSearch(search, current);
            else
                AStarSearch(search, current);

            // Ending as soon as the goal is queued trades the very shortest route for a quicker answer.
            if (search.HasReached(end))
                return GetPathNodes(end);
        }
        return [];
    }

    static void AStarSearch(Search search, Node current)
    {
        foreach (var neighbour in current.AdjacentNodes)
        {
            if (!search.MayEnter(neighbour))
                continue;

            var step = Graph.DetermineDistanceBetweenNodes(current, neighbour);
            // Costs start at infinity, so the first way in is taken and later only a cheaper one
            // replaces it.
            if (step + current.CostFromStart < neighbour.CostFromStart)
            {
                neighbour.SetPreviousNode(current);
                neighbour.SetDistanceFromStart(step + current.DistanceFromStart);
                neighbour.SetCostFromStart(step + current.CostFromStart);
            }
            // The priority is the cost so far plus the distance left: from (0,0) to goal (3,1),
            // neighbour (1,1) gets 1.4 + 2 = 3.4. A cheaper way found later changes the costs but
            // not the place in the queue.
            if (!search.HasReached(neighbour))
                search.Enqueue(Graph.DetermineDistanceBetweenNodes(neighbour, search.Goal) + neighbour.CostFromStart, neighbour);
        }
    }

    static void GreedyBestFirstSearch(Search search, Node current)
    {
        foreach (var neighbour in current.AdjacentNodes)
        {
            // The first node to reach a neighbour stays its previous node, as this search ignores
            // the cost so far.
            if (!search.MayEnter(neighbour) || search.HasReached(neighbour))
                continue;

            neighbour.SetPreviousNode(current);
            search.Enqueue(Graph.DetermineManhattanDistanceBetweenNodes(neighbour, search.Goal), neighbour);
        }
    }

    static List<Node> GetPathNodes(Node goal)
    {
        var route = new List<Node>();
        // The start has no previous node, so the walk ends there and leaves it out: start A, then
        // B, then goal C collects C, B, reversed to B, C.
        for (var node = goal; node.PreviousNode is { } previous && previous.PreviousNode != node; node = previous)
        {
            route.Add(node);
            if (route.Count > LongestRoute)
            {
                Log.Info("Pathfinding failed ");
                return [];
            }
        }
        route.Reverse();
        return route;
    }

    sealed class Search(Node goal)
    {
        readonly PriorityQueue<float, Node> frontier = new();
        readonly HashSet<Node> reached = [];
        readonly HashSet<Node> explored = [];

        public Node Goal => goal;

        public bool HasReached(Node node) => reached.Contains(node);

        /// <summary>
        /// Tables are closed even as the goal, so a route to one comes out empty. Blocked cells
        /// need no test here, because Graph leaves them out of AdjacentNodes.
        /// </summary>
        public bool MayEnter(Node node) =>
            !explored.Contains(node)
            && node.Type != Node.NodeType.TYPE_TABLE
            && (node.Type != Node.NodeType.TYPE_CHAIR || goal.Type == Node.NodeType.TYPE_CHAIR);

        public void Enqueue(float priority, Node node)
        {
            frontier.Enqueue(priority, node);
            reached.Add(node);
        }

        public Node? TakeNext()
        {
            if (frontier.Count == 0)
                return null;

            var node = frontier.Dequeue().Item;
            explored.Add(node);
            return node;
        }
    }
}
