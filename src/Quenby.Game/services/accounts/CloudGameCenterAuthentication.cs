/*
 * Authenticates the Game Center player, then trades that for a credential to link or sign in with.
 */
namespace Quenby;

/// <summary>Sign-in as the device's Game Center player.</summary>
public sealed class CloudGameCenterAuthentication : IAuthentication
{
    public async Task<CloudUser> AuthenticateAsync(CloudUser? existingUser)
    {
        Log.Info("Game Center Authentication. Existing user " + existingUser.IdOrNull());
        var isAuthenticated = await Services.GameCenter.AuthenticateAsync();
        Log.Info($"Social user authenticate: {isAuthenticated}");
        if (!isAuthenticated)
            throw new OperationCanceledException();

        var request = Services.Auth.GetGameCenterCredentialAsync();
        // WhenAny finishes without throwing even if the request failed, so its status gets logged;
        // the failure surfaces at the await below.
        await Task.WhenAny(request);
        Log.Info($"Get Credential {request.Status}");
        return await Services.Auth.LinkOrSignInAsync(existingUser, await request.LoggingFailure());
    }
}
