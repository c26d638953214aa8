namespace Quenby;

/// <summary>The root of the popup before a level. Its scene lies over the lobby, or over a level that was lost.</summary>
public sealed class LevelInfoManager(LevelInfoView levelInfoView) : BaseManager
{
    public const string SceneName = "LevelInfo";

    /// <summary>Under the host's popups, since the purchase alert, the shop and the lives window all open from here.</summary>
    const int Depth = CanvasDepth.Popups - 1;

    readonly Subscriptions waitingForScene = new();
    LevelInfoController? levelInfoController;

    public override void Initialize() => waitingForScene.On<Action<Scene, LoadMode>>(OnSceneLoaded,
        h => Scenes.SceneLoaded += h, h => Scenes.SceneLoaded -= h);

    public override void Dispose()
    {
        base.Dispose();
        waitingForScene.Clear();
        levelInfoController?.Dispose();
        levelInfoController = null;
    }

    void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene != Object.Scene || Scenes.Find<SceneManager>() is not { } host)
            return;
        waitingForScene.Clear();
        levelInfoController = new LevelInfoController(host, levelInfoView);
        levelInfoController.DisplayUI();
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() =>
    [
        Ui.Canvas("LevelInfoCanvas", CanvasMode.Overlay, Depth)
            .With(LevelInfoView.Build().Named(SceneName).Hidden().As(out LevelInfoView view)),
        SceneServices.Holding(new LevelInfoManager(view)),
    ];
}
