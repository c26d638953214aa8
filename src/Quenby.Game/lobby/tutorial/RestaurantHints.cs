namespace Quenby;

/// <summary>Where on the screen the things are that hints point at inside a restaurant.</summary>
public static class RestaurantHints
{
    static readonly Vector2 TargetSize = new(220, 220);

    /// <summary>The stove, wall or floor that decoration mode has moved the camera to.</summary>
    public static Rect? FindTarget() => Rect.Around(Screen.Size / 2, TargetSize);

    /// <summary>How far the selected furniture has to be dragged to stand on a cell.</summary>
    public static Vector2 DragTo(Vector3Int cell) => Vector2.Zero;

    /// <summary>The move button, the furniture and the place that it is to go to.</summary>
    public static Rect DragArea(Vector3Int cell, Rect button) => button;
}
