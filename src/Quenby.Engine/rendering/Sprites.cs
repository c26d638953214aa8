namespace Quenby.Engine;

/// <summary>Every baked sprite, by name. Finding one costs no pixels: its page is read when it is first drawn.</summary>
public static class Sprites
{
    static readonly MountedValue<SpriteAtlas[]> atlases = new(() => [.. ContentFiles.ListTexts("Art").Select(SpriteAtlas.Read)]);
    static readonly MountedValue<SpriteAtlas> everything = new(() => new SpriteAtlas("Art", [.. Atlases.SelectMany(atlas => atlas.Sprites)]));

    public static IReadOnlyList<SpriteAtlas> Atlases => atlases.Value;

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
