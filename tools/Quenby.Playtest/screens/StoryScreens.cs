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

    /// <summary>The side task's lesson asking for the stove, begun in a 4:3 window that is then given the tour's size.</summary>
    [Screens]
    static void SideTaskLessonResized()
    {
        using var game = Play.From(Saves.New, new PlayOptions { WindowSize = new(1024, 768) });
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_11_14_6" && game.Sees<TutorialHintView>());
        var hint = game.Find<TutorialHintView>();
        game.Until(() => hint.Target != null).Wait(1);
        Screen.SetWindowSize(PlayOptions.DefaultWindowSize.x, PlayOptions.DefaultWindowSize.y);
        game.Wait(1);
        Screenshots.Snap("side-task-lesson-resized");
    }

    /// <summary>
    /// The stove of the first decoration lesson carried by a pointer in 4 px steps: the hand at the end of its path; the stove
    /// carried by itself the other way, and let go there; flicked by its arrows off the room in one frame, with the hand back;
    /// then carried along the hand's path by its arrows, a third of the way, two thirds, at the end, and a second after it is
    /// let go.
    /// </summary>
    [Screens]
    static void LessonDrag()
    {
        const float Flick = 600;
        using var game = Play.From(Saves.New);
        var hint = LessonDragHint(game);
        var hand = hint.Object.SelfAndDescendants().First(part => part.Name == "Hand");
        game.Until(() => Vector2.Distance(hand.Rect.Position, hint.Destination) < 1);
        Screenshots.Snap("lesson-drag-0-the-hand");

        var stove = game.Find<LobbyManager>().GetFurnitureEntitiesInRestaurant().Single(piece => piece.GetIfCurrentlySelected());
        var (from, path) = (Camera.Main!.WorldToScreen(stove.ArtBounds.Center.WithZ()), hint.Destination - hint.Target!.Value.Center);
        Carry(game, from, from - path * 0.6f, ["lesson-drag-refused-held"]);
        game.Release().Wait(1);
        Screenshots.Snap("lesson-drag-refused-let-go");

        from = LessonDragHint(game).Target!.Value.Center;
        game.Press(from).Hover(from + new Vector2(0, Flick)).Release().Wait(0.5f);
        Screenshots.Snap("lesson-drag-flicked-off");
        game.Until(() => Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null }, what: "the hand to come back").Wait(0.5f);
        Screenshots.Snap("lesson-drag-flicked-off-the-hand-back");

        hint = LessonDragHint(game);
        (from, path) = (hint.Target!.Value.Center, hint.Destination - hint.Target!.Value.Center);
        Carry(game, from, from + path, ["lesson-drag-1-a-third", "lesson-drag-2-two-thirds", "lesson-drag-3-at-the-end"]);
        game.Release().Wait(1);
        Screenshots.Snap("lesson-drag-4-let-go");
    }

    static TutorialHintView LessonDragHint(Play game)
    {
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == "Tutorial_Main_4_2_4"
            && Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null });
        game.Wait(1);
        return Scenes.Find<TutorialHintView>()!;
    }

    /// <summary>Presses and moves in 4 px steps, taking a picture at each even share of the way.</summary>
    static void Carry(Play game, Vector2 from, Vector2 to, string[] moments)
    {
        const float Stride = 4;
        var strides = (int)MathF.Ceiling(Vector2.Distance(from, to) / Stride);
        game.Press(from);
        for (var i = 1; i <= strides; i++)
        {
            game.Hover(Vector2.Lerp(from, to, i / (float)strides));
            if (i * moments.Length % strides < moments.Length)
                Screenshots.Snap(moments[i * moments.Length / strides - 1]);
        }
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
