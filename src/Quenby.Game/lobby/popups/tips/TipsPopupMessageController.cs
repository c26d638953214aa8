namespace Quenby;

/// <summary>A short text in a bubble that says why a tap did nothing.</summary>
public sealed class TipsPopupMessageController : FeatureController
{
    public const string FEATURE_ID = "TipsPopupMessage";

    readonly TipsPopupMessageUIController tipsPopupMessageUIController;

    public TipsPopupMessageController(SceneManager manager) : base(manager) =>
        tipsPopupMessageUIController = new TipsPopupMessageUIController(this);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => tipsPopupMessageUIController.IsReady;

    public override void DisplayUI() { }

    public void DisplayUI(SceneObject anchor, string text) =>
        tipsPopupMessageUIController.DisplayView(anchor.HasRect ? anchor.Rect.OnScreen : Rect.Around(anchor.ScreenPosition, Vector2.Zero),
            text);

    /// <param name="position">A point of the world for the world's layer, which the bubble follows; of the screen for any other.</param>
    public void DisplayUI(CanvasOrder layer, string text, Vector3 position)
    {
        var point = Rect.Around(position.XY(), Vector2.Zero);
        // In the world's layer every window would cover the tips that follow, so the bubble keeps its layer and follows the point.
        if (layer == CanvasOrder.UI_WORLD_SPACE)
        {
            DisplayUI(text, point);
            return;
        }
        if (tipsPopupMessageUIController.Window is { } window)
            manager?.SetWindowCanvasOrderHandler(window, layer);
        tipsPopupMessageUIController.DisplayView(point, text);
    }

    /// <summary>Points at a part of the world, such as a piece's picture, and follows it while the camera moves.</summary>
    public void DisplayUI(string text, Rect inWorld) => tipsPopupMessageUIController.DisplayViewInWorld(inWorld, text);

    public override void CloseUI() => tipsPopupMessageUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        tipsPopupMessageUIController.Dispose();
    }
}

public sealed class TipsPopupMessageUIController : BaseUIController
{
    public const string ASSET_TIPS_POPUP = "TipsMessage";

    TipsPopupMessageView? tipsPopupMessageView;

    public TipsPopupMessageUIController(FeatureController controller) : base(controller) => GetAssets();

    public SceneObject? Window => tipsPopupMessageView?.Object;

    public void DisplayView(Rect target, string text)
    {
        DisplayView();
        tipsPopupMessageView?.ShowTip(target, text);
    }

    public void DisplayViewInWorld(Rect area, string text)
    {
        DisplayView();
        tipsPopupMessageView?.ShowTipInWorld(area, text);
    }

    protected override void GetAssets()
    {
        tipsPopupMessageView = CreateWindow<TipsPopupMessageView>(ASSET_TIPS_POPUP);
        IsReady = true;
    }

    protected override void RegisterActions() => tipsPopupMessageView?.OnCloseDelegate = CloseView;

    protected override void UnregisterActions() => tipsPopupMessageView?.OnCloseDelegate = null;
}
