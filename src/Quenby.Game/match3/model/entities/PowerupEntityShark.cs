/*
 * Plays the activation of a line-clearing power-up through its view, handing over one callback
 * that reports the activation and one that ends the power-up.
 */
namespace Match3;

/// <summary>Clears its row.</summary>
public sealed class PowerupEntitySharkH(ISharkView view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    /// <summary>
    /// The base only reports the end; here the view goes back to its pool first.
    /// </summary>
    public override void ResetView() => ReleaseView();

    protected override void AnimateActivation() => (View as ISharkView)?.AnimateActivate(OnActivationCompleted, ResetView);
}

/// <summary>Clears its column.</summary>
public sealed class PowerupEntitySharkV(ISharkView view, GameTile? tile, PowerupEntity definition) : PowerupEntity(view, tile, definition)
{
    public override void ResetView() => ReleaseView();

    protected override void AnimateActivation() => (View as ISharkView)?.AnimateActivate(OnActivationCompleted, ResetView);
}
