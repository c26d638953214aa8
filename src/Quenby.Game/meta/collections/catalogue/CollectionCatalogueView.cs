/*
 * Lays out the bookcase window and turns its controls into plain callbacks, with no knowledge of
 * sets or the save. Build assembles the window and fills the private fields, and OnWake connects
 * the buttons, the dropdown and the tabs to the public delegates. The controller calls
 * SetupScrollList once to say how cells are made and filled, and after that RefillScrollRect
 * whenever the number of books changes or their contents do. Cells are recycled, so a holder
 * stands for a set only until it is filled again.
 */
namespace Quenby;

/// <summary>The bookcase of one collection, with its tabs, its sort order and the button that opens every chest.</summary>
public sealed class CollectionCatalogueView : BaseUIWindow
{
    /// <summary>
    /// The list is 50 narrower, 1550 wide. Four books of 350 with gaps of 30 take 1490 and fit
    /// whole, while five would take 1870 and call for scrolling.
    /// </summary>
    const float CaseWidth = 1600;

    public Action<string>? OnChangeCatalogue;
    public Action<int>? OnSortTypeChanged;
    public Action? OnCollectAllRewards, OnHelpButtonClickedEvent;

    BaseButton helpBtn = null!, collectAllBtn = null!;
    SceneObject collectAllRedDotObject = null!, overlayBlocker = null!, bookcase = null!;
    CollectionCatalogueTabGroup catalogueTabContainer = null!;
    Dropdown sortDropdown = null!;
    RecyclingList scrollRect = null!;

    public void SetupScrollList(Template? book, Action<int, CollectionSetHolder> scrollCellData)
    {
        scrollRect.MakeCell = book == null ? null : book.Build;
        // The list reports the cell first and the index second, so the lambda swaps them and finds
        // the holder on the cell.
        Listening.On<Action<SceneObject, int>>((cell, index) => scrollCellData(index, cell.Require<CollectionSetHolder>()),
            h => scrollRect.CellShown += h, h => scrollRect.CellShown -= h);
    }

    public void SetSortOptions(IEnumerable<string> sortOptions, int selected)
    {
        sortDropdown.SetOptions(sortOptions);
        // The index refers to the options set just above, so the order matters. Setting it
        // silently keeps the choice from coming back as if the player had made it.
        sortDropdown.SetSilently(selected);
    }

    /// <summary>The bookcase is not drawn while a book lies open over it.</summary>
    public void SetCovered(bool covered) => bookcase.Faded(covered ? 0 : 1);

    public void SetTab(int index) => catalogueTabContainer.ToggleScale(index);

    public void RefillScrollRect(int refillCount)
    {
        scrollRect.Clear();
        scrollRect.Count = refillCount;
        scrollRect.Refill();
    }

    public List<CollectionSetHolder> GetItemViews() => [.. scrollRect.Cells.Select(cell => cell.Require<CollectionSetHolder>())];

    public CollectionSetHolder? GetHolder(int index) => scrollRect.CellOf(index)?.Require<CollectionSetHolder>();

    public void ScrollToItemIndex(int index) => scrollRect.ScrollToCell(index);

    public void SetOverlayBlockerViewStatus(bool ifActive) => overlayBlocker.SetActive(ifActive);

    public void UpdateScrollBlockedStatus(bool isScrollRectEnabled) => scrollRect.Enabled = isScrollRectEnabled;

    public void SetCollectAllRedDotStatus(bool ifActive)
    {
        // One flag drives both, so the dot shows only while the button can be pressed.
        collectAllBtn.UpdateButtonInteractableStatus(ifActive);
        collectAllRedDotObject.SetActive(ifActive);
    }

    protected override void OnWake()
    {
        // These handlers look the delegates up at the moment of the click, so the controller can
        // assign or clear them at any time without connecting the controls again.
        Listening.OnClick(helpBtn, () => OnHelpButtonClickedEvent?.Invoke());
        Listening.OnClick(collectAllBtn, () => OnCollectAllRewards?.Invoke());
        Listening.On(sortDropdown.Changed, index => OnSortTypeChanged?.Invoke(index));
        catalogueTabContainer.onToggleAction = collectionId => OnChangeCatalogue?.Invoke(collectionId);
    }

    [Template(CollectionCatalogueUIController.ASSET_WINDOW, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        var window = Kit.Window<CollectionCatalogueView>(Text.Key("General_Collections_Header"), (1720, 930), view => Ui.Full("Catalogue",
            Kit.Tabs(out view.catalogueTabContainer,
                Tab(CollectionType.FURNITURE, "FurnitureTab", "Icon_Lobby_Decor", "Collections_Tab_Furniture"),
                Tab(CollectionType.RECIPE, "RecipeTab", "Icon_Restaurant_Starter_Recipe", "Collections_Tab_Recipe"))
                .Pivoted(Anchor.BottomLeft).At(-CaseWidth / 2 + 40, 292),
            Kit.Dropdown(out view.sortDropdown, 380).At(CaseWidth / 2 - 210, 340),
            Ui.Image("Collection_Bookcase").At(0, 8).With(
                Kit.List(out view.scrollRect, Axis.Horizontal, CaseWidth - 50, 560, CollectionSetHolder.Size, gap: 30),
                Ui.Full("UnlockBlocker").Blocking().Hidden().As(out view.overlayBlocker)),
            Kit.GoldButton(Text.Key("Collections_Btn_CollectAll"), out view.collectAllBtn, 400, 100).Named("CollectAll").At(0, -340).With(
                Kit.RedDot().At(Anchor.TopRight, -14, -10).As(out view.collectAllRedDotObject)),
            InfoWindow.Button(out view.helpBtn).At(Anchor.TopRight, -98, 58)));
        var catalogue = window.Require<CollectionCatalogueView>();
        TutorialElement.Mark(catalogue.closeButton!.Object, TutorialTargets.CatalogueClose);
        // The finished panel is found by its name and put inside a new layer, which is what
        // SetCovered fades. Renaming the panel would break the lookup.
        return window.With(catalogue.bookcase = Ui.Full("Bookcase", window.Find("Panel")!));
    }

    /// <summary>
    /// The tab's id is the enum member's name, such as FURNITURE, and this is the string that
    /// OnChangeCatalogue passes on.
    /// </summary>
    static SceneObject Tab(CollectionType type, string name, string icon, string key) => Kit.Tab(new CollectionCatalogueTab($"{type}"), name, icon, Text.Key(key));
}
