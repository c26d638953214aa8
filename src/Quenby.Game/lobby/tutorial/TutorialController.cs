/*
 * Holds the tutorial's current step and ties together the lobby, the tutorial's views and the
 * event bus. The constructor finds the step to resume and loads its view; DisplayUI then
 * subscribes to the bus and shows that step, sends the player to a level or moves on. After that,
 * bus events and the view's callbacks drive the progression, with CloseUI ending one step before
 * the next is loaded. Dispose clears the bus for all its listeners.
 */
namespace Quenby;

/// <summary>Leads a new player through the lobby step by step. Other features drive it through the events of the tutorial bus.</summary>
public sealed partial class TutorialController : FeatureController
{
    public const string FEATURE_ID = "Tutorial";

    readonly LobbyManager lobbyManager;
    readonly TutorialUIController tutorialUIcontroller;
    TutorialConfig current;
    /// <summary>
    /// Keeps a repeated DisplayUI from subscribing twice, which would advance two steps for one
    /// event.
    /// </summary>
    bool isListening;

    static TutorialController() => Statics.Track(typeof(TutorialController));

    public TutorialController(LobbyManager manager) : base(manager)
    {
        lobbyManager = manager;
        current = TutorialResume.FindStep();
        tutorialUIcontroller = new TutorialUIController(this, OnViewClosed, SkipNarrativeStep);
        if (!PlayerDataInfo.IsTutorialCompleted)
            tutorialUIcontroller.LoadNextStep(current);
    }

    /// <summary>Tells the marked widgets that a step has begun, or with true that it has ended.</summary>
    public static event Action<string, bool>? ModifyTutorialElementForTutorialStep;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => tutorialUIcontroller.IsReady;

    static PlayerTutorialData Saved => PlayerDataInfo.PlayerTutorialData;

    public override void DisplayUI()
    {
        if (!PlayerDataInfo.IsTutorialCompleted)
        {
            // Comes before a step is shown, so that events raised while showing it find their
            // handlers.
            ListenToBus();
            // A step of free play is resumed without its hint.
            if (!current.IsPlayerAutonomy)
                ShowResumedStep();
            StartSideTaskTutorialIfDue();
            PlayerDataUtils.SetTutorialFirstRead();
        }
        // Reads `current` afresh, since the calls above may have advanced it.
        SetTutorialElementSortingOrder(current.Id);
    }

    public override void CloseUI()
    {
        tutorialUIcontroller.CloseView();
        PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(true);
        // Widgets only note the reset here and drop their lift at their next tick, if the saved
        // step is not among theirs by then. One that the next step also targets can so stay
        // lifted.
        ModifyTutorialElementForTutorialStep?.Invoke(current.Id, true);
        lobbyManager.SetTopHUDWindowCanvasOrder(CanvasOrder.HUD);
    }

    /// <summary>
    /// Unlike CloseUI, leaves the finished status and the marked widgets as they are.
    /// </summary>
    public void HideUI() => tutorialUIcontroller.HideTutorialWindow();

    public void OnTutorialStepLoaded(CanvasOrder layer) => lobbyManager.SetTopHUDWindowCanvasOrder(layer);

    public void SetTutorialElementSortingOrder(string stepId) => ModifyTutorialElementForTutorialStep?.Invoke(stepId, false);

    public override void Dispose()
    {
        PlayerDataEvents.ClearAllTutorialEvents();
        base.Dispose();
        tutorialUIcontroller.Dispose();
    }

    static TutorialConfig? StepOf(string? id) => ConfigManager.GetTutorialStepDataFromStepId(id);

    /// <summary>
    /// Steps belong together when this gives the same id, which is how a skip finds the end of a
    /// talk.
    /// </summary>
    static string GroupOf(TutorialConfig step) => ConfigManager.GetFirstTutorialSubStepId(step.Id);

    void ListenToBus()
    {
        if (isListening)
            return;
        isListening = true;
        PlayerDataEvents.TriggerNextStepForTutorialEvent += UpdateTutorialProgression;
        PlayerDataEvents.OnTutorialButtonClickedEvent += UpdateTutorialProgression;
        PlayerDataEvents.CloseTutorialViewEvent += CloseUI;
        PlayerDataEvents.ReloadCurrentTutorialStepEvent += ReloadCurrentStep;
        PlayerDataEvents.TriggerTutorialStepFromIdEvent += LoadTutorialStepFromId;
        PlayerDataEvents.OnWallOrFloorReceivedEvent += StartWallOrFloorTutorial;
        // Combined handlers run in order, so the view is displayed before the blocker fades.
        PlayerDataEvents.DisplayTutorialViewEvent += (Action)tutorialUIcontroller.DisplayView + tutorialUIcontroller.DoBlockerFade;
        PlayerDataEvents.UpdateSortingOrderForTutorialElementsEvent += SetTutorialElementSortingOrder;
    }

    void ShowResumedStep()
    {
        // What remains for the other branches is a hint at the MATCH3 stage: with any stars the
        // tutorial moves on, and with none the player is sent to a level.
        if (current.IsNarrative || TutorialProgress.Stage != FeatureUnlocked.MATCH3)
        {
            if (current.IsNarrative)
                PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(false);
            PlayerAnalyticsController.LogTutorialStepLoadedEvent(current.Id);
            tutorialUIcontroller.DisplayView();
        }
        else if (PlayerDataInfo.PlayerStars != 0)
            UpdateTutorialProgression(false);
        else
            SendToFirstLevel();
    }

    /// <summary>Without a life the player is left free until one has grown back.</summary>
    static void SendToFirstLevel()
    {
        // With 3 lives autonomy is switched off and the level starts; with 0 it is forced on and
        // no level starts.
        var hasLives = PlayerDataInfo.PlayerLives != 0;
        PlayerDataUtils.SetForcedTutorialAutonomy(!hasLives);
        if (hasLives)
            PlayerDataEvents.TriggerMatch3ForTutorial();
    }
}
