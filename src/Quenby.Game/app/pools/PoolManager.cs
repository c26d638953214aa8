namespace Quenby;

/// <summary>
/// The scene's pools, one for each component type, or for each template address where the pool's user does not know the view's type.
/// A pool keeps the callbacks of whoever made it first.
/// </summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    // Keyed by a component type or by a template address.
    readonly Dictionary<object, ObjectPool<SceneObject>> objectPools = [];
    readonly Dictionary<object, SceneObject> objectPoolHolders = [];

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
        int initialPoolSize, int maxPoolSize) where T : Component =>
        CreatePool(typeof(T), OnCreate, OnTakeFromPool, OnReturnedToPool, OnDestroyed, initialPoolSize, maxPoolSize);

    /// <summary>For a window that comes and goes while the scene stays.</summary>
    public void EnsurePool<T>(Func<SceneObject?> create, int initialPoolSize, int maxPoolSize) where T : Component
    {
        if (!HasPool<T>())
            CreateSceneObjectPool<T>(create, initialPoolSize, maxPoolSize);
    }

    public bool HasPool<T>() where T : Component => objectPools.ContainsKey(typeof(T));

    public bool IsPoolReady<T>() where T : Component => IsPoolReady(typeof(T));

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

    /// <summary>Null when there is no pool of the template or all of it is lent out.</summary>
    public SceneObject? GetObject(string address)
    {
        var pool = objectPools.GetValueOrDefault(address);
        var obj = pool?.Get();
        if (obj == null)
            Log.Info((pool == null ? "Pool not found for " : "Pool isn't ready? for ") + address);
        return obj;
    }

    /// <summary>To the type's pool; an object that a template's pool lent goes back to that one.</summary>
    public void Return<T>(SceneObject obj) where T : Component
    {
        if ((objectPools.GetValueOrDefault(typeof(T)) ?? LenderOf(obj)) is { } pool)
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

    public void SetHolder(Type type, SceneObject obj) => SetHolder((object)type, obj);

    public SceneObject? GetHolder(Type type) => GetHolder((object)type);

    public void PoolCheck()
    {
        Log.Info($"Pool {objectPools.Count}");
        foreach (var key in objectPools.Keys)
            Log.Info(NameOf(key, full: true));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyAllPools();
    }

    static string NameOf(object key, bool full = false) => key is Type type ? (full ? type.FullName ?? type.Name : type.Name) : (string)key;

    /// <summary>Makes the pool under a component type or a template address, or widens the one there is.</summary>
    internal bool CreatePool(
        object key, Func<SceneObject> OnCreate, Action<SceneObject>? OnTakeFromPool, Action<SceneObject>? OnReturnedToPool,
        Action<SceneObject>? OnDestroyed, int initialPoolSize, int maxPoolSize)
    {
        if (objectPools.TryGetValue(key, out var pool))
        {
            var widened = pool.IncreaseMaxPoolSize(maxPoolSize, initialPoolSize);
            var name = NameOf(key, full: true);
            Log.Warning(widened ? $"Pool {name} has expanded to {maxPoolSize}" : $"A same size or bigger pool of {name} exists");
            return widened;
        }

        objectPoolHolders[key] = Object.CreateChild(NameOf(key));
        objectPools[key] = new(OnCreate, OnTakeFromPool, OnReturnedToPool, OnDestroyed + (obj => obj.Destroy()), initialPoolSize, maxPoolSize);
        return true;
    }

    internal bool IsPoolReady(object key) => objectPools.GetValueOrDefault(key)?.IsReady == true;

    internal void SetHolder(object key, SceneObject obj)
    {
        if (GetHolder(key) is { } holder)
            obj.SetParent(holder);
    }

    internal SceneObject? GetHolder(object key) => objectPoolHolders.GetValueOrDefault(key);

    ObjectPool<SceneObject>? LenderOf(SceneObject obj)
    {
        foreach (var pool in objectPools.Values)
        {
            if (pool.IsLent(obj))
                return pool;
        }
        return null;
    }
}
