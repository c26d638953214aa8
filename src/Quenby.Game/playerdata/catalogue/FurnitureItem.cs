namespace Quenby;

/// <summary>A piece of furniture in the collection; its texts are empty if its config no longer exists.</summary>
public sealed class FurnitureItem(FurnitureConfig config) : CollectionItem(config.Id, config.FurnitureTaskType)
{
    public override string Name => Config?.ItemName ?? "";
    public override string Description => Config?.ItemDescription ?? "";
    public override string UnlockDescription => Config?.UnlockDescription ?? "";
    public override string IconId => Config?.IconId ?? "";
    public override string SetId => Config?.RestaurantId ?? "";
    public override string SetName => Config?.FurnitureSetName ?? "";
    public override string TaskId => Config?.TaskId ?? "";
    public override int Cost => Config?.FurnitureCost ?? 0;
    public string Kind => Config?.FurnitureKind ?? "";
    public FurnitureTypeConfig? Type => Config?.FurnitureType;
    public string PrerequisiteFurnitureId => Config?.PrerequisiteFurnitureId ?? "";

    public FurnitureConfig? Config => ConfigManager.GetFurnitureConfigById(Id);
}
