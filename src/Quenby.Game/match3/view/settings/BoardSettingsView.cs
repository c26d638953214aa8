/*
 * Passes the clicks and toggle changes of its four controls on as events, wired up once in OnWake,
 * so that what a press does is left to the subscribers and no setting is kept here.
 */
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

    /// <summary>
    /// The settings button is left out, so it stays usable while these three are locked.
    /// </summary>
    public void SetControlsInteractable(bool interactable) =>
        bgmToggle.Interactable = sfxToggle.Interactable = quitButton.Interactable = interactable;

    protected override void OnWake()
    {
        base.OnWake();
        Listening.On(settingsButton.Clicked, () => OnSettingsButtonClickedEvent?.Invoke());
        Listening.On(bgmToggle.Changed, isOn => OnBGMToggleEvent?.Invoke(isOn));
        Listening.On(sfxToggle.Changed, isOn => OnSFXToggleEvent?.Invoke(isOn));
        Listening.On(quitButton.Clicked, () => OnQuitButtonClickedEvent?.Invoke());
    }
}
