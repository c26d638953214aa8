namespace Quenby;

/// <summary>
/// A tile that puts a <see cref="FurnitureEntity"/> in its cell. The object shows the art; the tilemap draws only the empty sprite.
/// </summary>
public sealed class BaseFurnitureTile : MapTile
{
    public string FurnitureId { get; init; } = "";
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>The art cut into upright strips from left to right, or empty for art that is drawn whole.</summary>
    public IReadOnlyList<Sprite> SpritesList { get; init; } = [];

    public Sprite? EmptySprite { get; init; }

    /// <summary>Where a wallpaper or flooring block can be picked, around its cell.</summary>
    public Vector2[]? Outline { get; init; }

    public override Sprite? CellSprite => EmptySprite;
}
