using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Quenby.Platform;

/// <summary>One JSON record in one file, written atomically.</summary>
static class RecordFile
{
    const string LocksFolder = "locks";
    const string LockExtension = ".lock";
    const int LockAttempts = 5_000;
    const int LockPauseMS = 1;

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
    /// on it are one step. The lock ends with the process, also when it is killed.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Another device holds the lock for a few file operations only, so a try waits a moment for the next.")]
    public static IDisposable Exclusive(string path)
    {
        // Apart from the files, so that a folder of records holds nothing but records.
        var locks = Path.Combine(DataFolder.CloudRoot, LocksFolder);
        var lockPath = Path.Combine(locks, DataFolder.EncodeName(Path.GetRelativePath(DataFolder.CloudRoot, path)) + LockExtension);
        Directory.CreateDirectory(locks);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < LockAttempts)
            {
                Thread.Sleep(LockPauseMS);
            }
        }
    }

    static T? ReadIfPresent<T>(string path) where T : class => File.Exists(path) ? Json.Read<T>(File.ReadAllText(path)) : null;
}
