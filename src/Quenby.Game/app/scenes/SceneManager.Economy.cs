/*
 * Creates the lives, shop and events features and lends the first two the scene's ability to run
 * routines. The controllers raise events that carry a routine, and the handlers here start or stop
 * it on the scene. Until the matching Create method has run, the public calls do nothing.
 */
namespace Quenby;

// The lives, the shop and the timed events, which the lobby and the levels both host.
public abstract partial class SceneManager
{
    protected EventsManager? eventsManager;

    /// <summary>
    /// Keeps the latest routine for each value of ifHUD, so that stopping one countdown leaves the
    /// other running.
    /// </summary>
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
        var lives = livesController = new LivesController(this) { OpenSeasonPassActivationAction = OpenSeasonPass };
        subscriptions.On(StartLivesRoutine, h => lives.StartCoroutineEvent += h, h => lives.StartCoroutineEvent -= h);
        subscriptions.On(StopLivesRoutine, h => lives.EndCoroutineEvent += h, h => lives.EndCoroutineEvent -= h);
        // Comes after both subscriptions, so that a countdown requested during initialisation
        // already has a listener.
        lives.Initialize();
    }

    protected ShopController CreateShop()
    {
        // Registration puts the shop in controllerMap, where DisplayViewHandler looks it up;
        // before this call the shop cannot be opened by id.
        var shop = Register(new ShopController(this));
        subscriptions.On(StartShopRoutine, h => shop.StartCoroutineEvent += h, h => shop.StartCoroutineEvent -= h);
        subscriptions.On<Action<IEnumerator>>(StopRoutine, h => shop.EndCoroutineEvent += h, h => shop.EndCoroutineEvent -= h);
        return shop;
    }

    void OpenSeasonPass() => OpenEventByEventType(GameEventType.SEASON_PASS);

    /// <summary>The slot is filled first, because a countdown may ask to be stopped in its very first tick.</summary>
    void StartLivesRoutine(IEnumerator routine, bool ifHUD) => StartRoutine(livesTimerSlots[ifHUD] = routine);

    void StopLivesRoutine(bool ifHUD) => StopRoutine(livesTimerSlots.GetValueOrDefault(ifHUD));

    void StartShopRoutine(IEnumerator routine) => StartRoutine(routine);
}
