/*
 * Records game events in a log named "events", after checking that each parameter has a type the
 * service takes.
 */
namespace Quenby.Platform;

/// <summary>The event analytics service. It takes only texts, 64-bit integers and doubles.</summary>
public interface IEventAnalytics
{
    void LogEvent(string name, params IReadOnlyList<(string Name, object? Value)> parameters);
}

public sealed class LocalEventAnalytics : IEventAnalytics
{
    public AnalyticsLog Recorded { get; } = new("events");

    public void LogEvent(string name, params IReadOnlyList<(string Name, object? Value)> parameters)
    {
        // Null fails this test too, and so does an int: pass 5L, not 5. The throw comes before
        // Append, so a refused event leaves no trace.
        if (parameters.Any(pair => pair.Value is not (string or long or double)))
            throw new ArgumentException($"The event {name} has a value that is no text, 64-bit integer or double.", nameof(parameters));
        Recorded.Append(new AnalyticsEvent(name, parameters));
    }
}
