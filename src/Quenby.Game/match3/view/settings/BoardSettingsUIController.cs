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
        settingsView?.bgmToggle.SetSilently(isMusicOn);
        settingsView?.sfxToggle.SetSilently(isSoundOn);
        DisplayView();
        settingsView?.SetControlsInteractable(false);
    }

    public void OnSettingsButtonClicked()
    {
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
        settingsView?.OnSettingsButtonClickedEvent += OnSettingsButtonClicked;
        settingsView?.OnBGMToggleEvent += controller.OnToggleBGMValue;
        settingsView?.OnSFXToggleEvent += controller.OnToggleSFXValue;
        settingsView?.OnQuitButtonClickedEvent += controller.OnQuitButtonClicked;
    }

    protected override void UnregisterActions()
    {
        settingsView?.OnSettingsButtonClickedEvent -= OnSettingsButtonClicked;
        settingsView?.OnBGMToggleEvent -= controller.OnToggleBGMValue;
        settingsView?.OnSFXToggleEvent -= controller.OnToggleSFXValue;
        settingsView?.OnQuitButtonClickedEvent -= controller.OnQuitButtonClicked;
    }
}
