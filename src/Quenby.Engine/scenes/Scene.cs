namespace Quenby.Engine;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name, int index = -1)
{
    public string Name => name;

    /// <summary>Its place in the start-up order, or -1.</summary>
    public int Index => index;

    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, waking it if it was detached.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Move(null, this);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Every root is in place before the first one wakes, so that they can find each other.</summary>
    internal void Fill(IEnumerable<SceneObject> roots)
    {
        var waking = new List<Component>();
        foreach (var root in roots)
        {
            root.Move(null, this);
            root.UpdateActivityFlags(waking);
        }
        foreach (var component in waking)
            component.Reconcile();
    }

    internal void Unload()
    {
        while (RootList.Count > 0)
        {
            var roots = RootList.ToArray();
            var doomed = new List<Component>();
            foreach (var root in roots)
                root.CollectComponents(doomed);
            foreach (var component in doomed.OrderByDescending(component => component is IEndsFirst))
            {
                // An earlier handler may have given its object back to a pool in another scene.
                if (component.Object.Scene == this)
                    component.Finish();
            }
            foreach (var root in roots)
                root.DestroyNow();
        }
        IsLoaded = false;
    }
}

/// <summary>Marks a component that is destroyed before the rest of its scene, while everything it uses is still whole.</summary>
public interface IEndsFirst;
