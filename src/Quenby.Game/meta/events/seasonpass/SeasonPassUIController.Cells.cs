/*
 * Fills the ladder's recycled cells from milestoneInfos and answers taps on their rewards.
 * GetAssets makes sure that the pools exist, then hands the view the callbacks that borrow, return
 * and fill a cell. ScrollCellData draws a cell whenever the list shows it and again after a claim.
 * A tap passes the claim out through OnClaimMilestoneAction or opens a tooltip; no reward is
 * granted here.
 */
using static Quenby.SeasonPassMilestoneStatus;

namespace Quenby;

// The ladder's cells. They and their claim effects are lent by the host's pools.
public sealed partial class SeasonPassUIController
{
    public const string ASSET_ITEM_HOLDER = "SeasonPassMilestone";
    public const string FX_ITEM_CLAIM = "Fx_ItemClaim", FX_ITEM_CLAIM_LARGE = "Fx_ItemClaimLarge";

    const int ITEM_HOLDER_INITIAL_POOL_SIZE = 0, ITEM_HOLDER_MAX_POOL_SIZE = 12;
    const int MULTIPLE_ITEM_THRESHOLD = 1;
    const string REWARD_UNABLETOCLAIM_1 = "_Reward_UnableToClaim1", REWARD_UNABLETOCLAIM_2 = "_Reward_UnableToClaim2";

    /// <summary>Redraws the level's cell if it is in view.</summary>
    public void OnClaimMilestoneRewards(int level)
    {
        // The list works with positions, not levels, so the level is looked up by Id. Its status
        // must be updated before this call, because the redraw reads it; a cell out of view picks
        // it up when it is next filled.
        var index = milestoneInfos.FindIndex(info => info.Id == level);
        if (seasonPassView.CellOf(index) is { } cell)
            ScrollCellData(index, cell);
    }

    protected override void GetAssets()
    {
        var pools = PoolManager.Instance;
        pools.EnsurePool<SeasonPassMilestoneView>(() => GetSceneObjectAsset(ASSET_ITEM_HOLDER), ITEM_HOLDER_INITIAL_POOL_SIZE, ITEM_HOLDER_MAX_POOL_SIZE);
        pools.EnsurePool<ItemClaimVfx>(() => GetSceneObjectAsset(FX_ITEM_CLAIM), 1, ITEM_HOLDER_MAX_POOL_SIZE);
        pools.EnsurePool<ItemClaimLargeVfx>(() => GetSceneObjectAsset(FX_ITEM_CLAIM_LARGE), 1, ITEM_HOLDER_MAX_POOL_SIZE);
        seasonPassView.SetupScrollList(() => pools.GetObject<SeasonPassMilestoneView>()!, ReturnCell, ScrollCellData);
        IsReady = true;
    }

    protected override void ReturnAssetsToPool() => seasonPassView.ClearScrollList();

    static bool IfDisplayMultipleItemsTooltip(List<RewardsPopupItemInfo> rewards) => rewards.Count > MULTIPLE_ITEM_THRESHOLD;

    static void SetItemClaimVfx<T>(SeasonPassItemView slot) where T : Component
    {
        // The effect is an extra: if the pool lends none, the slot simply goes without.
        if (PoolManager.Instance.GetObject<T>() is { } effect)
            slot.AttachEffect(effect.Object, () => PoolManager.Get()?.Return(effect));
    }

    void ReturnCell(SeasonPassMilestoneView cell)
    {
        cell.Clear();
        // The bank must leave the cell before the cell goes back to the pool, or it would go along
        // as its child.
        seasonPassView.HideBankItem(cell);
        PoolManager.Get()?.Return(cell);
    }

    /// <summary>The cells after the last milestone are blank; the first of them carries the bank.</summary>
    void ScrollCellData(int index, SeasonPassMilestoneView cell)
    {
        // The cell may still show another level, and a track without rewards is skipped below, so
        // both slots have to start empty.
        cell.Clear();
        // With 30 milestones, indices 0 to 29 are levels and index 30 carries the bank.
        if (index == milestoneInfos.Count)
            seasonPassView.ShowBankItem(cell);
        if (index >= milestoneInfos.Count)
            return;

        var info = milestoneInfos[index];
        cell.Initialize(info.Id, info.IfMilestoneUnlocked, hasStar: index == SeasonPassController.PREMIUM_REWARD_INDEX);
        UpdateMilestoneRewardItem(cell.FreeItem, info, isFree: true);
        UpdateMilestoneRewardItem(cell.PaidItem, info, isFree: false);
    }

    void UpdateMilestoneRewardItem(SeasonPassItemView slot, SeasonPassMilestoneInfo info, bool isFree)
    {
        // A level may have nothing on this track; its slot then stays as Clear left it.
        if (info.RewardsOn(isFree) is not [var first, ..] rewards)
            return;
        var isLocked = !isFree && !PlayerDataInfo.IfSeasonPremiumPass;
        slot.SetRewardValues(first, GetSprite(first.IconId), IfDisplayMultipleItemsTooltip(rewards));
        slot.SetStatus(info.StatusOn(isFree), isLocked);
        slot.InitializeButtonClickedEvent(() => OnMilestoneItemClicked(info, slot, isFree));
        if (info.StatusOn(isFree) != UNLOCKED)
            return;
        if (isFree)
            SetItemClaimVfx<ItemClaimVfx>(slot);
        else
            SetItemClaimVfx<ItemClaimLargeVfx>(slot);
    }

    /// <summary>
    /// The order of the cases decides the answer. A locked paid slot with three rewards explains
    /// the missing pass first; once the pass is owned, it lists the three rewards. A locked slot
    /// with a single reward says why it can't be claimed, and a single reward that is neither
    /// locked nor unlocked gives no answer. Status and pass are read at the tap, not when the slot
    /// was drawn.
    /// </summary>
    void OnMilestoneItemClicked(SeasonPassMilestoneInfo info, SeasonPassItemView slot, bool isFree)
    {
        var (status, rewards) = (info.StatusOn(isFree), info.RewardsOn(isFree));
        if (status == UNLOCKED)
            OnClaimMilestoneAction?.Invoke(info, isFree);
        else if (status == LOCKED && !isFree && !PlayerDataInfo.IfSeasonPremiumPass)
            ShowTooltip([], SeasonPassController.TextOf(season, REWARD_UNABLETOCLAIM_2));
        else if (IfDisplayMultipleItemsTooltip(rewards))
            ShowTooltip(rewards, "");
        else if (status == LOCKED)
            ShowTooltip([], SeasonPassController.TextOf(season, REWARD_UNABLETOCLAIM_1));

        void ShowTooltip(List<RewardsPopupItemInfo> lines, string text) =>
            openTooltipAction?.Invoke(slot.GetTooltipParent(), lines, isFree ? TooltipOrientation.TOP_ARROW : TooltipOrientation.BOTTOM_ARROW, text);
    }
}
