using System.Collections.Concurrent;

namespace Quenby.Engine;

/// <summary>Runs tasks on the frame loop: their continuations, their delays and their next-frame waits.</summary>
public static class MainThread
{
    static readonly List<(double Due, TaskCompletionSource Source, CancellationTokenRegistration Cancellation)> delays = [];
    static Context context = new();

    // A fresh context, so that work still in flight for one run can never resume in the next.
    static MainThread() => Statics.Track(typeof(MainThread), () =>
    {
        delays.Clear();
        context = new Context();
    });

    /// <summary>Runs the action when the loop next runs continuations, never inside this call.</summary>
    public static void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>Completes in the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) => Delay(TimeSpan.Zero, token);

    public static Task Delay(int milliseconds, CancellationToken token = default) => Delay(TimeSpan.FromMilliseconds(milliseconds), token);

    /// <summary>Completes after real time has passed on the frame clock, and always in a later frame.</summary>
    public static Task Delay(TimeSpan time, CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var source = new TaskCompletionSource();
        var due = Math.BitIncrement(Clock.RealTime + time.TotalSeconds);
        delays.Add((due, source, token.CanBeCanceled ? token.Register(() => source.TrySetCanceled(token)) : default));
        return source.Task;
    }

    /// <summary>Lets a task run on unawaited; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>Makes awaits that start inside the scope resume on the frame loop.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(context);
        return scope;
    }

    internal static void Run()
    {
        for (var i = 0; i < delays.Count; i++)
        {
            var (due, source, cancellation) = delays[i];
            if (due > Clock.RealTime && !source.Task.IsCompleted)
                continue;
            delays.RemoveAt(i--);
            cancellation.Dispose();
            source.TrySetResult();
        }
        context.RunPosted();
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class Context : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            {
                try
                {
                    work.Callback(work.State);
                }
                catch (OperationCanceledException)
                {
                    // A cancelled wait is how an owner ends its pending work.
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}
