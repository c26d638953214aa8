namespace Quenby;

/// <summary>Which piece occupies each cell of one decorative tilemap. The maps are shared, and kept current by whoever moves a piece.</summary>
public sealed class FurnitureGridLayoutInfo(
    ConfigManager.FurnitureGroupType furnitureGroupType,
    Dictionary<Vector3Int, int> furnitureGridLayout,
    Dictionary<int, string> furnitureUniqueIdMapping)
{
    public ConfigManager.FurnitureGroupType GetFurnitureGroupType() => furnitureGroupType;

    public Dictionary<Vector3Int, int> GetFurnitureGridLayout() => furnitureGridLayout;

    public Dictionary<int, string> GetFurnitureUniqueIdMapping() => furnitureUniqueIdMapping;
}
