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
        subscriptions.Add(() => settingsView?.OnSettingsButtonClickedEvent += OnSettingsButtonClicked, () => settingsView?.OnSettingsButtonClickedEvent -= OnSettingsButtonClicked);
        subscriptions.Add(() => settingsView?.OnBGMToggleEvent += controller.OnToggleBGMValue, () => settingsView?.OnBGMToggleEvent -= controller.OnToggleBGMValue);
        subscriptions.Add(() => settingsView?.OnSFXToggleEvent += controller.OnToggleSFXValue, () => settingsView?.OnSFXToggleEvent -= controller.OnToggleSFXValue);
        subscriptions.Add(() => settingsView?.OnQuitButtonClickedEvent += controller.OnQuitButtonClicked, () => settingsView?.OnQuitButtonClickedEvent -= controller.OnQuitButtonClicked);
    }
}
