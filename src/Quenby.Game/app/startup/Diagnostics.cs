/*
 * Helpers for watching the game's health. Crash reporting starts in the background and is marked
 * ready only after its dependency check succeeds; the bug report service is updated from an object
 * that outlives its scene; and the memory figure is logged on request.
 */
namespace Quenby;

/// <summary>Starts crash reporting once the service has what it needs.</summary>
public sealed class CrashReportingInitializer : Component
{
    public bool IsReady { get; private set; }

    protected override void OnStart() => StartAsync(Services.CrashReporting).Forget();

    async Task StartAsync(ICrashReporting service)
    {
        var status = await service.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Crash reporting cannot start: its dependencies are {status}");
            return;
        }
        service.Start();
        service.ReportUncaughtExceptionsAsFatal = true;
        IsReady = true;
    }
}

/// <summary>Gives the bug report service its turn in every frame of every scene.</summary>
public sealed class BugReportUpdater : Component
{
    protected override void OnWake() => Scenes.KeepAcrossScenes(Object);

    protected override void OnTick() => Services.BugReports.Update();
}

public static class MemoryInfo
{
    public static void PrintAvailableMemory()
    {
        // The figures date from the last garbage collection, not from this moment.
        var memory = GC.GetGCMemoryInfo();
        if (Settings.Current.platform == PlatformName.Android)
            Log.Warning($"Available Memory: {memory.TotalAvailableMemoryBytes - memory.MemoryLoadBytes} bytes");
        else
            Log.Error("Available memory retrieval is only supported on Android.");
    }
}
