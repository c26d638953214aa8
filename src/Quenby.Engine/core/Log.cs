namespace Quenby.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The game's log. The host decides where it goes by listening to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Outlives a shutdown, so that a listener hears the last words of a run; listeners detach themselves.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback whose failure must be logged without stopping the caller.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Runs each listener of an event in a guard of its own.</summary>
    public static void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    public static void GuardEach<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(() => listener(value));
    }
}
