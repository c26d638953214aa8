/*
 * Plans and runs customer visits in the restaurants that are not event sets. AddCustomer places
 * the guest, takes it through the door and only then builds the whole plan: a stroll, a rest on a
 * lone chair or a meal at a table, followed by the walk back to the start node. The plan books its
 * place in that restaurant's RestaurantPlaces, and callbacks on the actions release it. Once the
 * plan is done, OnCompleteTargetActions takes the guest through the door again and removes it.
 * Seats can be offered only after OnRestaurantTilesUpdate has furnished the places.
 */
using static Quenby.Node.NodeType;

namespace Quenby;

/// <summary>Gives each customer one visit: in, a stroll, a rest or a meal, and out again.</summary>
public sealed class CustomerAIController : BaseAICharacterController
{
    const float StandSeconds = 4;
    const float SitSeconds = 4;
    const float EatSeconds = 5;

    static readonly AIAnimationId[] idleStandingAnimationList =
        [AIAnimationId.AI_CAMERA, AIAnimationId.AI_CHATTING, AIAnimationId.AI_WAVE, AIAnimationId.CHECKING];

    readonly Dictionary<string, RestaurantPlaces> restaurants = [];

    public int BookedPlaces => restaurants.Values.Sum(places => places.TakenCount);

    public override void Initialize(LobbyAIManager lobbyAIManager)
    {
        base.Initialize(lobbyAIManager);
        foreach (var layout in ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos)
        {
            // Event sets get no entry, so methods that index the dictionary throw for their ids,
            // while OnRestaurantTilesUpdate looks the id up and passes over them.
            if (!ConfigManager.GetIfRestaurantIsEventSet(layout.RestaurantId))
                restaurants.Add(layout.RestaurantId, new RestaurantPlaces(layout.CellsOf(IDLE)));
        }
    }

    /// <summary>Tables do not count: a visit that finds none falls back on these two.</summary>
    public bool CanAdditionalCustomersBeGenerated(string restaurantId) =>
        restaurants[restaurantId].HasFree(TYPE_CHAIR) || restaurants[restaurantId].HasFree(IDLE);

    public Node? RetrieveEmptyNodeByType(string restaurantId, Node.NodeType nodeType) =>
        RandomNode(restaurants[restaurantId].Free(nodeType));

    public void AddCustomer(BaseAISkeletonUnit unit, string restaurantId, Node startNode)
    {
        Place(unit, startNode);
        // Registered before the door, so that a stop during the arrival effect still finds this
        // unit. The plan is made inside the callback, so nothing is booked until the guest is
        // through.
        characterAISkeletonUnits.TryAdd(unit.Object.Id, unit);
        PassDoor(unit, restaurantId, CrowdTemplates.ArriveTrigger,
            () => AddNewAICharacter(unit, restaurantId, startNode, GenerateCustomerTargetActions(unit, restaurantId, startNode)));
    }

    public override void StopAIController()
    {
        base.StopAIController();
        // No chair or table is offered until the next tile update furnishes the places again; idle
        // points and bookings stay.
        foreach (var places in restaurants.Values)
            places.ForgetFurniture();
    }

    public override void StopAIControllerWithoutTilemapUpdate()
    {
        foreach (var unit in characterAISkeletonUnits.Values)
            unit.SetSkeletonObjectActive();
        lobbyAIManager.ReturnAllAITeleportVfxToPool();
        base.StopAIControllerWithoutTilemapUpdate();
        // Visits cut short may never reach the callbacks that release their places, so all
        // bookings are dropped at once; the furniture lists stay.
        foreach (var places in restaurants.Values)
            places.ReleaseAll();
    }

    protected override void OnRestaurantTilesUpdate(string restaurantId, bool ifLastRestaurantToUpdate)
    {
        if (restaurants.TryGetValue(restaurantId, out var places))
            places.Furnish(TilemapPathfinder.GetRestaurantMapData(restaurantId), IsChairTurned);
        IsReady = ifLastRestaurantToUpdate;
    }

    /// <summary>
    /// A second Node made for the same cell does not count as being there, which the meal's seat
    /// relies on.
    /// </summary>
    protected override bool IsAlreadyThere(AIEntity aiEntity, TargetAction action) =>
        aiEntity.CurrentNodePosition == action.DestinationNode;

    protected override void OnCompleteTargetActions(AIEntity aiEntity) =>
        PassDoor(UnitOf(aiEntity), aiEntity.RestaurantId, CrowdTemplates.LeaveTrigger, () => RemoveAICharacter(aiEntity));

    /// <summary>The starter diner's guests come up the street; everywhere else they use a portal.</summary>
    static bool UsesPortal(string restaurantId) => restaurantId != RestaurantIds.RESTAURANT_STARTER;

    void PassDoor(BaseAISkeletonUnit unit, string restaurantId, string trigger, Action then)
    {
        unit.SetAnimation(AIAnimationId.AI_NEUTRAL);
        if (!UsesPortal(restaurantId))
        {
            then();
            return;
        }
        unit.Object.Get<Animator>()?.SetTrigger(trigger);
        lobbyAIManager.PlayAITeleportVfx(unit.Object, then);
    }

    /// <summary>Places are booked now, before the customer sets off.</summary>
    List<TargetAction> GenerateCustomerTargetActions(BaseAISkeletonUnit unit, string restaurantId, Node startNode)
    {
        var places = restaurants[restaurantId];
        // With no chair and no table free there is nothing to toss for, and the guest strolls. A
        // free table counts here even if no chair faces it.
        var strolls = !(places.HasFree(TYPE_CHAIR) || places.HasFree(TYPE_TABLE)) || TossCoin();
        var wayHome = TargetAction.WalkTo(startNode);
        if (!UsesPortal(restaurantId))
            wayHome = wayHome with { PlayingTargetActionCallback = () => FadeOnLastStep(unit, startNode) };
        return [.. strolls ? GenerateIdleAction(places) : GenerateRestaurantSittingAction(places), wayHome];
    }

    static void FadeOnLastStep(BaseAISkeletonUnit unit, Node home)
    {
        // The larger of the two axis distances must be exactly 1, so diagonal neighbours count
        // too. With home at (5, 5), the cell (4, 4) gives 1 and fades; (3, 5) gives 2 and (5, 5)
        // gives 0, and neither does.
        var cell = IsoGrid.WorldToCell(unit.Object.Position);
        if (Math.Max(Math.Abs(cell.x - home.XPosition), Math.Abs(cell.y - home.YPosition)) == 1)
            unit.Object.Get<Animator>()?.SetTrigger(CrowdTemplates.FadeTrigger);
    }

    static List<TargetAction> GenerateIdleAction(RestaurantPlaces places) =>
        RandomNode(places.Free(IDLE)) is { } spot ? [TargetAction.WalkTo(spot), .. GenerateIdleStandingTargetActions(places, spot)] : [];

    static List<TargetAction> GenerateIdleStandingTargetActions(RestaurantPlaces places, Node spot)
    {
        List<TargetAction> actions = [];
        // The count may be 0: the guest then only walks to the spot and home again, and nothing is
        // booked, since no action would be there to release it.
        var count = Rng.Range(0, idleStandingAnimationList.Length);
        if (count > 0)
            places.Book(spot.Cell);
        for (var i = 1; i <= count; i++)
        {
            // With a count of 3, the first two actions carry no callback and the third releases,
            // so the spot stays taken through all three poses.
            actions.Add(new TargetAction(spot, IDLE, StandSeconds, Rng.Pick(idleStandingAnimationList), TossCoin(),
                CompleteTargetActionCallback: i == count ? () => places.Release(spot.Cell) : null));
        }
        return actions;
    }

    List<TargetAction> GenerateRestaurantSittingAction(RestaurantPlaces places)
    {
        var table = RandomNode(places.Free(TYPE_TABLE));
        var loneChair = RandomNode(places.Free(TYPE_CHAIR));
        // Chairs that face a table are not in the lone list, so they are reached only here. A
        // table without chairs falls through to the lone chair, and with neither the plan is just
        // the way home.
        if (table != null && places.ChairsOf(table.Cell) is { Count: > 0 } chairs)
            return GenerateEatingTargetActions(places, table.Cell, Rng.Pick(chairs));
        return loneChair == null ? [] : GenerateIdleSitTargetActions(places, loneChair);
    }

    List<TargetAction> GenerateEatingTargetActions(RestaurantPlaces places, Vector2Int table, Vector2Int chair)
    {
        // Not the graph's own node: each action then takes a step on the spot, and that step is what raises the steam.
        var seat = new Node(chair, TYPE_CHAIR);
        // Flips unless the furniture there is mirrored: false and null both give true.
        var flip = IsChairTurned(chair) != true;
        var eating = TossCoin() ? AIAnimationId.AI_SIT_EAT_HAPPY : AIAnimationId.AI_SIT_EAT_ANGRY;
        // Only the table is booked, which also keeps its other chair from being used: one guest
        // per table at a time.
        places.Book(table);
        return
        [
            TargetAction.WalkTo(seat, flip),
            new TargetAction(seat, TYPE_CHAIR, SitSeconds, AIAnimationId.AI_SIT_HUNGRY, flip),
            new TargetAction(
                seat, TYPE_CHAIR, EatSeconds, eating, flip, () => GenerateSmokeVfx(table, TaskSmokeType.SMALL_SMOKE), ClearTable),
        ];

        void ClearTable()
        {
            places.Release(table);
            RemoveSmokeVfx(table, TaskSmokeType.SMALL_SMOKE);
        }
    }

    static List<TargetAction> GenerateIdleSitTargetActions(RestaurantPlaces places, Node chair)
    {
        var flip = IsChairTurned(chair.Cell) != true;
        places.Book(chair.Cell);
        return
        [
            TargetAction.WalkTo(chair, flip),
            new TargetAction(chair, SIT, SitSeconds, AIAnimationId.AI_SIT_HUNGRY, flip, null, () => places.Release(chair.Cell)),
        ];
    }

    /// <summary>Null when nothing stands on the cell. No two restaurants share a cell, so the cell alone is enough.</summary>
    static bool? IsChairTurned(Vector2Int cell) =>
        RetrieveFurnitureByPosition(new Vector3Int(cell.x, cell.y))?.TransformationMatrix.IsMirrored;

    /// <summary>Floor furniture only: a carpet or the flooring may have its reference cell under a chair.</summary>
    static RestaurantTileInfo? RetrieveFurnitureByPosition(Vector3Int position) =>
        PlayerDataInfo.PlayerRestaurantData.RestaurantFurnitureInfos.Values
            .SelectMany(layout => layout.FloorTilemapDataList)
            .SelectMany(tilemap => tilemap.TileInfoList)
            .FirstOrDefault(tile => tile.TilePosition == position);
}
