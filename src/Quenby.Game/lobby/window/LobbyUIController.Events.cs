/*
 * Places a button for each active timed event in the lobby's side columns and flies earned
 * currency to it. LobbyController calls ResetEventButtons and then SetupEventButton per event,
 * which fills eventButtonViews; once the clouds part, FlyEarnedCurrency sends icons to the buttons
 * found there. Buttons, icons and sparkles come from pools that CreateEventPools must have made
 * first.
 */
namespace Quenby;

// The buttons of the timed events, and the currency that flies to them after a level.
public sealed partial class LobbyUIController
{
    public const string ASSET_FX_ICON = "IconFXView";
    public const string ASSET_EVENT_BUTTON = "ButtonEvent";
    public const string ASSET_FX_BUTTON_FEEDBACK = "Fx_Button_Feedback";
    public const string FeedbackTrigger = "Coins";

    const int FX_ICONFX_MAX_POOL_SIZE = 20;
    const int EVENT_BUTTON_MAX_POOL_SIZE = 10;
    const int MAX_CURRENCY_TO_SPAWN = 5;
    const float FLY_DURATION = 0.5f;
    const float CURRENCY_FLY_ARC_SIZE = 150;
    const float CURRENCY_INTERVAL = 0.1f;

    readonly Dictionary<GameEventType, EventButtonView> eventButtonViews = [];

    public void ResetEventButtons()
    {
        // Emptied first, so an icon still in flight finds no button when it lands and OnArrived
        // does nothing. The sparkles are children of the buttons, so they go back to their pool
        // before the buttons do.
        eventButtonViews.Clear();
        PoolManager.Instance.ReturnAllObjects<ButtonFeedbackVfx>();
        PoolManager.Instance.ReturnAllObjects<EventButtonView>();
    }

    /// <param name="endTime">In Unix seconds; 0 for an event that does not end.</param>
    public void SetupEventButton(GameEventType type, string eventId, Action clickAction, long endTime)
    {
        if (TimedEvents.Of(type) is not { } entry)
        {
            Log.Warning($"{type} does not have a valid place to place in the left or right HUD!");
            return;
        }
        // Without a window or a free button the event is left out silently.
        if (lobbyView == null || PoolManager.Instance.GetObject<EventButtonView>() is not { } button)
            return;

        var column = entry.Button.Side == EventButtonSide.Left ? lobbyView.LeftHUD : lobbyView.RightHUD;
        // A pooled button may have served another event, so its name, parent, position, click
        // action, icon, dot and text are all set again from here on.
        button.Object.Named($"{eventId}EventButton").Scaled(1).SetParent(column).SiblingIndex = entry.Button.Index;
        button.SetOnClickAction(() =>
        {
            button.SetRedDotActiveStatus(false);
            clickAction();
            entry.OnTapped?.Invoke();
        });
        button.UpdateIconImage(GetSprite(entry.Icon(eventId)));
        button.SetRedDotActiveStatus(entry.Badge(eventId));
        button.SetTextActiveStatus(endTime != 0);
        var isFull = entry.IsFull(eventId);
        // A full event shows this fixed text and gets no countdown, whose next tick would
        // overwrite it.
        if (isFull)
            button.buttonText?.Key = "PiggyBank_Lobby_Btn_Full";
        button.StartTimerCoroutine(endTime == 0 || isFull ? null : CountDown(button, endTime));
        // Fly and OnArrived find the button by type, so if two events share a type, the later one
        // receives the currency.
        eventButtonViews[type] = button;
    }

    /// <summary>Reads the clock at every tick, because the routine rests whenever the window is closed.</summary>
    static IEnumerator CountDown(EventButtonView button, long endTime)
    {
        // Clamped at zero: with an end time of 1000, a clock at 940 leaves 60 seconds and a clock
        // at 1010 leaves 0, not a negative span.
        TimeSpan Left() => TimeSpan.FromSeconds(Math.Max(0, endTime - TimerHelper.CurrentUnixTime()));
        return TimerHelper.CountdownTimer(DateTime.UnixEpoch, DateTime.UnixEpoch + Left(),
            _ => button.SetText(EventWidgets.TimeLeftText(Left())));
    }

    void CreateEventPools()
    {
        var pools = PoolManager.Instance;
        pools.CreateSceneObjectPool<IconFXView>(() => GetSceneObjectAsset(ASSET_FX_ICON), 0, FX_ICONFX_MAX_POOL_SIZE);
        pools.CreateSceneObjectPool<ButtonFeedbackVfx>(() => GetSceneObjectAsset(ASSET_FX_BUTTON_FEEDBACK), 0, FX_ICONFX_MAX_POOL_SIZE);
        pools.CreateSceneObjectPool<EventButtonView>(() => GetSceneObjectAsset(ASSET_EVENT_BUTTON), 0, EVENT_BUTTON_MAX_POOL_SIZE);
    }

    void FlyEarnedCurrency()
    {
        foreach (var type in GameEventsDispatcher.EventCurrencyAnimDispatchSet)
            Fly(type);
        // Cleared even for types that had no button to fly to, so the same earnings are not shown
        // again at the next parting of the clouds.
        GameEventsDispatcher.ClearCurrencyToDispatchSet();
    }

    void Fly(GameEventType type)
    {
        var spriteId = TimedEvents.Of(type)?.Currency;
        // Nothing flies for an event without a currency sprite, or without a running button to aim
        // at.
        if (spriteId == null || eventButtonViews.GetValueOrDefault(type) is not { IsRunning: true } button)
            return;
        // Sends up to five icons, fewer if the pool runs out. Their delays are 0 to 0.4 seconds
        // and each flight takes 0.5, so the last lands after about 0.9 seconds.
        for (var i = 0; i < MAX_CURRENCY_TO_SPAWN && PoolManager.Instance.GetObject<IconFXView>() is { } icon; i++)
        {
            // The icon must be in place before its routine starts, because CoinToTarget takes the
            // current position as the start of the arc.
            addWindowToCanvasAction?.Invoke(icon.Object.At(0, 0));
            icon.SetImage(GetSprite(spriteId));
            icon.StartRoutine(icon.CoinToTarget(button.Object.Position, CURRENCY_FLY_ARC_SIZE, FLY_DURATION, i * CURRENCY_INTERVAL,
                () => OnArrived(type)));
        }
    }

    void OnArrived(GameEventType type)
    {
        // Looked up again on landing, since the buttons may have been reset or rebuilt during the
        // flight.
        if (!eventButtonViews.TryGetValue(type, out var button) || PoolManager.Instance.GetObject<ButtonFeedbackVfx>() is not { } effect)
            return;
        AudioManager.Play("SFX_Coin");
        button.PlayButtonFeedback(FeedbackTrigger);
        // The sparkle goes back to its pool by itself when its particles stop.
        effect.SetOnParticleSystemStoppedEvent(() => PoolManager.Instance.Return(effect));
        effect.Object.SetParent(button.Object).At(0, 0);
    }
}
