namespace Quenby;

/// <summary>The player's place in the daily login calendar and on its milestone track.</summary>
public sealed class PlayerDailyLoginData
{
    bool ifDailyLoginUnlocked;
    int dayIteration = 1;
    int currentDay = 1;
    int lastDailyRewardDayClaimed;
    bool ifNewMilestoneToClaim;
    int milestoneIteration = 1;
    int cumulativeDayCount;
    readonly List<int> milestoneDaysClaimedOnCurrentIteration = [];
    long lastDailyLoginClaimedTime;

    // The latest claim made while the clock ran ahead, as it was made: read as now, it leaves its own day claimed for a
    // clock that goes ahead to that day again. A claim moved back a second time is older than the one first moved.
    long lastClaimAheadTime;

    public bool IfDailyLoginUnlocked => ifDailyLoginUnlocked;
    public int DayIteration => dayIteration;
    public int CurrentDay => currentDay;
    public int LastDailyRewardDayClaimed => lastDailyRewardDayClaimed;
    public bool IfNewMilestoneToClaim => ifNewMilestoneToClaim;
    public int MilestoneIteration => milestoneIteration;
    public int CumulativeDayCount => cumulativeDayCount;
    public List<int> MilestoneDaysClaimedOnCurrentIteration => milestoneDaysClaimedOnCurrentIteration;
    /// <summary>A claim made while the clock ran ahead counts as made now: today's, and the calendar opens again tomorrow.</summary>
    public long LastDailyLoginClaimedTime => ReadStoredTimes();

    /// <summary>The latest claim that was made while the clock ran ahead, when it was made; 0 if none was.</summary>
    public long LastClaimAheadTime => lastClaimAheadTime;

    public static void InitData(PlayerData playerData) => playerData.DailyLoginData ??= new PlayerDailyLoginData();

    public void UnlockDailyLogin() => ifDailyLoginUnlocked = true;
    public void UpdateDayIteration(int iteration) => dayIteration = iteration;
    public void UpdateCurrentDay(int day) => currentDay = day;
    public void UpdateLastDailyRewardClaimed(int day) => lastDailyRewardDayClaimed = day;
    public void UpdateNewMilestoneToClaim(bool value) => ifNewMilestoneToClaim = value;
    public void UpdateMilestoneIteration(int iteration) => milestoneIteration = iteration;
    public void UpdateLastDailyLoginClaimedTime(long time) => lastDailyLoginClaimedTime = time;
    public void IncrementCumulativeDayCount() => cumulativeDayCount++;
    public void ResetCumulativeDayCount() => cumulativeDayCount = 0;
    public void UpdateLastMilestoneDayClaimed(int milestoneDay) => milestoneDaysClaimedOnCurrentIteration.Add(milestoneDay);
    public void ResetMilestoneDays() => milestoneDaysClaimedOnCurrentIteration.Clear();

    public long ReadStoredTimes()
    {
        TakeBackClaimAheadOnceReached();
        var stored = lastDailyLoginClaimedTime;
        if (TimerHelper.ReadStoredTime(ref lastDailyLoginClaimedTime, "last claim of the daily calendar") != stored)
            lastClaimAheadTime = Math.Max(lastClaimAheadTime, stored);
        return lastDailyLoginClaimedTime;
    }

    // A claim kept aside that the clock has come up to is no longer ahead: it is the last claim again, so a clock put
    // back once more finds it and moves it as it did the first time, rather than finding only a claim moved back before.
    void TakeBackClaimAheadOnceReached()
    {
        if (lastClaimAheadTime == 0 || lastClaimAheadTime - TimerHelper.CurrentUnixTime() > TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS)
            return;
        lastDailyLoginClaimedTime = Math.Max(lastDailyLoginClaimedTime, lastClaimAheadTime);
        lastClaimAheadTime = 0;
    }
}
