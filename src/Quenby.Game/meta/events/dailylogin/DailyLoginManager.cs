/*
 * Starts the calendar over the lobby: BuildScene makes the view and hands it to the manager,
 * Initialize joins it to a controller, and Dispose releases that controller.
 */
namespace Quenby;

/// <summary>The root of the calendar's scene, which lies over the lobby.</summary>
public sealed class DailyLoginManager(DailyLoginView dailyLoginView) : BaseManager
{
    public const string SceneName = "DailyLogin";

    DailyLoginController? dailyLoginController;

    public override void Initialize()
    {
        dailyLoginController = new DailyLoginController(Scenes.Find<LobbyManager>(), dailyLoginView);
        // The controller is made either way, but it joins the queue of windows only for a player
        // who has unlocked the daily login.
        if (PlayerDataInfo.IfDailyLoginUnlocked)
            ViewsDisplayStatusHandler.EnqueueWindowToShow(ViewsDisplayStatusHandler.DAILY_EVENT_PRIORITY, dailyLoginController);
    }

    public override void Dispose()
    {
        base.Dispose();
        dailyLoginController?.Dispose();
        dailyLoginController = null;
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() =>
        [EventWidgets.Canvas(SceneName, DailyLoginView.Build().As(out DailyLoginView view)), SceneServices.Holding(new DailyLoginManager(view))];
}
