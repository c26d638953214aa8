namespace Match3;

/// <summary>Gives the power-ups that the spawn controller makes their views and flashes from the scene's pools.</summary>
public sealed class PooledPowerupViews : IPowerupViews
{
    public IChickView? TakeChick() => BoardPools.Take<PowerupViewChick>();

    public ISharkView? TakeSharkH() => BoardPools.Take<PowerupViewSharkH>();

    public ISharkView? TakeSharkV() => BoardPools.Take<PowerupViewSharkV>();

    public ILionView? TakeLion() => BoardPools.Take<PowerupViewLion>();

    public ILamiView? TakeLami() => BoardPools.Take<PowerupViewLami>();

    public void PlayAppear(IEntityView view) => BoardPools.Take<ComboAppearVfx>()?.PlayAt(view.Object);

    public void PlayBoosterSpawning(Vector3 boardPosition) => BoardPools.Take<BoosterSpawningVfx>()?.PlayAt(boardPosition);
}
