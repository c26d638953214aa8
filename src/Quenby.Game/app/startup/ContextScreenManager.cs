namespace Quenby;

/// <summary>The first scene. It would ask for consent to tracking; a desktop has no such prompt, so it moves straight on.</summary>
public sealed class ContextScreenManager : Component
{
    const int IntroSceneIndex = 1;

    /// <summary>Every scene from the intro on needs the save.</summary>
    internal static void LoadIntro()
    {
        if (PlayerDataInfo.Initialized)
            Scenes.Load(IntroSceneIndex);
        else
            LoadingFailure.Open();
    }

    protected override void OnStart()
    {
        LoadIntro();
        Log.Info("The tracking authorization status was not checked, because the platform is not iOS.");
    }

    [SceneTemplate("ContextScreen", 0)]
    static IEnumerable<SceneObject> Build() =>
    [
        SceneServices.MainCamera(background: Palette.Blue),
        SceneServices.Holding(new LocalizationInitializer()),
        SceneServices.Holding(new CrashReportingInitializer()),
        SceneServices.Holding(new BugReportUpdater()),
        SceneServices.Holding(new ContextScreenManager()),
        Ui.Canvas("Splash", CanvasMode.Overlay).With(Ui.Backdrop(QuenbyGame.SplashSprite)),
    ];
}
