namespace Quenby;

/// <summary>A manager that is found in the scenes on first use, or else made and kept for the rest of the run.</summary>
public abstract class AuthSingleton<T> : Component where T : AuthSingleton<T>, new()
{
    static T? instance;

    static AuthSingleton() => Statics.Track(typeof(AuthSingleton<T>));

    public static T Instance => instance = Existing ?? Scenes.Find<T>() ?? Create();

    /// <summary>None unless somebody has asked for <see cref="Instance"/>.</summary>
    public static T? Existing => instance.IfAlive();

    static T Create() => Scenes.Persistent.Add(new SceneObject("(singleton) " + typeof(T).FullName)).Add<T>();
}
