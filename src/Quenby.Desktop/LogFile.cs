using System.Diagnostics.CodeAnalysis;

namespace Quenby.Desktop;

/// <summary>Writes the log to a file. A full file becomes the one older copy, so the two never outgrow twice the limit.</summary>
sealed class LogFile : IDisposable
{
    const long MostBytes = 1024 * 1024;

    readonly Queue<string> early = [];
    readonly Lock gate = new();
    readonly Subscriptions listening = new();
    string? path;

    public LogFile() => listening.On<Action<LogEntry>>(Write, h => Log.Written += h, h => Log.Written -= h);

    /// <summary>What was logged before the data folder was ours is kept until this call.</summary>
    public void WriteTo(string file)
    {
        lock (gate)
        {
            path = file;
            while (early.TryDequeue(out var line))
                Append(file, line);
        }
    }

    public void Dispose() => listening.Dispose();

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log line tells the machine's time, whatever the game's calendar says.")]
    void Write(LogEntry entry)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry.Message}{Environment.NewLine}";
        if (entry.Level == LogLevel.Error)
            Console.Error.Write(line);
        lock (gate)
        {
            if (path is null)
                early.Enqueue(line);
            else
                Append(path, line);
        }
    }

    static void Append(string file, string line)
    {
        try
        {
            if (new FileInfo(file) is { Exists: true, Length: > MostBytes } full)
                full.MoveTo(Path.ChangeExtension(file, ".old.log"), overwrite: true);
            File.AppendAllText(file, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written: {error.Message}");
        }
    }
}
