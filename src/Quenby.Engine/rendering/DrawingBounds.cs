namespace Quenby.Engine;

/// <summary>
/// Vouches that all that is drawn on and below its object, and every hit box there, stays inside a rectangle of the object's
/// space. While that rectangle is out of view, a frame passes over the whole tree, and a point outside it is not looked for
/// among the tree's boxes: that saves walking a large world that is mostly off screen.
/// </summary>
public sealed class DrawingBounds : Component
{
    /// <summary>A measured area is this much larger, so that rounding never cuts off the edge of a sprite.</summary>
    const float Slack = 0.01f;

    public Rect Area { get; set; }

    /// <summary>Whether the world point lies inside the area or on its edge.</summary>
    internal bool Reaches(Vector2 world)
    {
        var area = Area.Transform(Object.WorldMatrix);
        return world.X >= area.X && world.X <= area.MaxX && world.Y >= area.Y && world.Y <= area.MaxY;
    }

    /// <summary>A rectangle just around the sprites on and below an object, in its space, as they stand now.</summary>
    public static Rect? AroundSprites(SceneObject root)
    {
        Rect? around = null;
        Matrix3x2.Invert(root.WorldMatrix, out var toRoot);
        foreach (var sprite in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (sprite.Sprite is null)
                continue;
            var bounds = sprite.WorldBounds.Transform(toRoot);
            around = around?.Union(bounds) ?? bounds;
        }
        return around?.Grow(Slack);
    }
}
