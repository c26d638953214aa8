namespace Quenby;

/// <summary>The furniture file: every piece, its types, and the sets they are collected in.</summary>
public sealed class FurnitureConfigs
{
    public const string FilePath = "Data/Configs/FurnitureConfig";

    public List<FurnitureConfig> FurnitureConfigsList = [];
    public List<FurnitureRewardsConfig> FurnitureRewardsConfigList = [];
    public List<FurnitureTypeConfig> FurnitureTypeConfigList = [];
    public List<FurnitureSetConfig> FurnitureSetConfigList = [];
}

/// <summary>A collection of furniture and the milestones along it.</summary>
public sealed class FurnitureSetConfig : ICollectionSetConfig
{
    public string id = "";
    public string iconId = "";
    public string setRewardId = "";
    public List<FurnitureMilestoneConfig> furnitureSetMilestones = [];
    public bool isEvent;

    public FurnitureSetConfig() { }

    public FurnitureSetConfig(
        string id, string iconId, string setRewardId, List<FurnitureMilestoneConfig> furnitureSetMilestones, bool isEvent)
    {
        this.id = id;
        this.iconId = iconId;
        this.setRewardId = setRewardId;
        this.furnitureSetMilestones = furnitureSetMilestones;
        this.isEvent = isEvent;
    }

    public string Id => id;
    public string IconId => iconId;
    public string SetRewardId => setRewardId;
    public List<FurnitureMilestoneConfig> FurnitureSetMilestones => furnitureSetMilestones;
    public bool IsEventSet => isEvent;
}

/// <summary>A reward for owning a number of pieces of one set.</summary>
public sealed class FurnitureMilestoneConfig : IJsonHooks
{
    public string id = "";
    public string furnitureSetRewardId = "";
    public int milestone;

    public FurnitureMilestoneConfig() { }

    public FurnitureMilestoneConfig(string id, string furnitureSetRewardId, int milestone)
    {
        this.id = id;
        this.furnitureSetRewardId = furnitureSetRewardId;
        this.milestone = milestone;
    }

    public string Id => id;
    public string FurnitureSetRewardId => furnitureSetRewardId;
    public int Milestone => milestone;

    // The set pays this once that many of its pieces are owned, so a milestone of none would pay before any is.
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(1, milestone);
}

/// <summary>One line of a furniture set reward.</summary>
public sealed class FurnitureRewardsConfig : IJsonHooks
{
    public string id = "";
    public string itemId = "";
    public int quantity;

    public FurnitureRewardsConfig() { }

    public FurnitureRewardsConfig(string id, string itemId, int quantity)
    {
        this.id = id;
        this.itemId = itemId;
        this.quantity = quantity;
    }

    public string Id => id;
    public string ItemId => itemId;
    public int Quantity => quantity;

    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(1, quantity);
}
