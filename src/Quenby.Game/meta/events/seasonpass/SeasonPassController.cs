/*
 * Joins the season's settings, the player's saved records and the two windows of the season pass.
 * The constructor describes the milestones, brings their statuses up to date from the saved level,
 * and then hands the same list to the UI controller. A claim comes back from there through
 * OnClaimMilestone, which marks the saved record and the shown info before it pays. Buying the
 * pass runs through the purchase controller to OnActivatedSeasonPass, which opens the paid track
 * and claims the pass's own slot. Closing unloads the scene.
 */
using static Quenby.SeasonPassMilestoneStatus;

namespace Quenby;

/// <summary>Keeps the running season's two tracks in step with the saved level, and pays their rewards.</summary>
public sealed class SeasonPassController : FeatureController
{
    public const string FEATURE_ID = "SeasonPass";

    /// <summary>The level whose paid slot stands for the premium pass itself.</summary>
    public const int PREMIUM_REWARD_INDEX = 0;

    const string ActivatedIcon = "Icon_SeasonPassActivated";

    readonly SeasonPassConfig eventConfig;
    /// <summary>
    /// Has one entry per milestone of the season, in the same order. ClaimMilestoneRewards finds
    /// the settings by an entry's index here, so sorting or filtering this list alone would pay the
    /// wrong level.
    /// </summary>
    readonly List<SeasonPassMilestoneInfo> milestoneInfos;
    readonly SeasonPassUIController seasonPassUIController;
    readonly SeasonPassPurchaseController seasonPassPurchaseController;
    /// <summary>
    /// Set by the first close, and from then on the sign that closing is under way.
    /// </summary>
    Operation? unloadSceneTask;

    public SeasonPassController(SceneManager? host, SeasonPassConfig season, SeasonPassView view, BaseUIWindow infoView, SeasonPassPurchaseView purchaseView)
        : base(host)
    {
        eventConfig = season;
        milestoneInfos = season.MilestoneRewards.ConvertAll(Describe);
        // Must run before the UI controller is made, so that it receives statuses that are already
        // up to date.
        LoadPlayerData();

        seasonPassPurchaseController = new SeasonPassPurchaseController(host, season, purchaseView) { OnViewClosedAction = OnClosePurchaseView };
        var purchase = seasonPassPurchaseController;
        subscriptions.On(OnActivatedSeasonPass, h => purchase.OnActivatedPremiumPass += h, h => purchase.OnActivatedPremiumPass -= h);
        var progress = SeasonPassProgress.Of(season, PlayerDataInfo.SeasonPassCurrentLevel, PlayerDataInfo.SeasonPassTotalProgress);
        seasonPassUIController = new SeasonPassUIController(this, view, infoView, season, progress, milestoneInfos)
        {
            openTooltipAction = host == null ? null : host.DisplayTooltipsHandler,
            OnViewClosed = CloseUI,
            OnActivateClickedAction = DisplayPurchaseView,
            OnClaimMilestoneAction = OnClaimMilestone,
        };
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => seasonPassUIController.IsReady;

    /// <summary>One of the texts that every season has for itself.</summary>
    public static string TextOf(SeasonPassConfig season, string suffix) => Localization.Get(LocalizationTableIds.SEASON_PASS, season.Id + suffix);

    /// <summary>
    /// The comparison is inclusive: at saved level 5, level 5 can be unlocked and level 6 cannot.
    /// This looks at the level alone; the paid track also needs the pass, which UpdateMilestoneData
    /// checks.
    /// </summary>
    public static bool IfMilestoneCanBeUnlocked(int level) => PlayerDataInfo.SeasonPassCurrentLevel >= level;

    /// <summary>The highest level above 0 with a reward waiting, or -1.</summary>
    public static int GetLastUncollectedRewardLevel() =>
        PlayerDataInfo.SeasonPassFreeMilestonesData.Concat(PlayerDataInfo.SeasonPassPaidMilestonesData)
            .Where(record => record is { Status: UNLOCKED, Id: > 0 }).Select(record => record.Id).Append(-1).Max();

    public override void DisplayUI()
    {
        base.DisplayUI();
        seasonPassUIController.DisplayView();
        // With a free reward waiting at level 2 and a paid one at level 4, this passes 4. A reward
        // waiting at level 0 alone gives -1.
        seasonPassUIController.UpdateSeasonPassWindow(GetLastUncollectedRewardLevel());
    }

    public void DisplayPurchaseView() => seasonPassPurchaseController.DisplayUI();

    public override void CloseUI()
    {
        if (unloadSceneTask != null)
            return;
        // Assigned before the view is closed, because the view's closed action is this same
        // method; a call that comes back in then stops at the check above.
        unloadSceneTask = Scenes.Unload(SeasonPassManager.SceneName);
        seasonPassUIController.CloseView();
        base.CloseUI();
    }

    public override void Dispose()
    {
        base.Dispose();
        seasonPassUIController.Dispose();
        seasonPassPurchaseController.Dispose();
    }

    static bool IfClaimingPremiumMilestone(int level, bool isFree) => !isFree && level == PREMIUM_REWARD_INDEX;

    static PlayerSeasonPassMilestoneData? SavedRecord(int level, bool isFree) =>
        isFree ? PlayerDataUtils.GetSeasonPassFreeMilestoneDataById(level) : PlayerDataUtils.GetSeasonPassPaidMilestoneDataById(level);

    static void UpdateMilestoneData(SeasonPassMilestoneInfo info, bool isFree)
    {
        // Without a saved record the info keeps the status it had, and the other slots are still
        // processed.
        if (SavedRecord(info.Id, isFree) is not { } saved)
        {
            Log.Error($"({(isFree ? "Free" : "Paid")}) Milestone id {info.Id} data cannot be found!");
            return;
        }

        // Only a locked record moves, so a claimed one cannot open again. At saved level 5 without
        // the pass, the free slot of level 5 opens and its paid slot stays locked; with the pass
        // both open. The saved record changes first, and the info then copies it.
        if (saved.Status == LOCKED && IfMilestoneCanBeUnlocked(info.Id) && (isFree || PlayerDataInfo.IfSeasonPremiumPass))
            saved.UpdateMilestoneStatus(UNLOCKED);
        info.UpdateStatus(isFree, saved.Status);
    }

    SeasonPassMilestoneInfo Describe(SeasonPassMilestoneConfig milestone)
    {
        // The pass's icon needs both the flag and a premium entry for this season; if either is
        // missing, the slot shows its paid list.
        var paid = milestone.IsPremiumReward && ConfigManager.GetSeasonPassPremiumRewardConfigByEventId(eventConfig.Id) is { } premium
            ? [new RewardsPopupItemInfo(premium.IconId, 0, RewardType.SPECIAL)]
            : GetRewardsPopupItemInfos(milestone.PaidRewardList);
        return new SeasonPassMilestoneInfo(milestone.MilestoneLevel, paid, GetRewardsPopupItemInfos(milestone.FreeRewardList));
    }

    SeasonPassMilestoneInfo? GetMilestoneInfoById(int level)
    {
        var found = milestoneInfos.Find(info => info.Id == level);
        if (found == null)
            Log.Error(milestoneInfos.Count == 0 ? "Milestone Info does not exist." : $"Milestone {level} info cannot be found!");
        return found;
    }

    void LoadPlayerData()
    {
        foreach (var info in milestoneInfos)
        {
            UpdateMilestoneData(info, isFree: true);
            UpdateMilestoneData(info, isFree: false);
        }
    }

    void OnClosePurchaseView()
    {
        // The purchase window can be shown on its own, as over a level, and closing it then ends
        // the whole scene. With the ladder open, the player returns to that.
        if (!seasonPassUIController.IsUIWindowOpened())
            CloseUI();
    }

    void OnClaimMilestone(SeasonPassMilestoneInfo info, bool isFree)
    {
        // The saved record decides, not the status on show. A missing record gives null, which is
        // not UNLOCKED, so it is refused as well.
        var saved = SavedRecord(info.Id, isFree);
        if (saved?.Status != UNLOCKED)
        {
            Log.Error($"Milestone {info.Id} cannot be claimed, it is currently {saved?.Status}.");
            return;
        }

        // Marked before anything is paid, so a second claim of the same slot fails the check above
        // and cannot pay twice.
        saved.UpdateMilestoneStatus(CLAIMED);
        info.UpdateStatus(isFree, CLAIMED);
        ClaimMilestoneRewards(info, isFree);
        PlayerDataEvents.PlayerCurrencyChange();
        seasonPassUIController.OnClaimMilestoneRewards(info.Id);
    }

    void ClaimMilestoneRewards(SeasonPassMilestoneInfo info, bool isFree)
    {
        // The paid slot of level 0 is the pass itself, so there is a popup but no items to hand
        // out, and its paid list is not used.
        if (IfClaimingPremiumMilestone(info.Id, isFree))
        {
            manager?.DisplayRewardsPopupHandler([new RewardsPopupItemInfo(ActivatedIcon, 1, RewardType.SPECIAL)], TextOf(eventConfig, "_SeasonPassActivated_Header"));
            return;
        }

        // What a slot shows is not always what it pays: one may show the pass itself.
        var milestone = eventConfig.MilestoneRewards[milestoneInfos.IndexOf(info)];
        PlayerDataUtils.DispatchRewardsToPlayer(isFree ? milestone.FreeRewardList : milestone.PaidRewardList, "Season Pass Milestone");
        // Without a manager the reward is still paid; just the display is left out.
        manager?.DisplayReceived(info.RewardsOn(isFree));
    }

    void OnActivatedSeasonPass()
    {
        // The saved data must already hold the pass at this point. Reloading then turns the paid
        // records up to the saved level from LOCKED to UNLOCKED, level 0 among them; without it
        // the claim below would be refused.
        LoadPlayerData();
        // A ladder without level 0 logs an error, and the window is still updated.
        if (GetMilestoneInfoById(PREMIUM_REWARD_INDEX) is { } premium)
            OnClaimMilestone(premium, isFree: false);
        seasonPassUIController.OnActivatedPremiumPass();
    }
}
