/*
 * Signs in with Apple by one of two routes, chosen once when the object is made. On a device with
 * its own Apple sign-in, it asks for a credential bound to a fresh nonce and passes that to the
 * cloud service; otherwise the cloud service runs the whole sign-in as a federated provider. Both
 * routes link to an existing user if there is one. The object also relays the device's revocation
 * event until it is disposed.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quenby;

public sealed class AppleAuthenticationException(AppleAuthorizationError code) : Exception($"Apple authentication failed with error: {code}");

/// <summary>Sign-in with an Apple id: the device's own where it has one, else the cloud service's.</summary>
public sealed class CloudAppleAuthentication : IAuthentication, IDisposable
{
    public const string ProviderID = ProviderIds.Apple;

    /// <summary>
    /// 32 random bytes are 256 bits, which Base64 turns into 44 characters.
    /// </summary>
    const int NonceBytes = 32;

    /// <summary>
    /// Null means that the device has no sign-in of its own; the constructor and AuthenticateAsync
    /// both branch on it.
    /// </summary>
    readonly IAppleSignIn? appleAuthManager = Services.Apple.IsSupported ? Services.Apple : null;
    readonly Subscriptions listening = new();

    public CloudAppleAuthentication()
    {
        if (appleAuthManager is { } device)
            listening.On<Action<string>>(OnCredentialsRevoked, h => device.CredentialsRevoked += h, h => device.CredentialsRevoked -= h);
    }

    public event Action<string>? WhenCredentialsRevoked;

    public void Dispose() => listening.Dispose();

    public static byte[] GenerateRawNonce(int byteCount) => RandomNumberGenerator.GetBytes(byteCount);

    public static string Base64Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// Gives 64 lowercase hexadecimal digits, hashing the UTF-8 bytes of the text.
    /// </summary>
    public static string GenerateSHA256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public Task<CloudUser> AuthenticateAsync(CloudUser? existingUser)
    {
        Log.Info("Authenticating Apple. Existing user " + existingUser.IdOrNull());
        return appleAuthManager != null ? SupportedSignInAsync(appleAuthManager, existingUser) : NonSupportedSignIn(existingUser);
    }

    static async Task<CloudUser> SupportedSignInAsync(IAppleSignIn device, CloudUser? existingUser)
    {
        Log.Info("Using the device's Apple sign-in");
        // The device gets only the hash, while the raw text goes into the credential below, so
        // that the cloud service can hash it and compare it with the nonce in the identity token.
        // Both must come from the same string, or the token is refused.
        var rawNonce = Base64Encode(GenerateRawNonce(NonceBytes));
        var (answer, error) = await device.LogInAsync(GenerateSHA256(rawNonce), includeEmail: true);
        if (answer == null)
            throw new AppleAuthenticationException(error);
        Log.Info("Logged in " + answer.User);
        // The identity token and authorization code are read from this kind of credential, so any
        // other kind ends the sign-in.
        if (answer is not AppleIdCredential appleId)
            throw new InvalidCastException("Cannot convert credential from ICredential to IAppleIDCredential");

        var credential = new Credential(ProviderID, Encoding.UTF8.GetString(appleId.IdentityToken))
        {
            RawNonce = rawNonce,
            AccessToken = Encoding.UTF8.GetString(appleId.AuthorizationCode),
        };
        return await Services.Auth.LinkOrSignInAsync(existingUser, credential).LoggingFailure();
    }

    static Task<CloudUser> NonSupportedSignIn(CloudUser? existingUser)
    {
        Log.Info("Using the cloud service's Apple sign-in");
        var provider = new FederatedProvider(ProviderID, ["email", "name"]);
        return (existingUser == null ? Services.Auth.SignInAsync(provider) : Services.Auth.LinkAsync(existingUser, provider)).LoggingFailure();
    }

    void OnCredentialsRevoked(string user) => WhenCredentialsRevoked?.Invoke(user);
}
