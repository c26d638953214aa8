namespace Quenby;

/// <summary>The state of one milestone on a season pass track.</summary>
public sealed class PlayerSeasonPassMilestoneData(int id = 0, SeasonPassMilestoneStatus status = SeasonPassMilestoneStatus.LOCKED)
{
    readonly int id = id;
    SeasonPassMilestoneStatus status = status;

    public int Id => id;
    public SeasonPassMilestoneStatus Status => status;

    public void UpdateMilestoneStatus(SeasonPassMilestoneStatus value) => status = value;
}

/// <summary>The player's progress in the current season, and in the seasons left while they could still run again.</summary>
public sealed class PlayerSeasonPassData
{
    string seasonId = "";
    bool ifSeasonPassActive;
    int totalProgress;
    int currentLevel;
    bool ifPremiumPass;
    int coinBankAmount;
    List<PlayerSeasonPassMilestoneData> freeRewardsMilestoneData = [];
    List<PlayerSeasonPassMilestoneData> paidRewardsMilestoneData = [];

    // The records of the seasons left behind, with what was bought, earned and paid in each: a clock that was ahead and is put
    // right, or one put back, brings such a season round again. Only the current record holds any.
    List<PlayerSeasonPassData> setAsideSeasons = [];

    public string SeasonId => seasonId;
    public bool IfSeasonPassActive => ifSeasonPassActive;
    public int TotalProgress => totalProgress;
    public int CurrentLevel => currentLevel;
    public int CoinBankAmount => coinBankAmount;
    public bool IfPremiumPass => ifPremiumPass;
    public List<PlayerSeasonPassMilestoneData> FreeRewardsMilestoneData => freeRewardsMilestoneData;
    public List<PlayerSeasonPassMilestoneData> PaidRewardsMilestoneData => paidRewardsMilestoneData;
    public IReadOnlyList<PlayerSeasonPassData> SetAsideSeasons => setAsideSeasons;

    public static void InitData(PlayerData playerData) => playerData.SeasonPassData ??= new PlayerSeasonPassData();

    public void SetSeasonId(string id) => seasonId = id;
    public void SetSeasonPassActiveStatus(bool value) => ifSeasonPassActive = value;
    public void SetTotalProgress(int points) => totalProgress = points;
    public void SetSeasonPassCurrentLevel(int level) => currentLevel = level;
    public void SetCoinBankCoins(int coins) => coinBankAmount = coins;
    public void ResetCoinsInCoinBank() => coinBankAmount = 0;
    public void UpdateFreeRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => freeRewardsMilestoneData = milestones;
    public void UpdatePaidRewardsMilestoneData(List<PlayerSeasonPassMilestoneData> milestones) => paidRewardsMilestoneData = milestones;
    public void UnlockPremiumPass() => ifPremiumPass = true;
    public void ResetPremiumPass() => ifPremiumPass = false;

    /// <summary>Hands the records set aside over to the record that takes this one's place.</summary>
    public List<PlayerSeasonPassData> TakeSetAsideSeasons()
    {
        var taken = setAsideSeasons;
        setAsideSeasons = [];
        return taken;
    }

    public void UpdateSetAsideSeasons(List<PlayerSeasonPassData> seasons) => setAsideSeasons = seasons;

    public PlayerSeasonPassData? FindSetAsideSeason(string seasonId) => setAsideSeasons.Find(season => season.SeasonId == seasonId);
}
