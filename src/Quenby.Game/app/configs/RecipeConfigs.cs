namespace Quenby;

/// <summary>The recipe file: every dish, how it is cooked, and the sets they are collected in.</summary>
public sealed class RecipeConfigs
{
    public const string FilePath = "Data/Configs/RecipeConfig";

    public List<RecipeConfig> RecipeConfigsList = [];
    public List<RecipeCookingMethodConfig> RecipeCookingMethodConfigsList = [];
    public List<RecipeRewardsConfig> RecipeRewardsConfigsList = [];
    public List<RecipeSetConfig> RecipeSetConfigsList = [];
}

/// <summary>The furniture and tool that a way of cooking needs.</summary>
public sealed class RecipeCookingMethodConfig
{
    public string id = "";
    public FurnitureTypeConfig furnitureType = new();
    public string furnitureToolName = "";
    public string furnitureToolIconId = "";

    public RecipeCookingMethodConfig() { }

    public RecipeCookingMethodConfig(string id, FurnitureTypeConfig furnitureType, string furnitureToolName, string furnitureToolIconId)
    {
        this.id = id;
        this.furnitureType = furnitureType;
        this.furnitureToolName = furnitureToolName;
        this.furnitureToolIconId = furnitureToolIconId;
    }

    public string Id => id;
    public FurnitureTypeConfig FurnitureType => furnitureType;
    public string FurnitureToolName => furnitureToolName;
    public string FurnitureToolIconId => furnitureToolIconId;
}

/// <summary>A collection of recipes and the milestones along it.</summary>
public sealed class RecipeSetConfig : ICollectionSetConfig
{
    public string id = "";
    public int recipeId;
    public string iconId = "";
    public string setRewardId = "";
    public List<RecipeMilestoneConfig> recipeSetMilestones = [];

    public RecipeSetConfig() { }

    public RecipeSetConfig(string id, int recipeId, string iconId, string setRewardId, List<RecipeMilestoneConfig> recipeSetMilestones)
    {
        this.id = id;
        this.recipeId = recipeId;
        this.iconId = iconId;
        this.setRewardId = setRewardId;
        this.recipeSetMilestones = recipeSetMilestones;
    }

    public string Id => id;
    public int RecipeId => recipeId;
    public string IconId => iconId;
    public string SetRewardId => setRewardId;
    public List<RecipeMilestoneConfig> RecipeSetMilestones => recipeSetMilestones;
}

/// <summary>A reward for knowing a number of recipes of one set.</summary>
public sealed class RecipeMilestoneConfig : IJsonHooks
{
    public string id = "";
    public string recipeSetRewardId = "";
    public int milestone;

    public RecipeMilestoneConfig() { }

    public RecipeMilestoneConfig(string id, string recipeSetRewardId, int milestone)
    {
        this.id = id;
        this.recipeSetRewardId = recipeSetRewardId;
        this.milestone = milestone;
    }

    public string Id => id;
    public string RecipeSetRewardId => recipeSetRewardId;
    public int Milestone => milestone;

    // The set pays this once that many of its recipes are known, so a milestone of none would pay before any is.
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(1, milestone);
}

/// <summary>One line of a recipe set reward.</summary>
public sealed class RecipeRewardsConfig : IJsonHooks
{
    public string id = "";
    public string itemId = "";
    public int rewardQuantity;

    public RecipeRewardsConfig() { }

    public RecipeRewardsConfig(string id, string itemId, int rewardQuantity)
    {
        this.id = id;
        this.itemId = itemId;
        this.rewardQuantity = rewardQuantity;
    }

    public string Id => id;
    public string ItemId => itemId;
    public int RewardQuantity => rewardQuantity;

    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(1, rewardQuantity);
}
