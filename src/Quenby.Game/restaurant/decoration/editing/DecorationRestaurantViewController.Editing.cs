/*
 * Handles the selected piece while the player decorates: choosing it, dragging, flipping, swapping
 * and letting go. Taps and the events of the move and swap controllers lead to
 * SetCurrentSelectedFurniture, which stores the choice, tells the listener and then brings
 * highlights, grids, colliders and input into line with it. The move controller does the actual
 * placing and works on the grids of the current room, so CurrentRestaurantId has to name the
 * piece's room before the piece is selected.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

public sealed partial class DecorationRestaurantViewController
{
    /// <summary>
    /// The second flag keeps the validity given with the last selection.
    /// DisplayAllValidInvalidCoords and OnFurnitureSwap read it later, when the argument itself is
    /// gone.
    /// </summary>
    bool ifInFurnitureEditMode, ifSelectionPlacedValidly;

    public FurnitureEntity? CurrentFurnitureSelected { get; private set; }

    public void OnFurnitureEditModeStart() => ifInFurnitureEditMode = true;

    /// <summary>
    /// The three drag calls only pass the input on to the piece. Its drag events come back to
    /// OnFurnitureDrag and OnFurnitureEndMove, which InitializeFurnitureEntity binds.
    /// </summary>
    public void BeginDragCurrentFurniture() => CurrentFurnitureSelected?.OnFurnitureBeginDrag();

    public void DragCurrentFurniture() => CurrentFurnitureSelected?.OnFurnitureDrag();

    public void EndDragCurrentFurniture() => CurrentFurnitureSelected?.OnFurnitureEndDrag();

    public void MoveSelectedFurnitureTo(Vector2 finger)
    {
        // Wallpaper and flooring have no place to move to, so a finish is passed over here.
        if (ifInDecorMode && CurrentFurnitureSelected is { IsFinish: false } piece)
        {
            // Runs the same controller step as the end of a drag, but with dropped false, as
            // nothing was let go of.
            decorationMoveController.OnFurnitureEndMove(piece, finger, CurrentGrids, dropped: false);
            furnitureChanged = true;
            moveCount++;
        }
        // Stands outside the condition, so the camera is released even when there was nothing to
        // move.
        RestaurantInputHandler.SetCameraInputAllowStatus(true);
    }

    /// <summary>Whether the piece turned.</summary>
    public bool OnFurnitureFlip()
    {
        if (CurrentFurnitureSelected is not { } piece)
            return false;
        var turned = decorationMoveController.OnFurnitureFlipped(piece, CurrentGrids);
        furnitureChanged = true;
        // Counts the attempt, whether or not the controller reports that the piece turned.
        flipCount++;
        return turned;
    }

    public void OnFurnitureUndo()
    {
        if (CurrentFurnitureSelected is { } piece)
            decorationMoveController.OnFurnitureUndoPosition(piece);
    }

    public void OnFurnitureSwap(string furnitureId)
    {
        if (CurrentFurnitureSelected is not { } piece)
            return;
        decorationSwapController.UpdateCurrentTileAsset(piece, furnitureId, ifSelectionPlacedValidly);
        furnitureChanged = true;
    }

    public void OnFurnitureEditModeEnd()
    {
        ifInFurnitureEditMode = false;
        // Has to run before the selection is cleared below, since it looks at the selected piece.
        // The listener gets true for a chair without a table and false for a table without a
        // chair.
        if (CurrentFurnitureSelected is { } piece && LacksItsPartner(piece) && PlayerDataInfo.IfShowChairPlacementAlert)
            onAlertChairOrTablePlacementNotice?.Invoke(piece.GetFurnitureTypeId() == FurnitureType.TYPE_CHAIR);
        // A null piece passes the tutorial check, so this call does clear the selection.
        SetCurrentSelectedFurniture(null, true);
        RestaurantInputHandler.SetCameraInputAllowStatus(true);
        successfulSave++;
    }

    /// <summary>
    /// Searches the pieces of all rooms and returns a new list. A caller that wants one room has to
    /// filter the result, as SetAllTablesHighlightedTiles does.
    /// </summary>
    public List<FurnitureEntity> GetFurnitureEntityByType(FurnitureType type) =>
        furnitureEntities.FindAll(piece => piece.GetFurnitureTypeId() == type);

    /// <summary>
    /// A chair faces a table from exactly one neighbouring cell, and its rotation decides which.
    /// With the table at (4, 2), an unrotated chair must be at (4, 3) and a rotated one at (5, 2);
    /// a chair at (3, 2) never counts.
    /// </summary>
    static bool Faces(FurnitureEntity chair, FurnitureEntity table) =>
        chair.GetTilePosition() - table.GetTilePosition() == (chair.IfFurnitureRotated() ? new Vector3Int(1, 0) : new Vector3Int(0, 1));

    /// <summary>
    /// Refuses just one case: a finish whose type the tutorial does not teach, while the tutorial
    /// may advance. Null and ordinary furniture pass.
    /// </summary>
    static bool CheckIfCorrectFurnitureSelectedForWallFloorTutorial(FurnitureEntity? piece) =>
        piece is not { IsFinish: true } || !DecorationTutorial.MayAdvance || DecorationTutorial.Teaches(piece.GetFurnitureTypeId());

    bool IfChairPlacementIsValid(FurnitureEntity chair) =>
        GetFurnitureEntityByType(FurnitureType.TYPE_TABLE).Exists(table => Faces(chair, table));

    bool IfTablePlacementIsValid(FurnitureEntity table) =>
        GetFurnitureEntityByType(FurnitureType.TYPE_CHAIR).Exists(chair => Faces(chair, table));

    /// <summary>
    /// Pieces other than chairs and tables need no partner, so they give false and raise no alert.
    /// </summary>
    bool LacksItsPartner(FurnitureEntity piece) => piece.GetFurnitureTypeId() switch
    {
        FurnitureType.TYPE_CHAIR => !IfChairPlacementIsValid(piece),
        FurnitureType.TYPE_TABLE => !IfTablePlacementIsValid(piece),
        _ => false,
    };

    /// <summary>The restored piece becomes the selection, so that the edit ends on it.</summary>
    void OnFurnitureRestored(Placement placement) =>
        CurrentFurnitureSelected = furnitureEntities.Find(piece => piece.Placement == placement);

    void OnFurnitureSelected(SelectableItem item)
    {
        // A tap on the piece that is already selected stops here, so its selection effects do not
        // start again.
        if (!ifInDecorMode || item is not FurnitureEntity piece || piece == CurrentFurnitureSelected)
            return;
        if (piece.CanFurnitureBeSelected())
        {
            // The room goes first, because selecting the piece looks up cells and grids through
            // CurrentRestaurantId.
            SetCurrentRestaurantId(piece.GetRestaurantLocationId());
            SetCurrentSelectedFurniture(piece, true);
        }
        else if (piece.IsFinish)
        {
            // Only a finish that cannot be selected is reported; other furniture in that state
            // ignores the tap.
            onLockedWallpaperSelected?.Invoke(piece.GetRestaurantLocationId(), piece.GetFurnitureCentralisedWorldPosition());
        }
    }

    /// <summary>
    /// Finds the piece again by type and cell, because setting a tile can put a new entity in place
    /// of the old one. Without a match the selection stays as it is.
    /// </summary>
    void UpdateCurrentSelectedFurniture(Vector3Int cell, FurnitureType type, bool ifValidPosition)
    {
        if (GetFurnitureEntityByType(type).Find(piece => piece.GetTilePosition() == cell) is { } piece)
            SetCurrentSelectedFurniture(piece, ifValidPosition);
    }

    void SetCurrentSelectedFurniture(FurnitureEntity? piece, bool ifValidPosition)
    {
        // The old piece is told before CurrentFurnitureSelected changes, as afterwards it could no
        // longer be reached from here. Selecting the same piece again skips this.
        if (piece != CurrentFurnitureSelected)
            CurrentFurnitureSelected?.SetFurnitureSelectionStatus(false);
        if (!CheckIfCorrectFurnitureSelectedForWallFloorTutorial(piece))
            return;
        // Only a piece that fits the edit mode is accepted: finishes in wallpaper mode, furniture
        // otherwise. For a null piece the left side is null, which equals neither true nor false,
        // so the result is null in both modes.
        var selected = CurrentFurnitureSelected = piece?.IsFinish == ifInWallpaperEditMode ? piece : null;
        ifSelectionPlacedValidly = ifValidPosition;
        // Copied before the callback, since a listener can call OnFurnitureEditModeStart and so
        // change the flag that picks the animation.
        var wasEditing = ifInFurnitureEditMode;
        onFurnitureEntitySelected?.Invoke(selected, ifValidPosition);

        if (selected is null)
            ResetFurnitureSelection();
        else
            ShowSelected(selected, wasEditing);
        SetTilemapGridDisplay(selected);
        // With no selection the colliders follow the edit mode again. With one, only the selected
        // piece can be hit.
        if (selected is null)
            TurnOnOffBetweenFloorWallFurnitureCollider();
        else
            TurnOffNonSelectedFurnitureEntitiesCollider(selected);
        RestaurantInputHandler.SetAllowNewFurnitureSelectedStatus(selected is null);
    }

    void ShowSelected(FurnitureEntity piece, bool wasEditing)
    {
        piece.SetFurnitureSelectionStatus(true);
        piece.IfFurnitureIsPlacedDown = true;
        piece.SetBounceStatus(!piece.IsFinish);
        // Floor furniture plays a different animation when an edit was already running, for
        // instance after a swap has replaced the entity.
        if (piece.Group == Group.FLOOR_FURNITURE && wasEditing)
            piece.OnFurnitureAlreadySelectedAnim();
        else if (piece.Group == Group.FLOOR_FURNITURE)
            piece.OnFurnitureOnSelectedAnim();
        // Lifts the piece above its neighbours while it is held. A finish keeps its layer, as it
        // would otherwise cover the furniture.
        if (piece.Group is Group.FLOOR_FURNITURE or Group.WALL_FURNITURE)
            piece.SetFurnitureSpriteSortingLayer(DecorationLayers.FURNITURE_SELECTED_LAYER);
        AudioManager.Play("SFX_Pop");

        TurnDownNonSelectedWallFloorFurnitureOpacity(piece);
        DisplayAllValidInvalidCoords(piece);
        onSetFurnitureButtonsActiveStatus?.Invoke(piece.CanBeFlipped, piece.CanFurnitureBeMoved());
        if (piece.CanBeFlipped)
            onSetFlipButtonInteractableStatus?.Invoke(decorationMoveController.IfFlippedFurnitureWithinRestaurant(piece));
        SetAllTablesHighlightedTiles(piece);
    }

    void ResetFurnitureSelection()
    {
        decorationMoveController.ResetHoveringCoords();
        decorationMoveController.ClearCurrentInvalidFloorInteractableCoords();
        // Null tells the move controller that no piece is being placed any more.
        decorationMoveController.InitializeInitialFurniturePlacement(null);
        ResetAllFurnitureOpacity();
    }

    void ResetAllFurnitureOpacity() => furnitureEntities.ForEach(piece => piece.SetSpriteOpacity(faded: false));

    void TurnOffNonSelectedFurnitureEntitiesCollider(FurnitureEntity selected) =>
        furnitureEntities.ForEach(piece => piece.SetColliderStatus(piece == selected));

    void TurnDownNonSelectedWallFloorFurnitureOpacity(FurnitureEntity selected)
    {
        // Another piece stays fully visible only if both it and the selection hang on a wall.
        // Selecting a floor piece fades all other furniture, while selecting a wall piece fades
        // just the floor furniture.
        foreach (var other in furnitureEntities.Where(other => other != selected && !other.IsFinish))
            other.SetSpriteOpacity(faded: other.Group != Group.WALL_FURNITURE || selected.Group != Group.WALL_FURNITURE);
    }

    void DisplayAllValidInvalidCoords(FurnitureEntity piece)
    {
        // Cells are shown only for a movable piece that stands validly, and only when the move
        // controller accepts a new one.
        if (!piece.CanFurnitureBeMoved() || !ifSelectionPlacedValidly || !decorationMoveController.IfNewFurnitureCanBeSelected())
            return;
        decorationMoveController.SetCurrentInvalidFloorInteractableCoords(piece.Group, GetAllInvalidFloorInteractableCoords(piece));
        decorationMoveController.InitializeInitialFurniturePlacement(piece);
    }

    /// <summary>
    /// The cells that the other pieces of the room and of the piece's group hold: where they stand, and where they are used
    /// from. On the floor all of them show while a piece is held, since a box is drawn faint then and a piece still to come not
    /// at all, and either would otherwise block cells that look free.
    /// </summary>
    Dictionary<(Vector3Int Cell, bool RightWall), RefusedPlace> GetAllInvalidFloorInteractableCoords(FurnitureEntity piece)
    {
        var held = new Dictionary<(Vector3Int Cell, bool RightWall), RefusedPlace>();
        foreach (var other in furnitureEntities.Where(other => other != piece && other.IsAlive() && other.Group == piece.Group
            && other.GetRestaurantLocationId() == CurrentRestaurantId))
        {
            // The side tells the two walls apart, as the same cell can exist on both. It is false
            // for floor pieces, whatever their rotation.
            var (kept, side) = (!other.CanFurnitureBeSelected(), other.Group == Group.WALL_FURNITURE && other.IfFurnitureRotated());
            var footprint = RestaurantTilemapUtils.GetFootprint(
                other.GetTilePosition(), other.Placement.Matrix, other.GetFurnitureDimensions(), other.Group);
            // The indexer overwrites and TryAdd below does not, so standing on a cell outranks
            // using it. If one piece is used from (3, 1) and another stands there, the entry is
            // the standing piece's in either order.
            foreach (var cell in footprint)
                held[(cell, side)] = kept ? RefusedPlace.KEPT : RefusedPlace.TAKEN;
            held.TryAdd((other.GetInteractableCoordinate(), side), kept ? RefusedPlace.KEPT : RefusedPlace.IN_THE_WAY);
        }
        // A floor piece's own cell must not show as held, even where a neighbour is used from it.
        held.Remove((piece.GetTilePosition(), false));
        return held;
    }

    void SetAllTablesHighlightedTiles(FurnitureEntity chair)
    {
        if (chair.GetFurnitureTypeId() != FurnitureType.TYPE_CHAIR)
            return;
        var tables = GetFurnitureEntityByType(FurnitureType.TYPE_TABLE)
            .Where(table => table.GetRestaurantLocationId() == CurrentRestaurantId);
        decorationMoveController.DisplayTableYellowTiles(chair.GetTilePosition(), tables.Select(table => table.GetTilePosition()));
    }

    void SetTilemapGridDisplay(FurnitureEntity? selected)
    {
        if (selected is null)
            HideAllGrids();
        // A finish leaves the grids as they are. Other pieces show either the floor grid or the
        // wall grid of the current room, not both.
        if (selected is not { IsFinish: false })
            return;
        CurrentRoom.SetFloorGridVisibility(selected.Group != Group.WALL_FURNITURE);
        CurrentRoom.SetWallGridVisibility(selected.Group == Group.WALL_FURNITURE);
    }

    void OnFurnitureDrag(FurnitureEntity piece, Vector3 startPosition, Vector2 fingerStart, Vector2 finger)
    {
        decorationMoveController.OnFurnitureMoved(piece, CurrentGrids, startPosition, fingerStart, finger);
        // Comes after the move, because the highlight depends on the chair's tile position.
        SetAllTablesHighlightedTiles(piece);
        // Keeps the camera still under the finger until OnFurnitureEndMove allows it again.
        RestaurantInputHandler.SetCameraInputAllowStatus(false);
    }

    void OnFurnitureEndMove(FurnitureEntity piece, Vector2 finger)
    {
        decorationMoveController.OnFurnitureEndMove(piece, finger, CurrentGrids, dropped: true);
        RestaurantInputHandler.SetCameraInputAllowStatus(true);
        moveCount++;
    }
}
