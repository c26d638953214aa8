/*
 * Gives the game one static entry point for changing the analytics counters of the loaded save.
 * Initialize takes the save and Dispose lets go of it; calls between the two pass through Data or
 * Totals to the object that owns the counter. AnalyticsData holds the player's totals and the
 * level's counters, while Match3Data holds the levels cleared in the session and the boosters
 * bought. AddDataToMovesDataDict has logic of its own, as it ties several changes together for one
 * move.
 */
using Match3;

namespace Quenby;

/// <summary>Where the game changes the analytics counters of the live save.</summary>
public static class PlayerAnalyticsDataUtils
{
    /// <summary>
    /// One save at a time; null before Initialize and after Dispose.
    /// </summary>
    static PlayerData? data;

    /// <summary>
    /// A static constructor runs once, before the first use of a static member, so the type is
    /// tracked before a save can be stored.
    /// </summary>
    static PlayerAnalyticsDataUtils() => Statics.Track(typeof(PlayerAnalyticsDataUtils));

    /// <summary>
    /// The forwarding methods all pass through here, so a call without a save throws.
    /// PlayerAnalyticsController makes its calls inside Log.Guard; other callers need a loaded save
    /// or their own handling.
    /// </summary>
    static PlayerData Data => data ?? throw new InvalidOperationException("No save is loaded.");
    /// <summary>
    /// Looked up on each call, so changes go to the save that is loaded now.
    /// </summary>
    static PlayerAnalyticsData Totals => Data.AnalyticsData;

    /// <summary>
    /// Replaces an earlier save, and no counts are carried from one to the other.
    /// </summary>
    public static void Initialize(PlayerData playerData) => data = playerData;
    public static void Dispose() => data = null;

    public static void IncrementFeatureEntryCountFromFeatureType(FeatureEntryMethod feature) => Totals.IncrementFeatureEntryCountFromFeatureType(feature);
    public static void IncrementFeatureTimeSpentFromFeatureType(FeatureEntryMethod feature, int seconds) => Totals.IncrementFeatureTimeSpentFromFeatureType(feature, seconds);
    public static void IncrementNumberOfLoginAmount() => Totals.IncrementNumberOfLoginAmount();
    public static void ResetFeatureSpecifcDataDicts() => Totals.ResetFeatureSpecifcDataDicts();
    public static void SetTotalAppTime(double seconds) => Totals.SetTotalAppTime(seconds);
    public static void UpdatePurchaseAttemptDictDataFromKey(string productId, bool resetValue) => Totals.UpdatePurchaseAttemptDictDataFromKey(productId, resetValue);
    public static void UpdateIsFirstPurchase() => Totals.UpdateIsFirstPurchase();
    public static void IncrementTotalRealMoneySpentAmount(decimal amount) => Totals.IncrementTotalRealMoneySpentAmount(amount);
    /// <summary>
    /// Passes reset as false, so this route can only count up; the entry is not removed from here.
    /// </summary>
    public static void IncrementEventEntryCountFromEventId(string eventId) => Totals.IncrementEventEntryCountFromEventId(eventId, reset: false);
    public static void SetDailyLoginIterationStartTime() => Totals.SetDailyLoginIterationStartTime();

    public static void UpdateDailyLoginMilestoneUnlockedTimeFromMilestoneDay(int milestoneDay) =>
        Totals.UpdateDailyLoginMilestoneUnlockedTimeFromMilestoneDay(milestoneDay, reset: false);

    /// <summary>
    /// Belongs at the start of a level, as UpdateTimeTakenInLevel measures from this moment.
    /// </summary>
    public static void SetLevelStartUnixTime() => Totals.SetLevelStartUnixTime();
    public static void IncrementPowerUpCreatedFromPowerUpType(PowerUpType type) => Totals.IncrementPowerUpCreatedFromPowerUpType(type);
    public static void IncrementPowerUpUsedFromPowerUpType(PowerUpType type) => Totals.IncrementPowerUpUsedFromPowerUpType(type);
    public static void IncrementPowerUpComboUsedFromPowerUpComboType(PowerUpComboType type) => Totals.IncrementPowerUpComboUsedFromPowerUpComboType(type);
    public static void UpdateHintsGivenCount(int increment) => Totals.UpdateHintsGivenCount(increment);
    public static void IncrementMovesExtendedCount() => Totals.IncrementMovesExtendedCount();
    public static void UpdateTotalCoinsPurchased(int coins) => Totals.UpdateTotalCoinsPurchased(coins);
    public static void IncrementCheatsUsedCountFromCheatType(CheatType type) => Totals.IncrementCheatsUsedCountFromCheatType(type);
    public static void IncrementCheatsPurchasedCountFromCheatType(CheatType type, int amount) => Totals.IncrementCheatsPurchasedCountFromCheatType(type, amount);
    public static void IncrementBoosterUsedCountFromBoosterType(BoosterType type) => Totals.IncrementBoosterUsedCountFromBoosterType(type);
    public static void IncrementInvalidMoves() => Totals.IncrementInvalidMoves();
    public static void IncrementValidMoves() => Totals.IncrementValidMoves();
    public static void IncrementObjectiveMovesCount() => Totals.IncrementObjectiveMovesCount();
    public static void SetInactiveTime(int seconds) => Totals.SetInactiveTime(seconds);
    /// <summary>
    /// The time does not advance by itself, so this has to run before the level's time is read.
    /// </summary>
    public static void UpdateTimeTakenInLevel() => Totals.UpdateTimeTakenInLevel();
    public static void SetGameClosedWithoutResult() => Totals.SetGameClosedWithoutResult();

    /// <summary>
    /// Adds to the session's counter and keeps no count by day. Calling this and
    /// IncrementLevelsClearedInThisSession for the same level counts it twice.
    /// </summary>
    public static void UpdateLevelsClearedInADayCount() => IncrementLevelsClearedInThisSession();
    public static void IncrementLevelsClearedInThisSession() => Data.Match3Data.IncrementLevelsClearedInThisSession();
    /// <summary>
    /// Used at login, after the stats event has reported the count of the session before.
    /// </summary>
    public static void ResetLevelsClearedInThisSession() => Data.Match3Data.ResetLevelsClearedInThisSession();
    public static void IncrementBoosterPurchasedCountFromBoosterType(BoosterType type) => Data.Match3Data.IncrementBoosterPurchasedCountFromBoosterType(type);
    /// <summary>
    /// Reaches only Match3Data. The level counters in PlayerAnalyticsData have a
    /// ResetDataOnLevelOver of their own.
    /// </summary>
    public static void ResetMatch3DataOnLevelOver() => Data.Match3Data.ResetDataOnLevelOver();

    /// <summary>Records a move if it is one of the level's first three.</summary>
    public static void AddDataToMovesDataDict(Vector2Int origin, Vector2Int target, string swapType, List<string>? affectedElements = null)
    {
        try
        {
            var move = Totals.MovesCoordsDataKey;
            // With a maximum of 3, moves 0, 1 and 2 are kept. The fourth finds the number at 3 and
            // leaves, as do those after it until the number is reset.
            if (move >= PlayerAnalyticsData.GetMovesDataMaxCount())
                return;
            Totals.AddDataToMovesCoordsDataDict(move, [origin, target], swapType);
            Totals.AddDataToMovesCoordsElementEffectedList(move, affectedElements);
            // Comes last so that both entries above go to the same move, and so that a failure in
            // either leaves the number unchanged for the next one.
            Totals.IncrementMovesCoordsDataKey();
        }
        catch (InvalidOperationException error)
        {
            // Reached when no save is loaded, as Data throws this kind of exception. Other kinds,
            // such as an index outside the list, go on to the caller.
            Log.Error("error while recording m3 data " + error.Message);
        }
    }
}
