namespace Quenby;

/// <summary>Runs the restaurants' crowd: owns the character controllers, and starts and stops them around decorating and tasks.</summary>
public sealed partial class LobbyAIManager : Component, IDisposable
{
    public CameraManager cameraManager = null!;

    readonly HashSet<Vector2Int> occupiedCoords = [];
    LobbyAIViewController? lobbyAIViewController;
    LobbyAIUIController? lobbyAIUIController;

    public CustomerAIController CustomerAIController { get; private set; } = null!;
    public ChefAIController ChefAIController { get; private set; } = null!;
    public PlayerAIController PlayerAIController { get; private set; } = null!;
    public TaskAIController TaskAIController { get; private set; } = null!;

    LobbyAIViewController View => lobbyAIViewController ?? throw new InvalidOperationException("The crowd has not been initialised.");

    public void Initialize(SceneManager lobbyManager)
    {
        lobbyAIViewController = new LobbyAIViewController();
        lobbyAIUIController = new LobbyAIUIController(lobbyManager);
        InitializeAIControllers(lobbyAIUIController);
        GetSpawnPoints();
        InitializeRestaurantCustomerCountDictionary();
    }

    public void DecorModeToggleHandler(bool toggle)
    {
        if (toggle)
            StopRestaurantAI(ifEnterDecorMode: true);
        else
            StartAIGeneration(Vector2Int.Zero);
    }

    /// <summary>Clears the rooms and has the player's character act out the task. The caller starts the crowd again afterwards.</summary>
    public void ShowTaskAI(string restaurantId, string taskId, string? unlockedFurnitureId, Action<Vector2Int>? onTaskAIAnimationEnd)
    {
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
        unit.Require<BaseAISkeletonUnit>().SetSkeletonObjectActive();
        View.OnAIUnitDespawn(unit);
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose()
    {
        lobbyAIViewController?.Dispose();
        lobbyAIUIController?.Dispose();
    }

    void InitializeAIControllers(LobbyAIUIController bubbles)
    {
        CustomerAIController = CreateController<CustomerAIController>(OnCustomerDespawn);
        ChefAIController = CreateController<ChefAIController>(OnAIUnitDespawn);
        PlayerAIController = CreateController<PlayerAIController>(OnAIUnitDespawn);
        TaskAIController = CreateController<TaskAIController>(OnAIUnitDespawn);

        TaskAIController.OnSetActionBubbleEvent += OnSetActionBubbleUI;
        TaskAIController.OnReturnToolActionBubbleEvent += bubbles.CloseToolActionBubble;
        TaskAIController.OnReturnSpeechActionBubbleEvent += bubbles.CloseSpeechActionBubble;
        TaskAIController.OnReturnDelayedAnimToolActionBubbleEvent += bubbles.CloseToolActionBubbleWithDelay;
        TaskAIController.OnReturnDelayedAnimSpeechActionBubbleEvent += bubbles.CloseSpeechActionBubbleWithDelay;
        TaskAIController.SetOnMoveCameraEvent(cameraManager.MoveCameraToPosition);
        TaskAIController.SetOnPlayRestaurantSparkleSfx(View.PlayRestaurantSparkleSfx);
    }

    T CreateController<T>(Action<string, SceneObject> onDespawn) where T : BaseAICharacterController, new()
    {
        var controller = Object.CreateChild(typeof(T).Name).Add<T>();
        controller.Initialize(this);
        controller.OnAIUnitDespawn += onDespawn;
        controller.OnSetSmokeVfxEvent += View.GenerateSmokeVfxAtLocation;
        controller.OnReturnSmokeVfxEvent += View.OnReturnSmokeVfxObject;
        return controller;
    }

    void OnSetActionBubbleUI(Vector3 position, string toolCategory, string speechText)
    {
        if (toolCategory.Length > 0)
            lobbyAIUIController?.SetToolActionBubble(position, toolCategory);
        else if (speechText.Length > 0)
            lobbyAIUIController?.SetSpeechActionBubble(position, speechText);
    }

    void StopRestaurantAI(bool ifEnterDecorMode)
    {
        StopAllRoutines();
        InitializeRestaurantCustomerCountDictionary();
        foreach (var controller in (BaseAICharacterController[])[CustomerAIController, ChefAIController, PlayerAIController])
        {
            if (ifEnterDecorMode)
                controller.StopAIController();
            else
                controller.StopAIControllerWithoutTilemapUpdate();
        }
        occupiedCoords.Clear();
        View.ReturnAllAIToPool();
        View.ReturnAllSmokeVfxToPool();
    }
}
