/*
 * Names the sorting layers for a room's floors, walls and furniture, and maps a furniture group to
 * its layer through Of.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>The sorting layers of a room.</summary>
public static class DecorationLayers
{
    public const string FLOOR_SORTING_LAYER = "Floors";
    public const string CARPET_SORTING_LAYER = "Carpet";
    public const string WALL_SORTING_LAYER = "Walls";
    public const string WALL_FURNITURE_SORTING_LAYER = "Walls_Furniture";
    public const string FLOOR_FURNITURE_SORTING_LAYER = "Floors_Furniture";
    public const string FURNITURE_SELECTED_LAYER = "SelectedFurniture";

    /// <summary>
    /// A group without an arm of its own gets SortingLayers.Default rather than an exception, so a
    /// new group draws there until it is given an arm.
    /// </summary>
    public static string Of(Group group) => group switch
    {
        Group.FLOOR_FURNITURE => FLOOR_FURNITURE_SORTING_LAYER,
        Group.FLOOR_WALLPAPER => FLOOR_SORTING_LAYER,
        Group.FLOOR_CARPET => CARPET_SORTING_LAYER,
        Group.WALL_FURNITURE => WALL_FURNITURE_SORTING_LAYER,
        Group.WALL_WALLPAPER => WALL_SORTING_LAYER,
        _ => SortingLayers.Default,
    };
}
