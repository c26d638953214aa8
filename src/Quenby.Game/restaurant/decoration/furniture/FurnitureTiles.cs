/*
 * Registers tiles for the Lobby: first the empty tile, then the grid markers, then the tiles of
 * each furniture config. RegisterTilesOf picks by group which ids a config needs and with which
 * template, outline and footprint; Register finds the sprite of the same id and joins it all in
 * one tile. A sprite whose footprint covers more than one cell is cut into strips, which
 * FurnitureEntity later sorts column by column.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>Makes a tile of every furniture, box, finish and marker, each under the name of its sprite.</summary>
public static class FurnitureTiles
{
    public const string FloorTemplate = "Tile_Base_Floor";
    public const string WallpaperTemplate = "Tile_Base_Wallpaper";
    public const string TILE_EMPTY_ASSET_ID = "Tile_EmptyAsset";

    const int Block = RestaurantTilemapBoundaryController.BlockWidth;
    const float WallHeight = RestaurantTilemapBoundaryController.WallHeight / 2f;

    static readonly Template Furniture = new("Tile_Base_Furniture", FurnitureEntity.Build);
    static readonly Template Floor = new(FloorTemplate, FurnitureEntity.Build);
    static readonly Template Wallpaper = new(WallpaperTemplate, FurnitureEntity.Build);
    /// <summary>
    /// Edges of a block on the screen, added up to list outline corners in order around the shape.
    /// For a block of 2 the floor corners would be (0, 0), (1, 0.5), (0, 1) and (-1, 0.5).
    /// </summary>
    static readonly Vector2 AlongX = new Vector2(0.5f, 0.25f) * Block, AlongY = new Vector2(-0.5f, 0.25f) * Block, Up = new(0, WallHeight);

    static readonly string[] Markers =
    [
        "Restaurant_Floor_Grid", "Restaurant_Floor_Green", "Restaurant_Floor_Red", "Restaurant_Floor_Kept", "Restaurant_Floor_Refused",
        "Restaurant_Floor_Yellow",
        "Restaurant_Wall_Grid_Left", "Restaurant_Wall_Green_Left", "Restaurant_Wall_Red_Left", "Restaurant_Wall_Kept_Left",
        "Restaurant_Wall_Refused_Left",
        "Restaurant_Wall_Grid_Right", "Restaurant_Wall_Green_Right", "Restaurant_Wall_Red_Right", "Restaurant_Wall_Kept_Right",
        "Restaurant_Wall_Refused_Right",
    ];

    [RegistersAssets]
    static void RegisterAll()
    {
        // Keeps the default FurnitureId, the one that ReadConfig in FurnitureEntity makes
        // unselectable.
        Assets.Register(TILE_EMPTY_ASSET_ID, new BaseFurnitureTile { Template = Furniture }, AssetLabels.Lobby);
        foreach (var marker in Markers)
            Assets.Register(marker, new MapTile { Sprite = Sprites.Get(marker) }, AssetLabels.Lobby);
        foreach (var furniture in ConfigManager.GetFurnitureConfigs())
            RegisterTilesOf(furniture);
    }

    static void RegisterTilesOf(FurnitureConfig furniture)
    {
        var id = furniture.Id;
        switch (ConfigManager.GetFurnitureGroupType(furniture.FurnitureType.Id))
        {
            case Group.FLOOR_WALLPAPER:
                Register(id, Floor, [Vector2.Zero, AlongX, AlongX + AlongY, AlongY]);
                Register(id + "_L", Furniture);
                Register(id + "_R", Furniture);
                break;
            case Group.WALL_WALLPAPER:
                Register(id, Wallpaper, [Vector2.Zero, AlongX, AlongX + Up, Up]);
                Register(id + "_R", Wallpaper, [Vector2.Zero, AlongY, AlongY + Up, Up]);
                Register(id + "_T", Furniture);
                break;
            case Group.FLOOR_FURNITURE:
                Register(id, Furniture, footprint: furniture.Dimensions());
                // The box is cut by the footprint of its furniture, so both sort alike; a config
                // without a box registers none.
                if (furniture.BoxReferenceId != "")
                    Register(furniture.BoxReferenceId, Furniture, footprint: furniture.Dimensions());
                break;
            default:
                Register(id, Furniture);
                break;
        }
    }

    static void Register(string id, Template template, Vector2[]? outline = null, Vector3Int footprint = default)
    {
        var sprite = Sprites.Get(id);
        // Without a footprint the product is 0, so carpets, wall pieces and finishes stay whole,
        // as do pieces of one cell and ids without a sprite.
        var strips = sprite is not null && footprint.x * footprint.y > 1 ? Strips(sprite, footprint.x, footprint.y) : [];
        var tile =
            new BaseFurnitureTile { FurnitureId = id, Template = template, Sprite = sprite, SpritesList = strips, Outline = outline };
        Assets.Register(id, tile, AssetLabels.Lobby);
    }

    /// <summary>One strip for each half cell of width; the outermost two take whatever overhangs.</summary>
    static Sprite[] Strips(Sprite sprite, int toTheLeft, int toTheRight)
    {
        const float Far = 100;
        // For 2 to the left and 1 to the right the edges are -100, -0.5, 0 and 100, which makes
        // three strips. FurnitureEntity relies on this left-to-right order, since it works out a
        // strip's column from its index.
        float Edge(int index) => index == -toTheLeft ? -Far : index == toTheRight ? Far : index / 2f;
        return [.. Enumerable.Range(-toTheLeft, toTheLeft + toTheRight).Select(index => sprite.Strip(Edge(index), Edge(index + 1)))];
    }
}
