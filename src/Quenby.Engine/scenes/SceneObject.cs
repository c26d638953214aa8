using System.Diagnostics.CodeAnalysis;

namespace Quenby.Engine;

/// <summary>
/// A node of a scene's tree: a transform with components. A new object is detached, and nothing on it wakes until it
/// joins a scene, so a template can finish wiring first.
/// </summary>
public sealed partial class SceneObject(string name)
{
    static readonly Stack<List<Component>> scratchLists = new();
    static int lastId;

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    static SceneObject() => Statics.Track(typeof(SceneObject));

    public int Id { get; } = ++lastId;

    /// <summary>Counts the moves of objects between parents and scenes, so that what was found by climbing a tree can tell when to look again.</summary>
    internal static int TreeChanges { get; private set; }

    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>A name that pointer queries report. Null takes the parent's; see <see cref="EffectiveLayer"/>.</summary>
    public string? Layer { get; set; }

    public string? EffectiveLayer => Layer ?? Parent?.EffectiveLayer;

    /// <summary>Null while the object is detached.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the opacity of everything drawn by this object and its descendants.</summary>
    public float Alpha { get; set; } = 1;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The kinds of its components. None is ever taken away, so this only grows.</summary>
    internal ComponentKinds Holds { get; private set; }

    /// <summary>The visual among the components when there is just one, as there mostly is, so that drawing need not look for it.</summary>
    internal Visual? OnlyVisual { get; private set; }

    bool holdsSeveralVisuals;

    /// <summary>The <see cref="ILayout"/> components on this object and below it, so that laying out can pass over trees without any.</summary>
    internal int LayoutsBelow { get; private set; }

    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>A live object at the root of the active scene: components added to it wake at once.</summary>
    public static SceneObject Create(string name) => Scenes.Active.Add(new SceneObject(name));

    public SceneObject CreateChild(string name) => new SceneObject(name).SetParent(this);

    public SceneObject SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return this;
        ActiveSelf = active;
        RefreshActivity();
        return this;
    }

    /// <summary>Moves under another parent, or to the scene's root, keeping the local placement unless told otherwise.</summary>
    public SceneObject SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || parent == Parent)
            return this;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, scale) = keepWorldPlacement ? (Position, WorldScale) : default;
        Move(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlacement)
            (Position, LocalScale) = (position, scale / (parent?.WorldScale ?? Vector2.One));
        RefreshActivity();
        return this;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>True for the ancestor itself and for anything below it.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>Destroys the object and its descendants when the frame ends.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>Deactivates, then destroys. Fields stay readable afterwards and calls do no harm.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        var doomed = new List<Component>();
        CollectComponents(doomed);
        foreach (var component in doomed)
        {
            // An earlier handler may have taken its object away, as when it gives back what it borrowed from a pool.
            if (component.Object.IsInside(this))
                component.Finish();
        }
        Unlink();
        MarkDestroyed();
    }

    public override string ToString() => Name;

    internal void Move(SceneObject? parent, Scene? scene)
    {
        TreeChanges++;
        Unlink();
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        Parent?.CountLayouts(LayoutsBelow);
    }

    /// <summary>Counts on this object and all above it; an ancestor counts what is below it only while it holds it among its children.</summary>
    void CountLayouts(int change)
    {
        if (change == 0)
            return;
        for (var holder = this; holder is not null; holder = holder.Parent)
            holder.LayoutsBelow += change;
    }

    void Unlink()
    {
        if (Siblings?.Remove(this) == true)
            Parent?.CountLayouts(-LayoutsBelow);
    }

    /// <summary>Sets the flags of the whole subtree first, so that every handler sees a consistent tree.</summary>
    internal void RefreshActivity()
    {
        var changed = scratchLists.TryPop(out var spare) ? spare : [];
        UpdateActivityFlags(changed);
        foreach (var component in changed)
            component.Reconcile();
        changed.Clear();
        scratchLists.Push(changed);
    }

    internal void UpdateActivityFlags(List<Component> changed)
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        changed.AddRange(components);
        foreach (var child in children)
            child.UpdateActivityFlags(changed);
    }

    internal void CollectComponents(List<Component> found)
    {
        found.AddRange(components);
        foreach (var child in children)
            child.CollectComponents(found);
    }

    void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }
}

/// <summary>The test for "exists and has not been destroyed".</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    /// <summary>Null for a destroyed component, for use with <c>?.</c>.</summary>
    public static T? IfAlive<T>(this T? target) where T : Component => target.IsAlive() ? target : null;

    public static SceneObject? IfAlive(this SceneObject? target) => target.IsAlive() ? target : null;
}
