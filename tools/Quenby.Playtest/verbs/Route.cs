namespace Quenby.Playtest;

/// <summary>Prints where a new player clicks on the way to the lobby, in window pixels, for the smoke run to repeat with a real mouse.</summary>
static class Route
{
    const float SettlingTime = 2;

    [Verb("route", "")]
    static bool Run(Arguments arguments)
    {
        arguments.End();
        using var game = Play.New(new PlayOptions { WindowSize = new EngineOptions().WindowSize });
        game.AwaitScene<HomeManager>().Follow("Continue").Follow("Play");
        game.AwaitScene<MockManager>().Follow("Name").Type("Robin").Follow("Confirm");
        game.AwaitScene<CutsceneManager>().Follow("Skip").AwaitLobby();
        Console.WriteLine("The route reaches the lobby.");
        return true;
    }

    static Play Follow(this Play game, string name)
    {
        var target = game.Until(() => game.CanClick(name)).Wait(SettlingTime).FindAll(name).First(game.CanClick);
        var pixel = Vector2Int.Round(Screen.ToWindow(Play.Middle(target)));
        Console.WriteLine($"{name} {pixel.x} {pixel.y}");
        return game.Click(target);
    }
}
