namespace Match3;

/// <summary>Where the power-ups that the spawn controller makes take their views from, and the flashes that greet them.</summary>
public interface IPowerupViews
{
    /// <summary>Null when all are lent out: the power-up is then not made.</summary>
    IChickView? TakeChick();

    ISharkView? TakeSharkH();

    ISharkView? TakeSharkV();

    ILionView? TakeLion();

    ILamiView? TakeLami();

    /// <summary>A flash that stays on the new power-up's view.</summary>
    void PlayAppear(IEntityView view);

    /// <summary>The puff of a piece that makes way for a booster, at a board position.</summary>
    void PlayBoosterSpawning(Vector3 boardPosition);
}
