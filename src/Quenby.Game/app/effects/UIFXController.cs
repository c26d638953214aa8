/*
 * Moves UI objects across the screen in two ways: a trail uses a pair of tweens, while each icon
 * runs a Fly routine that waits its turn, appears, travels, reports its arrival and then swells
 * briefly. Both look up places in positionsMap, so SetPosition must have been called for an id
 * before an animation uses it; a missing id throws.
 */
namespace Quenby;

/// <summary>Flies icons and trails between places on the screen.</summary>
public sealed class UIFXController
{
    const float BloomGrowth = 1.2f;
    const float BloomDuration = 0.2f;

    readonly VFXConfigs vfxConfigs = ConfigManager.GetVFXConfigs();
    readonly Dictionary<UIPositions, Vector2> positionsMap = [];

    public void SetPosition(UIPositions id, Vector2 screenPosition) => positionsMap[id] = screenPosition;

    /// <summary>The two axes ease differently, which bends the path.</summary>
    public void AnimateTrailVfx(SceneObject trail, UIPositions from, Vector2 destination, float delay, float duration, Action? onArrived = null)
    {
        trail.SetActive(true).ScreenPosition = positionsMap[from];
        // Halfway through, X has covered 75% of its distance and Y 25%. Both tweens share delay
        // and duration, so the callback on Y alone marks the end of both.
        Tween.MoveX(trail, destination.X, duration).Eased(Ease.OutQuad).Delayed(delay);
        Tween.MoveY(trail, destination.Y, duration).Eased(Ease.InQuad).Delayed(delay).OnComplete(onArrived);
    }

    public void AnimateFlyingImage(List<UIFXItem> items, Vector2 start, UIPositions to, Action? onArrivedCallback = null)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].StartRoutine(Fly(items[i].Image, start, positionsMap[to], vfxConfigs.FlyingSpawnSeparation * i, onArrivedCallback));
    }

    static float Along(Curve? curve, float share) => curve?.Evaluate(share) ?? share;

    static IEnumerator Over(float duration, Action<float> pose)
    {
        // The loop ends only once time has passed the duration, so the last pose gets exactly 1
        // even when a frame overshoots. A duration of 0 still gives one pose, at 1.
        for (var time = 0f; time <= duration;)
        {
            time += Clock.Delta;
            pose(time < duration ? time / duration : 1);
            yield return null;
        }
    }

    IEnumerator Fly(Image image, Vector2 start, Vector2 end, float delay, Action? onArrived)
    {
        var icon = image.Object;
        yield return Wait.Seconds(delay);
        start.X += vfxConfigs.NoiseAppearRadius * MathF.Cos(Rng.Cosmetic.Range(0, MathF.Tau));
        icon.Position = start.WithZ();
        yield return Over(vfxConfigs.FlyingSpawnTime, share =>
        {
            icon.LocalScale = new Vector2(Along(vfxConfigs.FlyingCurve, share));
            Punch(image, share);
        });

        icon.LocalScale = Vector2.One;
        yield return Over(vfxConfigs.FlyingImageDuration,
            share => icon.Position = Vector2.Lerp(start, end, Along(vfxConfigs.TimeCurve, share)).WithZ());
        // Runs once per icon and before the bloom, so five icons call it five times.
        onArrived?.Invoke();

        // Kept so that each bloom frame scales from the same size and the end can restore it; a
        // punch of 0.5 gives 1.1 times this size.
        var size = icon.Rect.Size;
        yield return Over(BloomDuration, share => icon.Rect.Size = size * float.Lerp(1, BloomGrowth, Punch(image, share)));
        (icon.Rect.Size, image.Flash) = (size, 0);
    }

    float Punch(Image image, float share)
    {
        var punch = Along(vfxConfigs.PunchCurve, share);
        image.Flash = punch * vfxConfigs.BrightnessMax * vfxConfigs.EffectMax;
        return punch;
    }
}
