/*
 * Steps iterators for components, frame by frame. Routines.Start lists a routine and runs it at
 * once, through Begin, as far as its first wait. Later Routines.Run passes resume the listed
 * routines, end-of-frame waits in one kind of pass and the rest in the other. Resume asks IsDue,
 * Advance drives the iterator to its next wait, and Suspend notes what IsDue will check.
 */
namespace Quenby.Engine;

/// <summary>
/// A running iterator. It may yield null (a frame), a <see cref="Wait"/>, another iterator, a routine, a tween,
/// an <see cref="Operation"/> or a task, whose failure is logged.
/// </summary>
public sealed class Routine
{
    readonly Component owner;
    Stack<IEnumerator>? callers;
    IEnumerator current;
    object? awaited;
    double deadline;
    long suspendedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        Steps = current = steps;
    }

    /// <summary>True once it has run to its end or been stopped.</summary>
    public bool IsFinished { get; private set; }

    internal IEnumerator Steps { get; }
    internal bool WaitsForEndOfFrame => awaited == Wait.EndOfFrame;

    public void Stop()
    {
        IsFinished = true;
        owner.Forget(this);
    }

    internal void Resume()
    {
        try
        {
            if (!IsFinished && IsDue())
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A bare frame wait and a timed wait compare frames, so Seconds(0) still costs a frame, while
    /// the other waits can end within the same one. The end-of-frame arm must precede the timed
    /// arm, which would hold it back a frame. The throw reaches Resume, which stops the routine.
    /// </summary>
    bool IsDue() => awaited switch
    {
        null => suspendedInFrame != Clock.Frame,
        Wait { Condition: { } condition } => condition(),
        Wait when WaitsForEndOfFrame => true,
        Wait wait => suspendedInFrame != Clock.Frame && Now(wait) >= deadline,
        Routine routine => routine.IsFinished,
        Tween tween => !tween.IsActive,
        Operation operation => operation.IsDone,
        Task task => task.IsCompleted,
        _ => throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}."),
    };

    void Advance()
    {
        while (!IsFinished)
        {
            if (!current.MoveNext())
            {
                if (callers is { Count: > 0 })
                    current = callers.Pop();
                else
                    Stop();
            }
            else if (current.Current is IEnumerator nested)
            {
                (callers ??= new()).Push(current);
                current = nested;
            }
            else if (current.Current is not Wait { Condition: { } condition } || !condition())
            {
                Suspend(current.Current);
                return;
            }
        }
    }

    void Suspend(object? until)
    {
        // Summed frame times can land a rounding error short of the deadline and cost one more
        // frame, so a 0.5 second wait is due from 0.49999 on.
        const double Tolerance = 1e-5;
        awaited = until;
        (until as Task)?.Forget();
        suspendedInFrame = Clock.Frame;
        if (until is Wait wait)
            deadline = Now(wait) + wait.Duration - Tolerance;
    }

    static double Now(Wait wait) => wait.InRealTime ? Clock.RealTime : Clock.Time;

    internal void Begin()
    {
        suspendedInFrame = -1;
        Resume();
    }
}

static class Routines
{
    static readonly List<Routine> running = [];

    static Routines() => Statics.Track(typeof(Routines), running.Clear);

    public static void Start(Routine routine)
    {
        running.Add(routine);
        routine.Begin();
    }

    public static void Run(bool endOfFrame)
    {
        // The count is fixed first, so a routine started during the pass, which Begin has already
        // run, is not resumed again in it.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].WaitsForEndOfFrame == endOfFrame)
                running[i].Resume();
        }
        running.RemoveAll(static routine => routine.IsFinished);
    }
}
