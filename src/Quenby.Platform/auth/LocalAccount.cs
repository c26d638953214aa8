/*
 * Stores each account as a record file and finds the account that a credential belongs to.
 * SubjectOf reduces a credential to a stable name for the player, Link stores that name under the
 * provider, and OwnerOf searches the files for it. LocalCloudAuth holds ExclusiveAsync around a
 * search and the link that depends on it.
 */
using System.Security.Cryptography;

namespace Quenby.Platform;

/// <summary>An account as a file in the shared folder. Of a password it holds only a salted, slow hash.</summary>
sealed class LocalAccount(string userId)
{
    const string Folder = "accounts";
    const int IdLength = 28;
    const int SaltBytes = 16;
    const int HashBytes = 32;
    /// <summary>
    /// Not stored with the account: another count, hash size or algorithm would make existing
    /// passwords fail.
    /// </summary>
    const int HashIterations = 210_000;

    readonly string userId = userId;

    /// <summary>Who the user is with each linked provider.</summary>
    readonly Dictionary<string, string> subjects = [];
    byte[] passwordSalt = [];
    byte[] passwordHash = [];

    /// <summary>
    /// A snapshot: a provider linked later shows only in a user read after that.
    /// </summary>
    public CloudUser User => new(userId, [.. subjects.Keys]);

    public static LocalAccount New() => new(RandomNumberGenerator.GetHexString(IdLength, lowercase: true));

    public static LocalAccount? Load(string userId) => RecordFile.Read<LocalAccount>(PathOf(userId));

    public static void Delete(string userId) => RecordFile.Delete(PathOf(userId));

    /// <summary>Keeps devices that sign in at the same moment from making two accounts for one credential.</summary>
    public static Task<IDisposable> ExclusiveAsync() => RecordFile.ExclusiveAsync(Path.Combine(DataFolder.CloudRoot, Folder));

    /// <summary>
    /// Reads account files one by one until a subject matches, and answers null when the folder
    /// does not exist yet.
    /// </summary>
    public static LocalAccount? OwnerOf(Credential credential)
    {
        var subject = SubjectOf(credential);
        var folder = Path.Combine(DataFolder.CloudRoot, Folder);
        return !Directory.Exists(folder) ? null : Directory.EnumerateFiles(folder, "*.json")
            .Select(RecordFile.Read<LocalAccount>)
            .FirstOrDefault(account => account?.subjects.GetValueOrDefault(credential.ProviderId) == subject);
    }

    /// <summary>
    /// Only a password is compared here; for other providers SubjectOf has already put the token
    /// through LocalTokens.Verify.
    /// </summary>
    public bool Accepts(Credential credential) =>
        credential.ProviderId != ProviderIds.Email || CryptographicOperations.FixedTimeEquals(Hash(credential.Secret), passwordHash);

    public LocalAccount Link(Credential credential)
    {
        // One subject per provider: a second Google identity is refused, and so is linking the
        // same one again.
        if (!subjects.TryAdd(credential.ProviderId, SubjectOf(credential)))
            throw new ServiceException($"The account is already linked with {credential.ProviderId}.");
        if (credential.ProviderId == ProviderIds.Email)
        {
            // The salt must be set before Hash, which reads it.
            passwordSalt = RandomNumberGenerator.GetBytes(SaltBytes);
            passwordHash = Hash(credential.Secret);
        }
        return Save();
    }

    public LocalAccount Save()
    {
        RecordFile.Write(PathOf(userId), this);
        return this;
    }

    static string PathOf(string userId) => RecordFile.InCloud(Folder, userId);

    /// <summary>
    /// Trimming and lower-casing make " Ann " and "ann" one subject.
    /// </summary>
    static string SubjectOf(Credential credential) => credential.ProviderId == ProviderIds.Email
        ? credential.Email?.Trim().ToLowerInvariant() ?? throw new ServiceException("The e-mail address is missing.")
        : LocalTokens.Verify(credential);

    byte[] Hash(string password) => Rfc2898DeriveBytes.Pbkdf2(password, passwordSalt, HashIterations, HashAlgorithmName.SHA512, HashBytes);
}
