/*
 * Lists the furniture that can take the place of the selected piece and puts a clicked item there,
 * selling it for coins first when the player does not have it. UpdateFurnitureDisplayUI fills the
 * shared list and hands it to the panel, which reports clicks as positions in that list, so the
 * two must change together. OnFurnitureSwap sorts the clicks: owned items go straight to SwapIn,
 * purchasable ones through the alert, OnFurniturePurchased and CollectSelectedItem, which ends in
 * SwapIn as well.
 */
namespace Quenby;

public sealed partial class DecorationManager
{
    List<CollectionItem> currentDisplayedCollectionItems = [];
    DecorationSortType selectedSortType;

    /// <summary>
    /// An item without config is dropped. An event item is hidden only while it is LOCKED, so an
    /// UNOBTAINED one still shows.
    /// </summary>
    static bool IsListed(FurnitureItem item) =>
        item.Config is { } config && !(config.IsEventItem && item.State == CollectionItemState.LOCKED);

    /// <summary>
    /// With no piece selected the choice is just stored, and the next rebuild sorts by it.
    /// </summary>
    void SetSelectedSortType(int index)
    {
        if (selectedSortType == (DecorationSortType)index)
            return;
        selectedSortType = (DecorationSortType)index;
        if (Selection is { } piece)
            UpdateFurnitureDisplayUI(piece, ifSameFurnitureSelected: true, ifUpdateSortingOrder: true);
    }

    void UpdateFurnitureDisplayUI(FurnitureEntity piece, bool ifSameFurnitureSelected, bool ifUpdateSortingOrder)
    {
        // Only the same piece with an unchanged order skips the rebuild; the list and its
        // positions then stay valid, and a single holder is refreshed.
        var rebuild = !ifSameFurnitureSelected || ifUpdateSortingOrder;
        if (rebuild)
        {
            // A lookup gives an empty sequence for a type it does not hold, so an unknown type
            // yields an empty list, not an exception.
            currentDisplayedCollectionItems = [.. categorizedFurnitureDict[piece.GetFurnitureTypeId()].Where(IsListed)];
            decorationSortController.SortFurnitureDisplayList(
                ref currentDisplayedCollectionItems, piece.GetFurnitureId(), world.CurrentRestaurantId, selectedSortType);
        }

        // This search has to follow the sorting, which moves items. If the piece's own item was
        // filtered out the index is -1, which ElementAtOrDefault turns into null below.
        var index = currentDisplayedCollectionItems.FindIndex(item => item.Id == piece.GetFurnitureId());
        if (rebuild)
        {
            panel.UpdateItemHolders(currentDisplayedCollectionItems, index);
            HighlightItemForTutorial();
        }
        else
        {
            panel.UpdateItemHolder(index);
        }
        if (!ifSameFurnitureSelected && currentDisplayedCollectionItems.ElementAtOrDefault(index) is { } inUse
            && inUse != collectionItemForTutorial)
            inUse.UpdateShowRedDotStatus(false);
        // The "or" joins the two stages inside the pattern, so MayAdvance is required for both of
        // them.
        panel.SetScrollingBlockedStatus(
            DecorationTutorial.MayAdvance && TutorialProgress.Stage is FeatureUnlocked.SIDE_TASK_DECO or FeatureUnlocked.WALL_FLOOR_DECO);
    }

    void OnFurnitureSwap(int index)
    {
        var cell = panel.GetItemHolderObject(index);
        if (currentDisplayedCollectionItems.ElementAtOrDefault(index) is not { } item || cell is null || Selection is null)
            return;
        // A cell without a TutorialElement gives null, which also differs from true, so its click
        // is ignored while a tutorial step can advance.
        if (DecorationTutorial.MayAdvance && cell.Get<TutorialElement>()?.IfStepIdListContainsCurrentTutorial() != true)
            return;

        // The restaurant is checked first, so even an OBTAINED item brings only a tip while its
        // restaurant is locked.
        if (!PlayerDataInfo.IfRestaurantUnlocked(item.SetId))
            lobby.DisplayTipsPopupMessageHandler(cell, UnlockRestaurantTip(item.SetId));
        else if (item.State == CollectionItemState.OBTAINED)
            SwapIn(item);
        else if (item.State == CollectionItemState.UNOBTAINED && item.IsPurchasable()
            && CheckIfTutorialFeatureCompleted(FeatureUnlocked.SIDE_TASK))
            AlertPurchaseCollectionItem(item);
        else
            lobby.DisplayTipsPopupMessageHandler(cell, Localization.Get("Task_UnlockTask_Desc"));
    }

    void SwapIn(CollectionItem item)
    {
        if (Selection is not { } before)
            return;
        world.OnFurnitureSwap(item.Id);
        if (DecorationTutorial.Asks(TutorialTargets.DecorCell))
        {
            // The step is stored before the event is raised, so handlers read the new value.
            // Stages before WALL_FLOOR_DECO finish with NONE; that stage and later ones go on to
            // SWAP.
            DecorationTutorial.Step = TutorialProgress.Stage < FeatureUnlocked.WALL_FLOOR_DECO ? DecorationStep.NONE : DecorationStep.SWAP;
            PlayerDataEvents.OnTutorialButtonClicked();

            // The lesson held the piece still; once it hands over, the piece is the player's to drag.
            if (DecorationTutorial.Step == DecorationStep.NONE || !DecorationTutorial.MayAdvance)
                RestaurantInputHandler.SetFurnitureSelectionAllowStatus(true);
        }
        PlayerAnalyticsController.LogFurnitureSwappedEvent(
            before.GetFurnitureId(), item.Id, before.GetRestaurantLocationId(), before.GetTilePosition());
    }

    void AlertPurchaseCollectionItem(CollectionItem item)
    {
        var alert = new AlertConfirmationInfo { CostCurrencySpriteId = "Icon_Currency_Coin" };
        alert.SetTexts(Localization.Get("General_Purchase_Header"),
            bottomDescription: Localization.Get("General_Purchase_Desc"), middleButtonText: DisplayHelper.FormatQuantity(item.Cost),
            middleDescription: item.LocalizedName());
        alert.SetItems(new Dictionary<string, int> { [item.Id] = 0 }, turnOnBacking: true);
        alert.SetButtons(showCloseBtn: true, showLeftBtn: false, showMiddleBtn: true, showMiddleBtnIcon: true, showRightBtn: false,
            middleBtnClickAction: () => OnFurniturePurchased(item));
        lobby.DisplayAlertHandler(alert);
    }

    void OnFurniturePurchased(CollectionItem item)
    {
        var cost = item.Cost;
        if (ConfigManager.GetFurnitureConfigById(item.Id) is not { } furniture)
        {
            Log.Warning("Something went wrong while purchasing " + item.Id + "!");
            return;
        }
        // Coins equal to the cost are enough: 200 coins buy an item of 200, while 199 open the
        // shop with nothing deducted.
        if (PlayerDataInfo.PlayerCoins < cost)
        {
            lobby.DisplayViewHandler("Shop", FeatureEntryMethod.DECO_MODE);
            return;
        }

        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, cost,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(-cost, item.Id, "Purchased a furniture"));
        PlayerDataEvents.PlayerCurrencyChange();
        CollectSelectedItem(item, furniture);
        goldAmountSpent += cost;
        itemsBought++;
        PlayerAnalyticsController.LogCollectionItemPurchasedWithCoinsEvent(nameof(CollectionType.FURNITURE), item.Id, "Decoration", cost);
    }

    void CollectSelectedItem(CollectionItem item, FurnitureConfig furniture)
    {
        PlayerDataUtils.CollectCollectionItem(CollectionType.FURNITURE, item.SetId, item.Id);
        PlayerDataEvents.OnCollectItem();

        // Its boxes open too. A wallpaper or flooring has none, and showing it would rebuild the rooms in mid-edit.
        if (Selection is { IsFinish: false })
            world.UpdateFurnitureAssetTile(item.SetId, item.Id);
        lobby.DisplayRewardsPopupHandler(
            [new RewardsPopupItemInfo(furniture)], Localization.Get("General_Receive_Header"), item.LocalizedName(), null);
        // The item is already collected here, so if no piece is selected SwapIn returns early and
        // the purchase still stands.
        SwapIn(item);
    }
}
