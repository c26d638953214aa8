/*
 * Keeps the player's identity, level, feature flags and two day counters as one saved record,
 * which InitData creates if the save has none. The setters store what they are given without
 * checking it. The two count getters do more than read: each first corrects the stored times
 * through ReadStoredTimes, then compares its own time with the current one, and on a count moves
 * that time to now, so a second call straight afterwards adds nothing.
 */
namespace Quenby;

public enum Gender { MALE, FEMALE }

public enum GameFeatures { TASK, DECOR, COLLECTION }

/// <summary>Who the player is, the level they play next, and the features they have reached.</summary>
public sealed class PlayerProfileData
{
    const long Day = TimerHelper.SECONDS_TO_DAYS;

    string name = "";
    Gender gender;
    int level = 1;
    bool ifPreregisteredPlayer;
    bool ifClaimedPreregistrationReward;
    bool ifUnlockedTask;
    bool ifUnlockedDecor;
    bool ifUnlockedCollection;
    /// <summary>
    /// Both times start at the creation of the profile, so a new player has zero days and no streak
    /// until more than a day has passed.
    /// </summary>
    long lastDayOfPlayOnlineDateTime = TimerHelper.CurrentUnixTime();
    long lastStreakDateTime = TimerHelper.CurrentUnixTime();
    int daysOfPlay;
    int consecDayStreak;
    int sessionIdleTime;
    bool ifOpeningCutsceneCompletedOrSkipped;

    public string Name => name;
    public Gender Gender => gender;
    public int Level => level;
    public bool IfPreregisteredPlayer => ifPreregisteredPlayer;
    public bool IfClaimedPreregistrationReward => ifClaimedPreregistrationReward;
    public bool IfUnlockedTask => ifUnlockedTask;
    public bool IfUnlockedDecor => ifUnlockedDecor;
    public bool IfUnlockedCollection => ifUnlockedCollection;
    public bool IfOpeningCutsceneCompletedOrSkipped => ifOpeningCutsceneCompletedOrSkipped;

    public static void InitData(PlayerData playerData) => playerData.ProfileData ??= new PlayerProfileData();

    public void SetPlayerName(string value) => name = value;
    public void SetPlayerGender(Gender value) => gender = value;
    public void SetPlayerLevel(int value) => level = value;
    public void IncrementPlayerLevel() => level++;
    public void SetPreregisteredPlayerStatus(bool value) => ifPreregisteredPlayer = value;
    public void SetPreregisteredRewardClaimedStatus(bool value) => ifClaimedPreregistrationReward = value;
    public void SetOpeningCutsceneCompleted() => ifOpeningCutsceneCompletedOrSkipped = true;
    public void SetSessionIdleTime(int seconds) => sessionIdleTime = seconds;
    public int GetSessionIdleTime() => sessionIdleTime;

    public void UnlockGameFeature(GameFeatures feature)
    {
        // The |= can turn a flag on but not off, so unlocking one feature leaves the other two as
        // they were, and unlocking it twice changes nothing.
        ifUnlockedTask |= feature == GameFeatures.TASK;
        ifUnlockedDecor |= feature == GameFeatures.DECOR;
        ifUnlockedCollection |= feature == GameFeatures.COLLECTION;
    }

    /// <summary>Days counted while the clock ran ahead count as counted now.</summary>
    public void ReadStoredTimes()
    {
        TimerHelper.ReadStoredTime(ref lastDayOfPlayOnlineDateTime, "last day of play counted");
        TimerHelper.ReadStoredTime(ref lastStreakDateTime, "last day of the streak");
    }

    /// <summary>First counts a new day if more than a day has passed since the last one was counted.</summary>
    public int GetDayOfPlayCount()
    {
        var now = TimerHelper.CurrentUnixTime();
        ReadStoredTimes();
        // One call adds at most one day, however long the gap: after five days away the count
        // rises by 1 and the next day is measured from now. A gap of exactly one day does not
        // count yet.
        if (now - lastDayOfPlayOnlineDateTime > Day)
        {
            daysOfPlay++;
            lastDayOfPlayOnlineDateTime = now;
        }
        return daysOfPlay;
    }

    /// <summary>First extends the streak if it last grew between one and two days ago.</summary>
    public int GetStreakCount()
    {
        var now = TimerHelper.CurrentUnixTime();
        ReadStoredTimes();
        // Both bounds are exclusive. A gap of 1.5 days adds one and restarts the measure from now;
        // half a day leaves both the streak and its time alone.
        if (now - lastStreakDateTime is > Day and < 2 * Day)
        {
            consecDayStreak++;
            lastStreakDateTime = now;
        }
        return consecDayStreak;
    }
}
