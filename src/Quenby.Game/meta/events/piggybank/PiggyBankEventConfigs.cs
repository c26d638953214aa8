/*
 * Holds the piggy bank configs as they are read from JSON and checks each one after reading. The
 * lower-case fields carry the JSON names and the properties give the rest of the code read access.
 * AfterRead enforces the rules that let other code index the milestone, paid amount and product
 * lists by one position without checking again. Progress is not kept here; it is saved under the
 * bank's id and read by the extension methods.
 */
using System.Text.Json.Serialization;

namespace Quenby;

/// <summary>
/// FreePaid counts as both free and paid in HasFreeClaim and HasPaidClaim, while None counts as
/// neither, so such a bank offers no claim card.
/// </summary>
public enum PiggyBankCategory { None, Free, Paid, FreePaid }

/// <summary>The piggy bank file. A file without its list is refused, since the banks would go without a word.</summary>
public sealed class PiggyBankEventConfigs
{
    public const string FilePath = "Data/Configs/PiggyBankConfig";

    [JsonRequired] public List<PiggyBankEventConfig> PiggyBankEventConfigsList = [];

    /// <summary>
    /// Replaces the whole list; nothing is merged with the banks already there.
    /// </summary>
    public void SetConfigs(List<PiggyBankEventConfig> value) => PiggyBankEventConfigsList = value;
}

/// <summary>One piggy bank. Its milestones, paid amounts and products are read at the same positions.</summary>
public sealed class PiggyBankEventConfig : IJsonHooks
{
    /// <summary>
    /// The saved coins, claim count and last claim time are looked up by this id, so changing it
    /// cuts the bank off from the progress made under the old one.
    /// </summary>
    [JsonRequired] public string id = "";
    [JsonRequired] public PiggyBankCategory category;
    /// <summary>
    /// Coins needed for each step, in ascending order: the first opens claiming and the last is the
    /// capacity.
    /// </summary>
    [JsonRequired] public int[] milestones = [];
    /// <summary>
    /// Coins paid for a purchase at the same position in milestones. Not required in the file,
    /// because only a bank with a paid claim uses it.
    /// </summary>
    public int[] paidMilestones = [];
    [JsonRequired] public int cooldownDurationS;
    [JsonRequired] public float coinCollectionMultiplier;
    [JsonRequired] public long startEpoch;
    [JsonRequired] public long endEpoch;
    public string[] claimIAP = [];
    public string titleLocalizeId = "";
    public string noMilestoneDescriptionLocalizeId = "";
    public string firstMilestoneDescriptionLocalizeId = "";
    public string fullDescriptionLocalizeId = "";
    public string infoDescriptionLocalizeId = "";
    [JsonRequired] public int claimRewardLimit;

    public PiggyBankEventConfig() { }

    /// <summary>
    /// Does not run the checks in AfterRead, so the caller has to keep the same rules. The last
    /// five texts are all strings side by side, so a swapped pair would still compile.
    /// </summary>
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

    // The bank's bar is drawn as a share of the last milestone, and a paid claim pays its amount for its product.
    void IJsonHooks.AfterRead()
    {
        // The first and last milestones are read by index, which would throw on an empty list.
        ConfigValue.NotEmpty(milestones);
        // A last milestone of 0 would make the marker positions on the bar a division by zero.
        ConfigValue.EachAtLeast(1, milestones);
        // Zero is allowed here and means no wait between claims.
        ConfigValue.AtLeast(0, cooldownDurationS);
        ConfigValue.AtLeast(0f, coinCollectionMultiplier);
        ConfigValue.AtLeast(0, claimRewardLimit);
        // A bank with no paid claim may leave its paid amounts and products out, so they are not
        // checked.
        if (!HasPaidClaim)
            return;
        // With three milestones there must be three paid amounts and three products, so that any
        // reached index from 0 to 2 is valid in all the lists.
        ConfigValue.SameCount(paidMilestones, milestones);
        ConfigValue.SameCount(claimIAP, milestones);
        // The controller starts a purchase only for more than 0 coins, so a zero here would leave
        // a button that buys nothing.
        ConfigValue.EachAtLeast(1, paidMilestones);
    }

    /// <summary>Includes the player's progress, so it needs a live save.</summary>
    public override string ToString() =>
        $"{id} Claimable:{this.CanClaim()} IsCoolingDown: {this.IsCoolingDown()} Claimed count: {this.GetClaimedCount()} Max claim: {claimRewardLimit} "
        + $"Current Time: {Clock.UtcNow:O} End Time: {EndDate:O} Accumulated Coins: {this.GetAccumulatedCoins()} Milestones: {string.Join(':', milestones)}";
}
