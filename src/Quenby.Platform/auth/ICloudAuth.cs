namespace Quenby.Platform;

/// <summary>Proof of who the player is with one provider. Not a record, so that printing it shows no secret.</summary>
public sealed class Credential(string providerId, string secret)
{
    public string ProviderId => providerId;

    /// <summary>The provider's token, or the password.</summary>
    public string Secret => secret;
    public string? Email { get; init; }
    public string? RawNonce { get; init; }
    public string? AccessToken { get; init; }

    public static Credential ForEmail(string email, string password) => new(ProviderIds.Email, password) { Email = email };
}

/// <summary>A provider that the authentication service signs in with by itself, in a browser.</summary>
public sealed record FederatedProvider(string ProviderId, string[] Scopes);

/// <summary>The credential, or the e-mail address, already belongs to an account.</summary>
public sealed class CredentialInUseException() : ServiceException("This sign-in already belongs to an account.");

/// <summary>The cloud authentication service.</summary>
public interface ICloudAuth
{
    /// <summary>Raised once on the frame after subscribing, and then whenever another user, or none, is signed in.</summary>
    event Action StateChanged;

    CloudUser? CurrentUser { get; }

    /// <summary>Keeps whoever is signed in already.</summary>
    Task<CloudUser> SignInAnonymouslyAsync();

    Task<CloudUser> SignInAsync(Credential credential);

    Task<CloudUser> SignInAsync(FederatedProvider provider);

    /// <summary>Fails if another user owns the credential, or this one already has that provider.</summary>
    Task<CloudUser> LinkAsync(CloudUser user, Credential credential);

    Task<CloudUser> LinkAsync(CloudUser user, FederatedProvider provider);

    Task<CloudUser> CreateEmailUserAsync(string email, string password);

    Task<Credential> GetGameCenterCredentialAsync();

    Task<string> RefreshIdTokenAsync(CloudUser user);

    Task DeleteUserAsync(CloudUser user);

    void SignOut();
}
