/*
 * Describes a single entry of the furniture file's FurnitureConfigsList, with its set, type, price
 * and size, and offers it as an ICollectibleConfig, as RecipeConfig does for dishes. The public
 * fields take the values and the properties give them out for reading. AfterRead then checks the
 * price alone.
 */
namespace Quenby;

/// <summary>One piece of furniture in one colour.</summary>
public sealed class FurnitureConfig : ICollectibleConfig, IJsonHooks
{
    public string id = "";
    public string referenceName = "";
    public string restaurantId = "";
    public string furnitureSetName = "";
    public string furnitureKind = "";
    public int furnitureColorIndex;
    /// <summary>
    /// The whole type record is held here, not an id to look up. Until it is filled it is a blank
    /// one whose id is TYPE_WALLPAPER, the enum's zero value, so the id alone does not tell a blank
    /// type from wallpaper.
    /// </summary>
    public FurnitureTypeConfig furnitureType = new();
    public bool isEventItem;
    public string itemName = "";
    public string itemDescription = "";
    public string unlockDescription = "";
    public string boxReferenceId = "";
    public string iconId = "";
    public string furnitureAssetName = "";
    public TaskType furnitureTaskType;
    public int furnitureCost;
    public string taskId = "";
    public string prerequisiteFurnitureId = "";
    public int furnitureXWidth;
    public int furnitureYWidth;
    public int furnitureZWidth;

    public string Id => id;
    public string ReferenceName => referenceName;
    public string RestaurantId => restaurantId;
    public string FurnitureSetName => furnitureSetName;
    public string FurnitureKind => furnitureKind;
    public int FurnitureColorIndex => furnitureColorIndex;
    public FurnitureTypeConfig FurnitureType => furnitureType;
    public bool IsEventItem => isEventItem;
    public string ItemName => itemName;
    public string ItemDescription => itemDescription;
    public string UnlockDescription => unlockDescription;
    public string BoxReferenceId => boxReferenceId;
    public string IconId => iconId;
    public string FurnitureAssetName => furnitureAssetName;
    public TaskType FurnitureTaskType => furnitureTaskType;
    public int FurnitureCost => furnitureCost;
    public string TaskId => taskId;
    public string PrerequisiteFurnitureId => prerequisiteFurnitureId;
    public int FurnitureXWidth => furnitureXWidth;
    public int FurnitureYWidth => furnitureYWidth;
    public int FurnitureZWidth => furnitureZWidth;

    /// <summary>
    /// A cost of 0 passes, so a piece may be free, but -1 is refused. One refused piece makes
    /// ConfigManager turn down the whole furniture file, not just that entry.
    /// </summary>
    void IJsonHooks.AfterRead() => ConfigValue.AtLeast(0, furnitureCost);
}
