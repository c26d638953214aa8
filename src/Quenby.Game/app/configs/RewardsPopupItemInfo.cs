namespace Quenby;

public enum RewardType { NORMAL, TIME_BASED, RESTAURANT, RECIPE, FURNITURE, SPECIAL }

/// <summary>A reward line with all that a popup or tooltip needs to show it.</summary>
public sealed class RewardsPopupItemInfo(string itemId, string iconId, string name, int rank, int quantity, RewardType rewardType)
    : RewardItemInfo(itemId, quantity)
{
    public const int MISC_RANK = 9999;

    public RewardsPopupItemInfo(string iconId, int quantity, RewardType rewardType)
        : this("", iconId, "", MISC_RANK, quantity, rewardType) { }

    public RewardsPopupItemInfo(ItemConfig item, int quantity)
        : this(item.Id, item.IconId, item.ItemName, item.Rank, quantity, TypeOf(item)) { }

    public RewardsPopupItemInfo(FurnitureConfig furniture)
        : this(furniture.Id, furniture.IconId, furniture.ItemName, MISC_RANK, 1, RewardType.FURNITURE) { }

    public RewardsPopupItemInfo(RecipeConfig recipe)
        : this(recipe.Id, recipe.IconId, recipe.RecipeName, MISC_RANK, 1, RewardType.RECIPE) { }

    public RewardType RewardItemType => rewardType;
    public string IconId => iconId;
    public string Name => name;

    /// <summary>Smaller ranks are listed first.</summary>
    public int Rank => rank;

    /// <summary>The object that shows this line while a popup is open.</summary>
    public SceneObject? ItemHolderObject { get; set; }

    static RewardType TypeOf(ItemConfig item) =>
        item.ItemClass == ItemClass.COLOR ? RewardType.RESTAURANT
        : item.ItemType == ItemType.UNLIMITED ? RewardType.TIME_BASED
        : RewardType.NORMAL;
}
