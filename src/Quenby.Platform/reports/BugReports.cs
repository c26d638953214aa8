namespace Quenby.Platform;

/// <summary>A report of something that went wrong in play.</summary>
public sealed class BugReport
{
    public string projectId = "";
    public string summary = "";
    public List<NamedValue> deviceMetadata = [], dimensions = [], fields = [];
    public List<ReportAttachment> attachments = [];
}

public sealed class NamedValue(string name, string value)
{
    public string name = name, value = value;
}

public sealed class ReportAttachment(string name, string fileName, string contentType, byte[] data)
{
    public string name = name, fileName = fileName, contentType = contentType;
    public byte[] data = data;
}

/// <summary>Makes and sends reports. Callbacks run in a later update.</summary>
public interface IBugReports
{
    /// <summary>Empty until the service has been configured.</summary>
    string ProjectId { get; }

    /// <summary>Takes the default configuration, from the settings.</summary>
    void Configure();

    /// <summary>Posts to the service without waiting for an answer.</summary>
    void Post(string address, string contentType, byte[] body);

    /// <summary>Makes a report that already names the project and the device.</summary>
    void Create(Action<BugReport> onCreated);

    /// <summary>The callback is told whether the report was sent.</summary>
    void Send(BugReport report, Action<bool>? onSent = null);

    /// <summary>Advances the pending work; called once a frame.</summary>
    void Update();
}

/// <summary>Files each report in the data folder. Nothing goes over the network.</summary>
public sealed class LocalBugReports : IBugReports
{
    readonly Queue<Action> pending = new();

    public static string Folder => Path.Combine(DataFolder.Root, "reports");

    public string ProjectId { get; private set; } = "";

    public void Configure() => ProjectId = Settings.Current.reportProjectId;

    public void Post(string address, string contentType, byte[] body) => Log.Info($"Reports are filed locally; nothing is posted to {address}.");

    public void Create(Action<BugReport> onCreated) => pending.Enqueue(() => onCreated(new BugReport
    {
        projectId = ProjectId,
        deviceMetadata = [new("Platform", $"{Settings.Current.platform}"), new("Version", Application.Version)],
    }));

    public void Send(BugReport report, Action<bool>? onSent = null) => pending.Enqueue(() =>
    {
        var sent = Services.IsNetworkReachable && TryFile(report);
        onSent?.Invoke(sent);
    });

    public void Update()
    {
        if (pending.TryDequeue(out var work))
            work();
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
