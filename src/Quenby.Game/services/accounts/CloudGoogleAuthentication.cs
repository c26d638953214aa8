/*
 * Signs in through Google and hands the identity token to the cloud service; Google's own failures
 * are logged in detail and rethrown.
 */
namespace Quenby;

/// <summary>Sign-in with Google. Backing out fails the task, as the service reports it.</summary>
public sealed class CloudGoogleAuthentication : IAuthentication
{
    /// <summary>
    /// Set on the shared service before any sign-in. The identity token has to be requested,
    /// because the credential is built from it.
    /// </summary>
    public CloudGoogleAuthentication() =>
        Services.Google.Configuration = new GoogleSignInConfiguration(Settings.Current.webClientId, RequestIdToken: true, RequestAuthCode: true);

    public async Task<CloudUser> AuthenticateAsync(CloudUser? existingUser)
    {
        Log.Info("Authenticating Google. Existing user " + existingUser.IdOrNull());
        try
        {
            var user = await Services.Google.SignInAsync();
            Log.Info("Google user: " + user.UserId);
            return await Services.Auth.LinkOrSignInAsync(existingUser, new Credential(ProviderIds.Google, user.IdToken)).LoggingFailure();
        }
        catch (GoogleSignInException error)
        {
            Log.Error(string.Join('\n', Report(error)));
            throw;
        }
    }

    /// <summary>
    /// Gives one line per entry of the exception's Data, and adds the inner exception's lines only
    /// when there is one.
    /// </summary>
    static string[] Report(GoogleSignInException error) =>
    [
        "Google Authentication exception", error.ToString(), $"Google status: {error.Status}",
        "Data", .. error.Data.Keys.Cast<object>().Select(key => $"{key}: {error.Data[key]}"), "End data",
        .. error.InnerException is { } inner ? ["Inner exception", inner.ToString(), "End inner exception"] : Array.Empty<string>(),
    ];
}
