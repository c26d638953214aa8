/*
 * Keeps the player's progress in the piggy bank, daily login and season pass. Piggy bank values
 * are held per event id, in records made on first use, while daily login calls go straight to one
 * record. The season pass has one current record, which also carries the records of seasons set
 * aside. A change of season therefore goes through ReplaceSeasonPassData, which hands that list to
 * the new current record; the other season methods work on whichever record is current.
 */
namespace Quenby;

public static partial class PlayerDataUtils
{
    static PlayerDailyLoginData DailyLogin => Data.DailyLoginData;
    /// <summary>
    /// Read from Data on each use, so after a season change the methods here see the new record. A
    /// reference kept from before the change still points to the old one.
    /// </summary>
    static PlayerSeasonPassData SeasonPass => Data.SeasonPassData;

    /// <summary>Stores a fresh record for an event that has none yet.</summary>
    public static PlayerPiggyBankEventData GetPiggyBankData(string id)
    {
        var banks = Data.PiggyBankData.PiggyBank;
        // The new record is stored as well as returned, because the setters below write into the
        // returned object and their values would otherwise be lost.
        if (!banks.TryGetValue(id, out var bank))
            banks[id] = bank = new PlayerPiggyBankEventData();
        return bank;
    }

    /// <summary>
    /// Even a plain read goes through GetPiggyBankData, so asking about an unknown event adds a
    /// record for it.
    /// </summary>
    public static int GetPiggyCoins(string id) => GetPiggyBankData(id).AccumulatedCoins;
    public static void SetPiggyCoins(string id, int accumulatedCoin) => GetPiggyBankData(id).AccumulatedCoins = accumulatedCoin;
    public static DateTime GetPiggyCoinsLastClaimed(string id) => GetPiggyBankData(id).LastClaim;
    public static void SetPiggyCoinsLastClaimed(string id, DateTime utcTime) => GetPiggyBankData(id).LastClaim = utcTime;
    public static int GetPiggyClaimedCount(string id) => GetPiggyBankData(id).ClaimedCount;
    public static void SetPiggyClaimedCount(string id, int claimedCount) => GetPiggyBankData(id).ClaimedCount = claimedCount;
    public static int GetPiggyMilestoneNotifyViewed(string id) => GetPiggyBankData(id).MilestoneNotifyViewed;
    public static void SetPiggyMilestoneNotifyViewed(string id, int milestoneIndex) => GetPiggyBankData(id).MilestoneNotifyViewed = milestoneIndex;
    public static bool GetPiggyEventViewed(string id) => GetPiggyBankData(id).IsEventViewed;
    public static void SetPiggyEventViewed(string id, bool isEventViewed) => GetPiggyBankData(id).IsEventViewed = isEventViewed;
    /// <summary>
    /// One flag for all piggy bank events, unlike the values above, which are kept per event id.
    /// </summary>
    public static bool GetPiggyBankUnlocked() => Data.PiggyBankData.IsUnlocked;
    public static void SetPiggyBankUnlocked() => Data.PiggyBankData.IsUnlocked = true;

    public static void UnlockDailyLogin() => DailyLogin.UnlockDailyLogin();
    public static void UpdateDayIterationCount(int newIteration) => DailyLogin.UpdateDayIteration(newIteration);
    public static void UpdateDailyLoginCurrentDay(int newDay) => DailyLogin.UpdateCurrentDay(newDay);
    public static void UpdateLastDailyRewardDayClaimed(int newDay) => DailyLogin.UpdateLastDailyRewardClaimed(newDay);
    public static void IncrementDailyLoginCumulativeDayCount() => DailyLogin.IncrementCumulativeDayCount();
    public static void ResetCumulativeDayCount() => DailyLogin.ResetCumulativeDayCount();
    public static void UpdateNewMilestoneToClaim(bool ifNewMilestoneToClaim) => DailyLogin.UpdateNewMilestoneToClaim(ifNewMilestoneToClaim);
    public static void UpdateMilestoneIterationCount(int newIteration) => DailyLogin.UpdateMilestoneIteration(newIteration);
    public static void ResetDailyLoginClaimedMilestoneDays() => DailyLogin.ResetMilestoneDays();
    public static void UpdateLastMilestoneDayClaimed(int milestoneDay) => DailyLogin.UpdateLastMilestoneDayClaimed(milestoneDay);
    public static bool IfCurrentDailyLoginMilestoneClaimed(int milestone) => DailyLogin.MilestoneDaysClaimedOnCurrentIteration.Contains(milestone);
    public static void UpdateLastDailyLoginClaimedTime(long newTime) => DailyLogin.UpdateLastDailyLoginClaimedTime(newTime);

    /// <summary>Replaces the season record with a fresh one; an empty id leaves no season running. The seasons set aside stay.</summary>
    public static void InitializeNewSeasonPassData(string? eventId) => ReplaceSeasonPassData(FreshSeasonPassData(eventId), SeasonPass.TakeSetAsideSeasons());

    /// <summary>
    /// Sets the current season record aside, when it is of a season that may still run, and makes the record set aside for
    /// this season the current one, or a fresh one; answers whether one was set aside. Records of seasons that can no longer
    /// run are dropped.
    /// </summary>
    public static bool SwitchSeasonPassData(string? eventId, Func<string, bool> mayRun)
    {
        // Holds on to the outgoing record and its list before anything is replaced; both are
        // needed to build the next state.
        var (left, setAside) = (SeasonPass, SeasonPass.TakeSetAsideSeasons());
        // Any older copy of the outgoing season goes too, so that adding the current record below
        // can't leave two with the same id.
        setAside.RemoveAll(season => season.SeasonId == left.SeasonId || !mayRun(season.SeasonId));
        // A record without a running season holds nothing to come back to and is dropped.
        if (left.IfSeasonPassActive && mayRun(left.SeasonId))
            setAside.Add(left);

        // The search comes after the outgoing record was added, so switching to the season that is
        // already current finds that record and keeps its progress, as long as the season may run.
        // With A current, B and C set aside and C no longer able to run, a switch to B goes
        // through the list B, A and ends with B current and A set aside.
        var kept = string.IsNullOrEmpty(eventId) ? null : setAside.Find(season => season.SeasonId == eventId);
        // The current record must not also stand in the list it carries.
        if (kept != null)
            setAside.Remove(kept);
        ReplaceSeasonPassData(kept ?? FreshSeasonPassData(eventId), setAside);
        // False means the season starts on a fresh record, so its milestones and progress have not
        // been filled in from an earlier run.
        return kept != null;
    }

    /// <summary>
    /// A null or empty id gives an inactive record, which stands for no season running.
    /// </summary>
    static PlayerSeasonPassData FreshSeasonPassData(string? eventId)
    {
        var fresh = new PlayerSeasonPassData();
        fresh.SetSeasonId(eventId ?? "");
        fresh.SetSeasonPassActiveStatus(!string.IsNullOrEmpty(eventId));
        return fresh;
    }

    static void ReplaceSeasonPassData(PlayerSeasonPassData current, List<PlayerSeasonPassData> setAside)
    {
        // The list lives on the current record, so it has to be handed over with each replacement,
        // or the seasons set aside would be lost with the old record.
        current.UpdateSetAsideSeasons(setAside);
        Data.SeasonPassData = current;
    }

    public static void UpdateFreeRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => SeasonPass.UpdateFreeRewardsMilestoneData(milestones);
    public static void UpdatePaidRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => SeasonPass.UpdatePaidRewardsMilestoneData(milestones);
    public static void UnlockSeasonPremiumPass() => SeasonPass.UnlockPremiumPass();

    /// <summary>
    /// Turns the pass on in the record set aside for this season, which has it when the season runs again; false if none is
    /// set aside. Its lives are raised when it is brought back.
    /// </summary>
    public static bool UnlockSetAsideSeasonPremiumPass(string seasonId)
    {
        // Looks only among the seasons set aside; for the current one, UnlockSeasonPremiumPass is
        // the call.
        if (SeasonPass.FindSetAsideSeason(seasonId) is not { } kept)
            return false;
        kept.UnlockPremiumPass();
        return true;
    }
    public static void SetSeasonPassProgress(int newTotalProgress) => SeasonPass.SetTotalProgress(newTotalProgress);
    public static void SetSeasonPassCurrentLevel(int level) => SeasonPass.SetSeasonPassCurrentLevel(level);
    public static void SetSeasonPassBankCoins(int coins) => SeasonPass.SetCoinBankCoins(coins);
    public static PlayerSeasonPassMilestoneData? GetSeasonPassFreeMilestoneDataById(int id) => SeasonPass.FreeRewardsMilestoneData.Find(milestone => milestone.Id == id);
    public static PlayerSeasonPassMilestoneData? GetSeasonPassPaidMilestoneDataById(int id) => SeasonPass.PaidRewardsMilestoneData.Find(milestone => milestone.Id == id);
    /// <summary>
    /// Does nothing when the track has no record of this id. ClaimSeasonPassMilestone is the one
    /// that adds a missing record.
    /// </summary>
    public static void SetSeasonPassFreeMilestoneStatus(int id, SeasonPassMilestoneStatus status) => GetSeasonPassFreeMilestoneDataById(id)?.UpdateMilestoneStatus(status);
    public static void SetSeasonPassPaidMilestoneStatus(int id, SeasonPassMilestoneStatus status) => GetSeasonPassPaidMilestoneDataById(id)?.UpdateMilestoneStatus(status);

    /// <summary>Marks a milestone's track claimed, and records it when the save had no record of it.</summary>
    public static void ClaimSeasonPassMilestone(int id, bool isFree)
    {
        // Picks the list and the record from the same track, so a claim on the free track leaves
        // the paid one with the same id untouched.
        var (track, saved) = isFree
            ? (SeasonPass.FreeRewardsMilestoneData, GetSeasonPassFreeMilestoneDataById(id))
            : (SeasonPass.PaidRewardsMilestoneData, GetSeasonPassPaidMilestoneDataById(id));
        // Adds only when the id is missing, which keeps one record per milestone. A second one
        // would never be seen, as the lookups return the first match.
        if (saved == null)
            track.Add(new PlayerSeasonPassMilestoneData(id, SeasonPassMilestoneStatus.CLAIMED));
        else
            saved.UpdateMilestoneStatus(SeasonPassMilestoneStatus.CLAIMED);
    }
}
