/*
 * Holds the season pass settings: the seasons with their ladders of milestones, and the looks and
 * lives of their premium passes. The two Update methods at the top replace whole lists, while the
 * AfterRead hooks check the numbers and rewards of a single entry. The lists are handed out as
 * they are, not copied, so a change made through a property changes the settings themselves.
 */
namespace Quenby;

/// <summary>The seasons and their premium passes.</summary>
public sealed class SeasonPassConfigs
{
    public const string FilePath = "Data/Configs/Events/SeasonPass";

    public List<SeasonPassConfig> seasonPassConfigs = [];
    public List<SeasonPassPremiumRewardConfig> seasonPassPremiumRewardConfigs = [];

    public List<SeasonPassConfig> SeasonPassConfigList => seasonPassConfigs;
    public List<SeasonPassPremiumRewardConfig> SeasonPassPremiumRewardConfigs => seasonPassPremiumRewardConfigs;

    public void UpdateSeasonPassPremiumRewardConfigs(List<SeasonPassPremiumRewardConfig> configs) =>
        seasonPassPremiumRewardConfigs = configs;

    /// <summary>A season that was already known keeps its ladder.</summary>
    public void UpdateSeasonPassConfigs(List<SeasonPassConfig> seasons)
    {
        // Seasons are matched by id. A match takes over the old ladder, while its dates,
        // visibility and limits stay those of the new entry; an old season with no match is
        // dropped. If A and B are known and B and C come in, B keeps its old ladder, C keeps the
        // one it came with, and A is gone.
        foreach (var old in seasonPassConfigs)
            seasons.Find(season => season.id == old.id)?.UpdateMilestones(old.milestoneRewards);
        // The swap comes after the loop, which still needs the old list.
        seasonPassConfigs = seasons;
    }
}

/// <summary>One season. Its dates are Unix seconds, both inclusive.</summary>
public sealed class SeasonPassConfig : IJsonHooks
{
    public string id = "";
    public long startDate;
    /// <summary>
    /// The lives limit raised by the premium pass also runs until this moment.
    /// </summary>
    public long endDate;
    /// <summary>
    /// This also decides whether a season that was left may be set aside to run again.
    /// </summary>
    public bool isVisible;
    public int bankLimit;
    public int maxLevel;
    public List<SeasonPassMilestoneConfig> milestoneRewards = [];

    public SeasonPassConfig() { }

    public SeasonPassConfig(string id, long startDate, long endDate, bool isVisible, int bankLimit, int maxLevel)
    {
        this.id = id;
        this.startDate = startDate;
        this.endDate = endDate;
        this.isVisible = isVisible;
        this.bankLimit = bankLimit;
        this.maxLevel = maxLevel;
    }

    public string Id => id;
    public long StartDate => startDate;
    public long EndDate => endDate;
    public bool IsVisible => isVisible;
    public int BankLimit => bankLimit;
    public int MaxLevel => maxLevel;
    public List<SeasonPassMilestoneConfig> MilestoneRewards => milestoneRewards;

    public void UpdateMaxLevel(int value) => maxLevel = value;

    public void UpdateMilestones(List<SeasonPassMilestoneConfig> value) => milestoneRewards = value;

    // Won coins are clamped between nothing and the bank's limit.
    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, bankLimit);
        ConfigValue.AtLeast(0, maxLevel);
    }
}

/// <summary>One level of the ladder; its points count from the level before.</summary>
public sealed class SeasonPassMilestoneConfig : IJsonHooks
{
    public int milestoneLevel;
    public int milestonePoints;
    public List<RewardItemInfo> paidRewardsList = [];
    public List<RewardItemInfo> freeRewardsList = [];
    /// <summary>
    /// Makes the paid slot show the premium pass's icon in place of the paid list. What a claim
    /// pays does not depend on it: that goes by the level, see SeasonPassController.
    /// </summary>
    public bool isPremiumReward;

    public SeasonPassMilestoneConfig() { }

    public SeasonPassMilestoneConfig(int milestoneLevel, int milestonePoints)
    {
        this.milestoneLevel = milestoneLevel;
        this.milestonePoints = milestonePoints;
    }

    /// <summary>
    /// Sets the rewards alone; level and points stay 0 until the other UpdateConfig gives them.
    /// </summary>
    public SeasonPassMilestoneConfig(List<RewardItemInfo> paid, List<RewardItemInfo> free, bool isPremium) => UpdateConfig(paid, free, isPremium);

    public int MilestoneLevel => milestoneLevel;
    public int MilestonePoints => milestonePoints;
    public List<RewardItemInfo> PaidRewardList => paidRewardsList;
    public List<RewardItemInfo> FreeRewardList => freeRewardsList;
    public bool IsPremiumReward => isPremiumReward;

    /// <summary>
    /// The two overloads cover separate fields, so level and points can be changed without losing
    /// the rewards, and the other way round.
    /// </summary>
    public void UpdateConfig(int level, int points) => (milestoneLevel, milestonePoints) = (level, points);

    public void UpdateConfig(List<RewardItemInfo> paid, List<RewardItemInfo> free, bool isPremium) =>
        (paidRewardsList, freeRewardsList, isPremiumReward) = (paid, free, isPremium);

    // A level is reached by its own points, so one past the first with none would be paid along with the level before.
    void IJsonHooks.AfterRead()
    {
        ConfigValue.AtLeast(0, milestoneLevel);
        // Level 0 may ask for 0 points, as it is open from the start; level 3 with 0 points falls
        // below its minimum of 1.
        ConfigValue.AtLeast(milestoneLevel == 0 ? 0 : 1, milestonePoints);
        ConfigValue.Pays(paidRewardsList);
        ConfigValue.Pays(freeRewardsList);
    }
}

/// <summary>What a season's premium pass looks like, and the lives it allows.</summary>
public sealed class SeasonPassPremiumRewardConfig : IJsonHooks
{
    public string id = "";
    public string iconId = "";
    public int maxLives;

    public SeasonPassPremiumRewardConfig() { }

    public SeasonPassPremiumRewardConfig(string id, string iconId, int maxLives)
    {
        this.id = id;
        this.iconId = iconId;
        this.maxLives = maxLives;
    }

    public string Id => id;
    public string IconId => iconId;
    public int MaxLives => maxLives;

    /// <summary>
    /// This number becomes the player's lives limit when a premium season is brought back, so it
    /// must leave at least one life.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(1, maxLives);
}
