/*
 * Compares what the player owns with the catalogues and opens what has been earned.
 * InitializeEventCollections has to run first, because UpdateTaskCollectionItems looks only into
 * restaurants that are unlocked. The second pass can be repeated at any time, and
 * CollectionsController runs it again whenever an item is collected.
 */
namespace Quenby;

/// <summary>Opens the collection items, side tasks and event sets that what the player owns has earned.</summary>
public static class CollectionUnlocks
{
    /// <summary>An event's restaurant opens once the player owns any of its furniture.</summary>
    public static void InitializeEventCollections()
    {
        foreach (var furniture in ConfigManager.GetFurnitureConfigs())
        {
            var restaurantId = furniture.RestaurantId;
            // A restaurant that is open already is passed over, so its set is not marked as new
            // again for each further piece owned.
            if (!ConfigManager.GetIfRestaurantIsEventSet(restaurantId) || PlayerDataInfo.IfRestaurantUnlocked(restaurantId) || !Owns(restaurantId, furniture.Id))
                continue;
            PlayerDataUtils.UnlockRestaurant(restaurantId);
            PlayerDataUtils.UpdateCollectionSetNewStatus(CollectionType.FURNITURE, restaurantId, true);
        }
    }

    public static void UpdateTaskCollectionItems()
    {
        foreach (var recipe in MissingItems(PlayerDataInfo.RecipeCatalogue))
        {
            // Recipes on side tasks wait until their restaurant's recipe side tasks are unlocked,
            // which claiming a recipe chest does.
            if (recipe.TaskType == TaskType.PURCHASE || (recipe.TaskType == TaskType.SIDE_TASK && PlayerDataUtils.IfRestaurantRecipeSideTaskUnlocked(recipe.SetId)))
                Offer(RecipeCatalogue.RECIPE_ID, recipe);
        }
        foreach (var furniture in MissingItems(PlayerDataInfo.FurnitureCatalogue).OfType<FurnitureItem>())
        {
            // Furniture also needs its forerunner from the same set to be owned, so a chain opens
            // one piece at a time.
            if ((furniture.IsPurchasable() || IsSideTask(furniture)) && Owns(furniture.SetId, furniture.PrerequisiteFurnitureId))
                Offer(FurnitureCatalogue.FURNITURE_ID, furniture);
        }
    }

    /// <summary>
    /// Runs lazily while the caller loops, so the loop may change an item's state but must not add
    /// or remove sets or items.
    /// </summary>
    static IEnumerable<CollectionItem> MissingItems(CollectionCatalogue catalogue) => catalogue.Sets
        .Where(set => PlayerDataInfo.IfRestaurantUnlocked(set.Id))
        .SelectMany(set => set.Items)
        .Where(item => item.State != CollectionItemState.OBTAINED);

    static bool Owns(string restaurantId, string furnitureId) =>
        PlayerDataUtils.GetFurnitureCollectionItemState(restaurantId, furnitureId) == CollectionItemState.OBTAINED;

    static bool IsSideTask(CollectionItem item) => item.TaskType is TaskType.SIDE_TASK or TaskType.COLOR_SWAP;

    static void Offer(string collectionId, CollectionItem item)
    {
        PlayerDataUtils.UnlockCollectionItem(collectionId, item.SetId, item.Id);
        // Only a locked task is started; one that is under way or done keeps its status when the
        // item is offered again.
        if (IsSideTask(item) && PlayerDataUtils.GetTaskItemTaskStatus(item.TaskId, item.TaskType) == TaskStatus.LOCKED)
            PlayerDataUtils.UpdateTaskDataStatus(item.TaskType, item.TaskId, TaskStatus.IN_PROGRESS);
    }
}
