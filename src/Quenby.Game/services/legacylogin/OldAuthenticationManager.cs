/*
 * Runs the legacy sign-in methods and announces their outcome through events, without knowing the
 * screen. Most methods produce a LoginAttempt task and pass it to Report, which waits for it,
 * brings the buttons back on failure and raises AuthenticationEvent. E-mail goes through
 * ReportEmail first, which also informs the panel, and a guest login raises the event itself.
 * Listeners should subscribe before Initialize, which may raise events at once. SavedGameManager
 * reads IsInitialized and AuthType from here to decide whether and where to save.
 */
namespace Quenby;

/// <summary>
/// Unregistered comes first and so has the value 0, which makes it AuthType's value until a login
/// sets another.
/// </summary>
public enum AuthenticationType { Unregistered, PlayService, Google, Email, GameCenter, Facebook, Anonymous }

public enum EmailAuthState { SIGN_IN, REGISTER }

/// <summary>
/// The values are compared whole, not combined as flags. NULL has two uses: in the panel event it
/// asks for the panel to be opened, and in AuthenticationEmailUI it means that the input has no
/// fault.
/// </summary>
public enum EmailSignInResult
{
    NULL = 0,
    SIGN_IN_SUCCESS = 1,
    SIGN_IN_FAIL = 2,
    REGISTER_SUCCESS = 4,
    REGISTER_FAIL_DUPLICATE = 8,
    REGISTER_FAIL_DIFFERENT_PASSWORD = 16,
    REGISTER_FAIL_INVALID_PASSWORD = 32,
    REGISTER_FAIL_INVALID_EMAIL = 64,
}

/// <summary>The earlier sign-in flow, which only the legacy login scene uses. Each attempt ends in one report.</summary>
public sealed class OldAuthenticationManager : AuthSingleton<OldAuthenticationManager>
{
    public delegate void AuthResult(bool success, string message, AuthenticationType type);

    public delegate void DisplayEmailPanel(EmailAuthState state, EmailSignInResult result);

    public readonly SavedGameManager savedGameManager = new();

    public event AuthResult? AuthenticationEvent;
    public event Action? DisplayLoginButtons;
    public event DisplayEmailPanel? DisplayEmailPanelEvent;

    public bool IsInitialized { get; private set; }

    /// <summary>The method of the last Play Games or guest login.</summary>
    public AuthenticationType AuthType { get; private set; }

    public void Initialize()
    {
        Log.Info("Initializing Auth Manager");
        if (Services.Auth.CurrentUser == null)
            ShowSignInChoices();
        // Set whether or not a user was found; until then SavedGameManager neither writes nor
        // reads a slot.
        IsInitialized = true;
    }

    public void OnClickAnonymous()
    {
        // The editor reports success without calling the service, and leaves AuthType as it was.
        if (Settings.Current.isEditor)
            AuthenticationEvent?.Invoke(true, "dummy login", AuthenticationType.Anonymous);
        else
            SignInAsGuest().Forget();
    }

    /// <summary>
    /// Involves no cloud account: the attempt carries the player's own id and name, and the name
    /// becomes the reported message.
    /// </summary>
    public void OnClickGameCenter() => Report(LoginAttempt.GameCenter(), AuthenticationType.GameCenter).Forget();

    public void OnClickGoogle() => SignInWith(new CloudGoogleAuthentication(), AuthenticationType.Google);

    public void OnClickFacebook() => SignInWith(new CloudFacebookAuthentication(AuthenticationManager.FacebookPermissions), AuthenticationType.Facebook);

    public void OnClickEmail() =>
        DisplayEmailPanelEvent?.Invoke(Services.Auth.CurrentUser == null ? EmailAuthState.REGISTER : EmailAuthState.SIGN_IN, EmailSignInResult.NULL);

    public void EmailSignIn(string email, string password)
    {
        Log.Info("sign in email");
        ReportEmail(LoginAttempt.Run("E-mail sign-in", Services.Auth.SignInAsync(Credential.ForEmail(email, password))), EmailAuthState.SIGN_IN).Forget();
    }

    public void EmailRegister(string email, string password)
    {
        Log.Info("registering email");
        ReportEmail(LoginAttempt.Run("Account creation", Services.Auth.CreateEmailUserAsync(email, password)), EmailAuthState.REGISTER).Forget();
    }

    /// <summary>Takes the answer of a Play Games sign-in, and reports once the cloud sign-in has ended too.</summary>
    public void GooglePlayCallback(bool success, string message, string serverAuthCode) =>
        Report(success ? AuthGooglePlayWithCloud(serverAuthCode) : Task.FromResult(new LoginAttempt(false, message)), AuthenticationType.PlayService).Forget();

    public async Task RefreshToken()
    {
        if (Services.Auth.CurrentUser is not { } user)
            return;
        var refresh = Services.Auth.RefreshIdTokenAsync(user);
        // WhenAny completes without throwing when the refresh fails or is cancelled, so the
        // outcome is read from the task's state. A failure is only logged and raises no event.
        await Task.WhenAny(refresh);
        if (refresh.IsCompletedSuccessfully)
            AuthenticationEvent?.Invoke(true, user.UserId, AuthenticationType.Anonymous);
        else
            Log.Warning(refresh.IsCanceled ? "Refresh Token was canceled." : "Refresh Token was failed.");
    }

    protected override void OnStart() => Log.Info("current users:" + Services.Auth.CurrentUser);

    void ShowSignInChoices()
    {
        // In the editor on a Mac, Game Center is tried straight away. Other editors and iPhones
        // ask for the buttons, and elsewhere nothing is raised, so the screen keeps the buttons it
        // set on waking.
        if (Settings.Current.isEditor && OperatingSystem.IsMacOS())
            OnClickGameCenter();
        else if (Settings.Current.isEditor || Settings.Current.platform == PlatformName.IPhone)
            DisplayLoginButtons?.Invoke();
    }

    void SignInWith(IAuthentication provider, AuthenticationType type) =>
        Report(LoginAttempt.Run($"{type} sign-in", provider.AuthenticateAsync(existingUser: null)), type).Forget();

    // A guest is let in even when the service refuses.
    async Task SignInAsGuest()
    {
        // Run turns a failed or cancelled sign-in into a result instead of throwing, so the lines
        // below are reached and the guest gets in with the message "guest_login".
        var attempt = await LoginAttempt.Run("Anonymous sign-in", Services.Auth.SignInAnonymouslyAsync());
        AuthType = AuthenticationType.Anonymous;
        AuthenticationEvent?.Invoke(true, attempt.Success ? attempt.Message : "guest_login", AuthenticationType.Anonymous);
    }

    async Task<LoginAttempt> AuthGooglePlayWithCloud(string serverAuthCode)
    {
        var attempt = await LoginAttempt.Run("Play Games sign-in", Services.Auth.SignInAsync(new Credential(ProviderIds.PlayGames, serverAuthCode)));
        // A failed attempt has no id; it is returned unchanged, so its error text is reported and
        // AuthType keeps its value.
        if (attempt.Id == null)
            return attempt;
        // Set before Report raises the event, so a listener that saves at once already uses Play
        // Games. The message is then replaced by the user id.
        AuthType = AuthenticationType.PlayService;
        return attempt with { Message = attempt.Id };
    }

    async Task ReportEmail(Task<LoginAttempt> running, EmailAuthState state)
    {
        // The same task is awaited again in Report below. That does not sign in twice; the second
        // await just yields the finished result.
        var attempt = await running;
        var registers = state == EmailAuthState.REGISTER;
        if (attempt.Success)
            Log.Info(registers ? "email registered" : "email sign in");
        // Only an error saying that the credential is in use has its own result. Other failures,
        // from registering too, become SIGN_IN_FAIL.
        DisplayEmailPanelEvent?.Invoke(state, attempt switch
        {
            { Success: true } => registers ? EmailSignInResult.REGISTER_SUCCESS : EmailSignInResult.SIGN_IN_SUCCESS,
            { Error: CredentialInUseException } => EmailSignInResult.REGISTER_FAIL_DUPLICATE,
            _ => EmailSignInResult.SIGN_IN_FAIL,
        });
        await Report(running, AuthenticationType.Email);
    }

    async Task Report(Task<LoginAttempt> running, AuthenticationType type)
    {
        var attempt = await running;
        // The buttons are restored before the event, so its listeners find the screen ready for
        // another try.
        if (!attempt.Success)
            DisplayLoginButtons?.Invoke();
        AuthenticationEvent?.Invoke(attempt.Success, attempt.Message, type);
    }
}
