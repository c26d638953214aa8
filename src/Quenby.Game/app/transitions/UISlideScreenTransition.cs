/*
 * Slides a target between position zero and an offset of one full size of itself, with
 * isOutAnimation choosing the direction. The position it had before is put back once the tween
 * completes.
 */
namespace Quenby;

/// <summary>Slides a piece of UI in from an edge, or out to it.</summary>
public sealed class UISlideScreenTransition : UITweenScreenTransition
{
    public enum Position { Left = 1, Right, Top, Bottom }

    public Position origin = Position.Left;

    public override void Animate(SceneObject target, Action? callWhenFinished = null)
    {
        var rect = target.Rect;
        var resting = rect.Position;
        // A size of 300 by 200 gives (-300, 0) for Left and (0, -200) for Bottom.
        var offset = rect.Size * origin switch
        {
            Position.Left => -Vector2.UnitX,
            Position.Right => Vector2.UnitX,
            Position.Top => Vector2.UnitY,
            Position.Bottom => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
        rect.Position = isOutAnimation ? Vector2.Zero : offset;
        Begin(target);
        Tween.MoveAnchored(target, isOutAnimation ? offset : Vector2.Zero, duration, snap: true).Eased(ease).RealTime().OnComplete(() =>
        {
            callWhenFinished?.Invoke();
            // Restored after the callback, which therefore still finds an out-slide at its offset.
            rect.Position = resting;
            EndFade(target);
        });
    }

    protected override void OnStart() => PlayIn();
}
