/*
 * Shows received rewards either as one large item or as a list whose entries appear in turn, and
 * settles what happens to the callbacks. DisplayView closes a popup that is still open, stores the
 * new items and callbacks, then picks the layout. Closing by the player goes through Accept, which
 * runs the success callback before the window closes. List entries and glows are borrowed from
 * pools and recorded in lent until ReturnAssetsToPool gives them back.
 */
namespace Quenby;

/// <summary>Lays rewards out: one collectible large, anything else as a list that appears item by item.</summary>
public sealed class RewardsPopupUIController : BaseUIController
{
    public const string ASSET_WINDOW = "MultipleItemReceiveNotification";
    public const string ASSET_ITEM = "ItemHolder_OLD";
    public const string ASSET_GLOW = "FxItemReceive";
    public const string SFX_ITEM_REWARD = "SFX_ItemReward";

    const int InitialPoolSize = 1;
    /// <summary>
    /// Limits the pools as well as the entries of one popup, so a list does not ask for more than a
    /// pool may hold.
    /// </summary>
    const int MaxPoolSize = 14;
    const float ItemInterval = 0.2f;

    readonly List<(RewardsPopupItemView Item, ItemReceiveGlowVfx Glow)> lent = [];
    RewardsPopupView? rewardsPopupView;
    List<RewardsPopupItemInfo>? items;
    /// <summary>
    /// onDisplaced holds the success callback only if it must run even when another popup takes
    /// over; Accept clears it.
    /// </summary>
    Action? onSuccessCallback, onDisplaced, onCloseCallbackAction;

    public RewardsPopupUIController(FeatureController controller) : base(controller) => GetAssets();

    public void DisplayView(List<RewardsPopupItemInfo> lines, string headerText, Action? onSuccess, string descriptionText, bool callbackMustRun)
    {
        if (Disposed || rewardsPopupView is not { } view)
            return;
        // Taken before the fields are overwritten below, or the earlier popup's callback would be
        // lost.
        var owed = onDisplaced;
        if (IsUIWindowOpened())
            CloseView();
        (items, onSuccessCallback, onDisplaced) = (lines, onSuccess, callbackMustRun ? onSuccess : null);
        DisplayView();
        view.SetHeaderText(headerText);
        view.SetDescriptionText(descriptionText);
        // Only a lone recipe, furniture or special item gets the large layout; a lone reward of
        // another type becomes a list of one.
        if (lines is [{ RewardItemType: RewardType.RECIPE or RewardType.FURNITURE or RewardType.SPECIAL } single])
            ShowSingle(view, single);
        else
            ShowList(view, lines);
        // Runs last, when the new popup is already laid out.
        Log.Guard(owed);
    }

    public override void CloseView()
    {
        base.CloseView();
        onCloseCallbackAction?.Invoke();
    }

    /// <summary>Unlike a popup's own callback, this runs however the popup is closed.</summary>
    public void SetOnCloseCallbackAction(Action? action) => onCloseCallbackAction = action;

    protected override void GetAssets()
    {
        rewardsPopupView = CreateWindow<RewardsPopupView>(ASSET_WINDOW);
        PoolManager.Instance.CreateSceneObjectPool<RewardsPopupItemView>(() => GetSceneObjectAsset(ASSET_ITEM), InitialPoolSize,
            MaxPoolSize);
        PoolManager.Instance.CreateSceneObjectPool<ItemReceiveGlowVfx>(() => GetSceneObjectAsset(ASSET_GLOW), InitialPoolSize, MaxPoolSize);
        IsReady = true;
    }

    protected override void RegisterActions() => rewardsPopupView?.OnCloseDelegate = Accept;

    protected override void UnregisterActions() => rewardsPopupView?.OnCloseDelegate = null;

    protected override void ReturnAssetsToPool()
    {
        foreach (var (item, glow) in lent)
        {
            // The glow was hung under its item, so it goes back first.
            PoolManager.Instance.Return(glow);
            PoolManager.Instance.Return(item);
        }
        lent.Clear();
        items = null;
    }

    static void PlayRewardSound() => AudioManager.Play(SFX_ITEM_REWARD);

    void Accept()
    {
        // The list reference identifies this popup: a callback that shows another one replaces
        // items, and the comparison below then leaves that one open.
        var accepted = items;
        // Cleared before the callback runs; otherwise a popup opened from inside it would find the
        // same callback still owed and run it a second time.
        onDisplaced = null;
        Log.Guard(onSuccessCallback);

        // The callback may have opened the next popup, which has to stay.
        if (items == accepted)
            CloseView();
    }

    void ShowSingle(RewardsPopupView view, RewardsPopupItemInfo line)
    {
        view.SetSingleItemContainerActive();
        view.SetTapToCloseActiveStatus(true);
        view.SetRewardItemIcon(GetSprite(line.IconId), line.RewardItemType == RewardType.RECIPE);
        PlayRewardSound();
    }

    void ShowList(RewardsPopupView view, List<RewardsPopupItemInfo> lines)
    {
        // With 16 lines the first 14 are shown.
        var count = Math.Min(lines.Count, MaxPoolSize);
        view.SetMultipleItemContainerActive(count);
        // An empty list can be closed at once, while a longer one must wait for its last entry.
        view.SetTapToCloseActiveStatus(count == 0);
        for (var i = 0; i < count; i++)
        {
            var (item, glow) = (PoolManager.Instance.GetObject<RewardsPopupItemView>()!,
                PoolManager.Instance.GetObject<ItemReceiveGlowVfx>()!);
            lent.Add((item, glow));
            item.InitializeItem(lines[i], GetSprite(lines[i].IconId));
            view.SetItem(item.Object);
            Action onAppear = PlayRewardSound;
            if (i == count - 1)
                onAppear += () => view.SetTapToCloseActiveStatus(true);
            // Five entries start at 0, 0.2, 0.4, 0.6 and 0.8 seconds, so closing becomes possible
            // at 0.8.
            item.PlayItemAnimationAndFxWithDelay(i * ItemInterval, glow.Object, onAppear);
        }
    }
}
