/*
 * Gives the rest of the game one entry to the confirmation alert and passes each call on to the UI
 * controller it creates, which holds the window and its content. Closing and disposal run the base
 * step first, then the UI controller's.
 */
namespace Quenby;

/// <summary>The scene's one confirmation dialog. A request while it is open replaces its content in place.</summary>
public sealed class AlertConfirmationController : FeatureController
{
    public const string FEATURE_ID = "AlertConfirmation";

    readonly AlertConfirmationUIController alertConfirmationUIController;

    public AlertConfirmationController(SceneManager manager) : base(manager) =>
        alertConfirmationUIController = new AlertConfirmationUIController(this);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => alertConfirmationUIController.IsReady;

    public void DisplayUI(AlertConfirmationInfo info)
    {
        if (Disposed)
            return;
        // The content goes in before the window is displayed, so it does not open with the texts
        // and actions of the previous request.
        alertConfirmationUIController.Apply(info);
        DisplayUI();
    }

    public override void DisplayUI() => alertConfirmationUIController.DisplayView();

    public override void CloseUI()
    {
        base.CloseUI();
        alertConfirmationUIController.CloseView();
    }

    public void UpdateMiddleTextDescription(string description) => alertConfirmationUIController.UpdateMiddleDescription(description);

    public override void Dispose()
    {
        base.Dispose();
        alertConfirmationUIController.Dispose();
    }
}
