namespace Quenby;

/// <summary>A piece of furniture's or a recipe's config, which the catalogue adds to its restaurant's set.</summary>
public interface ICollectibleConfig
{
    string RestaurantId { get; }
}
