/*
 * Offers one sign-in call per provider and keeps the resulting user. Each call goes through
 * Authenticate, which hands the current user to the provider so that it can link instead of
 * signing in afresh. Independently, while the component is active, the auth service's StateChanged
 * event refreshes CurrentUser and passes it on through OnUserChanged.
 */
namespace Quenby;

/// <summary>Knows who is signed in. A new sign-in is linked to that user rather than replacing them.</summary>
public sealed class AuthenticationManager : AuthSingleton<AuthenticationManager>
{
    internal static readonly string[] FacebookPermissions = ["email", "public_profile", "user_friends"];

    readonly IAuthentication facebookAuthentication = new CloudFacebookAuthentication(FacebookPermissions);
    /// <summary>
    /// Constructing this also writes the Google service's configuration, so it has to exist before
    /// a Google sign-in starts.
    /// </summary>
    readonly IAuthentication googleAuthentication = new CloudGoogleAuthentication();
    readonly IAuthentication gameCenterAuthentication = new CloudGameCenterAuthentication();
    readonly IAuthentication anonymousAuthentication = new CloudAnonymousAuthentication();

    /// <summary>First raised on the frame after the manager is made, with the restored user or none.</summary>
    public event Action<CloudUser?>? OnUserChanged;

    public CloudUser? CurrentUser { get; private set; }

    public Task<CloudUser> GoogleAuthenticationAsync() => Authenticate(googleAuthentication);
    public Task<CloudUser> FacebookAuthenticationAsync() => Authenticate(facebookAuthentication);
    public Task<CloudUser> GameCenterAuthenticationAsync() => Authenticate(gameCenterAuthentication);
    public Task<CloudUser> AnonymousAuthenticationAsync() => Authenticate(anonymousAuthentication);

    public bool IsGoogleLinked() => IsProviderLinked(ProviderIds.Google);
    public bool IsFacebookLinked() => IsProviderLinked(ProviderIds.Facebook);
    public bool IsGameCenterLinked() => IsProviderLinked(ProviderIds.GameCenter);
    public bool IsAppleLinked() => IsProviderLinked(ProviderIds.Apple);

    public void LogoutAccount()
    {
        if (CurrentUser != null)
            Services.Auth.SignOut();
    }

    public async Task DeleteCloudAccount()
    {
        // The user is held in a local, because signing out can lead to OnStateChanged overwriting
        // CurrentUser before the deletion is requested.
        if (CurrentUser is not { } user)
            return;
        Services.Auth.SignOut();
        await Services.Auth.DeleteUserAsync(user);
    }

    protected override void OnActivated() =>
        WhileActive.On(OnStateChanged, h => Services.Auth.StateChanged += h, h => Services.Auth.StateChanged -= h);

    void OnStateChanged()
    {
        CurrentUser = Services.Auth.CurrentUser;
        Log.GuardEach(OnUserChanged, CurrentUser);
    }

    /// <summary>
    /// CurrentUser is assigned only when the provider succeeds; a failed or cancelled attempt
    /// throws to the caller and leaves the earlier user in place.
    /// </summary>
    async Task<CloudUser> Authenticate(IAuthentication provider) => CurrentUser = await provider.AuthenticateAsync(CurrentUser);

    /// <summary>
    /// False when nobody is signed in, since the comparison with true also covers null.
    /// </summary>
    public bool IsProviderLinked(string providerId) => CurrentUser?.ProviderIds.Contains(providerId) == true;
}
