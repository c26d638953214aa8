namespace Quenby;

/// <summary>The root of the opening story, which is shown at every start until it has been seen or skipped.</summary>
public sealed class CutsceneManager : SingleFeatureSceneManager<CutsceneController>
{
    public const string SceneName = "Cutscene";

    CutsceneController? cutsceneController;

    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Cutscene];
    protected override string[] Atlases => ["Cutscene", "Harbour"];
    protected override ref CutsceneController? Feature => ref cutsceneController;

    public static void LoadNextScene()
    {
        PlayerDataUtils.SetOpeningCutsceneCompleted();
        if (!Scenes.IsBusy)
            Scenes.Load(LobbyManager.SceneName);
    }

    protected override CutsceneController CreateFeature() => new(this);

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() => SceneServices.For(new CutsceneManager(), "BGM_Title", LoadingScreens.Progress());
}
