namespace Quenby;

// The lives, the shop and the timed events, which the lobby and the levels both host.
public abstract partial class SceneManager
{
    protected EventsManager? eventsManager;

    readonly Dictionary<bool, IEnumerator> livesTimerSlots = [];
    LivesController? livesController;

    public void OpenEventByEventType(GameEventType type) => eventsManager?.OpenEventByEventType(type);

    public void StartLivesCountdown() => livesController?.Initialize();

    public void StopLivesCountdown() => livesController?.StopTimeCountdownCoroutine();

    public void DisplayOutOfLivesPurchaseWindow()
    {
        StartLivesCountdown();
        livesController?.DisplayOutOfLivesPurchaseWindow();
    }

    protected EventsManager CreateEventsManager() => eventsManager = SceneObject.Create(nameof(EventsManager)).Add<EventsManager>();

    protected void CreateLives()
    {
        livesController = new LivesController(this) { OpenSeasonPassActivationAction = () => OpenEventByEventType(GameEventType.SEASON_PASS) };

        // The slot is filled first, because a countdown may ask to be stopped in its very first tick.
        livesController.StartCoroutineEvent += (routine, ifHUD) => StartRoutine(livesTimerSlots[ifHUD] = routine);
        livesController.EndCoroutineEvent += ifHUD => StopRoutine(livesTimerSlots.GetValueOrDefault(ifHUD));
        livesController.Initialize();
    }

    protected ShopController CreateShop()
    {
        var shop = Register(new ShopController(this));
        shop.StartCoroutineEvent += routine => StartRoutine(routine);
        shop.EndCoroutineEvent += StopRoutine;
        return shop;
    }
}
