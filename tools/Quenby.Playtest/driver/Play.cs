using System.Globalization;

namespace Quenby.Playtest;

/// <summary>
/// Drives the whole game without a window, as a player would. Disposing it quits the game and fails if an error
/// was logged that was not expected.
/// </summary>
public sealed partial class Play : IDisposable
{
    const float Patience = 20;
    const float BackgroundFrame = 1;

    DirectoryInfo? scratch;
    readonly List<string> expectedErrors = [];
    readonly List<LogEntry> log = [];
    readonly HashSet<int> excused = [];
    PlayOptions options;
    MainThread.Scope? mainThread;
    int runs;

    Play(PlayOptions options)
    {
        this.options = options;
        var offset = TimeSpan.FromHours(options.UtcOffsetHours);
        Calendar = new PlayClock(options.Start, options.Zone ?? TimeZoneInfo.CreateCustomTimeZone($"UTC{offset}", offset, null, null));
        DataDirectory = options.DataDirectory ?? InScratch("data");
        CloudDirectory = options.CloudDirectory ?? InScratch("cloud");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Log.Written += Write;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public PlayClock Calendar { get; }
    public string DataDirectory { get; }
    public string CloudDirectory { get; }
    public IReadOnlyList<LogEntry> Logged => log;
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Whether a browser takes the pages that the game opens; without one, none is opened.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>
    /// Asked of each error as it is logged: true lets that one entry pass, as the game's right answer to a failure that the
    /// caller itself caused.
    /// </summary>
    public Func<LogEntry, bool>? Excuses { get; set; }

    public IEnumerable<string> UnexpectedErrors => log.Where((entry, index) => IsFault(entry) && !excused.Contains(index)
        && !expectedErrors.Exists(entry.Message.Contains)).Select(entry => entry.Message);

    /// <summary>A first start, before its first frame.</summary>
    public static Play New(PlayOptions? options = null)
    {
        // A test that failed before it could dispose must not take the next one down.
        if (GameLoop.IsRunning)
            GameLoop.Abandon();
        return new Play(options ?? new PlayOptions()).Restart();
    }

    /// <summary>Lets errors that contain this text pass.</summary>
    public Play ExpectError(string part)
    {
        expectedErrors.Add(part);
        return this;
    }

    public Play Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(options.FrameTime);
        return this;
    }

    public Play Wait(float seconds) => Step((int)MathF.Ceiling(seconds / options.FrameTime));

    /// <summary>Steps until the condition holds; false if it has not within the time.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += options.FrameTime)
        {
            if (waited >= seconds)
                return false;
            Step();
        }
        return true;
    }

    public Play Until(Func<bool> condition, float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        Within(seconds, condition) ? this : throw Failure($"Waited {seconds} s in vain for: {what}");

    /// <summary>Steps until the task ends and answers its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Moves the calendar alone, as sleep or a changed system clock does.</summary>
    public Play MoveClock(TimeSpan by)
    {
        Calendar.Now += by;
        return this;
    }

    /// <summary>
    /// Switches to another window, lets time pass there, and comes back. No frame runs meanwhile, as for a machine asleep, so
    /// the game's frame clock does not see that time.
    /// </summary>
    public Play LookAway(TimeSpan away) => Focus(false).MoveClock(away).Focus(true);

    /// <summary>
    /// Switches to another window and leaves the game running behind it while time passes, a frame a second, as the desktop
    /// keeps a window in the background going, and comes back.
    /// </summary>
    public Play LeaveRunning(TimeSpan away)
    {
        Focus(false);
        for (var left = away.TotalSeconds; left > 0; left -= BackgroundFrame)
            StepBy((float)Math.Min(left, BackgroundFrame));
        return Focus(true);
    }

    public Play Focus(bool focused)
    {
        GameLoop.SetFocus(focused);
        return Step();
    }

    public Play Quit() => End(() => GameLoop.Quit(LetQuitTimePass));

    /// <summary>Ends the game as a kill would: only what is on disk is left.</summary>
    public Play Crash() => End(GameLoop.Abandon);

    /// <summary>Starts the game again on the same folders, quitting first if it still runs.</summary>
    public Play Restart()
    {
        Quit();
        QuenbyGame.Boot(new EngineOptions
        {
            DataDirectory = DataDirectory,
            CloudDirectory = CloudDirectory,
            ContentRoots = [ContentFiles.DefaultRoot, .. options.ExtraContent],
            Time = Calendar,
            Seed = options.Seed + runs++,
            WindowSize = options.WindowSize,
            Browser = options.Browser ?? Open,
            FirstScene = options.FirstScene,
            Prepare = options.Prepare,
        });
        mainThread = MainThread.Enter();
        if (options.Locale is { } locale)
            Localization.Select(locale);
        return this;
    }

    /// <summary>What a quit waits out is a frame of the calendar each time, and none of the machine's.</summary>
    float LetQuitTimePass()
    {
        Calendar.Now += TimeSpan.FromSeconds(options.FrameTime);
        return options.FrameTime;
    }

    Task<bool> Open(Uri page)
    {
        if (HasBrowser)
            OpenedPages.Add(page);
        return Task.FromResult(HasBrowser);
    }

    /// <summary>An exception that also tells where the game stands and what it has complained of.</summary>
    public PlayException Failure(string message) => new(string.Join('\n', UnexpectedErrors.Distinct().Take(5)
        .Prepend($"{message}\nScenes: {string.Join(", ", Scenes.Loaded.Select(scene => scene.Name))}")));

    public void Dispose()
    {
        Quit();
        Log.Written -= Write;
        scratch?.Delete(recursive: true);
        if (UnexpectedErrors.Any())
            throw Failure("The game logged errors.");
    }

    /// <summary>A raw key on the screen is only a warning to the game, but no run of the driver should meet one.</summary>
    static bool IsFault(LogEntry entry) =>
        entry.Level == LogLevel.Error || entry.Message.StartsWith("No text for ", StringComparison.Ordinal);

    void Write(LogEntry entry)
    {
        log.Add(entry);
        if (IsFault(entry) && Excuses?.Invoke(entry) == true)
            excused.Add(log.Count - 1);
    }

    string InScratch(string name) => Path.Combine((scratch ??= Directory.CreateTempSubdirectory("quenby-")).FullName, name);

    void StepBy(float seconds)
    {
        Calendar.Now += TimeSpan.FromSeconds(seconds);
        PlayOptions.RunFrame(seconds);
        Stepped?.Invoke();
    }

    Play End(Action end)
    {
        mainThread?.Dispose();
        mainThread = null;
        if (GameLoop.IsRunning)
            end();
        return this;
    }
}
