/*
 * Acts out one task step: the worker is placed at a workplace and plays the configured actions,
 * while camera, bubbles, smoke and furniture updates follow along. AddTaskAI either builds the
 * plan or goes to Skip, and both roads lead to the step's callback. Begin and Finish, attached to
 * each action, hold the effects; the last Finish moves the camera back and answers the caller.
 * OnCompleteTargetActions clears away the worker and the bubbles. Bubbles are reached only through
 * events, and camera and sparkle sound through delegates set from outside.
 */
namespace Quenby;

/// <summary>Has the player's character act out a task step beside the furniture that it concerns.</summary>
public sealed partial class TaskAIController : BaseAICharacterController
{
    const float DEFAULT_CAMERA_SIZE = 3.5f;
    const float CAMERA_MOVE_DURATION = 0.4f;

    /// <summary>
    /// Indexed by restaurant rank less one, together with the sizes below, so the two arrays must
    /// stay equally long.
    /// </summary>
    static readonly Vector3[] RESTAURANT_CAM_POS_LIST = [new(0.7f, 18, 0), new(5.5f, 35.5f, 0), new(-2, 56.5f, 0)];
    static readonly float[] RESTAURANT_CAM_SIZE_LIST = [4.8f, 6.3f, 6.8f];

    Action<Vector3, float, float, Action?, Action?>? onMoveCameraEvent;
    Action? onPlayRestaurantSparkleSfx;

    /// <summary>Carries the world position, the tool's category and the speech; one of the two texts is empty.</summary>
    public event Action<Vector3, string, string>? OnSetActionBubbleEvent;

    public event Action? OnReturnToolActionBubbleEvent, OnReturnDelayedAnimToolActionBubbleEvent;
    public event Action? OnReturnSpeechActionBubbleEvent, OnReturnDelayedAnimSpeechActionBubbleEvent;

    /// <summary>
    /// Holds one receiver: a later call replaces the earlier one.
    /// </summary>
    public void SetOnMoveCameraEvent(Action<Vector3, float, float, Action?, Action?> moveCamera) => onMoveCameraEvent = moveCamera;

    public void SetOnPlayRestaurantSparkleSfx(Action playSparkle) => onPlayRestaurantSparkleSfx = playSparkle;

    /// <summary>
    /// The callback always comes, and never inside this call: with the worker's cell, or (0, 0) if nothing could be shown.
    /// </summary>
    public void AddTaskAI(
        BaseAISkeletonUnit? unit, string restaurantId, string taskId, string? unlockedFurnitureId, Action<Vector2Int>? onTaskAIAnimationEnd)
    {
        var step = new TaskStep(restaurantId, unlockedFurnitureId, onTaskAIAnimationEnd);
        // A config without actions is skipped too, since there would be no last action to run the
        // callback.
        if (ConfigManager.GetTaskAIConfigByTaskId(taskId) is not { TaskAIActionConfigs: { Count: > 0 } actions } animation)
            Skip(step, unit, $"The task id of {taskId} cannot be found for the current step!");
        else if (unit == null || ChooseWorkplace(restaurantId, animation.FurnitureIdToSpawnAt) is not { } workplace)
            Skip(step, unit, $"There is no worker, or no room for one, for {taskId}.");
        else
        {
            Place(unit, workplace.Node);
            AddNewAICharacter(unit, restaurantId, workplace.Node,
                actions.Select((action, index) => GenerateTaskAITargetAction(step, unit, workplace, action, index == actions.Count - 1)));
            // Comes after Place, since the close-up is framed on the unit's position.
            ProcessCameraMovement(step, unit);
        }
    }

    protected override void OnCompleteTargetActions(AIEntity aiEntity)
    {
        RemoveAICharacter(aiEntity);
        OnReturnToolActionBubbleEvent?.Invoke();
        OnReturnSpeechActionBubbleEvent?.Invoke();
        PlayerDataEvents.OnTaskAICompletedAnimation();
    }

    static void RevealFurniture(TaskStep step)
    {
        // Runs as each action finishes and also for a skipped step, so an unlocked piece is
        // announced even when nothing was acted out.
        if (!string.IsNullOrEmpty(step.UnlockedFurnitureId))
            PlayerDataEvents.OnRestaurantFurnitureTileUpdate(step.RestaurantId, step.UnlockedFurnitureId);
    }

    /// <summary>
    /// Tries the main task texts first; an id missing there is looked up among the side task texts.
    /// </summary>
    static string GetSpeechBubbleText(string taskActionStringId) =>
        Localization.TryGet("MainTaskBubbleText", taskActionStringId, out var text)
            ? text
            : LocalizationManager.GetLocalizedString("SideTaskBubbleText", taskActionStringId);

    /// <summary>
    /// True for wallpaper and flooring, and for a piece whose own task has an action with
    /// restaurant smoke. A missing piece gives false; a missing task config only fails the smoke
    /// test.
    /// </summary>
    static bool IfForceCameraToRestaurantViewFromFurnitureConfig(FurnitureConfig? furniture) =>
        furniture != null
        && (furniture.FurnitureType.Id is FurnitureType.TYPE_WALLPAPER or FurnitureType.TYPE_FLOOR
            || ConfigManager.GetTaskAIConfigByTaskId(furniture.TaskId)?.TaskAIActionConfigs
                .Exists(action => LobbyAIViewController.IfRestaurantSmokeType(action.TaskSmokeType)) == true);

    /// <summary>
    /// The unit has not been placed or added at this point, so handing it back to the lobby is
    /// enough.
    /// </summary>
    void Skip(TaskStep step, BaseAISkeletonUnit? unit, string reason)
    {
        Log.Warning(reason);
        if (unit != null)
            lobbyAIManager.OnAIUnitDespawn(step.RestaurantId, unit.Object);
        StartRoutine(EndNextFrame());

        // The lobby locks itself after asking for the worker, so an answer at once would be overtaken.
        IEnumerator EndNextFrame()
        {
            yield return null;
            RevealFurniture(step);
            step.OnEnd?.Invoke(Vector2Int.Zero);
        }
    }

    TargetAction GenerateTaskAITargetAction(
        TaskStep step, BaseAISkeletonUnit unit, Workplace workplace, TaskAIActionConfig config, bool isLast)
    {
        // The cell being worked on, where the smoke goes: from (4, 5) it is (5, 5) when turned and
        // (4, 6) otherwise.
        var front = workplace.Node.Cell + (workplace.Turned ? new Vector2Int(1, 0) : new Vector2Int(0, 1));
        // An unknown name is logged and leaves the enum's default; the action is still built with
        // its duration, so the step can end.
        if (!Enum.TryParse<AIAnimationId>(config.AnimationId, ignoreCase: true, out var animation))
            Log.Error($"\"{config.AnimationId}\" is not a character animation.");
        return new TargetAction(workplace.Node, Node.NodeType.IDLE, config.Duration, animation, workplace.Turned, Begin, Finish);

        void Begin()
        {
            GenerateActionBubble(unit, config, isLast);
            GenerateSmokeVfx(front, config.TaskSmokeType);
            if (LobbyAIViewController.IfRestaurantSmokeType(config.TaskSmokeType))
                onPlayRestaurantSparkleSfx?.Invoke();
        }

        void Finish()
        {
            RevealFurniture(step);
            RemoveSmokeVfx(front, config.TaskSmokeType);
            // Stopping here for all but the last action keeps the caller from being answered more
            // than once.
            if (!isLast)
                return;
            ShowWholeRoom(step);
            step.OnEnd?.Invoke(workplace.Node.Cell);
        }
    }

    void GenerateActionBubble(BaseAISkeletonUnit unit, TaskAIActionConfig config, bool isLast)
    {
        var speaks = config.TaskAIActionType == TaskAIActionType.TEXT;
        OnSetActionBubbleEvent?.Invoke(unit.topHudContainer.Position,
            speaks ? "" : config.TaskActionStringId, speaks ? GetSpeechBubbleText(config.TaskActionStringId) : "");
        // Raised after the bubble has been set, so that the delayed hiding applies to the last
        // action's bubble.
        if (isLast)
            (speaks ? OnReturnDelayedAnimSpeechActionBubbleEvent : OnReturnDelayedAnimToolActionBubbleEvent)?.Invoke();
    }

    void ProcessCameraMovement(TaskStep step, BaseAISkeletonUnit unit)
    {
        var index = ConfigManager.GetRestaurantRankIdById(step.RestaurantId) - 1;
        // Rank 2 gives index 1, the view at (5.5, 35.5) with size 6.3. A rank outside 1 to 3 gets
        // the close-up of the worker, whatever the furniture.
        var showsRoom = index >= 0 && index < RESTAURANT_CAM_POS_LIST.Length
            && IfForceCameraToRestaurantViewFromFurnitureConfig(ConfigManager.GetFurnitureConfigById(step.UnlockedFurnitureId));
        var (point, size) = showsRoom
            ? (RESTAURANT_CAM_POS_LIST[index], RESTAURANT_CAM_SIZE_LIST[index])
            : (unit.Object.Position + Vector3.UnitY, DEFAULT_CAMERA_SIZE);
        onMoveCameraEvent?.Invoke(point, size, CAMERA_MOVE_DURATION, null, null);
    }

    /// <summary>Once the step is acted out, the camera eases back out from the worker to the whole room.</summary>
    void ShowWholeRoom(TaskStep step)
    {
        // An id without a room leaves the camera where it is.
        if (ConfigManager.GetRoomsConfig().rooms.Find(room => room.id == step.RestaurantId) is { } room)
            onMoveCameraEvent?.Invoke(LobbyWorld.FramingOf(room).WithZ(), LobbyWorld.RoomViewSize, CAMERA_MOVE_DURATION, null, null);
    }

    sealed record TaskStep(string RestaurantId, string? UnlockedFurnitureId, Action<Vector2Int>? OnEnd);
}
