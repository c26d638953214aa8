namespace Quenby;

/// <summary>The half of a feature that fetches assets and builds views. Lookups are cached, also those that found nothing.</summary>
public abstract class BaseViewController : IDisposable
{
    protected readonly Dictionary<string, object?> objectCache = [];
    protected readonly Dictionary<string, Template?> sceneObjectCache = [];

    public bool IsReady { get; protected set; }
    public bool Disposed { get; protected set; }

    public virtual void Dispose()
    {
        Disposed = true;
        objectCache.Clear();
        sceneObjectCache.Clear();
    }

    public virtual void DisplayView() { }

    public virtual void CloseView() { }

    public object? GetObjectAsset(string id) =>
        objectCache.TryGetValue(id, out var asset) ? asset : objectCache[id] = AssetManager.Get()?.GetObject(id);

    /// <summary>A new, inactive copy of a loaded template. Nothing on it has woken yet.</summary>
    public virtual SceneObject? GetSceneObjectAsset(string id)
    {
        var assets = AssetManager.Get();
        if (!sceneObjectCache.TryGetValue(id, out var template))
            sceneObjectCache[id] = template = assets?.GetAsset(id);
        if (template == null)
        {
            Log.Error("Cannot find Asset ID " + id);
            return null;
        }

        var copy = Scenes.Active.Add(template.Build().SetActive(false));
        assets?.SetViewParentContainer(copy);
        return copy;
    }

    /// <summary>Each concrete controller calls this at the end of its constructor.</summary>
    protected abstract void GetAssets();
}
