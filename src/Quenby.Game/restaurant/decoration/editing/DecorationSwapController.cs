namespace Quenby;

/// <summary>Puts another variant in the selected piece's place.</summary>
public sealed class DecorationSwapController(Func<string, object?> getObjectAssetAction)
{
    /// <summary>The last value asks for the change to be kept as a pending edit.</summary>
    public event Action<Placement, BaseFurnitureTile, bool>? OnUpdateFurnitureTileAssetEvent;

    public event Action<string, FurnitureType>? OnUpdateWallpaperTileAssetEvent;
    public event Action<Vector3Int, FurnitureType, bool>? UpdateSelectedFurnitureEntity;

    /// <param name="ifValidPosition">A swap moves nothing, so a piece that overlaps another still does.</param>
    public void UpdateCurrentTileAsset(FurnitureEntity selected, string furnitureId, bool ifValidPosition)
    {
        if (getObjectAssetAction(furnitureId) is not BaseFurnitureTile tile)
        {
            Log.Warning("Furniture Tile of " + furnitureId + " cannot be found!");
            return;
        }
        if (selected.IsFinish)
            OnUpdateWallpaperTileAssetEvent?.Invoke(furnitureId, selected.GetFurnitureTypeId());
        else
            OnUpdateFurnitureTileAssetEvent?.Invoke(selected.Placement with { FurnitureId = furnitureId }, tile, true);
        UpdateSelectedFurnitureEntity?.Invoke(selected.GetTilePosition(), selected.GetFurnitureTypeId(), ifValidPosition);
    }
}
