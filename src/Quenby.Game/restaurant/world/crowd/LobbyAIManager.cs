/*
 * Connects the character controllers with the view that pools their units and effects, and with
 * the speech and tool bubbles. Initialize must come first: it creates the view and the bubbles,
 * then the controllers, whose events it forwards to both. Entering decor mode or showing a task
 * goes through StopRestaurantAI, which empties the rooms, and StartAIGeneration fills them again.
 * The claimed kitchen cells are kept here so that the controllers can share them.
 */
namespace Quenby;

/// <summary>Runs the restaurants' crowd: owns the character controllers, and starts and stops them around decorating and tasks.</summary>
public sealed partial class LobbyAIManager : Component, IDisposable
{
    public CameraManager cameraManager = null!;

    /// <summary>
    /// A cell is held once however often it is added, so a single removal frees it.
    /// StopRestaurantAI drops all claims.
    /// </summary>
    readonly HashSet<Vector2Int> occupiedCoords = [];
    readonly Subscriptions subscriptions = new();
    LobbyAIViewController? lobbyAIViewController;
    LobbyAIUIController? lobbyAIUIController;

    public CustomerAIController CustomerAIController { get; private set; } = null!;
    public ChefAIController ChefAIController { get; private set; } = null!;
    public PlayerAIController PlayerAIController { get; private set; } = null!;
    public TaskAIController TaskAIController { get; private set; } = null!;

    LobbyAIViewController View => lobbyAIViewController ?? throw new InvalidOperationException("The crowd has not been initialised.");

    public void Initialize(SceneManager lobbyManager)
    {
        // The order matters: wiring the controllers needs both the view and the bubbles, and the
        // customer counts need the spawn points.
        lobbyAIViewController = new LobbyAIViewController();
        lobbyAIUIController = new LobbyAIUIController(lobbyManager);
        InitializeAIControllers(lobbyAIUIController);
        GetSpawnPoints();
        InitializeRestaurantCustomerCountDictionary();
    }

    public void DecorModeToggleHandler(bool toggle)
    {
        // Leaving decor mode passes cell (0, 0), which lets the avatar start anywhere.
        if (toggle)
            StopRestaurantAI(ifEnterDecorMode: true);
        else
            StartAIGeneration(Vector2Int.Zero);
    }

    /// <summary>Clears the rooms and has the player's character act out the task. The caller starts the crowd again afterwards.</summary>
    public void ShowTaskAI(string restaurantId, string taskId, string? unlockedFurnitureId, Action<Vector2Int>? onTaskAIAnimationEnd)
    {
        // This must come before the worker is generated, because it returns all characters to the
        // pool and would take the worker along with them.
        StopRestaurantAI(ifEnterDecorMode: false);
        var worker = View.GenerateAISkeletonUnit(PlayerSkin.Current);
        TaskAIController.AddTaskAI(worker, restaurantId, taskId, unlockedFurnitureId, onTaskAIAnimationEnd);
    }

    /// <summary>The kitchen spots that the avatar or a chef has claimed.</summary>
    public IReadOnlySet<Vector2Int> GetOccupiedCoords() => occupiedCoords;

    public void AddOccupiedCoord(Vector2Int cell) => occupiedCoords.Add(cell);

    public void RemoveOccupiedCoord(Vector2Int cell) => occupiedCoords.Remove(cell);

    public void PlayAITeleportVfx(SceneObject character, Action? onVFXCompleteCallback) =>
        View.PlayAITeleportVfx(character, onVFXCompleteCallback);

    public void ReturnAllAITeleportVfxToPool() => View.ReturnAllAITeleportVfxToPool();

    public void OnAIUnitDespawn(string restaurantId, SceneObject unit)
    {
        // Done before the return, since the pool may hand the same unit to someone else
        // afterwards.
        unit.Require<BaseAISkeletonUnit>().SetSkeletonObjectActive();
        View.OnAIUnitDespawn(unit);
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose()
    {
        // Handlers are detached first, so that no controller event can reach a view or bubble that
        // is already disposed. The null checks allow for a manager that was never initialised.
        subscriptions.Dispose();
        lobbyAIViewController?.Dispose();
        lobbyAIUIController?.Dispose();
    }

    void InitializeAIControllers(LobbyAIUIController bubbles)
    {
        // Customers get a despawn handler of their own, which also lowers their restaurant's
        // count.
        CustomerAIController = CreateController<CustomerAIController>(OnCustomerDespawn);
        ChefAIController = CreateController<ChefAIController>(OnAIUnitDespawn);
        PlayerAIController = CreateController<PlayerAIController>(OnAIUnitDespawn);
        TaskAIController = CreateController<TaskAIController>(OnAIUnitDespawn);

        // The local pins the controller, so that the detaching lambdas later act on the same
        // object as the attaching ones.
        var tasks = TaskAIController;
        subscriptions.On<Action<Vector3, string, string>>(OnSetActionBubbleUI,
            h => tasks.OnSetActionBubbleEvent += h, h => tasks.OnSetActionBubbleEvent -= h);
        subscriptions.On(bubbles.CloseToolActionBubble,
            h => tasks.OnReturnToolActionBubbleEvent += h, h => tasks.OnReturnToolActionBubbleEvent -= h);
        subscriptions.On(bubbles.CloseSpeechActionBubble,
            h => tasks.OnReturnSpeechActionBubbleEvent += h, h => tasks.OnReturnSpeechActionBubbleEvent -= h);
        subscriptions.On(bubbles.CloseToolActionBubbleWithDelay,
            h => tasks.OnReturnDelayedAnimToolActionBubbleEvent += h, h => tasks.OnReturnDelayedAnimToolActionBubbleEvent -= h);
        subscriptions.On(bubbles.CloseSpeechActionBubbleWithDelay,
            h => tasks.OnReturnDelayedAnimSpeechActionBubbleEvent += h, h => tasks.OnReturnDelayedAnimSpeechActionBubbleEvent -= h);
        // cameraManager has to be assigned before Initialize runs, because its method is bound
        // here.
        TaskAIController.SetOnMoveCameraEvent(cameraManager.MoveCameraToPosition);
        TaskAIController.SetOnPlayRestaurantSparkleSfx(View.PlayRestaurantSparkleSfx);
    }

    T CreateController<T>(Action<string, SceneObject> onDespawn) where T : BaseAICharacterController, new()
    {
        // The controller is initialised before anyone listens, so events raised during its
        // Initialize do not reach the manager.
        var controller = Object.CreateChild(typeof(T).Name).Add<T>();
        controller.Initialize(this);
        ListenTo(controller, onDespawn);
        return controller;
    }

    /// <summary>
    /// Wires what the controllers have in common: despawning, and showing and removing smoke. The
    /// bubble events belong to the task controller alone and are wired in InitializeAIControllers.
    /// </summary>
    void ListenTo(BaseAICharacterController controller, Action<string, SceneObject> onDespawn)
    {
        subscriptions.On(onDespawn, h => controller.OnAIUnitDespawn += h, h => controller.OnAIUnitDespawn -= h);
        subscriptions.On<Action<TaskSmokeType, Vector3>>(View.GenerateSmokeVfxAtLocation,
            h => controller.OnSetSmokeVfxEvent += h, h => controller.OnSetSmokeVfxEvent -= h);
        subscriptions.On<Action<TaskSmokeType, Vector3>>(View.OnReturnSmokeVfxObject,
            h => controller.OnReturnSmokeVfxEvent += h, h => controller.OnReturnSmokeVfxEvent -= h);
    }

    void OnSetActionBubbleUI(Vector3 position, string toolCategory, string speechText)
    {
        // The tool bubble wins when both texts are given, and two empty strings show nothing.
        if (toolCategory.Length > 0)
            lobbyAIUIController?.SetToolActionBubble(position, toolCategory);
        else if (speechText.Length > 0)
            lobbyAIUIController?.SetSpeechActionBubble(position, speechText);
    }

    void StopRestaurantAI(bool ifEnterDecorMode)
    {
        // The spawn loops end first, so that none can add a guest to a room being cleared. The
        // counts are then zeroed as a whole, because the bulk return below does not go through
        // OnCustomerDespawn.
        StopAllRoutines();
        InitializeRestaurantCustomerCountDictionary();
        // TaskAIController is not among those stopped here.
        foreach (var controller in (BaseAICharacterController[])[CustomerAIController, ChefAIController, PlayerAIController])
        {
            if (ifEnterDecorMode)
                controller.StopAIController();
            else
                controller.StopAIControllerWithoutTilemapUpdate();
        }
        // Claims and units are cleared only after the controllers have stopped, so that a running
        // one does not claim a cell again or steer a character already back in the pool.
        occupiedCoords.Clear();
        View.ReturnAllAIToPool();
        View.ReturnAllSmokeVfxToPool();
    }
}
