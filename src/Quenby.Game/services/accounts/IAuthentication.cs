namespace Quenby;

/// <summary>Turns one sign-in method into a cloud user. The task ends cancelled when the player backs out.</summary>
public interface IAuthentication
{
    Task<CloudUser> AuthenticateAsync(CloudUser? existingUser);
}

static class AuthenticationExtensions
{
    /// <summary>Links the credential to the user, so that an anonymous player keeps their save; signs in only when there is no user.</summary>
    public static Task<CloudUser> LinkOrSignInAsync(this ICloudAuth auth, CloudUser? existingUser, Credential credential) =>
        existingUser == null ? auth.SignInAsync(credential) : auth.LinkAsync(existingUser, credential);

    public static string IdOrNull(this CloudUser? user) => user?.UserId ?? "Null";

    /// <summary>
    /// Logs a failure on its way to the caller; backing out is no failure, and a sign-in that another account holds is the
    /// player's answer to give, not a fault.
    /// </summary>
    public static async Task<T> LoggingFailure<T>(this Task<T> task)
    {
        try
        {
            return await task;
        }
        catch (CredentialInUseException error)
        {
            Log.Warning(error.Message);
            throw;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            throw;
        }
    }
}
