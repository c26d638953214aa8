/*
 * Gets an access token from the Facebook login and exchanges it for a cloud user.
 * AuthenticateAsync makes sure that the service is initialized, activates the app, logs in through
 * LogIn and then links or signs in with the token. Each way in which the login can fail has its
 * own exception, so callers can tell them apart.
 */
namespace Quenby;

public sealed class UninitializeFacebookException() : Exception("Facebook is not initialized");

public sealed class FacebookLoginException(string error) : Exception("Facebook login failed with error: " + error);

public sealed class InvalidFacebookAccessTokenException() : Exception("Facebook access token is invalid with token: Empty");

/// <summary>Sign-in with Facebook.</summary>
public sealed class CloudFacebookAuthentication(IReadOnlyList<string> permissions) : IAuthentication
{
    static IFacebookLogin Facebook => Services.Facebook;

    public async Task<CloudUser> AuthenticateAsync(CloudUser? existingUser)
    {
        Log.Info("Authenticate Facebook. Existing user " + existingUser.IdOrNull());
        if (!Facebook.IsInitialized)
            await Facebook.InitializeAsync();
        // Checked again because initialization may finish without having succeeded.
        if (!Facebook.IsInitialized)
        {
            Log.Info("Failed to init facebook");
            throw new UninitializeFacebookException();
        }

        Log.Info("Activate facebook");
        Facebook.ActivateApp();
        var credential = new Credential(ProviderIds.Facebook, await GetAccessToken());
        return await Services.Auth.LinkOrSignInAsync(existingUser, credential).LoggingFailure();
    }

    /// <summary>
    /// Sign-in takes the variant with tracking disabled.
    /// </summary>
    public Task<string> GetAccessToken() => NormalLoginAsync();

    public Task<string> NormalLoginAsync() => LogIn("Non iOS", trackingEnabled: false);

    public Task<string> IOSLoginAsync() => LogIn("iOS", trackingEnabled: true);

    async Task<string> LogIn(string variant, bool trackingEnabled)
    {
        Log.Info($"{variant} login with permissions: {string.Join("::", permissions)}");
        var result = await Facebook.LogInAsync(permissions, trackingEnabled);
        // A reported error is examined before cancellation, so a result carrying both counts as a
        // failure. Cancelling throws OperationCanceledException, which leaves the task cancelled
        // as the interface promises.
        if (!string.IsNullOrEmpty(result.Error))
            throw new FacebookLoginException(result.Error);
        if (result.Cancelled || !Facebook.IsLoggedIn)
            throw new OperationCanceledException();
        return string.IsNullOrEmpty(result.AccessToken) ? throw new InvalidFacebookAccessTokenException() : result.AccessToken;
    }
}
