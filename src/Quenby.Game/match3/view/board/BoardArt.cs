namespace Match3;

/// <summary>What the templates of the puzzle screen have in common.</summary>
static class BoardArt
{
    public const int FrameOrder = 1;
    public const int TileOrder = 2;
    public const int SelectionOrder = 1500;
    public const int PowerupOrder = 2100;
    public const int MarkerOrder = 3100;
    public const int PanelOrder = 4000;

    public static readonly Color Gold = Color.Hex(0xFFD24A);
    public static readonly Color Fire = Color.Hex(0xFF8A24);
    public static readonly Color Water = Color.Hex(0x6FD4FF);
    public static readonly Color Blush = Color.Hex(0xFFB8F0);

    public static readonly Color[] Rainbow =
        [Color.Hex(0xFF6A6F), Color.Hex(0xFFAE3E), Color.Hex(0xFFE74A), Color.Hex(0x6FE86A), Color.Hex(0x4FC4FF), Color.Hex(0xC08AFF)];

    /// <summary>The kitchen of the restaurant first opened, which every other is named after.</summary>
    public const string FirstKitchen = KitchenPrefix + "Starter";

    const string KitchenPrefix = "Match3_Backdrop_";
    const string RestaurantPrefix = "Restaurant_";

    /// <summary>By difficulty: the harder the level, the later the hour in the kitchen.</summary>
    static readonly string[] Hours = ["", "_Sunset", "_Night"];

    /// <summary>Each restaurant cooks in its own kitchen, named after the restaurant's id.</summary>
    public static string BackdropOf(string restaurantId, int difficulty)
    {
        var name = restaurantId.StartsWith(RestaurantPrefix, StringComparison.Ordinal) ? restaurantId[RestaurantPrefix.Length..] : restaurantId;
        return KitchenPrefix + name + Hours[Math.Clamp(difficulty, 0, Hours.Length - 1)];
    }

    /// <summary>The restaurants that have a kitchen: all but those of events, which are furnished and never cooked in.</summary>
    public static List<string> Kitchens() =>
        ConfigManager.GetRestaurantConfigs().ConvertAll(config => config.id).FindAll(id => !ConfigManager.GetIfRestaurantIsEventSet(id));

    public static SpriteRenderer Sprite(SceneObject parent, string? name, int order = 0, Color? color = null, bool additive = false) =>
        SpriteOn(parent.CreateChild(name ?? "Sprite"), name, order, color, additive);

    /// <summary>Draws the sprite from the object itself, for one that has no transform of its own to keep.</summary>
    public static SpriteRenderer SpriteOn(SceneObject target, string? name, int order = 0, Color? color = null, bool additive = false) =>
        target.Add(new SpriteRenderer
        {
            Sprite = name is null ? null : Sprites.Get(name),
            SortingOrder = order,
            Color = color ?? Color.White,
            Additive = additive,
        });

    /// <summary>Keys that swing to and fro between two times, a little wider each time.</summary>
    public static Key[] Shiver(float from, float to, float amplitude, int swings)
    {
        var keys = new Key[swings + 2];
        for (var i = 0; i < keys.Length; i++)
        {
            var share = (float)i / (keys.Length - 1);
            keys[i] = (float.Lerp(from, to, share), i == keys.Length - 1 ? 0 : amplitude * share * (i % 2 == 0 ? 1 : -1));
        }
        return keys;
    }
}
