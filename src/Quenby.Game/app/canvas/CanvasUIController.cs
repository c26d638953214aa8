/*
 * Fetches the UICanvas asset on construction and holds its UICanvasView, to which windows,
 * pictures and visibility changes are passed. View is null when the asset is missing and after
 * Dispose, so callers need no check of their own. The canvas camera is set anew each time a scene
 * is about to unload.
 */
namespace Quenby;

/// <summary>Builds the canvas. Without its asset, every request is ignored.</summary>
public sealed class CanvasUIController : BaseUIController
{
    public const string ASSET_ID = "UICanvas";

    public CanvasUIController()
    {
        GetAssets();
        lifetime.On(OnTransitionCompleted,
            h => SceneTransitionEventNotifier.OnBeforeSceneUnload += h, h => SceneTransitionEventNotifier.OnBeforeSceneUnload -= h);
    }

    public UICanvasView? View { get; private set; }

    /// <summary>Places a window in its own layer; anything that is not a window stays where it is.</summary>
    public void AddWindow(SceneObject window)
    {
        if (window.Get<BaseUIWindow>() is { } view)
            SetWindowToSpecificCanvasOrder(window, view.PriorityOrder);
    }

    public void SetWindowToSpecificCanvasOrder(SceneObject window, CanvasOrder order) => View?.AddTo(order, window);

    /// <summary>
    /// With no View the call stops before its argument is evaluated, so the sprite is not looked up
    /// either.
    /// </summary>
    public void SetBackgroundImage(string spriteId) => View?.SetBackgroundImage(GetSprite(spriteId));

    public void SetForegroundImage(string spriteId) => View?.SetForegroundImage(GetSprite(spriteId));

    public override void DisplayView() => SetCanvasActive(true);

    public override void CloseView() => SetCanvasActive(false);

    public override void Dispose()
    {
        base.Dispose();
        View = null;
    }

    /// <summary>
    /// Called from this constructor, so View is settled before the scene event can reach
    /// OnTransitionCompleted.
    /// </summary>
    protected override void GetAssets() => View = GetSceneObjectAsset(ASSET_ID)?.Get<UICanvasView>();

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    void OnTransitionCompleted() => View?.UpdateCanvasCamera();

    void SetCanvasActive(bool active)
    {
        if (!Disposed)
            View?.Object.SetActive(active);
    }
}
