/*
 * Answers questions about a bank by combining its fixed config with the coins, claim count and
 * last claim time saved under its id. Nothing is cached, so each call sees the current save and
 * clock. The reached milestone's index is the shared key: free amount, paid amount and price are
 * all looked up by it. It stops counting at the first milestone above the coins, so milestones
 * must be in ascending order.
 */
namespace Quenby;

/// <summary>A piggy bank's config read together with the player's progress in it.</summary>
public static class PiggyBankEventConfigExtension
{
    public static int GetAccumulatedCoins(this PiggyBankEventConfig config) => PlayerDataUtils.GetPiggyCoins(config.Id);

    public static int GetClaimedCount(this PiggyBankEventConfig config) => PlayerDataUtils.GetPiggyClaimedCount(config.Id);

    public static DateTime GetLastClaimed(this PiggyBankEventConfig config) => PlayerDataUtils.GetPiggyCoinsLastClaimed(config.Id);

    public static int GetFirstMilestone(this PiggyBankEventConfig config) => config.Milestones[0];

    /// <summary>The bank's capacity.</summary>
    public static int GetLastMilestone(this PiggyBankEventConfig config) => config.Milestones[^1];

    /// <summary>The position of the highest milestone reached; -1 below the first.</summary>
    public static int GetReachedMilestoneIndex(this PiggyBankEventConfig config) =>
        config.Milestones.TakeWhile(milestone => milestone <= config.GetAccumulatedCoins()).Count() - 1;

    public static bool HasPassedFirstMilestone(this PiggyBankEventConfig config) => config.GetAccumulatedCoins() >= config.GetFirstMilestone();

    public static bool PiggyBankFull(this PiggyBankEventConfig config) => config.GetAccumulatedCoins() >= config.GetLastMilestone();

    /// <summary>
    /// A limit of 0 means the bank can never be claimed.
    /// </summary>
    public static bool HasClaimsLeft(this PiggyBankEventConfig config) => config.GetClaimedCount() < config.ClaimRewardLimit;

    /// <summary>
    /// The end of the cooldown is excluded: with 3600 seconds, a claim at 10:00 is open again at
    /// 11:00 exactly.
    /// </summary>
    public static bool IsCoolingDown(this PiggyBankEventConfig config) => Clock.UtcNow < config.GetLastClaimed().AddSeconds(config.CooldownDurationS);

    /// <summary>
    /// Accepts a null config and answers false.
    /// </summary>
    public static bool CanClaim(this PiggyBankEventConfig? config) =>
        config != null && config.HasPassedFirstMilestone() && !config.IsCoolingDown() && config.HasClaimsLeft();

    /// <summary>
    /// With milestones 100, 250 and 500 and 300 coins saved, the index is 1 and this gives 250.
    /// Below 100 the index is -1, which ElementAtOrDefault turns into 0 instead of an exception.
    /// </summary>
    public static int GetClaimableCoin(this PiggyBankEventConfig config) => config.Milestones.ElementAtOrDefault(config.GetReachedMilestoneIndex());

    public static int GetPaidClaimableCoin(this PiggyBankEventConfig config) => config.PaidMilestones.ElementAtOrDefault(config.GetReachedMilestoneIndex());

    /// <summary>Below the first milestone, the price of that one.</summary>
    public static string GetIAPPrice(this PiggyBankEventConfig config) =>
        config.HasPaidClaim ? IAPManager.Instance.GetProductPriceFromStore(config.ClaimIAP[Math.Max(0, config.GetReachedMilestoneIndex())]) : "";

    /// <summary>A local date less the time in UTC: the scheduler shifts the bank's end by the same offset.</summary>
    public static string GetTimeLeftText(this PiggyBankEventConfig config) => EventWidgets.TimeLeftText(config.EndDate - Clock.UtcNow);

    /// <summary>
    /// The order matters: a claim sets the coins to 0, so testing the first milestone before the
    /// cooldown would show the text for a nearly empty bank instead of the one for a claimed bank.
    /// A bank with a single milestone goes straight to the full text.
    /// </summary>
    public static string GetDescriptionLocalizeID(this PiggyBankEventConfig config) =>
        config.IsCoolingDown() || !config.HasClaimsLeft() ? "PiggyBank_Desc_Claimed"
        : !config.HasPassedFirstMilestone() ? config.NoMilestoneDescriptionLocalizeId
        : config.PiggyBankFull() ? config.FullDescriptionLocalizeId
        : config.FirstMilestoneDescriptionLocalizeId;
}
