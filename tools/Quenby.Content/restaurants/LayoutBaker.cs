/*
 * Places the furniture drawn in each room's text sketches on the town's grid and lists the cells
 * that can be walked. Marks turns the letters of a sketch into furniture ids with cells, Layout
 * shifts these by the room's origin into tiles, Nodes adds the path cells, and LayoutRecord shapes
 * the result. The sequences are lazy, so an unknown letter throws only once the result is
 * enumerated, not when Layouts returns.
 */
namespace Quenby.Content;

/// <summary>Turns the sketches of each room into its starting layout and the path nodes around it.</summary>
sealed class LayoutBaker(TownSource town, RestaurantSource[] restaurants)
{
    const string FloorTilemap = "Floor_Furniture";
    const string CarpetTilemap = "Carpet";
    const string WallTilemap = "Wall_Furniture";

    enum NodeType { Walkable = 1, Spawn, Idle }

    public object Layouts() => new
    {
        RestaurantFurnitureInfos = restaurants.Select(Layout)
            .Append(LayoutRecord(CatalogueBaker.EventId, [new(CatalogueBaker.TrophyId, 1, 1, false)], [], [], "", "", [])),
    };

    object Layout(RestaurantSource room)
    {
        var (x, y) = (room.Origin[0], room.Origin[1]);
        Tile Lying(Mark mark) => new(mark.FurnitureId, x + mark.Column, y + mark.Row, mark.IsLowerCase);

        // A wall cell one step higher lies one cell further back in both x and y.
        var left = Marks(room, room.LeftWall, type => type.IsOnWall)
            .Select(mark => new Tile(mark.FurnitureId, x + mark.Column + mark.Row, y + room.Depth - 1 + mark.Row, false));
        // Column 0 is the back end of the right wall, and y falls as the column grows. With origin
        // (0, 0), width 8 and depth 8, column 2 in row 1 lands on (8, 6). The true flag also sorts
        // the tile into the right wall's list in LayoutRecord.
        var right = Marks(room, room.RightWall, type => type.IsOnWall)
            .Select(mark => new Tile(mark.FurnitureId, x + room.Width - 1 + mark.Row, y + room.Depth - 1 - mark.Column + mark.Row, true));

        // Each sketch has its own type test, so one letter can name a floor piece in one and a
        // carpet in another. First throws when the room has no WALLPAPER or no FLOOR piece.
        return LayoutRecord(
            room.Id,
            Marks(room, room.Floor, type => type.IsOnFloor).Select(Lying),
            Marks(room, room.Carpets, type => type.IsCarpet).Select(Lying),
            left.Concat(right),
            room.FurnitureId(room.Furniture.First(piece => piece.Type == "WALLPAPER").Name),
            room.FurnitureId(room.Furniture.First(piece => piece.Type == "FLOOR").Name),
            Nodes(room));
    }

    /// <summary>The letters of a sketch, with rows counted from its bottom line.</summary>
    IEnumerable<Mark> Marks(RestaurantSource room, string[] sketch, Func<TypeSource, bool> belongs) =>
        from row in Enumerable.Range(0, sketch.Length)
        from cell in sketch[^(row + 1)].Index()
        where char.IsLetter(cell.Item)
        let piece = room.Furniture.FirstOrDefault(piece => piece.Mark == char.ToUpperInvariant(cell.Item) && belongs(town.Type(piece.Type)))
            ?? throw room.Fault($"no furniture has the mark '{cell.Item}' of \"{sketch[^(row + 1)]}\"")
        select new Mark(room.FurnitureId(piece.Name), cell.Index, row, char.IsLower(cell.Item));

    static IEnumerable<object> Nodes(RestaurantSource room)
    {
        NodeType TypeAt(int x, int y) =>
            room.Spawns.Any(cell => cell[0] == x && cell[1] == y) ? NodeType.Spawn
            : room.Idles.Any(cell => cell[0] == x && cell[1] == y) ? NodeType.Idle
            : NodeType.Walkable;

        // A walk is [x, y, width, depth] from the room's origin: [2, 0, 3, 1] gives the cells (2,
        // 0), (3, 0) and (4, 0). A spawn or idle cell outside the walks yields no node, and a cell
        // in both lists is a spawn.
        return from walk in room.Walks
               from x in Enumerable.Range(walk[0], walk[2])
               from y in Enumerable.Range(walk[1], walk[3])
               select new { xPosition = room.Origin[0] + x, yPosition = room.Origin[1] + y, nodeType = (int)TypeAt(x, y) };
    }

    /// <summary>
    /// Walls are numbered before they are split, so both lists share one run of ids: two left tiles
    /// and one right tile get 0, 1 and 2. Floor and carpets each count from 0.
    /// </summary>
    static object LayoutRecord(
        string restaurantId, IEnumerable<Tile> floor, IEnumerable<Tile> carpets, IEnumerable<Tile> walls,
        string wallpaperId, string flooringId, IEnumerable<object> restaurantSerializedNodes) => new
        {
            restaurantId,
            floorTilemapDataList = Tilemap(FloorTilemap, floor.Index()),
            carpetTilemapDataList = Tilemap(CarpetTilemap, carpets.Index()),
            leftWallTilemapDataList = Tilemap(WallTilemap, walls.Index().Where(entry => !entry.Item.IsMirrored)),
            rightWallTilemapDataList = Tilemap(WallTilemap, walls.Index().Where(entry => entry.Item.IsMirrored)),
            restaurantEnvironmentTilemapList = Array.Empty<object>(),
            wallpaperId,
            flooringId,
            restaurantSerializedNodes,
            ifRestaurantUnlocked = false,
            ifRestaurantWallUnlocked = false,
            ifRestaurantFloorUnlocked = false,
        };

    static object[] Tilemap(string name, IEnumerable<(int UniqueId, Tile Tile)> tiles) =>
        [new { TilemapName = name, TileInfoList = tiles.Select(entry => TileRecord(entry.UniqueId, entry.Tile)) }];

    static object TileRecord(int uniqueId, Tile tile)
    {
        // e00 and e22 change sign together, which makes a half turn about the y axis instead of a
        // reflection.
        var turn = tile.IsMirrored ? -1 : 1;
        return new
        {
            tile.FurnitureId,
            UniqueId = uniqueId,
            IfTileReferencePoint = true,
            TilePosition = new { x = tile.X, y = tile.Y, z = 0 },
            TransformationMatrix = new { e00 = turn, e11 = 1, e22 = turn, e33 = 1 },
        };
    }

    sealed record Mark(string FurnitureId, int Column, int Row, bool IsLowerCase);

    sealed record Tile(string FurnitureId, int X, int Y, bool IsMirrored);
}
