namespace Quenby;

/// <summary>Decides which timed events are running, and opens each one's scene over the current one.</summary>
public sealed partial class EventsManager : BaseManager
{
    /// <summary>How long the lobby must have been left alone before an event opens by itself.</summary>
    const float QuietTime = 0.15f;

    static readonly Dictionary<GameEventType, string> eventTypeSceneNameMapping =
        TimedEvents.All.Where(static entry => entry.Scene != null).ToDictionary(static entry => entry.Kind, static entry => entry.Scene!);

    /// <summary>The kinds whose scene is loaded or loading, each with the event that was running when it was asked for.</summary>
    readonly Dictionary<GameEventType, string?> eventsOpened = [];

    readonly Subscriptions subscriptions = new();

    Routine? refreshEventCoroutine;
    Operation? loadSceneTask;
    TimeSpan? unconfirmedJump;

    public event Action? OnUpdateEventsButtonDisplay;

    /// <summary>Raised once the events have been worked out again after a clock set ahead or back while the game ran.</summary>
    public event Action? OnClockJumped;

    public override void Initialize()
    {
        UpdateActiveEvents();
        subscriptions.On(UpdateActiveEvents,
            h => GameEventsDispatcher.OnClaimPiggyBankCoinsAction += h, h => GameEventsDispatcher.OnClaimPiggyBankCoinsAction -= h);
        subscriptions.On(OnUnloadScene, h => Scenes.SceneUnloaded += h, h => Scenes.SceneUnloaded -= h);
        ProcessEventRefresh();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAutoOpenEventCoroutine();
        OnUpdateEventsButtonDisplay = null;
        OnClockJumped = null;
        subscriptions.Clear();
    }

    /// <summary>Ignored while that event is open or any is loading.</summary>
    public void OpenEventByEventType(GameEventType type)
    {
        if (loadSceneTask is { IsDone: false } || !eventTypeSceneNameMapping.TryGetValue(type, out var scene))
            return;
        if (eventsOpened.TryAdd(type, activeEventTypeAndId.GetValueOrDefault(type)))
            loadSceneTask = Scenes.Load(scene, LoadMode.Additive);
    }

    /// <summary>Serves the head of the queue, or waits for it. Only the lobby opens events by itself.</summary>
    public void ProcessEventRefresh()
    {
        StopAutoOpenEventCoroutine();
        if (Scenes.Active.Name != LobbyManager.SceneName)
            return;
        if (eventsOpened.Count > 0)
            ProcessOpenedEventsExpiry();
        else if (refreshEventTimeQueue.Count > 0)
            refreshEventCoroutine = StartRoutine(ServeQueue());
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused || disposed)
            return;
        UpdateActiveEvents();
        ProcessEventRefresh();
    }

    /// <summary>
    /// A clock set ahead or back while the game runs is treated as a return to it: an end that a clock put back never
    /// passes would otherwise leave the events, and the windows open on them, as the clock last showed them. The jump
    /// counts once the next frame goes on from it; a reading that flips straight back came from the clock's source
    /// stumbling, not from a clock set anew.
    /// </summary>
    protected override void OnTick()
    {
        var jump = Clock.CalendarJump;
        var hasJumped = IsClockJump(jump);
        if (disposed || unconfirmedJump is not { } earlier)
        {
            unconfirmedJump = hasJumped ? jump : null;
            return;
        }
        unconfirmedJump = null;
        if (hasJumped && !IsClockJump(earlier + jump))
            return;
        Log.Info($"The clock moved {earlier.TotalSeconds:+0;-0} s while the game ran, so the running events are worked out again.");
        UpdateActiveEvents();
        ProcessEventRefresh();
        OnClockJumped?.Invoke();
        if (hasJumped)
            unconfirmedJump = jump;
    }

    static bool IsClockJump(TimeSpan jump) => Math.Abs(jump.TotalSeconds) > TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS;

    static GameEventType GetGameEventBySceneName(string scene) => TimedEvents.InScene(scene);

    /// <summary>An event that barged in on a lesson or a task would cover it, and its rewards would replace the task's.</summary>
    static IEnumerator WaitForQuietLobby()
    {
        var lobby = Scenes.Find<LobbyManager>();
        for (var quiet = 0f; quiet < QuietTime; quiet = lobby is { IsAtRest: true } ? quiet + Clock.RealDelta : 0)
            yield return null;
    }

    static IEnumerator TimerCountdown(long seconds)
    {
        for (var second = Wait.RealSeconds(1); seconds > 0; seconds--)
            yield return second;
    }

    void StopAutoOpenEventCoroutine() => StopRoutine(refreshEventCoroutine);

    void OnUnloadScene(Scene scene)
    {
        if (!eventsOpened.Remove(GetGameEventBySceneName(scene.Name)))
            return;

        // A season that ended under its window has promised its leftovers, so it is settled now.
        if (eventEndTimeMap.Values.Any(end => end < TimerHelper.CurrentUnixTime()))
            UpdateActiveEvents();
        ProcessEventRefresh();
    }

    void ProcessOpenedEventsExpiry()
    {
        if (eventsOpened.Any(opened => activeEventTypeAndId.GetValueOrDefault(opened.Key) != opened.Value))
            GameEventsDispatcher.OnEventEnded();
    }

    /// <summary>Ends when a scene opens; that scene's unloading starts it again.</summary>
    IEnumerator ServeQueue()
    {
        while (refreshEventTimeQueue.Count > 0)
        {
            var (key, type) = refreshEventTimeQueue.Peek();
            if (key > TimerHelper.CurrentUnixTime())
                yield return TimerCountdown(key - TimerHelper.CurrentUnixTime());
            else if (!eventsToAutoOpen.TryGetValue(type, out var openingKey) || openingKey != key)
                UpdateActiveEvents();
            else
            {
                yield return WaitForQuietLobby();
                refreshEventTimeQueue.Dequeue();
                eventsToAutoOpen.Remove(type);
                OpenEventByEventType(type);
                yield break;
            }
        }
    }
}
