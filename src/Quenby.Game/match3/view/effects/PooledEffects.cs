namespace Match3;

/// <summary>A particle effect that goes back to its own pool when it has played.</summary>
public abstract class PooledVfx<TSelf> : Component where TSelf : PooledVfx<TSelf>
{
    public virtual void PlayAt(Vector3 position) => Object.LocalPosition = position;

    protected override void OnWake() => Listening.OnStopped(Object.Require<Particles>(), () => BoardPools.Return((TSelf)this));
}

/// <summary>One of a row of effects that go off one after the other.</summary>
public abstract class DelayedCellVfx<TSelf> : PooledVfx<TSelf> where TSelf : DelayedCellVfx<TSelf>
{
    public virtual void PlayAt(Vector2 cell, float delay)
    {
        PlayAt(BoardSpace.ToLocal(cell));
        Object.SetActive(false);
        Tween.After(delay, () => Object.SetActive(true)).Of(this);
    }
}

public sealed class ComboAppearVfx : PooledVfx<ComboAppearVfx>
{
    SceneObject? host;

    /// <summary>Goes along with a view that may fall. It does not become its child, since the view may return to its pool first.</summary>
    public void PlayAt(SceneObject view)
    {
        host = view;
        PlayAt(view.LocalPosition);
    }

    protected override void OnLateTick()
    {
        if (host is { ActiveSelf: true }) PlayAt(host.LocalPosition);
        else host = null;
    }

    protected override void OnDeactivated() => host = null;
}

public sealed class BoosterSpawningVfx : PooledVfx<BoosterSpawningVfx>;

public sealed class ComboLionSharkPieceVfx : DelayedCellVfx<ComboLionSharkPieceVfx>;

public sealed class CheatViewMicrowavePieceVfx : DelayedCellVfx<CheatViewMicrowavePieceVfx>;

public sealed class PowerupViewChick4TileVfx : PooledVfx<PowerupViewChick4TileVfx>;

/// <summary>Two chicks hatch side by side.</summary>
public sealed class PowerupViewChick10TileVfx : PooledVfx<PowerupViewChick10TileVfx>
{
    /// <param name="direction">From the carried chick to the carrier, on the grid.</param>
    public void PlayAt(Vector3 position, Vector2 direction)
    {
        Object.Rotation = BoardController.DirectionToAngle(direction);
        PlayAt(position);
    }
}

/// <summary>A left-over move on its way to the piece that it turns into a power-up.</summary>
public sealed class MoveToPowerupVfx : Component
{
    public void AnimateMoveTo(Vector3 startPosition, Vector3 targetPosition, float arcHeight, float speed, Action? onMoveCompleted)
    {
        Object.Position = startPosition with { Z = 0 };
        var height = Rng.Cosmetic.NextSingle() > 0.5f ? arcHeight : -arcHeight;
        StartRoutine(Fly(targetPosition with { Z = 0 }, height, Vector3.Distance(startPosition, targetPosition) / speed, onMoveCompleted));
    }

    IEnumerator Fly(Vector3 target, float height, float duration, Action? onArrived)
    {
        yield return Flights.Arch(Object, target, height, duration);
        BoardPools.Return(this);
        onArrived?.Invoke();
    }
}
