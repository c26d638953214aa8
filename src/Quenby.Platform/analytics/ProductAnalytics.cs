namespace Quenby.Platform;

/// <summary>The product analytics service: named instances, each of which uploads at its own pace.</summary>
public interface IProductAnalytics
{
    const string DefaultInstance = "Default";
    const int DefaultUploadPeriodSeconds = 30;

    /// <summary>A period of 0 uploads each event at once. Initialising an instance again changes nothing.</summary>
    void Initialize(string instanceName, string apiKey, int uploadPeriodSeconds = DefaultUploadPeriodSeconds);

    /// <summary>None until it has been initialised.</summary>
    IProductAnalyticsInstance? GetInstance(string instanceName);
}

public interface IProductAnalyticsInstance
{
    void LogEvent(string name, params IReadOnlyList<(string Name, object? Value)> properties);
}

public sealed class LocalProductAnalytics : IProductAnalytics, IDisposable
{
    readonly Dictionary<string, Instance> instances = [];
    readonly Subscriptions untilExit = new();

    public LocalProductAnalytics() => untilExit.On(FlushAtExit, h => Application.Exited += h, h => Application.Exited -= h);

    public AnalyticsLog Recorded { get; } = new("product");

    public void Initialize(string instanceName, string apiKey, int uploadPeriodSeconds) =>
        instances.TryAdd(instanceName, new Instance(Recorded, TimeSpan.FromSeconds(uploadPeriodSeconds)));

    public IProductAnalyticsInstance? GetInstance(string instanceName) => instances.GetValueOrDefault(instanceName);

    public void Flush()
    {
        foreach (var instance in instances.Values)
            instance.Flush();
    }

    public void Dispose() => untilExit.Dispose();

    /// <summary>The game's end is the service's: it hears of no later one.</summary>
    void FlushAtExit()
    {
        Flush();
        untilExit.Clear();
    }

    sealed class Instance(AnalyticsLog log, TimeSpan period) : IProductAnalyticsInstance
    {
        readonly List<AnalyticsEvent> batch = [];

        public void LogEvent(string name, params IReadOnlyList<(string Name, object? Value)> properties)
        {
            batch.Add(new AnalyticsEvent(name, properties));
            if (period == TimeSpan.Zero)
                Flush();
            else if (batch.Count == 1)
                FlushLater().Forget();
        }

        public void Flush()
        {
            log.Append(batch);
            batch.Clear();
        }

        async Task FlushLater()
        {
            await MainThread.Delay(period);
            Flush();
        }
    }
}
