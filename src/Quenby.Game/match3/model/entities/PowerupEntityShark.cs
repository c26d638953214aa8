namespace Match3;

/// <summary>Clears its row.</summary>
public sealed class PowerupEntitySharkH(PowerupViewSharkH view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    public override void ResetView() => ReleaseView<PowerupViewSharkH>();

    protected override void AnimateActivation() => (View as PowerupViewSharkH)?.AnimateActivate(OnActivationCompleted, ResetView);
}

/// <summary>Clears its column.</summary>
public sealed class PowerupEntitySharkV(PowerupViewSharkV view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    public override void ResetView() => ReleaseView<PowerupViewSharkV>();

    protected override void AnimateActivation() => (View as PowerupViewSharkV)?.AnimateActivate(OnActivationCompleted, ResetView);
}
