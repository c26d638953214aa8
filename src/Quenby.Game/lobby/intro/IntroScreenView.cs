/*
 * Builds the title screen from nested template calls and keeps the parts that have to change
 * later. Build and its helpers fill the view's buttons, version label, sign-in panel and figures
 * through out parameters and the cast array while the tree is being made. Those fields are null
 * until then, so SetCastShown and SetSaveProgressPanelActive depend on a finished build.
 */
namespace Quenby;

/// <summary>The title screen: the harbour, the diner, the logo, Play, and the sign-in panel.</summary>
public sealed class IntroScreenView : BaseUIWindow
{
    public BaseButton playButton = null!, loginButton = null!, googleButton = null!, facebookButton = null!, appleButton = null!;
    public Label versionText = null!;

    BaseUIWindow saveProgressPanel = null!;
    /// <summary>
    /// Slots 0 to 2 are filled by Harbour, which receives this array during Build; a fourth figure
    /// needs a longer array as well as its own slot there.
    /// </summary>
    readonly SceneObject[] cast = new SceneObject[3];

    /// <summary>The three on the quay stand where the terms window would cut them in half, so they wait until it closes.</summary>
    public void SetCastShown(bool shown)
    {
        foreach (var figure in cast)
            figure.SetActive(shown);
    }

    public void SetSaveProgressPanelActive(bool active)
    {
        // Set before the panel is shown, so that closing it merely hides it and it can be opened
        // again. Plain assignment keeps repeated calls from stacking handlers.
        saveProgressPanel.OnCloseDelegate = saveProgressPanel.Hide;
        if (active)
            saveProgressPanel.Show();
        else
            saveProgressPanel.Hide();
    }

    [Template(IntroScreenUIController.ASSET_INTRO_SCREEN, AssetLabels.Home)]
    static SceneObject Build() => Kit.Layer<IntroScreenView>(CanvasOrder.GENERIC_UI_WINDOW, view => Ui.Full("Title",
        Harbour(view.cast),
        Ui.Image("Title_Bunting").Pinned(Anchor.TopLeft).Swaying(0.7f, 4),
        Ui.Box("BuntingRight").At(Anchor.TopRight).Scaled(-1, 1).With(Ui.Image("Title_Bunting").Pinned(Anchor.TopLeft).Swaying(0.7f, 4.6f)),
        Ui.Box("Logo").At(Anchor.Top, 0, -262).PoppingIn(0.15f, 0.3f).With(Ui.Image("Title_Logo", 980).Bobbing(10, 3.6f).With(
            Kit.Title(Text.Key("Home_Tagline"), 36, 410, 56, Hue.Red).At(2, -179),
            Kit.Sparkles(860, 280))),
        Ui.Box("Start").At(Anchor.Bottom, 0, 230).Pulsing(1.04f).With(
            Kit.GreenButton(Text.Key("General_Btn_Play"), out view.playButton, 440, 156).Named("Play")),
        Kit.Button(Hue.Blue, Captioned("Icon_CloudSave", "Login_Btn_SaveProgress", 32, 230), out view.loginButton, 370, 88)
            .Named("SaveProgress").At(Anchor.Bottom, 0, 84),
        Kit.Title("", 26).Named("Version").Pinned(Anchor.BottomRight, -20, 12).As(out view.versionText),
        SaveProgressPanel(view).Hidden().As(out view.saveProgressPanel)));

    /// <summary>
    /// Writes the three figures into the given array, which is how SetCastShown reaches them
    /// without searching the scene.
    /// </summary>
    static SceneObject Harbour(SceneObject[] cast) => Scenery.Stage(
        Scenery.Sky("Harbour_Sky"),
        Scenery.Clouds(),
        Scenery.Sea("Harbour_Sea"),
        Scenery.Town("Harbour_Town", 0.7f),
        Scenery.Lighthouse("Harbour_Lighthouse", 190, 0.6f),
        Ui.Image("Harbour_Sailboat", 120).Pivoted(Anchor.Bottom).At(-70, -232).Swaying(3, 3.4f),
        Scenery.Gull(-600, 250, 70, 13),
        Scenery.Gull(660, 330, 56, 10),
        Scenery.Quay("Harbour_Quay"),
        Scenery.Smoke(80).At(815, 190),
        Ui.Image("Harbour_Diner", 690).Pivoted(Anchor.Bottom).At(640, -410),
        Ui.Image("Title_Lamp").Pivoted(Anchor.Bottom).At(-870, -420),
        Ui.Image("Title_Crates", 280).Pivoted(Anchor.Bottom).At(-850, -500),
        Characters.Figure(400, CharacterSkins.Male, AIAnimationId.PROUD, faceRight: true).Object.At(-580, -470).PoppingIn(0.1f).As(out cast[0]),
        Characters.Figure(400, CharacterSkins.Female, AIAnimationId.AI_WAVE, faceRight: true).Object.At(-350, -495).PoppingIn(0.2f).As(out cast[1]),
        Characters.Figure(340, CharacterSkins.Lami, AIAnimationId.AI_DANCE).Object.At(400, -495).PoppingIn(0.3f).As(out cast[2]));

    /// <summary>
    /// The panel is a window in its own right, yet its buttons are stored on the title view, since
    /// the controller binds them there. The GameCenter entry fills appleButton.
    /// </summary>
    static SceneObject SaveProgressPanel(IntroScreenView view) => Kit.Window<BaseUIWindow>(Text.Key("Login_SaveProgress_Header"), (800, 740), _ =>
        Ui.Column(20,
            Kit.Body(Text.Key("Login_SaveProgress_Desc"), 36, 640, 120),
            Provider("Google", "Icon_SignIn_Key", out view.googleButton),
            Provider("Facebook", "Icon_SignIn_Friends", out view.facebookButton),
            Provider("GameCenter", "Icon_SignIn_Gamepad", out view.appleButton))).Named("SaveProgressPanel");

    /// <summary>
    /// One name serves twice: Google names the object and selects the caption key Login_Btn_Google.
    /// </summary>
    static SceneObject Provider(string name, string icon, out BaseButton button) =>
        Kit.Button(Hue.Blue, Captioned(icon, $"Login_Btn_{name}", 44, 330), out button, 540, 116).Named(name);

    /// <summary>
    /// Icon and caption scale from size: at 44 the icon is 79.2 square and the caption 70.4 high,
    /// at 32 they are 57.6 and 51.2.
    /// </summary>
    static SceneObject Captioned(string icon, string key, float size, float width) =>
        Ui.Row(12, Ui.Image(icon, size * 1.8f, size * 1.8f), Kit.Title(Text.Key(key), size, width, size * 1.6f, Hue.Blue));
}
