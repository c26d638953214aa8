/*
 * Turns button clicks into signals, so that the sign-in logic can listen without knowing the
 * buttons. On waking it relays the buttons it has and then sets which are visible; DisplayButtons
 * can be called again later to restore that state. It also opens or hides the e-mail panel
 * according to the state and result it is given.
 */
namespace Quenby;

/// <summary>The legacy login screen's buttons; any of them may be absent.</summary>
public sealed class AuthenticationUIManager : Component
{
    public bool isFacebookEnabled = true;
    public bool isGooglePlayEnabled = true;
    public bool isGoogleEnabled = true;
    public bool isAppleEnabled = true;
    public bool isEmailEnabled = true;
    public Button? buttonFacebook, buttonGoogle, buttonGooglePlay, buttonGameCenter, buttonApple, buttonEmail, buttonGuest, buttonSaveProgress;
    public AuthenticationEmailUI emailPanel = null!;

    public Signal OnFacebookClicked { get; } = new();
    public Signal OnGooglePlayClicked { get; } = new();
    public Signal OnGoogleClicked { get; } = new();
    public Signal OnGameCenterClicked { get; } = new();
    public Signal OnAppleClicked { get; } = new();
    public Signal OnEmailClicked { get; } = new();
    public Signal OnGuestClicked { get; } = new();

    /// <summary>Shows the methods that are switched on and that this platform has.</summary>
    public void DisplayButtons()
    {
        // The switches are read only during this call, so changing one later has no effect until
        // the next call. Google needs Android and Apple needs an iPhone, in addition to their
        // switches.
        var platform = Settings.Current.platform;
        buttonFacebook?.Object.SetActive(isFacebookEnabled);
        buttonGoogle?.Object.SetActive(isGoogleEnabled && platform == PlatformName.Android);
        buttonGooglePlay?.Object.SetActive(isGooglePlayEnabled);
        buttonGameCenter?.Object.SetActive(false);
        buttonApple?.Object.SetActive(isAppleEnabled && platform == PlatformName.IPhone);
        buttonEmail?.Object.SetActive(isEmailEnabled);
        buttonGuest?.Object.SetActive(true);
    }

    public void DisplayEmailPanel(EmailAuthState state, EmailSignInResult result)
    {
        // NULL is a request to open the panel in the given mode. A failure matches no branch, so
        // the panel stays open with its input while the warning is shown separately.
        if (result is EmailSignInResult.SIGN_IN_SUCCESS or EmailSignInResult.REGISTER_SUCCESS)
            emailPanel.HideDisplay();
        else if (result == EmailSignInResult.NULL && state == EmailAuthState.REGISTER)
            emailPanel.DisplayRegister();
        else if (result == EmailSignInResult.NULL)
            emailPanel.DisplaySignIn();
    }

    protected override void OnWake()
    {
        Relay(buttonFacebook, OnFacebookClicked);
        Relay(buttonGooglePlay, OnGooglePlayClicked);
        Relay(buttonGoogle, OnGoogleClicked);
        Relay(buttonGameCenter, OnGameCenterClicked);
        Relay(buttonApple, OnAppleClicked);
        Relay(buttonEmail, OnEmailClicked);
        Relay(buttonGuest, OnGuestClicked);
        DisplayButtons();
    }

    void Relay(Button? button, Signal clicked)
    {
        // An absent button is skipped, and its signal is then not raised from here.
        if (button != null)
            Listening.On(button.Clicked, clicked.Raise);
    }

    protected override void OnStart() => buttonSaveProgress?.Object.SetActive(false);
}
