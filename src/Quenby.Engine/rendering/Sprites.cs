namespace Quenby.Engine;

/// <summary>Every baked sprite, by name. Finding one costs no pixels: its page is read when it is expected or drawn.</summary>
public static class Sprites
{
    static readonly MountedValue<SpriteAtlas[]> atlases = new(() => [.. ContentFiles.ListTexts("Art").Select(SpriteAtlas.Read)]);
    static readonly MountedValue<SpriteAtlas> everything = new(() => new SpriteAtlas("Art", [.. Atlases.SelectMany(atlas => atlas.Sprites)]));

    static Sprites() => Statics.Track(typeof(Sprites));

    public static IReadOnlyList<SpriteAtlas> Atlases => atlases.Value;

    internal static IReadOnlyList<Texture> ExpectedPages { get; private set; } = [];

    /// <summary>
    /// Names the atlases that the coming scene draws from, so that the renderer can fetch their shared pages early and let the others go.
    /// A big picture's own page is fetched when it is first drawn, so that the pictures that are not shown take no memory.
    /// </summary>
    public static void Expect(IEnumerable<string> atlasNames) => ExpectedPages =
        [.. atlasNames.SelectMany(name => Atlases.Where(atlas => atlas.Name == name)).SelectMany(atlas => atlas.SharedPages).Distinct()];

    /// <summary>A sprite that may well not exist.</summary>
    public static Sprite? Find(string? name) => everything.Value.GetSprite(name);

    /// <summary>A sprite that ought to exist: a missing one is logged as an error.</summary>
    public static Sprite? Get(string name)
    {
        var sprite = Find(name);
        if (sprite is null)
            Log.Error($"There is no sprite named \"{name}\".");
        return sprite;
    }
}
