/*
 * Takes pictures of the task board and its windows, each from a game in the lobby. The argument of
 * Snap is run before Snap itself, so a chain of clicks reaches its screen first, then a second
 * passes and the picture is taken under a name that begins with tasks-.
 */
namespace Quenby.Playtest;

/// <summary>The task board, and a step from payment to reward.</summary>
static class TaskScreens
{
    [Screens]
    static void Story()
    {
        using var game = Play.From(() => Saves.Veteran(level: 20, storySteps: 15, stars: 4)).EnterLobby();
        Snap(game.OpenTasks(), "story");
        Snap(game.Click("Milestone0"), "gift-preview");
        Snap(game.Click("SideTab"), "side-empty");
        Snap(game.Click("Help"), "help");
        Snap(game.Click("TaskInfoWindow/Close").Click("MainTab").Click("Pay").Wait(2), "worker");
        Snap(game.SkipWorker(), "reward");
        Snap(game.DismissRewards(), "after-worker");
    }

    [Screens]
    static void Side()
    {
        using var game = Play.From(() =>
        {
            // MidGame lays down the save first, and the side tasks and spent stars are then added
            // to it.
            Saves.MidGame();
            Saves.StartSideTasks(ConfigManager.GetMaxAcceptedSideTasksCount());
            PlayerDataUtils.AddToAccumulatedStarsSpent(10);
        }).EnterLobby();
        Snap(game.OpenTasks().Click("SideTab"), "side");
    }

    [Screens]
    static void Finished()
    {
        using var game = Play.From(Saves.Finished).EnterLobby();
        Snap(game.OpenTasks(), "finished");
    }

    static void Snap(Play game, string name)
    {
        game.Wait(1);
        Screenshots.Snap($"tasks-{name}");
    }
}
