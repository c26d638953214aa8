namespace Quenby;

/// <summary>Projects the pointer onto the scene's plane, and tells whether a point lies in the playable world.</summary>
public sealed class SceneBounds : SceneSingleton<SceneBounds>
{
    /// <summary>When set, the pointer is only followed while it is over this box.</summary>
    public HitBox? draggingCollider;

    public HitBox? boundsCollider;

    Vector3 cursorLookPoint;

    public Vector3 CursorLookPoint
    {
        get
        {
            FollowPointer();
            return cursorLookPoint;
        }
    }

    public bool ScreenPosToWorldPlane(Vector2 screen, out Vector3 point)
    {
        point = Camera.Main?.ScreenToWorld(screen) ?? default;
        return Camera.Main != null && (draggingCollider?.WorldBounds.Contains(point.XY()) ?? true);
    }

    /// <summary>Also gives the nearest point of the plane that does lie inside.</summary>
    public bool PointInsideWorldBounds(Vector3 point, out Vector3 nearest)
    {
        nearest = (boundsCollider?.WorldBounds is { } bounds ? Vector2.Clamp(point.XY(), bounds.Min, bounds.Max) : point.XY()).WithZ();
        return nearest.XY() == point.XY();
    }

    protected override void OnTick() => FollowPointer();

    void FollowPointer()
    {
        if (ScreenPosToWorldPlane(Pointer.Position, out var point))
            cursorLookPoint = point;
    }
}
