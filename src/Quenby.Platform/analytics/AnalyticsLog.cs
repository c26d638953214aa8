/*
 * Records analytics events twice: in a bounded list in memory and as JSON lines in a file under
 * the data folder. Append is the one way in; it updates the list first, so a disk error costs the
 * file its lines but not the list.
 */
using System.Globalization;

namespace Quenby.Platform;

/// <summary>One reported event. Its parameters keep their order and their kinds.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<(string Name, object? Value)> Parameters)
{
    /// <summary>
    /// Taken when the event is constructed, so an event that waits in a batch keeps the moment it
    /// was logged.
    /// </summary>
    public DateTime Time { get; } = Clock.UtcNow;

    /// <summary>
    /// Answers the first of duplicate names, and throws InvalidOperationException if the event has
    /// no such parameter.
    /// </summary>
    public object? this[string parameter] => Parameters.First(pair => pair.Name == parameter).Value;
}

/// <summary>A file of events, one JSON object a line. When it is full it becomes the one older file that is kept.</summary>
public sealed class AnalyticsLog(string name)
{
    const int MaxFileBytes = 512 * 1024;
    const int MaxRemembered = 1000;

    readonly List<AnalyticsEvent> written = [];

    public string FilePath => Path.Combine(DataFolder.Root, "analytics", name + ".jsonl");

    /// <summary>The latest events of this run.</summary>
    public IReadOnlyList<AnalyticsEvent> Written => written;

    public void Append(params IReadOnlyList<AnalyticsEvent> events)
    {
        written.AddRange(events);
        // Drops the oldest: 1000 held plus 3 new make 1003, so the first 3 go.
        written.RemoveRange(0, Math.Max(0, written.Count - MaxRemembered));
        if (!DataFolder.IsOpen || events.Count == 0)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // The size is checked before writing, so a file can pass 524,288 bytes by its last
            // batch and moves aside at the next one.
            if (new FileInfo(FilePath) is { Exists: true, Length: > MaxFileBytes })
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            File.AppendAllLines(FilePath, events.Select(entry => Json.Write(new Line(entry))));
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"Analytics could not be recorded: {error.Message}");
        }
    }

    sealed class Line(AnalyticsEvent entry)
    {
        public readonly string time = entry.Time.ToString("u", CultureInfo.InvariantCulture);
        public readonly string name = entry.Name;
        public readonly Parameter[] parameters = [.. entry.Parameters.Select(pair => new Parameter(pair.Name, pair.Value))];
    }

    sealed class Parameter(string name, object? value)
    {
        public readonly string name = name;
        /// <summary>
        /// A long gives "int64" and a bool "boolean"; null counts as text.
        /// </summary>
        public readonly string kind = value switch
        {
            null or string => "text",
            Enum => "enum",
            _ => value.GetType().Name.ToLowerInvariant(),
        };
        public readonly object? value = value is Enum ? value.ToString() : value;
    }
}
