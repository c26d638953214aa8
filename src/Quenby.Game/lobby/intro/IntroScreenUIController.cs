/*
 * Creates the title window on construction and passes presses on its buttons to callbacks that the
 * owner assigns. RegisterActions hands those callbacks to the title buttons and ShowTOS hands two
 * more to the terms window. Both read the fields at that moment, so an assignment made later does
 * not reach a button already bound. The setters forward to the view and do nothing while there is
 * none.
 */
namespace Quenby;

/// <summary>Builds the title window and, for a new player, the terms window over it.</summary>
public sealed class IntroScreenUIController : BaseUIController
{
    public const string ASSET_INTRO_SCREEN = "IntroScreen";
    public const string ASSET_TOS_WINDOW = "TermsPrivacyWindow";

    public Action? PlayButtonClicked, LoginButtonClicked, GoogleButtonClicked, FacebookButtonClicked, AppleButtonClicked;
    public Action? TOSButtonClicked, PrivacyPolicyClicked;

    IntroScreenView? view;

    public IntroScreenUIController(FeatureController controller) : base(controller)
    {
        GetAssets();
        // Keeps the title up through a scene change, closing it when the next scene reports itself
        // ready.
        lifetime.On(CloseView,
            h => SceneTransitionEventNotifier.OnNextSceneReady += h, h => SceneTransitionEventNotifier.OnNextSceneReady -= h);
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    public void SetVersionText(string text) => view?.versionText.Text = text;

    public void SetLoginButtonActive(bool active) => view?.loginButton.Object.SetActive(active);

    public void SetSaveProgressPanelActive(bool active) => view?.SetSaveProgressPanelActive(active);

    public void SetProvidersInteractable(bool google, bool facebook, bool apple)
    {
        view?.googleButton.UpdateButtonInteractableStatus(google);
        view?.facebookButton.UpdateButtonInteractableStatus(facebook);
        view?.appleButton.UpdateButtonInteractableStatus(apple);
    }

    public void ShowTOS()
    {
        // Without the window asset nothing is bound and the cast stays in view.
        if (GetSceneObjectAsset(ASSET_TOS_WINDOW) is not { } window)
            return;
        addWindowToCanvasAction?.Invoke(window);
        var tosView = window.Require<TOSView>();
        tosView.TOSButton.SetOnClickAction(TOSButtonClicked);
        tosView.privacyPolicyButton.SetOnClickAction(PrivacyPolicyClicked);
        // A combined delegate runs its parts in order: hide, destroy, then bring back the cast
        // that the next line hides.
        tosView.OnCloseDelegate = (Action)tosView.Hide + tosView.Destroy + ShowCast;
        view?.SetCastShown(false);
        tosView.Show();
    }

    void ShowCast() => view?.SetCastShown(true);

    protected override void GetAssets()
    {
        view = CreateWindow<IntroScreenView>(ASSET_INTRO_SCREEN);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        view?.playButton.SetOnClickAction(PlayButtonClicked);
        view?.loginButton.SetOnClickAction(LoginButtonClicked);
        view?.googleButton.SetOnClickAction(GoogleButtonClicked);
        view?.facebookButton.SetOnClickAction(FacebookButtonClicked);
        view?.appleButton.SetOnClickAction(AppleButtonClicked);
    }

    /// <summary>Nothing piles up: binding replaces a button's action.</summary>
    protected override void UnregisterActions() { }
}
