namespace Quenby;

/// <summary>An event that keeps its own time and shows its own window, hosted by a <see cref="GameEventController"/>.</summary>
public abstract class GameEventControllerBase(GameEventController gameEventManager)
{
    protected readonly GameEventController gameEventManager = gameEventManager;

    public abstract bool IsReady { get; }

    public abstract void Dispose();

    /// <summary>Answers when, in UTC, it next needs this call.</summary>
    public abstract DateTime UpdateEvents();

    /// <summary>True if it opens a window, and will then report when that is done.</summary>
    public abstract bool ShowAutoEventAppear(Action onDone);
}

/// <summary>
/// Wakes its hosted events when they ask for it, and lets them show their windows in turn once the lobby's clouds have parted.
/// The events that have a scene of their own are run by <see cref="EventsManager"/> instead.
/// </summary>
public sealed class GameEventController : FeatureController
{
    const int PauseBetweenWindowsMs = 50;

    readonly bool isInitializeView;
    readonly LobbyController? lobbyController;
    readonly GameEventControllerBase[] allController;

    public GameEventController(
        SceneManager? manager, bool withView, LobbyController? lobbyController, params Func<GameEventController, GameEventControllerBase>[] hosted)
        : base(manager)
    {
        (isInitializeView, this.lobbyController) = (withView, lobbyController);
        subscriptions.On(OnCloudAnimationCompleted,
            h => lobbyController?.CloudAnimationCompleted += h, h => lobbyController?.CloudAnimationCompleted -= h);
        allController = Array.ConvertAll(hosted, create => create(this));
        RefreshNextUpdate();
    }

    public override string FeatureId => "GAME_EVENT";
    public override bool IsReady => allController.All(controller => controller.IsReady);

    public override void DisplayUI()
    {
        if (!isInitializeView)
            throw new InvalidOperationException("Cannot DisplayUI when not initialize with view");
    }

    public void OnCloudAnimationCompleted() => ShowUnviewedEvent();

    public override void Dispose()
    {
        base.Dispose();
        foreach (var controller in allController)
            controller.Dispose();
    }

    void RefreshNextUpdate()
    {
        var next = allController.Select(controller => controller.UpdateEvents()).Where(time => time > Clock.UtcNow).Append(DateTime.MaxValue).Min();
        if (next != DateTime.MaxValue)
            WaitNextUpdate(next - Clock.UtcNow).Forget();
    }

    async Task WaitNextUpdate(TimeSpan wait)
    {
        await MainThread.Delay(wait);
        if (!Disposed)
            RefreshNextUpdate();
    }

    void ShowUnviewedEvent()
    {
        foreach (var controller in allController)
        {
            if (controller.ShowAutoEventAppear(ShowNextUnviewedEvent))
                return;
        }
    }

    void ShowNextUnviewedEvent() => DelayShowNextUnviewedEvent().Forget();

    async Task DelayShowNextUnviewedEvent()
    {
        await MainThread.Delay(PauseBetweenWindowsMs);
        if (!Disposed)
            ShowUnviewedEvent();
    }
}
