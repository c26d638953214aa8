namespace Quenby;

/// <summary>Initialises once when it wakes and disposes once, while the rest of its scene is still whole.</summary>
public abstract class BaseManager : Component, IEndsFirst, IDisposable
{
    protected bool disposed;

    public abstract void Initialize();

    /// <summary>Overrides call this first.</summary>
    public virtual void Dispose() => disposed = true;

    protected override void OnWake()
    {
        if (!disposed)
            Initialize();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (!disposed)
            Dispose();
    }

    protected override void OnQuit()
    {
        if (disposed)
            return;
        Dispose();
        Tween.KillAll();
    }
}
