namespace Quenby.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its life: wake, activated, start, ticks, deactivated, destroy.
/// A handler that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    List<Routine>? routines;
    Subscriptions? listening, whileActive;
    bool enabled = true;
    bool awake;
    bool finishing;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object is not null)
                Reconcile();
        }
    }

    internal bool Started { get; set; }
    internal Phases Listed { get; set; }

    /// <summary>
    /// What the component listens to for as long as it lives, most often the parts of its own object: it is let go of when the
    /// component is destroyed, after <see cref="OnDestroy"/>. Made on first use.
    /// </summary>
    protected Subscriptions Listening => listening ??= new();

    /// <summary>
    /// What the component listens to while it runs, filled in <see cref="OnActivated"/>: it is let go of at each deactivation, just
    /// before <see cref="OnDeactivated"/>, and when the component is destroyed. Made on first use.
    /// </summary>
    protected Subscriptions WhileActive => whileActive ??= new();

    /// <summary>Runs the routine up to its first wait. It ends for good when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object {Object.Path}.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps) => routines?.Find(routine => routine.Steps == steps)?.Stop();

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 })
            routines[^1].Stop();
    }

    /// <summary>Once, when the object is first active.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, before the first tick, after everything that woke with it.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnTick() { }

    /// <summary>Each frame after routines and tweens: where clips, particles and skeletons advance.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateTick() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void AttachTo(SceneObject owner)
    {
        Object = owner;
        Reconcile();
    }

    /// <summary>Brings the component in step with its object. Handlers may change either, so each stage looks again.</summary>
    internal void Reconcile()
    {
        if (Object.ActiveInHierarchy && !awake && !finishing)
        {
            awake = true;
            Lifecycle.Call(this, static self => self.OnWake());
        }

        if (!Object.ActiveInHierarchy)
            StopAllRoutines();
        var shouldRun = enabled && Object.ActiveInHierarchy && !finishing;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Lifecycle.Enlist(this);
        else
            whileActive?.Clear();
        Lifecycle.Call(this, shouldRun ? static self => self.OnActivated() : static self => self.OnDeactivated());
    }

    internal void Finish()
    {
        if (finishing)
            return;
        finishing = true;
        Reconcile();
        if (awake)
            Lifecycle.Call(this, static self => self.OnDestroy());
        listening?.Clear();
        whileActive?.Clear();
        StopAllRoutines();
        IsDestroyed = true;
    }
}
