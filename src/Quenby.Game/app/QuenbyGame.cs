namespace Quenby;

/// <summary>The game's entry point: a host boots it, then steps <see cref="GameLoop"/>.</summary>
public static class QuenbyGame
{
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
