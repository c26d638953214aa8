/*
 * Turns a sorted list of reward lines into rows inside the tooltip window. DisplayTooltip borrows
 * line views from two pools, one for ordinary rewards and one for restaurants, puts them into
 * fresh containers and then shows the view. Closing leaves that content in place. The owner has to
 * call ClearTooltipContent once the fade is over and before the next DisplayTooltip, or rows would
 * pile up and the pools run short.
 */
namespace Quenby;

/// <summary>Fills the tooltip with as many lines as its pools lend.</summary>
public sealed class TooltipUIController : BaseUIController
{
    public const string ASSET_WINDOW = "UIToolTip";
    public const string ASSET_ITEM = "UIToolTipReward";
    public const string ASSET_LONG_ITEM = "UIToolTipRewardLong";
    public const string ASSET_CONTAINER = "UIToolTipRewardContainer";
    public const string ASSET_LONG_CONTAINER = "UIToolTipRewardContainerLong";

    const int ITEM_WRAP_LENGTH = 8;
    /// <summary>
    /// The maxima serve twice, as the pools' caps in GetAssets and as the limits in DisplayTooltip,
    /// so that one tooltip does not ask a pool for more than its cap.
    /// </summary>
    const int InitialItems = 4, MaxItems = 8, InitialLongItems = 2, MaxLongItems = 3;

    readonly Action onClickAction, onTooltipCompleteAction;
    readonly List<SceneObject> containers = [];
    TooltipView? tooltipView;

    public TooltipUIController(FeatureController controller, Action onClick, Action onComplete) : base(controller)
    {
        (onClickAction, onTooltipCompleteAction) = (onClick, onComplete);
        GetAssets();
    }

    public void DisplayTooltip(List<RewardsPopupItemInfo> lines, SceneObject target, TooltipOrientation orientation, string text)
    {
        if (Disposed || tooltipView == null)
            return;
        var restaurants = lines.FindAll(line => line.RewardItemType == RewardType.RESTAURANT);
        // With ten ordinary lines and four restaurants, eight lines share one row, three
        // restaurants get a row each, and the other three entries are left out. Chunk gives a
        // second row only if MaxItems exceeds ITEM_WRAP_LENGTH.
        foreach (var row in lines.Except(restaurants).Take(MaxItems).Chunk(ITEM_WRAP_LENGTH))
            AddContainer(ASSET_CONTAINER, Array.ConvertAll(row, LendItem));
        foreach (var restaurant in restaurants.Take(MaxLongItems))
            AddContainer(ASSET_LONG_CONTAINER, LendLongItem(restaurant));
        DisplayView();
        tooltipView.ShowTooltip(target, orientation, text);
    }

    /// <summary>The lines stay in the bubble while it fades; <see cref="ClearTooltipContent"/> takes them back.</summary>
    public override void CloseView() => tooltipView.IfAlive()?.CloseTooltip(ifPlayFadeAnimation: !Disposed);

    public void ClearTooltipContent()
    {
        // The lines go back to their pools before the containers that hold them are destroyed.
        PoolManager.Instance.ReturnAllObjects<TooltipItemView>();
        PoolManager.Instance.ReturnAllObjects<TooltipItemLongView>();
        containers.ForEach(container => container.DestroyNow());
        containers.Clear();
    }

    protected override void GetAssets()
    {
        tooltipView = CreateWindow<TooltipView>(ASSET_WINDOW);
        PoolManager.Instance.CreateSceneObjectPool<TooltipItemView>(() => GetSceneObjectAsset(ASSET_ITEM), InitialItems, MaxItems);
        PoolManager.Instance.CreateSceneObjectPool<TooltipItemLongView>(() => GetSceneObjectAsset(ASSET_LONG_ITEM), InitialLongItems,
            MaxLongItems);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        // Plain assignment, so registering again replaces a callback instead of adding a second
        // one.
        tooltipView?.OnPrimaryMouseDownEvent = onClickAction;
        tooltipView?.OnCloseTooltipCompletedEvent = onTooltipCompleteAction;
    }

    protected override void UnregisterActions() { }

    SceneObject LendItem(RewardsPopupItemInfo line)
    {
        var item = PoolManager.Instance.GetObject<TooltipItemView>()!;
        item.InitializeItem(line, GetSprite(line.IconId));
        return item.Object;
    }

    SceneObject LendLongItem(RewardsPopupItemInfo line)
    {
        var item = PoolManager.Instance.GetObject<TooltipItemLongView>()!;
        item.InitializeItem(line.Name, GetSprite(line.IconId));
        return item.Object;
    }

    void AddContainer(string asset, params SceneObject[] items)
    {
        // Without the container's asset the row is skipped; its lines are already lent by then and
        // go back with the next ClearTooltipContent.
        if (GetSceneObjectAsset(asset) is not { } container)
            return;
        containers.Add(container);
        tooltipView?.SetContainer(container.With(items).SetActive(true));
    }
}
