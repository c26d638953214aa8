namespace Quenby.Engine;

/// <summary>One layer of a skeleton's movement: the playing motion, those queued behind it, and the blend from the one before.</summary>
public sealed class MotionTrack(int boneCount)
{
    public const float DefaultMix = 0.15f;

    readonly record struct Queued(Motion? Motion, bool Loop, float Delay, float Mix);

    readonly Queue<Queued> queue = [];
    readonly BonePose[] shown = new BonePose[boneCount];
    readonly BonePose[] mixedFrom = new BonePose[boneCount];
    float mixDuration, mixLeft, waited;
    bool hasShown;

    /// <summary>Raised with the name of each event key that the playing motion passes.</summary>
    public event Action<string>? EventReached;

    public Motion? Current { get; private set; }
    public bool Loops { get; private set; }

    /// <summary>Seconds since the current motion began; it keeps counting over loops.</summary>
    public float Time { get; set; }

    public bool HasCompleted => Current == null || Time >= Current.Duration;

    /// <summary>Replaces what plays and forgets the queue. With no motion the track blends back to rest.</summary>
    public void Play(Motion? motion, bool loop, float mix = DefaultMix)
    {
        queue.Clear();
        Begin(new Queued(motion, loop, 0, mix));
    }

    /// <summary>
    /// Starts after the delay or, without one, when the motion before it reaches its end. An empty track starts it at once.
    /// </summary>
    public void Enqueue(Motion? motion, bool loop, float delay = 0, float mix = DefaultMix)
    {
        var next = new Queued(motion, loop, delay, mix);
        if (queue.Count == 0)
            waited = 0;
        if (Current == null && queue.Count == 0)
            Begin(next);
        else
            queue.Enqueue(next);
    }

    internal void Advance(float seconds)
    {
        var before = Time;
        Time += seconds;
        waited += seconds;
        mixLeft = Math.Max(0, mixLeft - seconds);
        RaiseEvents(before);
        if (queue.TryPeek(out var next) && (next.Delay > 0 ? waited >= next.Delay : ReachedEnd(before)))
            Begin(queue.Dequeue());
    }

    internal void Apply(Span<BonePose> poses, Span<string?> attachments)
    {
        Array.Clear(shown);
        Current?.Sample(Loops ? Time % Current.Duration : Math.Min(Time, Current.Duration), shown, attachments);
        hasShown |= Current != null;

        var old = mixLeft > 0 ? mixLeft / mixDuration : 0;
        for (var i = 0; i < shown.Length; i++)
        {
            if (old > 0)
                shown[i] = shown[i] * (1 - old) + mixedFrom[i] * old;
            poses[i] += shown[i];
        }
    }

    void Begin(Queued next)
    {
        shown.CopyTo(mixedFrom, 0);
        mixLeft = mixDuration = hasShown ? next.Mix : 0;
        (Current, Loops) = (next.Motion, next.Loop);
        Time = waited = 0;
    }

    bool ReachedEnd(float before) =>
        Current != null && Loops ? (int)(Time / Current.Duration) > (int)(before / Current.Duration) : HasCompleted;

    void RaiseEvents(float before)
    {
        if (Current is not { } motion)
            return;

        foreach (var (time, name) in motion.Events)
        {
            var due = Loops ? time + MathF.Ceiling((before - time) / motion.Duration) * motion.Duration : time;
            if (due >= before && due < Time)
                EventReached?.Invoke(name);
        }
    }
}
