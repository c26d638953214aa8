namespace Quenby;

/// <summary>What tasks and collections share when they hand something to the player.</summary>
public static class Collectibles
{
    /// <summary>A piece of furniture's or a recipe's name in the player's language.</summary>
    public static string LocalizedName(this CollectionItem item) => LocalizationManager.GetLocalizedString(
        item is RecipeItem ? LocalizationTableIds.RECIPE_NAME : LocalizationTableIds.FURNITURE_NAME, item.Name);

    /// <summary>Shows one piece of furniture or one recipe, large and by name.</summary>
    public static void DisplayCollectible(this SceneManager manager, RewardsPopupItemInfo line, Action? onClosed, bool callbackMustRun = false)
    {
        var description = line.RewardItemType == RewardType.RECIPE
            ? Localization.Format(Localization.Get("General_Recipe_Name_Format"), LocalizationManager.GetLocalizedString(LocalizationTableIds.RECIPE_NAME, line.Name))
            : LocalizationManager.GetLocalizedString(LocalizationTableIds.FURNITURE_NAME, line.Name);
        manager.DisplayRewardsPopupHandler([line], Localization.Get("General_Receive_Header"), description, onClosed, callbackMustRun);
    }

    /// <summary>Shows what a chest held.</summary>
    public static void DisplayReceived(this SceneManager manager, IEnumerable<RewardItemInfo> rewards, Action? onClosed = null) =>
        manager.DisplayRewardsPopupHandler(GameItemInfoHelper.GetRewardsPopupItemInfos(rewards), Localization.Get("General_Receive_Header"), "", onClosed);

    /// <summary>Shows what a chest will hold, beside its marker.</summary>
    public static void DisplayPreview(this SceneManager manager, Milestone chest, IEnumerable<RewardItemInfo> rewards)
    {
        if (chest.MilestoneObject is not { } marker)
            return;

        // A bubble that has no room on the right would be pushed back over its chest.
        const float RoomyShare = 0.7f;
        var side = marker.ScreenPosition.X < Screen.Width * RoomyShare ? TooltipOrientation.LEFT_ARROW : TooltipOrientation.TOP_ARROW;
        manager.DisplayTooltipsHandler(marker, GameItemInfoHelper.GetRewardsPopupItemInfos(rewards), side);
    }

    public static bool IsWallpaperOrFloor(this FurnitureConfig furniture) => furniture.FurnitureType.Id is FurnitureType.TYPE_WALLPAPER or FurnitureType.TYPE_FLOOR;
}
