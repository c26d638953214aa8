/*
 * Keeps the highlighted tab and the scrolled strip in agreement. A tapped tab reaches
 * UpdateShopView through onToggleTab and scrolls to its section; a dragged strip reaches
 * OnDragScrollbar, which highlights the section's tab. Both rely on the positions that BuildStrip
 * measures, and share currScrollSection.
 */
namespace Quenby;

// The tabs, and where their sections lie along the strip. Positions run from 0 to 1.
public sealed partial class ShopUIController
{
    const int MostTabs = 4;
    const int None = -1;

    readonly List<ShopCategoryView> shopCategoryToggles = [];
    readonly List<float> shopCategorySections = [];

    /// <summary>Where the spacer after each section is in the middle of the view.</summary>
    readonly List<float> shopCategoryDividers = [];

    int currScrollSection = None;

    public void UpdateShopView(int tab)
    {
        currScrollSection = tab;
        shopView?.ScrollToTab(shopCategorySections[tab]);
    }

    void BuildTabs(ShopView view, List<ShopCategoryConfig> categories)
    {
        foreach (var (position, category) in categories.Take(MostTabs).Index())
        {
            var tab = Pools.GetObject<ShopCategoryView>()!;
            tab.InitializeToggle(category.Category, Localization.Get(LocalizationTableIds.SHOP, category.Name), isOn => onToggleTab?.Invoke(isOn, position));
            shopCategoryToggles.Add(tab);
            view.AddTab(tab);
        }
    }

    void BuildStrip(ShopView view, List<List<SceneObject>> sections)
    {
        // ToList matters: the spacers are read several times, and each lazy pass would take fresh
        // ones.
        var spacers = sections.Skip(1).Select(_ => Reuse(groupSpacing, ShopView.GetSpacingRef)).ToList();
        view.Display(sections.SelectMany((section, i) => i == 0 ? section : section.Prepend(spacers[i - 1])));
        // Measured after Display, which has laid the parts out.
        shopCategorySections.AddRange(sections.Select(section => view.PositionWhereLeading(section[0])));
        shopCategoryDividers.AddRange(spacers.Select(view.PositionWhereCentred));
    }

    void SelectFirstTab(ShopView view, int tab)
    {
        shopCategoryToggles.ElementAtOrDefault(tab)?.SelectWithoutSound();
        // Selecting the tab started a smooth scroll; the jump stops it and lands at once.
        view.JumpTo(shopCategorySections[tab]);
    }

    /// <summary>The highlight follows the player's scrolling without counting as a tap.</summary>
    void OnDragScrollbar(float position)
    {
        // With dividers at 0.3 and 0.7, position 0.5 finds index 0 and gives section 1. The ends
        // are fixed because a divider near an edge may never reach the middle of the view.
        var section = position switch
        {
            <= 0 => 0,
            >= 1 => shopCategoryDividers.Count,
            _ => shopCategoryDividers.FindLastIndex(divider => position > divider) + 1,
        };
        if (section != currScrollSection)
            shopCategoryToggles.ElementAtOrDefault(currScrollSection = section)?.SetToggleOn(true);
    }

    void ResetScrollState()
    {
        currScrollSection = None;
        shopCategorySections.Clear();
        shopCategoryDividers.Clear();
    }
}
