/*
 * Drives the season's window; the view only shows what it is told. The constructor sets up the
 * cell pools and fills the head and the bank, DisplayView starts the countdown, and
 * UpdateSeasonPassWindow lays out the ladder and scrolls it. The progress is a snapshot given at
 * construction, while the level, the pass and the bank's amount are read from PlayerDataInfo on
 * each call. Claims, activation, tooltips and closing go out through delegates that the owner
 * sets.
 */
namespace Quenby;

/// <summary>Fills the season's window: its head, the bar under the ladder and the bonus bank at the end.</summary>
public sealed partial class SeasonPassUIController : EventWindowUIController
{
    public const string WINDOW_HEADER = "_Header";

    const string MILESTONE_COMPLETE_HEADER = "SeasonPass_MilestonesCompleted_Header";
    const string PROGRESS_FORMAT = "General_Progress_Format";

    public Action<SceneObject, List<RewardsPopupItemInfo>, TooltipOrientation, string>? openTooltipAction;
    public Action? OnViewClosed, OnActivateClickedAction;

    /// <summary>Given true for the free track.</summary>
    public Action<SeasonPassMilestoneInfo, bool>? OnClaimMilestoneAction;

    readonly SeasonPassView seasonPassView;
    readonly BaseUIWindow infoView;
    readonly SeasonPassConfig season;
    readonly SeasonPassProgress progress;
    readonly List<SeasonPassMilestoneInfo> milestoneInfos;

    public SeasonPassUIController(FeatureController controller, SeasonPassView view, BaseUIWindow infoView,
        SeasonPassConfig season, SeasonPassProgress progress, List<SeasonPassMilestoneInfo> milestoneInfos) : base(controller)
    {
        (uiWindow, seasonPassView, this.infoView) = (view, view, infoView);
        (this.season, this.progress, this.milestoneInfos) = (season, progress, milestoneInfos);
        // The fields above must be set by now: GetAssets wires up the view's list, and
        // InitializeSeasonPassView reads the season and the progress.
        GetAssets();
        InitializeSeasonPassView();
    }

    public override void DisplayView()
    {
        base.DisplayView();
        var end = TimerHelper.UnixTimeStampToDateTime(season.EndDate);
        seasonPassView.StartRoutine(TimerHelper.CountdownTimer(TimerHelper.GetCurrentDateTime(), end, UpdateCountdownText));
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    /// <summary>Scrolls to the player's level. Once the ladder is topped: to the last reward waiting, or with -1 to the bank.</summary>
    public void UpdateSeasonPassWindow(int lastUncollectedLevel)
    {
        var (count, level) = (milestoneInfos.Count, PlayerDataInfo.SeasonPassCurrentLevel);
        // The list needs its new count before it can scroll to a cell, so the refill comes first.
        seasonPassView.RefillScrollList(count);
        // The bar counts in levels: level 4 with 30 of 120 points gives 4.25, and a completed
        // ladder gives the full count. Max is 0 when the next level has no config, so the divisor
        // is kept at 1 or more.
        seasonPassView.UpdateProgressBarValues(count, progress.IsCompleted ? count : level + (float)progress.Current / Math.Max(1, progress.Max));
        // The value count is the index of the first blank cell, the one that carries the bank.
        seasonPassView.ScrollToCell(!progress.IsCompleted ? level : lastUncollectedLevel < 0 ? count : lastUncollectedLevel);
    }

    /// <summary>
    /// Redraws all that depends on the pass: the bank's lock and text, the activate button or its
    /// badge, and the paid slots in view. PlayerDataInfo must already hold the pass, since each of
    /// these reads it from there.
    /// </summary>
    public void OnActivatedPremiumPass()
    {
        UpdateBonusBankLockStatus();
        seasonPassView.SetPassActivatedStatus(PlayerDataInfo.IfSeasonPremiumPass);
        seasonPassView.RefreshScrollList();
    }

    protected override bool CanClose => IsUIWindowOpened();

    protected override void OnClosed() => OnViewClosed?.Invoke();

    /// <summary>
    /// OnActivateClickedAction is copied as it is at this moment, so the owner must have set it by
    /// the time this runs; a handler assigned later does not reach the button.
    /// </summary>
    protected override void RegisterActions() =>
        (seasonPassView.OnCloseDelegate, seasonPassView.OnInfoButtonClickedAction, seasonPassView.OnActivateButtonClickedAction) =
            (CloseView, DisplayInfoWindow, OnActivateClickedAction);

    protected override void UnregisterActions() =>
        seasonPassView.OnCloseDelegate = seasonPassView.OnInfoButtonClickedAction = seasonPassView.OnActivateButtonClickedAction = null;

    static string FormatProgress(int current, int max) =>
        Localization.Format(Localization.Get(PROGRESS_FORMAT), DisplayHelper.FormatQuantity(current), DisplayHelper.FormatQuantity(max));

    void InitializeSeasonPassView()
    {
        var bank = PlayerDataInfo.SeasonPassCoinBankAmount;
        seasonPassView.SetHeader(SeasonPassController.TextOf(season, WINDOW_HEADER), GetSprite($"{season.Id}Banner"));
        seasonPassView.SetPassActivatedStatus(PlayerDataInfo.IfSeasonPremiumPass);
        seasonPassView.UpdateMilestoneProgress(
            progress, progress.IsCompleted ? Localization.Get(MILESTONE_COMPLETE_HEADER) : FormatProgress(progress.Current, progress.Max));
        seasonPassView.GetBankItem().SetMilestoneBarDetails(bank, season.BankLimit, FormatProgress(bank, season.BankLimit));
        UpdateBonusBankLockStatus();
    }

    void UpdateBonusBankLockStatus()
    {
        var isPremium = PlayerDataInfo.IfSeasonPremiumPass;
        // Until the ladder is completed, the pass alone picks the text, and how full the bank is
        // plays no part. After that, full means exactly at the limit: without the pass and with a
        // limit of 500, an amount of 499 gives Desc4 and 500 gives Desc6.
        var description = (isPremium, progress.IsCompleted, IsFull: PlayerDataInfo.SeasonPassCoinBankAmount == season.BankLimit) switch
        {
            (false, false, _) => "_BonusBank_Desc1",
            (true, false, _) => "_BonusBank_Desc2",
            (true, true, false) => "_BonusBank_Desc3",
            (false, true, false) => "_BonusBank_Desc4",
            (true, true, true) => "_BonusBank_Desc5",
            (false, true, true) => "_BonusBank_Desc6",
        };
        seasonPassView.GetBankItem().SetBankLockStatus(!isPremium, progress.IsCompleted);
        seasonPassView.GetBankItem().SetBankDescription(SeasonPassController.TextOf(season, description));
    }

    void UpdateCountdownText(TimeSpan left) => seasonPassView.SetCountdownText(EventWidgets.TimeLeftText(left));

    void DisplayInfoWindow()
    {
        // The info window gets its close handler here on each opening, because it has no
        // controller of its own to register one.
        infoView.OnCloseDelegate = infoView.Hide;
        infoView.Show();
    }
}
