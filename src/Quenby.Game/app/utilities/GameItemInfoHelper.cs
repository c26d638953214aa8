namespace Quenby;

public static class GameItemInfoHelper
{
    /// <summary>One popup line for each reward that names an item or a piece of furniture; the rest are skipped.</summary>
    public static List<RewardsPopupItemInfo> GetRewardsPopupItemInfos(IEnumerable<RewardItemInfo> rewards) =>
        [.. rewards.Select(ToLine).WhereNotNull()];

    static RewardsPopupItemInfo? ToLine(RewardItemInfo reward) =>
        ConfigManager.GetItemConfigById(reward.ItemId) is { } item ? new RewardsPopupItemInfo(item, reward.Quantity)
        : ConfigManager.GetFurnitureConfigById(reward.ItemId) is { } furniture ? new RewardsPopupItemInfo(furniture)
        : null;
}
