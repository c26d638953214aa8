namespace Quenby;

/// <summary>Adds to the session's idle time what the player spends in another window, or leaving the world untouched for long.</summary>
sealed class IdleTimeTracker
{
    const float SecondsBeforeIdle = 29;

    double idleFromRealTime;
    long? idleSince, awaySince;

    public void Tick()
    {
        if (idleSince == null && awaySince == null && Clock.RealTime >= idleFromRealTime)
            idleSince = TimerHelper.CurrentUnixTime();
    }

    public void OnPlayerActivity()
    {
        Close(ref idleSince);
        idleFromRealTime = Clock.RealTime + SecondsBeforeIdle;
    }

    public void OnFocus(bool focused)
    {
        // A return to a window that was never left is no sign of the player.
        if (focused && awaySince == null)
            return;
        // Closing the idle period here keeps the time away from being counted twice.
        OnPlayerActivity();
        if (focused)
            Close(ref awaySince);
        else
            awaySince ??= TimerHelper.CurrentUnixTime();
    }

    static void Close(ref long? since)
    {
        if (since is { } start)
            PlayerDataUtils.SetSessionIdleTime(PlayerDataInfo.SessionIdleTime + (int)Math.Max(0, TimerHelper.CurrentUnixTime() - start));
        since = null;
    }
}
