/*
 * Decides how rooms and pieces look and which of them can be hit, depending on locked rooms,
 * darkened walls and floors, and the edit mode. UpdateDecorEditType applies a mode to the pieces,
 * and UpdateWallAndFloorDarkenedState does the work for a single finish. The dictionary of
 * darkened states comes from outside and stays null until it is first handed in.
 */
namespace Quenby;

public sealed partial class DecorationRestaurantViewController
{
    /// <summary>
    /// Per room, true means that the wall or the floor is shown dark.
    /// </summary>
    IReadOnlyDictionary<string, (bool Wall, bool Floor)>? restaurantWallFloorDarkenedStates;
    bool ifInWallpaperEditMode;

    public void UpdateRestaurantWallFloorDarkenedStatesDict(IReadOnlyDictionary<string, (bool Wall, bool Floor)> states)
    {
        restaurantWallFloorDarkenedStates = states;
        // Only finishes are refreshed at once. Furniture takes the new states the next time
        // UpdateDecorEditType runs.
        furnitureEntities.FindAll(piece => piece.IsFinish).ForEach(UpdateWallAndFloorDarkenedState);
    }

    /// <summary>
    /// An id without a room gives null here, and the call does nothing.
    /// </summary>
    public void UpdateDirtyWallAssetVisibility(string restaurantId, bool visible) =>
        restaurantTilemapControllers.GetValueOrDefault(restaurantId)?.SetDirtyWallObjectVisibility(visible);

    public void UpdateDirtyFloorAssetVisibility(string restaurantId, bool visible) =>
        restaurantTilemapControllers.GetValueOrDefault(restaurantId)?.SetDirtyFloorObjectVisibility(visible);

    /// <summary>Gives a room the dark look while it is locked.</summary>
    public void SetRestaurantBlockerViewVisibility(string restaurantId)
    {
        if (!restaurantTilemapControllers.TryGetValue(restaurantId, out var room))
            return;
        var unlocked = PlayerDataInfo.IfRestaurantUnlocked(restaurantId);
        room.SetIfDarkenRestaurant(!unlocked);
        room.SetEnvironmentObjectsActiveStatus(unlocked);
        foreach (var piece in furnitureEntities.Where(piece => piece.GetRestaurantLocationId() == restaurantId))
            piece.SetIfDarkenSprite(!unlocked);
    }

    /// <summary>
    /// For choosing wallpaper and flooring the furniture is cleared away, except from rooms whose floor cannot be changed yet.
    /// </summary>
    public void UpdateDecorEditType(bool wallpaperMode)
    {
        // Stored first, because the collider step below reads it.
        ifInWallpaperEditMode = wallpaperMode;
        CleanupFurnitureEntities();
        TurnOnOffBetweenFloorWallFurnitureCollider();
        foreach (var piece in furnitureEntities)
        {
            if (piece.IsFinish)
            {
                UpdateWallAndFloorDarkenedState(piece);
                continue;
            }
            var roomId = piece.GetRestaurantLocationId();
            // With no dictionary, or no entry for the room, this is false and the furniture counts
            // as lit. Event rooms are never dark here.
            var dark = restaurantWallFloorDarkenedStates?.GetValueOrDefault(roomId).Floor == true
                && !ConfigManager.GetIfRestaurantIsEventSet(roomId);
            // In wallpaper mode only furniture in dark rooms stays visible; outside it, all
            // furniture does.
            piece.SetFurnitureVisibility(!wallpaperMode || dark);
            piece.SetIfDarkenSprite(dark);
        }
    }

    void TurnOnOffBetweenFloorWallFurnitureCollider()
    {
        // Finishes can be hit in wallpaper mode and furniture outside it. The selected piece is
        // left out and keeps the collider it has.
        foreach (var piece in furnitureEntities.Where(piece => piece != CurrentFurnitureSelected))
            piece.SetColliderStatus(piece.IsFinish == ifInWallpaperEditMode);
    }

    void UpdateWallAndFloorDarkenedState(FurnitureEntity finish)
    {
        if (restaurantWallFloorDarkenedStates is null)
            return;
        var room = restaurantTilemapControllers[finish.GetRestaurantLocationId()];
        // A room without an entry counts as dark on both wall and floor.
        var (wall, floor) = restaurantWallFloorDarkenedStates.GetValueOrDefault(room.restaurantId, (true, true));
        if (finish.GetFurnitureTypeId() == FurnitureType.TYPE_FLOOR)
            room.SetIfDarkenFloorDirtyObjects(floor);
        else
            room.SetIfDarkenWallDirtyObjects(wall);
        // Anything that is not a floor is treated as wall, both here and for the dirty objects
        // above.
        finish.SetIfDarkenSprite(finish.GetFurnitureTypeId() == FurnitureType.TYPE_FLOOR ? floor : wall);
    }

    void HideAllGrids()
    {
        foreach (var room in restaurantTilemapControllers.Values)
        {
            room.SetFloorGridVisibility(false);
            room.SetWallGridVisibility(false);
        }
    }
}
