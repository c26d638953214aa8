/*
 * Adds ready-made motion to a scene object: each helper describes a clip with keys of time and
 * value, and Playing attaches a player for it. PoppingIn and Bobbing read the target's scale or
 * offset when they are called, not at play time, so size and place the target first.
 */
namespace Quenby;

public static partial class Kit
{
    /// <summary>Pops in with a slight overshoot at every activation.</summary>
    public static SceneObject PoppingIn(this SceneObject target, float delay = 0, float from = 0.72f)
    {
        var size = target.LocalScale.X;
        return target.Playing(new Clip("PopIn", delay + 0.3f)
            .Scale(target, (delay, size * from), (delay + 0.3f, size, Ease.OutBack))
            .Alpha(target, (delay, 0), (delay + 0.1f, 1)));
    }

    public static SceneObject FadingIn(this SceneObject target, float seconds = 0.18f) =>
        target.Playing(new Clip("FadeIn", seconds).Alpha(target, (0, 0), (seconds, 1)));

    /// <summary>
    /// Scales between 1 and the peak, whatever scale the target had; starting and ending at 1 lets
    /// the loop repeat without a jump.
    /// </summary>
    public static SceneObject Pulsing(this SceneObject target, float scale = 1.06f, float period = 1.4f) =>
        target.Playing(new Clip("Pulse", period).Looping().Scale(target, (0, 1), (period / 2, scale), (period, 1)));

    /// <summary>Floats up and down around the place it has now.</summary>
    public static SceneObject Bobbing(this SceneObject target, float height = 8, float period = 2)
    {
        var y = target.Offset.Y;
        return target.Playing(new Clip("Bob", period).Looping().Y(target, (0, y), (period / 2, y + height), (period, y)));
    }

    /// <summary>
    /// Linear easing keeps the speed even where the loop restarts, since -360 degrees looks the
    /// same as 0.
    /// </summary>
    public static SceneObject Spinning(this SceneObject target, float period = 14) =>
        target.Playing(new Clip("Spin", period).Looping().Rotation(target, (0, 0), (period, -360, Ease.Linear)));

    /// <summary>Plays the clip, in real time, at every activation.</summary>
    public static SceneObject Playing(this SceneObject target, Clip clip) =>
        target.Having(new ClipPlayer { AutoPlay = clip.Name, InRealTime = true }.Add(clip));
}
