namespace Quenby;

/// <summary>How one sign-in of the legacy flow ended. The id is the cloud user's, or the Game Center player's.</summary>
sealed record LoginAttempt(bool Success, string Message, string? Id = null, Exception? Error = null)
{
    public static async Task<LoginAttempt> Run(string what, Task<CloudUser> signIn)
    {
        await Task.WhenAny(signIn);
        if (signIn.IsCompletedSuccessfully)
            return new LoginAttempt(true, $"{what} succeeded.", signIn.Result.UserId);
        var error = signIn.Exception?.GetBaseException();
        var message = error == null ? $"{what} was cancelled." : $"{what} failed: {error.Message}";
        Log.Warning(message);
        return new LoginAttempt(false, message, Error: error);
    }

    public static async Task<LoginAttempt> GameCenter() =>
        new(await Services.GameCenter.AuthenticateAsync(), Services.GameCenter.UserName, Services.GameCenter.PlayerId);
}
