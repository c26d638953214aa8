namespace Quenby.Engine;

public sealed partial class SceneObject
{
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object the component wakes inside this call, so set its fields in an initializer.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        Holds |= KindOf(component);
        if (component is Visual visual)
        {
            holdsSeveralVisuals |= OnlyVisual is not null;
            OnlyVisual = holdsSeveralVisuals ? null : visual;
        }
        if (component is ILayout)
            CountLayouts(1);
        if (component is DrawingBounds)
            TreeChanges++;
        component.AttachTo(this);
        return component;
    }

    static ComponentKinds KindOf(Component component) =>
        (component is ILayout ? ComponentKinds.Layout : 0)
        | (component is Visual ? ComponentKinds.Visual : 0)
        | (component is Canvas or SortingGroup ? ComponentKinds.Grouping : 0)
        | (component is DrawingBounds ? ComponentKinds.Bounds : 0);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>For wiring that a template guarantees: searches this object and all below it, and throws if there is none.</summary>
    public T Require<T>() where T : class =>
        GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Searches this object first, then depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Searches this object first, then upwards.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The descendant at a path of names such as "Popups/Container".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var step in path.Split('/'))
            current = current?.children.Find(child => child.Name == step);
        return current;
    }

    /// <summary>This object and everything below it, active or not, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}

/// <summary>What the walks of every frame look for on an object, so that they can pass over objects that hold none of it.</summary>
[Flags]
enum ComponentKinds
{
    None = 0,
    Layout = 1,
    Visual = 2,

    /// <summary>A canvas or a sorting group: it changes how what is below it sorts.</summary>
    Grouping = 4,
    Bounds = 8,
}
