namespace Quenby.Engine;

/// <summary>
/// How a tile is turned in its cell. Tiles only ever stand as drawn or half-turned about the vertical axis,
/// so the matrix is kept as its diagonal.
/// </summary>
public record struct TileMatrix(float e00, float e11, float e22, float e33)
{
    public float e00 = e00, e11 = e11, e22 = e22, e33 = e33;

    public static TileMatrix Identity => new(1, 1, 1, 1);
    public static TileMatrix Mirrored => new(-1, 1, -1, 1);

    public readonly bool IsMirrored => e00 < 0;

    public readonly TileMatrix Flipped => IsMirrored ? Identity : Mirrored;

    public override readonly string ToString() => IsMirrored ? nameof(Mirrored) : nameof(Identity);
}
