namespace Quenby;

/// <summary>
/// Which piece occupies each cell of one decorative tilemap. The maps are shared, and kept current by whoever moves a piece.
/// </summary>
public sealed class FurnitureGridLayoutInfo(
    ConfigManager.FurnitureGroupType furnitureGroupType,
    Dictionary<Vector3Int, int> furnitureGridLayout,
    Dictionary<int, string> furnitureUniqueIdMapping)
{
    /// <summary>Stands in the cell map where a piece has been and gone.</summary>
    public const int Free = -1;

    public ConfigManager.FurnitureGroupType GetFurnitureGroupType() => furnitureGroupType;

    public Dictionary<Vector3Int, int> GetFurnitureGridLayout() => furnitureGridLayout;

    public Dictionary<int, string> GetFurnitureUniqueIdMapping() => furnitureUniqueIdMapping;
}
