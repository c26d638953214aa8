using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quenby.Engine;

/// <summary>The data folder cannot be used; the message is one line meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : IOException(message, cause);

/// <summary>The player's folder on this device, held by one running game at a time, and the folder that devices share.</summary>
public static class DataFolder
{
    public const string DataVariable = "QUENBY_DATA_DIR";
    public const string CloudVariable = "QUENBY_CLOUD_DIR";
    public const string DeviceIdFileName = "device-id";

    const int DeviceIdLength = 32;

    static FileStream? lockFile;
    static string? root, cloudRoot, deviceId;

    static DataFolder() => Statics.Track(typeof(DataFolder));

    public static bool IsOpen => lockFile != null;
    public static string Root => root ?? throw NotOpen();
    public static string CloudRoot => cloudRoot ?? throw NotOpen();

    /// <summary>Random text, made once for this folder.</summary>
    public static string DeviceId => deviceId ?? throw NotOpen();

    public static string DefaultRoot => FromEnvironment(DataVariable, "data");
    public static string DefaultCloudRoot => FromEnvironment(CloudVariable, "cloud");

    /// <exception cref="DataFolderException">The folder is not writable, or another copy of the game holds it.</exception>
    public static void Open(string? dataDir = null, string? cloudDir = null)
    {
        Close();
        root = Path.GetFullPath(dataDir ?? DefaultRoot);
        cloudRoot = Path.GetFullPath(cloudDir ?? DefaultCloudRoot);
        try
        {
            Directory.CreateDirectory(root);
            lockFile = TakeLock();
            AtomicFile.DeleteLeftovers(root);
            deviceId = ReadOrMakeDeviceId();
            Preferences.Load();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) && error is not DataFolderException)
        {
            Close(flush: false);
            throw new DataFolderException($"The data folder {root} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>Releases the folder. Without the flush, changed preferences are lost as they would be in a crash.</summary>
    public static void Close(bool flush = true)
    {
        BackgroundWriter.Drain();
        if (IsOpen && flush)
            Log.Guard(Preferences.Flush);
        lockFile?.Dispose();
        lockFile = null;
    }

    public static string PathOf(string fileName) => Path.Combine(Root, fileName);

    /// <summary>Any text as one safe file name. Different texts give different names, also where case is ignored.</summary>
    public static string EncodeName(string name)
    {
        var encoded = new StringBuilder();
        foreach (var code in Encoding.UTF8.GetBytes(name))
        {
            var character = (char)code;
            if (char.IsAsciiLetterLower(character) || char.IsAsciiDigit(character) || character is '-' or '_')
                encoded.Append(character);
            else
                encoded.Append(CultureInfo.InvariantCulture, $"%{code:x2}");
        }
        return encoded.Length > 0 ? encoded.ToString() : "%";
    }

    static FileStream TakeLock()
    {
        var path = PathOf("lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (AtomicFile.IsHeldElsewhere(error))
        {
            throw new DataFolderException($"Another copy of the game is already running on {root}.", error);
        }
    }

    static string ReadOrMakeDeviceId()
    {
        var path = PathOf(DeviceIdFileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } known)
            return known;
        var made = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
        AtomicFile.Write(path, made);
        return made;
    }

    static string FromEnvironment(string variable, string folder) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quenby", folder);

    static InvalidOperationException NotOpen() => new("The data folder has not been opened.");
}
