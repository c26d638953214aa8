namespace Quenby;

/// <summary>The root of the title screen.</summary>
public sealed class HomeManager : SingleFeatureSceneManager<IntroScreenController>
{
    public const string SceneName = "Intro";

    const int SceneIndex = 1;
    const string LockedSavesKey = "General_Loading_DeviceIdChanged";

    IntroScreenController? introScreenController;

    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Home];
    protected override string[] Atlases => ["Home", "Harbour"];
    protected override ref IntroScreenController? Feature => ref introScreenController;

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        if (PlayerDataManager.TakeLockedSavesNotice())
            DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get(LockedSavesKey)));
    }

    protected override IntroScreenController CreateFeature() => new(this);

    [SceneTemplate(SceneName, SceneIndex)]
    static IEnumerable<SceneObject> BuildScene() =>
        [.. SceneServices.For(new HomeManager(), "BGM_Title", LoadingScreens.Progress()), VersionAlertView.WithVersionCheck()];
}
