/*
 * Answers an Apple login with a credential whose tokens are made on this machine. LogInAsync first
 * asks the inherited Request how the attempt ends, and only an answered one goes on to build a
 * credential. Callers must test the credential for null before they look at the error.
 */
using System.Text;

namespace Quenby.Platform;

public enum AppleAuthorizationError { Canceled, Failed }

/// <summary>What the device can answer a login with; only an <see cref="AppleIdCredential"/> carries tokens.</summary>
public class AppleCredential
{
    public required string User { get; init; }
}

public sealed class AppleIdCredential : AppleCredential
{
    public string? Email { get; init; }
    public required byte[] IdentityToken { get; init; }
    public required byte[] AuthorizationCode { get; init; }
}

/// <summary>The device's own Apple sign-in.</summary>
public interface IAppleSignIn
{
    event Action<string> CredentialsRevoked;

    bool IsSupported { get; }

    /// <summary>Answers a credential, or else the error.</summary>
    Task<(AppleCredential? Credential, AppleAuthorizationError Error)> LogInAsync(string hashedNonce, bool includeEmail);
}

public sealed class LocalAppleSignIn : LocalService, IAppleSignIn
{
    public event Action<string>? CredentialsRevoked;

    public bool IsSupported => Settings.Current.platform == PlatformName.IPhone;

    /// <summary>
    /// Names the same id that LogInAsync puts in User, so a listener can compare it with the one it
    /// kept.
    /// </summary>
    public void Revoke() => CredentialsRevoked?.Invoke(LocalTokens.IdWith(ProviderIds.Apple));

    public async Task<(AppleCredential? Credential, AppleAuthorizationError Error)> LogInAsync(string hashedNonce, bool includeEmail)
    {
        var outcome = await Request();
        if (outcome != Outcome.Answered)
            return (null, outcome == Outcome.Cancelled ? AppleAuthorizationError.Canceled : AppleAuthorizationError.Failed);
        var credential = new AppleIdCredential
        {
            User = LocalTokens.IdWith(ProviderIds.Apple),
            Email = includeEmail ? LocalTokens.Email : null,
            IdentityToken = Encoding.UTF8.GetBytes(LocalTokens.Issue(ProviderIds.Apple, hashedNonce)),
            AuthorizationCode = Encoding.UTF8.GetBytes(Guid.NewGuid().ToString("N")),
        };
        // The default error equals Canceled, the enum's first value, so it means nothing beside a
        // credential.
        return (credential, default);
    }
}
