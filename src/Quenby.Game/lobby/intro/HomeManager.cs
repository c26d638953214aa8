namespace Quenby;

/// <summary>The root of the title screen.</summary>
public sealed class HomeManager : SceneManager
{
    public const string SceneName = "Intro";

    const int SceneIndex = 1;
    const string LockedSavesKey = "General_Loading_DeviceIdChanged";

    IntroScreenController? introScreenController;

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Home];
    protected override string[] Atlases => ["Home", "Harbour"];

    public override void Dispose()
    {
        base.Dispose();
        Drop(ref introScreenController);
    }

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        introScreenController = new IntroScreenController(this);
        ifFeatureControllersReady = true;
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        introScreenController?.DisplayUI();
        if (PlayerDataManager.TakeLockedSavesNotice())
            DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get(LockedSavesKey)));
    }

    [SceneTemplate(SceneName, SceneIndex)]
    static IEnumerable<SceneObject> BuildScene() =>
        [.. SceneServices.For(new HomeManager(), "BGM_Title", LoadingScreens.Progress()), VersionAlertView.WithVersionCheck()];
}
