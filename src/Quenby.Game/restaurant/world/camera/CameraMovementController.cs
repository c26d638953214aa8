namespace Quenby;

/// <summary>The rules of zooming and panning, which keep the view inside the world.</summary>
public sealed class CameraMovementController(Camera camera, Rect world)
{
    /// <summary>The closest view.</summary>
    public const float maxZoomSize = 2;

    /// <summary>The widest view.</summary>
    public const float minZoomSize = 10;

    const float ZOOM_RATIO = 0.1f;
    const float zoomSpeed = 0.1f;
    const float dragSpeed = 0.5f;
    const float CameraDepth = -100;

    /// <summary>A shorter step is rounding noise, and gives no direction to drift in.</summary>
    const float ShortestDrag = 0.001f;

    bool ifHitBoundary;

    public Vector3 ClampCamera(Vector3 position) => ClampCamera(position, camera.OrthographicSize);

    public Vector3 ClampCamera(Vector3 position, float orthographicSize)
    {
        var half = new Vector2(Screen.Aspect * orthographicSize, orthographicSize);
        var (min, max) = (world.Min + half, world.Max - half);
        var (x, y) = (Clamp(position.X, min.X, max.X), Clamp(position.Y, min.Y, max.Y));
        ifHitBoundary = x == min.X || x == max.X || y == min.Y || y == max.Y;
        return new Vector3(x, y, CameraDepth);
    }

    /// <summary>Zooms in by how many pixels two fingers have spread.</summary>
    public void ZoomCamera(float difference, Action? onZoomed = null)
    {
        camera.OrthographicSize = Math.Clamp(camera.OrthographicSize - zoomSpeed * difference * ZOOM_RATIO, maxZoomSize, minZoomSize);
        camera.Object.Position = ClampCamera(camera.Object.Position);
        onZoomed?.Invoke();
    }

    /// <summary>Closes half the gap between the grabbed point and the pointer. Answers where to drift if the player lets go now.</summary>
    public Vector3 PanCamera(Vector3 dragOrigin)
    {
        var delta = (dragOrigin - camera.ScreenToWorld(Pointer.Position)) * dragSpeed;
        var position = camera.Object.Position = ClampCamera(camera.Object.Position + delta);
        var direction = delta.Length() < ShortestDrag ? Vector3.Zero : Vector3.Normalize(delta);
        return ClampCamera(position + (ifHitBoundary ? -direction : direction));
    }

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/> this allows bounds that cross, as they do when the view is wider than
    /// the world.
    /// </summary>
    static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);
}
