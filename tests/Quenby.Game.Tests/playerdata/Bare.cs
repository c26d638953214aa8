namespace Quenby.Game.Tests;

/// <summary>The game's services and its save, in a scene that has nothing but pointer input.</summary>
static class Bare
{
    const string Scene = "Bare";

    public static PlayOptions Options(Action<Settings>? configure = null) => new()
    {
        FirstScene = Scene,
        Prepare = () =>
        {
            configure?.Invoke(Settings.Current);
            Scenes.Register(Scene, () => [SceneServices.MainCamera(), SceneServices.EventSystem()]);
        },
    };

    public static Play Start(Action<Settings>? configure = null) => Play.New(Options(configure));

    /// <summary>Closes the game and starts it from an empty data folder, with the same cloud.</summary>
    public static Play OnAnotherDevice(this Play game)
    {
        game.Quit();
        Directory.Delete(game.DataDirectory, recursive: true);
        return game.Restart();
    }

    public static CloudUser SignInWithGoogle(this Play game)
    {
        var accounts = AuthenticationManager.Instance;
        return game.Step().Await(accounts.GoogleAuthenticationAsync());
    }

    public static LocalService Switches(this object service) => (LocalService)service;
}
