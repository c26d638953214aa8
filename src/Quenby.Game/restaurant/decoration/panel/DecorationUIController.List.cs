/*
 * Fills the drawer's scrolling list with furniture variants. UpdateItemHolders stores the items
 * and the index in use, then has the view refill; the list calls back into ScrollCellData, which
 * reads those two fields to draw one cell. The remaining methods pass scrolling, blocking and cell
 * lookups on to the list, and do nothing while there is no view.
 */
namespace Quenby;

public sealed partial class DecorationUIController
{
    List<CollectionItem> displayedItemsList = [];
    /// <summary>
    /// Starts at -1, which matches no cell, so nothing is marked as in use.
    /// </summary>
    int selectedFurnitureIndex = -1;

    public void UpdateItemHolders(List<CollectionItem> items, int selectedIndex)
    {
        (displayedItemsList, selectedFurnitureIndex) = (items, selectedIndex);
        // The fields must be set before this call, because drawing the cells reads them.
        decorationView?.RefillScrollRect(items.Count);
    }

    /// <summary>Moves the in-use mark to an item and redraws the cells, keeping the list where it is.</summary>
    public void UpdateItemHolder(int index)
    {
        selectedFurnitureIndex = index;
        decorationView?.GetScrollList().Refresh();
    }

    public SceneObject? GetItemHolderObject(int index) => decorationView?.GetScrollList().CellOf(index);

    public void SetScrollingBlockedStatus(bool shouldBlock) => decorationView?.GetScrollList().Enabled = !shouldBlock;

    public void ScrollToIndex(int index) => decorationView?.GetScrollList().ScrollToCell(index);

    static string CurrencyIcon(TaskType taskType) => taskType switch
    {
        TaskType.PURCHASE or TaskType.COLOR_PURCHASE => "Icon_Currency_Coin",
        TaskType.SIDE_TASK or TaskType.COLOR_SWAP => "Icon_Task_Side",
        _ => "Icon_Task_Story",
    };

    void ScrollCellData(int index, CollectionsHolderView cell)
    {
        // An index past the end leaves the cell as it is.
        if (index < displayedItemsList.Count)
            UpdateCollectionItem(index, cell, displayedItemsList[index]);
    }

    void UpdateCollectionItem(int index, CollectionsHolderView cell, CollectionItem item)
    {
        var shopIsOpen = decorationManager.CheckIfTutorialFeatureCompleted(FeatureUnlocked.SIDE_TASK);
        var forSale = item.IsPurchasable() && item.State == CollectionItemState.UNOBTAINED && shopIsOpen;
        // Until the SIDE_TASK feature is completed, purchasable items show as locked even when
        // obtained, while an obtained item that cannot be purchased is usable. Afterwards,
        // obtained items and unobtained purchasable ones are usable.
        var usable = forSale || (item.State == CollectionItemState.OBTAINED && (shopIsOpen || !item.IsPurchasable()));

        cell.Object.Name = item.Id;
        cell.Initialize(index, () => onFurnitureButtonClicked?.Invoke(index), index == selectedFurnitureIndex);
        cell.Initialize(GetSprite(item.IconId), "", ifShowMiddleText: false, turnOnBacking: true);
        cell.SetPlateStatus(false);
        cell.SetInUseStatus(index == selectedFurnitureIndex);
        cell.SetRedNotificationStatus(item.IfShowRedDot);
        cell.SetLockedStatus(!usable);
        cell.SetObtainedStatus(usable);
        // The price is blank unless the item is for sale, and the next call hides the currency
        // icon in the same case.
        cell.SetCurrencyValues(GetSprite(CurrencyIcon(item.TaskType)), forSale ? DisplayHelper.FormatQuantity(item.Cost) : "");
        cell.SetCurrencyIconStatus(forSale);
    }
}
