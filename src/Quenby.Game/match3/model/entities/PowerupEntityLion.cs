namespace Match3;

/// <summary>Clears a disc around itself.</summary>
public sealed class PowerupEntityLion(ILionView view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    /// <summary>The centre of the cross that it clears with a shark.</summary>
    public GameTile? TargetTile { get; set; }

    /// <summary>The bursts of that cross that have nothing at their centre, most of them beyond the segment.</summary>
    public List<Vector2Int> RemainingTiles { get; } = [];

    public PowerUpType ComboPowerupType { get; private set; }

    ILionView? LionView => View as ILionView;

    public bool CheckWithSharkCombo() => ComboPowerupType is PowerUpType.SHARK_H or PowerUpType.SHARK_V;

    public void StartComboActivation(PowerUpType comboType)
    {
        if (!BeginLeaving())
            return;
        ComboPowerupType = comboType;
        LionView?.AnimateComboActivate(OnActivationCompleted, OnViewDestroyCompleted, comboType);
    }

    public override void StartDestroy(float delay) => ScheduleDestroy(delay);

    public override void ResetView()
    {
        TargetTile = null;
        ComboPowerupType = PowerUpType.NONE;
        RemainingTiles.Clear();
        ReleaseView();
    }

    protected override void AnimateActivation() => LionView?.AnimateActivate(OnActivationCompleted, ResetView);

    protected override void StartAnimateDestroyCallback()
    {
        if (LockForPendingAnimation())
            View?.AnimateDestroy(Position, OnViewDestroyCompleted);
    }

    // After a combination the blast has already freed the tile.
    protected override void OnViewDestroyCompleted() => LeaveAfterBlast();
}
