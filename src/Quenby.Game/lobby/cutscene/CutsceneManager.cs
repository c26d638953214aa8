namespace Quenby;

/// <summary>The root of the opening story, which is shown at every start until it has been seen or skipped.</summary>
public sealed class CutsceneManager : SceneManager
{
    public const string SceneName = "Cutscene";

    CutsceneController? cutsceneController;

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Cutscene];
    protected override string[] Atlases => ["Cutscene", "Harbour"];

    public static void LoadNextScene()
    {
        PlayerDataUtils.SetOpeningCutsceneCompleted();
        if (!Scenes.IsBusy)
            Scenes.Load(LobbyManager.SceneName);
    }

    public override void Dispose()
    {
        base.Dispose();
        Drop(ref cutsceneController);
    }

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        cutsceneController = new CutsceneController(this);
        ifFeatureControllersReady = true;
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        cutsceneController?.DisplayUI();
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() => SceneServices.For(new CutsceneManager(), "BGM_Title", LoadingScreens.Progress());
}
