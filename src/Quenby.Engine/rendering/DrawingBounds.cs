namespace Quenby.Engine;

/// <summary>
/// Vouches that all that is drawn on and below its object stays inside a rectangle of the object's space. While that
/// rectangle is out of view, a frame passes over the whole tree, which saves walking a large world that is mostly off screen.
/// </summary>
public sealed class DrawingBounds : Component
{
    public Rect Area { get; set; }

    /// <summary>The smallest rectangle around the sprites on and below an object, in its space, as they stand now.</summary>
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
        return around;
    }
}
