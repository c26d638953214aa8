/*
 * Checks that preferences reach both the main and the backup file when background and direct
 * flushes overlap or fail. Background writes are queued behind one another, and the tests step the
 * engine to give them time to finish.
 */
namespace Quenby.Engine.Tests;

public sealed class PreferencesTests : RunningEngine
{
    /// <summary>
    /// Divided by Frame, this gives the number of frames to step; it exceeds the 300 ms of the slow
    /// write.
    /// </summary>
    const float WriterAllowance = 0.4f;

    static string[] Written => [File.ReadAllText(DataFolder.PathOf("preferences.json")), File.ReadAllText(DataFolder.PathOf("preferences.backup"))];

    [Fact]
    public void A_flush_in_the_background_never_lands_over_a_later_flush()
    {
        using var scope = MainThread.Enter();
        // A slow write ahead in the queue holds the background flush back until after the later one.
        var slow = BackgroundWriter.Run(() => Thread.Sleep(300));
        Preferences.SetString("colour", "red");
        var writing = Preferences.FlushInBackground();
        Preferences.SetString("colour", "blue");
        Preferences.Flush();
        Step((int)(WriterAllowance / Frame));

        Assert.True(slow.IsCompletedSuccessfully && writing.IsCompletedSuccessfully);
        Assert.All(Written, text => Assert.Contains("blue", text));
    }

    [Fact]
    public void Values_whose_background_write_failed_are_written_by_the_next_flush()
    {
        using var scope = MainThread.Enter();
        Preferences.SetString("colour", "red");
        AtomicFile.SimulatedFault = _ => new IOException("No space left on device");
        var writing = Preferences.FlushInBackground();
        Step((int)(WriterAllowance / Frame));
        AtomicFile.SimulatedFault = null;
        // A task wraps its failure in an AggregateException, so the IOException is the inner one.
        Assert.IsType<IOException>(writing.Exception?.InnerException);

        // Nothing is set again, so red must have stayed pending after the failure.
        Preferences.Flush();

        Assert.All(Written, text => Assert.Contains("red", text));
    }
}
