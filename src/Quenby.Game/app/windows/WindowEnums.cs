namespace Quenby;

/// <summary>Which panels of the top bar a window shows.</summary>
public enum WindowState { LOBBY, TASK, COLLECTION_SET, DECOR, SHOP, COINS, LIVES_PURCHASE, LEVEL_SUCCESS, HIDE_ALL }

/// <summary>The layers of the canvas.</summary>
public enum CanvasOrder
{
    GENERIC_UI_WINDOW, UI_WORLD_SPACE, UI_CAMERA_SPACE, UI_CAMERA_OVERLAY, HUD, UI_OVER_HUD_OVERLAY, UI_OVER_HUD_CAMERA,
    LOADING, EFFECTS,
}

public enum TooltipOrientation { LEFT_ARROW, RIGHT_ARROW, TOP_ARROW, BOTTOM_ARROW }
