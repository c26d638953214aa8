/*
 * Borrows widgets from pools to build the shop window, and gives them back afterwards.
 * BuildShopView picks the categories with offers, turns each into a section of cards and columns,
 * then builds the tabs, the strip and the first selection in that order. Cards report a purchase
 * through onPurchaseShopItem and tabs a change through onToggleTab, so decisions stay with the
 * owner of those callbacks. The collections of lent widgets record what ReturnAssetsToPool has to
 * return, while columns and spacers stay in their own lists and are merely switched off.
 */
namespace Quenby;

/// <summary>Lays the offers out as one strip from pooled widgets, and keeps the tabs in step with it.</summary>
public sealed partial class ShopUIController : BaseUIController
{
    public const string ASSET_ID = "ShopWindow";
    public const string ASSET_SHOP_ITEM = "ShopItem";
    public const string ASSET_SHOP_ITEM_LARGE = "ShopItemBig";
    public const string ASSET_ICON_TEXT_DISPLAY = "IconTextDisplay";

    const int SHOP_LARGE_ITEM_INITIAL_POOL_SIZE = 2, UI_ICON_TEXT_INITIAL_POOL_SIZE = 6, SHOP_ITEM_INITIAL_POOL_SIZE = 4;
    const int SHOP_LARGE_ITEM_THRESHOLD = 1;
    const int COIN_GROUP_THRESHOLD = 2;

    public Action<ShopItemInfo>? onPurchaseShopItem;
    public Action<bool, int>? onToggleTab;
    public Action? OnShopClosed;

    readonly int packagesMaxPoolCount, packagesRewardsMaxPoolCount, coinsMaxPoolCount;
    readonly List<ShopItemView> shopItemViewList = [];
    /// <summary>
    /// Keyed by the offer object itself, so that a countdown finds its card; a lookup needs the
    /// same instance that was shown.
    /// </summary>
    readonly Dictionary<ShopItemInfo, ShopItemBigView> shopLargeItemViewList = [];
    readonly List<BaseIconTextDisplayView> iconTextDisplayHolders = [];
    readonly List<SceneObject> groupHolders = [], groupSpacing = [];
    ShopView? shopView;

    public ShopUIController(FeatureController controller, List<ShopItemInfo> catalogue) : base(controller)
    {
        var packages = catalogue.FindAll(offer => IsPackage(offer.RewardItemInfoList.Count));
        (packagesMaxPoolCount, coinsMaxPoolCount) = (packages.Count, catalogue.Count - packages.Count);
        // The counts must be set before GetAssets, which hands them to the pools. This one
        // includes each package's headline line, which LendPackage skips, so it is slightly
        // generous.
        packagesRewardsMaxPoolCount = packages.Sum(offer => offer.RewardItemInfoList.Count);
        GetAssets();
    }

    static PoolManager Pools => PoolManager.Instance;

    /// <summary>
    /// One line is a plain coin offer; two or more make a package.
    /// </summary>
    public static bool IsPackage(int contentsCount) => contentsCount > SHOP_LARGE_ITEM_THRESHOLD;

    /// <summary>A category that has nothing on offer gets no tab.</summary>
    public void BuildShopView(List<ShopItemInfo> offers, List<ShopCategoryConfig> categories, string? openAt)
    {
        if (shopView is not { } view)
            return;
        // Dropping empty categories also guarantees each section a first part, which BuildStrip
        // measures. Tabs follow the order of categories, and offers within a section the order of
        // offers.
        var shown = categories.FindAll(category => category.IsVisible && offers.Exists(offer => offer.Category == category.Index));
        var sections = shown.ConvertAll(category => BuildSection(offers.Where(offer => offer.Category == category.Index)));
        BuildTabs(view, shown);
        BuildStrip(view, sections);
        // Comes last because selecting a tab calls back into UpdateShopView, which needs the
        // section positions. A missing category gives -1, raised to 0, the first tab.
        if (shown.Count > 0)
            SelectFirstTab(view, Math.Max(0, shown.FindIndex(category => category.Category == openAt)));
    }

    public void UpdateLargeShopItemCountdownText(ShopItemInfo offer, string text) => shopLargeItemViewList.GetValueOrDefault(offer)?.SetCountdownText(text);

    public override void DisplayView()
    {
        if (Disposed || shopView == null)
            return;

        // The shop also opens from alerts, which share its layer.
        shopView.Object.BringToFront();
        base.DisplayView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.SHOP);
    }

    public override void CloseView()
    {
        // Closing a window that is not open must not raise OnShopClosed, which logs and clears the
        // tab counts.
        if (Disposed || !IsUIWindowOpened())
            return;
        base.CloseView();
        OnShopClosed?.Invoke();
        updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
        // BuildStrip appends its positions, so those of this opening must go before the next.
        ResetScrollState();
    }

    protected override void GetAssets()
    {
        shopView = CreateWindow<ShopView>(ASSET_ID);
        Pools.CreateSceneObjectPool<ShopItemBigView>(() => GetSceneObjectAsset(ASSET_SHOP_ITEM_LARGE), SHOP_LARGE_ITEM_INITIAL_POOL_SIZE, packagesMaxPoolCount);
        Pools.CreateSceneObjectPool<BaseIconTextDisplayView>(() => GetSceneObjectAsset(ASSET_ICON_TEXT_DISPLAY), UI_ICON_TEXT_INITIAL_POOL_SIZE, packagesRewardsMaxPoolCount);
        Pools.CreateSceneObjectPool<ShopItemView>(() => GetSceneObjectAsset(ASSET_SHOP_ITEM), SHOP_ITEM_INITIAL_POOL_SIZE, coinsMaxPoolCount);
        Pools.CreateSceneObjectPool<ShopCategoryView>(ShopCategoryView.Build, MostTabs, MostTabs);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        shopView?.OnCloseDelegate = OnCloseClicked;
        shopView?.onDragEvent = OnDragScrollbar;
    }

    protected override void UnregisterActions()
    {
        shopView?.OnCloseDelegate = null;
        shopView?.onDragEvent = null;
    }

    protected override void ReturnAssetsToPool()
    {
        // Switched off before returning, or the next loan could start highlighted; done silently,
        // so no tab change is reported.
        shopCategoryToggles.ForEach(tab => tab.SetToggleOn(false));
        Pools.ReturnAll(iconTextDisplayHolders);
        Pools.ReturnAll(shopItemViewList);
        Pools.ReturnAll(shopCategoryToggles);
        Pools.ReturnAll([.. shopLargeItemViewList.Values]);
        shopLargeItemViewList.Clear();
        // An inactive holder is what Reuse takes for a free one.
        foreach (var spare in groupHolders.Concat(groupSpacing))
            spare.SetActive(false);
    }

    /// <summary>Takes one that is resting, and makes another when none is.</summary>
    static SceneObject Reuse(List<SceneObject> kept, Func<SceneObject> make)
    {
        var spare = kept.Find(candidate => !candidate.ActiveSelf);
        if (spare == null)
            kept.Add(spare = make());
        // Being active marks it as taken, so the next call will not hand it out again.
        return spare.SetActive(true);
    }

    /// <summary>
    /// Needs at least one content line, which the catalogue guarantees.
    /// </summary>
    static string CoinsText(ShopItemInfo offer) => DisplayHelper.FormatQuantity(offer.RewardItemInfoList[0].Quantity);

    /// <summary>
    /// The close button also calls updateFeatureTimeSpentAction; a close through CloseView alone,
    /// as after a purchase, does not.
    /// </summary>
    void OnCloseClicked()
    {
        CloseView();
        updateFeatureTimeSpentAction?.Invoke(FeatureEntryMethod.SHOP);
    }

    void PurchaseShopItem(ShopItemInfo offer) => onPurchaseShopItem?.Invoke(offer);

    /// <summary>Packages stand alone; coin offers that follow each other share columns.</summary>
    List<SceneObject> BuildSection(IEnumerable<ShopItemInfo> offers)
    {
        var section = new List<SceneObject>();
        SceneObject? column = null;
        foreach (var offer in offers)
        {
            if (IsPackage(offer.RewardItemInfoList.Count))
            {
                section.Add(LendPackage(offer));
                // Ends the column, so a later coin offer cannot slip in ahead of this package.
                column = null;
                continue;
            }

            // True without a column as well as with a full one: three coin offers, a package and a
            // coin offer give columns of 2 and 1, the package, then a column of 1.
            if (column is not { Children.Count: < COIN_GROUP_THRESHOLD })
                section.Add(column = Reuse(groupHolders, ShopView.GetGroupHolderRef));
            LendCoins(offer).SetParent(column);
        }
        return section;
    }

    SceneObject LendCoins(ShopItemInfo offer)
    {
        var widget = Pools.GetObject<ShopItemView>()!;
        shopItemViewList.Add(widget);
        widget.Initialize(GetSprite(offer.PackageIconId), CoinsText(offer), offer.Price, () => PurchaseShopItem(offer));
        widget.SetName(Text.Key(offer.PackageLocalizedString.Entry));
        return widget.Object.Named(offer.ShopItemId);
    }

    SceneObject LendPackage(ShopItemInfo offer)
    {
        var card = shopLargeItemViewList[offer] = Pools.GetObject<ShopItemBigView>()!;
        card.Initialize(GetSprite(offer.PackageIconId), CoinsText(offer), offer.Price, () => PurchaseShopItem(offer));
        card.SetHeader(offer.PackageLocalizedString.GetLocalizedString(), offer.PromoTextLocalizedString?.GetLocalizedString() ?? "");
        // The first line is left out because the card already shows it as the headline coins.
        card.SetContents([.. GameItemInfoHelper.GetRewardsPopupItemInfos(offer.RewardItemInfoList.Skip(1)).Select(LendRewardLine)]);
        return card.Object.Named(offer.ShopItemId);
    }

    SceneObject LendRewardLine(RewardsPopupItemInfo reward)
    {
        var line = Pools.GetObject<BaseIconTextDisplayView>()!;
        iconTextDisplayHolders.Add(line);
        line.Initialize(GetSprite(reward.IconId), DisplayHelper.GetQuantityTextDisplayedByRewardType(reward.RewardItemType, $"{reward.Quantity}"));
        return line.Object;
    }
}
