namespace Quenby;

/// <summary>
/// The gates with which other features switch parts of the world's input on and off. All are shut until <see cref="StartUp"/>.
/// </summary>
public static class RestaurantInputHandler
{
    static bool ifAllowCameraInput;
    static bool ifAllowHoldDownOnFurniture;
    static bool ifAllowNewFurnitureToBeSelected;
    static bool ifOnPlayerCameraInput;
    static int currentBlockerActiveCount;

    static RestaurantInputHandler() => Statics.Track(typeof(RestaurantInputHandler));

    public static void StartUp()
    {
        ifAllowCameraInput = ifAllowHoldDownOnFurniture = true;
        ifAllowNewFurnitureToBeSelected = false;
        currentBlockerActiveCount = 0;
    }

    public static bool IsAnyBlockerActive => currentBlockerActiveCount > 0;

    public static void IncrementBlockerActiveCount()
    {
        currentBlockerActiveCount++;
        ifAllowCameraInput = false;
    }

    /// <summary>A blocker shown before the last <see cref="StartUp"/> is no longer counted, so the count stops at zero.</summary>
    public static void DecrementBlockerActiveCount()
    {
        currentBlockerActiveCount = Math.Max(0, currentBlockerActiveCount - 1);
        ifAllowCameraInput = currentBlockerActiveCount == 0;
    }

    /// <summary>Whether the world takes any input at all: panning, zooming, hovering and selecting.</summary>
    public static bool GetCameraInputAllowStatus() => ifAllowCameraInput;

    public static void SetCameraInputAllowStatus(bool allowed) => ifAllowCameraInput = allowed;

    /// <summary>Whether the player is panning or pinching right now.</summary>
    public static bool GetIfOnPlayerCameraInput() => ifOnPlayerCameraInput;

    public static void SetIfOnPlayerCameraInput(bool moving) => ifOnPlayerCameraInput = moving;

    /// <summary>Whether furniture may be picked for editing and dragged.</summary>
    public static bool GetFurnitureSelectionAllowStatus() => ifAllowHoldDownOnFurniture;

    public static void SetFurnitureSelectionAllowStatus(bool allowed) => ifAllowHoldDownOnFurniture = allowed;

    /// <summary>Whether a release may select a new item.</summary>
    public static bool GetAllowNewFurnitureSelectedStatus() => ifAllowNewFurnitureToBeSelected;

    public static void SetAllowNewFurnitureSelectedStatus(bool allowed) => ifAllowNewFurnitureToBeSelected = allowed;
}
