namespace Quenby.Playtest;

/// <summary>Plays decoration mode by pointer.</summary>
public sealed class Decorator(Play game)
{
    const float CameraTime = 0.6f;

    public List<FurnitureEntity> Pieces => game.Find<LobbyManager>().GetFurnitureEntitiesInRestaurant();

    /// <summary>The piece being edited.</summary>
    public FurnitureEntity Selected => Pieces.Single(piece => piece.GetIfCurrentlySelected());

    public bool IsEditing => Pieces.Exists(piece => piece.GetIfCurrentlySelected());

    /// <summary>An edit of a save: the player owns everything in every room.</summary>
    public static void OwnEverything()
    {
        Saves.Finished();
        foreach (var furniture in ConfigManager.GetFurnitureConfigs())
            PlayerDataInfo.FurnitureCatalogue.CollectCollectionItem(furniture.RestaurantId, furniture.Id);
    }

    public static Vector2 OnScreen(Vector3Int cell) => Camera.Main!.WorldToScreen(IsoGrid.CellCenter(cell));

    /// <summary>The first piece whose id contains the text.</summary>
    public FurnitureEntity Piece(string part) => Pieces.First(piece => piece.GetFurnitureId().Contains(part));

    /// <summary>The floor furniture whose own cell this is.</summary>
    public FurnitureEntity PieceAt(Vector3Int cell) =>
        Pieces.Single(piece => piece.GetTilePosition() == cell && piece.Group == ConfigManager.FurnitureGroupType.FLOOR_FURNITURE);

    public Decorator Enter()
    {
        game.Click("LobbyWindow/Decor").Wait(CameraTime);
        return this;
    }

    /// <summary>Clicks the piece at a place where nothing stands in front of it.</summary>
    public Decorator Select(FurnitureEntity piece)
    {
        var middle = piece.GetFurnitureCentralisedWorldPosition().XY();
        var spot = Enumerable.Range(0, 81).Select(i => middle + new Vector2(i % 9 - 4, i / 9 - 3) * 0.15f)
            .OrderBy(point => Vector2.Distance(point, middle))
            .First(point => HitBox.At(point).Select(box => box.Object.GetInParents<FurnitureEntity>()).MaxBy(hit => hit?.Priority) == piece);
        BringIntoView(spot);
        game.Hover(Camera.Main!.WorldToScreen(spot.WithZ())).Wait(0.3f).ClickAt(Pointer.Position).Wait(CameraTime);
        return this;
    }

    /// <summary>
    /// Carries the selected piece by its move button until it stands on the given cell, or that far off it in the world,
    /// and holds it there.
    /// </summary>
    public Decorator CarryTo(Vector3Int cell, Vector2 off = default)
    {
        var (handle, camera) = (Play.Middle(game.Find("Move")), Camera.Main!);
        var to = camera.WorldToScreen(IsoGrid.CellToWorld(cell) + off.WithZ()) - camera.WorldToScreen(Selected.Object.Position);
        game.Press(handle).Slide(handle + to, frames: 20);
        return this;
    }

    public Decorator DragTo(Vector3Int cell)
    {
        CarryTo(cell);
        game.Release().Wait(CameraTime);
        return this;
    }

    public Decorator Click(string name)
    {
        game.Click(name).Wait(CameraTime);
        return this;
    }

    public Decorator Save() => Click("DecorMode/Save").Click("AlertConfirmation/Middle");

    void BringIntoView(Vector2 world)
    {
        const int MostPans = 20;
        var (middle, reach) = (Screen.Size / 2, new Vector2(600, 300));
        Vector2 Away() => Camera.Main!.WorldToScreen(world.WithZ()) - middle;
        for (var pans = 0; pans < MostPans && Vector2.Clamp(Away(), -reach, reach) != Away(); pans++)
            game.Press(middle).Wait(0.2f).Slide(middle - Vector2.Clamp(Away(), -reach, reach)).Wait(0.2f).Release().Wait(1);
    }
}
