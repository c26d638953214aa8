using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quenby;

/// <summary>Keeps the save on the device, encrypted, together with the save that it replaced.</summary>
public sealed class PlayerDataIOController
{
    public const string FILE_EXTENSION = ".json";
    public const string BACKUP_EXTENSION = ".backup";
    public const string AES_IV_KEY = "AES_IV";

    const int KeyBytes = 32;
    const int PrefixLength = 3;
    const int VectorBytes = 16;
    const string FirstBlock = $"{{\"{nameof(PlayerData.CurrencyData)}\":";
    const byte PrintableFrom = 0x20, PrintableTo = 0x7F;
    const int BlocksTried = 4;

    // Strict, so that a garbled block inside a text is found rather than read as odd characters.
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] aesKey = GetKey();
    readonly byte[] aesIV;

    public PlayerDataIOController() => aesIV = ReadOrMakeVector();

    public static byte[] GetKey() =>
        Encoding.ASCII.GetBytes(Settings.Current.saveKeyPrefix + DataFolder.DeviceId.PadLeft(KeyBytes - PrefixLength))[..KeyBytes];

    public static string GetPath(string fileName) => DataFolder.PathOf(fileName + FILE_EXTENSION);

    public void SaveData(string fileName, object data) => SaveData(fileName, Json.Write(data));

    /// <summary>Waits for any write that is under way, so the newest text always lands last.</summary>
    public void SaveData(string fileName, string dataString) => SaveHealth.Watch(() =>
    {
        Preferences.Flush();
        BackgroundWriter.Drain();
        Write(GetPath(fileName), dataString);
    });

    /// <summary>
    /// The preferences, which hold the key's vector, are written first, and neither write holds up the frame. If they fail to land,
    /// the save is not written either, since the next start could not read it without them: the last save stays.
    /// </summary>
    public Task SaveDataAsync(string filePath, string dataString) =>
        SaveHealth.Watch(Task.WhenAll(Preferences.FlushInBackground(), BackgroundWriter.Run(() => WriteAfterPreferences(filePath, dataString))));

    void WriteAfterPreferences(string filePath, string dataString)
    {
        if (Preferences.LastWriteFailed)
            throw new IOException("The preferences could not be written, so the save was not written over either.");
        Write(filePath, dataString);
    }

    /// <summary>Whether the last load found saves, opened none, and could have opened none with this device's key.</summary>
    public bool LastLoadMetAnotherKey { get; private set; }

    /// <summary>The save, else its backup, else none. A damaged file is set aside, never deleted.</summary>
    /// <param name="missingPart">Names what a text lacks that every save holds, or answers none; a text that lacks it is damaged.</param>
    public T? LoadData<T>(string fileName, Func<T, string?>? missingPart = null) where T : class
    {
        BackgroundWriter.Drain();
        var outcome = new LoadOutcome();
        var path = GetPath(fileName);
        var loaded = ReadOrSetAside(path, missingPart, outcome) ?? ReadOrSetAside(path + BACKUP_EXTENSION, missingPart, outcome);
        LastLoadMetAnotherKey = loaded == null && outcome is { OtherKey: true, Damage: false };
        return loaded;
    }

    public byte[] EncryptData(string payload)
    {
        using var aes = Aes.Create();
        aes.Key = aesKey;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(payload), aesIV);
    }

    public string DecryptData(byte[] encryptedData)
    {
        using var aes = Aes.Create();
        aes.Key = aesKey;
        return utf8.GetString(aes.DecryptCbc(encryptedData, aesIV)).TrimStart('\uFEFF');
    }

    /// <summary>The errors that mean a text is no save. Argument errors come from the records' own hooks and from decoding.</summary>
    internal static bool IsDamage(Exception error) => error is JsonException or CryptographicException or ArgumentException;

    byte[] ReadOrMakeVector()
    {
        var vector = new byte[VectorBytes];
        if (Convert.TryFromBase64String(Preferences.GetString(AES_IV_KEY), vector, out var length) && length == VectorBytes)
            return vector;

        vector = RecoverVector() ?? RandomNumberGenerator.GetBytes(VectorBytes);
        Preferences.SetString(AES_IV_KEY, Convert.ToBase64String(vector));
        return vector;
    }

    // The vector is only ever XORed with the first block, and every save begins with the same sixteen bytes. The vector is
    // taken from the first file that it then opens whole, so that a damaged save does not cost its backup as well.
    byte[]? RecoverVector()
    {
        var path = GetPath(PlayerDataManager.PLAYERDATA_FILE_NAME);
        byte[]? unproven = null;
        foreach (var file in (string[])[path, path + BACKUP_EXTENSION])
        {
            if (!File.Exists(file) || File.ReadAllBytes(file) is not { Length: >= VectorBytes } save)
                continue;
            var vector = VectorOf(save);
            if (Opens(save, vector))
            {
                Log.Error($"The preference {AES_IV_KEY} is missing or damaged, and is worked out from {file}.");
                return vector;
            }
            unproven ??= vector;
        }

        if (unproven != null)
            Log.Error($"The preference {AES_IV_KEY} is missing or damaged, and no save opens with the value worked out from it.");
        return unproven;
    }

    byte[] VectorOf(byte[] save)
    {
        using var aes = Aes.Create();
        aes.Key = aesKey;
        return aes.DecryptCbc(save.AsSpan(0, VectorBytes), utf8.GetBytes(FirstBlock), PaddingMode.None);
    }

    bool Opens(byte[] save, byte[] vector)
    {
        using var aes = Aes.Create();
        aes.Key = aesKey;
        try
        {
            Json.Read<PlayerData>(utf8.GetString(aes.DecryptCbc(save, vector)));
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            return false;
        }
    }

    // Past the first block, what a key makes of a file does not depend on the vector, and under the right key the first blocks
    // of every save are plain text. One damaged byte spoils two blocks at most, so the key fits if any of a few reads as text.
    // A file too short to tell counts as damaged.
    bool NeedsAnotherKey(byte[] save)
    {
        if (save.Length < 2 * VectorBytes || save.Length % VectorBytes != 0)
            return false;
        using var aes = Aes.Create();
        aes.Key = aesKey;
        var blocks = Math.Min(save.Length / VectorBytes, BlocksTried + 1);
        var text = aes.DecryptCbc(save.AsSpan(VectorBytes, (blocks - 1) * VectorBytes), save.AsSpan(0, VectorBytes), PaddingMode.None);
        for (var start = 0; start < text.Length; start += VectorBytes)
        {
            if (Array.TrueForAll(text[start..(start + VectorBytes)], code => code is >= PrintableFrom and < PrintableTo))
                return false;
        }
        return true;
    }

    void Write(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, EncryptData(text), path + BACKUP_EXTENSION);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new IOException($"The save could not be written, and the last one stays: {error.Message}", error);
        }
    }

    T? ReadOrSetAside<T>(string path, Func<T, string?>? missingPart, LoadOutcome outcome) where T : class
    {
        if (!File.Exists(path))
            return null;
        var bytes = Array.Empty<byte>();
        try
        {
            bytes = File.ReadAllBytes(path);
            var read = Json.Read<T>(DecryptData(bytes));
            return missingPart?.Invoke(read) is { } missing ? throw new JsonException($"The save has no {missing}.") : read;
        }
        catch (Exception error) when (IsDamage(error) && NeedsAnotherKey(bytes))
        {
            outcome.OtherKey = true;
            Log.Error($"A save was kept as {AtomicFile.SetAside(path)}. It could not be opened because the device id changed or is missing "
                + $"(the file {DataFolder.DeviceIdFileName} in the data folder): {error.Message}");
            return null;
        }
        catch (Exception error) when (IsDamage(error))
        {
            outcome.Damage = true;
            Log.Error($"A damaged save was kept as {AtomicFile.SetAside(path)}: {error.Message}");
            return null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new IOException($"The save could not be read, and is left as it is: {error.Message}", error);
        }
    }

    /// <summary>What the files of one load were found to be.</summary>
    sealed class LoadOutcome
    {
        public bool OtherKey, Damage;
    }
}
