using System.Collections.Concurrent;

namespace Quenby.Content;

/// <summary>What the last bake made and from what: a line for each job, with its name, fingerprint and files.</summary>
sealed class Ledger
{
    public sealed record Entry(string Fingerprint, IReadOnlyList<string> Outputs);

    public ConcurrentDictionary<string, Entry> Entries { get; } = [];

    public static Ledger Read(string path)
    {
        var ledger = new Ledger();
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.Split('\t') is [var job, var fingerprint, .. var outputs])
                ledger.Entries[job] = new Entry(fingerprint, outputs);
        }
        return ledger;
    }

    public void Write(string path) =>
        File.WriteAllLines(path, Entries.Select(job => string.Join('\t', [job.Key, job.Value.Fingerprint, .. job.Value.Outputs])));
}
