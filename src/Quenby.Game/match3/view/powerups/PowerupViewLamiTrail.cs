/*
 * Flies a star across the board and stretches a ribbon back to its starting point. Initialize must
 * come first, as it places the star and sets the origin from which the ribbon is measured.
 * AnimateMoveTo then redraws the ribbon on tween updates and, on arrival, plays a twinkle before
 * it calls back.
 */
namespace Match3;

/// <summary>A star that Lami throws at one tile, drawing a ribbon of light behind it.</summary>
public sealed class PowerupViewLamiTrail : Component, ILamiTrailView
{
    public LineRenderer ribbon = null!;

    Vector3 origin;

    public void Initialize(Vector2 position)
    {
        Object.LocalPosition = origin = BoardSpace.ToLocal(position);
        ribbon.Color = BoardArt.Rainbow[Rng.Cosmetic.Next(BoardArt.Rainbow.Length)];
        StretchRibbon();
    }

    public void AnimateMoveTo(Vector2 target, Vector2 position, Action? OnMoveCompleted)
    {
        var duration = Vector2.Distance(target, position) / ComponentConfig.LAMI_TRAIL_SPEED_FACTOR;
        Tween.MoveLocal(Object, BoardSpace.ToLocal(target), duration).OnUpdate(StretchRibbon).OnComplete(() =>
        {
            Object.GetInParents<BoardEffects>()?.Play(EffectRecipes.Twinkle, Object.LocalPosition, ribbon.Color);
            OnMoveCompleted?.Invoke();
        });
    }

    public void ReturnToPool() => BoardPools.Return(this);

    void StretchRibbon()
    {
        ribbon.Points.Clear();
        if (origin == Object.LocalPosition) return;
        // Points are relative to the moving star: after a flight from 2 to 5 along X, the tail is
        // at -3 and the head at zero.
        ribbon.Points.Add((origin - Object.LocalPosition).XY());
        ribbon.Points.Add(Vector2.Zero);
    }
}
