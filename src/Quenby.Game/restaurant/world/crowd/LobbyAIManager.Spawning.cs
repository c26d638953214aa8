/*
 * Brings customers, chefs and the player's avatar into the restaurants. StartAIGeneration starts
 * one endless customer routine for each unlocked restaurant that is not an event set, and one
 * routine that places the avatar; StopRestaurantAI ends them by stopping all routines. A customer
 * is counted when handed to its controller and uncounted in OnCustomerDespawn, and the count is
 * held against a cap worked out from the furniture. GetSpawnPoints must run before the counts are
 * set up, because they take their keys from it.
 */
namespace Quenby;

public sealed partial class LobbyAIManager
{
    /// <summary>After its first guest the starter diner fills this many times more slowly than the others.</summary>
    const int StarterSlowdown = 3;

    /// <summary>
    /// Keeps the order of the layout configuration, which decides whose spawn point
    /// ChooseSpawnPoint tries first when it has to borrow.
    /// </summary>
    readonly OrderedDictionary<string, List<Node>> restaurantSpawnPoints = [];
    readonly OrderedDictionary<string, int> restaurantCustomerCountDictionary = [];
    /// <summary>
    /// Shared by the loops of all restaurants, and raised after each round whether or not a guest
    /// came in.
    /// </summary>
    int numTimesCustomerSpawned;

    static float SpawnInterval => ConfigManager.GetLobbyAIManagerConfig().SpawnInterval;

    /// <summary>A restaurant draws guests in step with how furnished it is, once it has a table, a chair and a dish.</summary>
    public static int GetMaxSpawnableCustomers(string restaurantId)
    {
        var furniture = PlayerDataInfo.FurnitureCatalogue.GetSetById(restaurantId)
            ?? throw new InvalidOperationException($"Furniture set for restaurant id {restaurantId} is missing");
        var recipes = PlayerDataInfo.RecipeCatalogue.GetSetById(restaurantId)
            ?? throw new InvalidOperationException($"Recipe set for restaurant id {restaurantId} is missing");
        if (recipes.GetNumberOfItemsByCollectionItemState(CollectionItemState.OBTAINED) == 0 || !furniture.HasObtainedTableAndChair())
            return 0;

        // Without the cast, integer division would give 0 until the set was complete. Rounding up
        // lets even a barely furnished restaurant have one guest: 7 of 20 items with a maximum of
        // 5 gives 1.75, hence 2.
        var share = (float)furniture.GetNumberOfItemsByCollectionItemState(CollectionItemState.OBTAINED) / furniture.Items.Count;
        return (int)MathF.Ceiling(share * ConfigManager.GetLobbyAIManagerConfig().MaxCustomers);
    }

    /// <summary>The avatar starts on the given cell, or anywhere for (0, 0).</summary>
    public void StartAIGeneration(Vector2Int playerAISpawnPositionAfterTaskAITerminated)
    {
        numTimesCustomerSpawned = 0;
        // The list of restaurants and each cap are read once, here. Furniture, recipes or
        // restaurants gained later count only from the next start.
        foreach (var restaurantId in GetUnlockedNonEventRestaurants())
            StartRoutine(CustomerAIGeneration(restaurantId, GetMaxSpawnableCustomers(restaurantId)));
        StartRoutine(PlayerAIGeneration(playerAISpawnPositionAfterTaskAITerminated));
    }

    /// <summary>Brings one chef into every open restaurant. The crowd does not do so by itself.</summary>
    public IEnumerator ChefAIGeneration()
    {
        yield return WaitForOpenRestaurant(ChefAIController);
        foreach (var restaurantId in GetUnlockedNonEventRestaurants())
        {
            // With no chef configured, or no unit to be had from the pool, this restaurant is
            // skipped and the others still get theirs.
            if (GenerateNpc(restaurantId, AINpcType.CHEF) is { } chef)
                ChefAIController.AddChef(chef, restaurantId);
        }
    }

    void GetSpawnPoints()
    {
        // Add throws if two layouts carry the same restaurant id.
        foreach (var layout in ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos)
            restaurantSpawnPoints.Add(
                layout.RestaurantId, [.. layout.CellsOf(Node.NodeType.SPAWN).Select(cell => new Node(cell, Node.NodeType.SPAWN))]);
    }

    void InitializeRestaurantCustomerCountDictionary()
    {
        foreach (var restaurantId in restaurantSpawnPoints.Keys)
            restaurantCustomerCountDictionary[restaurantId] = 0;
    }

    List<string> GetUnlockedNonEventRestaurants() =>
        [.. restaurantCustomerCountDictionary.Keys.Where(id => PlayerDataInfo.IfRestaurantUnlocked(id)
            && !ConfigManager.GetIfRestaurantIsEventSet(id))];

    Wait UntilReady(BaseAICharacterController controller) => Wait.Until(() => View.AreUnitsReady && controller.IsReady);

    IEnumerator WaitForOpenRestaurant(BaseAICharacterController controller)
    {
        yield return UntilReady(controller);
        // Asks again after each spawn interval until something is unlocked, so that the random
        // pick in PlayerAIGeneration has at least one restaurant to choose from.
        while (GetUnlockedNonEventRestaurants().Count == 0)
            yield return Wait.Seconds(SpawnInterval);
    }

    IEnumerator PlayerAIGeneration(Vector2Int cell)
    {
        yield return WaitForOpenRestaurant(PlayerAIController);
        var restaurantId = Rng.Pick(GetUnlockedNonEventRestaurants());
        if (View.GenerateAISkeletonUnit(PlayerSkin.Current) is { } avatar)
            PlayerAIController.AddPlayer(avatar, restaurantId, cell);
    }

    IEnumerator CustomerAIGeneration(string restaurantId, int maxCustomer)
    {
        var ready = UntilReady(CustomerAIController);
        while (true)
        {
            yield return ready;
            // With an interval of 4 s the starter diner waits 4 s while the counter is zero and 12
            // s after that; the others stay at 4 s.
            var slow = restaurantId == RestaurantIds.RESTAURANT_STARTER && numTimesCustomerSpawned > 0;
            yield return Wait.Seconds(SpawnInterval * (slow ? StarterSlowdown : 1));
            // A full restaurant, or one with a cap of 0, only skips its turn. The loop goes on, so
            // a place freed by a leaving guest is filled in a later round.
            if (restaurantCustomerCountDictionary[restaurantId] < maxCustomer)
                GenerateCustomers(restaurantId);
            numTimesCustomerSpawned++;
        }
    }

    void GenerateCustomers(string restaurantId)
    {
        // The unit is taken from the pool last, so a refusal by either earlier check leaves no
        // character stranded outside it. The count rises only once all three have succeeded.
        if (!CustomerAIController.CanAdditionalCustomersBeGenerated(restaurantId)
            || ChooseSpawnPoint(restaurantId) is not { } start
            || GenerateNpc(restaurantId, AINpcType.CUSTOMER) is not { } customer)
            return;

        restaurantCustomerCountDictionary[restaurantId]++;
        CustomerAIController.AddCustomer(customer, restaurantId, start);
    }

    /// <summary>A restaurant without spawn points borrows the first one from which it can be reached.</summary>
    Node? ChooseSpawnPoint(string restaurantId)
    {
        if (restaurantSpawnPoints[restaurantId] is { Count: > 0 } own)
            return Rng.Pick(own);
        // An idle cell stands in for the restaurant as the target of the path search. Without one,
        // nobody comes this round.
        if (CustomerAIController.RetrieveEmptyNodeByType(restaurantId, Node.NodeType.IDLE) is not { } idle)
            return null;
        // An empty path means the cell cannot be reached. If no spawn point has a path, the result
        // is null and GenerateCustomers gives up for this round.
        return restaurantSpawnPoints.Values.SelectMany(points => points)
            .FirstOrDefault(spawn => TilemapPathfinder.GetPath(spawn, idle).Count > 0);
    }

    BaseAISkeletonUnit? GenerateNpc(string restaurantId, AINpcType npcType) =>
        ConfigManager.GetNpcByNpcType(restaurantId, npcType) is { NpcInfoList: { Count: > 0 } cast }
            ? View.GenerateAISkeletonUnit(Rng.Pick(cast).Id)
            : null;

    /// <summary>
    /// Only the customer controller reports here. Chefs, the avatar and task workers go straight to
    /// OnAIUnitDespawn, as they were never counted.
    /// </summary>
    void OnCustomerDespawn(string restaurantId, SceneObject unit)
    {
        OnAIUnitDespawn(restaurantId, unit);
        restaurantCustomerCountDictionary[restaurantId]--;
    }
}
