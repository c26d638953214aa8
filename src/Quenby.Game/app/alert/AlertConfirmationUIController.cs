/*
 * Holds one alert window and rewrites it from each info that Apply receives, so the same window
 * serves one request after another. Item cells are borrowed from a shared pool: itemHolders
 * records those on loan, and they go back before new ones are taken. Closing by a button with
 * auto-close or through the window's close delegate ends in CloseView, which then runs the close
 * action stored by the last Apply.
 */
namespace Quenby;

/// <summary>Fills the alert window from an info, and lends it item cells from the pool.</summary>
public sealed class AlertConfirmationUIController : BaseUIController
{
    public const string ASSET_ALERT_WINDOW = "AlertConfirmation";
    public const string ASSET_ITEM_HOLDER = "ItemHolder";

    const int ITEM_HOLDER_INITIAL_POOL_SIZE = 1;
    const int ITEM_HOLDER_MAX_POOL_SIZE = 14;

    readonly List<ItemHolderView> itemHolders = [];
    AlertConfirmationView? view;
    Action? onCloseButtonClickedAdditionalAction;

    public AlertConfirmationUIController(FeatureController controller) : base(controller) => GetAssets();

    /// <summary>Replaces everything that the last info put there.</summary>
    public void Apply(AlertConfirmationInfo info)
    {
        if (view == null)
            return;
        view.SetToggle(info.ShowToggle, info.ToggleCheckedAction);
        view.SetTexts(info);
        view.SetLowered(info.Lowered);
        view.SetClosable(info.ShowCloseBtn);
        view.SetMiddleButtonIconStatus(info.ShowMiddleBtnIcon);
        view.SetLeftButton(info.ShowLeftBtn, ThenClose(info.LeftBtnClickAction, info.LeftBtnAutoCloseView), info.LeftButtonSfx);
        view.SetMiddleButton(info.ShowMiddleBtn, ThenClose(info.MiddleBtnClickAction, info.MiddleBtnAutoCloseView), info.MiddleButtonSfx);
        view.SetRightButton(info.ShowRightBtn, ThenClose(info.RightBtnClickAction, info.RightBtnAutoCloseView), info.RightButtonSfx);
        view.blocker?.blockerButton?.Interactable = !info.MustBeAnswered;
        onCloseButtonClickedAdditionalAction = info.CloseBtnClickAction;
        ShowItems(view, info);
        if (!string.IsNullOrEmpty(info.CostCurrencySpriteId))
            view.SetMiddleButtonIconSprite(GetSprite(info.CostCurrencySpriteId));
    }

    public void UpdateMiddleDescription(string description) => view?.SetMiddleDescriptionText(description);

    public override void CloseView()
    {
        // After disposal this returns early, so the stored close action does not run either.
        if (view == null || Disposed)
            return;
        base.CloseView();
        // Runs once the base has closed the view; the action stays stored until the next Apply
        // replaces it.
        onCloseButtonClickedAdditionalAction?.Invoke();
    }

    public override void Dispose()
    {
        base.Dispose();
        view = null;
    }

    protected override void GetAssets()
    {
        view = CreateWindow<AlertConfirmationView>(ASSET_ALERT_WINDOW);
        PoolManager.Instance.CreateSceneObjectPool<ItemHolderView>(
            () => GetSceneObjectAsset(ASSET_ITEM_HOLDER), ITEM_HOLDER_INITIAL_POOL_SIZE, ITEM_HOLDER_MAX_POOL_SIZE);
        IsReady = true;
    }

    protected override void RegisterActions() => view?.OnCloseDelegate = CloseView;

    protected override void UnregisterActions() => view?.OnCloseDelegate = null;

    protected override void ReturnAssetsToPool()
    {
        itemHolders.ForEach(PoolManager.Instance.Return);
        // Forgetting the returned cells keeps the next call from handing the same ones back twice.
        itemHolders.Clear();
    }

    /// <summary>
    /// The action runs first and CloseView after it. With no action, auto-close leaves CloseView
    /// alone; without auto-close, the result is null.
    /// </summary>
    Action? ThenClose(Action? action, bool autoClose) => autoClose ? action + CloseView : action;

    void ShowItems(AlertConfirmationView window, AlertConfirmationInfo info)
    {
        ReturnAssetsToPool();
        // Items beyond the pool's maximum of 14 are left out.
        foreach (var (id, quantity) in info.Items.Take(ITEM_HOLDER_MAX_POOL_SIZE))
        {
            // When the pool has no cell to give, the alert shows only the items placed so far.
            if (PoolManager.Instance.GetObject<ItemHolderView>() is not { } cell)
                break;
            itemHolders.Add(cell);
            // A reused cell may still carry the picture from its last showing.
            cell.itemImage.Sprite = null;
            // Reads as (quantity == 0) == ShowZeroQuantity. With the flag unset, 3 shows "3" and 0
            // shows nothing; with it set, 0 shows "0" and 3 shows nothing.
            cell.Initialize(GetSprite(id), quantity == 0 == info.ShowZeroQuantity ? $"{quantity}" : "", info.ShowMiddleText, info.TurnOnBacking);
            cell.SetPlateStatus(info.IsRecipe);
        }
        window.SetItems(itemHolders);
    }
}
