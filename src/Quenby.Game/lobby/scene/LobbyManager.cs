/*
 * Creates the lobby's features, wires their events to one another and shows their first views.
 * BuildScene makes the manager and its world, SetupFeatureSystems constructs the controllers, and
 * SetupInitialViews displays them, so it needs them built. OnStart joins the popup queue of
 * ViewsDisplayStatusHandler: an enqueued window is shown if none is on display, and the closing of
 * the displayed one brings the next. Handlers given to subscriptions.On come with both their
 * adding and their removal, so the two stay paired.
 */
namespace Quenby;

/// <summary>The hub between levels: builds every lobby feature and shows the event popups one at a time.</summary>
public sealed partial class LobbyManager : SceneManager
{
    public const string SceneName = "Lobby";

    /// <summary>
    /// BuildScene fills this through an out argument, so it is set before OnStart uses it.
    /// </summary>
    public CameraManager cameraManager = null!;
    LobbyAIManager? lobbyAIManager;
    GameEventController? gameEventController;
    DecorationManager? decorationManager;
    CollectionsController? collectionsController;
    TaskController? taskController;
    PreregistrationController? preregistrationController;
    TopHUDController? topHUDController;
    LobbyController? lobbyController;
    OutOfStarsController? outOfStarsController;
    TipsPopupMessageController? tipsPopupMessageController;
    PlayerDisplaySuccessController? playerDisplaySuccessController;
    TutorialController? tutorialController;
    /// <summary>
    /// The queued window now on show, or null when there is none; null is what lets
    /// OnWindowEnqueued show a new one at once.
    /// </summary>
    BaseController? displayingWindowController;

    /// <summary>Whether the player is looking at the restaurant, with no window open and no lesson or task under way.</summary>
    public bool IsAtRest => lobbyController is { IsInFullView: true } && !RestaurantInputHandler.IsAnyBlockerActive
        && Scenes.Loaded.Count == 1 && !Scenes.IsBusy && !PlayerDataInfo.IfCanTriggerNextTutorialStep;

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Lobby, AssetLabels.Tutorial];
    // The recipes, the furniture of each restaurant and the art of the bigger windows have atlases of their own, fetched when drawn.
    protected override string[] Atlases => ["Restaurant", "Lobby", "Events"];
    protected override bool UsesBoosters => true;

    public override void Dispose()
    {
        // The controllers dropped below are those that SetupFeatureSystems makes without Register;
        // another one made that way needs its own line here.
        base.Dispose();
        Drop(ref topHUDController);
        Drop(ref lobbyController);
        Drop(ref tipsPopupMessageController);
        Drop(ref playerDisplaySuccessController);
        Drop(ref decorationManager);
        Drop(ref gameEventController);
    }

    protected override void OnStart()
    {
        cameraManager.Enabled = true;
        base.OnStart();
        PlayerDataManager.BatchSaveRemote();
        subscriptions.On(CloseLobbyWindow,
            h => SceneTransitionEventNotifier.OnNextSceneLoaded += h, h => SceneTransitionEventNotifier.OnNextSceneLoaded -= h);
        inputManager?.Enabled = true;
        subscriptions.On(OnWindowEnqueued,
            h => ViewsDisplayStatusHandler.OnWindowEnqueuedAction += h, h => ViewsDisplayStatusHandler.OnWindowEnqueuedAction -= h);
        subscriptions.On(OnWindowClosed,
            h => ViewsDisplayStatusHandler.OnWindowClosedAction += h, h => ViewsDisplayStatusHandler.OnWindowClosedAction -= h);
    }

    /// <summary>The order matters: later features rely on earlier ones.</summary>
    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        // The staked life is settled before CreateLives, so that the lives feature starts from the
        // settled state.
        PlayerDataUtils.SettleStakedLife();
        var events = CreateEventsManager();
        CreateLives();
        playerDisplaySuccessController = new PlayerDisplaySuccessController(this);
        tipsPopupMessageController = new TipsPopupMessageController(this);
        topHUDController = new TopHUDController(this);
        subscriptions.On(UpdateLobbyHUDVisibility,
            h => PlayerDataEvents.UpdateTopHUDVisibilityForTutorialEvent += h,
            h => PlayerDataEvents.UpdateTopHUDVisibilityForTutorialEvent -= h);
        lobbyController = new LobbyController(this);
        subscriptions.On(lobbyController.SetupEventsButtonDisplay,
            h => events.OnUpdateEventsButtonDisplay += h, h => events.OnUpdateEventsButtonDisplay -= h);
        subscriptions.On(CatchUpWithClock, h => events.OnClockJumped += h, h => events.OnClockJumped -= h);
        decorationManager = new DecorationManager(this);
        outOfStarsController = Register(new OutOfStarsController(this));
        collectionsController = Register(new CollectionsController(this));
        taskController = Register(new TaskController(this));
        Register(new LobbySettingsController(this));
        SetupPurchases();
        tutorialController = Register(new TutorialController(this));
        preregistrationController = Register(new PreregistrationController(this));

        // The gift's popup comes before the tutorial's window.
        var gift = preregistrationController;
        // The lambdas use the local, so a handler is removed from the same object that it was
        // added to, even if the field has changed since.
        subscriptions.On(tutorialController.HideUI, h => gift.OnHideTutorialEvent += h, h => gift.OnHideTutorialEvent -= h);
        subscriptions.On(tutorialController.DisplayUI, h => gift.OnShowTutorialEvent += h, h => gift.OnShowTutorialEvent -= h);
        (lobbyAIManager = Scenes.FindObject(LobbyWorld.CrowdObject)!.Require<LobbyAIManager>()).Initialize(this);
        // Takes the lobby controller as an argument, so it has to be made after it.
        gameEventController = new GameEventController(this, withView: true, lobbyController);
        PlayerDataEvents.TriggerMatch3ForTutorialEvent += OpenLevelInfo;
        ifFeatureControllersReady = true;
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        topHUDController?.DisplayUI();
        lobbyController?.DisplayUI();
        tutorialController?.DisplayUI();
        decorationManager?.DisplayRestaurant();
        decorationManager?.LoadDecorationViews();
        lobbyAIManager?.StartAIGeneration(Vector2Int.Zero);
        lobbyController?.DisplayCloudsView();
        gameEventController?.DisplayUI();
        // The tutorial has been displayed by now, so the gift can hide it and bring it back
        // through the events wired in SetupFeatureSystems.
        preregistrationController?.DisplayUI();
    }

    /// <summary>
    /// Only the return of focus matters, since that is when time away has to be made up.
    /// OnClockJumped leads to the same work for a clock that moves while the game runs.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (focused)
            CatchUpWithClock();
    }

    /// <summary>
    /// After time away, or a clock set ahead or back while the game ran, the lives and the unlimited boosters are worked out
    /// again: what the time brings comes at once, and the countdowns run to what is next.
    /// </summary>
    void CatchUpWithClock()
    {
        StartLivesCountdown();
        boostersController?.Initialize();
    }

    /// <summary>The store reports ready only once, to the first lobby.</summary>
    void SetupPurchases()
    {
        var store = IAPManager.Instance;
        if (store.IsInitialized())
            SetupShop();
        else
        {
            // Subscribed before Initialize, so that a store that becomes ready during that call is
            // not missed.
            subscriptions.On(SetupShop, h => store.OnInitializedEvent += h, h => store.OnInitializedEvent -= h);
            store.Initialize();
        }
    }

    void SetupShop()
    {
        // Unhooks itself so that a further report cannot create a second shop. On the direct call
        // from SetupPurchases nothing is hooked, and removing an absent handler does nothing; the
        // same goes for a later removal by subscriptions.
        IAPManager.Instance.OnInitializedEvent -= SetupShop;
        CreateShop();
    }

    void OnWindowEnqueued()
    {
        // If A is on show when B is enqueued, nothing happens here: B waits until OnWindowClosed
        // sees A close.
        if (displayingWindowController == null)
            DisplayNextQueuedWindow();
    }

    void OnWindowClosed(BaseController controller)
    {
        // The closing of any other window leaves the queue as it is.
        if (controller == displayingWindowController)
            DisplayNextQueuedWindow();
    }

    void DisplayNextQueuedWindow()
    {
        // The field is set before DisplayUI, so that a window that closes while it is being
        // displayed is still recognised by OnWindowClosed. A null ends the chain until the next
        // window is enqueued.
        displayingWindowController = ViewsDisplayStatusHandler.DequeueWindowToShow();
        displayingWindowController?.DisplayUI();
    }

    void UpdateLobbyHUDVisibility(bool visible)
    {
        topHUDController?.UpdateTopHUDVisibility(visible);
        lobbyController?.UpdateLobbyButtonsVisibility(visible);
    }

    void CloseLobbyWindow() => lobbyController?.CloseUI();

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene()
    {
        // The manager has to exist first, because LobbyWorld.Build fills its camera and input
        // managers; only then is there a camera to hand to SceneServices.For.
        var manager = new LobbyManager();
        var world = LobbyWorld.Build(out manager.cameraManager, out manager.inputManager, LobbyWorld.RoomInProgress);
        return [.. SceneServices.For(manager, "BGM_Lobby", LoadingScreens.Tips(), manager.cameraManager.camera.Object), .. world];
    }
}
