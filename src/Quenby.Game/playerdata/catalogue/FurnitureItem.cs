namespace Quenby;

/// <summary>A piece of furniture in the collection; its texts are empty if its config no longer exists.</summary>
public sealed class FurnitureItem(FurnitureConfig config) : CollectionItem(config.Id, config.FurnitureTaskType)
{
    public string Kind => Config?.FurnitureKind ?? "";
    public FurnitureTypeConfig? Type => Config?.FurnitureType;
    public string PrerequisiteFurnitureId => Config?.PrerequisiteFurnitureId ?? "";

    public FurnitureConfig? Config => ConfigManager.GetFurnitureConfigById(Id);

    protected override ShownFromConfig? Shown => Config is { } furniture
        ? new(furniture.ItemName, furniture.ItemDescription, furniture.UnlockDescription, furniture.IconId, furniture.RestaurantId,
            furniture.FurnitureSetName, furniture.TaskId, furniture.FurnitureCost)
        : null;
}
