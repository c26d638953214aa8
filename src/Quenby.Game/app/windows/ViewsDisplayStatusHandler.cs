namespace Quenby;

/// <summary>Tells when windows open and close, and holds the popups that wait for their turn in the lobby.</summary>
public static class ViewsDisplayStatusHandler
{
    public const int DAILY_EVENT_PRIORITY = 100;
    public const int GAME_EVENT_PRIORITY = 200;

    static readonly PriorityQueue<int, BaseController> queuedWindowsToShow = new();

    static ViewsDisplayStatusHandler() => Statics.Track(typeof(ViewsDisplayStatusHandler), queuedWindowsToShow.Clear);

    public static event Action<BaseController>? OnWindowOpenAction;
    public static event Action<BaseController>? OnWindowClosedAction;
    public static event Action? OnWindowEnqueuedAction;
    public static event Action? OnLobbyWindowOpenAction;
    public static event Action? OnLobbyWindowClosed;

    /// <summary>A smaller priority is shown first.</summary>
    public static void EnqueueWindowToShow(int priority, BaseController controller)
    {
        queuedWindowsToShow.Enqueue(priority, controller);
        OnWindowEnqueuedAction?.Invoke();
    }

    /// <summary>Passes over controllers whose scene closed while they waited.</summary>
    public static BaseController? DequeueWindowToShow()
    {
        while (queuedWindowsToShow.Count > 0)
        {
            if (queuedWindowsToShow.Dequeue().Item is { Disposed: false } controller)
                return controller;
        }
        return null;
    }

    public static void OnWindowOpened(BaseController controller) => OnWindowOpenAction?.Invoke(controller);

    public static void OnWindowClosed(BaseController controller) => OnWindowClosedAction?.Invoke(controller);

    public static void OnLobbyWindowOpen() => OnLobbyWindowOpenAction?.Invoke();

    public static void OnLobbyWindowClose() => OnLobbyWindowClosed?.Invoke();
}
