/*
 * Tweens the target's scale in the direction that isOutAnimation gives. Going out shrinks it to 0;
 * coming in starts from a flat line and ends at full size, at once on activation if
 * ifPlayOnEnabled is set.
 */
namespace Quenby;

/// <summary>Grows a piece of UI from a thin line, or shrinks it away.</summary>
public sealed class UIScaleScreenTransition : UITweenScreenTransition
{
    static readonly Vector2 ThinLine = new(0, 0.02f);

    public bool ifPlayOnEnabled;
    public bool equalXYScale;
    public float xYSplit = 0.25f;

    public void SetIfPlayOnEnabled(bool flag) => ifPlayOnEnabled = flag;

    public override void Animate(SceneObject target, Action? callWhenFinished = null)
    {
        Begin(target);
        var steps = Tween.Sequence();
        if (isOutAnimation)
            steps.Append(Tween.Scale(target, 0, duration).Eased(ease));
        else
        {
            // From (0, 0.02) the width grows to 1 while the height stays at 0.02, then the height
            // follows. With equalXYScale a single tween takes both to 1.
            target.LocalScale = ThinLine;
            steps.Append(Tween.Scale(target, equalXYScale ? Vector2.One : ThinLine with { X = 1 }, duration * xYSplit).Eased(ease));
            if (!equalXYScale)
                steps.Append(Tween.Scale(target, 1, duration - xYSplit).Eased(ease));
        }
        steps.Of(target).RealTime().OnComplete(() =>
        {
            // The callback runs before the scale is reset, so after an out animation it can hide
            // the target before that jumps from 0 back to 1.
            callWhenFinished?.Invoke();
            target.LocalScale = Vector2.One;
            EndFade(target);
        });
    }

    protected override void OnStart() => isOutAnimation = false;

    protected override void OnActivated()
    {
        if (ifPlayOnEnabled)
            PlayIn();
    }
}
