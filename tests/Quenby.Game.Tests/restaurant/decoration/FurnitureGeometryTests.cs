/*
 * Checks the geometry of furniture at two levels. The first tests call the footprint and
 * standing-place calculations directly with small numbers. The others build the furnished town,
 * then compare the exported layout with the saved one and measure what is drawn or clicked against
 * the declared bounds.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby.Tests;

public sealed class FurnitureGeometryTests
{
    static readonly Vector3Int Cell = new(5, 7);

    /// <summary>
    /// On the floor the height is ignored, and a flip swaps the axes: two cells run along y upright
    /// and along x when turned. On the wall the height counts: one step adds (1, 0) and the other
    /// (1, 1), so two by two gives four cells.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, false, Group.FLOOR_FURNITURE, "5,7 5,8")]
    [InlineData(2, 1, 1, true, Group.FLOOR_FURNITURE, "5,7 6,7")]
    [InlineData(1, 1, 3, false, Group.FLOOR_FURNITURE, "5,7")]
    [InlineData(1, 2, 2, false, Group.WALL_FURNITURE, "5,7 6,7 6,8 7,8")]
    public void A_footprint_grows_from_its_cell(int x, int y, int z, bool flipped, Group group, string cells)
    {
        var footprint =
            RestaurantTilemapUtils.GetFootprint(Cell, flipped ? TileMatrix.Mirrored : TileMatrix.Identity, new Vector3Int(x, y, z), group);

        Assert.Equal(cells, string.Join(' ', footprint.Select(cell => $"{cell.x},{cell.y}")));
    }

    [Fact]
    public void The_cook_stands_in_front_whichever_way_the_piece_is_turned()
    {
        // From (5, 7) the upright offset is (1, -1), which gives (6, 6); mirroring swaps its axes
        // to (-1, 1), which gives (4, 8).
        Assert.Equal(
            new Vector3Int(6, 6), RestaurantTilemapUtils.GetFurnitureInteractableCoord(Cell, TileMatrix.Identity, new Vector2Int(2, 0)));
        Assert.Equal(
            new Vector3Int(4, 8), RestaurantTilemapUtils.GetFurnitureInteractableCoord(Cell, TileMatrix.Mirrored, new Vector2Int(2, 0)));
    }

    [Fact]
    public void A_built_room_exports_the_layout_that_it_was_built_from()
    {
        using var game = Play.From(Decorator.OwnEverything).EnterLobby();
        var room = game.Find<RestaurantTilemapController>();
        var saved = PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(room.restaurantId)!;

        // Starts empty, so whatever it holds afterwards was read from the room's tilemaps.
        var exported = new RestaurantFurnitureInfo();
        foreach (var tilemap in room.GetDecorativeTilemaps())
            RestaurantTilemapUtils.ParseTilemapInfoIntoConfig(exported, tilemap, decorative: true);

        // Turns each tile into text with the index of its layer, so a piece on the wrong layer
        // counts as a difference. Sorting makes the order of tiles irrelevant, and Single demands
        // one tilemap for each layer.
        static IEnumerable<string> Tiles(RestaurantFurnitureInfo layout) =>
            new[] { layout.FloorTilemapDataList, layout.CarpetTilemapDataList, layout.LeftWallTilemapDataList,
                layout.RightWallTilemapDataList }
                .SelectMany((list, index) => list.Single().TileInfoList.Select(tile =>
                    $"{index} {tile.FurnitureId} {tile.TilePosition} {tile.TransformationMatrix}")).Order();
        Assert.Equal(Tiles(saved), Tiles(exported));
    }

    [Fact]
    public void The_furnished_town_draws_and_is_clicked_only_inside_the_bounds_that_it_vouches_for()
    {
        using var game = Play.From(Decorator.OwnEverything).EnterLobby();
        // Faults are gathered and not asserted one at a time, so a failing run names them all.
        var faults = new List<string>();
        var vouching = Scenes.FindAll<DrawingBounds>();
        foreach (var bounds in vouching)
        {
            // The declared area is local to its object, so it is brought into world space, where
            // the art is measured.
            var area = bounds.Area.Transform(bounds.Object.WorldMatrix);
            void Check(Rect drawn, string what)
            {
                if (!area.Contains(drawn))
                    faults.Add(what);
            }

            // Inactive children count too, because they may be shown later under the same bounds.
            foreach (var sprite in bounds.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (sprite.Sprite is not null)
                    Check(sprite.WorldBounds, sprite.Object.Path);
            }
            foreach (var tilemap in bounds.Object.GetAllInChildren<Tilemap>(includeInactive: true))
            {
                foreach (var cell in tilemap.OccupiedCells())
                {
                    // Moves a tile's own bounds to its cell first and then through the tilemap's
                    // transform; the other order would misplace it whenever the tilemap is scaled
                    // or turned.
                    var place = Matrix3x2.CreateTranslation(IsoGrid.CellToWorld(cell).XY()) * tilemap.Object.WorldMatrix;
                    if (tilemap.GetTile(cell)?.CellSprite is { } tile)
                        Check(tile.WorldBounds.Transform(place), $"{tilemap.Object.Path} {cell}");
                }
            }
            // A box with an empty outline holds no point.
            foreach (var box in bounds.Object.GetAllInChildren<HitBox>(includeInactive: true).Where(box => box.Outline is not []))
            {
                // A box with an outline is measured by the rectangle around its transformed
                // corners, and one whose outline is null by its world bounds.
                Check(box.Outline is { } outline
                    ? Rect.Enclosing([.. outline.Select(corner => Vector2.Transform(corner, box.Object.WorldMatrix))])
                    : box.WorldBounds, box.Object.Path);
            }
        }
        // A piece may be carried to any cell, so none may be larger than the room keeps for it.
        foreach (var piece in ConfigManager.GetFurnitureConfigs())
        {
            if (Sprites.Get(piece.Id)?.WorldBounds is { } art && Math.Max(art.Width, art.Height) > RestaurantSceneTemplate.FurnitureReach)
                faults.Add(piece.Id);
        }

        // Requires more bounds than there are rooms, so an empty or short search cannot pass as a
        // town without faults.
        Assert.True(vouching.Count > RoomsConfig.Load().rooms.Count);
        Assert.Empty(faults);
    }
}
