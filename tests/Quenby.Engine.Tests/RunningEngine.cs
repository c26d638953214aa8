namespace Quenby.Engine.Tests;

/// <summary>Boots the bare engine for each test, with a journal for the test to write in. A logged error lands in the journal too.</summary>
public abstract class RunningEngine : IDisposable
{
    protected const float Frame = 0.02f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenby-engine");
    readonly List<string> journal = [];

    protected RunningEngine()
    {
        Log.Written += NoteError;
        GameLoop.Boot(new EngineOptions
        {
            DataDirectory = Path.Combine(folder.FullName, "data"),
            CloudDirectory = Path.Combine(folder.FullName, "cloud"),
            WindowSize = new Vector2Int(1920, 1080),
            Prepare = () => Scenes.Register("First", () => [], index: 0),
        });
    }

    public void Dispose()
    {
        GameLoop.Quit();
        Log.Written -= NoteError;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step(seconds);
    }

    protected void Note(string entry) => journal.Add(entry);

    protected Action Noting(string entry) => () => Note(entry);

    /// <summary>Asserts all that was noted since the last check.</summary>
    protected void AssertNoted(string entries)
    {
        Assert.Equal(entries, string.Join(' ', journal));
        journal.Clear();
    }

    void NoteError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Note("error");
    }
}
