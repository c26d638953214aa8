namespace Quenby;

/// <summary>The hub between levels: builds every lobby feature and shows the event popups one at a time.</summary>
public sealed partial class LobbyManager : SceneManager
{
    public const string SceneName = "Lobby";

    public CameraManager cameraManager = null!;
    LobbyAIManager? lobbyAIManager;
    // WIRE(events): EventsManager? eventsManager;
    // WIRE(events): LivesController? livesController;
    // WIRE(events): GameEventController? gameEventController;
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
    BaseController? displayingWindowController;

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Lobby, AssetLabels.Tutorial];
    protected override string[] Atlases => ["Restaurant", "Lobby", "Recipes", "Events"];
    protected override bool UsesBoosters => true;

    public override void Dispose()
    {
        base.Dispose();
        PlayerDataEvents.UpdateTopHUDVisibilityForTutorialEvent -= UpdateLobbyHUDVisibility;
        ViewsDisplayStatusHandler.OnWindowEnqueuedAction -= OnWindowEnqueued;
        ViewsDisplayStatusHandler.OnWindowClosedAction -= OnWindowClosed;
        SceneTransitionEventNotifier.OnNextSceneLoaded -= CloseLobbyWindow;
        IAPManager.Get()?.OnInitializedEvent -= SetupShop;
        Drop(ref topHUDController);
        Drop(ref lobbyController);
        // WIRE(events): Drop(ref livesController);
        Drop(ref tipsPopupMessageController);
        Drop(ref playerDisplaySuccessController);
        Drop(ref decorationManager);
        // WIRE(events): Drop(ref gameEventController);
    }

    protected override void OnStart()
    {
        cameraManager.Enabled = true;
        base.OnStart();
        PlayerDataManager.BatchSaveRemote();
        SceneTransitionEventNotifier.OnNextSceneLoaded += CloseLobbyWindow;
        inputManager?.Enabled = true;
        ViewsDisplayStatusHandler.OnWindowEnqueuedAction += OnWindowEnqueued;
        ViewsDisplayStatusHandler.OnWindowClosedAction += OnWindowClosed;
    }

    /// <summary>The order matters: later features rely on earlier ones.</summary>
    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        // WIRE(events): eventsManager = SceneObject.Create("EventsManager").Add<EventsManager>();
        // WIRE(events): create livesController; serve its Start/EndCoroutineEvent in two slots; Initialize(); season pass request -> OpenEventByEventType(GameEventType.SEASON_PASS)
        playerDisplaySuccessController = new PlayerDisplaySuccessController(this);
        tipsPopupMessageController = new TipsPopupMessageController(this);
        topHUDController = new TopHUDController(this);
        PlayerDataEvents.UpdateTopHUDVisibilityForTutorialEvent += UpdateLobbyHUDVisibility;
        lobbyController = new LobbyController(this);
        // WIRE(events): eventsManager.OnUpdateEventsButtonDisplay += lobbyController.SetupEventsButtonDisplay;
        decorationManager = new DecorationManager(this);
        outOfStarsController = Register(new OutOfStarsController(this));
        collectionsController = Register(new CollectionsController(this));
        taskController = Register(new TaskController(this));
        Register(new LobbySettingsController(this));
        SetupPurchases();
        tutorialController = Register(new TutorialController(this));
        preregistrationController = Register(new PreregistrationController(this));

        // The gift's popup comes before the tutorial's window.
        preregistrationController.OnHideTutorialEvent += tutorialController.HideUI;
        preregistrationController.OnShowTutorialEvent += tutorialController.DisplayUI;
        (lobbyAIManager = Scenes.FindObject(LobbyWorld.CrowdObject)!.Require<LobbyAIManager>()).Initialize(this);
        // WIRE(events): gameEventController = new GameEventController(this, true, lobbyController);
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
        // WIRE(events): gameEventController?.DisplayUI();
        preregistrationController?.DisplayUI();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            return;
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
            store.OnInitializedEvent += SetupShop;
            store.Initialize();
        }
    }

    void SetupShop()
    {
        IAPManager.Instance.OnInitializedEvent -= SetupShop;
        // WIRE(events): var shop = Register(new ShopController(this));
        // WIRE(events): shop.StartCoroutineEvent += routine => StartRoutine(routine);
        // WIRE(events): shop.EndCoroutineEvent += routine => StopRoutine(routine);
    }

    void OnWindowEnqueued()
    {
        if (displayingWindowController == null)
            DisplayNextQueuedWindow();
    }

    void OnWindowClosed(BaseController controller)
    {
        if (controller == displayingWindowController)
            DisplayNextQueuedWindow();
    }

    void DisplayNextQueuedWindow()
    {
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
        var manager = new LobbyManager();
        var world = LobbyWorld.Build(out manager.cameraManager, out manager.inputManager);
        return [.. SceneServices.For(manager, "BGM_Lobby", LoadingScreens.Tips(), manager.cameraManager.camera.Object), .. world];
    }
}
