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

    /// <summary>
    /// The stove of the first decoration lesson carried along the hand's path by a pointer in 4 px steps: a third of the way,
    /// two thirds, at the end before it is let go, and a second after.
    /// </summary>
    [Screens]
    static void LessonDrag()
    {
        const float Stride = 4;
        string[] moments = ["1-a-third", "2-two-thirds", "3-at-the-end"];
        using var game = Play.From(Saves.New);
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_4_2_4"
            && Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null });
        game.Wait(1);
        var hint = Scenes.Find<TutorialHintView>()!;
        var (from, to) = (hint.Target!.Value.Center, hint.Destination);
        var strides = (int)MathF.Ceiling(Vector2.Distance(from, to) / Stride);
        game.Press(from);
        for (var i = 1; i <= strides; i++)
        {
            game.Hover(Vector2.Lerp(from, to, i / (float)strides));
            if (i * moments.Length % strides < moments.Length)
                Screenshots.Snap($"lesson-drag-{moments[i * moments.Length / strides - 1]}");
        }
        game.Release().Wait(1);
        Screenshots.Snap("lesson-drag-4-let-go");
    }

    /// <summary>The settings opened while the notice that the stove is paid shows: the hint to decorate waits for them to close.</summary>
    [Screens]
    static void LessonAfterAWindow()
    {
        using var game = Play.From(Saves.New);
        var player = new StoryPlayer(game);
        player.PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_3_2_1" && Scenes.Find<PlayerDisplaySuccessView>() is not null);
        Scenes.AllObjects().Single(found => found.Path.EndsWith("/TopHUD/Bar/Settings", StringComparison.Ordinal)).Get<Button>()!.Clicked.Raise();
        player.PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_4_2_1" && !game.Sees<TutorialNarrativeView>());
        game.Wait(1);
        Screenshots.Snap("lesson-waits-for-the-settings");
        game.Click("LobbySettingsWindow/Close").Wait(1);
        Screenshots.Snap("lesson-after-the-settings");
    }
}
