/*
 * Holds the login calendar as read from JSON: weeks made of days, and milestone tracks whose
 * payouts sit in a separate list and are found by an id built from the track's milestoneRewardId
 * and a day count. Each type checks its own values in AfterRead, so bad data is refused at reading
 * and not at a player's claim. The constructors and Update methods store what they are given
 * without those checks, and the properties hand out the stored lists themselves, so a change to
 * one changes the config.
 */
using System.Text.Json.Serialization;

namespace Quenby;

/// <summary>The weeks of the login calendar and the longer track beside them.</summary>
public sealed class DailyLoginConfigs : IJsonHooks
{
    public const string FilePath = "Data/Configs/Events/DailyLogin";

    /// <summary>
    /// JSON that lacks this list fails to read, whereas the two milestone lists just stay empty,
    /// and the calendar then runs without a longer track.
    /// </summary>
    [JsonRequired] public List<DailyLoginConfig> dailyLoginConfigs = [];
    public List<DailyLoginMilestoneConfig> dailyLoginMilestoneConfigs = [];
    public List<DailyLoginMilestoneRewardsConfig> dailyLoginMilestoneRewardsConfigs = [];

    public List<DailyLoginConfig> DailyLoginConfig => dailyLoginConfigs;
    public List<DailyLoginMilestoneConfig> DailyLoginMilestoneConfigs => dailyLoginMilestoneConfigs;
    public List<DailyLoginMilestoneRewardsConfig> DailyLoginMilestoneRewardsConfigs => dailyLoginMilestoneRewardsConfigs;

    /// <summary>
    /// Keeps the given list itself and skips the numbering check, so the caller must pass weeks
    /// whose ids run 1, 2, 3 from the first entry.
    /// </summary>
    public void UpdateDailyLoginConfigs(List<DailyLoginConfig> value) => dailyLoginConfigs = value;

    public void UpdateDailyLoginMilestoneConfigs(List<DailyLoginMilestoneConfig> value) => dailyLoginMilestoneConfigs = value;

    public void UpdateDailyLoginMilestoneRewardsConfigs(List<DailyLoginMilestoneRewardsConfig> value) => dailyLoginMilestoneRewardsConfigs = value;

    // A new player starts on week 1, and each week that is claimed through leads to the one numbered next.
    void IJsonHooks.AfterRead()
    {
        ConfigValue.NotEmpty(dailyLoginConfigs);
        for (var i = 0; i < dailyLoginConfigs.Count; i++)
        {
            // A gap, a duplicate or a wrong order all fail here: ids 1, 3 are refused at index 1,
            // where 2 is due.
            if (dailyLoginConfigs[i].id != i + 1)
                ConfigValue.Refuse($"dailyLoginConfigs[{i}].id", $"dailyLoginConfigs[{i}].id is {dailyLoginConfigs[i].id}, and must be {i + 1}: the weeks are numbered 1, 2, 3... in order.");
        }
    }
}

/// <summary>One week.</summary>
public sealed class DailyLoginConfig : IJsonHooks
{
    public int id;
    public string dailyRewardsId = "";
    public List<DailyLoginRewardsConfig> dailyRewards = [];
    public bool isNewPlayer;

    public DailyLoginConfig() { }

    public DailyLoginConfig(int id, string dailyRewardsId, List<DailyLoginRewardsConfig> dailyRewards, bool isNewPlayer)
    {
        this.id = id;
        this.dailyRewardsId = dailyRewardsId;
        this.dailyRewards = dailyRewards;
        this.isNewPlayer = isNewPlayer;
    }

    public int Id => id;
    public string DailyRewardsId => dailyRewardsId;
    public List<DailyLoginRewardsConfig> DailyRewards => dailyRewards;
    public bool IsNewPlayer => isNewPlayer;

    public void UpdateDailyRewards(List<DailyLoginRewardsConfig> value) => dailyRewards = value;

    /// <summary>
    /// The controller leaves a week only when the current day passes 7, and a day without rewards
    /// is neither paid nor passed, so a week has to supply all seven.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.Count(DailyLoginController.MAX_DAYS_IN_A_WEEK, dailyRewards);
}

/// <summary>One day.</summary>
public sealed class DailyLoginRewardsConfig : IJsonHooks
{
    public List<RewardItemInfo> rewards = [];

    public DailyLoginRewardsConfig() { }

    public DailyLoginRewardsConfig(List<RewardItemInfo> rewards)
    {
        this.rewards = rewards;
    }

    void IJsonHooks.AfterRead()
    {
        // A claim is held back only when the day's rewards are null, so an empty list would use up
        // the day and pay nothing.
        ConfigValue.NotEmpty(rewards);
        ConfigValue.Pays(rewards);
    }

    public List<RewardItemInfo> Rewards => rewards;
}

/// <summary>The counts of claimed days at which one track pays out.</summary>
public sealed class DailyLoginMilestoneConfig : IJsonHooks
{
    public int id;
    public string milestoneRewardId = "";
    /// <summary>
    /// Keep these ascending: a milestone is reported by its position, and the last entry is treated
    /// as the final one.
    /// </summary>
    public List<int> milestonesValues = [];

    public DailyLoginMilestoneConfig() { }

    public DailyLoginMilestoneConfig(int id, string milestoneRewardId, List<int> milestonesValues)
    {
        this.id = id;
        this.milestoneRewardId = milestoneRewardId;
        this.milestonesValues = milestonesValues;
    }

    // The track pays at these counts of claimed days, which start at 1, so a lower one would never be paid.
    void IJsonHooks.AfterRead() => ConfigValue.EachAtLeast(1, milestonesValues);

    public int Id => id;
    public string MilestoneRewardId => milestoneRewardId;
    public List<int> MilestonesValues => milestonesValues;
}

public sealed class DailyLoginMilestoneRewardsConfig : IJsonHooks
{
    /// <summary>
    /// Must match what GetCurrentMilestoneRewardId builds: a track with milestoneRewardId "A" looks
    /// for "A_Reward_14" at 14 days.
    /// </summary>
    public string id = "";
    public List<RewardItemInfo> milestoneRewards = [];

    public DailyLoginMilestoneRewardsConfig() { }

    public DailyLoginMilestoneRewardsConfig(string id, List<RewardItemInfo> milestoneRewards)
    {
        this.id = id;
        this.milestoneRewards = milestoneRewards;
    }

    void IJsonHooks.AfterRead() => ConfigValue.Pays(milestoneRewards);

    public string Id => id;
    public List<RewardItemInfo> MilestoneRewards => milestoneRewards;
}
