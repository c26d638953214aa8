/*
 * Plays decoration mode through the screen and checks the room, the markers, the tips and the
 * saved data. Each test gets its own game: the field initialiser prepares a save and enters the
 * lobby, the constructor then enters the mode, and Dispose ends the game. The usual path is to
 * select a piece, drag, flip or swap it, and then confirm or undo; Save leaves the mode. Decorator
 * calls drive the steps, while direct calls on the game serve where the timing or the exact point
 * of a click matters.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby.Tests;

public sealed class DecorationTests : IDisposable
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER;
    /// <summary>
    /// These cells depend on the starter layout: the stove stands on the first, the second is open
    /// floor, and the third holds a table with a rug beneath it.
    /// </summary>
    static readonly Vector3Int StoveCell = new(36, 35), FreeCell = new(33, 33), TableOnRug = new(32, 30);

    readonly Play game = Play.From(() =>
    {
        Saves.Veteran(level: 5, storySteps: 0, coins: 150);
        PlayerDataUtils.UnlockRestaurant(Starter);
        PlayerDataUtils.UnlockRestaurantWall(Starter);
        PlayerDataUtils.UnlockRestaurantFloor(Starter);
        // Purchasable second colours stay for sale and the rest of the set is owned, so tests can
        // both swap and buy. The jukebox is passed over and keeps its state, which gives the tests
        // a piece that cannot be selected.
        foreach (var item in PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!.Items.Where(item => !item.Id.Contains("Jukebox")))
            item.State = item.Id.EndsWith("Color_2", StringComparison.Ordinal)
                && item.IsPurchasable() ? CollectionItemState.UNOBTAINED : CollectionItemState.OBTAINED;
    }).EnterLobby();

    readonly Decorator decorator;

    public DecorationTests() => decorator = new Decorator(game).Enter();

    /// <summary>
    /// Looked up on each read, and without a colour in the name, so it still finds the stove after
    /// an undo, a swap or a restart.
    /// </summary>
    FurnitureEntity Stove => decorator.Piece("Starter_Stove");
    /// <summary>
    /// Reads the player's data rather than the scene, so a check against it shows what has been
    /// stored.
    /// </summary>
    static RestaurantFurnitureInfo Saved => PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(Starter)!;
    bool CanConfirm => game.Find("Confirm").Require<Button>().Interactable;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_click_that_picks_a_piece_does_not_move_it()
    {
        decorator.Select(Stove);

        Assert.Equal(StoveCell, decorator.Selected.GetTilePosition());
        Assert.True(game.Sees("Restaurant_Starter/Grid") && game.Sees("Furniture_Starter_Stove_Color_2"));
        // The table stands for the pieces that are not being edited: their art turns translucent
        // while the stove is picked.
        Assert.All(decorator.Piece("Starter_Table").Object.GetAllInChildren<SpriteRenderer>(), art => Assert.True(art.Color.a < 1));
    }

    [Fact]
    public void The_mode_is_seen_close_up_a_picked_piece_comes_to_the_middle_and_help_comes_and_goes()
    {
        var camera = Camera.Main!;
        // Measured inside the mode, so that the size after saving can be compared with it; a
        // larger orthographic size means a wider view.
        var closeUp = camera.OrthographicSize;

        decorator.Click("DecorMode/Help");
        Assert.True(game.Sees("DecorModeInfoWindow"));
        decorator.Click("DecorModeInfoWindow/Close");
        Assert.False(game.Sees("DecorModeInfoWindow"));

        decorator.Select(Stove);
        // Only X and Y are compared, since the distance in depth says nothing about being centred.
        Assert.InRange(Vector2.Distance(Stove.GetFurnitureCentralisedWorldPosition().XY(), camera.Object.Position.XY()), 0, 0.01f);
        decorator.Click("Confirm").Save();
        Assert.True(camera.OrthographicSize > closeUp);
    }

    [Fact]
    public void A_picked_piece_bobs_up_and_down_and_comes_to_rest_where_it_stood_once_put_down()
    {
        // The art is taken before the pick, so the resting position is free of any lift and can be
        // compared exactly at the end.
        var art = Stove.Object.GetInChildren<SpriteRenderer>()!.Object;
        var resting = art.Position;

        decorator.Select(Stove);
        var heights = new List<float>();
        // Twelve samples a tenth of a second apart cover 1.2 seconds. Each must lie between 0.04
        // and 0.14 above rest, so the piece stays lifted, and a spread above 0.05 rules out a
        // constant lift.
        for (var i = 0; i < 12; i++)
        {
            game.Wait(0.1f);
            heights.Add(art.Position.Y - resting.Y);
        }
        Assert.All(heights, height => Assert.InRange(height, 0.04f, 0.14f));
        Assert.True(heights.Max() - heights.Min() > 0.05f);

        decorator.Click("Confirm");
        Assert.Equal(resting, art.Position);
    }

    /// <summary>The drawer slides away as the piece is put down, and its sort list may still be opened on the way.</summary>
    [Fact]
    public void A_sort_list_opened_on_a_drawer_that_slides_away_closes_with_it_and_the_next_click_counts()
    {
        decorator.Select(Stove);
        // The sort button is clicked by its place on screen, with no wait asked for after Confirm,
        // so that the click falls while the drawer is moving.
        game.Click("Confirm").ClickAt(Play.Middle(game.Find("Drawer/Sort"))).Wait(1);

        Assert.False(game.Sees("Sort/OpenList"));
        // An open list left behind could swallow this click, so the help window must appear at the
        // first try.
        game.Click("DecorMode/Help");
        Assert.True(game.Sees("DecorModeInfoWindow"));
    }

    [Fact]
    public void A_tick_in_the_save_question_counts_even_on_cancel_and_the_next_save_leaves_at_once()
    {
        decorator.Select(Stove).DragTo(FreeCell).Click("Confirm");

        // The left button cancels, so the mode stays open, yet the tick has already been stored
        // and the flag that asks the question is off.
        decorator.Click("DecorMode/Save").Click("AlertConfirmation/Checkbox").Click("AlertConfirmation/Left");
        Assert.True(game.Sees("DecorMode/Save") && !PlayerDataInfo.IfShowConfirmDecorModeAlert);

        decorator.Click("DecorMode/Save");
        Assert.False(game.Sees("AlertConfirmation") || game.Sees("DecorMode/Save"));
        // Single also proves that the save holds the stove once, with no second entry left at its
        // old cell.
        Assert.Equal(FreeCell, Saved.FloorTilemapDataList[0].TileInfoList.Single(tile => tile.FurnitureId == Stove.GetFurnitureId()).TilePosition);
    }

    [Fact]
    public void A_drop_on_a_taken_place_lands_on_the_last_free_one_and_a_click_moves_only_to_free_floor()
    {
        var chair = decorator.Select(decorator.Piece("Starter_Chair")).DragTo(FreeCell).Selected;
        Assert.Equal(FreeCell, chair.GetTilePosition());

        // The chair is carried but not let go, because the refusal marker has to be read while the
        // piece is still held.
        decorator.CarryTo(StoveCell);
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
        Assert.Equal("Restaurant_Floor_Refused", markers.GetTile(StoveCell)?.Sprite?.Name);
        game.Release().Wait(1);
        var landed = decorator.Selected.GetTilePosition();
        // Landing on neither the stove's cell nor the starting cell shows that the chair took a
        // free place passed on the way instead of going back.
        Assert.True(landed != FreeCell && landed != StoveCell && CanConfirm);

        // A click on the fridge's cell must leave the chair where it is and give the reason; the
        // later click on open floor at (30, 36) moves it there.
        game.ClickAt(Decorator.OnScreen(decorator.Piece("Starter_Fridge").GetTilePosition())).Wait(1);
        Assert.Equal(landed, decorator.Selected.GetTilePosition());
        Assert.True(game.Sees($"TipsMessage/{Localization.Get("Decoration_Refused_Taken")}"));
        game.ClickAt(Decorator.OnScreen(new Vector3Int(30, 36))).Wait(1);
        Assert.Equal(new Vector3Int(30, 36), decorator.Selected.GetTilePosition());
    }

    [Fact]
    public void A_held_piece_shows_green_only_where_it_will_land_which_is_the_place_nearest_its_foot()
    {
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
        // Gathers the cells whose marker shows the given sprite, so that whole footprints can be
        // compared as sets.
        HashSet<Vector3Int> Marked(string tile) => [.. markers.OccupiedCells().Where(cell => markers.GetTile(cell)?.Sprite?.Name == tile)];
        // Works out the cells that a piece would cover at any cell, using its present turn,
        // without moving it.
        List<Vector3Int> Footprint(FurnitureEntity piece, Vector3Int cell) =>
            RestaurantTilemapUtils.GetFootprint(cell, piece.Placement.Matrix, piece.GetFurnitureDimensions(), piece.Group);
        decorator.Select(Stove);

        // Each aim lies a fifth of a cell below the corner of a cell, from where the last one landed.
        foreach (var step in new Vector3Int[] { new(-3, -2), new(-1, 1), new(0, -2), new(2, 1), new(-2, 0), new(1, -1), new(-1, -3) })
        {
            // Steps count from the last landing, so each aim depends on the drops before it. The
            // first goes from (36, 35) by (-3, -2) to (33, 33); if the stove lands there, the
            // second aims at (32, 34).
            var aim = decorator.Selected.GetTilePosition() + step;
            decorator.CarryTo(aim, new Vector2(0, -0.1f));
            // Markers are read before the release, as they show what the held piece would do.
            // Refused, red and kept cells all count as taken.
            var (green, taken) = (Marked("Restaurant_Floor_Green"), Marked("Restaurant_Floor_Refused"));
            taken.UnionWith(Marked("Restaurant_Floor_Red").Union(Marked("Restaurant_Floor_Kept")));
            var free = !Footprint(Stove, aim).Exists(taken.Contains);
            game.Release().Wait(1);

            var landed = decorator.Selected.GetTilePosition();
            // On a free aim the green cells must equal the footprint of the landing exactly; on a
            // taken one there must be no green at all, wherever the piece ends up.
            Assert.True(free ? green.SetEquals(Footprint(decorator.Selected, landed)) : green.Count == 0,
                $"green at {string.Join(" ", green)}, landed on {landed}");
            Assert.True(!free || landed == aim, $"aimed at {aim}, which is free, and landed on {landed}");
        }
    }

    [Theory]
    [InlineData("Starter_Fridge", false, "Decoration_Refused_Taken")]
    [InlineData("Starter_Sink", true, "Decoration_Refused_InTheWay")]
    [InlineData("Starter_Jukebox", false, "Decoration_Refused_Kept")]
    public void A_chair_let_go_of_where_it_may_not_stand_says_why_and_a_place_kept_for_a_piece_to_come_looks_kept(
        string onto, bool front, string reason)
    {
        var other = decorator.Piece(onto);
        // With front set, the target is the cell from which the piece is used and not one that it
        // stands on, so the refusal has a different reason.
        var target = front ? other.GetInteractableCoordinate() : other.GetTilePosition();
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
        decorator.Select(decorator.Piece("Starter_Chair"));
        // A piece that can be selected marks its cells red; one that cannot, such as the jukebox,
        // marks them as kept.
        var look = other.CanFurnitureBeSelected() ? "Restaurant_Floor_Red" : "Restaurant_Floor_Kept";
        Assert.Equal(look, markers.GetTile(target)?.Sprite?.Name);

        decorator.DragTo(target);

        Assert.NotEqual(target, decorator.Selected.GetTilePosition());
        // The tip is built from two texts: the reason is put into the sentence that says the piece
        // went back, so both must be right for it to match.
        var wentBack = Localization.Format(Localization.Get("Decoration_Refused_WentBack"), Localization.Get(reason));
        Assert.True(game.Sees($"TipsMessage/{wentBack}"));
    }

    [Fact]
    public void An_overlapping_flip_cannot_be_confirmed_even_after_a_swap()
    {
        // The flip is first shown to be allowed at the stove's own cell, so the refusal at (35,
        // 36) comes from the place and not from flipping as such.
        decorator.Select(Stove).Click("Flip");
        Assert.True(decorator.Selected.IfFurnitureRotated() && CanConfirm);
        decorator.Click("Undo").Select(Stove).DragTo(new Vector3Int(35, 36)).Click("Flip");
        Assert.True(decorator.Selected.IfFurnitureRotated());
        Assert.False(CanConfirm);

        // Swapping the colour replaces the piece, and the new one must inherit the block;
        // otherwise a swap would let an overlap through.
        decorator.Click("Furniture_Starter_Stove_Color_2");

        Assert.Equal("Furniture_Starter_Stove_Color_2", decorator.Selected.GetFurnitureId());
        Assert.False(CanConfirm);
    }

    [Fact]
    public void Undo_goes_back_one_edit_and_what_is_on_screen_is_what_gets_saved()
    {
        decorator.Select(Stove).DragTo(FreeCell).Click("Confirm");
        // The swap and the drag belong to one unconfirmed edit, so a single Undo drops both and
        // returns to the confirmed state: first colour, on FreeCell.
        decorator.Select(Stove).Click("Furniture_Starter_Stove_Color_2").DragTo(StoveCell).Click("Undo");
        var shown = Stove.Placement;
        Assert.Equal(("Furniture_Starter_Stove_Color_1", FreeCell), (shown.FurnitureId, shown.Cell));

        decorator.Save();
        // The shipped layout has nothing at FreeCell, so a stove found there after the restart can
        // only have come from the save.
        var shipped =
            ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos.First(layout => layout.RestaurantId == Starter);
        Assert.DoesNotContain(shipped.FloorTilemapDataList[0].TileInfoList, tile => tile.TilePosition == FreeCell);
        game.Restart().EnterLobby();

        Assert.Equal(shown, Stove.Placement);
    }

    [Fact]
    public void Undo_all_restores_furniture_and_flooring_and_frees_the_cells_of_a_flip()
    {
        var (before, flooring) = (Stove.Placement, Saved.FlooringId);
        // The toggle leaves the furniture for the walls and floors, which hides the stove; the
        // second toggle further down brings the furniture back.
        decorator.Select(Stove).Click("Flip").Click("Confirm").Click("ModeToggle");
        Assert.False(Stove.Object.ActiveSelf);
        decorator.Select(decorator.Piece(flooring)).Click("Furniture_Starter_Boards_Color_1").Click("Confirm");
        Assert.Equal("Furniture_Starter_Boards_Color_1", Saved.FlooringId);

        // Undo all reaches past confirmed edits, including the flooring that was already in the
        // player's data.
        decorator.Click("UndoAll").Click("AlertConfirmation/Middle").Click("ModeToggle");

        Assert.Equal((before, flooring), (Stove.Placement, Saved.FlooringId));
        // The flipped stove covered this cell and the upright one does not. A plant that lands
        // here proves that undoing released it.
        var flippedOnly = StoveCell + new Vector3Int(0, 1);
        Assert.Equal(flippedOnly, decorator.Select(decorator.Piece("Starter_Plant")).DragTo(flippedOnly).Selected.GetTilePosition());
    }

    [Fact]
    public void A_picture_dragged_past_the_corner_hangs_on_the_other_wall_once_after_two_restarts()
    {
        var clock = decorator.Piece("Starter_Clock");
        // The unique id is kept to show that the same clock comes back, not a copy made while
        // loading.
        var (id, place) = (clock.GetUniqueId(), FreeRightWallCell(clock));
        Assert.False(clock.IfFurnitureRotated());

        decorator.Select(clock).DragTo(place).Click("Confirm").Save();
        // Two restarts are needed because a fault in writing the loaded layout again, such as a
        // doubled piece, would show only at the second load.
        game.Restart().EnterLobby().Restart().EnterLobby();

        var hung = Assert.Single(decorator.Pieces, piece => piece.GetFurnitureId().Contains("Starter_Clock"));
        Assert.Equal((id, place, true), (hung.GetUniqueId(), hung.GetTilePosition(), hung.IfFurnitureRotated()));
    }

    [Fact]
    public void A_chair_away_from_the_tables_raises_a_notice_that_can_be_silenced()
    {
        // The chair's first cell is remembered for two uses: it must turn yellow once the chair is
        // away, and it finds the same chair again after the undo.
        var home = decorator.Select(decorator.Piece("Starter_Chair")).Selected.GetTilePosition();
        decorator.DragTo(FreeCell);
        Assert.Equal("Restaurant_Floor_Yellow", game.Find("Restaurant_Starter/Markers").Require<Tilemap>().GetTile(home)?.Sprite?.Name);
        // Undo ends the edit without the notice; only confirming the move brings it up.
        decorator.Click("Undo");
        Assert.False(game.Sees("AlertConfirmation"));

        decorator.Select(decorator.PieceAt(home));
        decorator.DragTo(FreeCell).Click("Confirm").Click("AlertConfirmation/Checkbox").Click("AlertConfirmation/Middle");

        Assert.False(PlayerDataInfo.IfShowChairPlacementAlert);
    }

    [Fact]
    public void A_priced_variant_is_bought_and_swapped_in_and_too_few_coins_lead_through_the_shop_and_back()
    {
        decorator.Select(decorator.Piece("Starter_Fridge"));
        game.Click(game.Find<RecyclingList>().Cells[^1]).Find<TipsPopupMessageView>();

        // The game starts with 150 coins and this purchase leaves 0, so the variant is both paid
        // for and put in place.
        decorator.Click("Furniture_Starter_Fridge_Color_2").Click("AlertConfirmation/Middle").Click("TapToClose");
        Assert.Equal((0, "Furniture_Starter_Fridge_Color_2"), (game.Coins, decorator.Selected.GetFurnitureId()));

        // With no coins left, accepting the price leads to the shop, and the sink must keep its
        // first colour until it is paid for.
        decorator.Click("Confirm").Select(decorator.Piece("Starter_Sink")).Click("Furniture_Starter_Sink_Color_2")
            .Click("AlertConfirmation/Middle");
        Assert.Equal("Furniture_Starter_Sink_Color_1", decorator.Selected.GetFurnitureId());

        game.Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward().Wait(1);
        // After the shop, the coin counter can be clicked while the settings button stays hidden,
        // which tells decoration mode from the plain lobby.
        Assert.Equal((true, false), (game.CanClick("TopHUD/Coins"), game.Sees("TopHUD/Settings")));
        decorator.Click("Furniture_Starter_Sink_Color_2").Click("AlertConfirmation/Middle").Click("TapToClose");
        Assert.Equal("Furniture_Starter_Sink_Color_2", decorator.Selected.GetFurnitureId());
    }

    [Fact]
    public void A_piece_bought_in_the_drawer_comes_out_of_its_boxes_as_well()
    {
        const string Plant = "Furniture_Starter_Plant_Color_1";
        // The state is changed while the room is already open, so undo all follows to make the
        // room take it up.
        PlayerDataInfo.FurnitureCatalogue.GetCollectionItem(Starter, Plant)!.State = CollectionItemState.UNOBTAINED;
        decorator.Click("UndoAll").Click("AlertConfirmation/Middle");

        decorator.Select(decorator.Piece("Starter_Lamp")).Click(Plant).Click("AlertConfirmation/Middle").Click("TapToClose")
            .Click("Confirm");

        // The four take in the plant that replaced the lamp as well as those laid out before,
        // which buying one has made selectable.
        Assert.Equal(4, decorator.Pieces.Count(piece => piece.GetFurnitureId() == Plant && piece.CanFurnitureBeSelected()));
    }

    [Fact]
    public void The_sorts_keep_the_piece_in_use_first_and_differ_in_what_follows()
    {
        // An owned chair from another restaurant is needed to tell the orders apart: it comes
        // second by default, but gives way to the unowned starter chair under the other two
        // options.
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

    [Fact]
    public void A_click_picks_the_table_rather_than_its_rug_and_a_long_piece_is_dragged_by_its_far_end()
    {
        // Table and rug share this cell, so the click has to choose between them.
        game.ClickAt(Decorator.OnScreen(TableOnRug)).Wait(1);
        Assert.Equal(
            (FurnitureType.TYPE_TABLE, TableOnRug), (decorator.Selected.GetFurnitureTypeId(), decorator.Selected.GetTilePosition()));

        var rug = decorator.Click("Confirm").Select(decorator.Piece("Starter_Rug")).Selected.GetTilePosition();
        // The rug is gripped three cells along and one across from its own cell. If the grip were
        // ignored, its origin would jump to the pointer.
        var end = rug + new Vector3Int(3, 1);
        // One cell along x, measured on screen, so the drag should move the rug by exactly that
        // cell.
        var shift = Camera.Main!.WorldToScreen(IsoGrid.CellToWorld(rug + new Vector3Int(1, 0))) - Camera.Main!.WorldToScreen(IsoGrid.CellToWorld(rug));
        game.Drag(Decorator.OnScreen(end), Decorator.OnScreen(end) + shift).Wait(1);

        Assert.Equal(rug + new Vector3Int(1, 0), decorator.Selected.GetTilePosition());
    }

    [Fact]
    public void A_turned_chair_stays_turned_in_its_place_in_another_colour()
    {
        PlayerDataInfo.FurnitureCatalogue.CollectCollectionItem(Starter, "Furniture_Starter_Chair_Color_2");
        var chair = decorator.Piece("Starter_Chair");
        // The expected turn is the opposite of the present one, so the test holds whichever way
        // the chair faces at first.
        var (cell, turned) = (chair.GetTilePosition(), !chair.IfFurnitureRotated());

        decorator.Select(chair).Click("Flip").Click("Furniture_Starter_Chair_Color_2");

        var swapped = decorator.Selected;
        Assert.Equal(("Furniture_Starter_Chair_Color_2", cell, turned), (swapped.GetFurnitureId(), swapped.GetTilePosition(), swapped.IfFurnitureRotated()));
    }

    [Fact]
    public void A_rug_slides_under_furniture_and_shows_no_marks_on_the_way()
    {
        var rug = decorator.Select(decorator.Piece("Starter_Rug")).Selected;
        // One cell beside the rug-covered table, so the rug has to pass beneath furniture that
        // would block a chair.
        var under = TableOnRug + new Vector3Int(-1, 0);
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();

        decorator.CarryTo(under);
        var footprint = RestaurantTilemapUtils.GetFootprint(under, rug.Placement.Matrix, rug.GetFurnitureDimensions(), Group.FLOOR_CARPET);
        // Checked while the rug is still held, since marks would show only during the carry.
        Assert.All(footprint, cell => Assert.Null(markers.GetTile(cell)));
        game.Release().Wait(1);

        Assert.Equal(under, decorator.Selected.GetTilePosition());
        Assert.True(CanConfirm);
    }

    [Fact]
    public void A_flip_that_would_leave_the_room_is_forgotten_by_the_next_swap()
    {
        PlayerDataInfo.FurnitureCatalogue.CollectCollectionItem(Starter, "Furniture_Starter_Coffee_Color_2");
        // One cell nearer the wall the piece still fits upright, but turned it would reach outside
        // the room.
        var nearWall = decorator.Piece("Starter_Coffee").GetTilePosition() + new Vector3Int(0, -1);

        decorator.Select(decorator.Piece("Starter_Coffee")).DragTo(nearWall).Click("Flip").Click("Furniture_Starter_Coffee_Color_2");

        var (id, _, cell, matrix) = decorator.Selected.Placement;
        // The move survives the swap and the flip does not: the cell is nearWall and the matrix is
        // the identity.
        Assert.Equal(("Furniture_Starter_Coffee_Color_2", nearWall, TileMatrix.Identity), (id, cell, matrix));
    }

    [Fact]
    public void Undoing_a_move_to_the_other_wall_leaves_the_neighbours_there_their_cells()
    {
        // The neighbours are listed before the menu moves, so the menu itself cannot be among
        // them.
        var neighbours = decorator.Pieces.FindAll(piece => piece.GetRestaurantLocationId() == Starter && HangsOnRightWall(piece));
        var menu = decorator.Piece("Starter_Menu");
        decorator.Select(menu).DragTo(FreeRightWallCell(menu));
        Assert.True(decorator.Selected.IfFurnitureRotated());

        decorator.Click("Undo").Select(decorator.Piece("Starter_Menu"));

        var markers = game.Find("Restaurant_Starter/Markers_Wall").Require<Tilemap>();
        foreach (var cell in neighbours.Select(piece => piece.GetTilePosition()))
        {
            // Carrying the menu over each neighbour reads the occupied cells through the markers.
            // Had the undo freed too much, the refusal would be missing. The release lets the next
            // carry start afresh.
            decorator.CarryTo(cell);
            Assert.Equal("Restaurant_Wall_Refused_Right", markers.GetTile(cell)?.Sprite?.Name);
            game.Release().Wait(1);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void One_chair_that_faces_a_table_is_enough(int x, int y)
    {
        // Turns one of the two chairs beside the table away, at (32, 31) or (33, 30), and accepts
        // the notice that follows. Confirming the table must then stay quiet, because the other
        // chair still faces it.
        decorator.Select(decorator.PieceAt(TableOnRug + new Vector3Int(x, y))).Click("Flip").Click("Confirm")
            .Click("AlertConfirmation/Middle");

        decorator.Select(decorator.PieceAt(TableOnRug)).Click("Confirm");

        Assert.False(game.Sees("AlertConfirmation"));
    }

    [Fact]
    public void Dust_outlives_its_piece_and_never_runs_out()
    {
        // Six rounds show that the effect can be played again and again and is not used up.
        for (var round = 0; round < 6; round++)
        {
            decorator.Select(decorator.Piece("Starter_Family"));
            Assert.True(game.Click("Confirm").Sees<FloorDecorRightSmokeVfx>());
            // Raises the furniture update by hand while the dust is in the air, so the dust has to
            // survive the renewal of its piece.
            PlayerDataEvents.OnRestaurantFurnitureTileUpdate(Starter, "Furniture_Starter_Family_Color_1");
            game.Until(() => !game.Sees<FloorDecorRightSmokeVfx>());
        }
    }

    [Fact]
    public void New_wallpaper_covers_one_room_and_leaves_another_with_the_old_one_editable()
    {
        var old = Saved.WallpaperId;
        // Both rooms now share one wallpaper id, so a change that went by id alone would repaper
        // them both.
        PlayerDataInfo.PlayerRestaurantData.SetRestaurantWallpaperId(RestaurantIds.RESTAURANT_TIKI, old);
        decorator.Click("UndoAll").Click("AlertConfirmation/Middle").Click("ModeToggle");

        decorator.Select(decorator.Piece(old)).Click("Furniture_Starter_Cherries_Color_1").Click("Confirm");

        var papered = decorator.Pieces.Where(piece => piece.GetFurnitureId() == old).Select(piece => piece.GetRestaurantLocationId());
        Assert.Equal([RestaurantIds.RESTAURANT_TIKI], papered.Distinct());
    }

    [Fact]
    public void A_wall_that_is_not_earned_yet_says_so_where_it_was_clicked()
    {
        // Locks the very wallpaper that is on the wall; undo all then makes the open room show it
        // as not earned.
        PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!.Items.First(item => item.Id == Saved.WallpaperId).State =
            CollectionItemState.LOCKED;
        decorator.Click("UndoAll").Click("AlertConfirmation/Middle").Click("ModeToggle");

        decorator.Select(decorator.Piece(Saved.WallpaperId));

        Assert.False(decorator.IsEditing);
        // The tip may sit up to 300 screen units from the pointer, near enough to belong to the
        // click.
        Assert.InRange(Vector2.Distance(Play.Middle(game.Find("TipsMessage/Body")), Pointer.Position), 0, 300);
    }

    [Fact]
    public void A_visit_is_reported_with_its_moves_flips_and_time()
    {
        // Read while the mode is open, so the difference at the end covers only the lobby time
        // since then: the 30 seconds waited and up to 2 for the changeovers.
        var lobbySeconds = PlayerDataInfo.AnalyticsData.FeatureTimeSpentDict[FeatureEntryMethod.LOBBY];
        decorator.Select(Stove).Click("Flip").DragTo(FreeCell).Click("Confirm").Save();
        game.Wait(30);
        decorator.Enter();

        var report = ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written
            .Single(entry => entry.Name == EVENT_NAMES_REF.DECORATION_END_DECORATION_STATS);
        Assert.Equal([1L, 1L, 1L, 0L], new[] { "FlipCount", "MoveCount", "SuccessfulSave", "ResetAllCount" }.Select(name => report[name]));
        Assert.InRange(PlayerDataInfo.AnalyticsData.FeatureTimeSpentDict[FeatureEntryMethod.LOBBY] - lobbySeconds, 30, 32);
    }

    /// <summary>
    /// A wall piece that is turned hangs on the right wall; an unturned one hangs on the left.
    /// </summary>
    static bool HangsOnRightWall(FurnitureEntity piece) => piece.Group == Group.WALL_FURNITURE && piece.IfFurnitureRotated();

    /// <summary>
    /// Removes the cells covered by pictures on the right wall and returns the first wall cell from
    /// which the whole picture fits. Footprints are mirrored because pieces are turned there. First
    /// throws if there is no such place.
    /// </summary>
    Vector3Int FreeRightWallCell(FurnitureEntity picture)
    {
        var wall = game.Find("Restaurant_Starter").Require<RestaurantTilemapController>().Boundary.GetRightWallTileCoords();
        List<Vector3Int> CellsOf(FurnitureEntity piece, Vector3Int cell) =>
            RestaurantTilemapUtils.GetFootprint(cell, TileMatrix.Mirrored, piece.GetFurnitureDimensions(), Group.WALL_FURNITURE);
        var free = wall.Except(decorator.Pieces.Where(HangsOnRightWall).SelectMany(piece => CellsOf(piece, piece.GetTilePosition())))
            .ToHashSet();
        return wall.First(cell => CellsOf(picture, cell).TrueForAll(free.Contains));
    }
}
