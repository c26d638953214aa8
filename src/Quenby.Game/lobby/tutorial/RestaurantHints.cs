namespace Quenby;

/// <summary>Where on the screen the things are that hints point at inside a restaurant.</summary>
public sealed class RestaurantHints(LobbyManager lobby)
{
    static readonly Vector2 PieceSize = new(190, 190);

    FurnitureEntity? selected;

    /// <summary>The stove, wall or floor that decoration mode has moved the camera to.</summary>
    public Rect? Target => lobby.TutorialFurniture.IfAlive() is { } piece ? Rect.Around(OnScreen(MiddleOf(piece)), PieceSize) : null;

    /// <summary>Whether a tap here would pick the target, rather than a neighbour that reaches into the light.</summary>
    public bool IsOnTarget(Vector2 screen)
    {
        FurnitureEntity? picked = null;
        foreach (var box in HitBox.At(Camera.Main!.ScreenToWorld(screen).XY()))
        {
            if (box.Object.GetInParents<FurnitureEntity>() is { } piece && (picked == null || piece.Priority > picked.Priority))
                picked = piece;
        }
        return picked != null && picked == lobby.TutorialFurniture;
    }

    /// <summary>How far the selected piece has to be dragged to stand on a cell: it stands on the cell's bottom corner.</summary>
    public Vector2 DragTo(Vector3Int cell)
    {
        selected = selected.IfAlive() ?? lobby.GetFurnitureEntitiesInRestaurant().Find(static piece => piece.GetIfCurrentlySelected());
        return selected == null ? Vector2.Zero : OnScreen(IsoGrid.CellToWorld(cell)) - OnScreen(selected.Object.Position);
    }

    /// <summary>The move button and the picture of the selected piece, by either of which the piece is dragged.</summary>
    public Rect DragGrips(Rect button)
    {
        if (selected == null)
            return button;
        var art = selected.ArtBounds;
        return button.Union(Rect.Between(OnScreen(art.Min.WithZ()), OnScreen(art.Max.WithZ())));
    }

    /// <summary>Takes in the move button, the selected piece and the place that it is to go to.</summary>
    public Rect DragArea(Vector3Int cell, Rect button)
    {
        var piece = Rect.Around(selected == null ? button.Center : OnScreen(selected.GetFurnitureCentralisedWorldPosition()), PieceSize);
        var shift = DragTo(cell);
        var (min, max) = (Vector2.Min(button.Min, piece.Min), Vector2.Max(button.Max, piece.Max));
        return Rect.Between(Vector2.Min(min, min + shift), Vector2.Max(max, max + shift));
    }

    /// <summary>The middle of the shape that takes the tap: a block of wallpaper lies well to the side of its own cell.</summary>
    static Vector3 MiddleOf(FurnitureEntity piece)
    {
        if (piece.selectableCollider is not { Outline: { Length: > 0 } outline } shape)
            return piece.GetFurnitureCentralisedWorldPosition();
        var sum = Vector2.Zero;
        foreach (var corner in outline)
            sum += corner;
        return shape.Object.ToWorld((sum / outline.Length).WithZ());
    }

    static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world);
}
