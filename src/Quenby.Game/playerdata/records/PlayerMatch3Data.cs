namespace Quenby;

/// <summary>Attempts at the current level and the streak of levels won at the first attempt.</summary>
public sealed class PlayerMatch3Data
{
    int attemptNumber;
    bool nextAttemptCanBeStreak;
    bool ongoingStreak;
    int streakNumber;
    int levelsClearedInThisSession;
    int lifeStakedOnLevel;
    [NotStored] Dictionary<BoosterType, int> boostersPurchasedCountDict = [];

    public PlayerMatch3Data() => InitializeDictionaries();

    public int AttemptNumber => attemptNumber;
    public bool OngoingStreak => ongoingStreak;
    public int StreakNumber => streakNumber;
    public int LevelsClearedInThisSession => levelsClearedInThisSession;

    /// <summary>The level whose first move took a life and that has not ended since, or 0: one that the game was left in.</summary>
    public int LifeStakedOnLevel => lifeStakedOnLevel;
    public Dictionary<BoosterType, int> BoostersPurchasedCountDict => boostersPurchasedCountDict;

    public static void InitData(PlayerData playerData) => playerData.Match3Data ??= new PlayerMatch3Data();

    public void IncrementAttemptNumber()
    {
        if (++attemptNumber > 1)
            ongoingStreak = false;
        if (!ongoingStreak)
            streakNumber = 0;
    }

    /// <summary>The level is won.</summary>
    public void ResetAttemptNumber()
    {
        if (nextAttemptCanBeStreak)
            ongoingStreak = attemptNumber == 1;
        streakNumber = ongoingStreak ? streakNumber + 1 : 0;
        nextAttemptCanBeStreak = true;
        attemptNumber = 0;
    }

    public void ResetOngoingStreak()
    {
        nextAttemptCanBeStreak = ongoingStreak = false;
        streakNumber = 0;
    }

    public void StakeLife(int level) => lifeStakedOnLevel = level;
    public void IncrementLevelsClearedInThisSession() => levelsClearedInThisSession++;
    public void ResetLevelsClearedInThisSession() => levelsClearedInThisSession = 0;
    public void IncrementBoosterPurchasedCountFromBoosterType(BoosterType type) => boostersPurchasedCountDict[type]++;

    public void ResetDataOnLevelOver()
    {
        boostersPurchasedCountDict = [];
        InitializeDictionaries();
    }

    public void InitializeDictionaries() => boostersPurchasedCountDict.AddMissingKeys();
}
