/*
 * Runs the collections window: a catalogue of books with a tab for each collection, and one set
 * controller per collection for the open book. Taps come in through the callbacks wired in the
 * constructor, change the selected tab, order or set, and mostly end in UpdateUI. That rebuilds
 * the sorted shelf and the list of unlocked places together, then redraws the catalogue and any
 * open book. Books are addressed by their place on the current shelf, so an index is worthless
 * after a rebuild.
 */
namespace Quenby;

/// <summary>The shelves of furniture and recipe books: sorts them, opens them, and pays their chests all at once.</summary>
public sealed class CollectionsController : FeatureController
{
    public const string FEATURE_ID = "Collections";

    readonly LobbyManager lobbyManager;
    readonly CollectionCatalogueUIController catalogueUIController;
    readonly CollectionSetController recipeSetController, furnitureSetController;
    readonly CollectionInfoController infoController;

    CollectionSortType selectedSortType;
    CollectionType selectedCollection;
    /// <summary>
    /// The place last opened or tapped. UpdateSet falls back on it when no book is open.
    /// </summary>
    int selectedSetIdx;
    List<CollectionSet> selectedCollectionSets = [];
    /// <summary>
    /// Places in selectedCollectionSets, not ids, in rising order. DisplayNextSet and
    /// DisplayPrevSet rely on that order.
    /// </summary>
    List<int> unlockedRestaurantIndexList = [];

    /// <summary>
    /// Purchases since the last change of tab, which reports them and starts again from zero.
    /// </summary>
    int goldAmountSpent, itemsBought;
    /// <summary>
    /// Names the collection of each claim since the window was opened, for analytics.
    /// </summary>
    string collectAllClickedData = "";

    public CollectionsController(LobbyManager manager) : base(manager)
    {
        lobbyManager = manager;
        subscriptions.On(UpdateSet, h => PlayerDataEvents.OnCollectItemEvent += h, h => PlayerDataEvents.OnCollectItemEvent -= h);
        // Must come before the next call, which skips the items of restaurants that are still
        // locked.
        CollectionUnlocks.InitializeEventCollections();
        // A newer game may bring pieces whose forerunner this save owns already; nothing else would offer them.
        CollectionUnlocks.UpdateTaskCollectionItems();
        infoController = new CollectionInfoController(manager);
        // Takes the covers of both collections, as the one catalogue shows either.
        var covers = Enum.GetValues<CollectionType>().SelectMany(type => CatalogueOf(type).Sets).Select(set => set.IconId);
        catalogueUIController = new CollectionCatalogueUIController(this, [.. covers])
        {
            onHelpButtonClicked = infoController.DisplayUI,
            onChangeCollectionCatalogue = CatalogueSelected,
            onClaimAllUnclaimedRewards = ClaimAllUnclaimedRewards,
            onSelectSortType = SetSelectedSortType,
            onSetSelected = SetSelected,
            handleCollectionSetItemsForTutorialAction = HandleCollectionSetItemsForTutorial,
            onViewClosedEvent = OnCatalogueWindowClosed,
        };
        recipeSetController = CreateSetController(CollectionType.RECIPE);
        furnitureSetController = CreateSetController(CollectionType.FURNITURE);
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => catalogueUIController.IsReady;

    /// <summary>
    /// Follows the selected tab, so OpenSet is only ever asked of that tab's controller.
    /// </summary>
    CollectionSetController SetController => selectedCollection == CollectionType.RECIPE ? recipeSetController : furnitureSetController;

    /// <summary>The place of the open book on the shelf, or -1.</summary>
    int OpenSetIndex => SetController.OpenSet is { } open ? selectedCollectionSets.IndexOf(open) : -1;

    public override void DisplayUI()
    {
        (selectedSortType, selectedCollection) = (CollectionSortType.STORY, CollectionType.FURNITURE);
        // The furniture tab is selected already, so a report of this change would be ignored by
        // CatalogueSelected.
        catalogueUIController.UpdateCatalogueTab(0);
        UpdateUI();
        collectAllClickedData = "";
        PlayerAnalyticsController.LogCollectionItemsObtainedStatsEvent(true);
    }

    public override void CloseUI()
    {
        // Closes both, since SetController would reach only the one for the current tab. The books
        // go before the catalogue because their OnClosed uncovers it.
        recipeSetController.CloseUI();
        furnitureSetController.CloseUI();
        catalogueUIController.CloseView();
        PlayerAnalyticsController.LogCollectionItemsObtainedStatsEvent(false);
    }

    public void CloseTipsPopupMessageHandler() => lobbyManager.CloseTipsPopupMessageHandler();

    public override void Dispose()
    {
        if (Disposed)
            return;
        base.Dispose();
        catalogueUIController.Dispose();
        recipeSetController.Dispose();
        furnitureSetController.Dispose();
        infoController.Dispose();
    }

    static CollectionCatalogue CatalogueOf(CollectionType type) => type == CollectionType.RECIPE ? PlayerDataInfo.RecipeCatalogue : PlayerDataInfo.FurnitureCatalogue;

    static void TriggerNextTutorialStepOnClose()
    {
        // Closing the window moves the tutorial on only while it stands at the collection lesson.
        if (!TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM))
            return;
        PlayerDataUtils.SetShouldRevertBackMileStoneRewardsForTutorial(false);
        PlayerDataEvents.TriggerNextStepForTutorial();
    }

    /// <summary>
    /// The controller gets the icons of all items in its collection. Its lambda captures the type,
    /// so the log names the book's own collection, whichever tab is selected when a task starts.
    /// </summary>
    CollectionSetController CreateSetController(CollectionType type) =>
        new(lobbyManager, type, [.. CatalogueOf(type).Sets.SelectMany(set => set.Items).Select(item => item.IconId)])
        {
            OnNavigateToNextSet = DisplayNextSet,
            OnNavigateToPrevSet = DisplayPrevSet,
            OnClosed = () => catalogueUIController.SetCovered(false),
            ItemPurchasedFromGoldAction = UpdateItemsPurchasedFromGold,
            onTaskStartedFromSet = (ifMainTask, taskId, setId) =>
                PlayerAnalyticsController.LogCollectionSetEndStatsEvent($"{type}", collectAllClickedData, ifMainTask, !ifMainTask, taskId, setId),
        };

    void UpdateUI()
    {
        // Without a view there is nothing to draw, and the shelf stays as it was last built.
        if (!catalogueUIController.HasView)
            return;
        selectedCollectionSets = CollectionSets.SortCatalogue(CatalogueOf(selectedCollection).Sets.Where(set => set.IsVisible), selectedSortType);
        unlockedRestaurantIndexList =
            [.. selectedCollectionSets.Index().Where(book => PlayerDataInfo.IfRestaurantUnlocked(book.Item.Id)).Select(book => book.Index)];
        UpdateCollectionView();
        // Searched for in the new list, since sorting may have moved the open book, say from place
        // 3 to 1. A book no longer on the shelf gives -1 and is not redrawn. The player's selected
        // item inside it is kept.
        if (OpenSetIndex is >= 0 and var open)
            DisplaySet(open, ifResetSelectedItemIdx: false);
    }

    void UpdateCollectionView()
    {
        // The books' infos are made before the marks for new sets are cleared; made afterwards,
        // they would find no mark to show.
        var books = selectedCollectionSets.ConvertAll(set => new CollectionSetUIInfo(set));
        selectedCollectionSets.ForEach(set => set.SetCollectionSetNewStatus(false));
        catalogueUIController.DisplayView();
        catalogueUIController.SetupSortOptions(selectedSortType);
        catalogueUIController.SetCollectAllButtonRedDotStatus(books.Exists(book => book.HasUnclaimedRewards));
        catalogueUIController.UpdateSetItemHolders(books);
    }

    void DisplaySet(int index, bool ifResetSelectedItemIdx)
    {
        selectedSetIdx = index;
        catalogueUIController.SetCovered(true);
        SetController.DisplayUI(selectedCollectionSets[index], unlockedRestaurantIndexList, ifResetSelectedItemIdx, index);
    }

    /// <summary>A book that stays shut, or a second tap on one, ends no lesson step: only the step that asks for the book.</summary>
    void SetSelected(int index)
    {
        // Only an unlocked book opens. Any other tap ends in a tip beside the book.
        if (unlockedRestaurantIndexList.Contains(index))
        {
            DisplaySet(index, ifResetSelectedItemIdx: true);
            TutorialProgress.ReportClickAt(TutorialTargets.CatalogueSet);
            return;
        }
        // SortCatalogue puts the placeholder last, so the last place gets the coming-soon text and
        // other locked books the hint on unlocking.
        var isLast = index == selectedCollectionSets.Count - 1;
        selectedSetIdx = isLast ? 1 : index;
        if (catalogueUIController.GetCollectionSetGO(index) is { } book)
            lobbyManager.DisplayTipsPopupMessageHandler(book, Localization.Get(isLast ? "General_Error_ComingSoon" : "Task_UnlockTask_Desc"));
    }

    void DisplayNextSet()
    {
        // Find gives 0 when nothing matches, which the test for above 0 turns away. With 0, 2 and
        // 3 unlocked, the book at 2 leads to 3, and at 3 nothing happens.
        if (unlockedRestaurantIndexList.Find(index => index > OpenSetIndex) is > 0 and var next)
            SetSelected(next);
    }

    /// <summary>With nothing unlocked before the open book, it goes round to the end of the shelf.</summary>
    void DisplayPrevSet()
    {
        var open = OpenSetIndex;
        // With 0, 2 and 3 unlocked, the book at 3 leads back to 2. With only 2 and 5 unlocked on a
        // shelf of 7, the book at 2 leads to place 6; that one is locked, so SetSelected shows a
        // tip instead of opening it. From the first place nothing happens.
        var previous = unlockedRestaurantIndexList.LastOrDefault(index => index < open, selectedCollectionSets.Count - 1);
        if (open > 0 && previous != open)
            SetSelected(previous);
    }

    void CatalogueSelected(string collectionId)
    {
        // An unknown name or the current tab changes nothing, so the purchase sums are neither
        // logged nor reset.
        if (!Enum.TryParse(collectionId, ignoreCase: true, out CollectionType chosen) || chosen == selectedCollection)
            return;
        selectedCollection = chosen;
        UpdateUI();
        var isFurniture = chosen == CollectionType.FURNITURE;
        lobbyManager.UpdateFeatureEntryCount(isFurniture ? FeatureEntryMethod.FURNITURE_COLLECTION : FeatureEntryMethod.RECIPE_COLLECTION);
        // Adding back what was spent gives the coins held before the purchases: 300 left after
        // spending 200 is logged as 500.
        PlayerAnalyticsController.LogCollectionEndPurchaseStatsEvent(PlayerDataInfo.PlayerCoins + goldAmountSpent, goldAmountSpent, itemsBought, isFurniture);
        (goldAmountSpent, itemsBought) = (0, 0);
        TutorialProgress.ReportClick();
    }

    void SetSelectedSortType(int index)
    {
        if ((CollectionSortType)index == selectedSortType)
            return;
        selectedSortType = (CollectionSortType)index;
        UpdateUI();
    }

    void UpdateItemsPurchasedFromGold(int goldSpent) => (goldAmountSpent, itemsBought) = (goldAmountSpent + goldSpent, itemsBought + 1);

    void ClaimAllUnclaimedRewards()
    {
        // Covers the visible sets of the current tab only. The list is made at once, because
        // ClaimableMilestones picks by pending status and the loop below changes that. Each
        // milestone keeps its set's id, which is needed to mark it.
        var chests = selectedCollectionSets.SelectMany(set => set.ClaimableMilestones(), (set, milestone) => (SetId: set.Id, Milestone: milestone)).ToList();
        if (chests.Count == 0)
            return;
        var rewards = chests.SelectMany(chest => chest.Milestone.SetRewards).ToList();
        PlayerDataUtils.DispatchRewardsToPlayer(rewards, "Collection window claim all");
        foreach (var (setId, milestone) in chests)
        {
            PlayerDataUtils.MarkSetMilestoneAsCollected(selectedCollection, setId, milestone.Id);
            // Recipe chests also open side tasks, a condition that UpdateTaskCollectionItems
            // checks before it offers recipes of that kind.
            if (selectedCollection == CollectionType.RECIPE)
                PlayerDataUtils.UnlockRestaurantTaskFeature(selectedCollection, setId, TaskType.SIDE_TASK);
        }
        lobbyManager.DisplayReceived(rewards);
        PlayerDataEvents.PlayerCurrencyChange();
        PlayerDataEvents.OnCollectItem();
        UpdateUI();
        collectAllClickedData += $" {selectedCollection}";
    }

    void UpdateSet()
    {
        // Each new item may be the forerunner of another, so the offers are renewed first.
        CollectionUnlocks.UpdateTaskCollectionItems();
        // Takes the open book or else the one last tapped; the index may point nowhere, as before
        // the first display, and then nothing is marked. The placeholder is left out because an
        // empty set counts as full. The collection is read from the set's own type.
        if ((SetController.OpenSet ?? selectedCollectionSets.ElementAtOrDefault(selectedSetIdx)) is { } set && !set.IsPlaceholder() && set.IsFull())
            PlayerDataUtils.UpdateCollectionSetStatus(set is RecipeSet ? CollectionType.RECIPE : CollectionType.FURNITURE, set.Id, CollectionSetState.COMPLETED);
        // With no book open the shelf is not rebuilt here; DisplayUI does that when the window
        // next opens.
        if (SetController.OpenSet != null)
            UpdateUI();
    }

    void OnCatalogueWindowClosed()
    {
        PlayerAnalyticsController.LogCollectionSetEndStatsEvent($"{selectedCollection}", collectAllClickedData, false, false, "", "");
        TriggerNextTutorialStepOnClose();
    }

    void HandleCollectionSetItemsForTutorial()
    {
        // During a guided step the first book is singled out and scrolling is blocked, so it can't
        // slide out of view. Otherwise scrolling is freed again.
        var isGuided = PlayerDataInfo.IfCanTriggerNextTutorialStep;
        if (isGuided && catalogueUIController.GetCollectionSetGO(0) is { } first)
            TutorialElement.SingleOut(first, TutorialProgress.Stage);
        catalogueUIController.UpdateScrollBlockedStatus(!isGuided);
    }
}
