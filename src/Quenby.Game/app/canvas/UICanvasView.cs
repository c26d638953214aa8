namespace Quenby;

/// <summary>The sorting orders of the screen's canvases, back to front.</summary>
public static class CanvasDepth
{
    public const int Windows = 10;
    public const int Popups = 20;
    public const int OverTheHUD = 40;

    /// <summary>A widget that the tutorial lifts above its dimming.</summary>
    public const int Lifted = 100;

    public const int Effects = 200;
    public const int LoadingScreen = 300;
}

/// <summary>A scene's canvases and the nine layers on them. All but the world-space layer lie flat on the screen.</summary>
public sealed class UICanvasView : Component
{
    const string UiSortingLayer = "UI";

    readonly Dictionary<CanvasOrder, SceneObject> layers = [];
    Canvas windowCanvas = null!, windowsWorldSpaceCanvas = null!, popUpCanvas = null!, overTheHUDCanvas = null!;
    Image backgroundImage = null!, foregroundImage = null!;

    /// <summary>Keeps the object's local placement. An unknown layer leaves it where it is.</summary>
    public void AddTo(CanvasOrder order, SceneObject window)
    {
        if (layers.TryGetValue(order, out var layer))
            window.SetParent(layer);
    }

    public void UpdateCanvasCamera() =>
        windowCanvas.Camera = windowsWorldSpaceCanvas.Camera = popUpCanvas.Camera = overTheHUDCanvas.Camera = Camera.Main;

    /// <summary>The picture covers the screen behind the world.</summary>
    public void SetBackgroundImage(Sprite? sprite)
    {
        backgroundImage.Sprite = sprite;
        backgroundImage.SetNativeSize();
    }

    public void SetForegroundImage(Sprite? sprite) => foregroundImage.Sprite = sprite;

    public void SetWorldWindowCanvasScale(float scale)
    {
        var windows = layers[CanvasOrder.UI_WORLD_SPACE].Children;
        for (var i = 0; i < windows.Count; i++)
            windows[i].LocalScale = new Vector2(scale);
    }

    protected override void OnWake() => UpdateCanvasCamera();

    [Template(CanvasUIController.ASSET_ID, AssetLabels.Common)]
    static SceneObject Build()
    {
        // At camera size 5 the screen is ten world units high, so an unscaled world window is as large as a flat one.
        const float WorldUnitsPerPixel = 10f / 1080;

        var view = new UICanvasView();
        SceneObject Layer(CanvasOrder order) => view.layers[order] = Ui.Full(order.ToString());
        static SceneObject Flat(string name, int depth) => Ui.Canvas(name, CanvasMode.Overlay, depth, UiSortingLayer);

        return new SceneObject("").Having(view).With(
            Ui.Canvas("Backdrop", CanvasMode.Camera, 0, "Background").With(Ui.Box("Background").Having(out view.backgroundImage).Having(new CoverParent())),
            Ui.Canvas("World", CanvasMode.World, 0, UiSortingLayer).As(out view.windowsWorldSpaceCanvas).Scaled(WorldUnitsPerPixel).With(
                Layer(CanvasOrder.UI_WORLD_SPACE)),
            Flat("Windows", CanvasDepth.Windows).As(out view.windowCanvas).With(
                Layer(CanvasOrder.GENERIC_UI_WINDOW)),
            Flat("Popups", CanvasDepth.Popups).As(out view.popUpCanvas).With(
                Layer(CanvasOrder.UI_CAMERA_SPACE),
                Layer(CanvasOrder.UI_CAMERA_OVERLAY).Named("Container"),
                Layer(CanvasOrder.HUD)),
            Flat("OverTheHUD", CanvasDepth.OverTheHUD).As(out view.overTheHUDCanvas).With(
                Layer(CanvasOrder.UI_OVER_HUD_OVERLAY),
                Layer(CanvasOrder.UI_OVER_HUD_CAMERA),
                Ui.Full("Topmost", Layer(CanvasOrder.LOADING), Layer(CanvasOrder.EFFECTS), Ui.Full("Foreground").Having(out view.foregroundImage))
                    .Having(new Canvas { OverrideSorting = true, SortingOrder = CanvasDepth.Effects, SortingLayer = UiSortingLayer })));
    }
}
