/*
 * Changes the state of collection sets, milestones and items in the player's furniture and recipe
 * catalogues. Each call first picks a catalogue, by enum or by id, and then looks up the set or
 * item inside it; a miss at either stage makes a change do nothing, without an error.
 * ClaimFurniture joins these pieces: it finds the item by the loose search, collects it, and on
 * the first claim for a locked restaurant opens that restaurant and its set.
 */
namespace Quenby;

public static partial class PlayerDataUtils
{
    public static void UpdateCollectionSetStatus(CollectionType collectionType, string setId, CollectionSetState collectionSetState) =>
        Catalogue(collectionType)?.GetSetById(setId)?.State = collectionSetState;

    public static void UpdateCollectionSetNewStatus(CollectionType collectionType, string setId, bool isNew) =>
        Catalogue(collectionType)?.GetSetById(setId)?.SetCollectionSetNewStatus(isNew);

    public static void UpdateCollectionSetVisibleStatus(CollectionType collectionType, string setId, bool isVisible) =>
        Catalogue(collectionType)?.GetSetById(setId)?.SetCollectionSetVisibleStatus(isVisible);

    /// <summary>
    /// Overwrites the milestone's status whatever it was, so a repeated call changes nothing more.
    /// </summary>
    public static void MarkSetMilestoneAsCollected(CollectionType collectionType, string setId, string milestoneId) =>
        Catalogue(collectionType)?.GetSetById(setId)?.GetMilestoneById(milestoneId)?.Status = CollectionSetMilestoneState.COLLECTED;

    public static void SetCollectionItemVisibilityInCollection(CollectionType collectionType, string setId, string itemId, bool ifVisible) =>
        Catalogue(collectionType)?.GetCollectionItem(setId, itemId)?.UpdateIfVisibleInCollection(ifVisible);

    public static void CollectCollectionItem(CollectionType collectionType, string setId, string itemId)
    {
        var catalogue = Catalogue(collectionType);
        catalogue?.CollectCollectionItem(setId, itemId);
        // Only furniture gets a red dot here; a collected recipe fails the type test. The dot is
        // raised on each call, even for a piece that was already collected.
        if (catalogue?.GetCollectionItem(setId, itemId) is FurnitureItem furniture)
            furniture.UpdateShowRedDotStatus(true);
    }

    public static void UnlockCollectionItem(string collectionId, string setId, string itemId)
    {
        // Only a locked item moves to UNOBTAINED. Without the state test, unlocking an item the
        // player already has would take it away.
        if (Catalogue(collectionId)?.GetCollectionItem(setId, itemId) is { State: CollectionItemState.LOCKED } item)
            item.State = CollectionItemState.UNOBTAINED;
    }

    /// <summary>
    /// Locks from any state, so an obtained item loses that state too.
    /// </summary>
    public static void LockCollectionItem(string collectionId, string setId, string itemId) =>
        Catalogue(collectionId)?.GetCollectionItem(setId, itemId)?.State = CollectionItemState.LOCKED;

    /// <summary>
    /// Unlike UnlockCollectionItem, this resets an item from any state, and it clears the red dot
    /// that collecting a piece of furniture raises.
    /// </summary>
    public static void UnobtainCollectionItem(string collectionId, string setId, string itemId)
    {
        if (Catalogue(collectionId)?.GetCollectionItem(setId, itemId) is not { } item)
            return;
        item.State = CollectionItemState.UNOBTAINED;
        item.UpdateShowRedDotStatus(false);
    }

    /// <summary>A loose search: any set whose id contains the restaurant's, and the item's id in any case.</summary>
    public static CollectionItem? GetCollectionItemByType(string collectionId, string restaurantId, string? itemId) =>
        Catalogue(collectionId)?.Sets
            .Where(set => set.Id.Contains(restaurantId))
            .SelectMany(set => set.Items)
            .FirstOrDefault(item => string.Equals(item.Id, itemId, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// An unknown piece also reads as LOCKED, so callers can't tell it from one that is really
    /// locked.
    /// </summary>
    public static CollectionItemState GetFurnitureCollectionItemState(string restaurantId, string furnitureId) =>
        GetCollectionItemByType(FurnitureCatalogue.FURNITURE_ID, restaurantId, furnitureId)?.State ?? CollectionItemState.LOCKED;

    /// <summary>Obtains a piece of furniture, and opens its restaurant if that is still locked.</summary>
    public static void ClaimFurniture(string furnitureId)
    {
        // Stops before any change when the id has no furniture config, the config names no
        // restaurant, or the catalogue holds no such item.
        if (ConfigManager.GetFurnitureConfigById(furnitureId)?.RestaurantId is not { } restaurantId
            || GetCollectionItemByType(FurnitureCatalogue.FURNITURE_ID, restaurantId, furnitureId) is not { } item)
            return;

        // Passes the found item's own ids, not the arguments, because the search is loose: the set
        // id may be longer than the restaurant's, and the item id may differ in case.
        CollectCollectionItem(CollectionType.FURNITURE, item.SetId, item.Id);
        // The item is collected by now. For an open restaurant the work ends here, so a later
        // piece doesn't mark the set as new again.
        if (Data.RestaurantData.IfRestaurantUnlocked(restaurantId))
            return;

        UnlockRestaurant(restaurantId);
        UpdateCollectionSetNewStatus(CollectionType.FURNITURE, restaurantId, true);
        UpdateCollectionSetVisibleStatus(CollectionType.FURNITURE, restaurantId, true);
        // An event set becomes COMPLETED as soon as its restaurant is opened here, without a check
        // of its other pieces.
        if (ConfigManager.GetIfRestaurantIsEventSet(restaurantId))
            UpdateCollectionSetStatus(CollectionType.FURNITURE, restaurantId, CollectionSetState.COMPLETED);
    }

    /// <summary>
    /// Types without a catalogue give null, which the callers' null-conditional chains turn into no
    /// change.
    /// </summary>
    static CollectionCatalogue? Catalogue(CollectionType type) => type switch
    {
        CollectionType.FURNITURE => Data.CollectionsData.FurnitureCatalogue,
        CollectionType.RECIPE => Data.CollectionsData.RecipeCatalogue,
        _ => null,
    };

    /// <summary>
    /// The same choice by the catalogue's id constant. The match is exact, including case, and any
    /// other id gives null.
    /// </summary>
    static CollectionCatalogue? Catalogue(string id) => id switch
    {
        FurnitureCatalogue.FURNITURE_ID => Data.CollectionsData.FurnitureCatalogue,
        RecipeCatalogue.RECIPE_ID => Data.CollectionsData.RecipeCatalogue,
        _ => null,
    };
}
