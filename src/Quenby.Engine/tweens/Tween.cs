namespace Quenby.Engine;

/// <summary>
/// A change over time. It first advances in the frame after it was made, in game time, easing out unless told otherwise.
/// It outlives deactivation, but ends silently with its target, or, if it has none, with the scene it was made in.
/// </summary>
public partial class Tween
{
    const float Tolerance = 1e-5f;

    readonly Action<float>? apply;
    readonly Action? capture;
    Action? started, updated, completed;
    Ease ease = Ease.OutQuad;
    Curve? curve;
    int loops = 1;
    bool yoyo, hasStarted, hasCaptured;
    float elapsed;

    /// <param name="apply">Is given the eased progress.</param>
    /// <param name="capture">Runs once before the first step, to read the starting value.</param>
    protected Tween(object? target, float duration, Action<float>? apply, Action? capture = null)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        this.apply = apply;
        this.capture = capture;
        Tweens.Add(this);
    }

    public object? Target { get; private set; }
    public float Duration { get; protected set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal Scene Home { get; } = Scenes.Active;
    internal long BornInFrame { get; } = Clock.Frame;
    internal bool IsNested { get; set; }
    internal float TotalTime => StartDelay + (loops < 0 ? float.PositiveInfinity : Duration * loops);

    float StartDelay { get; set; }
    bool InRealTime { get; set; }
    bool TargetIsGone => Target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };

    public Tween Eased(Ease value) => Set(out ease, value);

    public Tween Eased(Curve? value) => Set(out curve, value);

    public Tween Delayed(float seconds)
    {
        StartDelay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or for ever when that is -1. A yo-yo plays every other time backwards.</summary>
    public Tween Looped(int count, bool yoyo = false) => Set(out loops, count).Set(out this.yoyo, yoyo);

    public Tween RealTime(bool value = true)
    {
        InRealTime = value;
        return this;
    }

    /// <summary>Ties the tween to an object: it ends with it and answers to <see cref="KillAll(object)"/>.</summary>
    public Tween Of(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action? callback) => Set(out started, callback);

    public Tween OnUpdate(Action? callback) => Set(out updated, callback);

    public Tween OnComplete(Action? callback) => Set(out completed, callback);

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the callbacks. A sequence's members and endless tweens ignore it.</summary>
    public void Complete()
    {
        var isAtItsEnd = hasStarted && elapsed >= TotalTime;
        if (!IsNested && loops >= 0 && !isAtItsEnd)
            Seek(TotalTime);
    }

    internal void Step() => Seek(elapsed + (InRealTime ? Clock.RealDelta : Clock.Delta));

    internal void Seek(float time)
    {
        if (TargetIsGone)
            Kill();
        elapsed = time;
        if (!IsActive || time < StartDelay - Tolerance)
            return;
        Begin();
        if (!IsActive)
            return;

        var done = time >= TotalTime - Tolerance;
        var cycles = done ? loops : Duration > 0 ? Math.Max(0, time - StartDelay) / Duration : 0;
        var cycle = done ? loops - 1 : (int)cycles;
        Show(yoyo && cycle % 2 == 1 ? 1 - (cycles - cycle) : cycles - cycle, cycle);
        updated?.Invoke();
        if (!done || !IsActive)
            return;
        IsActive = false;
        completed?.Invoke();
    }

    /// <summary>Readies a sequence's member for another round.</summary>
    internal virtual void Rewind()
    {
        IsActive = true;
        hasStarted = false;
    }

    private protected virtual void Show(float progress, int cycle) =>
        apply?.Invoke(curve is null ? ease.Apply(progress) : curve.Evaluate(progress * curve.LastKey.time));

    void Begin()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        started?.Invoke();
        if (!hasCaptured)
            capture?.Invoke();
        hasCaptured = true;
    }

    Tween Set<T>(out T field, T value)
    {
        field = value;
        return this;
    }
}

static class Tweens
{
    static readonly List<Tween> running = [];

    static Tweens() => Statics.Track(typeof(Tweens), running.Clear);

    public static void Add(Tween tween) => running.Add(tween);

    public static List<Tween> Matching(Predicate<Tween> test) => running.FindAll(tween => tween.IsActive && !tween.IsNested && test(tween));

    public static void KillAllOf(Scene scene) =>
        Matching(tween => tween.Home == scene && tween.Target is not (SceneObject or Component)).ForEach(tween => tween.Kill());

    public static void Run()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.IsNested || tween.BornInFrame == Clock.Frame)
                continue;
            try
            {
                tween.Step();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
        running.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
