/*
 * Holds the shop's catalogue as plain data: the categories, the items on sale and the contents
 * that packages pay out, each in its own list on ShopConfigs. The public fields carry the values,
 * and the read-only properties of the category and item classes return those same fields, so a
 * later change to a field shows through its property at once. Of the classes here,
 * ShopPackageContentConfig alone has a hook, which checks its reward lines; the others take the
 * values they are given without a check.
 */
namespace Quenby;

/// <summary>
/// NONE comes first and so has the value 0, which is what an item gets when its frequency is not
/// set.
/// </summary>
public enum ShopRecurringFrequencyType { NONE, DAILY, WEEKLY, MONTHLY }

/// <summary>The shop's catalogue.</summary>
public sealed class ShopConfigs
{
    public const string FilePath = "Data/Configs/ShopConfig";

    public List<ShopItemConfig> ShopItemConfigs = [];
    public List<ShopPackageContentConfig> ShopPackageContentConfigs = [];
    public List<ShopCategoryConfig> ShopCategoryConfigs = [];

    /// <summary>
    /// Hands out the catalogue's own list, not a copy, so a caller that sorts it or removes entries
    /// changes the catalogue for other readers too.
    /// </summary>
    public List<ShopItemConfig> GetAllShopItems() => ShopItemConfigs;

    public List<ShopPackageContentConfig> GetAllShopPackageContents() => ShopPackageContentConfigs;

    public List<ShopCategoryConfig> GetAllShopCategories() => ShopCategoryConfigs;
}

/// <summary>One tab of the shop.</summary>
public sealed class ShopCategoryConfig
{
    public string category = "";
    public string name = "";
    public int index;
    public bool isVisible;
    /// <summary>
    /// The four-argument constructor leaves this and the next three fields as empty strings, so
    /// code that reads them must expect text with no date or time in it.
    /// </summary>
    public string startDate = "";
    public string startTime = "";
    public string endDate = "";
    public string endTime = "";

    public ShopCategoryConfig() { }

    public ShopCategoryConfig(string category, string name, int index, bool isVisible)
    {
        this.category = category;
        this.name = name;
        this.index = index;
        this.isVisible = isVisible;
    }

    public string Category => category;
    public string Name => name;
    public int Index => index;
    public bool IsVisible => isVisible;
    public string StartDate => startDate;
    public string StartTime => startTime;
    public string EndDate => endDate;
    public string EndTime => endTime;
}

/// <summary>One store product, and when it is on offer.</summary>
public sealed class ShopItemConfig
{
    public string id = "";
    /// <summary>
    /// A number here, while ShopCategoryConfig.category is text, so the two cannot be compared
    /// directly.
    /// </summary>
    public int category;
    public int index;
    public string name = "";
    public string description = "";
    public string productId = "";
    public string iconId = "";
    public string promotionText = "";
    public int purchaseLimit;
    public string startDate = "";
    public string startTime = "";
    public string endDate = "";
    public string endTime = "";
    public ShopRecurringFrequencyType recurringFrequency;
    public int recurringDay;

    public ShopItemConfig() { }

    public ShopItemConfig(
        string id, int category, int index, string name, string description, string productId, string iconId, string promotionText, int purchaseLimit,
        string startDate, string startTime, string endDate, string endTime, ShopRecurringFrequencyType recurringFrequency, int recurringDay)
    {
        (this.id, this.category, this.index, this.name, this.description) = (id, category, index, name, description);
        (this.productId, this.iconId, this.promotionText, this.purchaseLimit) = (productId, iconId, promotionText, purchaseLimit);
        (this.startDate, this.startTime, this.endDate, this.endTime) = (startDate, startTime, endDate, endTime);
        (this.recurringFrequency, this.recurringDay) = (recurringFrequency, recurringDay);
    }

    public string Id => id;
    public int Category => category;
    public int Index => index;
    public string Name => name;
    public string Description => description;
    public string ProductId => productId;
    public string IconId => iconId;
    public string PromotionText => promotionText;
    public int PurchaseLimit => purchaseLimit;
    public string StartDate => startDate;
    public string StartTime => startTime;
    public string EndDate => endDate;
    public string EndTime => endTime;
    public ShopRecurringFrequencyType RecurringFrequency => recurringFrequency;
    public int RecurringDay => recurringDay;
}

/// <summary>What one purchase pays; the first line is its headline amount.</summary>
public sealed class ShopPackageContentConfig : IJsonHooks
{
    public string Id = "";
    public List<RewardItemInfo> PackageItemsList = [];

    /// <summary>
    /// Implemented explicitly, so it can be called only through IJsonHooks and not on a variable of
    /// this class.
    /// </summary>
    void IJsonHooks.AfterRead()
    {
        // The first line is the headline amount, so a package without lines would have none to
        // show; this check runs before the lines themselves are looked at.
        ConfigValue.NotEmpty(PackageItemsList);
        ConfigValue.Pays(PackageItemsList);
    }
}
