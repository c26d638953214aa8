/*
 * Runs the lobby's button layer: it decides what the buttons do, when their red dots show and
 * which are still locked. The constructor builds a LobbyUIController, gives it the click handlers,
 * fills in the event buttons and subscribes to player data, tutorial and language changes.
 * DisplayUI and CloseUI open and close the window and keep the usage figures in LobbyManager up to
 * date. The window itself is reached through the LobbyUIController, which must exist before any
 * refresh runs.
 */
using Match3;

namespace Quenby;

/// <summary>The buttons above the restaurant, with their red dots and the locks of the tutorial.</summary>
public sealed class LobbyController : FeatureController
{
    public const string FEATURE_ID = "Lobby";

    readonly LobbyManager lobbyManager;
    readonly LobbyUIController lobbyUIController;

    /// <summary>The level that Play opens; once the last one is cleared, that one, since no button names a level that is not there.</summary>
    static int LevelOnPlayButton => LevelLoadingManager.IsGameFinished() ? PlayerDataInfo.PlayerLevel - 1 : PlayerDataInfo.PlayerLevel;

    public LobbyController(LobbyManager manager) : base(manager)
    {
        lobbyManager = manager;
        // The level and its difficulty are read once, here, and the button shows them for as long
        // as this controller lives. A level without data counts as difficulty 0, the first backing
        // in LobbyView.
        lobbyUIController = new LobbyUIController(this, LevelOnPlayButton, PlayerDataInfo.GetPlayerLevelData()?.DifficultyLevel ?? 0)
        {
            onLobbyPlayClickedAction = manager.OpenLevelInfo,
            toggleDecorModeAction = CheckDecorToggleForTutorial,
            openCollectionWindowAction = button => RefuseIfLocked(FeatureUnlocked.COLLECTION_SYSTEM, button),
            openTaskWindowAction = button => RefuseIfLocked(FeatureUnlocked.RESTAURANT, button),
            cloudAnimationCompleted = () => CloudAnimationCompleted?.Invoke(),
        };
        // Needs the LobbyUIController complete, since its constructor creates the pool that the
        // event buttons come from.
        SetupEventsButtonDisplay();
        subscriptions.On(RefreshTaskDot, h => PlayerDataEvents.OnTaskUpdateEvent += h, h => PlayerDataEvents.OnTaskUpdateEvent -= h);
        subscriptions.On(RefreshCollectionDot,
            h => PlayerDataEvents.OnCollectItemEvent += h, h => PlayerDataEvents.OnCollectItemEvent -= h);
        // A finished step can move the tutorial to a later stage, so the padlocks are worked out
        // again while the lobby is open.
        subscriptions.On(lobbyUIController.SetupLobbyUIForTutorialFromFeatureUnlocked,
            h => PlayerDataEvents.OnTutorialStepCompletedEvent += h, h => PlayerDataEvents.OnTutorialStepCompletedEvent -= h);
        subscriptions.On(OnLocaleChanged, h => Localization.LocaleChanged += h, h => Localization.LocaleChanged -= h);
    }

    public event Action? CloudAnimationCompleted;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => lobbyUIController.IsReady;

    /// <summary>The buttons are up and the clouds have parted.</summary>
    public bool IsInFullView => lobbyUIController.IsUIWindowOpened() && lobbyUIController.HaveCloudsParted;

    public override void DisplayUI()
    {
        // Reports before the window opens: if it was already open, the time up to now is counted
        // first; on a normal opening this does nothing.
        ReportTimeSpent();
        lobbyUIController.DisplayView();
        lobbyUIController.SetupLobbyUIForTutorialFromFeatureUnlocked();
        RefreshTaskDot();
        RefreshCollectionDot();
        ViewsDisplayStatusHandler.OnLobbyWindowOpen();
        lobbyManager.UpdateFeatureEntryCount(FeatureEntryMethod.LOBBY);
        lobbyManager.SetLastOpenedUnixTimeStamp();
    }

    public override void CloseUI()
    {
        // Has to precede CloseView, because ReportTimeSpent skips a window that is no longer open.
        ReportTimeSpent();
        lobbyUIController.CloseView();
        ViewsDisplayStatusHandler.OnLobbyWindowClose();
    }

    public void UpdateLobbyButtonsVisibility(bool visible)
    {
        // Showing goes through the whole of DisplayUI, so each call with true also updates the
        // entry count and the last-opened time.
        if (visible)
            DisplayUI();
        else
            CloseUI();
    }

    public void DisplayCloudsView() => lobbyUIController.DisplayCloudsView();

    public void SetupEventsButtonDisplay()
    {
        // Without the reset, a second call, such as after a language change, would add another
        // button for every active event.
        lobbyUIController.ResetEventButtons();
        // An event with no listed end time gets 0, which SetupEventButton takes as one that does
        // not end.
        foreach (var (type, id) in lobbyManager.GetActiveEvents())
            lobbyUIController.SetupEventButton(type, id, () => lobbyManager.OpenEventByEventType(type),
                lobbyManager.GetActiveEventsEndTime().GetValueOrDefault(id));
    }

    public override void Dispose()
    {
        base.Dispose();
        // Comes before the LobbyUIController is disposed, as it asks that controller whether the
        // window is open.
        ReportTimeSpent();
        lobbyUIController.Dispose();
    }

    /// <summary>The countdowns would otherwise keep the old language until their next tick.</summary>
    void OnLocaleChanged(Locale _) => SetupEventsButtonDisplay();

    static bool HasClaimableMilestone(CollectionSet set) => set.ClaimableMilestones().Count > 0;

    void CheckDecorToggleForTutorial(SceneObject button)
    {
        // Decoration mode is entered from here, so the refusal must be checked first; true means
        // that the tap was answered with a tip instead.
        if (!RefuseIfLocked(FeatureUnlocked.DECORATION_SYSTEM, button))
            lobbyManager.ToggleDecorModeHandler(true, FeatureEntryMethod.LOBBY);
    }

    bool RefuseIfLocked(FeatureUnlocked stage, SceneObject button)
    {
        // After the tutorial HasUnlocked is true for every stage, so nothing is refused any more.
        if (TutorialProgress.HasUnlocked(stage))
            return false;
        lobbyManager.DisplayTipsPopupMessageHandler(button, Localization.Get("Task_UnlockTask_Desc"));
        return true;
    }

    void RefreshTaskDot()
    {
        var tasks = PlayerDataInfo.PlayerTaskData;
        // The dot lights once the stars spent reach the day's total: with 10 required, 9 leaves it
        // off and 10 turns it on. If the current day has no configuration, the dot stays as it
        // was.
        if (ConfigManager.GetTaskRewardConfigByDayNumber(tasks.CurrentDayNumber) is { } day)
            lobbyUIController.SetTaskRedDotActiveStatus(tasks.NumStarsSpent >= day.RequiredAccumulatedStars);
    }

    void RefreshCollectionDot()
    {
        // While collections are locked the dot is left alone, and it was built hidden. Afterwards
        // one claimable milestone in either catalogue is enough to show it.
        if (TutorialProgress.HasUnlocked(FeatureUnlocked.COLLECTION_SYSTEM))
        {
            lobbyUIController.SetCollectionRedDotActiveStatus(
                PlayerDataInfo.FurnitureCatalogue.Sets.Any(HasClaimableMilestone)
                    || PlayerDataInfo.RecipeCatalogue.Sets.Any(HasClaimableMilestone));
        }
    }

    void ReportTimeSpent()
    {
        if (lobbyUIController.IsUIWindowOpened())
            lobbyManager.UpdateFeatureTimeSpentAction(FeatureEntryMethod.LOBBY);
    }
}
