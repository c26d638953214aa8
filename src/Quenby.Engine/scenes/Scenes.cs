/*
 * Keeps the registry of scene templates and the list of loaded scenes, and lets callers search the
 * objects in them. Load and Unload only queue work as an Operation; RunRequests carries it out
 * through LoadNow and UnloadNow, which are what change the loaded list. The first entry of that
 * list is the active scene, with Persistent standing in while it is empty. Persistent is never in
 * the list itself, so a Single load leaves it alone, yet searches look through it first.
 */
namespace Quenby.Engine;

public enum LoadMode { Single, Additive }

/// <summary>The loaded scenes. Loads and unloads are carried out at the start of the next frame, in the order asked.</summary>
public static class Scenes
{
    static readonly List<SceneTemplate> templates = [];
    static readonly List<Scene> loaded = [];
    static readonly Queue<Action> requests = new();

    static Scenes() => Statics.Track(typeof(Scenes), () =>
    {
        templates.Clear();
        loaded.Clear();
        requests.Clear();
        Persistent = new Scene(nameof(Persistent));
    });

    /// <summary>Raised when a scene has woken, before it starts.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Holds the objects that outlive scene changes.</summary>
    public static Scene Persistent { get; private set; } = new(nameof(Persistent));

    /// <summary>The scene that additive ones lie over.</summary>
    public static Scene Active => loaded.Count > 0 ? loaded[0] : Persistent;

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>
    /// A request leaves the queue before it runs, so this is already false inside the last one.
    /// </summary>
    public static bool IsBusy => requests.Count > 0;

    /// <summary>A later registration of a name replaces the earlier one.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build, int index = -1)
    {
        // Lookup by index takes the first match, and re-registering moves a name to the end of
        // that order.
        templates.RemoveAll(template => template.Name == name);
        templates.Add(new SceneTemplate(name, index, build));
    }

    public static Scene? Get(string name) => loaded.Find(scene => scene.Name == ShortName(name));

    public static bool IsLoaded(string name) => Get(name) is not null;

    /// <summary>A folder in the name is ignored: "Scenes/Lobby" is "Lobby".</summary>
    public static Operation Load(string name, LoadMode mode = LoadMode.Single) =>
        Request(name, () => LoadNow(templates.Find(template => template.Name == ShortName(name)), name, mode));

    public static Operation Load(int index, LoadMode mode = LoadMode.Single) =>
        Request($"Scene {index}", () => LoadNow(templates.Find(template => template.Index == index), $"{index}", mode));

    /// <summary>Unloading a scene that is absent, or the only one, does nothing.</summary>
    public static Operation Unload(string name) => Request(name, () =>
    {
        // Checked when the request runs, not when it is asked: with two scenes loaded and both
        // asked to unload, the first goes and the second stays.
        if (Get(name) is { } scene && loaded.Count > 1)
            UnloadNow(scene);
        return true;
    });

    /// <summary>Lets a root object outlive scene changes.</summary>
    public static void KeepAcrossScenes(SceneObject root)
    {
        if (root.Parent is null)
            Persistent.Add(root);
        else
            Log.Warning($"Only a root can be kept across scenes, not {root.Path}.");
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        // Roots are filtered here because Collect tests the children of an object, never the
        // object itself.
        foreach (var root in AllRoots().Where(root => includeInactive || root.ActiveSelf))
            root.Collect(found, includeInactive);
        found.RemoveAll(match => match is Component { IsDestroyed: true });
        return found;
    }

    /// <summary>The first active object with this name, or whose path ends in these names.</summary>
    public static SceneObject? FindObject(string path)
    {
        // "A/B/C" gives "A" and "B/C": each object named A is tried as a start, and the rest is
        // followed down through its children.
        var steps = path.TrimStart('/').Split('/', 2);
        return AllObjects().Where(candidate => candidate.Name == steps[0])
            .Select(first => steps.Length == 1 ? first : first.Find(steps[1]))
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// Evaluated lazily, so copy the result before adding, moving or destroying objects in a loop
    /// over it.
    /// </summary>
    public static IEnumerable<SceneObject> AllObjects() => AllRoots().SelectMany(root => root.SelfAndDescendants());

    internal static void LoadFirst(string? name)
    {
        if (name is not null)
            Load(name);
        else if (templates.Exists(template => template.Index == 0))
            Load(0);
        RunRequests();
    }

    internal static void RunRequests()
    {
        // The count is taken once, so a request queued by a running one waits for the next call:
        // with two queued, a third added by the first stays behind.
        for (var left = requests.Count; left > 0; left--)
            requests.Dequeue()();
    }

    internal static void DestroyAll()
    {
        UnloadAll();
        Persistent.Unload();
    }

    static IEnumerable<SceneObject> AllRoots() => loaded.Prepend(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
    /// </summary>
    static string ShortName(string name) => name[(name.LastIndexOf('/') + 1)..];

    static Operation Request(string name, Func<bool> work)
    {
        var operation = new Operation(name);
        requests.Enqueue(() => operation.Finish(operation.Attempt(work)));
        return operation;
    }

    static bool LoadNow(SceneTemplate? template, string asked, LoadMode mode)
    {
        // Tested before anything is unloaded, so an unknown scene leaves the current ones in
        // place.
        if (template is null)
        {
            Log.Error($"There is no scene {asked}.");
            return false;
        }
        if (mode == LoadMode.Single)
            UnloadAll();

        var roots = template.Build().ToList();
        var scene = new Scene(template.Name, template.Index);
        // Listed before Fill wakes its components, so that their handlers can already find the
        // scene and its objects through this class.
        loaded.Add(scene);
        scene.Fill(roots);
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Log.Guard(() => listener(scene, mode));
        return true;
    }

    static void UnloadAll()
    {
        // Goes from the last to the first, so the active scene outlives the additive ones over it.
        while (loaded.Count > 0)
            UnloadNow(loaded[^1]);
    }

    static void UnloadNow(Scene scene)
    {
        // The scene is still listed while its components finish, but is gone from the list when
        // SceneUnloaded is raised.
        scene.Unload();
        loaded.Remove(scene);
        Tweens.KillAllOf(scene);
        Log.GuardEach(SceneUnloaded, scene);
    }

    sealed record SceneTemplate(string Name, int Index, Func<IEnumerable<SceneObject>> Build);
}
