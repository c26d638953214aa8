namespace Quenby;

/// <summary>The root of the season pass's scene, over the lobby or a level. It settles a change of season before it shows anything.</summary>
public sealed partial class SeasonPassManager : BaseManager
{
    public const string SceneName = "SeasonPass";

    SeasonPassView seasonPassView = null!;
    SeasonPassPurchaseView seasonPassPurchaseView = null!;
    BaseUIWindow seasonPassInfoView = null!, eventExpiredView = null!;
    SceneManager? host;
    SeasonPassConfig? shown;
    SeasonPassController? seasonPassController;
    readonly Subscriptions subscriptions = new();

    public override void Initialize()
    {
        host = Scenes.Find<SceneManager>();
        var season = ConfigManager.GetSeasonPassConfigByEventId(GameEventsDispatcher.RunningEventId(GameEventType.SEASON_PASS));
        var isNewSeason = EventsManager.IfNewSeason(season?.Id ?? "");
        if (isNewSeason)
            ProcessNewSeason(season);
        if (season == null)
        {
            Scenes.Unload(SceneName);
            return;
        }

        shown = season;
        seasonPassController = new SeasonPassController(host, season, seasonPassView, seasonPassInfoView, seasonPassPurchaseView);
        ProcessSeasonPassDisplay(seasonPassController, isNewSeason);
        subscriptions.On(OnSeasonPassEnded,
            h => GameEventsDispatcher.OnEventEndedAction += h, h => GameEventsDispatcher.OnEventEndedAction -= h);
    }

    public override void Dispose()
    {
        base.Dispose();
        subscriptions.Clear();
        seasonPassController?.Dispose();
        seasonPassController = null;
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene()
    {
        var manager = new SeasonPassManager();
        return
        [
            EventWidgets.Canvas(SceneName,
                SeasonPassView.Build().As(out manager.seasonPassView),
                SeasonPassNotices.Info().As(out manager.seasonPassInfoView),
                SeasonPassPurchaseView.Build().As(out manager.seasonPassPurchaseView),
                SeasonPassNotices.Expired().As(out manager.eventExpiredView)),
            SceneServices.Holding(manager),
        ];
    }

    /// <summary>Only the lobby serves the popup queue, so over a level there is nothing but the purchase to show.</summary>
    void ProcessSeasonPassDisplay(SeasonPassController controller, bool isNewSeason)
    {
        var isAskedToSell = Preferences.GetInt(LivesController.OpeningSeasonPassKey) == 1 && !isNewSeason;
        var hasQueue = host is LobbyManager;
        if (isAskedToSell || !hasQueue)
            Preferences.SetInt(LivesController.OpeningSeasonPassKey, 0);

        if (!PlayerDataInfo.IfSeasonPremiumPass && (isAskedToSell || !hasQueue))
            controller.DisplayPurchaseView();
        else if (hasQueue)
            ViewsDisplayStatusHandler.EnqueueWindowToShow(ViewsDisplayStatusHandler.GAME_EVENT_PRIORITY + 1, controller);
        else
            Scenes.Unload(SceneName);
    }

    /// <summary>
    /// A season that has ended says so, and its window closes when that is read. One that the clock has left otherwise, put
    /// back before its start, closes at once, and the scheduler then opens the season that runs. Neither sells anything more.
    /// </summary>
    void OnSeasonPassEnded()
    {
        if (shown == null || GameEventsDispatcher.RunningEventId(GameEventType.SEASON_PASS) == shown.Id && TimerHelper.CurrentUnixTime() <= shown.EndDate)
            return;
        PurchaseSheet.Withdraw(IAPManager.SEASON_PASS_PRODUCT_ID);
        if (TimerHelper.CurrentUnixTime() < shown.StartDate)
        {
            Log.Info($"The clock went back before {shown.Id} began, so its window closes.");
            seasonPassController?.CloseUI();
            return;
        }
        eventExpiredView.OnCloseDelegate = () => seasonPassController?.CloseUI();
        eventExpiredView.Show();
    }
}
