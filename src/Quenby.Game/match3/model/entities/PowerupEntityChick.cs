namespace Match3;

/// <summary>Clears its four neighbours, then flies to one more tile, with another power-up if it was combined with one.</summary>
public sealed class PowerupEntityChick(IChickView view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    static PowerupEntityChick() => Statics.Track(typeof(PowerupEntityChick));

    /// <summary>With the target and the carried power-up.</summary>
    public static event Action<GameTile, PowerupEntity?>? OnChickFlyToTargetEvent;

    public static event Action<GameTile, PowerupEntity?>? OnChickFlyCompletedEvent;

    public GameTile? FlightTargetTile { get; private set; }
    public PowerupEntity? CarriedPowerup { get; private set; }

    IChickView? ChickView => View as IChickView;

    public void CarryPowerup(PowerupEntity powerup)
    {
        CarriedPowerup = powerup;

        // A second chick waits on its tile for the take-off, and must neither fall nor fire meanwhile.
        if (powerup is PowerupEntityChick chick)
            chick.BeginLeaving();
        else
            powerup.HideView();
    }

    public void FlyToTarget(GameTile target, Action<GameTile> addChickTargetedTiles)
    {
        FlightTargetTile = target;
        addChickTargetedTiles(target);
        Tween.After(ComponentConfig.CHICK_FLIGHT_DELAY_TIME, () =>
        {
            ChickView?.AnimateFlyToTarget(BoardController.TransformGameToBoardPosition(target.Position), () => OnChickFlyCompleted(target));
            OnChickFlyToTargetEvent?.Invoke(target, CarriedPowerup);
        });
    }

    public override void Reset()
    {
        base.Reset();
        FlightTargetTile = null;
        CarriedPowerup = null;
        ReleaseView();
    }

    protected override void AnimateActivation() =>
        ChickView?.AnimateActivate(OnActivationCompleted, ResetView, CarriedPowerup?.PowerUpType ?? PowerUpType.NONE);

    void OnChickFlyCompleted(GameTile target)
    {
        RaiseLanded(target);
        OnChickFlyCompletedEvent?.Invoke(target, CarriedPowerup);
        ChickView?.AnimateHitAndDestroy(Reset);
    }
}
