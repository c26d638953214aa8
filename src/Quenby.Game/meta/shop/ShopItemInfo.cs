namespace Quenby;

/// <summary>One offer as the shop window shows it.</summary>
public sealed class ShopItemInfo(ShopItemConfig config, List<RewardItemInfo> contents, string price)
{
    public ShopItemConfig Config => config;
    public string ShopItemId => config.Id;
    public string PackageIconId => config.IconId;
    public string ProductId => config.ProductId;
    public int Category => config.Category;
    public int DisplayIndex => config.Index;
    public string Price => price;

    /// <summary>The first line is the headline amount of coins.</summary>
    public List<RewardItemInfo> RewardItemInfoList => contents;

    public LocalizedString PackageLocalizedString { get; } = new(LocalizationTableIds.SHOP, config.Name);

    public LocalizedString? PromoTextLocalizedString { get; } =
        string.IsNullOrEmpty(config.PromotionText) ? null : new(LocalizationTableIds.SHOP, config.PromotionText);
}
