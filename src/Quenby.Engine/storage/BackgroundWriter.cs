namespace Quenby.Engine;

/// <summary>Writes files one after another, off the frame loop, so that flushing to disk never stalls a frame.</summary>
public static class BackgroundWriter
{
    // A write is collected after a fixed time, not when it ends, so that the disk's speed never changes a game.
    static readonly TimeSpan allowance = TimeSpan.FromMilliseconds(200);

    static Task last = Task.CompletedTask;

    static BackgroundWriter() => Statics.Track(typeof(BackgroundWriter));

    /// <param name="write">Runs on another thread, so it must touch nothing but files.</param>
    public static async Task Run(Action write)
    {
        var work = last = last.ContinueWith(_ => write(), TaskScheduler.Default);
        await MainThread.Delay(allowance);
        work.GetAwaiter().GetResult();
    }

    /// <summary>Blocks until every write has ended. A failure is left for the one who asked for that write.</summary>
    public static void Drain() => Task.WaitAny(last);
}
