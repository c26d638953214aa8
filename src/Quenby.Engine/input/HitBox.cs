namespace Quenby.Engine;

/// <summary>A box in the world that the pointer and point queries can find. Of two under the pointer the one with the smaller z wins.</summary>
public sealed class HitBox : Component
{
    static readonly List<HitBox> running = [];

    DrawingBounds? bounds;
    int boundsFoundAt = -1;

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

    public static List<HitBox> At(Vector2 world)
    {
        var found = new List<HitBox>();
        FindAll(world, found);
        return found;
    }

    /// <summary>Replaces the list's contents with the running boxes that hold the point, in the order of <see cref="All"/>.</summary>
    public static void FindAll(Vector2 world, List<HitBox> found)
    {
        found.Clear();
        var screen = new Screening(world);
        foreach (var box in running)
        {
            if (screen.MayHold(box) && box.Contains(world))
                found.Add(box);
        }
    }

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
        var screen = new Screening(world);
        foreach (var box in running)
        {
            if (box.TakesPointer && screen.MayHold(box) && box.Contains(world) && (nearest is null || box.Object.Position.Z < nearest.Object.Position.Z))
                nearest = box;
        }
        return nearest;
    }

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.Remove(this);

    /// <summary>The nearest bounds that the box's tree vouches for, looked for again whenever any tree has changed.</summary>
    DrawingBounds? Bounds
    {
        get
        {
            if (boundsFoundAt != SceneObject.TreeChanges)
                (bounds, boundsFoundAt) = (Object.GetInParents<DrawingBounds>(), SceneObject.TreeChanges);
            return bounds;
        }
    }

    /// <summary>
    /// Passes over the boxes of a tree whose bounds lie away from the point, without reaching for the boxes' objects.
    /// Boxes of one tree come one after another, so each tree's bounds are asked once in a row.
    /// </summary>
    struct Screening(Vector2 world)
    {
        DrawingBounds? last;
        bool lastMayHold;

        public bool MayHold(HitBox box)
        {
            if (box.Bounds is not { IsRunning: true } bounds)
                return true;
            if (bounds != last)
                (last, lastMayHold) = (bounds, bounds.Reaches(world));
            return lastMayHold;
        }
    }
}
