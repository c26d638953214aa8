/*
 * Runs one panel in two modes, registering and signing in, by switching parts of it on and off. A
 * click first checks the typed text here: a fault becomes a warning at once, and otherwise the
 * text goes to OldAuthenticationManager. The service's answer is not returned to the click
 * handler; it comes back later from outside, through DisplayWarning or HideDisplay.
 */
using System.Net.Mail;

namespace Quenby;

/// <summary>The legacy login's e-mail panel, for registering or for signing in. It checks the input before it asks the service.</summary>
public sealed class AuthenticationEmailUI : Component
{
    const int ShortestPassword = 6;

    public SceneObject textRegister = null!, textSignIn = null!;
    public Label textWarning = null!;
    public TextField inputEmail = null!, inputPassword = null!, inputConfirmPassword = null!;
    public Button buttonSignIn = null!, buttonRegister = null!;

    /// <summary>Each leads to the other mode.</summary>
    public Button linkToSignIn = null!, linkToRegister = null!;

    bool IsAddressValid => MailAddress.TryCreate(inputEmail.Text, out _);

    public void DisplayRegister() => Display(registers: true);

    public void DisplaySignIn() => Display(registers: false);

    public void HideDisplay() => Object.SetActive(false);

    /// <summary>A result that is no failure leaves the warning as it is.</summary>
    public void DisplayWarning(EmailSignInResult result)
    {
        var key = result switch
        {
            EmailSignInResult.SIGN_IN_FAIL => "EmailLogin_Warning_SignInFailed",
            EmailSignInResult.REGISTER_FAIL_DUPLICATE => "EmailLogin_Warning_InUse",
            EmailSignInResult.REGISTER_FAIL_DIFFERENT_PASSWORD => "EmailLogin_Warning_PasswordsDiffer",
            EmailSignInResult.REGISTER_FAIL_INVALID_PASSWORD => "EmailLogin_Warning_PasswordShort",
            EmailSignInResult.REGISTER_FAIL_INVALID_EMAIL => "EmailLogin_Warning_InvalidEmail",
            _ => null,
        };
        if (key != null)
            textWarning.Show(Text.Key(key));
    }

    protected override void OnWake()
    {
        Listening.On(buttonSignIn.Clicked, OnClickSignIn);
        Listening.On(buttonRegister.Clicked, OnClickRegister);
        Listening.On(linkToSignIn.Clicked, DisplaySignIn);
        Listening.On(linkToRegister.Clicked, DisplayRegister);
    }

    /// <summary>
    /// An empty password or a malformed address gives the same general warning as a refused
    /// sign-in. The minimum length is not applied here, only when registering.
    /// </summary>
    void OnClickSignIn() => Submit(
        IsAddressValid && inputPassword.Text != "" ? EmailSignInResult.NULL : EmailSignInResult.SIGN_IN_FAIL,
        OldAuthenticationManager.Instance.EmailSignIn);

    /// <summary>
    /// The first fault found wins. With a valid address, "abc" typed twice is reported as too short
    /// (3 &lt; 6), while "abc" and "abd" are reported as different, whatever the address.
    /// </summary>
    void OnClickRegister() => Submit(
        inputPassword.Text != inputConfirmPassword.Text ? EmailSignInResult.REGISTER_FAIL_DIFFERENT_PASSWORD
        : !IsAddressValid ? EmailSignInResult.REGISTER_FAIL_INVALID_EMAIL
        : inputPassword.Text.Length < ShortestPassword ? EmailSignInResult.REGISTER_FAIL_INVALID_PASSWORD
        : EmailSignInResult.NULL,
        OldAuthenticationManager.Instance.EmailRegister);

    void Submit(EmailSignInResult fault, Action<string, string> attempt)
    {
        // Clears the last attempt's warning first, so that it does not stand beside an attempt
        // still running.
        textWarning.Show("");
        if (fault == EmailSignInResult.NULL)
            attempt(inputEmail.Text, inputPassword.Text);
        else
            DisplayWarning(fault);
    }

    void Display(bool registers)
    {
        Object.SetActive(true);
        textWarning.Show("");
        // The address, the password and the warning are in neither list, so they show in both
        // modes, and typed text is kept on a switch.
        foreach (var part in new[] { textRegister, inputConfirmPassword.Object, buttonRegister.Object, linkToSignIn.Object })
            part.SetActive(registers);
        foreach (var part in new[] { textSignIn, buttonSignIn.Object, linkToRegister.Object })
            part.SetActive(!registers);
    }
}
