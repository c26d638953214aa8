/*
 * Plays the chick's steps as its callers ask for them: activation loads the cargo, starts the
 * hatch effect and reports after a fixed time, the flight moves the view along a curve, and the
 * hit drops the cargo and destroys the view. The carried type picks both the cargo icon and the
 * clip. Resetting clears the cargo, so a reused view does not show the last one.
 */
namespace Match3;

/// <summary>The chick hatches, hovers, and then flies to its target with whatever it carries.</summary>
public sealed class PowerupViewChick : PowerupView, IChickView
{
    const float BackSwing = 0.125f;

    public SpriteRenderer cargo = null!;

    public void AnimateActivate(Action? OnActivationCompleted, Action? resetView, PowerUpType carriedPower)
    {
        ReportTo(OnActivationCompleted, resetView);
        PlayHatchEffect();
        // A carried chick shows no icon. PlayHatchEffect marks that pairing with a different
        // effect.
        cargo.Sprite = carriedPower is PowerUpType.NONE or PowerUpType.CHICK ? null : Sprites.Get(PowerupTemplates.IconOf(carriedPower));
        PlayAboveBoard(carriedPower switch
        {
            PowerUpType.SHARK_H or PowerUpType.SHARK_V => "withShark",
            PowerUpType.LION => "withLion",
            _ => "activate",
        });
        ReportActivationAfter(ComponentConfig.CHICK_ACTIVATION_TIME);
    }

    /// <summary>Takes a local position. The flight swings out to one side by up to half its length.</summary>
    public void AnimateFlyToTarget(Vector3 targetPosition, Action? OnFlyToCompleted)
    {
        PlayAboveBoard("activate");
        var (start, target) = (Object.LocalPosition.XY(), targetPosition.XY());
        var way = target - start;
        // A straight way gets a small sideways part, so (0, 4) becomes (1, 4). Without it the sign
        // below would be 0 and the flight would not curve. It also keeps a zero way from
        // normalising to NaN, on which MathF.Sign throws.
        var forward = Vector2.Normalize(way.X == 0 ? way with { X = 1 } : way.Y == 0 ? way with { Y = 1 } : way);
        // At right angles to the way and just as long. For a way of (0, 4) it is (-4, 0), which
        // puts the middle of the path at (-2, 2) from the start.
        var side = new Vector2(way.Y, -way.X) * -MathF.Sign(MathF.Abs(forward.X) > MathF.Abs(forward.Y) ? forward.Y : forward.X);
        Vector3[] path = [(start - forward * BackSwing + side / 4).WithZ(), (start + way / 2 + side / 2).WithZ(), target.WithZ()];
        // The minimum is added on top, so even a target at the starting point takes that long.
        var duration = way.Length() / ComponentConfig.CHICK_FLIGHT_DURATION_FACTOR + ComponentConfig.CHICK_FLIGHT_MIN_DURATION;
        Tween.Path(Object, path, duration, local: true).Eased(Ease.Linear).OnComplete(OnFlyToCompleted);
    }

    public void AnimateHitAndDestroy(Action? OnDestroyCallback)
    {
        cargo.Sprite = null;
        AnimateDestroy(Vector2.Zero, OnDestroyCallback);
    }

    public override void ResetView()
    {
        base.ResetView();
        cargo.Sprite = null;
    }

    void PlayHatchEffect()
    {
        // A pair of chicks passes on the offset between their cells. If the pool gives null, the
        // activation goes on without the effect.
        if (ParentEntity is PowerupEntityChick chick && chick.CarriedPowerup is PowerupEntityChick carried)
            BoardPools.Take<PowerupViewChick10TileVfx>()?.PlayAt(Object.LocalPosition, chick.Position - carried.Position);
        else
            BoardPools.Take<PowerupViewChick4TileVfx>()?.PlayAt(Object.LocalPosition);
    }
}
