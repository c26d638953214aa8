/*
 * Drives each character through its queue of TargetActions with routines. AddNewAICharacter
 * registers the unit and calls ProcessAITargetActions, which starts a routine for one action: walk
 * the route, play the animation, run the callback, then come back for the next. When the queue is
 * empty the subclass's OnCompleteTargetActions must refill it or remove the character. The two
 * dictionaries share the unit's object id as key and must change together, because the routines
 * look up units through UnitOf.
 */
namespace Quenby;

/// <summary>Walks characters through their queues of actions. Subclasses decide what the actions are.</summary>
public abstract partial class BaseAICharacterController : Component
{
    /// <summary>
    /// Multiplied by a random factor from 0.6 to 1.2 for each walk, giving about 0.48 to 0.96 world
    /// units a second.
    /// </summary>
    const float BASE_CHARACTER_SPEED = 0.8f;
    const float MIN_RANGE_FOR_CHAR_SPEED = 0.6f;
    const float MAX_RANGE_FOR_CHAR_SPEED = 1.2f;
    const float SMOKE_Y_DISPLACEMENT = 0.7f;
    const float ArrivalDistance = 0.00001f;

    static readonly Vector3 CellCentre = new(0, 0.25f, 0);

    protected readonly Dictionary<int, AIEntity> characterAIEntities = [];
    protected readonly Dictionary<int, BaseAISkeletonUnit> characterAISkeletonUnits = [];
    protected LobbyAIManager lobbyAIManager = null!;

    /// <summary>Carries the restaurant's id and the character's object.</summary>
    public event Action<string, SceneObject>? OnAIUnitDespawn;

    public event Action<TaskSmokeType, Vector3>? OnSetSmokeVfxEvent;
    public event Action<TaskSmokeType, Vector3>? OnReturnSmokeVfxEvent;

    /// <summary>True from the end of a round of grid updates until decoration begins.</summary>
    public bool IsReady { get; protected set; }

    public IReadOnlyCollection<AIEntity> Characters => characterAIEntities.Values;

    public virtual void Initialize(LobbyAIManager lobbyAIManager) => this.lobbyAIManager = lobbyAIManager;

    /// <summary>Drops every character, and all that is known of the furniture.</summary>
    public virtual void StopAIController()
    {
        StopAIControllerWithoutTilemapUpdate();
        restaurantWalkableCoords.Clear();
        restaurantFurnitureInteractableCoords.Clear();
        IsReady = false;
    }

    /// <summary>Drops every character without a callback. Their units are the crowd manager's to take back.</summary>
    public virtual void StopAIControllerWithoutTilemapUpdate()
    {
        // Routines stop before the dictionaries are emptied, since one still running would fail in
        // UnitOf at its next lookup.
        StopAllRoutines();
        characterAIEntities.Clear();
        characterAISkeletonUnits.Clear();
    }

    /// <summary>
    /// Both events are static, so each subscription is handed over together with its removal. A
    /// subclass that overrides this must call it, or its cells are never filled.
    /// </summary>
    protected override void OnWake()
    {
        Listening.On(OnRestaurantTilesUpdate, h => TilemapPathfinder.OnRestaurantTilesUpdate += h,
            h => TilemapPathfinder.OnRestaurantTilesUpdate -= h);
        Listening.On(TranstionStarting, h => SceneTransitionEventNotifier.OnTransitionStarting += h,
            h => SceneTransitionEventNotifier.OnTransitionStarting -= h);
    }

    protected static bool TossCoin() => Rng.Value > 0.5f;

    /// <summary>Units are pooled under a holder at the origin, so their local positions are world positions.</summary>
    protected static void Place(BaseAISkeletonUnit unit, Node node) =>
        unit.Object.LocalPosition = TilemapPathfinder.GetNodeWorldPosition(node.Cell);

    /// <summary>Registers a character standing on a node and starts its first action.</summary>
    protected void AddNewAICharacter(BaseAISkeletonUnit unit, string restaurantId, Node start, IEnumerable<TargetAction> actions)
    {
        var entity = new AIEntity(unit.Object.Id, restaurantId, start);
        entity.SetTargetActions(actions);
        // Both entries must exist before the first action starts, because its routine asks UnitOf
        // for the unit.
        characterAISkeletonUnits.TryAdd(entity.InstanceId, unit);
        characterAIEntities.TryAdd(entity.InstanceId, entity);
        ProcessAITargetActions(entity);
    }

    protected void RemoveAICharacter(AIEntity aiEntity)
    {
        // Raised before the entries go, as UnitOf needs them. Removal does not stop a running
        // routine, so it belongs where the queue has run out, as in OnCompleteTargetActions.
        OnAIUnitDespawn?.Invoke(aiEntity.RestaurantId, UnitOf(aiEntity).Object);
        characterAIEntities.Remove(aiEntity.InstanceId);
        characterAISkeletonUnits.Remove(aiEntity.InstanceId);
    }

    /// <summary>
    /// Throws if the character is no longer registered.
    /// </summary>
    protected BaseAISkeletonUnit UnitOf(AIEntity aiEntity) => characterAISkeletonUnits[aiEntity.InstanceId];

    /// <summary>Called when a character has nothing left to do: it must be given more, or removed.</summary>
    protected abstract void OnCompleteTargetActions(AIEntity aiEntity);

    /// <summary>
    /// Answering true skips the walk and its per-cell callback; the animation and the completion
    /// callback still run.
    /// </summary>
    protected virtual bool IsAlreadyThere(AIEntity aiEntity, TargetAction action) => false;

    protected void GenerateSmokeVfx(Vector2Int nodePosition, TaskSmokeType smokeType) =>
        OnSetSmokeVfxEvent?.Invoke(smokeType, SmokePoint(nodePosition));

    protected void RemoveSmokeVfx(Vector2Int nodePosition, TaskSmokeType smokeType) =>
        OnReturnSmokeVfxEvent?.Invoke(smokeType, SmokePoint(nodePosition));

    static Vector3 SmokePoint(Vector2Int cell) => TilemapPathfinder.GetNodeWorldPosition(cell) + new Vector3(0, SMOKE_Y_DISPLACEMENT, 0);

    /// <summary>The art faces left; mirrored it faces right.</summary>
    static void Face(SceneObject character, bool mirrored) =>
        character.LocalScale = Vector2.Abs(character.LocalScale) * new Vector2(mirrored ? -1 : 1, 1);

    /// <summary>
    /// Characters and their queues stay registered, but nothing moves them on.
    /// </summary>
    void TranstionStarting() => StopAllRoutines();

    void ProcessAITargetActions(AIEntity aiEntity)
    {
        if (aiEntity.TargetActions.Count == 0)
            OnCompleteTargetActions(aiEntity);
        // The queue is tried again because the hook above may have refilled it. If the character
        // was removed instead, it is still empty and the chain ends here.
        if (aiEntity.TargetActions.TryDequeue(out var action))
            StartRoutine(ProcessCurrentTargetAction(aiEntity, action));
    }

    IEnumerator ProcessCurrentTargetAction(AIEntity aiEntity, TargetAction action)
    {
        if (!IsAlreadyThere(aiEntity, action))
        {
            var route = TilemapPathfinder.GetPath(aiEntity.CurrentNodePosition, action.DestinationNode);
            // Drawn once per walk, so the pace stays even along the whole route.
            aiEntity.CurrentSpeed = Rng.Range(MIN_RANGE_FOR_CHAR_SPEED, MAX_RANGE_FOR_CHAR_SPEED) * BASE_CHARACTER_SPEED;
            yield return MoveCharacter(aiEntity, route, action.PlayingTargetActionCallback);
        }
        yield return ProcessTargetAction(aiEntity, action);

        // Not reached if the action's callback stopped the controller.
        ProcessAITargetActions(aiEntity);
    }

    IEnumerator MoveCharacter(AIEntity aiEntity, IReadOnlyList<Node> route, Action? onCellReached)
    {
        var unit = UnitOf(aiEntity);
        var character = unit.Object;
        unit.SetAnimation(AIAnimationId.AI_WALK);
        foreach (var step in route)
        {
            var direction = step.Cell - aiEntity.CurrentNodePosition.Cell;
            // A step along x decides by itself, and y counts only when x is unchanged: (1, 0) and
            // (0, -1) face right, (-1, 0) and (0, 1) face left.
            Face(character, mirrored: direction.x != 0 ? direction.x > 0 : direction.y < 0);

            var target = TilemapPathfinder.GetNodeWorldPosition(step.Cell) + CellCentre;
            while (Vector3.Distance(character.LocalPosition, target) is var gap and >= ArrivalDistance)
            {
                var stride = aiEntity.CurrentSpeed * Clock.Delta;
                // Dividing by the remaining gap keeps the speed constant: with a stride of 0.01
                // and a gap of 0.5, the Lerp covers 0.02 of the way, which is 0.01. A stride that
                // would overshoot lands exactly on the target, which ends the loop at its next
                // check.
                character.LocalPosition = stride >= gap ? target : Vector3.Lerp(character.LocalPosition, target, stride / gap);
                yield return null;
            }
            // Runs before the position is updated, so during the callback CurrentNodePosition is
            // still the previous node.
            onCellReached?.Invoke();
            aiEntity.CurrentNodePosition = TilemapPathfinder.GetNodeAtPosition(step.Cell);
        }
    }

    IEnumerator ProcessTargetAction(AIEntity aiEntity, TargetAction action)
    {
        var unit = UnitOf(aiEntity);
        unit.SetAnimation(action.AnimationId);
        Face(unit.Object, action.IfFlipCharacter);
        // With a duration of zero, as WalkTo gives, the completion callback follows without a
        // wait.
        if (action.AnimationDuration > 0)
            yield return Wait.Seconds(action.AnimationDuration);
        action.CompleteTargetActionCallback?.Invoke();
    }
}
