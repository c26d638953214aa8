namespace Quenby;

/// <summary>The root of the title screen.</summary>
public sealed class HomeManager : SingleFeatureSceneManager<IntroScreenController>
{
    public const string SceneName = "Intro";

    const int SceneIndex = 1;

    IntroScreenController? introScreenController;

    protected override string[] assetLabels { get; } = [AssetLabels.Common, AssetLabels.Home];
    protected override string[] Atlases => ["Home", "Harbour"];
    protected override ref IntroScreenController? Feature => ref introScreenController;

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        if (PlayerDataManager.TakeLostSavesNotice() is { } lost)
            DisplayAlertHandler(LostSavesNotice(lost));
    }

    /// <summary>Why the saves could not be opened, and the folder and names that they are kept under, on lines of their own.</summary>
    static AlertConfirmationInfo LostSavesNotice(LostSaves lost)
    {
        var notice = AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get(lost.Cause switch
        {
            SaveLossCause.Damaged => "General_Loading_SavesDamaged",
            SaveLossCause.OtherDeviceId => "General_Loading_DeviceIdChanged",
            SaveLossCause.OtherKeyPrefix => "General_Loading_SaveKeyPrefixChanged",
            _ => "General_Loading_SaveKeyChanged",
        }));
        notice.BottomDescriptionText = string.Join('\n', [DataFolder.Root, .. lost.KeptAs.Select(Path.GetFileName)]);
        return notice;
    }

    protected override IntroScreenController CreateFeature() => new(this);

    [SceneTemplate(SceneName, SceneIndex)]
    static IEnumerable<SceneObject> BuildScene() =>
        [.. SceneServices.For(new HomeManager(), "BGM_Title", LoadingScreens.Progress()), VersionAlertView.WithVersionCheck()];
}
