/*
 * Remembers, for each restaurant, the cells that characters can be sent to.
 * OnRestaurantTilesUpdate, subscribed in OnWake, refills both dictionaries from the pathfinder's
 * grid, and the retrieval methods draw random nodes from them. Until a restaurant's first update
 * its lists count as empty, so a random pick answers null.
 */
namespace Quenby;

public abstract partial class BaseAICharacterController
{
    readonly Dictionary<string, List<Vector2Int>> restaurantWalkableCoords = [];

    /// <summary>The spots in front of kitchen pieces, those of one kind together.</summary>
    readonly Dictionary<string, List<Vector2Int>> restaurantFurnitureInteractableCoords = [];

    protected virtual void OnRestaurantTilesUpdate(string restaurantId, bool ifLastRestaurantToUpdate)
    {
        var grid = TilemapPathfinder.GetRestaurantMapData(restaurantId);
        restaurantWalkableCoords[restaurantId] = grid.CellsOf(Node.NodeType.WALKABLE);
        // The range test goes by enum value, so the order of the NodeType members decides which
        // kinds count as kitchen spots.
        restaurantFurnitureInteractableCoords[restaurantId] =
        [
            .. grid.Cells()
                .Where(entry => entry.Type is >= Node.NodeType.TYPE_STOVE and <= Node.NodeType.TYPE_FOODAREA)
                .GroupBy(entry => entry.Type, entry => entry.Cell)
                .SelectMany(kind => kind),
        ];
        // False for every restaurant but the last, so readiness waits for the whole round.
        IsReady = ifLastRestaurantToUpdate;
    }

    /// <summary>Free floor for WALKABLE; kitchen spots for any other type.</summary>
    protected IReadOnlyList<Vector2Int> CoordsOf(string restaurantId, Node.NodeType nodeType) =>
        (nodeType == Node.NodeType.WALKABLE ? restaurantWalkableCoords : restaurantFurnitureInteractableCoords)
            .GetValueOrDefault(restaurantId) ?? [];

    /// <summary>
    /// Null when the exclusions leave no cell.
    /// </summary>
    protected Node? RetrieveRandomNodeByType(
        string restaurantId, Node.NodeType nodeType, IEnumerable<Vector2Int>? coordsToExclude = null) =>
        RandomNode([.. CoordsOf(restaurantId, nodeType).Except(coordsToExclude ?? [])]);

    protected static Node? RandomNode(List<Vector2Int> cells) =>
        cells.Count == 0 ? null : TilemapPathfinder.GetNodeAtPosition(Rng.Pick(cells));
}
