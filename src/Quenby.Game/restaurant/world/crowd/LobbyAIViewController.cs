/*
 * Lends out characters, smoke and portals from the shared PoolManager, where each pool is known by
 * a component type. The constructor sets up the pools through GetAssets. Smoke is asked for and
 * given back by type and position, so shownSmoke remembers which object stands where. Portals
 * return themselves when their particles end, while characters and smoke wait for the manager to
 * send them back.
 */
namespace Quenby;

/// <summary>Pools the crowd's characters, their smoke and sparkles, and the portals they come and go by.</summary>
public sealed class LobbyAIViewController : BaseViewController
{
    static readonly Vector2 AI_CHARACTER_SCALE = new(0.5f);

    readonly PoolManager pools = PoolManager.Instance;
    /// <summary>
    /// Filled once by CreateSmokePool. A type without an entry shows nothing when asked for.
    /// </summary>
    readonly Dictionary<TaskSmokeType, SmokePool> smokePools = [];
    readonly Dictionary<(TaskSmokeType Type, Vector3 Position), SceneObject> shownSmoke = [];

    public LobbyAIViewController() => GetAssets();

    /// <summary>
    /// The spawning routines wait for this, apart from their controller's own readiness, before
    /// they take a unit.
    /// </summary>
    public bool AreUnitsReady => pools.IsPoolReady<BaseAISkeletonUnit>();

    /// <summary>These effects cover a whole restaurant, and stay where they were built.</summary>
    public static bool IfRestaurantSmokeType(TaskSmokeType type) =>
        type is >= TaskSmokeType.RESTAURANT_1_SMOKE and <= TaskSmokeType.RESTAURANT_3_SMOKE;

    /// <summary>
    /// Answers null when the pool has no unit to give. The skin is set on each loan, because a
    /// reused unit still wears its last one.
    /// </summary>
    public BaseAISkeletonUnit? GenerateAISkeletonUnit(string skinId)
    {
        var unit = pools.GetObject<BaseAISkeletonUnit>();
        unit?.SetSkeletonSkin(skinId);
        return unit;
    }

    public void OnAIUnitDespawn(SceneObject unit) => pools.Return<BaseAISkeletonUnit>(unit);

    public void ReturnAllAIToPool() => pools.ReturnAllObjects<BaseAISkeletonUnit>();

    public void GenerateSmokeVfxAtLocation(TaskSmokeType type, Vector3 position)
    {
        // With no smoke available nothing is recorded either, so the later request to remove it
        // finds no entry and does nothing.
        if (smokePools.GetValueOrDefault(type)?.Take() is not { } smoke)
            return;

        if (!IfRestaurantSmokeType(type))
            smoke.Position = position;
        shownSmoke.TryAdd(SmokeKey(type, position), smoke);
    }

    public void OnReturnSmokeVfxObject(TaskSmokeType type, Vector3 position)
    {
        // The position must equal the one the smoke was shown with. Removing the entry at the same
        // time makes a repeated request harmless.
        if (shownSmoke.Remove(SmokeKey(type, position), out var smoke))
            smokePools[type].Return(smoke);
    }

    public void ReturnAllSmokeVfxToPool()
    {
        // Goes by marker type through whole pools, not through shownSmoke, whose entries are then
        // dropped together.
        foreach (var pool in smokePools.Values)
            pools.ReturnAllObjects(pool.Marker);
        shownSmoke.Clear();
    }

    public void PlayRestaurantSparkleSfx() => AudioManager.Play("SFX_DecorSparkle");

    /// <summary>Opens a portal at the character. With no portal to spare the callback comes at once.</summary>
    public void PlayAITeleportVfx(SceneObject character, Action? onCompleted)
    {
        if (pools.GetObject<AITeleportVFXView>() is not { } portal)
        {
            onCompleted?.Invoke();
            return;
        }

        // Born on the character; where the character has a parent, the portal stays behind where it stood.
        portal.Object.LocalScale = Vector2.One;
        portal.Object.SetParent(character).LocalPosition = Vector3.Zero;
        if (character.Parent is { } parent)
            portal.Object.SetParent(parent).Position = character.Position;
        // The portal goes back first, so that a callback which opens another can reuse it.
        // onCompleted is held by this lambda, so it still runs although the view forgets its own
        // callback when deactivated.
        portal.SetOnParticleSystemFinishedPlayingAction(view =>
        {
            pools.Return(view);
            onCompleted?.Invoke();
        });
    }

    /// <summary>Their callbacks never come.</summary>
    public void ReturnAllAITeleportVfxToPool() => pools.ReturnAllObjects<AITeleportVFXView>();

    protected override void GetAssets()
    {
        pools.CreateSceneObjectPool<BaseAISkeletonUnit>(GetAISkeletonUnit, initialPoolSize: 20, maxPoolSize: 50);
        pools.CreateSceneObjectPool<AITeleportVFXView>(
            () => GetSceneObjectAsset(CrowdTemplates.Portal), initialPoolSize: 5, maxPoolSize: 15);
        CreateSmokePool<SmallSmokeVfx>(TaskSmokeType.SMALL_SMOKE, CrowdTemplates.Steam, 5, 50);
        CreateSmokePool<LargeSmokeVfx>(TaskSmokeType.LARGE_SMOKE, CrowdTemplates.Dust, 1, 3);
        CreateSmokePool<LargeSmokeConfettiVfx>(TaskSmokeType.LARGE_SMOKE_CONFETTI, CrowdTemplates.DustAndConfetti, 1, 3);
        // One object is enough for each restaurant's sparkles, since it is built in place for that
        // room. IfRestaurantSmokeType tests a range, so the three enum values must stay next to
        // each other.
        CreateSmokePool<Restaurant1SmokeVfx>(TaskSmokeType.RESTAURANT_1_SMOKE, CrowdTemplates.StarterSparkles, 1, 1);
        CreateSmokePool<Restaurant2SmokeVfx>(TaskSmokeType.RESTAURANT_2_SMOKE, CrowdTemplates.TikiSparkles, 1, 1);
        CreateSmokePool<Restaurant3SmokeVfx>(TaskSmokeType.RESTAURANT_3_SMOKE, CrowdTemplates.MagicSparkles, 1, 1);
        IsReady = true;
    }

    /// <summary>
    /// Room effects ignore the position: sparkles shown at (3, 1, 0) can be removed with (7, 2, 0).
    /// Steam at those two points has two separate keys.
    /// </summary>
    static (TaskSmokeType, Vector3) SmokeKey(TaskSmokeType type, Vector3 position) =>
        (type, IfRestaurantSmokeType(type) ? default : position);

    /// <summary>
    /// Scaled once, when the pool builds the unit: the 2.6 high figure ends up 1.3 high.
    /// </summary>
    SceneObject? GetAISkeletonUnit() => GetSceneObjectAsset(CrowdTemplates.Character)?.Scaled(AI_CHARACTER_SCALE.X, AI_CHARACTER_SCALE.Y);

    void CreateSmokePool<TMarker>(TaskSmokeType type, string assetId, int initialPoolSize, int maxPoolSize) where TMarker : Component
    {
        pools.CreateSceneObjectPool<TMarker>(() => GetSceneObjectAsset(assetId), initialPoolSize, maxPoolSize);
        // The delegates hide the marker type, so that pools of different component types fit into
        // one dictionary and can be chosen by TaskSmokeType at run time.
        smokePools[type] = new SmokePool(typeof(TMarker), () => pools.GetObject<TMarker>()?.Object, pools.Return<TMarker>);
    }

    sealed record SmokePool(Type Marker, Func<SceneObject?> Take, Action<SceneObject> Return);
}
