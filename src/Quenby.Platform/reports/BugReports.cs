namespace Quenby.Platform;

/// <summary>A report, with its attachments as texts by name.</summary>
public sealed class BugReport
{
    public string summary = "";
    public string description = "";
    public Dictionary<string, string> attachments = [];
}

/// <summary>Sends reports of things that went wrong in play.</summary>
public interface IBugReports
{
    /// <summary>The callback is told, in a later update, whether the report was sent.</summary>
    void Send(BugReport report, Action<bool>? onSent = null);

    /// <summary>Advances the pending work; called once a frame.</summary>
    void Update();
}

/// <summary>Files each report in the data folder.</summary>
public sealed class LocalBugReports : IBugReports
{
    readonly Queue<(BugReport Report, Action<bool>? OnSent)> pending = new();

    public static string Folder => Path.Combine(DataFolder.Root, "reports");

    public void Send(BugReport report, Action<bool>? onSent = null) => pending.Enqueue((report, onSent));

    public void Update()
    {
        if (!pending.TryDequeue(out var next))
            return;
        var sent = Services.IsNetworkReachable && TryFile(next.Report);
        next.OnSent?.Invoke(sent);
    }

    static bool TryFile(BugReport report)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(Path.Combine(Folder, $"{Clock.UtcNow.Ticks}-{Clock.Frame}.json"), Json.Write(report, indent: true));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"A bug report could not be filed: {error.Message}");
            return false;
        }
    }
}
