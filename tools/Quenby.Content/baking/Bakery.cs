/*
 * Runs a bake from planning to cleaning up. Bake asks each step for its jobs, runs them in
 * parallel, and skips those whose fingerprint matches the ledger of the last bake and whose
 * outputs still exist. It then writes the new ledger, deletes output files that no job in it
 * claims, and lets the steps check the result. Guard turns failures into collected errors, so one
 * bad source does not stop the other jobs.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quenby.Content;

/// <summary>The names of the jobs that had to run, and what went wrong.</summary>
sealed record BakeResult(IReadOnlyCollection<string> Baked, IReadOnlyCollection<ContentException> Errors);

/// <summary>Runs the jobs whose inputs have changed, in parallel, and clears away what no job makes any more.</summary>
sealed class Bakery(string sourceRoot, string outputRoot)
{
    /// <summary>
    /// Jobs add to both queues from several threads at once, so these must be concurrent
    /// collections.
    /// </summary>
    readonly ConcurrentQueue<string> baked = [];
    readonly ConcurrentQueue<ContentException> errors = [];

    public string SourceRoot { get; } = Path.GetFullPath(sourceRoot);
    public string OutputRoot { get; } = Path.GetFullPath(outputRoot);

    /// <summary>Where steps keep half-made things from one bake to the next. It does not ship.</summary>
    public string CacheRoot => Path.TrimEndingDirectorySeparator(OutputRoot) + "-cache";

    /// <summary>The files in a folder of the content and all its subfolders, in order of path.</summary>
    public IReadOnlyList<SourceFile> Sources(string folder, string pattern)
    {
        // A missing folder simply yields no sources. The ordinal sort makes the order independent
        // of the file system and the culture.
        var directory = Path.Combine(SourceRoot, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, pattern, SearchOption.AllDirectories) : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => Source(Relative(SourceRoot, file)))];
    }

    public SourceFile Source(string path) => new(path, Path.Combine(SourceRoot, path));

    public BakeResult Bake(IEnumerable<BakeStep> allSteps)
    {
        Directory.CreateDirectory(OutputRoot);
        Directory.CreateDirectory(CacheRoot);
        // The cache lies beside the output folder, not in it; otherwise RemoveStrays would delete
        // the ledger.
        var ledgerPath = Path.Combine(CacheRoot, "ledger.txt");
        var (before, after) = (Ledger.Read(ledgerPath), new Ledger());
        var steps = allSteps.ToList();

        var jobs = new List<(BakeStep Step, BakeJob Job)>();
        foreach (var step in steps)
            Guard(SourceRoot, () => jobs.AddRange(step.Plan(this).Select(job => (step, job))));

        // Without its ledger, a bake that is cut short is followed by a whole one.
        File.Delete(ledgerPath);
        // Load balancing hands out jobs as threads become free, so a few slow ones don't hold up a
        // whole batch. A failure is blamed on the job's source if it has just one, else on the
        // job's name.
        Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), work =>
            Guard(work.Job.Inputs is [var only] ? only.FullPath : work.Job.Name, () => Run(work.Step, work.Job, before, after)));
        after.Write(ledgerPath);

        // A job that failed has no entry in the new ledger, so its old outputs are removed here
        // and it runs again next time.
        Guard(SourceRoot, () => RemoveStrays(after));
        // Checks look at the output as a whole, which is complete only if nothing has failed. They
        // run in every bake, even when no job had to.
        if (errors.IsEmpty)
            steps.ForEach(step => Guard(SourceRoot, () => step.Check(this)));
        return new BakeResult(baked, errors);
    }

    void Run(BakeStep step, BakeJob job, Ledger before, Ledger after)
    {
        // Job names are unique only within a step, so the step's type name goes in front.
        var name = $"{step.GetType().Name} {job.Name}";
        var fingerprint = Fingerprint(step, job);
        // Outputs are tested for existence only: a deleted file is made again, but one edited by
        // hand goes unnoticed.
        if (!before.Entries.TryGetValue(name, out var entry) || entry.Fingerprint != fingerprint
            || !entry.Outputs.All(path => File.Exists(Path.Combine(OutputRoot, path))))
        {
            var output = new JobOutput(OutputRoot);
            job.Run(output);
            entry = new Ledger.Entry(fingerprint, output.Paths);
            baked.Enqueue(job.Name);
        }
        // Skipped jobs are recorded too, or their files would be taken for strays.
        after.Entries[name] = entry;
    }

    /// <summary>
    /// Covers the step's version and each input's path and bytes, in order, so renaming a source
    /// also reruns its job.
    /// </summary>
    static string Fingerprint(BakeStep step, BakeJob job)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(step.Version));
        foreach (var input in job.Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(input.Path));
            hash.AppendData(input.Bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    void RemoveStrays(Ledger ledger)
    {
        // Maps each output path to the first job that claims it; a second claim is reported as an
        // error.
        var makers = new Dictionary<string, string>();
        foreach (var (job, entry) in ledger.Entries)
        {
            foreach (var path in entry.Outputs.Where(path => !makers.TryAdd(path, job)))
                errors.Enqueue(new ContentException(SourceRoot, 1, $"{path} is made by both {makers[path]} and {job}."));
        }
        foreach (var file in Directory.GetFiles(OutputRoot, "*", SearchOption.AllDirectories))
        {
            if (!makers.ContainsKey(Relative(OutputRoot, file)))
                File.Delete(file);
        }
    }

    void Guard(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            foreach (var failure in (exception as AggregateException)?.Flatten().InnerExceptions ?? [exception])
                errors.Enqueue(failure as ContentException ?? new ContentException(file, 1, failure.ToString()));
        }
    }

    /// <summary>
    /// Forward slashes on all platforms let these paths match the ones that jobs write, such as
    /// "Audio/NAME.wav".
    /// </summary>
    static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');
}
