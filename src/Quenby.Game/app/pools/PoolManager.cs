namespace Quenby;

/// <summary>The scene's pools, one for each component type. A pool keeps the callbacks of whoever made it first.</summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    readonly Dictionary<Type, ObjectPool<SceneObject>> objectPools = [];
    readonly Dictionary<Type, SceneObject> objectPoolHolders = [];

    /// <summary>The usual pool: objects are active while lent, and rest inactive under the type's holder.</summary>
    public bool CreateSceneObjectPool<T>(Func<SceneObject?> create, int initialPoolSize, int maxPoolSize) where T : Component
    {
        SceneObject Park(SceneObject obj)
        {
            SetHolder(typeof(T), obj.SetActive(false));
            return obj;
        }

        return CreateSceneObjectPool<T>(
            () => Park(create() ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} has no template.")),
            obj => obj.SetActive(true), obj => Park(obj), null, initialPoolSize, maxPoolSize);
    }

    /// <summary>Makes the pool, or widens the one there is.</summary>
    public bool CreateSceneObjectPool<T>(
        Func<SceneObject> OnCreate, Action<SceneObject>? OnTakeFromPool, Action<SceneObject>? OnReturnedToPool, Action<SceneObject>? OnDestroyed,
        int initialPoolSize, int maxPoolSize) where T : Component
    {
        var type = typeof(T);
        if (objectPools.TryGetValue(type, out var pool))
        {
            var widened = pool.IncreaseMaxPoolSize(maxPoolSize, initialPoolSize);
            Log.Warning(widened ? $"Pool {type.FullName} has expanded to {maxPoolSize}" : $"A same size or bigger pool of {type.FullName} exists");
            return widened;
        }

        objectPoolHolders[type] = Object.CreateChild(type.Name);
        objectPools[type] = new(OnCreate, OnTakeFromPool, OnReturnedToPool, OnDestroyed + (obj => obj.Destroy()), initialPoolSize, maxPoolSize);
        return true;
    }

    /// <summary>For a window that comes and goes while the scene stays.</summary>
    public void EnsurePool<T>(Func<SceneObject?> create, int initialPoolSize, int maxPoolSize) where T : Component
    {
        if (!HasPool<T>())
            CreateSceneObjectPool<T>(create, initialPoolSize, maxPoolSize);
    }

    public bool HasPool<T>() where T : Component => objectPools.ContainsKey(typeof(T));

    public bool IsPoolReady<T>() where T : Component => objectPools.GetValueOrDefault(typeof(T))?.IsReady == true;

    public bool IsLent<T>(SceneObject obj) where T : Component => objectPools.GetValueOrDefault(typeof(T))?.IsLent(obj) == true;

    /// <summary>Null when there is no such pool or all of it is lent out.</summary>
    public T? GetObject<T>() where T : Component
    {
        var pool = objectPools.GetValueOrDefault(typeof(T));
        var obj = pool?.Get();
        if (obj == null)
            Log.Info((pool == null ? "Pool not found for " : "Pool isn't ready? for ") + typeof(T).FullName);
        return obj?.Get<T>();
    }

    public void Return<T>(SceneObject obj) where T : Component
    {
        if (objectPools.TryGetValue(typeof(T), out var pool))
            pool.Return(obj);
        else
            Log.Info("Unable to free " + obj.Name);
    }

    public void Return<T>(T component) where T : Component => Return<T>(component.Object);

    /// <summary>Takes these back and empties the list.</summary>
    public void ReturnAll<T>(List<T> lent) where T : Component
    {
        lent.ForEach(Return);
        lent.Clear();
    }

    public void ReturnAllObjects(Type type) => objectPools.GetValueOrDefault(type)?.FreeAllObject();

    public void ReturnAllObjects<T>() where T : Component => ReturnAllObjects(typeof(T));

    public void DestroyPool(Type type)
    {
        if (objectPools.Remove(type, out var pool))
            pool.Clear();
    }

    /// <summary>Takes back every lent object and forgets the pools.</summary>
    public void ClearAllPools()
    {
        foreach (var pool in objectPools.Values)
            pool.FreeAllObject();
        objectPools.Clear();
    }

    public void DestroyAllPools()
    {
        foreach (var pool in objectPools.Values)
            pool.Dispose();
        objectPools.Clear();
    }

    public void SetHolder(Type type, SceneObject obj)
    {
        if (GetHolder(type) is { } holder)
            obj.SetParent(holder);
    }

    public SceneObject? GetHolder(Type type) => objectPoolHolders.GetValueOrDefault(type);

    public void PoolCheck()
    {
        Log.Info($"Pool {objectPools.Count}");
        foreach (var type in objectPools.Keys)
            Log.Info($"{type.FullName}");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyAllPools();
    }
}
