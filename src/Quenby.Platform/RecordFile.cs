using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Quenby.Platform;

/// <summary>One JSON record in one file, written atomically.</summary>
static class RecordFile
{
    const string LocksFolder = "locks";
    const string LockExtension = ".lock";
    const double LockPatienceSeconds = 10;
    const int LockRetryMS = 20;

    // Another device holds a lock for a few file operations, so a try waits that long before it asks again at a later frame or turn:
    // on the frame a few milliseconds at most, off it a little longer, well within the writer's allowance.
    const int FrameWaitMS = 3;
    const int BackgroundWaitMS = 10;

    /// <summary>A path below the shared folder. The names are encoded, so any text is safe.</summary>
    public static string InCloud(params string[] names) => Path.Combine([DataFolder.CloudRoot, .. names.Select(DataFolder.EncodeName)]) + ".json";

    /// <summary>For what a service keeps: an unreadable file is that service's failure, not the game's.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return ReadIfPresent<T>(path);
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskError(error))
        {
            throw new ServiceException($"{path} cannot be read: {error.Message}");
        }
    }

    /// <summary>For a device's own state, which must not keep the game from starting: an unreadable file is set aside.</summary>
    public static T? ReadOrSetAside<T>(string path) where T : class
    {
        try
        {
            return ReadIfPresent<T>(path);
        }
        catch (JsonException error)
        {
            Log.Error($"An unreadable file was kept as {AtomicFile.SetAside(path)}: {error.Message}");
            return null;
        }
    }

    public static void Write(string path, object record) => AtomicFile.Write(path, Json.Write(record));

    public static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Holds a file of the shared folder against every other process that asks the same, so that a read and the write that depends
    /// on it are one step, or fails at once if another holder keeps it. The lock ends with the process, also when it is killed.
    /// </summary>
    public static IDisposable Exclusive(string path) => TryExclusive(path, FrameWaitMS) ?? throw HeldElsewhere(path);

    /// <summary>
    /// Holds a file as <see cref="Exclusive"/> does, trying again on later frames while another holder keeps it, so that no frame
    /// waits for a device that is slow or frozen; after a while it fails, as a service that does not answer would.
    /// </summary>
    public static Task<IDisposable> ExclusiveAsync(string path) =>
        UntilFree(path, () => Task.FromResult<(bool, IDisposable)>(TryExclusive(path, FrameWaitMS) is { } held ? (true, held) : (false, null!)));

    /// <summary>
    /// Runs a read of a shared file and the write that depends on it off the frame, as one step: the file is held only while they
    /// run, and while another holder keeps it they wait for a later turn, as <see cref="ExclusiveAsync"/> does.
    /// </summary>
    /// <param name="readAndWrite">Runs on another thread, so it must touch nothing but files.</param>
    public static Task<T> ExclusiveInBackground<T>(string path, Func<T> readAndWrite) => UntilFree(path, async () =>
    {
        (bool IsHeld, T Result) outcome = (false, default!);
        await BackgroundWriter.Run(() =>
        {
            using var held = TryExclusive(path, BackgroundWaitMS);
            if (held != null)
                outcome = (true, readAndWrite());
        });
        return outcome;
    });

    static async Task<T> UntilFree<T>(string path, Func<Task<(bool IsHeld, T Result)>> attempt)
    {
        var givesUpAt = Clock.RealTime + LockPatienceSeconds;
        var isWaiting = false;
        try
        {
            while (true)
            {
                var (isHeld, result) = await attempt();
                if (isHeld)
                    return result;
                if (Clock.RealTime >= givesUpAt)
                    throw HeldElsewhere(path);
                isWaiting = isWaiting || CloudLocks.BeginWait(path);
                await MainThread.Delay(LockRetryMS);
            }
        }
        finally
        {
            if (isWaiting)
                CloudLocks.EndWait(path);
        }
    }

    /// <summary>The lock, or none if another holder keeps it for longer than the wait.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The wait is bounded to a few milliseconds, the length of another device's hold.")]
    static FileStream? TryExclusive(string path, int waitMS)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (TryExclusiveOnce(path) is { } held)
                return held;
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= waitMS)
                return null;
            Thread.Sleep(1);
        }
    }

    /// <summary>The lock, or none while another holder keeps it. Any other failure lasts, such as a read-only or missing folder, and fails at once.</summary>
    static FileStream? TryExclusiveOnce(string path)
    {
        // Apart from the files, so that a folder of records holds nothing but records.
        var locks = Path.Combine(DataFolder.CloudRoot, LocksFolder);
        var lockPath = Path.Combine(locks, DataFolder.EncodeName(Path.GetRelativePath(DataFolder.CloudRoot, path)) + LockExtension);
        try
        {
            if (AtomicFile.SimulatedFault?.Invoke(lockPath) is { } fault)
                throw fault;
            Directory.CreateDirectory(locks);
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (AtomicFile.IsHeldElsewhere(error))
        {
            return null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new ServiceException($"{path} cannot be locked: {error.Message}");
        }
    }

    static ServiceException HeldElsewhere(string path) => new($"{path} is held by another device.");

    static T? ReadIfPresent<T>(string path) where T : class => File.Exists(path) ? Json.Read<T>(File.ReadAllText(path)) : null;
}

/// <summary>The files of the shared folder that this game waits to hold while another device keeps them.</summary>
public static class CloudLocks
{
    static readonly List<string> awaited = [];

    static CloudLocks() => Statics.Track(typeof(CloudLocks), () =>
    {
        lock (awaited)
            awaited.Clear();
    });

    /// <summary>Each file once, in the order in which the waits for them began.</summary>
    public static IReadOnlyList<string> Awaited
    {
        get
        {
            lock (awaited)
                return [.. awaited.Distinct()];
        }
    }

    /// <summary>Why work that reads or writes the shared folder has not ended, or null when it waits for no other device.</summary>
    public static string? WhyWaiting() => Awaited is { Count: > 0 } files
        ? $"{string.Join(" and ", files)} {(files.Count == 1 ? "is" : "are")} held by another device"
        : null;

    internal static bool BeginWait(string path)
    {
        lock (awaited)
            awaited.Add(path);
        return true;
    }

    internal static void EndWait(string path)
    {
        lock (awaited)
            awaited.Remove(path);
    }
}
