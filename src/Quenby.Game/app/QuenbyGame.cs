namespace Quenby;

/// <summary>The game's entry point: a host boots it, then steps <see cref="GameLoop"/>.</summary>
public static class QuenbyGame
{
    /// <summary>What a host may show while the game boots. The first scenes open on the same picture.</summary>
    public const string SplashSprite = "Loading_Backdrop";

    public static void Boot(EngineOptions options) => GameLoop.Boot(options, new StartupHooks(
        BeforeSplash: Hooks(DefineSortingLayers, ConfigManager.Initialize),
        BeforeFirstScene: Hooks(RegisterAssets, SceneTransitionManager.GameStart, ServiceObjects.Create),
        AfterFirstScene: Hooks(PlayerDataManager.Initialize)));

    static Action? Hooks(params Action[] hooks) => (Action?)Delegate.Combine(hooks);

    static void DefineSortingLayers() => SortingLayers.Define(
        "Background", "Floors", "Carpet", "Walls", "Walls_Furniture", "Floors_Furniture", "SelectedFurniture",
        SortingLayers.Default, "VFX", "Overlay", "UI", "CheatLayer", "TutorialDimmer", "Tutorial");

    static void RegisterAssets() => Assets.RegisterAll(typeof(QuenbyGame).Assembly);
}
