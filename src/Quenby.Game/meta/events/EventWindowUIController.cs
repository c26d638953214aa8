namespace Quenby;

/// <summary>
/// The window of a timed event: closing it gives the top bar back to the lobby and says that it closed; disposing it first
/// returns what the window holds from the pools, since the base's close does nothing once the controller is disposed.
/// </summary>
public abstract class EventWindowUIController(FeatureController controller) : BaseUIController(controller)
{
    public override void CloseView()
    {
        if (Disposed || !CanClose)
            return;
        base.CloseView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
        OnClosed();
    }

    public override void Dispose()
    {
        ReturnAssetsToPool();
        base.Dispose();
    }

    /// <summary>Whether a close goes through at all; the top bar is given back even to a window that has gone.</summary>
    protected virtual bool CanClose => true;

    /// <summary>Says that the window closed, after the top bar is given back.</summary>
    protected abstract void OnClosed();
}
