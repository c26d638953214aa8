namespace Quenby;

/// <summary>Keeps the first pointer router for good, and removes those that later scenes bring.</summary>
public sealed class AutoRemoveEventSystem : Component
{
    protected override void OnWake()
    {
        if (PointerRouter.Current == Object.Require<PointerRouter>())
            Scenes.KeepAcrossScenes(Object);
        else
            Object.Destroy();
    }
}
