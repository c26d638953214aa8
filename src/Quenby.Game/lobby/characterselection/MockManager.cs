namespace Quenby;

/// <summary>The root of the scene in which a new player picks a name and a look.</summary>
public sealed class MockManager : SceneManager
{
    public const string SceneName = "CharacterSelection";

    CharacterSelectionController? characterSelectionController;

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Home];
    protected override string[] Atlases => ["Home"];

    public override void Dispose()
    {
        base.Dispose();
        Drop(ref characterSelectionController);
    }

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        characterSelectionController = new CharacterSelectionController(this);
        ifFeatureControllersReady = true;
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        characterSelectionController?.DisplayUI();
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() => SceneServices.For(new MockManager(), "BGM_Title", LoadingScreens.Progress());
}
