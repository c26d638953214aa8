/*
 * Builds the login screen in code and wires it to the account logic. Build creates the
 * AuthenticationUIManager first, because the helpers then fill its button and panel fields through
 * out arguments while the tree is assembled. Clicks travel from a button to the screen's signal
 * and on to OldAuthenticationManager, whose events come back through the LoginManager placed
 * beside the canvas. The e-mail panel and the profile window are built by their own methods: the
 * first once, hidden, and the second from a template.
 */
namespace Quenby;

/// <summary>The legacy login screen. Nothing in the live flow leads to it.</summary>
public static class LegacyLoginScene
{
    public const string Name = "LegacyLogin";

    const float ButtonWidth = 560;
    const float ButtonHeight = 100;
    const float FieldWidth = 680;

    /// <summary>
    /// Looked up at each use, so the handlers wired in Build reach for the manager when clicked and
    /// not while the scene is being built.
    /// </summary>
    static OldAuthenticationManager Accounts => OldAuthenticationManager.Instance;

    [SceneTemplate(Name)]
    static IEnumerable<SceneObject> Build()
    {
        // Play Games has no sign-in of its own here: it only answers through OldAuthenticationManager.GooglePlayCallback.
        var screen = new AuthenticationUIManager { isGooglePlayEnabled = false };
        screen.OnFacebookClicked.Wire(() => Accounts.OnClickFacebook());
        screen.OnGoogleClicked.Wire(() => Accounts.OnClickGoogle());
        screen.OnGameCenterClicked.Wire(() => Accounts.OnClickGameCenter());
        screen.OnAppleClicked.Wire(() => Accounts.OnClickGameCenter());
        screen.OnEmailClicked.Wire(() => Accounts.OnClickEmail());
        screen.OnGuestClicked.Wire(() => Accounts.OnClickAnonymous());

        // The screen component must sit on this canvas and also be the object that Methods and
        // EmailPanel write into; a second instance would have empty fields.
        var canvas = Ui.Canvas("Login", CanvasMode.Overlay).Having(screen).With(
            Ui.Backdrop("Select_Kitchen"),
            Ui.Image("Title_Logo", 820).At(-440, 60).Bobbing().With(Kit.Title(Text.Key("Home_Tagline"), 30, 344, 48, Hue.Red).At(2, -150)),
            Methods(screen).At(440, -20),
            ProfileButton().At(Anchor.TopRight, -96, -96),
            EmailPanel().Hidden().As(out screen.emailPanel),
            Ui.Full("Popups", Ui.Full("Container")));
        // The LoginManager gets the same screen object, since it forwards account events to it.
        return [SceneServices.MainCamera(), SceneServices.EventSystem(), canvas, SceneServices.Holding(new LoginManager { screen = screen })];
    }

    /// <summary>
    /// All the buttons are created here whatever the platform. AuthenticationUIManager decides
    /// afterwards which are visible, so a new method needs a field and a line in DisplayButtons as
    /// well as an entry here.
    /// </summary>
    static SceneObject Methods(AuthenticationUIManager screen) => Kit.Panel(720, 620).With(
        Kit.Ribbon(Text.Key("EmailLogin_SignIn"), 560).At(Anchor.Top, 0, -8),
        Ui.Column(18,
            Method("Facebook", Hue.Blue, out screen.buttonFacebook),
            Method("Google", Hue.Red, out screen.buttonGoogle),
            Method("GooglePlay", Hue.Green, out screen.buttonGooglePlay),
            Method("GameCenter", Hue.Purple, out screen.buttonGameCenter),
            Method("Apple", Hue.Purple, out screen.buttonApple),
            Method("Email", Hue.Gold, out screen.buttonEmail),
            Method("Guest", Hue.Green, out screen.buttonGuest),
            Method("SaveProgress", Hue.Blue, out screen.buttonSaveProgress)).At(0, -14));

    /// <summary>
    /// The name serves twice, as the object's name and as the end of its text key: "Guest" gives
    /// "EmailLogin_Btn_Guest". Renaming a button therefore needs a matching text entry.
    /// </summary>
    static SceneObject Method(string name, Hue hue, out Button button) =>
        Kit.Button(hue, Text.Key("EmailLogin_Btn_" + name), out _, ButtonWidth, ButtonHeight).Named(name).As(out button);

    /// <summary>
    /// Holds the parts of both modes at once: the two ribbons share one position, and two buttons
    /// are both named "Submit". AuthenticationEmailUI shows one set at a time, so a part belonging
    /// to a single mode must also be added to its lists.
    /// </summary>
    static SceneObject EmailPanel()
    {
        var root = Ui.Full("EmailPanel").Having(out AuthenticationEmailUI view).With(
            Kit.Dimmer(out _),
            Kit.Panel(880, 820).At(0, -24).PoppingIn().With(
                Kit.Ribbon(Text.Key("EmailLogin_Register")).At(Anchor.Top, 0, -8).As(out view.textRegister),
                Kit.Ribbon(Text.Key("EmailLogin_SignIn")).At(Anchor.Top, 0, -8).As(out view.textSignIn),
                Kit.CloseButton(out var close).At(Anchor.TopRight, -24, -26),
                Ui.Column(18,
                    Kit.TextField(out view.inputEmail, Text.Key("EmailLogin_Address"), FieldWidth).Named("Address"),
                    Kit.TextField(out view.inputPassword, Text.Key("EmailLogin_Password"), FieldWidth).Named("Password"),
                    Kit.TextField(out view.inputConfirmPassword, Text.Key("EmailLogin_ConfirmPassword"), FieldWidth).Named("Confirmation"),
                    Kit.Body("", 32, FieldWidth + 60, 64).Tinted(Palette.Red).As(out view.textWarning),
                    Kit.GreenButton(Text.Key("EmailLogin_Register"), out _, 400).Named("Submit").As(out view.buttonRegister),
                    Kit.GreenButton(Text.Key("EmailLogin_SignIn"), out _, 400).Named("Submit").As(out view.buttonSignIn),
                    Link("EmailLogin_ToSignIn", out view.linkToSignIn),
                    Link("EmailLogin_ToRegister", out view.linkToRegister)).At(0, -18)));
        // Can only be set here, after the out arguments above have filled in the two fields.
        view.inputPassword.IsPassword = view.inputConfirmPassword.IsPassword = true;
        // Closing only hides the panel, because the screen keeps its reference and shows the same
        // panel again.
        close.Clicked.Wire(view.HideDisplay);
        return root;
    }

    static SceneObject Link(string key, out Button button) =>
        Ui.Box("OtherMode", FieldWidth, 56).With(Kit.Body(Text.Key(key), 32, FieldWidth, 56).Tinted(Palette.Blue)).Pressable(out _).As(out button);

    static SceneObject ProfileButton()
    {
        // ProfileWindow is handed over as a method and is not run here, so building the login
        // screen does not build the window.
        var profile = new UIProfile(new Template("ProfileWindow", ProfileWindow));
        var face = Kit.RoundButton(Hue.Blue, "Icon_SignIn_Key", out var button, 120).Named("Profile").Having(profile);
        button.button.Clicked.Wire(profile.OnProfileButtonClicked);
        return face;
    }

    static SceneObject ProfileWindow()
    {
        // The user is read once, while the window is built; a sign-in or sign-out after that does
        // not change an open window.
        var user = Services.Auth.CurrentUser;
        // No user means signed out, a user with no linked provider is a guest, and one with at
        // least one provider counts as signed in.
        var status = user == null ? "EmailLogin_Profile_SignedOut" : user.ProviderIds.Count == 0 ? "EmailLogin_Profile_Guest" : "EmailLogin_Profile_SignedIn";
        var window = Ui.Full("ProfileWindow",
            Kit.Dimmer(out _),
            Kit.Panel(800, 520).At(0, -24).PoppingIn().With(
                Kit.Ribbon(Text.Key("EmailLogin_Profile")).At(Anchor.Top, 0, -8),
                Kit.CloseButton(out var close).At(Anchor.TopRight, -24, -26),
                Ui.Column(20,
                    Ui.Image("Icon_CloudSave", height: 150),
                    Kit.Body(Text.Key(status), 42, 660, 64),
                    Kit.Well(660, 72).With(Kit.Body(user?.UserId, 32).Stretched(8)).SetActive(user != null)).At(0, -16)));
        // Unlike the e-mail panel, this window is destroyed on closing, so the user shown is not
        // carried over in a hidden copy.
        close.Clicked.Wire(window.Destroy);
        return window;
    }
}
