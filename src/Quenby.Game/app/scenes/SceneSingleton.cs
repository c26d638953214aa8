namespace Quenby;

/// <summary>A service that can be told to outlive its scene.</summary>
public abstract class SceneSingletonBase : Component
{
    public bool keepAcrossScenes;

    public void TryKeepAcrossScenes()
    {
        if (keepAcrossScenes)
            Scenes.KeepAcrossScenes(Object.SetParent(null));
    }

    public virtual void DestroyObjectOnSceneChange() { }
}

/// <summary>A service of which there is one. A copy that a later scene brings hands over its data and is destroyed.</summary>
public abstract class SceneSingleton<T> : SceneSingletonBase where T : SceneSingleton<T>
{
    static T? instance;

    static SceneSingleton() => Statics.Track(typeof(SceneSingleton<T>));

    public static bool Exists => instance.IsAlive();
    public static bool IfQuitApplication { get; private set; }

    /// <summary>For code that runs only in scenes which have the service.</summary>
    public static T Instance => Get() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Finds the service in the loaded scenes; never creates it.</summary>
    public static T? Get()
    {
        if (!Exists)
        {
            instance = Scenes.Find<T>();
            instance?.TryKeepAcrossScenes();
        }
        return instance;
    }

    public static TView? Get<TView>() where TView : class => Get() as TView;

    public override void DestroyObjectOnSceneChange()
    {
        if (keepAcrossScenes)
            return;
        Object.Destroy();
        instance = null;
    }

    protected virtual void TransferDataFromNewInstance(T newInstance) { }

    protected override void OnWake()
    {
        IfQuitApplication = false;
        if (!instance.IsAlive())
        {
            instance = (T)this;
            TryKeepAcrossScenes();
        }
        else if (instance != this)
        {
            if (instance.keepAcrossScenes)
                instance.TransferDataFromNewInstance((T)this);
            Object.SetActive(false).Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnQuit() => IfQuitApplication = true;
}
