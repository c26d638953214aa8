/*
 * Plays one sequence when shown: the container moves to local zero, waits, returns to where it
 * began, and the window hides. One event marks the end of the drop, the other the end of the whole
 * sequence.
 */
namespace Match3;

/// <summary>The order that drops in at the start of a level, hangs a moment and is hauled up again.</summary>
public sealed class BoardObjectivesBannerView : ObjectiveCellsWindow
{
    public SceneObject levelObjectiveContainer = null!;
    public Curve animationCurve = Curve.Linear;
    public float dropTime = 1.15f;

    Tween? animationSequence;

    public event Action? BannerCompleteMovementEvent;
    public event Action? BannerDropCompletedEvent;

    public override void Show()
    {
        base.Show();
        // Read before the drop starts, because afterwards the starting place, needed for the way
        // back, would be lost.
        var rest = levelObjectiveContainer.LocalPosition with { Z = 0 };
        animationSequence = Tween.Sequence()
            .Append(MoveTo(Vector3.Zero).OnComplete(() => BannerDropCompletedEvent?.Invoke()))
            .AppendPause(dropTime)
            .Append(MoveTo(rest))
            .OnComplete(() =>
            {
                Hide();
                BannerCompleteMovementEvent?.Invoke();
            });
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        animationSequence?.Complete();
    }

    Tween MoveTo(Vector3 position) => Tween.MoveLocal(levelObjectiveContainer, position, dropTime).Eased(animationCurve);
}
