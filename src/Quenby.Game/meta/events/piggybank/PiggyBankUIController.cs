/*
 * Fills the piggy bank's window from its config and saved progress, and passes taps on to the
 * feature controller. The constructor fetches the help window and prepares the marker pool. ShowUI
 * then writes the texts, places the markers, sets up the claim cards and only after that displays
 * the window. RegisterActions and UnregisterActions connect and clear the view's callbacks, and
 * the borrowed markers are kept in a list until they go back to the pool.
 */
namespace Quenby;

/// <summary>Shows one piggy bank in its window.</summary>
public sealed class PiggyBankUIController : EventWindowUIController
{
    public const string INFO_WINDOW_ASSET_ID = "BurgerBankInfoWindow";
    public const string ASSET_PIGGY_BANK_MILESTONE_ITEM = "BurgerMilestoneItem";

    /// <summary>
    /// MostMarkers is both the pool's maximum and the number of milestones drawn, so the two stay
    /// in step.
    /// </summary>
    const int InitialMarkers = 2, MostMarkers = 10;

    /// <summary>Each is given the button that was tapped.</summary>
    public Action<SceneObject>? freeClaimButtonClicked, paidClaimButtonClicked;

    public Action? viewOpened, viewClosed;

    readonly PiggyBankView piggyBankView;
    readonly PiggyBankEventConfig config;
    readonly List<PiggyBankMilestoneItemView> milestoneItemViews = [];
    PiggyBankInfoView? uiInfoWindow;

    public PiggyBankUIController(FeatureController controller, PiggyBankView view, PiggyBankEventConfig config) : base(controller)
    {
        (uiWindow, piggyBankView, this.config) = (view, view, config);
        // Comes after the fields are set, because GetAssets places the help window beside
        // piggyBankView.
        GetAssets();
    }

    public static string GetLocalizedText(string entry, params object[] arguments) =>
        Localization.Format(Localization.Get(LocalizationTableIds.PIGGY_BANK, entry), arguments);

    public void ShowUI()
    {
        // A queued showing can arrive after disposal, when the view must no longer be filled.
        if (Disposed)
            return;
        piggyBankView.Setup(GetLocalizedText(config.TitleLocalizeId), GetLocalizedText(config.GetDescriptionLocalizeID()),
            config.GetAccumulatedCoins(), config.GetLastMilestone());
        ShowMilestones();
        ShowButtons();
        DisplayView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    public void DisplayHelp()
    {
        // The help window is null if its asset was not found, and then a tap on help does nothing.
        uiInfoWindow?.SetDescriptionText(GetLocalizedText(config.InfoDescriptionLocalizeId));
        uiInfoWindow?.Show();
    }

    public override void DisplayView()
    {
        // viewOpened is raised after the base has displayed the window, so its handler marks the
        // event as viewed only once it is up.
        base.DisplayView();
        viewOpened?.Invoke();
    }

    protected override void OnClosed() => viewClosed?.Invoke();

    protected override void GetAssets()
    {
        uiInfoWindow = GetSceneObjectAsset(INFO_WINDOW_ASSET_ID)?.SetParent(piggyBankView.Object.Parent).Require<PiggyBankInfoView>();
        PoolManager.Instance.EnsurePool<PiggyBankMilestoneItemView>(() => GetSceneObjectAsset(ASSET_PIGGY_BANK_MILESTONE_ITEM), InitialMarkers, MostMarkers);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        piggyBankView.OnCloseDelegate = CloseView;
        (piggyBankView.FreeClaimButtonClicked, piggyBankView.PaidClaimButtonClicked) = (freeClaimButtonClicked, paidClaimButtonClicked);
        piggyBankView.HelpButtonClicked = DisplayHelp;
        // The time left is worked out again at each request, so the text follows the clock.
        piggyBankView.TimerUpdateRequested = () => piggyBankView.UpdateTimerText(config.GetTimeLeftText());
    }

    protected override void UnregisterActions()
    {
        piggyBankView.OnCloseDelegate = piggyBankView.HelpButtonClicked = piggyBankView.TimerUpdateRequested = null;
        piggyBankView.FreeClaimButtonClicked = piggyBankView.PaidClaimButtonClicked = null;
    }

    protected override void ReturnAssetsToPool() => PoolManager.Get()?.ReturnAll(milestoneItemViews);

    void ShowMilestones()
    {
        // Markers from an earlier showing go back first, or showing the window again would borrow
        // a second set.
        ReturnAssetsToPool();
        foreach (var milestone in config.Milestones.Take(MostMarkers))
        {
            var marker = PoolManager.Instance.GetObject<PiggyBankMilestoneItemView>()!;
            milestoneItemViews.Add(marker);
            marker.SetAmount(milestone);
            marker.SetThresholdReached(config.GetAccumulatedCoins() >= milestone);
            // Placed as a share of the capacity: milestones 100, 250 and 500 land at 0.2, 0.5 and
            // 1. The cast keeps this from being an integer division, which would give 0 for all
            // but the last.
            piggyBankView.PlaceMarker(marker.Object, (float)milestone / config.GetLastMilestone());
        }
    }

    void ShowButtons()
    {
        var (isReached, price) = (config.HasPassedFirstMilestone(), config.GetIAPPrice());
        // The card disappears when the claims run out or the category has no free claim. A
        // cooldown does not hide it; the controller's MayClaim refuses the tap instead.
        piggyBankView.FreeClaim.Setup(config.HasClaimsLeft() && config.HasFreeClaim, isReached,
            GetLocalizedText("PiggyBank_Btn_FreeClaim", DisplayHelper.FormatQuantity(config.GetClaimableCoin())),
            GetLocalizedText(isReached ? "PiggyBank_Btn_FreeClaim_desc" : "PiggyBank_Btn_NoMilestone_Free"));
        // The price is given to both texts, since a locked card can name what the first milestone
        // costs. For a bank with no paid claim it is an empty string, and the card is hidden.
        piggyBankView.PaidClaim.Setup(config.HasClaimsLeft() && config.HasPaidClaim, isReached,
            GetLocalizedText("PiggyBank_Btn_PaidClaim", DisplayHelper.FormatQuantity(config.GetPaidClaimableCoin())),
            GetLocalizedText(isReached ? "PiggyBank_Btn_PaidClaim_desc" : "PiggyBank_Btn_NoMilestone_Paid", price));
    }
}
