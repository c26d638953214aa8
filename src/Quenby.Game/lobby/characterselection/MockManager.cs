namespace Quenby;

/// <summary>The root of the scene in which a new player picks a name and a look.</summary>
public sealed class MockManager : SingleFeatureSceneManager<CharacterSelectionController>
{
    public const string SceneName = "CharacterSelection";

    CharacterSelectionController? characterSelectionController;

    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Home];
    protected override string[] Atlases => ["Home"];
    protected override ref CharacterSelectionController? Feature => ref characterSelectionController;

    protected override CharacterSelectionController CreateFeature() => new(this);

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> BuildScene() => SceneServices.For(new MockManager(), "BGM_Title", LoadingScreens.Progress());
}
