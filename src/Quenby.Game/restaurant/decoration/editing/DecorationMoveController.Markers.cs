using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

public sealed partial class DecorationMoveController
{
    static readonly Color YellowTileColor = new(1, 0.88f, 0.09f, 0.67f);

    List<Vector3Int> currentInvalidFloorInteractableCoords = [];

    static TutorialConfig? TutorialStep =>
        DecorationTutorial.MayAdvance ? ConfigManager.GetTutorialStepDataFromStepId(PlayerDataInfo.PlayerCurrentTutorialStepId) : null;

    /// <summary>The cells in front of other kitchen pieces, which show red.</summary>
    public void SetCurrentInvalidFloorInteractableCoords(List<Vector3Int> cells) => currentInvalidFloorInteractableCoords = cells;

    public void ClearCurrentInvalidFloorInteractableCoords() => currentInvalidFloorInteractableCoords = [];

    public void DisplayInvalidFloorInteractableCoords() =>
        Mark(Room.floorBotFeedbackTilemap, currentInvalidFloorInteractableCoords, "Restaurant_Floor_Red");

    public void ResetHoveringCoords()
    {
        if (!restaurantTilemapControllers.ContainsKey(currentRestaurantId))
            return;
        Room.floorBotFeedbackTilemap.Clear();
        Room.wallFeedbackTilemap.Clear();
    }

    /// <summary>Shows the free places at which a chair would face a table.</summary>
    public void DisplayTableYellowTiles(Vector3Int chairCell, IEnumerable<Vector3Int> tableCells) => MarkYellow(tableCells
        .SelectMany(table => new[] { table + new Vector3Int(0, 1), table + new Vector3Int(1, 0) })
        .Where(cell => Room.floorGridTilemap.HasTile(cell) && !Room.floorBotFeedbackTilemap.HasTile(cell))
        .Where(cell => !Room.furnitureTilemap.HasTile(cell) || (cell == chairCell && ifFurnitureBeingDragged)));

    public bool CheckIfCanDisplayHighlightedCoordsForTutorial() => TutorialStep is { SnapTileHighlightPosition.Count: > 0 };

    public void DisplayHighlightedCoordsForTutorial() => MarkYellow(TutorialStep?.SnapTileHighlightPosition ?? []);

    void RedrawMarkers(FurnitureEntity piece, Placement at, List<Vector3Int> blocked)
    {
        ResetHoveringCoords();
        DisplayHighlightedCoordsForTutorial();
        DisplayHoveredCoords(piece, at, blocked);
    }

    void DisplayHoveredCoords(FurnitureEntity piece, Placement at, List<Vector3Int> blocked)
    {
        DisplayInvalidFloorInteractableCoords();
        if (piece.Group == Group.FLOOR_CARPET)
            return;
        var (markers, surface, side) = piece.Group == Group.FLOOR_FURNITURE
            ? (Room.floorBotFeedbackTilemap, "Floor", "")
            : (Room.wallFeedbackTilemap, "Wall", at.Matrix.IsMirrored ? "_Right" : "_Left");
        Mark(markers, Footprint(piece, at).Except(blocked), $"Restaurant_{surface}_Green{side}");
        Mark(markers, blocked, $"Restaurant_{surface}_Red{side}");
    }

    void MarkYellow(IEnumerable<Vector3Int> cells) => Mark(Room.floorBotFeedbackTilemap, cells, "Restaurant_Floor_Yellow", YellowTileColor);

    void Mark(Tilemap markers, IEnumerable<Vector3Int> cells, string tileId, Color? tint = null)
    {
        if (getObjectAssetAction(tileId) is not MapTile tile)
            return;
        foreach (var cell in cells)
        {
            markers.SetTile(cell, tile);
            markers.SetColor(cell, tint ?? Color.White);
        }
    }
}
