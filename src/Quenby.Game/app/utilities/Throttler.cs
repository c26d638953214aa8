namespace Quenby;

/// <summary>Runs its work once when the requests for it have paused for the length of the delay.</summary>
public sealed class Throttler(int delayMS, Func<Task> method) : IDisposable
{
    TaskCompletionSource<bool>? tcs;
    CancellationTokenSource? cts;

    /// <summary>Restarts the wait. Every request of a burst gets the same task, which completes when a run succeeds.</summary>
    public Task Start()
    {
        if (tcs == null || tcs.Task.IsCompleted)
            tcs = new TaskCompletionSource<bool>();
        cts?.Cancel();
        cts = new CancellationTokenSource();
        WaitAndDoTask(tcs, cts.Token).Forget();
        return tcs.Task;
    }

    /// <summary>Drops the wait under way, if any; a run that has begun goes on.</summary>
    public void Cancel() => cts?.Cancel();

    /// <summary>Frees the wait's source; a run already waiting still happens.</summary>
    public void Dispose() => cts?.Dispose();

    async Task WaitAndDoTask(TaskCompletionSource<bool> completion, CancellationToken token)
    {
        await MainThread.Delay(delayMS, token);
        await method();
        completion.TrySetResult(true);
    }
}
