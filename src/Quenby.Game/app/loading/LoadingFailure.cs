namespace Quenby;

/// <summary>Says that the game cannot go on, and lets the player try again or quit. It needs no template, config or save.</summary>
public static class LoadingFailure
{
    public const string SceneName = "LoadingFailure";
    public const string ContentKey = "General_Loading_Failed";
    public const string SaveKey = "General_Loading_SaveFailed";
    const float TextWidth = 740;

    /// <summary>Replaces a scene that could not be built. Trying again leads to the title screen.</summary>
    public static void Open() => Scenes.Load(SceneName);

    internal static SceneObject Notice(string messageKey, Action retry)
    {
        var notice = Ui.Fill(Palette.Dim).Named(nameof(LoadingFailure)).Blocking().With(
            Kit.GrowingPanel(900, TextWidth, 30, new Insets(0, 110, 0, 64), Kit.Ribbon(Text.Key("General_Error_Heaer")),
                [Kit.Body(Text.Key(messageKey), 40, TextWidth)],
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
            Notice(ConfigManager.IsComplete && !PlayerDataInfo.Initialized ? SaveKey : ContentKey, StartOver)),
    ];
}
