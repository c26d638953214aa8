/*
 * Sends an event to two services whose needs differ. The event service gets converted values with
 * the unsupported ones dropped, while the product service gets the values as they are, through its
 * default instance or the non-batching one.
 */
namespace Quenby;

/// <summary>The one way out for analytics events: each goes to the event service and then to the product service.</summary>
public static class Analytics
{
    public const string NonBatchingInstance = "NonBatching";

    public static void LogAnalyticsEvent(string eventName, (string Name, object? Value)[]? parameters = null)
    {
        LogEventServiceEvent(eventName, parameters);
        LogProductAnalyticsEvent(eventName, parameters, withoutBatching: false);
    }

    public static void LogAnalyticsEventWithoutBatching(string eventName, (string Name, object? Value)[]? parameters)
    {
        LogEventServiceEvent(eventName, parameters);
        LogProductAnalyticsEvent(eventName, parameters, withoutBatching: true);
    }

    public static void LogEventServiceEvent(string eventName, (string Name, object? Value)[]? parameters)
    {
        // An int 5 becomes the long 5 and true becomes the text "True"; a null or a double such as
        // 2.5 is left out, but the event itself still goes.
        var converted = (parameters ?? []).Select(pair => (pair.Name, Value: ForEventService(pair.Value)));
        Services.EventAnalytics.LogEvent(eventName, [.. converted.Where(pair => pair.Value != null)]);
    }

    /// <summary>
    /// When a name is repeated, the first value wins. Null values are kept, and nothing is sent if
    /// the service has no such instance.
    /// </summary>
    public static void LogProductAnalyticsEvent(string eventName, (string Name, object? Value)[]? parameters, bool withoutBatching) =>
        Services.ProductAnalytics.GetInstance(withoutBatching ? NonBatchingInstance : IProductAnalytics.DefaultInstance)
            ?.LogEvent(eventName, [.. (parameters ?? []).DistinctBy(pair => pair.Name)]);

    // Longs, doubles, decimals and enums are for the product service alone.
    static object? ForEventService(object? value) => value switch
    {
        string text => text,
        int number => (long)number,
        float number => (double)number,
        bool flag => flag.ToString(),
        _ => null,
    };
}
