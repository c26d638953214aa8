namespace Quenby;

/// <summary>The layouts that the restaurants start with.</summary>
public sealed class RestaurantFurnitureConfigs
{
    public const string FilePath = "Data/Configs/RestaurantFurnitureConfigs";

    public List<RestaurantFurnitureInfo> RestaurantFurnitureInfos = [];
}
