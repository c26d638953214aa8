namespace Match3;

/// <summary>The settings button of a level, and its tray.</summary>
public sealed class BoardSettingsView : BaseUIWindow
{
    public Button settingsButton = null!, quitButton = null!;
    public Toggle bgmToggle = null!, sfxToggle = null!;
    public Animator sliderAnimator = null!;

    public event Action? OnSettingsButtonClickedEvent;
    public event Action<bool>? OnBGMToggleEvent;
    public event Action<bool>? OnSFXToggleEvent;
    public event Action? OnQuitButtonClickedEvent;

    public void SetControlsInteractable(bool interactable) =>
        bgmToggle.Interactable = sfxToggle.Interactable = quitButton.Interactable = interactable;

    protected override void OnWake()
    {
        base.OnWake();
        settingsButton.Clicked.Add(() => OnSettingsButtonClickedEvent?.Invoke());
        bgmToggle.Changed.Add(isOn => OnBGMToggleEvent?.Invoke(isOn));
        sfxToggle.Changed.Add(isOn => OnSFXToggleEvent?.Invoke(isOn));
        quitButton.Clicked.Add(() => OnQuitButtonClickedEvent?.Invoke());
    }
}
