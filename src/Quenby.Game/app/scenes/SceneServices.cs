namespace Quenby;

/// <summary>What every full scene is made of. Additive scenes borrow their host's.</summary>
public static class SceneServices
{
    const int EffectVoices = 24;

    // Two tunes sound during a cross-fade, and a quick second scene change adds a third.
    const int MusicVoices = 4;

    /// <summary>
    /// The scene's manager with a main camera, pointer input, a loading screen, the asset, pool and audio managers, and its music.
    /// A scene that sets up a camera of its own passes it in, built from <see cref="MainCamera"/>.
    /// </summary>
    public static IEnumerable<SceneObject> For(SceneManager manager, string music, LoadingScreenView loadingScreen, SceneObject? camera = null)
    {
        var views = new SceneObject("Views");
        manager.loadingScreen = loadingScreen;
        return
        [
            camera ?? MainCamera(),
            EventSystem(),
            views,
            Holding(new AssetManager { keepAcrossScenes = true, viewContainer = views }),
            Holding(new PoolManager()),
            Audio(),
            Holding(new SceneBGMPlayer(new AudioClipRandomizer([Sounds.Get(music)]))),
            Ui.Canvas("Loading", CanvasMode.Overlay, CanvasDepth.LoadingScreen).With(loadingScreen.Object),
            Holding(manager),
        ];
    }

    public static SceneObject MainCamera(float size = 5, Color? background = null) =>
        new SceneObject("Main Camera") { Tag = Camera.MainTag }
            .Having(new Camera { OrthographicSize = size, Background = background ?? Color.Black });

    public static SceneObject EventSystem() => new SceneObject("EventSystem").Having(new PointerRouter()).Having(new AutoRemoveEventSystem());

    /// <summary>The component's object, or a new one named after it.</summary>
    public static SceneObject Holding(Component component) => component.Object ?? new SceneObject(component.GetType().Name).Having(component);

    static SceneObject Audio()
    {
        var effects = new AudioPlayer(Mixer.Effects, new AudioPlayerConfigs(ConfigType.SFX, Mixer.EffectsVolume, EffectVoices));
        var music = new AudioPlayer(Mixer.Music, new AudioPlayerConfigs(ConfigType.BGM, Mixer.MusicVolume, MusicVoices));
        return Holding(new AudioManager(effects, music) { keepAcrossScenes = true }).With(Holding(effects), Holding(music));
    }
}
