/*
 * Builds ready-made tweens by wrapping a setter in a callback that takes the progress t, and
 * passing it to Tween's constructor. Move, Scale and Fade go through To, which pairs the setter
 * with a getter for the starting value. Value takes its start as an argument and has no target,
 * and Path follows a SmoothPath. The KillAll methods end whatever Tweens.Matching returns for
 * their test.
 */
namespace Quenby.Engine;

public partial class Tween
{
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        new(null, duration, t => set(t == 1 ? to : float.Lerp(from, to, t)));

    /// <summary>
    /// Keeps values that a float would round: 16,777,217 would become 16,777,216.
    /// </summary>
    public static Tween Value(double from, double to, float duration, Action<double> set) =>
        new(null, duration, t => set(t == 1 ? to : double.Lerp(from, to, t)));

    /// <summary>Tweens a property from whatever it is when the tween starts.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        To(target, get, set, to, duration, float.Lerp);

    /// <summary>
    /// Both callbacks share the captured from: the last one fills it at the start, and the setter
    /// then blends from it. A move placed second in a sequence thus begins where the first left the
    /// object, not where it stood when the sequence was built. At t == 1 the setter gets to itself,
    /// so the end value is exact whatever lerp returns.
    /// </summary>
    public static Tween To<T>(object? target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp)
    {
        T from = default!;
        return new Tween(target, duration, t => set(t == 1 ? to : lerp(from, to, t)), () => from = get());
    }

    /// <summary>Calls back after real time has passed, never inside this call; equal times fire in the order asked.</summary>
    public static Tween After(float seconds, Action? callback) => new Tween(null, seconds, null).RealTime().OnComplete(callback);

    public static Tween Move(SceneObject target, Vector3 to, float duration) =>
        To(target, () => target.Position, value => target.Position = value, to, duration, Vector3.Lerp);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so a MoveY on the same object can
    /// run beside it.
    /// </summary>
    public static Tween MoveX(SceneObject target, float to, float duration) =>
        To(target, () => target.Position.X, x => target.Position = target.Position with { X = x }, to, duration);

    public static Tween MoveY(SceneObject target, float to, float duration) =>
        To(target, () => target.Position.Y, y => target.Position = target.Position with { Y = y }, to, duration);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float duration) =>
        To(target, () => target.LocalPosition, value => target.LocalPosition = value, to, duration, Vector3.Lerp);

    public static Tween MoveLocalX(SceneObject target, float to, float duration) =>
        To(target, () => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition with { X = x }, to, duration);

    public static Tween MoveLocalY(SceneObject target, float to, float duration) =>
        To(target, () => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, to, duration);

    /// <param name="snap">Keeps to whole pixels.</param>
    public static Tween MoveAnchored(SceneObject target, Vector2 to, float duration, bool snap = false) =>
        To(target, () => target.Rect.Position, value => target.Rect.Position = snap ? Vector2.Round(value) : value, to, duration, Vector2.Lerp);

    public static Tween Scale(SceneObject target, Vector2 to, float duration) =>
        To(target, () => target.LocalScale, value => target.LocalScale = value, to, duration, Vector2.Lerp);

    public static Tween Scale(SceneObject target, float to, float duration) => Scale(target, new Vector2(to), duration);

    /// <summary>Fades the object with everything below it.</summary>
    public static Tween Fade(SceneObject target, float to, float duration) =>
        To(target, () => target.Alpha, value => target.Alpha = value, to, duration);

    /// <summary>
    /// Changes this visual's own alpha and takes the rest of its colour as it is at each step, so a
    /// colour set meanwhile is kept.
    /// </summary>
    public static Tween Fade(Visual target, float to, float duration) =>
        To(target, () => target.Color.a, value => target.Color = target.Color.WithAlpha(value), to, duration);

    /// <summary>Moves at an even pace along a smooth curve from where the object is through the given world or local points.</summary>
    public static Tween Path(SceneObject target, IReadOnlyList<Vector3> points, float duration, bool local = false)
    {
        // Stays null until the start callback builds the curve from the object's position at that
        // moment, so Place must not run before it.
        SmoothPath path = null!;
        return new Tween(target, duration, Place, () => path = new SmoothPath([local ? target.LocalPosition : target.Position, .. points]));

        // At clamps its share, so a t outside 0 to 1 holds the object at an end of the path, where
        // the tweens made by To pass such a t on to their lerp.
        void Place(float t)
        {
            if (local)
                target.LocalPosition = path.At(t);
            else
                target.Position = path.At(t);
        }
    }

    public static Sequence Sequence() => new();

    public static void KillAll() => Tweens.Matching(_ => true).ForEach(tween => tween.Kill());

    /// <summary>
    /// Without the null test, a null target would match the tweens that have none, such as those
    /// from Value and After, and kill them all.
    /// </summary>
    public static void KillAll(object? target) => Tweens.Matching(tween => target is not null && tween.Target == target).ForEach(tween => tween.Kill());
}
