/*
 * Builds the sprite lists for the landscape and for each room. Rooms sends the outdoor props and
 * each room's own through Props, which gives each group its layer and drawing order, and Placed
 * emits one record per position. Worn walls and floors are not in the source: Room computes them
 * from the room's size, and AtCell converts their cells to world positions.
 */
namespace Quenby.Content;

/// <summary>Lists what the restaurant scene is built from: each room's size, its worn art and the props of the landscape.</summary>
sealed class SceneryBaker(ScenerySource scenery, RestaurantSource[] restaurants)
{
    const int BlockCells = 4;
    const int OutdoorGroundOrder = -2000;
    const int RoomGroundOrder = -1000;
    const int BehindOrder = -1;
    const int WornOrder = 1;
    const string FloorLayer = "Floors";
    const string WallLayer = "Walls";
    const string StandingLayer = "Floors_Furniture";

    public object Rooms() => new
    {
        groundColor = scenery.GroundColor,
        landscape = Props(scenery.Outdoors, OutdoorGroundOrder),
        rooms = restaurants.Select(Room),
    };

    object Room(RestaurantSource room)
    {
        var (x, y) = (room.Origin[0], room.Origin[1]);
        // Worn art covers blocks of four cells, and integer division drops a remainder: a width of
        // 10 gives two columns, at x and x + 4.
        var columns = Enumerable.Range(0, room.Width / BlockCells).Select(block => x + block * BlockCells).ToArray();
        var rows = Enumerable.Range(0, room.Depth / BlockCells).Select(block => y + block * BlockCells).ToArray();
        var wornWall = $"Worn_{room.Name}_Wall";
        return new
        {
            id = room.Id,
            origin = new { x, y, z = 0 },
            width = room.Width,
            depth = room.Depth,
            wallHeight = room.LeftWall.Length,
            props = Props(scenery.Rooms.GetValueOrDefault(room.Name) ?? throw room.Fault("the entry in Scenery.json is missing"), RoomGroundOrder),
            wornWalls = columns.Select(column => AtCell(wornWall, column, y + room.Depth, WallLayer))
                .Concat(rows.Select(row => AtCell(wornWall + "_R", x + room.Width, row, WallLayer))),
            wornFloors = columns.SelectMany(column => rows.Select(row => AtCell($"Worn_{room.Name}_Floor", column, row, FloorLayer))),
        };
    }

    static IEnumerable<object> Props(PropsSource props, int groundOrder) =>
    [
        .. Placed(props.Ground, FloorLayer, index => groundOrder + index),
        .. Placed(props.Behind, FloorLayer, _ => BehindOrder),
        .. Placed(props.Front, StandingLayer, _ => 0),
        .. Placed(props.WhenOpen, StandingLayer, _ => 0, unlockOnly: true),
    ];

    /// <summary>
    /// The index counts sprites, not positions, so the places of one ground sprite share an order
    /// and the next sprite gets a higher one: -1000, then -999.
    /// </summary>
    static IEnumerable<object> Placed(Dictionary<string, float[][]>? sprites, string layer, Func<int, int> order, bool unlockOnly = false) =>
        (sprites ?? []).SelectMany((sprite, index) =>
            sprite.Value.Select(at => Prop(sprite.Key, at[0], at[1], at.Length > 2, layer, order(index), unlockOnly)));

    /// <summary>
    /// Projects a grid cell to an isometric world position: cell (8, 4) lands on (2, 3). The float
    /// divisors keep the fractions that integer division would cut.
    /// </summary>
    static object AtCell(string sprite, int x, int y, string layer) =>
        Prop(sprite, (x - y) / 2f, (x + y) / 4f, false, layer, WornOrder, false);

    static object Prop(string sprite, float x, float y, bool flip, string layer, int order, bool unlockOnly) =>
        new { sprite, x, y, flip, layer, order, unlockOnly };
}
