using System.Security.Cryptography;
using System.Text;

namespace Quenby.Platform;

/// <summary>The tokens that the local providers issue and the local authentication service accepts.</summary>
static class LocalTokens
{
    const string Mark = "local-token";

    public static string Identity => Settings.Current.identity;
    public static string Email => $"{Identity}@quenby.example";

    public static string IdWith(string providerId) => $"{providerId}:{Identity}";

    public static string Issue(string providerId, string hashedNonce = "") => $"{Mark}|{providerId}|{hashedNonce}|{Identity}";

    /// <summary>Whom the credential stands for. A token that was issued for a nonce is good only with that nonce.</summary>
    public static string Verify(Credential credential) =>
        credential.Secret.Split('|', 4) is [Mark, var providerId, var hashedNonce, var identity]
        && providerId == credential.ProviderId
        && (hashedNonce == "" || hashedNonce == Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(credential.RawNonce ?? ""))))
            ? identity
            : throw new ServiceException("The credential is not valid.");
}
