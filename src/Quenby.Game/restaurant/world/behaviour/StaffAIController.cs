/*
 * Gives staff an endless run of short plans. AddStaff places a unit and hands it a first plan;
 * when a plan is used up, OnCompleteTargetActions builds the next from where the character stands.
 * A plan is a walk, if one is needed, and then one or more animations, either at a work spot or on
 * free floor. Spots in use are shared through the lobby manager's occupied cells. The player and
 * chef classes differ in their cooking animations, in how they start and in whether idle spots are
 * kept as well.
 */
using static Quenby.AIAnimationId;

namespace Quenby;

/// <summary>Plays those who work in a restaurant: they wander and cook by turns, and never leave by themselves.</summary>
/// <param name="booksEverySpot">Whether a spot is kept from others while merely idling there too.</param>
public abstract class StaffAIController(AIAnimationId[] cookingAnimationList, bool booksEverySpot) : BaseAICharacterController
{
    const float ActionSeconds = 4;

    static readonly AIAnimationId[] idleAnimationList = [AI_BOOK, AI_CHECK_TOOL, AI_WINE, AI_STRETCH];

    /// <summary>Starts on the given node or, without one, anywhere on the restaurant's free floor.</summary>
    protected void AddStaff(BaseAISkeletonUnit unit, string restaurantId, Node? start = null)
    {
        start ??= RetrieveRandomNodeByType(restaurantId, Node.NodeType.WALKABLE);
        // With no node there is nothing to place the unit on, so it is handed back to the lobby
        // instead of joining.
        if (start == null)
        {
            Log.Warning($"There is no free floor to stand on in {restaurantId}.");
            lobbyAIManager.OnAIUnitDespawn(restaurantId, unit.Object);
            return;
        }

        unit.SetAnimation(AI_BOOK);
        Place(unit, start);
        AddNewAICharacter(unit, restaurantId, start, GenerateIdleAction(restaurantId, start));
    }

    protected override void OnCompleteTargetActions(AIEntity aiEntity) =>
        aiEntity.SetTargetActions(GenerateIdleAction(aiEntity.RestaurantId, aiEntity.CurrentNodePosition));

    static bool IsFurnitureTurned(string restaurantId, Node spot)
    {
        // The node type is turned into the furniture type of the same name, whatever the case, or
        // the enum's default if there is none. A piece that is not found counts as not turned.
        var type = Enum.TryParse<FurnitureType>(spot.Type.ToString(), ignoreCase: true, out var twin) ? twin : default;
        return PlayerDataUtils.GetRestaurantFurnitureTileInfoByFurnitureType(restaurantId, type)?.TransformationMatrix.IsMirrored ?? false;
    }

    List<TargetAction> GenerateIdleAction(string restaurantId, Node start)
    {
        var works = CoordsOf(restaurantId, Node.NodeType.FURNITURE_INTERACTABLE_SPOT).Count > 0 && !TossCoin();
        var kind = works ? Node.NodeType.FURNITURE_INTERACTABLE_SPOT : Node.NodeType.WALKABLE;
        // When no unoccupied node turns up, the character stays where it is and no walk is
        // planned.
        var spot = RetrieveRandomNodeByType(restaurantId, kind, lobbyAIManager.GetOccupiedCoords()) ?? start;

        List<TargetAction> actions = spot == start ? [] : [TargetAction.WalkTo(spot)];
        GenerateIdleTargetActions(actions, restaurantId, spot, works);
        return actions;
    }

    void GenerateIdleTargetActions(List<TargetAction> actions, string restaurantId, Node spot, bool works)
    {
        Action? release = null;
        if (works || booksEverySpot)
        {
            // Taken while planning, before the walk, so that plans made meanwhile pass the spot
            // by.
            lobbyAIManager.AddOccupiedCoord(spot.Cell);
            release = () => lobbyAIManager.RemoveOccupiedCoord(spot.Cell);
        }

        // Only work at a mirrored piece rules the flip out; otherwise a toss decides for each
        // action.
        var mayFlip = !works || !IsFurnitureTurned(restaurantId, spot);
        var animations = works ? cookingAnimationList : idleAnimationList;
        for (var left = Rng.Range(1, animations.Length); left > 0; left--)
            actions.Add(
                new TargetAction(spot, Node.NodeType.IDLE, ActionSeconds, Rng.Pick(animations), mayFlip && TossCoin(), null, release));
    }
}

/// <summary>Plays the player's avatar.</summary>
public sealed class PlayerAIController()
    : StaffAIController([AI_BOOK, AI_COOKING, AI_COOKING_SLOW, SATISFIED, PROUD], booksEverySpot: false)
{
    /// <summary>The cell (0, 0) stands for no cell in particular.</summary>
    public void AddPlayer(BaseAISkeletonUnit unit, string restaurantId, Vector2Int playerAISpawnPositionAfterTaskAITerminated)
    {
        // TaskAIController also answers (0, 0) when it could show nothing; here it leads to a
        // random free cell.
        var cell = playerAISpawnPositionAfterTaskAITerminated;
        AddStaff(unit, restaurantId, cell == Vector2Int.Zero ? null : TilemapPathfinder.GetNodeAtPosition(cell));
    }
}

/// <summary>Plays hired chefs.</summary>
public sealed class ChefAIController() : StaffAIController([AI_COOKING, AI_COOKING_SLOW], booksEverySpot: true)
{
    public void AddChef(BaseAISkeletonUnit unit, string restaurantId) => AddStaff(unit, restaurantId);
}
