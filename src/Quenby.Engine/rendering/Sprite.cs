using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Distances in from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>A named part of a texture. All lengths are in the drawing's own units, from its top left corner, y down.</summary>
public sealed class Sprite
{
    public static Sprite White { get; } = new()
    {
        Name = "White", Texture = Texture.White, Size = new(100), Trim = new(0, 0, 100, 100), Uv = new(0, 0, 1, 1), Pivot = new(50),
        Solid = new(0, 0, 100, 100),
    };

    public required string Name { get; init; }
    public required Texture Texture { get; init; }

    /// <summary>The whole drawing, empty margins included.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The part of the drawing that the texture holds.</summary>
    public required Rect Trim { get; init; }

    /// <summary>A part of the drawing through which nothing shows. It may be empty.</summary>
    public Rect Solid { get; init; }

    /// <summary>Where <see cref="Trim"/> lies in the texture, from 0 to 1.</summary>
    public required Rect Uv { get; init; }

    public required Vector2 Pivot { get; init; }

    /// <summary>The borders that keep their size when the sprite is stretched.</summary>
    public Insets Slice { get; init; }

    /// <summary>Drawing units in one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The drawing in world units around its pivot, y up.</summary>
    public Rect WorldBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => field.Width > 0 ? field : field = new(new Vector2(-Pivot.X, Pivot.Y - Size.Y) / PixelsPerUnit, Size / PixelsPerUnit);
    }

    /// <summary>Where the texture's part and the solid part land when the sprite is drawn at its world size, as <see cref="Painter"/> places them.</summary>
    internal ref readonly (Rect Trim, Rect Solid) AtWorldSize
    {
        get
        {
            if (!placedAtWorldSize)
            {
                var area = WorldBounds;
                var scale = area.Size / Size;
                (atWorldSize, placedAtWorldSize) = ((Painter.Place(Trim, area, scale), Painter.Place(Solid, area, scale)), true);
            }
            return ref atWorldSize;
        }
    }

    (Rect Trim, Rect Solid) atWorldSize;
    bool placedAtWorldSize;

    /// <summary>The upright strip between two distances from the pivot, in world units. It keeps its place in the drawing.</summary>
    public Sprite Strip(float left, float right)
    {
        var (from, to) = (Math.Clamp(Pivot.X + left * PixelsPerUnit, Trim.X, Trim.MaxX), Math.Clamp(Pivot.X + right * PixelsPerUnit, Trim.X, Trim.MaxX));
        var toUv = Uv.Width / Trim.Width;
        return new Sprite
        {
            Name = Name, Texture = Texture, Size = Size, Pivot = Pivot, PixelsPerUnit = PixelsPerUnit,
            Trim = Trim with { X = from, Width = to - from },
            Uv = Uv with { X = Uv.X + (from - Trim.X) * toUv, Width = (to - from) * toUv },
        };
    }

    public override string ToString() => Name;
}
