/*
 * Keeps one restaurant's idle points, tables, lone chairs and current bookings as cells. Furnish
 * sorts the chairs found in the map grid, and Free answers the cells of one kind that are not
 * taken. Bookings live in one set across the kinds and outlast a refurnishing, so whoever calls
 * Book must see to a Release, or to ReleaseAll for the lot.
 */
namespace Quenby;

/// <summary>Where one restaurant's customers can stand or sit, and which of those places are taken.</summary>
sealed class RestaurantPlaces(IEnumerable<Vector2Int> idlePoints)
{
    readonly List<Vector2Int> idlePoints = [.. idlePoints];
    readonly Dictionary<Vector2Int, List<Vector2Int>> tablesChairMapping = [];
    readonly HashSet<Vector2Int> taken = [];
    List<Vector2Int> loneChairs = [];
    List<Vector2Int> tables = [];

    public int TakenCount => taken.Count;

    /// <summary>A chair belongs to the table that it faces; any other is a lone chair.</summary>
    public void Furnish(Node.NodeType[,] grid, Func<Vector2Int, bool?> isChairTurned)
    {
        tables = grid.CellsOf(Node.NodeType.TYPE_TABLE);
        loneChairs = grid.CellsOf(Node.NodeType.TYPE_CHAIR);
        tablesChairMapping.Clear();
        foreach (var table in tables)
        {
            tablesChairMapping[table] = [];
            // A table at (3, 4) takes the chair at (3, 5) if that is not mirrored, and the one at
            // (4, 4) if it is.
            Claim(table, table + new Vector2Int(0, 1), turned: false);
            Claim(table, table + new Vector2Int(1, 0), turned: true);
        }

        void Claim(Vector2Int table, Vector2Int chair, bool turned)
        {
            // A cell without furniture answers null, which matches neither case. Removing the
            // chair as it is claimed keeps it from being both a lone chair and a table's.
            if (isChairTurned(chair) == turned && loneChairs.Remove(chair))
                tablesChairMapping[table].Add(chair);
        }
    }

    public void ForgetFurniture()
    {
        tables.Clear();
        loneChairs.Clear();
        tablesChairMapping.Clear();
    }

    public List<Vector2Int> Free(Node.NodeType kind) => (kind switch
    {
        Node.NodeType.IDLE => idlePoints,
        Node.NodeType.TYPE_CHAIR => loneChairs,
        Node.NodeType.TYPE_TABLE => tables,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Customers book only idle points, chairs and tables."),
    }).FindAll(cell => !taken.Contains(cell));

    public bool HasFree(Node.NodeType kind) => Free(kind).Count > 0;

    /// <summary>
    /// Throws for a cell that was not a table at the last furnishing.
    /// </summary>
    public IReadOnlyList<Vector2Int> ChairsOf(Vector2Int table) => tablesChairMapping[table];

    public void Book(Vector2Int place) => taken.Add(place);

    public void Release(Vector2Int place) => taken.Remove(place);

    public void ReleaseAll() => taken.Clear();
}
