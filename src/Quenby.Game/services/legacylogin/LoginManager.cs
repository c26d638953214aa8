namespace Quenby;

/// <summary>Starts the legacy sign-in, passes its requests to the screen, and moves on to the lobby after a login.</summary>
public sealed class LoginManager : Component, IDisposable
{
    public AuthenticationUIManager screen = null!;

    readonly Subscriptions subscriptions = new();
    OldAuthenticationManager accounts = null!;

    protected override void OnWake()
    {
        accounts = OldAuthenticationManager.Instance;
        subscriptions.Add(() => accounts.AuthenticationEvent += AuthenticationCallback, () => accounts.AuthenticationEvent -= AuthenticationCallback);
        subscriptions.Add(() => accounts.DisplayLoginButtons += screen.DisplayButtons, () => accounts.DisplayLoginButtons -= screen.DisplayButtons);
        subscriptions.Add(() => accounts.DisplayEmailPanelEvent += OnEmailPanelEvent, () => accounts.DisplayEmailPanelEvent -= OnEmailPanelEvent);
        accounts.Initialize();
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose() => subscriptions.Dispose();

    static void AuthenticationCallback(bool success, string message, AuthenticationType type)
    {
        Log.Info(success ? "Login sucess" : "Login Failed");
        if (success)
            Scenes.Load("Lobby");
    }

    void OnEmailPanelEvent(EmailAuthState state, EmailSignInResult result)
    {
        screen.DisplayEmailPanel(state, result);
        screen.emailPanel.DisplayWarning(result);
    }
}
