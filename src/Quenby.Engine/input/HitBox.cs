namespace Quenby.Engine;

/// <summary>A box in the world that the pointer and point queries can find. Of two under the pointer the one with the smaller z wins.</summary>
public sealed class HitBox : Component
{
    static readonly List<HitBox> running = [];

    static HitBox() => Statics.Track(typeof(HitBox), running.Clear);

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The corners of a convex shape in the object's space, in either direction, to test points against in place of the box.</summary>
    public Vector2[]? Outline { get; set; }

    /// <summary>False for a box that only queries should find.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The active boxes, in the order in which they became active.</summary>
    public static IReadOnlyList<HitBox> All => running;

    public Rect WorldBounds => Rect.Around(Offset, Size).Transform(Object.WorldMatrix);

    public static List<HitBox> At(Vector2 world) => running.FindAll(box => box.Contains(world));

    public bool Contains(Vector2 world)
    {
        if (Outline is not { } corners)
            return WorldBounds.Contains(world);
        var point = Object.ToLocal(world.WithZ()).XY();
        var (anyLeft, anyRight) = (false, false);
        for (var i = 0; i < corners.Length; i++)
        {
            var side = Vector2.Cross(corners[(i + 1) % corners.Length] - corners[i], point - corners[i]);
            (anyLeft, anyRight) = (anyLeft || side > 0, anyRight || side < 0);
        }
        return anyLeft != anyRight;
    }

    internal static HitBox? Nearest(Vector2 world)
    {
        HitBox? nearest = null;
        foreach (var box in running)
        {
            if (box.TakesPointer && box.Contains(world) && (nearest is null || box.Object.Position.Z < nearest.Object.Position.Z))
                nearest = box;
        }
        return nearest;
    }

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.Remove(this);
}
