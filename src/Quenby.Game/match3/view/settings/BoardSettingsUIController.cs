/*
 * Connects the settings window to BoardSettingsController. The constructor creates the window at
 * once, and Display puts the current audio state on its toggles. Toggle and quit events go on to
 * the controller, while the settings button is handled here and opens or closes the tray.
 */
namespace Match3;

/// <summary>Binds the settings button and the tray that slides out of it.</summary>
public sealed class BoardSettingsUIController : BaseUIController
{
    public const string WindowAddress = "Match3SettingsWindow";

    readonly BoardSettingsController controller;
    BoardSettingsView? settingsView;
    bool ifSliderOpened;

    public BoardSettingsUIController(BoardSettingsController controller) : base(controller)
    {
        this.controller = controller;
        GetAssets();
    }

    public void Display(bool isMusicOn, bool isSoundOn)
    {
        // Set silently, so that showing the stored state is not taken for a player's choice and
        // sent back to the audio manager.
        settingsView?.bgmToggle.SetSilently(isMusicOn);
        settingsView?.sfxToggle.SetSilently(isSoundOn);
        DisplayView();
        // The controls in the tray take no input until the settings button opens it.
        settingsView?.SetControlsInteractable(false);
    }

    public void OnSettingsButtonClicked()
    {
        // One flag picks both the clip and whether the controls respond, so they go dead as soon
        // as closing starts, not when the slide ends.
        ifSliderOpened = !ifSliderOpened;
        settingsView?.sliderAnimator.Play(ifSliderOpened ? "Open" : "Close");
        settingsView?.SetControlsInteractable(ifSliderOpened);
    }

    protected override void GetAssets()
    {
        settingsView = CreateWindow<BoardSettingsView>(WindowAddress);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        // Each subscription pairs an add with its remove, so that the handlers can be taken off
        // the view again.
        subscriptions.On(OnSettingsButtonClicked,
            h => settingsView?.OnSettingsButtonClickedEvent += h, h => settingsView?.OnSettingsButtonClickedEvent -= h);
        subscriptions.On(controller.OnToggleBGMValue, h => settingsView?.OnBGMToggleEvent += h, h => settingsView?.OnBGMToggleEvent -= h);
        subscriptions.On(controller.OnToggleSFXValue, h => settingsView?.OnSFXToggleEvent += h, h => settingsView?.OnSFXToggleEvent -= h);
        subscriptions.On(controller.OnQuitButtonClicked,
            h => settingsView?.OnQuitButtonClickedEvent += h, h => settingsView?.OnQuitButtonClickedEvent -= h);
    }
}
