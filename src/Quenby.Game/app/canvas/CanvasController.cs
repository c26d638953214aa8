/*
 * Gives other code one entry to a scene's canvas and passes each request to the CanvasUIController
 * it creates and disposes. That controller fetches the view in its constructor, so CanvasReady can
 * be true at once. It is false when the asset gave no view, and again after Dispose.
 */
namespace Quenby;

/// <summary>Owns a scene's canvas and puts windows into its layers.</summary>
public sealed class CanvasController : BaseController
{
    readonly CanvasUIController canvasUIController = new();

    public bool CanvasReady => canvasUIController.View != null;

    public void AddWindowToCanvas(SceneObject window) => canvasUIController.AddWindow(window);

    public void SetWindowToSpecificCanvasOrder(SceneObject window, CanvasOrder order) =>
        canvasUIController.SetWindowToSpecificCanvasOrder(window, order);

    public void SetBackgroundImage(string spriteId) => canvasUIController.SetBackgroundImage(spriteId);

    public void SetForegroundImage(string spriteId) => canvasUIController.SetForegroundImage(spriteId);

    public void SetWorldWindowCanvasScale(float scale) => canvasUIController.View?.SetWorldWindowCanvasScale(scale);

    public override void DisplayUI() => canvasUIController.DisplayView();

    public override void Dispose()
    {
        Disposed = true;
        canvasUIController.Dispose();
    }
}
