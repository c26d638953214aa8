/*
 * Creates a pool of touch effects on construction, then for each tap borrows a view, puts it on
 * the canvas and plays it at the given screen point. The callback handed to PlayVFX returns the
 * view to the pool.
 */
namespace Quenby;

/// <summary>Pools the sparkles that taps leave.</summary>
public sealed class InputVFXUIController : BaseUIController
{
    public const string VFX_ASSET_ID = "Fx_Touch_Feedback";

    const int InitialPoolSize = 10, MaxPoolSize = 15;

    public InputVFXUIController(SceneManager manager) : base(manager) => GetAssets();

    public void UpdatePositionAndDisplayTouchFXView(Vector2 screen)
    {
        // Without a pool manager or a view to borrow, the tap goes without its effect.
        if (PoolManager.Get() is not { } pools || pools.GetObject<InputVFXView>() is not { } view)
            return;

        addWindowToCanvasAction?.Invoke(view.Object);
        view.PlayVFX(screen, () => pools.Return(view));
    }

    protected override void GetAssets()
    {
        PoolManager.Get()?.CreateSceneObjectPool<InputVFXView>(() => GetSceneObjectAsset(VFX_ASSET_ID), InitialPoolSize, MaxPoolSize);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }
}
