/*
 * Turns calls on a component into static events, so a listener can subscribe without holding the
 * object that raises them. Each Notify method invokes its own event at once, on the caller's
 * thread, and returns after the last handler; with no subscriber it does nothing.
 */
namespace Quenby;

/// <summary>The moments of a staged scene change. A plain <see cref="SceneTransitionManager.TransitionTo"/> raises none of them.</summary>
public sealed class SceneTransitionEventNotifier : Component
{
    static SceneTransitionEventNotifier() => Statics.Track(typeof(SceneTransitionEventNotifier));

    public static event Action? OnTransitionStarting;
    public static event Action? OnNextSceneLoaded;
    public static event Action? OnNextSceneReady;
    public static event Action? OnBeforeSceneUnload;
    public static event Action? OnAfterSceneUnloaded;

    public void NotifyTranstionStarting() => OnTransitionStarting?.Invoke();

    public void NotifyNextSceneLoaded() => OnNextSceneLoaded?.Invoke();

    public void NotifyNextSceneReady() => OnNextSceneReady?.Invoke();

    public void NotifyBeforeSceneUnload() => OnBeforeSceneUnload?.Invoke();

    public void NotifyAfterSceneUnloaded() => OnAfterSceneUnloaded?.Invoke();
}
