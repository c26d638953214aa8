namespace Quenby;

/// <summary>Says that the game cannot go on, and lets the player try again or quit. It needs no template, config or save.</summary>
public static class LoadingFailure
{
    public const string SceneName = "LoadingFailure";
    public const string ContentKey = "General_Loading_Failed";
    public const string SaveKey = "General_Loading_SaveFailed";
    const string FileKey = "General_Loading_FailedFile", FileAndKeyKey = "General_Loading_FailedKey";
    const string FileAndKeysKey = "General_Loading_FailedKeys", KeyLineKey = "General_Loading_FailedKeyLine";
    const float TextWidth = 740;

    /// <summary>The file, if one is known, whose fault kept the last scene from being built.</summary>
    static ContentFault? sceneFault;

    static LoadingFailure() => Statics.Track(typeof(LoadingFailure));

    /// <summary>
    /// Replaces a scene that could not be built, naming the file to blame if the error does. Trying again leads to the title screen.
    /// </summary>
    public static void Open(Exception? cause = null)
    {
        sceneFault = ContentFault.Of(cause);
        Scenes.Load(SceneName);
    }

    /// <summary>One line for each file, naming the key to blame where there is one; a file with several has a line for each below it.</summary>
    public static string Lines(IEnumerable<ContentFault> faults) => string.Join("\n", faults.GroupBy(fault => fault.File).Select(file =>
    {
        var keys = file.Select(fault => fault.Key).Where(key => key != "").Distinct().ToList();
        return keys switch
        {
            [] => Localization.Format(Localization.Get(FileKey), file.Key),
            [var key] => Localization.Format(Localization.Get(FileAndKeyKey), file.Key, key),
            _ => string.Join("\n", keys.Select(key => Localization.Format(Localization.Get(KeyLineKey), key))
                .Prepend(Localization.Format(Localization.Get(FileAndKeysKey), file.Key))),
        };
    }));

    internal static SceneObject Notice(string messageKey, IReadOnlyList<ContentFault> faults, Action retry)
    {
        var notice = Ui.Fill(Palette.Dim).Named(nameof(LoadingFailure)).Blocking().With(
            Kit.GrowingPanel(900, TextWidth, 30, new Insets(0, 110, 0, 64), Kit.Ribbon(Text.Key("General_Error_Heaer")),
                [
                    Kit.Body(Text.Key(messageKey), 40, TextWidth),
                    Kit.Body(Lines(faults), 34, TextWidth).Named("Files").SetActive(faults.Count > 0),
                ],
                Ui.Row(30,
                    Kit.BlueButton(Text.Key("General_Btn_Quit"), out var quit),
                    Kit.GreenButton(Text.Key("General_Btn_Retry"), out var again)))
            .PoppingIn());
        quit.SetOnClickAction(Application.Quit);
        again.SetOnClickAction(() =>
        {
            notice.Hidden().Destroy();
            retry();
        });
        return notice;
    }

    static void StartOver()
    {
        if (!PlayerDataInfo.Initialized)
        {
            Log.Guard(ConfigManager.Initialize);
            Log.Guard(PlayerDataManager.Initialize);
        }
        ContextScreenManager.LoadIntro();
    }

    [SceneTemplate(SceneName)]
    static IEnumerable<SceneObject> Build() =>
    [
        SceneServices.MainCamera(),
        SceneServices.EventSystem(),
        Ui.Canvas("Failure", CanvasMode.Overlay).With(
            Ui.Backdrop("Loading_Backdrop"),
            ConfigManager.IsComplete && !PlayerDataInfo.Initialized
                ? Notice(SaveKey, [], StartOver)
                : Notice(ContentKey, Faults(), StartOver)),
    ];

    static List<ContentFault> Faults() => sceneFault is null ? [.. ConfigManager.Faults] : [.. ConfigManager.Faults, sceneFault];
}
