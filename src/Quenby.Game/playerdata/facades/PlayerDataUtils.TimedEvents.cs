namespace Quenby;

public static partial class PlayerDataUtils
{
    static PlayerDailyLoginData DailyLogin => Data.DailyLoginData;
    static PlayerSeasonPassData SeasonPass => Data.SeasonPassData;

    /// <summary>Stores a fresh record for an event that has none yet.</summary>
    public static PlayerPiggyBankEventData GetPiggyBankData(string id)
    {
        var banks = Data.PiggyBankData.PiggyBank;
        if (!banks.TryGetValue(id, out var bank))
            banks[id] = bank = new PlayerPiggyBankEventData();
        return bank;
    }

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

    /// <summary>Replaces the whole season record; an empty id leaves no season running.</summary>
    public static void InitializeNewSeasonPassData(string? eventId)
    {
        Data.SeasonPassData = new PlayerSeasonPassData();
        SeasonPass.SetSeasonId(eventId ?? "");
        SeasonPass.SetSeasonPassActiveStatus(!string.IsNullOrEmpty(eventId));
    }

    public static void UpdateFreeRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => SeasonPass.UpdateFreeRewardsMilestoneData(milestones);
    public static void UpdatePaidRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => SeasonPass.UpdatePaidRewardsMilestoneData(milestones);
    public static void UnlockSeasonPremiumPass() => SeasonPass.UnlockPremiumPass();
    public static void SetSeasonPassProgress(int newTotalProgress) => SeasonPass.SetTotalProgress(newTotalProgress);
    public static void SetSeasonPassCurrentLevel(int level) => SeasonPass.SetSeasonPassCurrentLevel(level);
    public static void SetSeasonPassBankCoins(int coins) => SeasonPass.SetCoinBankCoins(coins);
    public static PlayerSeasonPassMilestoneData? GetSeasonPassFreeMilestoneDataById(int id) => SeasonPass.FreeRewardsMilestoneData.Find(milestone => milestone.Id == id);
    public static PlayerSeasonPassMilestoneData? GetSeasonPassPaidMilestoneDataById(int id) => SeasonPass.PaidRewardsMilestoneData.Find(milestone => milestone.Id == id);
    public static void SetSeasonPassFreeMilestoneStatus(int id, SeasonPassMilestoneStatus status) => GetSeasonPassFreeMilestoneDataById(id)?.UpdateMilestoneStatus(status);
    public static void SetSeasonPassPaidMilestoneStatus(int id, SeasonPassMilestoneStatus status) => GetSeasonPassPaidMilestoneDataById(id)?.UpdateMilestoneStatus(status);
}
