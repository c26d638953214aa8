/*
 * Runs one puzzle scene from wake to disposal. Waking loads the configuration and the level, and
 * starting either shows that level or returns to the lobby when there is none. The feature systems
 * are then created, and only after them can the views be registered, because registration goes
 * through the board controller. The board reports back through two callbacks held here, one for
 * coin purchases and one for the scene closing. The configuration is static, so it outlives the
 * scene.
 */
namespace Match3;

/// <summary>The root of the puzzle scene: loads the level, builds its board and hands it the scene's views.</summary>
public sealed class Match3GameManager : SceneManager
{
    public const string SceneName = "Match3Game";

    public IBoardView boardView = null!;
    public IShuffleNotice shuffleTextView = null!;
    public IBoardWindow cheatsPurchaseView = null!;
    public IBoardWindow levelClearedView = null!;
    public IBoardWindow levelCompleteView = null!;
    public BaseUIWindow tapToExecuteView = null!;
    public IBoardWindow levelFailedView = null!;
    public IBackgroundCatcher backgroundClickCatcher = null!;
    public IBoardWindow match3TutorialView = null!;

    /// <summary>
    /// Null until OnWake, and still null afterwards when no playable level was found. OnStart
    /// checks this before the feature systems rely on it.
    /// </summary>
    Level? level;
    BoardController? boardController;
    GameEventController? gameEventController;
    TopHUDController? topHUDController;
    Action? onMatch3SceneClose;
    int inactiveTime;

    static Match3GameManager() => Statics.Track(typeof(Match3GameManager));

    /// <summary>Loaded with the first level and kept for all the others.</summary>
    public static ComponentConfig? ComponentConfig { get; private set; }

    /// <summary>
    /// Built from ComponentConfig, so it stays null for as long as that does.
    /// </summary>
    public static ObjectiveConfig? ObjectiveConfig { get; private set; }

    public BoardController Board => boardController ?? throw new InvalidOperationException("The board has not been built yet.");
    public bool IsBoardBuilt => boardController != null;
    public Action<int>? OnCoinsPurchasedAction { get; private set; }

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Match3];
    protected override string[] Atlases => ["Match3"];
    protected override bool UsesBoosters => true;
    protected override bool UsesWorldInput => false;

    /// <summary>
    /// Bounds are inclusive and tried from narrow to wide: 1.4 is above 4/3 but within 1.5 and
    /// takes the 3x2 size, while 16/9, about 1.78, falls through to the last. Portrait shapes take
    /// the 4x3 size.
    /// </summary>
    public static float CameraSizeFor(float aspect) => aspect switch
    {
        <= 4f / 3 => ComponentConfig.CameraSize4x3,
        <= 1.5f => ComponentConfig.CameraSize3x2,
        _ => ComponentConfig.CameraSize16x9,
    };

    /// <summary>
    /// Only a controller that exists and is not ready gives false. With no controller the
    /// comparison is null against false, which counts as ready.
    /// </summary>
    public void OnBoardSetupCompleted() => ifFeatureControllersReady = gameEventController?.IsReady != false;

    public override void UpdateTopHUDWindowStateHandler(WindowState windowState)
    {
        topHUDController?.SetTopHUDWindowState(windowState);
    }

    /// <summary>The seconds spent out of focus.</summary>
    public int GetInactiveTimeValue() => inactiveTime;

    public void SetOnMatch3SceneClose(Action callback) => onMatch3SceneClose = callback;

    public void SetOnCoinsPurchased(Action<int> callback) => OnCoinsPurchasedAction = callback;

    public override void Dispose()
    {
        if (disposed)
            return;
        base.Dispose();
        topHUDController?.Dispose();
        gameEventController?.Dispose();
        // Without a board the comparison with null is false, so a scene that never got that far
        // reports nothing and keeps the streak. Otherwise the order of BoardState decides: LOST
        // and the states declared before it count as leaving the level unwon.
        if (boardController?.GetCurrentBoardState() <= BoardState.LOST)
        {
            // The callback runs before the reset, so the level's end is reported while the streak
            // is still untouched.
            onMatch3SceneClose?.Invoke();
            PlayerDataUtils.ResetOngoingStreak();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Tween.KillAll();
        InitConfigs();
        level = LevelLoadingManager.LoadPlayableLevel(ComponentConfig);
        SetupCamera();
    }

    protected override void OnStart()
    {
        // The kitchen is the restaurant's under way, which the save knows from the first frame on.
        if (level != null)
        {
            boardView.ShowKitchenOf(level);
            base.OnStart();
        }
        else
            Scenes.Load(LobbyScene);
    }

    // The window can be resized at any time.
    protected override void OnTick() => SetupCamera();

    /// <summary>
    /// Adds up whole seconds over several absences: leaving at 1000 and returning at 1045 adds 45.
    /// A zero time stamp means no absence is open, so gaining focus without having lost it adds
    /// nothing.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            lastActiveUnixTimeStamp = TimerHelper.CurrentUnixTime();
        }
        else if (lastActiveUnixTimeStamp > 0)
        {
            inactiveTime += (int)(TimerHelper.CurrentUnixTime() - lastActiveUnixTimeStamp);
            lastActiveUnixTimeStamp = 0;
        }
    }

    protected override void OnDestroy()
    {
        Log.Info("Destroying GameManager");
        boardController?.Dispose();
        base.OnDestroy();
    }

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        PlayerDataUtils.SettleStakedLife();
        CreateEventsManager();
        gameEventController = new GameEventController(this, withView: false, lobbyController: null);
        boardController = new BoardController(this, level!, ComponentConfig!);
        backgroundClickCatcher.Object.SetActive(true);
        CreateLives();
        // The lambda reads the property when coins are bought, so a callback that the board sets
        // later is still reached.
        CreateShop().SetOnCoinsPurchasedInMatch3Action(coins => OnCoinsPurchasedAction?.Invoke(coins));
        topHUDController = new TopHUDController(this);
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        RegisterViews();
        topHUDController?.DisplayUI();
        Board.InitGameUI();
    }

    /// <summary>
    /// Each configuration is made once and reused by later scenes. If reading gives null, the next
    /// scene tries again, and the objectives wait for it.
    /// </summary>
    static void InitConfigs()
    {
        ComponentConfig ??= ComponentConfig.FromJson();
        if (ComponentConfig != null)
            ObjectiveConfig ??= new ObjectiveConfig(ComponentConfig);
    }

    /// <summary>
    /// Without a camera the assignment is skipped, and the size is not even computed.
    /// </summary>
    void SetupCamera() => mainCamera?.OrthographicSize = CameraSizeFor(Screen.Size.X / Screen.Size.Y);

    /// <summary>
    /// Needs SetupFeatureSystems to have run, since Board throws until the controller exists.
    /// </summary>
    void RegisterViews()
    {
        Board.AddView(boardView);
        Board.AddView(shuffleTextView);
        Board.AddView(cheatsPurchaseView);
        Board.AddView(levelClearedView);
        Board.AddView(levelCompleteView);
        Board.AddView(tapToExecuteView);
        Board.AddView(levelFailedView);
        Board.AddView(match3TutorialView);
        Board.AddView(backgroundClickCatcher);
    }
}
