namespace Match3;

/// <summary>Clears one colour, or turns it into copies of the power-up it was combined with.</summary>
public sealed class PowerupEntityLami(ILamiView view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    bool isVanishing;

    public PowerUpType PowerupCopy { get; private set; }
    public PieceColor PieceTargetColor { get; private set; }

    public void SetPowerupToCopy(PowerUpType type) => PowerupCopy = type;

    public void SetPieceToDestroy(PieceColor color) => PieceTargetColor = color;

    public void StartComboActivation()
    {
        if (BeginLeaving())
            (View as ILamiView)?.AnimateComboActivate(OnActivationCompleted, OnViewDestroyCompleted);
    }

    public override void StartDestroy(float delay) => ScheduleDestroy(delay);

    public override void ResetView() => ReleaseView();

    // Unlike the others a Lami is destroyed while locked: that is how its own sweep ends.
    protected override void StartAnimateDestroyCallback()
    {
        if (isVanishing)
            return;
        isVanishing = true;
        LockForPendingAnimation();
        View?.AnimateDestroy(Position, OnViewDestroyCompleted);
    }

    protected override void AnimateActivation()
    {
        if (!isVanishing)
            base.AnimateActivation();
    }

    // The blast of two Lamis has already freed the tile.
    protected override void OnViewDestroyCompleted() => LeaveAfterBlast();
}
