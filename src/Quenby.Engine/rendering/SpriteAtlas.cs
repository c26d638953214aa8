/*
 * Turns the baked description of one folder of art into sprites that are found by name. Read
 * parses the JSON, makes a texture for each page and then the sprites, which point at their page
 * by its number. No pixels are read on the way, because each texture only carries a function that
 * opens its file.
 */
using System.Text.Json;

namespace Quenby.Engine;

/// <summary>The sprites baked from one folder of art.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> byName;

    /// <summary>
    /// Names must be unique, since ToDictionary throws on a duplicate. Without a page list, each
    /// distinct texture among the sprites counts as shared.
    /// </summary>
    public SpriteAtlas(string name, IReadOnlyList<Sprite> sprites, IReadOnlyList<Texture>? sharedPages = null)
    {
        Name = name;
        Sprites = sprites;
        SharedPages = sharedPages ?? [.. sprites.Select(sprite => sprite.Texture).Distinct()];
        byName = sprites.ToDictionary(sprite => sprite.Name);
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The pages that hold many small sprites, which a scene draws from all the time. A big picture's own page is not one.</summary>
    public IReadOnlyList<Texture> SharedPages { get; }

    public Sprite? GetSprite(string? name) => name is null ? null : byName.GetValueOrDefault(name);

    public override string ToString() => Name;

    internal static SpriteAtlas Read(string path)
    {
        var baked = JsonSerializer.Deserialize(ContentFiles.ReadText(path)!, BakedJson.Default.BakedAtlas)!;
        var pages = Array.ConvertAll(baked.Pages, ToTexture);
        var sprites = Array.ConvertAll(baked.Sprites, sprite => ToSprite(sprite, pages[sprite.Page]));
        // ConvertAll keeps the order, so a texture's number here is also that of its baked page.
        return new SpriteAtlas(Path.GetFileName(path), sprites, [.. pages.Where((_, number) => !baked.Pages[number].IsOwn)]);
    }

    /// <summary>
    /// The file is located on each opening, so a missing one throws then and not in Read.
    /// </summary>
    static Texture ToTexture(BakedPage page) => new(page.File, page.Width, page.Height, () =>
        BakedPage.Open(File.OpenRead(ContentFiles.Locate(page.File) ?? throw new FileNotFoundException($"{page.File} is missing."))))
    {
        HasMipmaps = true,
    };

    static Sprite ToSprite(BakedSprite baked, Texture page)
    {
        // Turns page pixels into fractions: on a page 512 wide, an area starting at 128 gets a
        // Uv.X of 0.25.
        var texel = Vector2.One / new Vector2(page.Width, page.Height);
        return new Sprite
        {
            Name = baked.Name,
            Texture = page,
            Size = new Vector2(baked.Size),
            Trim = new Rect(baked.Trim[0], baked.Trim[1], baked.Trim[2], baked.Trim[3]),
            Solid = new Rect(baked.Solid[0], baked.Solid[1], baked.Solid[2], baked.Solid[3]),
            Uv = new Rect(new Vector2(baked.Area[0], baked.Area[1]) * texel, new Vector2(baked.Area[2], baked.Area[3]) * texel),
            Pivot = new Vector2(baked.Pivot),
            Slice = new Insets(baked.Slice[0], baked.Slice[1], baked.Slice[2], baked.Slice[3]),
            PixelsPerUnit = baked.PixelsPerUnit,
        };
    }
}
