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

/// <summary>The player's progress in the current season.</summary>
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

    public string SeasonId => seasonId;
    public bool IfSeasonPassActive => ifSeasonPassActive;
    public int TotalProgress => totalProgress;
    public int CurrentLevel => currentLevel;
    public int CoinBankAmount => coinBankAmount;
    public bool IfPremiumPass => ifPremiumPass;
    public List<PlayerSeasonPassMilestoneData> FreeRewardsMilestoneData => freeRewardsMilestoneData;
    public List<PlayerSeasonPassMilestoneData> PaidRewardsMilestoneData => paidRewardsMilestoneData;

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
}
