using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby.Tests;

public sealed class DecorationTests : IDisposable
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER;
    static readonly Vector3Int StoveCell = new(36, 35), FreeCell = new(33, 33);

    readonly Play game = Play.From(() =>
    {
        Saves.Veteran(level: 5, storySteps: 0, coins: 150);
        PlayerDataUtils.UnlockRestaurant(Starter);
        PlayerDataUtils.UnlockRestaurantWall(Starter);
        PlayerDataUtils.UnlockRestaurantFloor(Starter);
        foreach (var item in PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!.Items.Where(item => !item.Id.Contains("Jukebox")))
            item.State = item.Id.EndsWith("Color_2") && item.IsPurchasable() ? CollectionItemState.UNOBTAINED : CollectionItemState.OBTAINED;
    }).EnterLobby();

    readonly Decorator decorator;

    public DecorationTests() => decorator = new Decorator(game).Enter();

    FurnitureEntity Stove => decorator.Piece("Starter_Stove");
    static RestaurantFurnitureInfo Saved => PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(Starter)!;
    bool CanConfirm => game.Find("Confirm").Require<Button>().Interactable;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_box_cannot_be_picked_and_the_click_that_picks_a_piece_does_not_move_it()
    {
        Assert.False(decorator.Select(decorator.Piece("Starter_Jukebox")).IsEditing);

        decorator.Select(Stove);

        Assert.Equal(StoveCell, decorator.Selected.GetTilePosition());
        Assert.True(game.Sees("Restaurant_Starter/Grid") && game.Sees("Furniture_Starter_Stove_Color_2"));
        Assert.All(decorator.Piece("Starter_Table").Object.GetAllInChildren<SpriteRenderer>(), art => Assert.True(art.Color.a < 1));
    }

    [Fact]
    public void A_drop_on_a_taken_place_lands_on_the_last_free_one_and_a_click_moves_only_to_free_floor()
    {
        var chair = decorator.Select(decorator.Piece("Starter_Chair")).DragTo(FreeCell).Selected;
        Assert.Equal(FreeCell, chair.GetTilePosition());

        decorator.CarryTo(StoveCell);
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
        Assert.Equal("Restaurant_Floor_Red", markers.GetTile(StoveCell)?.Sprite?.Name);
        game.Release().Wait(1);
        var landed = decorator.Selected.GetTilePosition();
        Assert.True(landed != FreeCell && landed != StoveCell && CanConfirm);

        game.ClickAt(Decorator.OnScreen(decorator.Piece("Starter_Fridge").GetTilePosition())).Wait(1);
        Assert.Equal(landed, decorator.Selected.GetTilePosition());
        game.ClickAt(Decorator.OnScreen(new Vector3Int(30, 36))).Wait(1);
        Assert.Equal(new Vector3Int(30, 36), decorator.Selected.GetTilePosition());
    }

    [Fact]
    public void An_overlapping_flip_cannot_be_confirmed_even_after_a_swap()
    {
        decorator.Select(Stove).Click("Flip");
        Assert.True(decorator.Selected.IfFurnitureRotated() && CanConfirm);
        decorator.Click("Undo").Select(Stove).DragTo(new Vector3Int(35, 36)).Click("Flip");
        Assert.True(decorator.Selected.IfFurnitureRotated());
        Assert.False(CanConfirm);

        decorator.Click("Furniture_Starter_Stove_Color_2");

        Assert.Equal("Furniture_Starter_Stove_Color_2", decorator.Selected.GetFurnitureId());
        Assert.False(CanConfirm);
    }

    [Fact]
    public void Undo_goes_back_one_edit_and_what_is_on_screen_is_what_gets_saved()
    {
        decorator.Select(Stove).DragTo(FreeCell).Click("Confirm");
        decorator.Select(Stove).Click("Furniture_Starter_Stove_Color_2").DragTo(StoveCell).Click("Undo");
        var shown = Stove.Placement;
        Assert.Equal(("Furniture_Starter_Stove_Color_1", FreeCell), (shown.FurnitureId, shown.Cell));

        decorator.Save();
        game.Restart().EnterLobby();

        Assert.Equal(shown, Stove.Placement);
    }

    [Fact]
    public void Undo_all_restores_furniture_and_flooring_and_frees_the_cells_of_a_flip()
    {
        var (before, flooring) = (Stove.Placement, Saved.FlooringId);
        decorator.Select(Stove).Click("Flip").Click("Confirm").Click("ModeToggle");
        Assert.False(Stove.Object.ActiveSelf);
        decorator.Select(decorator.Piece(flooring)).Click("Furniture_Starter_Boards_Color_1").Click("Confirm");
        Assert.Equal("Furniture_Starter_Boards_Color_1", Saved.FlooringId);

        decorator.Click("UndoAll").Click("AlertConfirmation/Middle").Click("ModeToggle");

        Assert.Equal((before, flooring), (Stove.Placement, Saved.FlooringId));
        var flippedOnly = StoveCell + new Vector3Int(0, 1);
        Assert.Equal(flippedOnly, decorator.Select(decorator.Piece("Starter_Plant")).DragTo(flippedOnly).Selected.GetTilePosition());
    }

    [Fact]
    public void A_picture_dragged_past_the_corner_hangs_on_the_other_wall_once_after_two_restarts()
    {
        var clock = decorator.Piece("Starter_Clock");
        var (id, place) = (clock.GetUniqueId(), FreeRightWallCell(clock));
        Assert.False(clock.IfFurnitureRotated());

        decorator.Select(clock).DragTo(place).Click("Confirm").Save();
        game.Restart().EnterLobby().Restart().EnterLobby();

        var hung = Assert.Single(decorator.Pieces, piece => piece.GetFurnitureId().Contains("Starter_Clock"));
        Assert.Equal((id, place, true), (hung.GetUniqueId(), hung.GetTilePosition(), hung.IfFurnitureRotated()));
    }

    [Fact]
    public void A_chair_away_from_the_tables_raises_a_notice_that_can_be_silenced()
    {
        var home = decorator.Select(decorator.Piece("Starter_Chair")).Selected.GetTilePosition();
        decorator.DragTo(FreeCell);
        Assert.Equal("Restaurant_Floor_Yellow", game.Find("Restaurant_Starter/Markers").Require<Tilemap>().GetTile(home)?.Sprite?.Name);
        decorator.Click("Undo");
        Assert.False(game.Sees("AlertConfirmation"));

        decorator.Select(decorator.Pieces.Single(piece => piece.GetTilePosition() == home && piece.GetFurnitureTypeId() == FurnitureType.TYPE_CHAIR));
        decorator.DragTo(FreeCell).Click("Confirm").Click("AlertConfirmation/Checkbox").Click("AlertConfirmation/Middle");

        Assert.False(PlayerDataInfo.IfShowChairPlacementAlert);
    }

    [Fact]
    public void A_priced_variant_is_bought_and_swapped_in_and_then_the_coins_are_too_few()
    {
        decorator.Select(decorator.Piece("Starter_Fridge"));
        game.Click(game.Find<RecyclingList>().Cells[^1]).Find<TipsPopupMessageView>();

        decorator.Click("Furniture_Starter_Fridge_Color_2").Click("AlertConfirmation/Middle").Click("TapToClose");
        Assert.Equal((0, "Furniture_Starter_Fridge_Color_2"), (game.Coins, decorator.Selected.GetFurnitureId()));

        decorator.Click("Confirm").Select(decorator.Piece("Starter_Sink")).Click("Furniture_Starter_Sink_Color_2").Click("AlertConfirmation/Middle");
        Assert.Equal("Furniture_Starter_Sink_Color_1", decorator.Selected.GetFurnitureId());
    }

    [Fact]
    public void The_sorts_keep_the_piece_in_use_first_and_differ_in_what_follows()
    {
        PlayerDataInfo.FurnitureCatalogue.CollectCollectionItem(RestaurantIds.RESTAURANT_TIKI, "Furniture_Tiki_Chair_Color_1");
        string[] FirstTwo() => [.. game.Find<RecyclingList>().Cells.Take(2).Select(cell => cell.Name["Furniture_".Length..])];

        decorator.Select(decorator.Piece("Starter_Chair"));
        Assert.Equal(["Starter_Chair_Color_1", "Tiki_Chair_Color_1"], FirstTwo());
        foreach (var option in new[] { "Option1", "Option2" })
        {
            decorator.Click("Sort").Click(option);
            Assert.Equal(["Starter_Chair_Color_1", "Starter_Chair_Color_2"], FirstTwo());
        }
    }

    Vector3Int FreeRightWallCell(FurnitureEntity picture)
    {
        var wall = game.Find("Restaurant_Starter").Require<RestaurantTilemapController>().Boundary.GetRightWallTileCoords();
        List<Vector3Int> CellsOf(FurnitureEntity piece, Vector3Int cell) =>
            RestaurantTilemapUtils.GetFootprint(cell, TileMatrix.Mirrored, piece.GetFurnitureDimensions(), Group.WALL_FURNITURE);
        var free = wall.Except(decorator.Pieces.Where(piece => piece.Group == Group.WALL_FURNITURE && piece.IfFurnitureRotated())
            .SelectMany(piece => CellsOf(piece, piece.GetTilePosition()))).ToHashSet();
        return wall.First(cell => CellsOf(picture, cell).TrueForAll(free.Contains));
    }
}
