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
        else if (LeftLevelNotice.Take() is { } left)
            DisplayAlertHandler(left);
    }

    /// <summary>
    /// Why the saves could not be opened, the folder and names that they are kept under on lines of their own, and how to have the
    /// game back. The title offers Save progress only while nobody is signed in; to a player who is, Play offers the account's save.
    /// </summary>
    static AlertConfirmationInfo LostSavesNotice(LostSaves lost)
    {
        var cause = lost.Cause switch
        {
            SaveLossCause.Damaged => "General_Loading_SavesDamaged",
            SaveLossCause.OtherDeviceId => "General_Loading_DeviceIdChanged",
            SaveLossCause.OtherKeyPrefix => "General_Loading_SaveKeyPrefixChanged",
            _ => "General_Loading_SaveKeyChanged",
        };
        var names = lost.KeptAs.Select(Path.GetFileName).ToArray();
        var reopens = Array.Find(names, name => name!.Contains(PlayerDataIOController.OTHER_KEY_LABEL)) ?? names[0];
        var notice = AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get(cause));
        notice.MiddleDescriptionText = string.Join('\n', [DataFolder.Root, .. names]);
        var isSignedIn = Services.Auth.CurrentUser != null;
        var restore = Localization.Get(cause + (isSignedIn ? "_Restore_SignedIn" : "_Restore"));
        var saveName = PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION;
        notice.BottomDescriptionText = Localization.Format(restore, reopens, saveName,
            Localization.Get(isSignedIn ? "General_Btn_Play" : "Login_Btn_SaveProgress"), Localization.Get("Login_Btn_Proceed"));
        return notice;
    }

    protected override IntroScreenController CreateFeature() => new(this);

    [SceneTemplate(SceneName, SceneIndex)]
    static IEnumerable<SceneObject> BuildScene() =>
        [.. SceneServices.For(new HomeManager(), "BGM_Title", LoadingScreens.Progress()), VersionAlertView.WithVersionCheck()];
}
