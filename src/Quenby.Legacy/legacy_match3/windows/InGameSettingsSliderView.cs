/*
 * Plays the Open and Close animations on clicks of the settings button, and passes toggle changes
 * and quit clicks on to subscribers. OnActivated binds the handlers the events hold at that
 * moment, so one added later is not heard during that showing. OnDeactivated empties the events,
 * so subscribers must sign up again before the next one.
 */
namespace Quenby.Match3;

/// <summary>A cog that slides out two toggles and a quit button. Listeners must be there before it is shown.</summary>
public sealed class InGameSettingsSliderView : BaseUIWindow
{
    public const string OpenState = "Open", CloseState = "Close";

    public Button settingsButton = null!, quitButton = null!;
    public Toggle bgmToggle = null!, sfxToggle = null!;
    public Animator sliderAnimator = null!;

    bool ifSliderCurrentlyOpen;

    public event Action<bool>? OnBgmToggleEvent, OnSfxToggleEvent;
    public event Action? OnQuitButtonClickedEvent;

    public void OnSettingsButtonClicked()
    {
        ifSliderCurrentlyOpen = !ifSliderCurrentlyOpen;
        sliderAnimator.Play(ifSliderCurrentlyOpen ? OpenState : CloseState);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Each showing counts from closed, so the first click plays Open and the second Close.
        ifSliderCurrentlyOpen = false;
        if (OnBgmToggleEvent is not null)
            WhileActive.On(bgmToggle.Changed, OnBgmToggleEvent);
        if (OnSfxToggleEvent is not null)
            WhileActive.On(sfxToggle.Changed, OnSfxToggleEvent);
        if (OnQuitButtonClickedEvent is not null)
            WhileActive.On(quitButton.Clicked, OnQuitButtonClickedEvent);
        WhileActive.On(settingsButton.Clicked, OnSettingsButtonClicked);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        (OnBgmToggleEvent, OnSfxToggleEvent, OnQuitButtonClickedEvent) = (null, null, null);
    }
}
