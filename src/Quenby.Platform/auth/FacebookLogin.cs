/*
 * Stands in for the Facebook login, keeping its state in three properties. InitializeAsync has to
 * succeed before LogInAsync can hand out a token, and each login attempt sets IsLoggedIn afresh.
 */
namespace Quenby.Platform;

public sealed class FacebookLoginResult
{
    public string? Error { get; init; }
    public bool Cancelled { get; init; }
    public string? AccessToken { get; init; }
}

public interface IFacebookLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Completes whether or not it worked; <see cref="IsInitialized"/> tells.</summary>
    Task InitializeAsync();

    void ActivateApp();

    Task<FacebookLoginResult> LogInAsync(IReadOnlyList<string> readPermissions, bool trackingEnabled = false);
}

public sealed class LocalFacebookLogin : LocalService, IFacebookLogin
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    public int Activations { get; private set; }

    /// <summary>Initialising completes without effect.</summary>
    public bool RefusesToInitialize { get; set; }

    public async Task InitializeAsync()
    {
        // IsInitialized keeps its earlier value until the next frame, so callers have to await
        // this method before reading it.
        await MainThread.NextFrame();
        IsInitialized = !RefusesToInitialize;
    }

    public void ActivateApp() => Activations++;

    public async Task<FacebookLoginResult> LogInAsync(IReadOnlyList<string> readPermissions, bool trackingEnabled)
    {
        var outcome = await Request();
        // A failed or cancelled attempt also ends an earlier login. An answered one without
        // initialisation leaves this false and falls through to the Error result below.
        IsLoggedIn = outcome == Outcome.Answered && IsInitialized;
        return IsLoggedIn ? new FacebookLoginResult { AccessToken = LocalTokens.Issue(ProviderIds.Facebook) }
            : outcome == Outcome.Cancelled ? new FacebookLoginResult { Cancelled = true }
            : new FacebookLoginResult { Error = "The service cannot be reached." };
    }
}
