namespace Quenby;

/// <summary>The lobby's one walk grid and the routes over it. The grid outlives the scene; the next lobby merges onto it.</summary>
public sealed class TilemapPathfinder : Component
{
    public PathfinderUtils.SearchAlgorithm configuredAlgorithm = PathfinderUtils.SearchAlgorithm.AStar;
    public List<MapData> allRestaurantMapData = [];

    static readonly Dictionary<string, Node.NodeType[,]> restaurantMapData = [];
    static readonly Dictionary<(Vector2Int Start, Vector2Int End), IReadOnlyList<Node>> cachedEnvPaths = [];
    static IReadOnlyList<MapData> referenceAllRestaurantMapData = [];
    static PathfinderUtils.SearchAlgorithm configuredAlgorithmReference;
    static Node.NodeType[,] overallMapData = new Node.NodeType[0, 0];
    static Graph graph = new(overallMapData);

    static TilemapPathfinder() => Statics.Track(typeof(TilemapPathfinder), ForgetRestaurants);

    /// <summary>Carries the restaurant's id and whether it is the last of a batch. Raised before the graph is rebuilt.</summary>
    public static event Action<string, bool>? OnRestaurantTilesUpdate;

    /// <summary>The cells after the start up to the end; the cell alone when the two are the same, and none when there is no way.</summary>
    public static IReadOnlyList<Node> GetPath(Node start, Node end)
    {
        if (cachedEnvPaths.TryGetValue((start.Cell, end.Cell), out var cached))
            return cached;
        if (start.Cell == end.Cell)
            return [GetNodeAtPosition(end.Cell)];

        var route = PathfinderUtils.GeneratePath(configuredAlgorithmReference, GetNodeAtPosition(start.Cell), GetNodeAtPosition(end.Cell));
        graph.ResetNodes();
        return route;
    }

    public static Node GetNodeAtPosition(int x, int y) => graph.GetNodeAtPosition(x, y);

    public static Node GetNodeAtPosition(Vector2Int cell) => GetNodeAtPosition(cell.x, cell.y);

    /// <summary>The bottom corner of the cell.</summary>
    public static Vector3 GetNodeWorldPosition(int x, int y) => IsoGrid.CellToWorld(new Vector3Int(x, y));

    public static Vector3 GetNodeWorldPosition(Vector2Int cell) => GetNodeWorldPosition(cell.x, cell.y);

    /// <summary>The restaurant's floor and furniture; every other cell is blocked.</summary>
    public static Node.NodeType[,] GetRestaurantMapData(string restaurantId) => restaurantMapData[restaurantId];

    /// <summary>Clears the restaurant's floor and puts these nodes on it.</summary>
    public static void UpdateRestaurantMapData(string restaurantId, IEnumerable<Node> nodesToUpdate, bool ifLastRestaurant)
    {
        if (referenceAllRestaurantMapData.FirstOrDefault(area => area.restaurantId == restaurantId) is { } area)
            ClearFloor(area);
        foreach (var node in nodesToUpdate)
            SetCell(restaurantId, node.XPosition, node.YPosition, node.Type);

        OnRestaurantTilesUpdate?.Invoke(restaurantId, ifLastRestaurant);
        graph = new Graph(overallMapData);
    }

    protected override void OnWake()
    {
        configuredAlgorithmReference = configuredAlgorithm;
        referenceAllRestaurantMapData = [.. allRestaurantMapData];
        foreach (var area in allRestaurantMapData)
            overallMapData = Merge(overallMapData, area.InitializeEnvironmentMap());
        graph = new Graph(overallMapData);

        ForgetRestaurants();
        CacheSpawnToIdleRoutes();
        foreach (var area in allRestaurantMapData)
        {
            restaurantMapData.Add(area.restaurantId, new Node.NodeType[graph.Width, graph.Height]);
            ClearFloor(area);
        }
    }

    protected override void OnDestroy() => OnRestaurantTilesUpdate = null;

    static void ForgetRestaurants()
    {
        restaurantMapData.Clear();
        cachedEnvPaths.Clear();
    }

    /// <summary>A grid large enough for both, in which the later one only fills what the earlier one blocks.</summary>
    static Node.NodeType[,] Merge(Node.NodeType[,] earlier, Node.NodeType[,] later)
    {
        var merged =
            new Node.NodeType[Math.Max(earlier.GetLength(0), later.GetLength(0)), Math.Max(earlier.GetLength(1), later.GetLength(1))];
        foreach (var (cell, type) in earlier.Cells().Concat(later.Cells()))
        {
            if (merged[cell.x, cell.y] == Node.NodeType.BLOCKED)
                merged[cell.x, cell.y] = type;
        }
        return merged;
    }

    /// <summary>These routes are never worked out again, so layouts keep them off the floors.</summary>
    static void CacheSpawnToIdleRoutes()
    {
        var idleNodes = overallMapData.CellsOf(Node.NodeType.IDLE).ConvertAll(GetNodeAtPosition);
        foreach (var spawn in overallMapData.CellsOf(Node.NodeType.SPAWN).Select(GetNodeAtPosition))
        {
            foreach (var idle in idleNodes)
            {
                var route = GetPath(spawn, idle);
                cachedEnvPaths[(spawn.Cell, idle.Cell)] = route;
                cachedEnvPaths[(idle.Cell, spawn.Cell)] = route.Count == 0 ? [] : [.. route.Reverse().Skip(1), spawn];
            }
        }
    }

    static void ClearFloor(MapData area)
    {
        foreach (var cell in area.GetRestaurantFloorCoords())
            SetCell(area.restaurantId, cell.x, cell.y, Node.NodeType.WALKABLE);
    }

    static void SetCell(string restaurantId, int x, int y, Node.NodeType type) =>
        overallMapData[x, y] = restaurantMapData[restaurantId][x, y] = type;
}
