/*
 * Creates the lobby window and the cloud cover, and passes data and taps between LobbyController
 * and LobbyView. The constructor builds both windows and the event pools at once, while
 * RegisterActions ties the view's events to the callbacks that LobbyController has set. The
 * parting of the clouds is the turning point: OnCloudsParted marks the lobby as visible, tells the
 * listener and then starts the currency flight.
 */
namespace Quenby;

/// <summary>Builds the lobby window and its clouds, and binds the buttons.</summary>
public sealed partial class LobbyUIController : BaseUIController
{
    public const string ASSET_ID = "LobbyWindow";
    public const string CLOUDS_ASSET_ID = "LoadingCloudsWindow";

    public Action? onLobbyPlayClickedAction, cloudAnimationCompleted;

    /// <summary>Each is given the button that was tapped.</summary>
    public Action<SceneObject>? toggleDecorModeAction, openCollectionWindowAction, openTaskWindowAction;

    readonly int playerLevel, difficultyLevel;
    LobbyView? lobbyView;
    LoadingCloudsView? cloudsScreenView;

    public LobbyUIController(FeatureController controller, int playerLevel, int difficultyLevel) : base(controller)
    {
        (this.playerLevel, this.difficultyLevel) = (playerLevel, difficultyLevel);
        // The callbacks are assigned by the creator after this constructor returns, so nothing in
        // GetAssets may use their values yet.
        GetAssets();
    }

    /// <summary>
    /// Turns true at the first parting, and nothing here sets it back.
    /// </summary>
    public bool HaveCloudsParted { get; private set; }

    public override void DisplayView()
    {
        base.DisplayView();
        // Set again at each display, from the level and difficulty given at construction.
        lobbyView?.SetPlayButton($"{playerLevel}", difficultyLevel);
    }

    /// <summary>Covers the screen with clouds and parts them.</summary>
    public void DisplayCloudsView()
    {
        cloudsScreenView?.Show();
        // Does not wait for the parting; whatever must follow it hangs on AnimationCompleted,
        // which leads to OnCloudsParted.
        cloudsScreenView?.Hide();
    }

    public void SetTaskRedDotActiveStatus(bool active) => lobbyView?.SetTaskRedDotActiveStatus(active);

    public void SetCollectionRedDotActiveStatus(bool active) => lobbyView?.SetCollectionRedDotActiveStatus(active);

    /// <summary>
    /// The shop has no stage of its own and opens together with the tasks, at RESTAURANT.
    /// </summary>
    public void SetupLobbyUIForTutorialFromFeatureUnlocked() => lobbyView?.SetupLobbyUIForTutorial(
        decoration: TutorialProgress.HasUnlocked(FeatureUnlocked.DECORATION_SYSTEM),
        collection: TutorialProgress.HasUnlocked(FeatureUnlocked.COLLECTION_SYSTEM),
        task: TutorialProgress.HasUnlocked(FeatureUnlocked.RESTAURANT),
        shop: TutorialProgress.HasUnlocked(FeatureUnlocked.RESTAURANT));

    protected override void GetAssets()
    {
        cloudsScreenView = CreateWindow<LoadingCloudsView>(CLOUDS_ASSET_ID);
        lobbyView = CreateWindow<LobbyView>(ASSET_ID);

        // Not among the window's bindings: the clouds also part behind a dialogue, while the window is closed.
        if (cloudsScreenView is { } clouds)
            lifetime.On(OnCloudsParted, h => clouds.AnimationCompleted += h, h => clouds.AnimationCompleted -= h);
        // LobbyController asks for event buttons right after construction, so the pools have to
        // exist by then.
        CreateEventPools();
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        if (lobbyView is not { } view)
            return;
        // The callback fields are read at this moment, so one assigned later is not heard until
        // the actions are registered again.
        subscriptions.On(onLobbyPlayClickedAction, h => view.OnPlayButtonClickedEvent += h, h => view.OnPlayButtonClickedEvent -= h);
        subscriptions.On(toggleDecorModeAction, h => view.OnDecorButtonClickedEvent += h, h => view.OnDecorButtonClickedEvent -= h);
        subscriptions.On(openCollectionWindowAction,
            h => view.OnCollectionButtonClickedEvent += h, h => view.OnCollectionButtonClickedEvent -= h);
        subscriptions.On(openTaskWindowAction, h => view.OnTaskButtonClickedEvent += h, h => view.OnTaskButtonClickedEvent -= h);
        subscriptions.On(displayViewAction, h => view.OnOpenWindowEvent += h, h => view.OnOpenWindowEvent -= h);
        subscriptions.On(displayViewActionWithFeatureEntry,
            h => view.OnOpenWindowEventWithFeatureEntry += h, h => view.OnOpenWindowEventWithFeatureEntry -= h);
    }

    /// <summary>
    /// Gives back the flying icons alone; event buttons and sparkles are returned by
    /// ResetEventButtons.
    /// </summary>
    protected override void ReturnAssetsToPool() => PoolManager.Instance.ReturnAllObjects<IconFXView>();

    void OnCloudsParted()
    {
        // Set before the callback, so that a listener asking LobbyController.IsInFullView already
        // sees the clouds as gone.
        HaveCloudsParted = true;
        cloudAnimationCompleted?.Invoke();
        FlyEarnedCurrency();
    }
}
