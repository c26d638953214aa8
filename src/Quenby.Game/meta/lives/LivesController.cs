namespace Quenby;

/// <summary>Keeps the player's lives moving with time. Its host runs the countdown.</summary>
public sealed partial class LivesController : FeatureController
{
    public const string FEATURE_ID = "Lives";

    readonly LivesUIController uiController;
    int totalTimeForRestLife;
    (int Lives, long Collected, long End) lastTicked;

    public LivesController(SceneManager manager) : base(manager)
    {
        subscriptions.On(SetFullLives, h => PlayerDataEvents.OnPlayerRechargeLives += h, h => PlayerDataEvents.OnPlayerRechargeLives -= h);
        subscriptions.On(SetUnlimitedLives,
            h => PlayerDataEvents.OnPlayerReceivedUnlimitedLivesEvent += h, h => PlayerDataEvents.OnPlayerReceivedUnlimitedLivesEvent -= h);
        uiController = new LivesUIController(manager)
        {
            OnLivesPurchaseClosedAction = OnLivesPurchaseWindowClose,
            OnPurchaseLivesAction = PurchaseLives,
            OnPlayNowAction = OnPlayNowButtonClicked,
            OnActivateSeasonPassClickedAction = OpenSeasonPassActivation,
        };
    }

    /// <summary>The flag names the host's slot for the routine: true is the top bar's.</summary>
    public event Action<IEnumerator, bool>? StartCoroutineEvent;

    public event Action<bool>? EndCoroutineEvent;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => true;

    /// <summary>The clock of the timer that runs: the paid clock for an unlimited period, the device's for a refill.</summary>
    static long Now => PlayerDataUtils.LivesTimerNow();

    /// <summary>The last second of the refill period or of the unlimited period, whichever is running.</summary>
    static long TimerEnd => PlayerDataInfo.PlayerCurrentUnlimitedLivesTimerEndTimeStamp;

    static bool HasRefillStarted => PlayerDataInfo.PlayerLastLivesCollectionTimeStamp != 0;

    static (int Lives, long Collected, long End) LivesState =>
        (PlayerDataInfo.PlayerLives, PlayerDataInfo.PlayerLastLivesCollectionTimeStamp, TimerEnd);

    /// <summary>Credits the lives that are due and starts the countdown afresh.</summary>
    public void Initialize()
    {
        StopTimeCountdownCoroutine();
        totalTimeForRestLife = Math.Max(1, PlayerDataInfo.PlayerTimeToRefillLife);
        InitializeLivesTimer();
    }

    public void StopTimeCountdownCoroutine() => EndCoroutineEvent?.Invoke(true);

    public void RestoreLife()
    {
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, 1);
        PlayerDataUtils.UpdateLivesCollectionTimeStampsToNow();
        if (PlayerDataInfo.PlayerLives == 1 && TutorialProgress.IsAt(FeatureUnlocked.MATCH3))
        {
            PlayerDataUtils.SetForcedTutorialAutonomy(false);
            PlayerDataEvents.TriggerMatch3ForTutorial();
        }

        // Only the end of an unlimited period leaves the count at zero.
        if (PlayerDataInfo.PlayerLives == 0)
            SetFullLives();
        else if (PlayerDataUtils.PlayerLivesFull())
            PlayerDataEvents.PlayerLivesChange();
    }

    /// <summary>A grant during a period is added to its end.</summary>
    public void SetUnlimitedLives(int seconds)
    {
        var period = PlayerDataInfo.PlayerUnlimitedLivesPeriod.Add(seconds);
        PlayerDataUtils.UpdateLastLivesCollectionTimeStamp(TimerHelper.CurrentUnixTime());
        PlayerDataUtils.UpdateUnlimitedLivesPeriod(period);
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, PlayerDataInfo.PlayerLives - PlayerDataUtils.UNLIMITED);
        Initialize();
        PlayerDataEvents.PlayerLivesChange();
    }

    public override void DisplayUI() { }

    public override void Dispose()
    {
        base.Dispose();
        uiController.Dispose();
        OpenSeasonPassActivationAction = null;
        StopFollowingLives();
        if (PlayerDataUtils.Initialized)
            PlayerDataUtils.UpdateLivesOnLastExit();
    }

    /// <summary>A running unlimited period is left as it is, with its countdown.</summary>
    void SetFullLives()
    {
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, PlayerDataInfo.PlayerMaxLives - PlayerDataUtils.UNLIMITED);
        Initialize();
        PlayerDataEvents.PlayerLivesChange();
    }

    void InitializeLivesTimer()
    {
        if (PlayerDataUtils.PlayerLivesFull())
            return;
        lastTicked = LivesState;
        HandleLivesUponReturningToGame();

        // Measured in seconds rather than on the wall clock, which jumps when summer time ends.
        var start = TimerHelper.GetCurrentDateTime();
        var end = start.AddSeconds(HasRefillStarted ? TimerEnd + 1 - Now : totalTimeForRestLife);
        StartCoroutineEvent?.Invoke(TimerHelper.CountdownTimer(start, end, _ => UpdateLivesCounter(), OnLivesCountdownEnd), true);
    }

    void HandleLivesUponReturningToGame()
    {
        if (Now <= TimerEnd || !HasRefillStarted)
            return;
        if (PlayerDataUtils.IfUnlimitedLivesIsActive())
        {
            RestoreLife();
            return;
        }

        var (due, carriedOver) = Math.DivRem((int)(Now - PlayerDataInfo.PlayerLastLivesCollectionTimeStamp), totalTimeForRestLife);
        PlayerDataUtils.UpdateLastLivesCollectionTimeStamp(Now - carriedOver);
        PlayerDataUtils.UpdateCurrentUnlimitedLivesTimerEndTimeStamp(Now - carriedOver + totalTimeForRestLife - 1);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, Math.Max(0, due));
    }

    void UpdateLivesCounter()
    {
        if (!HasRefillStarted || Now == TimerEnd)
            RestoreLife();
        // Every tick redraws the time left, but only lives that came back since the last one ask for a save as a change does:
        // a save asked for like that every second would never see the quiet that it waits for.
        var state = LivesState;
        if (state == lastTicked)
            PlayerDataEvents.PlayerLivesCountdownTick();
        else
            PlayerDataEvents.PlayerLivesChange();
        lastTicked = state;
        if (PlayerDataUtils.PlayerLivesFull())
            StopTimeCountdownCoroutine();
    }

    void OnLivesCountdownEnd() => InitializeLivesTimer();
}
