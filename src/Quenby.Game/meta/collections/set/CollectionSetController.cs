/*
 * Opens a set as a book and carries out what the player does there. DisplayUI stores the set and
 * its sorted items, then fills the window. Selecting an item changes only selectedItemIdx, the two
 * holders concerned and the details page. Buying goes through a confirmation to
 * PurchaseSelectedItem, which pays, writes the item to the save and raises events; the redraw
 * comes back through DisplayUI from outside. Tasks and decorating are handed to the lobby manager.
 * Items read the live save, so the save has to change before the events are raised.
 */
namespace Quenby;

/// <summary>One open book: shows a set's items and lets the player buy one, start its task or go and place it.</summary>
public sealed class CollectionSetController : FeatureController
{
    public const string FEATURE_ID = "CollectionSet";

    public Action? OnNavigateToNextSet, OnNavigateToPrevSet, OnClosed;

    /// <summary>Told the price of every item bought.</summary>
    public Action<int>? ItemPurchasedFromGoldAction;

    /// <summary>Told whether the step belongs to the story, its id and the set's.</summary>
    public Action<bool, string, string>? onTaskStartedFromSet;

    readonly LobbyManager lobbyManager;
    readonly CollectionType collectionType;
    readonly CollectionSetUIController setUIController;
    CollectionSetMilestoneController? milestoneController;
    List<CollectionItem> displayCollectionItems = [];
    CollectionSet? collectionSet;
    /// <summary>
    /// A position in the sorted displayCollectionItems, not in the set's own list. It outlasts a
    /// redraw unless DisplayUI is told to reset it.
    /// </summary>
    int selectedItemIdx;

    public CollectionSetController(LobbyManager manager, CollectionType collectionType, List<string> itemIconIds) : base(manager)
    {
        (lobbyManager, this.collectionType) = (manager, collectionType);
        // The page-turning callbacks are wrapped in lambdas because OnNavigateToNextSet and
        // OnNavigateToPrevSet are still null here. The lambdas read them on each press, so the
        // owner can set them after construction.
        setUIController = new CollectionSetUIController(this, IsRecipe, itemIconIds)
        {
            onOpenDecorMode = OpenDecorMode,
            onItemSelected = SetSelectedItemIndex,
            onNavigateToNextSet = () => OnNavigateToNextSet?.Invoke(),
            onNavigateToPrevSet = () => OnNavigateToPrevSet?.Invoke(),
            onAlertPurchase = AlertPurchaseCollectionItem,
            requestCompleteTask = CompleteTask,
            onSetViewClosed = OnCollectionSetCloseCallback,
            closeTipsPopupMessageHandlerAction = manager.CloseTipsPopupMessageHandler,
            OnScrollCompleteForTutorialAction = TriggerTutorialStepOnScrollComplete,
        };
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => setUIController.IsReady;

    /// <summary>The set that the window shows, while it is open.</summary>
    public CollectionSet? OpenSet => setUIController.IsUIWindowOpened() ? collectionSet : null;

    bool IsRecipe => collectionType == CollectionType.RECIPE;
    /// <summary>
    /// Null when the list is empty or the index lies outside it, so each user checks before acting.
    /// </summary>
    CollectionItem? SelectedItem => displayCollectionItems.ElementAtOrDefault(selectedItemIdx);

    /// <summary>
    /// Opening needs a set and its place on the shelf, so the plain call does nothing and the
    /// overload below does the work.
    /// </summary>
    public override void DisplayUI() { }

    /// <param name="unlockedRestaurantIndexList">The places on the shelf of the books that can be paged through.</param>
    /// <param name="currentPageNum">The place of this set on the shelf.</param>
    public void DisplayUI(CollectionSet set, List<int> unlockedRestaurantIndexList, bool ifResetSelectedItemIdx, int currentPageNum)
    {
        if (Disposed)
            return;
        collectionSet = set;
        displayCollectionItems = set.IfEventSet ? CollectionSets.SortCollectionEventItems(set.Items) : CollectionSets.SortCollectionNonEventItems(set.Items);
        // A redraw of the same set passes false to keep the player's item selected.
        if (ifResetSelectedItemIdx)
            selectedItemIdx = 0;

        // Turns a place on the shelf into a page number among the open books. With places 0, 2 and
        // 5 unlocked, the set at place 5 is page 2, counted from 0, of 3.
        setUIController.SetScrollbarParameters(unlockedRestaurantIndexList.Count, unlockedRestaurantIndexList.IndexOf(currentPageNum));
        setUIController.SetCollectionSet(set);
        setUIController.DisplayView();
        UpdateSetMilestoneProgress(set);
        setUIController.UpdateItemHolders([.. displayCollectionItems.Select((item, index) => new CollectionItemUIInfo(item, index == selectedItemIdx))]);
        setUIController.ScrollToIndex(selectedItemIdx);
        UpdateItemDetails();
        lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();
    }

    public override void CloseUI() => setUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        milestoneController?.Dispose();
        setUIController.Dispose();
    }

    /// <summary>
    /// Story steps are never refused. The first step of any other task is refused when the limit of
    /// side tasks is reached, and a later step when it isn't in progress. Step 1 with room to spare
    /// passes, as does step 3 while in progress.
    /// </summary>
    static bool IsRefused(TaskItemConfig step) => step.TaskType != TaskType.MAIN_TASK
        && (step.StepNumber == 1 ? PlayerDataUtils.IfMaxNumberOfSideTasksUnlocked() : step.Status() != TaskStatus.IN_PROGRESS);

    void UpdateItemDetails()
    {
        if (SelectedItem is { } item)
            setUIController.DisplayItemInfo(new CollectionItemUIInfo(item, IsSelected: true));
    }

    void SetSelectedItemIndex(int index)
    {
        lobbyManager.CloseTipsPopupMessageHandler();
        // The old holder is cleared while selectedItemIdx still has its old value, as the next
        // line overwrites it. Clearing before selecting also means that pressing the selected item
        // again leaves it selected.
        setUIController.UpdateCollectionItem(selectedItemIdx, isSelected: false);
        setUIController.UpdateCollectionItem(selectedItemIdx = index, isSelected: true);
        UpdateItemDetails();
        if (SelectedItem is { } item && CollectionSetUIController.IsLessonItem(new CollectionItemUIInfo(item, IsSelected: true)))
            TutorialProgress.ReportClickAt(TutorialTargets.SetCell);
    }

    static void TriggerTutorialStepOnScrollComplete()
    {
        if (TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK))
            PlayerDataEvents.TriggerNextStepForTutorial();
    }

    void UpdateSetMilestoneProgress(CollectionSet set)
    {
        setUIController.SetProgressBarVisibility(set.Milestones.Count > 0);
        // Takes the last milestone for the cap below. A set without milestones, or a window
        // without a progress bar, ends here and leaves the milestone controller as it was.
        if (set.Milestones is not [.., var last] || setUIController.GetSetProgressBar() is not { } bar)
            return;
        // Made on first need, because the bar comes from the window, and then kept for later sets.
        milestoneController ??= new CollectionSetMilestoneController(lobbyManager, collectionType, bar);
        milestoneController.UpdateSetMilestones(set);
        // Progress stops at the last milestone: with the last at 10 and 12 items obtained, the bar
        // is given 10.
        milestoneController.UpdateCurrentProgress(Math.Min(last.Milestone, displayCollectionItems.Count(item => item.State == CollectionItemState.OBTAINED)));
    }

    void AlertPurchaseCollectionItem()
    {
        if (SelectedItem is not { } item)
            return;
        var alert = new AlertConfirmationInfo { CostCurrencySpriteId = "Icon_Currency_Coin" };
        alert.SetTexts(
            Localization.Get("General_Purchase_Header"),
            bottomDescription: Localization.Get("General_Purchase_Desc"),
            middleButtonText: DisplayHelper.FormatQuantity(item.Cost),
            middleDescription: item.LocalizedName());
        // Nothing is paid until the middle button is pressed. The coins are checked only then, so
        // the alert also appears for an item the player can't afford.
        alert.SetButtons(
            showCloseBtn: true, showLeftBtn: false, showMiddleBtn: true, showMiddleBtnIcon: true, showRightBtn: false, middleBtnClickAction: PurchaseSelectedItem);

        // Dishes are drawn with their plates.
        alert.SetItems(new() { [item.Id] = 0 }, turnOnBacking: true);
        lobbyManager.DisplayAlertHandler(alert);
    }

    void PurchaseSelectedItem()
    {
        // The selection is read afresh on confirmation. An item already obtained is turned away,
        // so a second press can't charge for it twice.
        if (SelectedItem is not { State: not CollectionItemState.OBTAINED } item)
            return;
        // Having exactly the price is enough. With fewer coins the shop opens, and nothing is
        // deducted or collected.
        if (PlayerDataInfo.PlayerCoins < item.Cost)
        {
            DisplayViewHandler("Shop", setUIController.Feature);
            return;
        }
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, item.Cost,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(-item.Cost, item.Id, "Purchased Item from Collection"));
        PlayerDataEvents.PlayerCurrencyChange();
        // Has to come before OnCollectItem, since the redraw that follows reads the item's state
        // from the save.
        PlayerDataUtils.CollectCollectionItem(collectionType, item.SetId, item.Id);

        // The collections answer by showing this set again.
        PlayerDataEvents.OnCollectItem();
        DisplayItemCollected(item);
        ItemPurchasedFromGoldAction?.Invoke(item.Cost);
        PlayerAnalyticsController.LogCollectionItemPurchasedWithCoinsEvent($"{collectionType}", item.Id, "Collection", item.Cost);
    }

    void DisplayItemCollected(CollectionItem item)
    {
        // Wallpaper and floors pass on an extra callback, other furniture and recipes pass null.
        // An item without a config shows no popup.
        if (item is FurnitureItem { Config: { } furniture })
            lobbyManager.DisplayCollectible(new RewardsPopupItemInfo(furniture), furniture.IsWallpaperOrFloor() ? PlayerDataEvents.OnWallOrFloorReceived : null);
        else if (item is RecipeItem { Config: { } recipe })
            lobbyManager.DisplayCollectible(new RewardsPopupItemInfo(recipe), null);
    }

    void CompleteTask(TaskItemConfig step, SceneObject submitButton)
    {
        // A refusal is explained by a tip at the pressed button, and neither the lobby nor the
        // listeners hear of the step.
        if (IsRefused(step))
        {
            lobbyManager.DisplayTipsPopupMessageHandler(submitButton, Localization.Get("Task_MaxSideTask_Desc"));
            return;
        }
        lobbyManager.AttemptCompleteTaskHandler(step.Id);
        onTaskStartedFromSet?.Invoke(step.TaskType == TaskType.MAIN_TASK, step.Id, collectionSet?.Id ?? "");
        // No item need have been obtained. The event is raised because, as after a purchase, it
        // brings the set up again with the task's new state.
        PlayerDataEvents.OnCollectItem();
    }

    void OpenDecorMode()
    {
        var restaurantId = collectionSet?.Id ?? "";
        // A reason means that decorating isn't possible now: it is shown at the button, and the
        // book stays open.
        if (lobbyManager.WhyRestaurantCannotBeDecorated(restaurantId) is { } reason)
        {
            if (setUIController.DecorateButton is { } button)
                lobbyManager.DisplayTipsPopupMessageHandler(button, reason);
            return;
        }
        // The collections are closed before the lobby turns to decorating the restaurant, whose id
        // is that of the set.
        lobbyManager.GetCollectionsController()?.CloseUI();
        lobbyManager.DecorateRestaurant(restaurantId, FeatureEntryMethod.FURNITURE_COLLECTION);
    }

    void OnCollectionSetCloseCallback()
    {
        milestoneController?.CloseUI();
        OnClosed?.Invoke();
        // Moves the tutorial on only if the player closes the book during the collections lesson
        // with its current step already completed.
        if (TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM) && PlayerDataInfo.PlayerTutorialData.IfCurrentTutorialStepIsCompleted)
            PlayerDataEvents.OnTutorialButtonClicked();
    }
}
