namespace Quenby;

/// <summary>The window that explains decoration mode.</summary>
public sealed class DecorationInfoController : FeatureController
{
    readonly DecorationInfoUIController decorationInfoUIController;

    public DecorationInfoController(SceneManager manager) : base(manager) => decorationInfoUIController = new DecorationInfoUIController(this);

    public override string FeatureId => "DecorModeInfo";
    public override bool IsReady => decorationInfoUIController.IsReady;

    public override void DisplayUI() => decorationInfoUIController.DisplayView();

    public override void CloseUI() => decorationInfoUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        decorationInfoUIController.Dispose();
    }
}
