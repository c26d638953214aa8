namespace Quenby;

/// <summary>Builds a feature's window and binds it to the feature's logic.</summary>
public abstract class BaseUIController : BaseViewController
{
    public const string ASSET_UIFX_ITEM = "UIFxItem";
    public const string ASSET_UIFX_TRAIL = "Fx_Win_Trail";

    protected Action<SceneObject>? addWindowToCanvasAction;
    protected Action<string, FeatureEntryMethod>? displayViewActionWithFeatureEntry;
    protected Action<string>? displayViewAction;
    protected Action<WindowState>? updateTopHUDWindowStateAction;
    protected Action<FeatureEntryMethod>? updateFeatureTimeSpentAction;
    protected BaseUIWindow? uiWindow;
    /// <summary>What <see cref="RegisterActions"/> binds while the window is open; unregistering and disposing let go of it.</summary>
    protected readonly Subscriptions subscriptions = new();
    /// <summary>What the controller listens to from its making; <see cref="Dispose"/> lets go of it.</summary>
    protected readonly Subscriptions lifetime = new();

    readonly Dictionary<string, Sprite?> spriteCache = [];

    protected BaseUIController() { }

    protected BaseUIController(FeatureController controller)
    {
        addWindowToCanvasAction = controller.AddWindowToCanvasHandler;
        displayViewAction = controller.DisplayViewHandler;
        displayViewActionWithFeatureEntry = controller.DisplayViewHandler;
        updateTopHUDWindowStateAction = controller.UpdateTopHUDStateHandler;
        updateFeatureTimeSpentAction = controller.UpdateFeatureTimeSpentAction;
    }

    protected BaseUIController(SceneManager manager)
    {
        addWindowToCanvasAction = manager.AddWindowToCanvasHandler;
        displayViewAction = manager.DisplayViewHandler;
        displayViewActionWithFeatureEntry = manager.DisplayViewHandler;
        updateFeatureTimeSpentAction = manager.UpdateFeatureTimeSpentAction;
    }

    /// <summary>Unbinds first, so that a window opened twice is never bound twice.</summary>
    public override void DisplayView()
    {
        UnregisterActions();
        if (Disposed || !uiWindow.IsAlive())
            return;
        RegisterActions();
        uiWindow.Show();
    }

    public override void CloseView()
    {
        if (Disposed || !uiWindow.IsAlive())
            return;
        UnregisterActions();
        uiWindow.Hide();
        ReturnAssetsToPool();
    }

    /// <summary>Leaves the window as it is: it goes with its scene.</summary>
    public override void Dispose()
    {
        base.Dispose();
        spriteCache.Clear();
        CloseView();
        subscriptions.Clear();
        lifetime.Clear();
        uiWindow = null;
    }

    public Sprite? GetSprite(string? id) =>
        id == null ? null : spriteCache.TryGetValue(id, out var sprite) ? sprite : spriteCache[id] = AssetManager.Get()?.GetSprite(id);

    public bool IsUIWindowOpened() => uiWindow.IsAlive() && uiWindow.Object.ActiveSelf;

    protected abstract void RegisterActions();

    protected virtual void UnregisterActions() => subscriptions.Clear();

    protected virtual void ReturnAssetsToPool() { }

    /// <summary>Builds a hidden window, puts it on the canvas and makes it this controller's. Null when the asset is missing.</summary>
    protected TView? CreateWindow<TView>(string id) where TView : BaseUIWindow
    {
        if (GetSceneObjectAsset(id) is not { } window)
            return null;
        addWindowToCanvasAction?.Invoke(window);
        var view = window.Require<TView>();
        uiWindow = view;
        return view;
    }
}
