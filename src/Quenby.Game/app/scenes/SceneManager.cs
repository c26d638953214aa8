namespace Quenby;

/// <summary>The root of a scene: loads its assets behind the loading screen, then creates and connects its features.</summary>
public abstract partial class SceneManager : BaseManager
{
    public const int NUM_OF_TIPS = 9;
    public const string ICON_LOADING_TIPS_PREFIX = "Icon_Loading_Tips_";

    public LoadingScreenView? loadingScreen;
    public float loadingScreenHideDelay;
    public InputManager? inputManager;

    protected readonly OrderedDictionary<string, FeatureController> controllerMap = [];
    protected AlertConfirmationController? alertController;
    protected CanvasController? canvasController;
    protected RewardsPopupController? rewardsPopupController;
    protected TooltipController? tooltipController;
    protected BoostersController? boostersController;
    protected Camera? mainCamera;

    /// <summary>Set by the subclass; the loading screen stays up until it is.</summary>
    protected bool ifFeatureControllersReady;

    /// <summary>What the scene listens to; its <see cref="Dispose"/> lets go of it, so a subclass need not.</summary>
    protected readonly Subscriptions subscriptions = new();

    readonly Dictionary<BoosterType, Routine> boostersRoutineDict = [];

    public bool IsSetupDone { get; private set; }

    protected abstract bool ifUnloadAssets { get; }
    protected abstract string[] assetLabels { get; }

    /// <summary>The atlases that the scene draws from besides the shared ones. They are fetched behind the loading screen.</summary>
    protected virtual string[] Atlases => [];

    /// <summary>Whether the scene sells boosters and runs their countdowns.</summary>
    protected virtual bool UsesBoosters => false;

    /// <summary>Whether the scene is given a world input manager when it brings none.</summary>
    protected virtual bool UsesWorldInput => true;

    public bool IfFeatureControllersReady() => ifFeatureControllersReady;

    public BoostersController? GetBoostersController() => boostersController;

    public override void Initialize() => SetMainCamera();

    public override void Dispose()
    {
        base.Dispose();

        // One controller that fails must not leave the others subscribed to static events.
        foreach (var controller in controllerMap.Values.ToArray())
            Log.Guard(controller.Dispose);
        controllerMap.Clear();
        Drop(ref livesController);
        Drop(ref alertController);
        Drop(ref canvasController);
        Drop(ref rewardsPopupController);
        Drop(ref tooltipController);
        boostersController?.Dispose();
        boostersController = null;
        subscriptions.Clear();
    }

    public void SetMainCamera()
    {
        var tagged = Scenes.FindAll<Camera>(includeInactive: true).FindAll(camera => camera.Object.Tag == Camera.MainTag);
        mainCamera = tagged.Count == 1 ? tagged[0] : tagged.Find(camera => camera.Object.Scene == Object.Scene) ?? Camera.Main;
    }

    public void EnableMainCamera() => mainCamera?.Object.SetActive(true);

    public void DisableMainCamera() => mainCamera?.Object.SetActive(false);

    /// <summary>Lets the feature be opened by its id, and disposes it with the scene.</summary>
    protected T Register<T>(T controller) where T : FeatureController
    {
        controllerMap.Add(controller.FeatureId, controller);
        return controller;
    }

    /// <summary>Overrides call this first, then create their own features.</summary>
    protected virtual void SetupFeatureSystems()
    {
        canvasController = new CanvasController();
        alertController = new AlertConfirmationController(this);
        tooltipController = new TooltipController(this);
        rewardsPopupController = new RewardsPopupController(this);
        if (UsesBoosters)
        {
            boostersController = new BoostersController(this);
            var boosters = boostersController;
            subscriptions.On(StartBoosterRoutine, h => boosters.StartRoutineEvent += h,
                h => boosters.StartRoutineEvent -= h);
            subscriptions.On(EndBoosterRoutine, h => boosters.EndRoutineEvent += h, h => boosters.EndRoutineEvent -= h);
        }
        inputManager?.Initialize(this);
    }

    protected virtual void SetupInitialViews() => canvasController?.DisplayUI();

    protected override void OnWake()
    {
        base.OnWake();
        if (UsesWorldInput)
            inputManager ??= Object.GetOrAdd<InputManager>();
    }

    protected override void OnStart() => StartRoutine(Setup());

    protected override void OnFixedStep()
    {
        if (canvasController is { CanvasReady: true } && mainCamera.IsAlive())
            canvasController.SetWorldWindowCanvasScale((mainCamera.OrthographicSize - 2) * 0.2f + 0.4f);
    }

    protected static void Drop<T>(ref T? controller) where T : BaseController
    {
        if (controller != null)
            Log.Guard(controller.Dispose);
        controller = null;
    }

    void StartBoosterRoutine(IEnumerator routine, BoosterType type)
    {
        if (boostersRoutineDict.GetValueOrDefault(type) is not { IsFinished: false })
            boostersRoutineDict[type] = StartRoutine(routine);
    }

    void EndBoosterRoutine(BoosterType type)
    {
        if (boostersRoutineDict.Remove(type, out var routine))
            routine.Stop();
    }
}
