/*
 * Lends scene objects built from templates. On wake the pooler builds the configured amount of
 * each template as inactive children of its own object; GetPooledObject then searches them by tag,
 * and PutBack only deactivates. Nothing but the active flag records a loan, so an object fetched
 * with active set to false still counts as free until somebody activates it.
 */
namespace Quenby;

public sealed class ObjectPoolItem(Template objectToPool, int amountToPool, bool shouldExpand = true)
{
    public Template objectToPool = objectToPool;
    public string poolName = objectToPool.Address;
    public int amountToPool = amountToPool;
    public bool shouldExpand = shouldExpand;
}

public sealed class PoolerScriptable
{
    public List<ObjectPoolItem> itemsToPool = [];
}

/// <summary>Carries the tag under which an <see cref="ObjectPooler"/> finds its object.</summary>
public sealed class PoolBehaviour : Component
{
    public string type = "";
}

/// <summary>The earlier match-3 engine's pool: objects are found by their template's name, and are free while inactive.</summary>
public sealed class ObjectPooler : Component
{
    public PoolerScriptable settings = new();

    readonly List<PoolBehaviour> pooledObjects = [];

    public SceneObject? GetPooledObject(string tag, object? activatedBy = null, bool active = true, bool canBeActive = false)
    {
        // Entries whose object was destroyed elsewhere go first, so the search below cannot hand
        // one out.
        pooledObjects.RemoveAll(pooled => !pooled.IsAlive());
        var found = pooledObjects.Find(pooled => IsTag(pooled.type, tag) && (canBeActive || !pooled.Object.ActiveSelf))?.Object;
        // Growth needs an item that may expand and whose address matches the tag, ignoring case;
        // otherwise the caller gets null.
        if (found == null && settings.itemsToPool.Find(item => item.shouldExpand && IsTag(item.objectToPool.Address, tag)) is { } source)
            found = Create(source);
        return found?.SetActive(active);
    }

    public void PutBack(SceneObject obj) => obj.SetActive(false);

    protected override void OnWake()
    {
        foreach (var item in settings.itemsToPool)
        {
            for (var i = 0; i < item.amountToPool; i++)
                Create(item);
        }
    }

    static bool IsTag(string name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    SceneObject Create(ObjectPoolItem item)
    {
        var obj = item.objectToPool.Build().SetActive(false).SetParent(Object);
        var pooled = obj.GetOrAdd<PoolBehaviour>();
        pooled.type = item.objectToPool.Address;
        pooledObjects.Add(pooled);
        return obj;
    }
}
