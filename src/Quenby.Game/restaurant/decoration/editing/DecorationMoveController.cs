using static Quenby.FurnitureGridLayoutInfo;
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>Decides where the piece being edited may stand, and asks for it to be put there by drag, tap, flip or undo.</summary>
public sealed partial class DecorationMoveController(Func<string, object?> getObjectAssetAction)
{
    IReadOnlyDictionary<string, RestaurantTilemapController> restaurantTilemapControllers = null!;
    string currentRestaurantId = "";

    /// <summary>The piece as it was when its edit began.</summary>
    Placement? original;

    /// <summary>The last cell on which the piece stood without overlap.</summary>
    Vector3Int currentFurnitureMovedCoord;

    bool ifFurnitureBeingDragged;

    /// <summary>Where the held piece stood after the latest step of its drag, with the free cell it would fall back on, and when.</summary>
    (Placement At, Vector3Int LastFree, long Frame)? latestStep;

    /// <summary>The same when the last finished frame was drawn: what the player saw the piece over, and where it would land.</summary>
    (Placement At, Vector3Int LastFree)? shownStep;

    /// <summary>The last value is true for a pending edit and false for one that is withdrawn.</summary>
    public event Action<Placement, BaseFurnitureTile, bool>? OnSetFurnitureTileAssetEvent;

    /// <summary>An undo has brought this placement back.</summary>
    public event Action<Placement>? OnRemoveFurnitureFromUpdateListEvent;

    /// <summary>Asks to select the piece of this type on this cell, and says whether it may stay there.</summary>
    public event Action<Vector3Int, FurnitureType, bool>? UpdateSelectedFurnitureEntity;

    public event Action<Vector2>? UpdateFurnitureEditViewPositionEvent;
    public event Action<string, Placement>? UpdateRestaurantLayoutGridEvent;

    /// <summary>
    /// A drop or a click put the piece where it may not stand: for a click the middle of that place, for a drop the middle of the
    /// cell that the piece went back to, and none for a drop that it never followed; why; and whether it went back.
    /// </summary>
    public event Action<Vector3?, RefusedPlace, bool>? OnPlaceRefused;

    RestaurantTilemapController Room => restaurantTilemapControllers[currentRestaurantId];

    public void SetTilemapManager(IReadOnlyDictionary<string, RestaurantTilemapController> rooms) => restaurantTilemapControllers = rooms;

    public void SetCurrentSelectedRestaurantId(string restaurantId) => currentRestaurantId = restaurantId;

    public bool IfNewFurnitureCanBeSelected() => original is null;

    /// <summary>Records where an edit begins; given none, ends the record.</summary>
    public void InitializeInitialFurniturePlacement(FurnitureEntity? piece)
    {
        if (piece is null)
            (original, currentFurnitureMovedCoord) = (null, default);
        if (piece is null || original is not null)
            return;
        (original, currentFurnitureMovedCoord) = (piece.Placement, piece.GetTilePosition());
        DisplayHoveredCoords(piece, piece.Placement, [], piece.Placement);
    }

    /// <summary>
    /// One step of a drag. The piece follows the pointer only as long as it stays inside the room; while the story asks for a
    /// move, it stands on the place that the story points at as soon as the pointer is near it, as it will when let go.
    /// </summary>
    public void OnFurnitureMoved(
        FurnitureEntity piece, List<FurnitureGridLayoutInfo> infos, Vector3 startPosition, Vector2 fingerStart, Vector2 finger)
    {
        var position = startPosition + ToWorld(finger) - ToWorld(fingerStart);
        var tried = piece.Placement with { Cell = CellNearest(position) };
        if (SnapForTutorial(tried.Cell) is { } snap)
            (tried, position) = (tried with { Cell = snap }, IsoGrid.CellToWorld(snap));
        var blocked = GetInvalidCoordsForCurrentFurniture(piece, tried, infos);
        if (blocked is null && piece.Group == Group.WALL_FURNITURE)
            blocked = GetInvalidCoordsForCurrentFurniture(piece, tried = Flipped(tried), infos);
        if (blocked is null)
            return;
        if (blocked is [] && IsRefusedForTutorial(piece, tried))
            blocked = Footprint(piece, tried);

        ifFurnitureBeingDragged = true;
        if (latestStep is not { Frame: var frame } || frame != Clock.Frame)
            shownStep = latestStep is { } latest ? (latest.At, latest.LastFree) : (piece.Placement, currentFurnitureMovedCoord);
        piece.FlipFurnitureEntityVisual(tried.Matrix);
        piece.SetLocalPosition(position);
        RedrawMarkers(piece, tried, blocked);
        UpdateFurnitureEditViewPositionEvent?.Invoke(piece.GetFurnitureCentralisedWorldPosition().XY());
        if (blocked.Count == 0)
            currentFurnitureMovedCoord = tried.Cell;
        latestStep = (tried, currentFurnitureMovedCoord, Clock.Frame);
    }

    /// <summary>
    /// Ends a drag, which always lands somewhere, or serves a tap, which moves the piece only to a free place. A drag is judged
    /// where the player last saw the piece: a hand that lets go while still moving brings one more step in the frame of the
    /// release, onto a place whose marks were never drawn. A drop that the piece never followed, as it would have left the
    /// room, leaves it where it stands and says why there.
    /// </summary>
    public void OnFurnitureEndMove(FurnitureEntity piece, Vector2 finger, List<FurnitureGridLayoutInfo> infos, bool dropped)
    {
        var dragged = ifFurnitureBeingDragged;
        var put = piece.Placement with { Cell = IsoGrid.WorldToCell(ToWorld(finger)) };
        if (dragged)
            (put, currentFurnitureMovedCoord) = ShownStep(piece);
        else if (SnapForTutorial(put.Cell) is { } snap)
            put = put with { Cell = snap };
        EndDrag();
        var blocked = GetInvalidCoordsForCurrentFurniture(piece, put, infos);
        var fits = blocked is [] && !IsRefusedForTutorial(piece, put);
        // In a lesson its own reason comes first: the player is to learn where the lesson wants the piece, not what else is in the way.
        RefusedPlace? refused = fits ? null : IsRefusedForTutorial(piece, put) ? RefusedPlace.NOT_ASKED : WhyRefused(piece, put, blocked);
        if (refused is { } why && !dragged)
            OnPlaceRefused?.Invoke(dropped ? null : IsoGrid.CellCenter(put.Cell), why, false);
        if (!fits && !dragged)
            return;

        var end = Landing(piece, put, fits, infos);
        currentFurnitureMovedCoord = end.Cell;
        RedrawMarkers(piece, end, []);
        if (Replace(piece, end, ifPending: true))
            UpdateSelectedFurnitureEntity?.Invoke(end.Cell, piece.GetFurnitureTypeId(), true);
        // A refused drop is told of where the piece went back to, so that the bubble points at it there.
        if (refused is { } reason)
            OnPlaceRefused?.Invoke(IsoGrid.CellCenter(end.Cell), reason, true);
    }

    /// <summary>
    /// Mirrors the piece where it stands, and answers whether it turned. An overlap is allowed, but reported so that it cannot
    /// be confirmed.
    /// </summary>
    public bool OnFurnitureFlipped(FurnitureEntity piece, List<FurnitureGridLayoutInfo> infos)
    {
        EndDrag();
        var flipped = Flipped(piece.Placement);
        if (GetInvalidCoordsForCurrentFurniture(piece, flipped, infos) is not { } blocked)
            return false;
        ResetHoveringCoords();
        DisplayHoveredCoords(piece, flipped, blocked, flipped);
        if (blocked.Count > 0)
            UpdateFurnitureEditViewPositionEvent?.Invoke(piece.GetFurnitureCentralisedWorldPosition().XY());
        if (!Replace(piece, flipped, ifPending: true))
            return false;
        UpdateSelectedFurnitureEntity?.Invoke(flipped.Cell, piece.GetFurnitureTypeId(), blocked.Count == 0);
        return true;
    }

    /// <summary>Brings back the variant, cell and orientation that the edit began with.</summary>
    public void OnFurnitureUndoPosition(FurnitureEntity piece)
    {
        EndDrag();
        if (original is not { } start)
            return;
        currentFurnitureMovedCoord = start.Cell;
        ResetHoveringCoords();
        if (Replace(piece, start, ifPending: false))
            OnRemoveFurnitureFromUpdateListEvent?.Invoke(start);
    }

    public bool IfFlippedFurnitureWithinRestaurant(FurnitureEntity piece)
    {
        var next = piece.GetTilePosition() + (piece.IfFurnitureRotated() ? new Vector3Int(1, 0) : new Vector3Int(0, 1));
        return piece.GetFurnitureDimensions() is { x: 1, y: 1 }
            || Room.GetGridTilemapBasedOnGroup(piece.Group, piece.Placement.Matrix).HasTile(next);
    }

    /// <summary>The occupancy maps that a piece answers to: those of its own group, and on a wall only that wall's.</summary>
    public static IEnumerable<FurnitureGridLayoutInfo> GetGridLayoutInfoList(
        Group group, TileMatrix matrix, List<FurnitureGridLayoutInfo> infos)
    {
        var ofGroup = infos.Where(info => info.GetFurnitureGroupType() == group);
        return group == Group.WALL_FURNITURE ? ofGroup.Skip(matrix.IsMirrored ? 1 : 0).Take(1) : ofGroup;
    }

    /// <summary>The latest drag step taken in an earlier frame than this one, which has therefore been drawn.</summary>
    (Placement At, Vector3Int LastFree) ShownStep(FurnitureEntity piece) => latestStep is { } latest && latest.Frame != Clock.Frame
        ? (latest.At, latest.LastFree)
        : shownStep ?? (piece.Placement, currentFurnitureMovedCoord);

    void EndDrag() => (ifFurnitureBeingDragged, latestStep, shownStep) = (false, null, null);

    static Placement Flipped(Placement placement) => placement with { Matrix = placement.Matrix.Flipped };

    /// <summary>The cell whose front corner, where a piece's art stands, lies nearest the point.</summary>
    static Vector3Int CellNearest(Vector3 corner) => IsoGrid.WorldToCell(corner + IsoGrid.CellCenter(default));

    static Vector3 ToWorld(Vector2 screen) => Camera.Main!.ScreenToWorld(screen);

    static List<Vector3Int> Footprint(FurnitureEntity piece, Placement at) =>
        RestaurantTilemapUtils.GetFootprint(at.Cell, at.Matrix, piece.GetFurnitureDimensions(), piece.Group);

    /// <summary>While the story asks for a move, the place that it points at, for a cell of the room around that place.</summary>
    static Vector3Int? SnapForTutorial(Vector3Int cell) =>
        MoveLessonStep is { } step && step.SnapTileRoom.Contains(cell) ? step.SnapTilePosition : null;

    /// <summary>While the story asks for a move, whether the piece stands where it points: on its cell, and on its glowing tiles.</summary>
    public static bool StandsWhereTheLessonAsks(FurnitureEntity piece) =>
        MoveLessonStep is { } step && IsLessonPlace(piece, piece.Placement, step);

    static bool IsLessonPlace(FurnitureEntity piece, Placement at, TutorialConfig step) => at.Cell == step.SnapTilePosition
        && (step.SnapTileHighlightPosition.Count == 0 || Footprint(piece, at).ToHashSet().SetEquals(step.SnapTileHighlightPosition));

    /// <summary>While the story asks for a move, any place but the one that it points at.</summary>
    static bool IsRefusedForTutorial(FurnitureEntity piece, Placement at) => MoveLessonStep is { } step && !IsLessonPlace(piece, at, step);

    /// <summary>While the story asks for a move, a piece put where it may not stand goes back to where it was.</summary>
    Vector3Int UpdateEndCoordValueIfNeededForTutorial(FurnitureEntity piece) =>
        MoveLessonStep is null ? currentFurnitureMovedCoord : piece.GetTilePosition();

    bool Fits(FurnitureEntity piece, Placement at, List<FurnitureGridLayoutInfo> infos) =>
        GetInvalidCoordsForCurrentFurniture(piece, at, infos) is [];

    /// <summary>
    /// Where a piece let go of at a place comes to stand: there if it fits, else on the last free cell of the drag, turned the
    /// other way or as it was at first if that is what fits there.
    /// </summary>
    Placement Landing(FurnitureEntity piece, Placement put, bool fits, List<FurnitureGridLayoutInfo> infos)
    {
        var end = fits ? put : put with { Cell = UpdateEndCoordValueIfNeededForTutorial(piece) };
        if (!fits && !Fits(piece, end, infos))
            end = Fits(piece, Flipped(end), infos) ? Flipped(end) : end with { Matrix = original?.Matrix ?? end.Matrix };
        return end;
    }

    /// <summary>What keeps the piece from the place: what holds its cells first, then its own front.</summary>
    RefusedPlace WhyRefused(FurnitureEntity piece, Placement at, List<Vector3Int>? blocked)
    {
        if (blocked is null)
            return RefusedPlace.NO_ROOM;
        var footprint = Footprint(piece, at);
        var held = blocked.Where(footprint.Contains).Select(cell => HeldBy(piece, at, cell)).DefaultIfEmpty(RefusedPlace.FRONT);
        return held.Min();
    }

    /// <summary>The cells that keep the piece from standing there, or null when its footprint would leave the room.</summary>
    List<Vector3Int>? GetInvalidCoordsForCurrentFurniture(FurnitureEntity piece, Placement at, List<FurnitureGridLayoutInfo> infos)
    {
        var boundary = Room.GetGridTilemapBasedOnGroup(piece.Group, at.Matrix);
        var footprint = Footprint(piece, at);
        if (!footprint.TrueForAll(boundary.HasTile))
            return null;

        var maps = GetGridLayoutInfoList(piece.Group, at.Matrix, infos).Select(info => info.GetFurnitureGridLayout()).ToList();
        bool IsTaken(Vector3Int cell) => maps.Exists(map => map.GetValueOrDefault(cell, Free) is var id && id != Free && id != at.UniqueId);

        var blocked = footprint.FindAll(cell => IsTaken(cell) && cell != original?.Cell);
        var interactable = RestaurantTilemapUtils.GetFurnitureInteractableCoord(at.Cell, at.Matrix, piece.GetInteractablePosition());
        if (IsTaken(interactable) || !boundary.HasTile(interactable))
            blocked.Add(interactable);

        // The two walls share one tilemap and, in the corner, their cells: a second tile there would wipe out the first.
        if (blocked.Count == 0 && at.Cell != piece.GetTilePosition() && Room.GetTilemapOfFurnitureGroupType(piece.Group)!.HasTile(at.Cell))
            blocked.Add(at.Cell);
        return blocked;
    }

    bool Replace(FurnitureEntity piece, Placement placement, bool ifPending)
    {
        if (getObjectAssetAction(placement.FurnitureId) is not BaseFurnitureTile tile)
            return false;
        Room.SetTileAtPos(piece.Group, piece.GetTilePosition(), null, TileMatrix.Identity);
        OnSetFurnitureTileAssetEvent?.Invoke(placement, tile, ifPending);
        UpdateRestaurantLayoutGridEvent?.Invoke(currentRestaurantId, placement);
        return true;
    }
}
