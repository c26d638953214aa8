/*
 * Binds the exit button to the handlers subscribed at the moment of activation, and the continue
 * button to Hide. Deactivation drops the exit handlers, so they must be subscribed again before
 * each showing.
 */
namespace Quenby.Match3;

/// <summary>A plainer settings panel: leave or carry on. No level shows it.</summary>
public sealed class InGameSettingsView : BaseUIWindow
{
    public const string Address = "InGameSettingsWindow";

    public Button exitButton = null!, continueButton = null!;

    public event Action? OnExitButtonClickedEvent;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (OnExitButtonClickedEvent is not null)
            WhileActive.On(exitButton.Clicked, OnExitButtonClickedEvent);
        WhileActive.On(continueButton.Clicked, Hide);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        OnExitButtonClickedEvent = null;
    }
}
