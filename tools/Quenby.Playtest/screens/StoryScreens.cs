namespace Quenby.Playtest;

/// <summary>Every step of the story tutorial, in one run from a new save.</summary>
static class StoryScreens
{
    [Screens]
    static void Tutorial()
    {
        using var game = Play.From(Saves.New);
        var player = new StoryPlayer(game);
        player.Reading += step =>
        {
            var place = ConfigManager.GetTutorialStepsList().FindIndex(other => other.Id == step);
            Screenshots.Snap($"tutorial-{place:00}-{step}");
        };
        player.FinishTutorial();
    }
}
