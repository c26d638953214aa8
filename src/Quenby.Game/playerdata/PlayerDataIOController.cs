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

    /// <summary>Ends the name of a save set aside because another key opens it: whole, and back in play once renamed with that key.</summary>
    public const string OTHER_KEY_LABEL = "other-key";

    const int KeyBytes = 32;
    const int PrefixLength = Settings.SaveKeyPrefixLength;
    const int VectorBytes = 16;
    const string FirstBlock = $"{{\"{nameof(PlayerData.CurrencyData)}\":";
    const byte PrintableFrom = 0x20, PrintableTo = 0x7F;
    const int BlocksTried = 4;
    const int CheckBytes = 8;
    const string KeyCheckKey = "SaveKeyCheck";

    // Strict, so that a garbled block inside a text is found rather than read as odd characters.
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] aesKey = GetKey();
    readonly byte[] keyCheck = KeyCheck(Settings.Current.saveKeyPrefix, DataFolder.DeviceId);
    readonly byte[]? keyCheckOfSaves = StoredKeyCheck();
    byte[] aesIV;

    public PlayerDataIOController() => aesIV = ReadOrMakeVector();

    public static byte[] GetKey() =>
        Encoding.ASCII.GetBytes(Settings.Current.saveKeyPrefix + DataFolder.DeviceId.PadLeft(KeyBytes - PrefixLength))[..KeyBytes];

    public static string GetPath(string fileName) => DataFolder.PathOf(fileName + FILE_EXTENSION);

    public void SaveData(string fileName, object data) => SaveData(fileName, Json.Write(data));

    /// <summary>Waits for any write that is under way, so the newest text always lands last.</summary>
    public void SaveData(string fileName, string dataString) => SaveHealth.Watch(() =>
    {
        NoteKey();
        Preferences.Flush();
        BackgroundWriter.Drain();
        Write(GetPath(fileName), dataString);
    });

    /// <summary>
    /// The preferences, which hold the key's vector, are written first, and neither write holds up the frame. If they fail to land,
    /// the save is not written either, since the next start could not read it without them: the last save stays.
    /// </summary>
    public Task SaveDataAsync(string filePath, string dataString)
    {
        NoteKey();
        var preferences = Preferences.FlushInBackground();
        return SaveHealth.Watch(Task.WhenAll(preferences, BackgroundWriter.Run(() => WriteAfterPreferences(filePath, dataString))));
    }

    void WriteAfterPreferences(string filePath, string dataString)
    {
        if (Preferences.LastWriteFailed)
            throw new IOException("The preferences could not be written, so the save was not written over either.");
        Write(filePath, dataString);
    }

    /// <summary>The saves that the last load found and opened none of, or none.</summary>
    public LostSaves? LastLoadLost { get; private set; }

    /// <summary>
    /// The save, else its backup, else none. When neither opens with the stored vector, the vector worked out from the files is
    /// tried before they count as damaged. A file that still does not open is set aside, never deleted.
    /// </summary>
    /// <param name="missingPart">Names what a text lacks that every save holds, or answers none; a text that lacks it is damaged.</param>
    public T? LoadData<T>(string fileName, Func<T, string?>? missingPart = null) where T : class
    {
        BackgroundWriter.Drain();
        var path = GetPath(fileName);
        string[] files = [path, path + BACKUP_EXTENSION];
        var failed = new List<Failure>();
        var loaded = ReadFirst(files, missingPart, failed);
        if (loaded == null && failed.Count > 0 && TakeVectorThatOpens(path))
        {
            failed.Clear();
            loaded = ReadFirst(files, missingPart, failed);
        }

        var kept = failed.ConvertAll(SetAside);
        LastLoadLost = loaded == null && kept.Count > 0 ? new LostSaves(CauseOf(failed), kept) : null;
        return loaded;
    }

    /// <summary>Keeps a copy of the save, which opens as it does now, beside it under a name that nothing overwrites; answers its path.</summary>
    public string KeepCopy(string fileName, string label)
    {
        BackgroundWriter.Drain();
        return AtomicFile.KeepCopy(GetPath(fileName), label);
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

        var (proven, unproven) = WorkOutVector(GetPath(PlayerDataManager.PLAYERDATA_FILE_NAME));
        if (proven != null)
            Log.Error($"The preference {AES_IV_KEY} is missing or damaged, and is worked out from {proven.Value.File}.");
        else if (unproven != null)
            Log.Error($"The preference {AES_IV_KEY} is missing or damaged, and no save opens with the value worked out from it.");
        vector = proven?.Vector ?? unproven ?? RandomNumberGenerator.GetBytes(VectorBytes);
        Preferences.SetString(AES_IV_KEY, Convert.ToBase64String(vector));
        return vector;
    }

    // A stored vector can be well formed and still wrong, such as one with a character changed.
    bool TakeVectorThatOpens(string path)
    {
        if (WorkOutVector(path).Proven is not var (file, vector) || vector.AsSpan().SequenceEqual(aesIV))
            return false;
        Log.Error($"The preference {AES_IV_KEY} does not open the saves, and is worked out again from {file}.");
        aesIV = vector;
        Preferences.SetString(AES_IV_KEY, Convert.ToBase64String(vector));
        return true;
    }

    // The vector is only ever XORed with the first block, and every save begins with the same sixteen bytes. The vector is
    // taken from the first file that it then opens whole, so that a damaged save does not cost its backup as well; failing
    // that, the one worked out from the first file long enough is answered as unproven.
    ((string File, byte[] Vector)? Proven, byte[]? Unproven) WorkOutVector(string path)
    {
        byte[]? unproven = null;
        foreach (var file in (string[])[path, path + BACKUP_EXTENSION])
        {
            if (!File.Exists(file) || File.ReadAllBytes(file) is not { Length: >= VectorBytes } save)
                continue;
            var vector = VectorOf(save);
            if (Opens(save, vector))
                return ((file, vector), null);
            unproven ??= vector;
        }
        return (null, unproven);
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

    T? ReadFirst<T>(string[] files, Func<T, string?>? missingPart, List<Failure> failed) where T : class
    {
        foreach (var file in files)
        {
            if (File.Exists(file) && Read(file, missingPart, failed) is { } read)
                return read;
        }
        return null;
    }

    T? Read<T>(string path, Func<T, string?>? missingPart, List<Failure> failed) where T : class
    {
        var bytes = Array.Empty<byte>();
        try
        {
            bytes = File.ReadAllBytes(path);
            var read = Json.Read<T>(DecryptData(bytes));
            return missingPart?.Invoke(read) is { } missing ? throw new JsonException($"The save has no {missing}.") : read;
        }
        catch (Exception error) when (IsDamage(error))
        {
            failed.Add(new Failure(path, CauseOf(bytes), error.Message));
            return null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new IOException($"The save could not be read, and is left as it is: {error.Message}", error);
        }
    }

    static string SetAside(Failure failure)
    {
        var kept = failure.Cause == SaveLossCause.Damaged ? AtomicFile.SetAside(failure.Path)
            : AtomicFile.SetAside(failure.Path, OTHER_KEY_LABEL);
        Log.Error(failure.Cause switch
        {
            SaveLossCause.Damaged => $"A damaged save was kept as {kept}: {failure.Error}",
            SaveLossCause.OtherDeviceId => $"A save was kept as {kept}. It could not be opened because the device id changed or is missing "
                + $"(the file {DataFolder.DeviceIdFileName} in the data folder): {failure.Error}",
            SaveLossCause.OtherKeyPrefix => $"A save was kept as {kept}. It could not be opened because the setting saveKeyPrefix "
                + $"in {Settings.FileName} changed: {failure.Error}",
            _ => $"A save was kept as {kept}. It could not be opened because it was written with another key, made from another "
                + $"device id (the file {DataFolder.DeviceIdFileName}) or another saveKeyPrefix in {Settings.FileName}: {failure.Error}",
        });
        return kept;
    }

    // A file that another key would open is the one worth naming, since the player can get it back.
    static SaveLossCause CauseOf(List<Failure> failed) =>
        failed.Find(failure => failure.Cause != SaveLossCause.Damaged)?.Cause ?? SaveLossCause.Damaged;

    SaveLossCause CauseOf(byte[] save)
    {
        if (!NeedsAnotherKey(save) || keyCheckOfSaves != null && keyCheckOfSaves.AsSpan().SequenceEqual(keyCheck))
            return SaveLossCause.Damaged;
        if (keyCheckOfSaves == null)
            return SaveLossCause.OtherKey;
        var sameDeviceId = keyCheckOfSaves.AsSpan(CheckBytes).SequenceEqual(keyCheck.AsSpan(CheckBytes));
        return sameDeviceId ? SaveLossCause.OtherKeyPrefix : SaveLossCause.OtherDeviceId;
    }

    // What the key of the saves was made from, as a short hash of each of its two pieces, noted before every write: so that a
    // save that no longer opens is known to be damaged when the key is the same, and else which piece changed.
    void NoteKey() => Preferences.SetString(KeyCheckKey, Convert.ToBase64String(keyCheck));

    static byte[] KeyCheck(string prefix, string deviceId) => [.. Hash(prefix), .. Hash(deviceId)];

    static byte[] Hash(string piece) => SHA256.HashData(Encoding.UTF8.GetBytes(piece))[..CheckBytes];

    static byte[]? StoredKeyCheck()
    {
        var check = new byte[2 * CheckBytes];
        var read = Convert.TryFromBase64String(Preferences.GetString(KeyCheckKey), check, out var length) && length == check.Length;
        return read ? check : null;
    }

    /// <summary>A file that did not open, and why.</summary>
    sealed record Failure(string Path, SaveLossCause Cause, string Error);
}
