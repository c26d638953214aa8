using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

public sealed partial class DecorationMoveController
{
    static readonly Color YellowTileColor = new(1, 0.88f, 0.09f, 0.67f);

    /// <summary>What holds each cell that the other pieces of the edited piece's group keep, on a wall by the side of the wall.</summary>
    IReadOnlyDictionary<(Vector3Int Cell, bool RightWall), RefusedPlace> heldCells =
        new Dictionary<(Vector3Int Cell, bool RightWall), RefusedPlace>();

    Group heldGroup;

    static TutorialConfig? TutorialStep =>
        DecorationTutorial.MayAdvance ? ConfigManager.GetTutorialStepDataFromStepId(PlayerDataInfo.PlayerCurrentTutorialStepId) : null;

    /// <summary>The story's step while it teaches the move, which snaps the piece to the place that it points at.</summary>
    static TutorialConfig? MoveLessonStep =>
        DecorationTutorial.Step is DecorationStep.MOVE or DecorationStep.SAVE ? TutorialStep : null;

    /// <summary>The cells that other pieces hold, and what holds each; on the floor they show red, or as kept for a piece to come.</summary>
    public void SetCurrentInvalidFloorInteractableCoords(
        Group group, IReadOnlyDictionary<(Vector3Int Cell, bool RightWall), RefusedPlace> cells) => (heldGroup, heldCells) = (group, cells);

    public void ClearCurrentInvalidFloorInteractableCoords() => heldCells = new Dictionary<(Vector3Int Cell, bool RightWall), RefusedPlace>();

    public void DisplayInvalidFloorInteractableCoords()
    {
        if (heldGroup != Group.FLOOR_FURNITURE || heldCells.Count == 0)
            return;
        var markers = Room.floorBotFeedbackTilemap;
        Mark(markers, heldCells.Where(held => held.Value != RefusedPlace.KEPT).Select(held => held.Key.Cell), "Restaurant_Floor_Red");
        Mark(markers, heldCells.Where(held => held.Value == RefusedPlace.KEPT).Select(held => held.Key.Cell), "Restaurant_Floor_Kept");
    }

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

    void RedrawMarkers(FurnitureEntity piece, Placement at, List<Vector3Int> blocked, Placement? landing = null)
    {
        ResetHoveringCoords();
        DisplayHighlightedCoordsForTutorial();
        DisplayHoveredCoords(piece, at, blocked, landing ?? at);
    }

    /// <summary>
    /// Green only where the piece lands if let go now, which is where it stands. Over a place that it may not take no cell is
    /// green, and the place shows as refused, unlike the red and kept cells that the other pieces hold around it.
    /// </summary>
    void DisplayHoveredCoords(FurnitureEntity piece, Placement at, List<Vector3Int> blocked, Placement landing)
    {
        DisplayInvalidFloorInteractableCoords();
        if (piece.Group == Group.FLOOR_CARPET)
            return;
        var markers = piece.Group == Group.FLOOR_FURNITURE ? Room.floorBotFeedbackTilemap : Room.wallFeedbackTilemap;
        if (blocked.Count > 0)
            Mark(markers, Footprint(piece, at).Union(blocked), MarkerOf(piece, at, "Refused"));
        else
            Mark(markers, Footprint(piece, landing), MarkerOf(piece, landing, "Green"));
    }

    static string MarkerOf(FurnitureEntity piece, Placement at, string colour) => piece.Group == Group.FLOOR_FURNITURE
        ? $"Restaurant_Floor_{colour}"
        : $"Restaurant_Wall_{colour}_{(at.Matrix.IsMirrored ? "Right" : "Left")}";

    RefusedPlace HeldBy(FurnitureEntity piece, Placement at, Vector3Int cell) =>
        heldCells.GetValueOrDefault((cell, piece.Group == Group.WALL_FURNITURE && at.Matrix.IsMirrored), RefusedPlace.TAKEN);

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
