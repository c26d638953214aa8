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

    /// <summary>Each step of the first decoration lesson as its hint comes: a tenth, three tenths and six tenths of a second in.</summary>
    [Screens]
    static void HintsAsTheyCome()
    {
        const string Lesson = "Tutorial_Main_4_2_";
        float[] moments = [0.1f, 0.3f, 0.6f];
        using var game = Play.From(Saves.New);
        var (step, begun, taken) = ("", 0d, 0);
        game.Stepped += () =>
        {
            if (StoryPlayer.Step != step)
                (step, begun, taken) = (StoryPlayer.Step, Clock.RealTime, 0);
            if (step.StartsWith(Lesson, StringComparison.Ordinal) && taken < moments.Length && Clock.RealTime - begun >= moments[taken])
                Screenshots.Snap($"hint-{step[Lesson.Length..]}-{moments[taken++] * 10:0}");
        };
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_4_3_1");
    }
}
