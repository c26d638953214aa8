using System.Text;

namespace Quenby.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    const string TemporaryExtension = ".tmp";

    static AtomicFile() => Statics.Track(typeof(AtomicFile));

    /// <summary>While set, a write fails with the error that it gives for the write's path, as on a full disk or a folder that became read-only.</summary>
    public static Func<string, Exception?>? SimulatedFault { get; set; }

    // No room, or no quota left: ENOSPC and EDQUOT on Linux and macOS, the two disk-full errors on Windows.
    static readonly int[] diskFullCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether a file could not be opened only because another process, or another handle, holds it: a state that passes.</summary>
    public static bool IsHeldElsewhere(Exception error)
    {
        const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolation = unchecked((int)0x80070020);
        return error is IOException { HResult: WouldBlockOnLinux or WouldBlockOnMac or SharingViolation };
    }

    /// <summary>Whether the error, or one that it wraps, says that the disk has no room left.</summary>
    public static bool IsDiskFull(Exception error)
    {
        for (Exception? cause = error; cause != null; cause = cause.InnerException)
        {
            if (cause is IOException && Array.IndexOf(diskFullCodes, cause.HResult) >= 0)
                return true;
        }
        return false;
    }

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <param name="backupPath">Receives the content that is being replaced, unless that is empty.</param>
    public static void Write(string path, byte[] content, string? backupPath = null, bool ownerOnly = false)
    {
        if (SimulatedFault?.Invoke(path) is { } fault)
            throw fault;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Environment.ProcessId}{TemporaryExtension}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath != null && new FileInfo(path) is { Exists: true, Length: > 0 })
                File.Replace(temporary, path, backupPath);
            else
                File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Removes what killed processes were writing. Nobody else may be using the folder.</summary>
    public static void DeleteLeftovers(string folder) => Array.ForEach(Directory.GetFiles(folder, "*" + TemporaryExtension), File.Delete);

    /// <summary>Renames an unreadable file so that nothing overwrites it, and answers its new path.</summary>
    /// <param name="label">Says why the file is set aside, in its new name: <c>save.json.damaged-1</c>.</param>
    public static string SetAside(string path, string label = "damaged")
    {
        var kept = FreePath(path, label);
        File.Move(path, kept);
        return kept;
    }

    /// <summary>Copies a file that is about to be replaced to a name beside it that nothing overwrites, and answers that path.</summary>
    public static string KeepCopy(string path, string label)
    {
        var kept = FreePath(path, label);
        Write(kept, File.ReadAllBytes(path));
        return kept;
    }

    static string FreePath(string path, string label)
    {
        var number = 1;
        while (File.Exists($"{path}.{label}-{number}"))
            number++;
        return $"{path}.{label}-{number}";
    }
}
