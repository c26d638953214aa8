namespace Quenby;

public enum PiggyBankCategory { None, Free, Paid, FreePaid }

/// <summary>The piggy bank file.</summary>
public sealed class PiggyBankEventConfigs
{
    public const string FilePath = "Data/Configs/PiggyBankConfig";

    public List<PiggyBankEventConfig> PiggyBankEventConfigsList = [];

    public void SetConfigs(List<PiggyBankEventConfig> value) => PiggyBankEventConfigsList = value;
}

/// <summary>One piggy bank. Its milestones, paid amounts and products are read at the same positions.</summary>
public sealed class PiggyBankEventConfig
{
    public string id = "";
    public PiggyBankCategory category;
    public int[] milestones = [];
    public int[] paidMilestones = [];
    public int cooldownDurationS;
    public float coinCollectionMultiplier;
    public long startEpoch;
    public long endEpoch;
    public string[] claimIAP = [];
    public string titleLocalizeId = "";
    public string noMilestoneDescriptionLocalizeId = "";
    public string firstMilestoneDescriptionLocalizeId = "";
    public string fullDescriptionLocalizeId = "";
    public string infoDescriptionLocalizeId = "";
    public int claimRewardLimit;

    public PiggyBankEventConfig() { }

    public PiggyBankEventConfig(
        string id, PiggyBankCategory category, int[] milestones, int[] paidMilestones, int cooldownDurationS, long startEpoch, long endEpoch,
        float coinCollectionMultiplier, string[] claimIAP, string title, string noMilestone, string firstMilestone, string full, string info, int claimRewardLimit)
    {
        (this.id, this.category, this.milestones, this.paidMilestones, this.claimIAP) = (id, category, milestones, paidMilestones, claimIAP);
        (this.cooldownDurationS, this.startEpoch, this.endEpoch) = (cooldownDurationS, startEpoch, endEpoch);
        (this.coinCollectionMultiplier, this.claimRewardLimit) = (coinCollectionMultiplier, claimRewardLimit);
        (titleLocalizeId, noMilestoneDescriptionLocalizeId, firstMilestoneDescriptionLocalizeId) = (title, noMilestone, firstMilestone);
        (fullDescriptionLocalizeId, infoDescriptionLocalizeId) = (full, info);
    }

    public string Id => id;
    public PiggyBankCategory Category => category;
    public int[] Milestones => milestones;
    public int[] PaidMilestones => paidMilestones;
    public int CooldownDurationS => cooldownDurationS;
    public float CoinCollectionMultiplier => coinCollectionMultiplier;
    public string[] ClaimIAP => claimIAP;
    public string TitleLocalizeId => titleLocalizeId;
    public string NoMilestoneDescriptionLocalizeId => noMilestoneDescriptionLocalizeId;
    public string FirstMilestoneDescriptionLocalizeId => firstMilestoneDescriptionLocalizeId;
    public string FullDescriptionLocalizeId => fullDescriptionLocalizeId;
    public string InfoDescriptionLocalizeId => infoDescriptionLocalizeId;
    public int ClaimRewardLimit => claimRewardLimit;

    public DateTime StartDate => TimerHelper.UnixTimeStampToDateTime(startEpoch);
    public DateTime EndDate => TimerHelper.UnixTimeStampToDateTime(endEpoch);
    public bool HasFreeClaim => category is PiggyBankCategory.Free or PiggyBankCategory.FreePaid;
    public bool HasPaidClaim => category is PiggyBankCategory.Paid or PiggyBankCategory.FreePaid;

    /// <summary>Includes the player's progress, so it needs a live save.</summary>
    public override string ToString() =>
        $"{id} Claimable:{this.CanClaim()} IsCoolingDown: {this.IsCoolingDown()} Claimed count: {this.GetClaimedCount()} Max claim: {claimRewardLimit} "
        + $"Current Time: {Clock.UtcNow:O} End Time: {EndDate:O} Accumulated Coins: {this.GetAccumulatedCoins()} Milestones: {string.Join(':', milestones)}";
}
