/*
 * Turns the shop configuration into offers, and picks those on sale now. BuildCatalogue must run
 * first: it fills contentItemInfoDict, which the lookup by product id and the display order both
 * read. RefreshShop then filters that order through IsShopItemAvailable into
 * displayedContentItemInfoList, the list the window is built from, and looks for the next refresh
 * time among the offers it kept.
 */
namespace Quenby;

// Which offers exist, and which of them are available now.
public sealed partial class ShopController
{
    const int DaysInAWeek = 7;

    readonly List<ShopCategoryConfig> shopCategoryConfigs = ConfigManager.GetShopConfigs().GetAllShopCategories();
    readonly SortedDictionary<int, List<ShopItemInfo>> contentItemInfoDict = [];
    readonly List<ShopItemInfo> displayedContentItemInfoList = [];
    DateTime nextRefreshDateTime = DateTime.MaxValue;

    static DateTime Now => TimerHelper.GetCurrentDateTime();

    /// <summary>
    /// A PurchaseLimit of 0 means no limit, and a RecurringDay of 0 means any day. RecurringDay
    /// counts 1 to 7 from Monday, so 7 % 7 gives 0, which is DayOfWeek.Sunday, while 3 stays
    /// Wednesday.
    /// </summary>
    public static bool IsShopItemAvailable(ShopItemConfig item) =>
        Availability.Of(item).Holds(Now)
        && (item.PurchaseLimit == 0 || PlayerDataInfo.GetPurchaseCountForShopItem(item.Id) < item.PurchaseLimit)
        && (item.RecurringDay == 0 || (int)Now.DayOfWeek == item.RecurringDay % DaysInAWeek);

    public ShopItemInfo? GetShopItemInfoByProductId(string productId) =>
        contentItemInfoDict.Values.SelectMany(offers => offers).FirstOrDefault(offer => offer.ProductId == productId);

    /// <summary>An open window keeps what it shows until its next opening. A category's own dates hide nothing.</summary>
    public void RefreshShop()
    {
        displayedContentItemInfoList.Clear();
        displayedContentItemInfoList.AddRange(
            OffersInDisplayOrder().Where(offer => IsShopItemAvailable(offer.Config)));
        nextRefreshDateTime = displayedContentItemInfoList.SelectMany(RefreshTimesOf).Where(time => time > Now).Append(nextRefreshDateTime).Min();
    }

    /// <summary>
    /// The moments at which this offer's availability may change; RefreshShop drops the ones
    /// already past.
    /// </summary>
    static DateTime[] RefreshTimesOf(ShopItemInfo offer)
    {
        var (_, start, end) = Availability.Of(offer.Config);
        return offer.Config.RecurringFrequency switch
        {
            ShopRecurringFrequencyType.DAILY => [start, end, TimerHelper.GetNextDayResetTime(Now)],
            ShopRecurringFrequencyType.WEEKLY => [start, end, TimerHelper.GetNextWeekResetTime(Now)],
            ShopRecurringFrequencyType.MONTHLY => [start, end, TimerHelper.GetNextMonthResetTime(Now)],
            _ => [start, end],
        };
    }

    /// <summary>
    /// A category without any sellable item has no entry, so this gives an empty list.
    /// </summary>
    List<ShopItemInfo> OffersOf(ShopCategoryConfig category) => contentItemInfoDict.GetValueOrDefault(category.Index) ?? [];

    /// <summary>The shown categories by their index, each one's offers by their own; ties keep the file's order.</summary>
    IEnumerable<ShopItemInfo> OffersInDisplayOrder() => shopCategoryConfigs.Where(category => category.IsVisible)
        .OrderBy(category => category.Index).SelectMany(category => OffersOf(category).OrderBy(offer => offer.DisplayIndex));

    void BuildCatalogue()
    {
        var configs = ConfigManager.GetShopConfigs();
        foreach (var item in configs.GetAllShopItems())
        {
            var contents = configs.GetAllShopPackageContents().Find(record => record.Id.Equals(item.Id, StringComparison.OrdinalIgnoreCase));
            // The window reads the first content line without a check, so an item with none must
            // stay out of the catalogue.
            if (contents is not { PackageItemsList.Count: > 0 })
            {
                Log.Error($"The shop item {item.Id} has no contents and is not sold.");
                continue;
            }

            contentItemInfoDict.TryAdd(item.Category, []);
            contentItemInfoDict[item.Category].Add(
                new ShopItemInfo(item, contents.PackageItemsList, IAPManager.Instance.GetProductPriceFromStore(item.ProductId)));
        }
    }
}
