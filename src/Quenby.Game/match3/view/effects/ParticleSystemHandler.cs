namespace Match3;

/// <summary>Destroys a one-shot particle object when it has played, or when it is switched off before that.</summary>
public sealed class ParticleSystemHandler : Component
{
    public bool ifAutoDestroyOnStop = true;

    /// <summary>Called once, just before the object is destroyed.</summary>
    public Action? unloadCallback;

    protected override void OnWake() => Listening.OnStopped(Object.Require<Particles>(), OnStopped);

    protected override void OnDeactivated() => Unload();

    void OnStopped()
    {
        if (ifAutoDestroyOnStop) Unload();
    }

    void Unload()
    {
        var callback = unloadCallback;
        unloadCallback = null;
        callback?.Invoke();
        Object.Destroy();
    }
}
