/*
 * Runs a bare scene under two names, so that a widget can be tried without the real lobby or
 * level. Start registers both scenes in its Prepare step and boots the game. Ready then steps
 * frames until the bench is set up, after which Place and Add put things on it.
 */
namespace Quenby.Playtest;

/// <summary>A full scene with nothing in it but the shared services and the settings: a place to try windows and widgets.</summary>
public sealed class Workbench(string[] labels) : SceneManager
{
    public const string Lobby = "Workbench", Level = "WorkbenchLevel";

    protected override bool ifUnloadAssets => true;
    protected override string[] assetLabels => labels;

    /// <summary>Starts the game on the bench, which has not begun to load yet.</summary>
    public static Play Start(Action? prepare = null, string? extraLabel = null) => Play.New(new PlayOptions
    {
        FirstScene = Lobby,
        Prepare = () =>
        {
            string[] labels = extraLabel is null ? [AssetLabels.Common] : [AssetLabels.Common, extraLabel];
            // Only this scene carries the LocalizationInitializer; it is the FirstScene, so it
            // loads ahead of the level bench.
            Scenes.Register(Lobby, () => [.. Build(labels, "BGM_Lobby", LoadingScreens.Progress()), SceneServices.Holding(new LocalizationInitializer())]);
            Scenes.Register(Level, () => Build(labels, "BGM_Level", LoadingScreens.Tips()));
            prepare?.Invoke();
        },
    });

    /// <summary>
    /// Throws a PlayException if the bench is not set up within Until's default 20 seconds. Both
    /// names build a Workbench, so this also serves after a change to the level bench.
    /// </summary>
    public static Workbench Ready(Play game) =>
        game.Until(() => !Scenes.IsBusy && PlayerDataInfo.Initialized && Scenes.Find<Workbench>() is { IsSetupDone: true }).Find<Workbench>();

    public SceneObject Place(SceneObject widget, CanvasOrder layer = CanvasOrder.GENERIC_UI_WINDOW)
    {
        SetWindowCanvasOrderHandler(widget, layer);
        return widget;
    }

    public T Add<T>(T feature) where T : FeatureController => Register(feature);

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        Register(new LobbySettingsController(this));
        ifFeatureControllersReady = true;
    }

    static IEnumerable<SceneObject> Build(string[] labels, string music, LoadingScreenView loadingScreen) =>
        SceneServices.For(new Workbench(labels), music, loadingScreen, SceneServices.MainCamera(5, Palette.Green));
}
