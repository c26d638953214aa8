/*
 * Joins a feature's controller to a window that needs no logic of its own: a subclass supplies the
 * address, and the nested InfoUIController creates the window and closes the view when the window
 * asks for it. Showing, closing and readiness are passed straight to that inner controller.
 */
namespace Quenby;

/// <summary>A window that only explains a feature.</summary>
public abstract class InfoController : FeatureController
{
    readonly InfoUIController infoUIController;

    protected InfoController(SceneManager manager, string address) : base(manager) => infoUIController = new InfoUIController(this, address);

    public override bool IsReady => infoUIController.IsReady;

    public override void DisplayUI() => infoUIController.DisplayView();

    public override void CloseUI() => infoUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        infoUIController.Dispose();
    }

    sealed class InfoUIController : BaseUIController
    {
        readonly string address;

        public InfoUIController(FeatureController controller, string address) : base(controller)
        {
            // Must be set before GetAssets, which reads it to create the window.
            this.address = address;
            GetAssets();
        }

        protected override void GetAssets()
        {
            CreateWindow<BaseUIWindow>(address);
            IsReady = true;
        }

        protected override void RegisterActions() =>
            subscriptions.On(CloseView, h => uiWindow?.OnCloseDelegate += h, h => uiWindow?.OnCloseDelegate -= h);
    }
}
