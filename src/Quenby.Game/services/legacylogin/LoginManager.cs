/*
 * Connects OldAuthenticationManager's events to the login screen, then starts the manager.
 * Successful results load the lobby, while failures are only logged here.
 */
namespace Quenby;

/// <summary>Starts the legacy sign-in, passes its requests to the screen, and moves on to the lobby after a login.</summary>
public sealed class LoginManager : Component
{
    public AuthenticationUIManager screen = null!;

    OldAuthenticationManager accounts = null!;

    protected override void OnWake()
    {
        accounts = OldAuthenticationManager.Instance;
        Listening.On<OldAuthenticationManager.AuthResult>(AuthenticationCallback,
            h => accounts.AuthenticationEvent += h, h => accounts.AuthenticationEvent -= h);
        Listening.On(screen.DisplayButtons, h => accounts.DisplayLoginButtons += h, h => accounts.DisplayLoginButtons -= h);
        Listening.On<OldAuthenticationManager.DisplayEmailPanel>(OnEmailPanelEvent,
            h => accounts.DisplayEmailPanelEvent += h, h => accounts.DisplayEmailPanelEvent -= h);
        // Has to come last: Initialize can raise DisplayLoginButtons before it returns, and a
        // handler added later would miss it.
        accounts.Initialize();
    }

    static void AuthenticationCallback(bool success, string message, AuthenticationType type)
    {
        Log.Info(success ? "Login sucess" : "Login Failed");
        if (success)
            Scenes.Load("Lobby");
    }

    void OnEmailPanelEvent(EmailAuthState state, EmailSignInResult result)
    {
        // The two calls divide the results: success hides the panel, NULL opens it, and a failure
        // leaves it alone and only sets the warning.
        screen.DisplayEmailPanel(state, result);
        screen.emailPanel.DisplayWarning(result);
    }
}
