/*
 * Starts the running piggy bank when its scene is loaded and releases it when the scene goes.
 * BuildScene makes the view and passes it to the manager, and Initialize finds the config and
 * queues the window.
 */
namespace Quenby;

/// <summary>The root of the piggy bank's scene, which lies over the lobby.</summary>
public sealed class PiggyBankManager(PiggyBankView piggyBankView) : BaseManager
{
    public const string SceneName = "PiggyBank";

    PiggyBankController? piggyBankController;
    readonly Subscriptions subscriptions = new();

    public override void Initialize()
    {
        // With no config for the running event there is nothing to show, so the scene is unloaded
        // before any controller or subscription exists.
        if (ConfigManager.GetPiggyBankEventConfigById(GameEventsDispatcher.RunningEventId(GameEventType.PIGGY_BANK)) is not { } config)
        {
            Scenes.Unload(SceneName);
            return;
        }

        piggyBankController = new PiggyBankController(Scenes.Find<LobbyManager>(), piggyBankView, config);
        ViewsDisplayStatusHandler.EnqueueWindowToShow(ViewsDisplayStatusHandler.GAME_EVENT_PRIORITY, piggyBankController);
        subscriptions.On(OnEventEnded, h => GameEventsDispatcher.OnEventEndedAction += h, h => GameEventsDispatcher.OnEventEndedAction -= h);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Cleared first, so that an event ending can no longer reach the controller while it is
        // disposed.
        subscriptions.Clear();
        piggyBankController?.Dispose();
        piggyBankController = null;
    }

    void OnEventEnded() => piggyBankController?.CloseIfNotRunning();

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() =>
        [EventWidgets.Canvas(SceneName, PiggyBankView.Build().As(out PiggyBankView view)), SceneServices.Holding(new PiggyBankManager(view))];
}
