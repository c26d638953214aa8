namespace Quenby.Platform;

public enum DependencyStatus { Available, Unavailable }

/// <summary>Records what ended the game unexpectedly.</summary>
public interface ICrashReporting
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void Start();

    /// <summary>For a crash that the host catches itself. Does nothing before <see cref="Start"/>.</summary>
    void Report(Exception crash);
}

/// <summary>Keeps crashes in a file in the data folder.</summary>
public sealed class LocalCrashReporting : ICrashReporting
{
    static LocalCrashReporting? listening;

    static LocalCrashReporting()
    {
        Statics.Track(typeof(LocalCrashReporting));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => listening?.Record(crash.ExceptionObject);
    }

    public AnalyticsLog Crashes { get; } = new("crashes");
    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await MainThread.NextFrame();
        return DataFolder.IsOpen ? DependencyStatus.Available : DependencyStatus.Unavailable;
    }

    public void Start() => listening = this;

    public void Report(Exception crash) => listening?.Record(crash);

    void Record(object exception) => Crashes.Append(new AnalyticsEvent(
        ReportUncaughtExceptionsAsFatal ? "fatal" : "error", [("version", Application.Version), ("exception", exception.ToString())]));
}
