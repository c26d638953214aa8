/*
 * Keeps the player's totals and times for analytics in private fields, read through properties and
 * changed through methods. PlayerAnalyticsDataUtils forwards the game's changes to these methods,
 * and PlayerAnalyticsController reads the results into events. Values live for different spans:
 * feature counts and app time are cleared at login, purchase attempts go when the product is
 * bought, and logins and money spent carry over.
 */
namespace Quenby;

/// <summary>The totals that analytics events report. Those in this file are saved.</summary>
public sealed partial class PlayerAnalyticsData
{
    /// <summary>
    /// The two feature dictionaries are not readonly, unlike the others, because
    /// ResetFeatureSpecifcDataDicts puts new ones in their place.
    /// </summary>
    SerializedDictionary<FeatureEntryMethod, int> featureEntryCountDict = [];
    SerializedDictionary<FeatureEntryMethod, int> featureTimeSpentDict = [];
    /// <summary>
    /// Attempts since the last counted purchase, by full product id and not by pack name. No entry
    /// means no attempts.
    /// </summary>
    readonly SerializedDictionary<string, int> purchaseAttemptDict = [];
    int numberOfLogins;
    decimal totalRealMoneySpent;
    /// <summary>
    /// Starts true, and no method sets it back once it is false.
    /// </summary>
    bool isFirstPurchase = true;
    readonly SerializedDictionary<string, int> eventEntryCountDict = [];
    readonly SerializedDictionary<int, long> currentDailyLoginMileStoneData = [];
    long currentDailyLoginIterationStartTime;
    double totalAppTimeSinceStartUp;

    /// <summary>
    /// Fills the level's counters and default moves; the saved dictionaries start empty.
    /// </summary>
    public PlayerAnalyticsData() => InitializeDictionaries();

    public IReadOnlyDictionary<FeatureEntryMethod, int> FeatureEntryCountDict => featureEntryCountDict;
    public IReadOnlyDictionary<FeatureEntryMethod, int> FeatureTimeSpentDict => featureTimeSpentDict;
    public IReadOnlyDictionary<string, int> PurchaseAttemptDict => purchaseAttemptDict;
    public int NumberOfLogins => numberOfLogins;
    public decimal TotalRealMoneySpent => totalRealMoneySpent;
    public bool IsFirstPurchase => isFirstPurchase;
    public IReadOnlyDictionary<string, int> EventEntryCountDict => eventEntryCountDict;

    /// <summary>When each milestone was reached, in Unix seconds, by its day count.</summary>
    public IReadOnlyDictionary<int, long> CurrentDailyLoginMileStoneData => currentDailyLoginMileStoneData;
    /// <summary>
    /// Reads through TimerHelper and not straight from the field. The field goes in by ref, so a
    /// read may also change what is stored.
    /// </summary>
    public long CurrentDailyLoginIterationStartTime => ReadStoredTimes();
    public double TotalAppTimeSinceStartUp => totalAppTimeSinceStartUp;

    /// <summary>When the last season pass level was reached in this run.</summary>
    public long LastMilestoneUnlockedTime { get; private set; }

    /// <summary>
    /// Keeps totals that the save already has. It has to run before PlayerAnalyticsDataUtils is
    /// used, which reads AnalyticsData without a null check.
    /// </summary>
    public static void InitData(PlayerData playerData) => playerData.AnalyticsData ??= new PlayerAnalyticsData();

    public void IncrementFeatureEntryCountFromFeatureType(FeatureEntryMethod feature) => featureEntryCountDict.Increase(feature);
    public void IncrementFeatureTimeSpentFromFeatureType(FeatureEntryMethod feature, int seconds) => featureTimeSpentDict.Increase(feature, seconds);
    /// <summary>
    /// Swaps in new dictionaries, so one fetched earlier through the properties still shows the old
    /// counts.
    /// </summary>
    public void ResetFeatureSpecifcDataDicts() => (featureEntryCountDict, featureTimeSpentDict) = ([], []);
    public void UpdatePurchaseAttemptDictDataFromKey(string productId, bool resetValue) => CountOrForget(purchaseAttemptDict, productId, resetValue);
    public void IncrementEventEntryCountFromEventId(string eventId, bool reset) => CountOrForget(eventEntryCountDict, eventId, reset);
    public void UpdateIsFirstPurchase() => isFirstPurchase = false;
    public void SetDailyLoginIterationStartTime() => currentDailyLoginIterationStartTime = TimerHelper.CurrentUnixTime();
    public void IncrementTotalRealMoneySpentAmount(decimal amount) => totalRealMoneySpent += amount;
    public void IncrementNumberOfLoginAmount() => numberOfLogins++;
    /// <summary>
    /// Overwrites and does not add, so the caller passes the whole time.
    /// </summary>
    public void SetTotalAppTime(double seconds) => totalAppTimeSinceStartUp = seconds;
    /// <summary>
    /// The old time is lost here, so a caller that wants the interval must work it out first.
    /// </summary>
    public void SetSeasonPassLastMilestoneUnlockedTime(long time) => LastMilestoneUnlockedTime = time;

    /// <summary>
    /// Reaching the same day count again replaces its time, so the latest one is reported.
    /// </summary>
    public void UpdateDailyLoginMilestoneUnlockedTimeFromMilestoneDay(int milestoneDay, bool reset)
    {
        if (reset)
            currentDailyLoginMileStoneData.Remove(milestoneDay);
        else
            currentDailyLoginMileStoneData[milestoneDay] = TimerHelper.CurrentUnixTime();
    }

    /// <summary>Gives the start of the calendar's milestone track. The times that its milestones were reached are only reported.</summary>
    public long ReadStoredTimes() => TimerHelper.ReadStoredTime(ref currentDailyLoginIterationStartTime, "start of the daily calendar's milestone track");

    /// <summary>
    /// Forgetting removes the key and does not store 0, and GetValueOrDefault then reads 0. Three
    /// attempts count 1, 2, 3; after the purchase there is no entry, and the next attempt is 1
    /// again.
    /// </summary>
    static void CountOrForget(Dictionary<string, int> counts, string key, bool forget)
    {
        if (forget)
            counts.Remove(key);
        else
            counts.Increase(key);
    }
}
