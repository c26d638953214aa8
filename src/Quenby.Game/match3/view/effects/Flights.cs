namespace Match3;

/// <summary>The ways in which things fly across the screen.</summary>
public static class Flights
{
    /// <summary>Through the world to a panel: a flight upward dips first, and one downward rises.</summary>
    public static Tween Swoop(SceneObject flyer, Vector3 target, float speed)
    {
        var start = flyer.Position;
        var way = target - start;
        var middle = start + way / 2 + Vector3.UnitY * (way.Y < 0 ? -1 : 1) * ComponentConfig.OBJECTIVE_FLY_TO_ARC_SIZE;
        var duration = (MathF.Abs(way.X) + MathF.Abs(2 * way.Y)) / speed;
        return Tween.Path(flyer, [middle, target], duration).Eased(Ease.Linear);
    }

    /// <summary>A routine along an arch; it ends on the frame after the arrival. A negative height sags.</summary>
    public static IEnumerator Arch(SceneObject flyer, Vector3 target, float height, float duration, float endScale = 1)
    {
        var (start, startTime) = (flyer.Position, Clock.Time);
        for (var progress = 0f; progress < 1;)
        {
            progress = duration > 0 ? MathF.Min((float)(Clock.Time - startTime) / duration, 1) : 1;
            flyer.Position = Vector3.Lerp(start, target, progress) + Vector3.UnitY * height * float.SinPi(progress);
            flyer.LocalScale = new Vector2(float.Lerp(1, endScale, progress));
            yield return null;
        }
        flyer.Position = target;
    }
}
