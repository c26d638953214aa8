using static Quenby.DecorationLayers;

namespace Quenby;

/// <summary>Builds the town and its rooms, still unfurnished, from <see cref="RoomsConfig"/>.</summary>
public static class RestaurantSceneTemplate
{
    public const string ASSET_RESTAURANT_ID = "InGameRestaurant";

    const int Block = RestaurantTilemapBoundaryController.BlockWidth;
    const int GridOrder = 50;
    const int MarkerOrder = 51;

    /// <summary>Furniture stands on the floor or hangs on the walls, and no piece's picture is larger than this.</summary>
    public const float FurnitureReach = 5;

    /// <summary>The landscape lies in bands, and each band in cells. A band or a cell out of view, or behind a window, is passed over whole.</summary>
    const float BandHeight = 4, CellWidth = 12;

    /// <summary>Marks the cells that the saved wallpaper and flooring are laid on.</summary>
    static readonly MapTile Placeholder = new();

    [Template(ASSET_RESTAURANT_ID, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        var town = ConfigManager.GetRoomsConfig();
        return new SceneObject("").With([Landscape(town.landscape), .. town.rooms.Select(Room)]);
    }

    /// <summary>
    /// The props in bands across the world, and in cells along each band. Only props that sort alike (the same layer, order and
    /// height) are drawn in the order of the tree, so each such set keeps its first order in one cell, which keeps the picture as
    /// it would be without the bands.
    /// </summary>
    static SceneObject Landscape(List<SceneryProp> props) => new SceneObject("Landscape").With([.. props
        .GroupBy(prop => (prop.layer, prop.order, prop.y))
        .GroupBy(alike => (int)MathF.Floor(alike.Key.y / BandHeight)).OrderBy(band => band.Key)
        .Select(band => Bounded(new SceneObject($"Band{band.Key}").With([.. band
            .GroupBy(alike => (int)MathF.Floor(alike.First().x / CellWidth)).OrderBy(cell => cell.Key)
            .Select(cell => Bounded(Props($"Cell{cell.Key}", [.. cell.SelectMany(alike => alike)])))])))]);

    static SceneObject Bounded(SceneObject root) => root.Having(new DrawingBounds { Area = DrawingBounds.AroundSprites(root) ?? default });

    static SceneObject Room(RoomConfig config)
    {
        var root = new SceneObject(config.id);
        Tilemap Map(string name, string layer = SortingLayers.Default, int order = 0) =>
            root.CreateChild(name).Add(new Tilemap { SortingLayer = layer, SortingOrder = order });

        var surroundings = Props("Surroundings", config.props).SetParent(root);
        var room = root.Add(new RestaurantTilemapController
        {
            restaurantId = config.id,
            floorTopTilemap = Map("Flooring"),
            floorLeftTilemap = Map("Flooring_Left"),
            floorRightTilemap = Map("Flooring_Right"),
            wallLeftTilemap = Map("Wallpaper_Left"),
            wallRightTilemap = Map("Wallpaper_Right"),
            wallTopTilemap = Map("Wallpaper_Top"),
            floorGridTilemap = Map("Grid", CARPET_SORTING_LAYER, GridOrder),
            leftWallGridTilemap = Map("Grid_Left", WALL_SORTING_LAYER, GridOrder),
            rightWallGridTilemap = Map("Grid_Right", WALL_SORTING_LAYER, GridOrder),
            floorBotFeedbackTilemap = Map("Markers", CARPET_SORTING_LAYER, MarkerOrder),
            wallFeedbackTilemap = Map("Markers_Wall", WALL_SORTING_LAYER, MarkerOrder),
            furnitureTilemap = Map("Floor_Furniture"),
            wallFurnitureTilemap = Map("Wall_Furniture"),
            carpetTilemap = Map("Carpet"),
            environmentPathTilemap = Map("Paths"),
            environmentSpriteList = surroundings.GetAllInChildren<SpriteRenderer>(),
            objectsToTurnOnAfterUnlock = [.. surroundings.Children.Where((_, index) => config.props[index].unlockOnly)],
            dirtyWallObjectContainer = Props("WornWalls", config.wornWalls).SetParent(root),
            dirtyFloorObjectContainer = Props("WornFloors", config.wornFloors).SetParent(root),
        });
        MarkBlocks(room, config);
        var floorAndWalls = FloorAndWalls(config);
        var area = Rect.Enclosing(floorAndWalls).Grow(FurnitureReach);
        // Its surroundings never move, so they are measured once, before any furniture comes.
        if (DrawingBounds.AroundSprites(root) is { } around)
            area = area.Union(around);
        return root.With(ClickArea(floorAndWalls)).Having(new DrawingBounds { Area = area });
    }

    static void MarkBlocks(RestaurantTilemapController room, RoomConfig config)
    {
        void Mark(Tilemap tilemap, int x, int y) => tilemap.SetTile(config.origin + new Vector3Int(x, y), Placeholder);

        for (var x = 0; x < config.width; x += Block)
        {
            Mark(room.floorRightTilemap, x, 0);
            Mark(room.wallLeftTilemap, x, config.depth);
            for (var y = 0; y < config.depth; y += Block)
                Mark(room.floorTopTilemap, x, y);
        }
        for (var y = 0; y < config.depth; y += Block)
        {
            Mark(room.floorLeftTilemap, 0, y);
            Mark(room.wallRightTilemap, config.width, y);
        }
        Mark(room.wallTopTilemap, config.width, config.depth);
    }

    /// <summary>Floor and walls, lying behind the furniture's own boxes.</summary>
    static SceneObject ClickArea(Vector2[] floorAndWalls) =>
        new SceneObject("ClickArea") { Offset = Vector3.UnitZ }.Having(new HitBox { Outline = floorAndWalls });

    /// <summary>The room's outline on the screen: its floor's front corners and the tops of its walls.</summary>
    static Vector2[] FloorAndWalls(RoomConfig config)
    {
        Vector2 Corner(int x, int y, int up = 0) => IsoGrid.CellToWorld(config.origin + new Vector3Int(x + up, y + up)).XY();

        var (width, depth, height) = (config.width, config.depth, config.wallHeight);
        return [Corner(0, 0), Corner(width, 0), Corner(width, 0, height), Corner(width, depth, height), Corner(0, depth, height), Corner(0, depth)];
    }

    static SceneObject Props(string name, List<SceneryProp> props) => new SceneObject(name).With([.. props.Select(prop =>
        new SceneObject(prop.sprite).At(prop.x, prop.y).Having(new SpriteRenderer
        {
            Sprite = Sprites.Get(prop.sprite), FlipX = prop.flip, SortingLayer = prop.layer, SortingOrder = prop.order,
        }))]);
}
