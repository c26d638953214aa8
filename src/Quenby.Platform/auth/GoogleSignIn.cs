/*
 * Signs a player in with Google, answering a user or throwing GoogleSignInException with a status.
 * Configuration has to be set before SignInAsync, as it supplies the client id and decides which
 * tokens the user carries.
 */
namespace Quenby.Platform;

public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestIdToken, bool RequestAuthCode);

public sealed class GoogleUser
{
    public required string DisplayName { get; init; }
    public required string Email { get; init; }
    public required string UserId { get; init; }
    public string AuthCode { get; init; } = "";
    public string IdToken { get; init; } = "";
}

public enum GoogleSignInStatus { Cancelled, NetworkError, DeveloperError }

public sealed class GoogleSignInException(GoogleSignInStatus status) : ServiceException($"Google sign-in ended with {status}.")
{
    public GoogleSignInStatus Status => status;
}

public interface IGoogleSignIn
{
    GoogleSignInConfiguration? Configuration { get; set; }

    /// <exception cref="GoogleSignInException">Also when the player backs out.</exception>
    Task<GoogleUser> SignInAsync();
}

public sealed class LocalGoogleSignIn : LocalService, IGoogleSignIn
{
    public GoogleSignInConfiguration? Configuration { get; set; }

    public async Task<GoogleUser> SignInAsync()
    {
        var outcome = await Request();
        // Any outcome other than an answer or a cancellation is reported as NetworkError.
        if (outcome != Outcome.Answered)
            throw new GoogleSignInException(outcome == Outcome.Cancelled ? GoogleSignInStatus.Cancelled : GoogleSignInStatus.NetworkError);
        // Checked after the request, so a cancelled or unreachable attempt reports that status
        // even with no configuration. A null configuration and an empty client id both end here.
        if (Configuration is not { WebClientId.Length: > 0 })
            throw new GoogleSignInException(GoogleSignInStatus.DeveloperError);
        // A token that was not requested stays empty. The auth code is issued for Play Games, the
        // id token for Google.
        return new GoogleUser
        {
            DisplayName = LocalTokens.Identity,
            Email = LocalTokens.Email,
            UserId = LocalTokens.IdWith(ProviderIds.Google),
            AuthCode = Configuration.RequestAuthCode ? LocalTokens.Issue(ProviderIds.PlayGames) : "",
            IdToken = Configuration.RequestIdToken ? LocalTokens.Issue(ProviderIds.Google) : "",
        };
    }
}
