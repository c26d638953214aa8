/*
 * Keeps numbered text slots, encrypted in the preferences with their keys in the key store, and
 * copies them to Play Games when that was the login. Each local save uses a fresh key, which waits
 * under a second name until the data is flushed and then replaces the old one. Reading accepts the
 * waiting key only if its vector matches the stored one. Nothing is written or read before
 * OldAuthenticationManager is initialised.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quenby;

/// <summary>The legacy login's numbered save slots: encrypted on the device, and with Play Games after a login there.</summary>
public sealed class SavedGameManager
{
    /// <summary>
    /// The waiting entry is the key followed by its vector, 32 + 16 = 48 bytes, and is split at
    /// this length.
    /// </summary>
    const int KeyBytes = 32;

    static bool IsUsable => OldAuthenticationManager.Instance.IsInitialized;
    static bool UsesPlayGames => OldAuthenticationManager.Instance.AuthType == AuthenticationType.PlayService;

    public void WriteSaveGame(string gameData, int index)
    {
        // The order matters: a slot goes to Play Games only after the local save has succeeded.
        if (IsUsable && SaveLocally(gameData, index) && UsesPlayGames)
            SavedGameGooglePlay.SaveGame(gameData, index);
    }

    /// <param name="callback">Is told whether the slot holds anything, and what.</param>
    public void ReadSavedGame(Action<bool, string?> callback, int index)
    {
        // After a Play Games login only the cloud slot is read; the local copy is not a fallback.
        if (IsUsable && UsesPlayGames)
            SavedGameGooglePlay.LoadGame(callback, index);
        else if (IsUsable && ReadLocally(index) is { Length: > 0 } text)
            callback(true, text);
        else
            callback(false, null);
    }

    static string KeyName(int index) => "GameSaved" + index;
    static string NextKeyName(int index) => "GameSavedNext" + index;
    static string VectorName(int index) => "GameSavedAes" + index;
    static string DataName(int index) => "GameSavedData" + index;

    // The new key waits, beside its vector, until the data is on disk: whenever this stops, a key fits what the slot holds.
    static bool SaveLocally(string gameData, int index)
    {
        try
        {
            using var aes = Aes.Create();
            var encrypted = aes.EncryptCbc(Encoding.UTF8.GetBytes(gameData), aes.IV);
            // An earlier save may have stopped before its key was adopted. That key must be moved
            // first, because the next line overwrites it and the stored data would lose its only
            // key.
            AdoptNextKey(index);
            Services.KeyStore.Set(NextKeyName(index), [.. aes.Key, .. aes.IV]);
            Preferences.SetString(VectorName(index), Convert.ToBase64String(aes.IV));
            Preferences.SetString(DataName(index), Convert.ToBase64String(encrypted));
            Preferences.SetString("date", Clock.LocalNow.ToString(CultureInfo.CurrentCulture));
            AdoptNextKey(index);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) || error is CryptographicException)
        {
            Log.Exception(error);
            return false;
        }
    }

    static void AdoptNextKey(int index)
    {
        if (FittingNextKey(index) is not { } key)
            return;
        // The vector and data must be on disk before the old key is replaced, or a stop in between
        // could leave old data with only the new key.
        Preferences.Flush();
        Services.KeyStore.Set(KeyName(index), key);
        Services.KeyStore.Delete(NextKeyName(index));
        Preferences.DeleteKey(KeyName(index));
    }

    /// <summary>
    /// If a save stops after storing the next key but before the new vector, the vectors differ,
    /// this gives null, and the old key stays in use.
    /// </summary>
    static byte[]? FittingNextKey(int index) =>
        Services.KeyStore.Get(NextKeyName(index)) is { Length: > KeyBytes } next && Convert.ToBase64String(next[KeyBytes..]) == Preferences.GetString(VectorName(index))
            ? next[..KeyBytes]
            : null;

    static string? ReadLocally(int index)
    {
        // Earlier versions kept the key in the preferences.
        var key = FittingNextKey(index) ?? Services.KeyStore.Get(KeyName(index)) ?? StoredBytes(KeyName(index));
        // A slot with no key or no data reads as null before any decryption is tried.
        if (key.Length == 0 || !Preferences.HasKey(DataName(index)))
            return null;
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(StoredBytes(DataName(index)), StoredBytes(VectorName(index))));
    }

    static byte[] StoredBytes(string preference) => Convert.FromBase64String(Preferences.GetString(preference));
}
