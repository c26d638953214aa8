/*
 * Chooses the cell where the task worker stands and which way the worker is turned.
 * ChooseWorkplace tries its previous answer first, then looks the piece up among the restaurant's
 * tiles. A piece with an interaction offset gives its own spot, one without gives the nearest free
 * floor, and an unknown or unplaced piece gives a random free cell. Null means that no floor was
 * found, and AddTaskAI then skips the step.
 */
namespace Quenby;

public sealed partial class TaskAIController
{
    RestaurantTileInfo? previousRestaurantTileInfo;
    /// <summary>
    /// Kept apart from the tile, so that a move made on the tile object itself still shows up as a
    /// difference.
    /// </summary>
    Vector3Int previousRestaurantTilePosition;
    Workplace? previousWorkplace;

    /// <summary>Steps at one unmoved piece keep the worker on the same cell for as long as that is free floor.</summary>
    Workplace? ChooseWorkplace(string restaurantId, string furnitureId)
    {
        if (ConfigManager.GetFurnitureConfigById(furnitureId) is not { } furniture)
            return Anywhere(restaurantId);

        if (previousRestaurantTileInfo is { } previous && previous.FurnitureId == furnitureId
            && previous.TilePosition == previousRestaurantTilePosition
            && previousWorkplace != null && TilemapPathfinder.GetNodeAtPosition(previousWorkplace.Node.Cell).Type == Node.NodeType.WALKABLE)
            return previousWorkplace;

        // A piece that is not placed leaves a null tile, so the next step cannot reuse the random
        // cell and draws again.
        var tile = PlayerDataUtils.GetRestaurantFurnitureTileInfoByFurnitureIdAndFurnitureType(restaurantId, furnitureId,
            furniture.FurnitureType.Id);
        (previousRestaurantTileInfo, previousRestaurantTilePosition) = (tile, tile?.TilePosition ?? default);
        return previousWorkplace = tile == null ? Anywhere(restaurantId) : RetrieveTaskAISpawnNode(restaurantId, furniture, tile);
    }

    Workplace? Anywhere(string restaurantId) =>
        RetrieveRandomNodeByType(restaurantId, Node.NodeType.WALKABLE) is { } node ? new Workplace(node, Turned: true) : null;

    Workplace? RetrieveTaskAISpawnNode(string restaurantId, FurnitureConfig furniture, RestaurantTileInfo tile)
    {
        if (furniture.InteractableOffset() == RestaurantTilemapUtils.NoInteractable)
            return RetrieveClosestNodeByTargetTilePosition(restaurantId, tile);

        var spot = RestaurantTilemapUtils.GetFurnitureInteractableCoord(tile.TilePosition, tile.TransformationMatrix,
            furniture.InteractableOffset());
        return new Workplace(new Node(spot.x, spot.y, Node.TypeOf(furniture.FurnitureType.Id)), tile.TransformationMatrix.IsMirrored);
    }

    Workplace? RetrieveClosestNodeByTargetTilePosition(string restaurantId, RestaurantTileInfo tile)
    {
        if (CoordsOf(restaurantId, Node.NodeType.WALKABLE) is not { Count: > 0 } floor)
            return null;

        var target = new Vector2Int(tile.TilePosition.x, tile.TilePosition.y);
        var nearest = floor.MinBy(cell => Vector2.DistanceSquared(cell, target));
        // With the piece at (5, 5) and the floor at (4, 5), this is (-1, 0): the worker stands to
        // the left and is turned. From (5, 4) it is (0, -1), and the piece's mirroring decides.
        var away = nearest - target;
        var standsToTheLeft = away.x <= 0 && away.x <= away.y;
        return new Workplace(TilemapPathfinder.GetNodeAtPosition(nearest), standsToTheLeft || tile.TransformationMatrix.IsMirrored);
    }

    /// <param name="Turned">The work lies along x, to the worker's right, rather than along y.</param>
    sealed record Workplace(Node Node, bool Turned);
}
