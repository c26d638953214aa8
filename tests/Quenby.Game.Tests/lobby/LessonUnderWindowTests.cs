namespace Quenby.Game.Tests;

/// <summary>Windows that the town's buttons open as a step of a lesson begins: each can be closed, and the lesson finished.</summary>
public sealed class LessonUnderWindowTests
{
    static readonly PlayOptions Brisk = new() { FrameTime = 1 / 30f };

    static string Step => StoryPlayer.Step["Tutorial_Main_".Length..];

    public static TheoryData<string, string> ButtonsAndSteps()
    {
        var rows = new TheoryData<string, string>();
        foreach (var button in new[] { "TopHUD/Settings", "LobbyWindow/Shop", "TopHUD/Coins/Plus", "LobbyWindow/Tasks", "LobbyWindow/Collections" })
            foreach (var moment in new[] { "notice", "4_2_1" })
                rows.Add(button, moment);
        return rows;
    }

    /// <summary>
    /// The button is pressed, whether or not a pointer could reach it then, while the notice that the stove is paid shows,
    /// just before the lesson's talk begins, or in the first frame of the hint to decorate. The window stays until it is
    /// closed, its close in reach however the talks and hints go on, and then the lesson goes on to its end.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonsAndSteps))]
    public void A_window_opened_as_a_lesson_step_begins_can_be_closed_and_the_lesson_finished(string button, string moment)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        List<BaseUIWindow> before = [];
        var pressed = false;
        game.Stepped += () =>
        {
            if (pressed || (moment == "notice" ? !(Step == "3_2_1" && Scenes.Find<PlayerDisplaySuccessView>() is not null) : Step != moment))
                return;
            (pressed, before) = (true, OpenWindows());
            Press(button);
        };
        player.PlayUntil(() => pressed);
        game.Wait(1);
        if (OpenWindows().Except(before).LastOrDefault() is not { } window)
        {
            Assert.Equal("LobbyWindow/Collections", button);
            return;
        }

        player.PlayUntil(() => Step != "3_2_1" && !game.Sees<TutorialNarrativeView>());
        var close = window.closeButton!.Object;
        Assert.True(game.Wait(1).CanClick(close), $"The close of {window.Object.Name} is out of reach at {Step}: {Picking.At(Play.Middle(close))?.Path}");
        // Nothing that the lesson brings up stands over the window: not its target, and not the top bar where the window hides it.
        Assert.Empty(Over(TutorialElement.Find(PlayerDataInfo.PlayerCurrentTutorialStepId)?.Object));
        if (button == "TopHUD/Settings")
            Assert.Empty(Over(Scenes.AllObjects().Single(found => found.Get<TopHUDView>() is not null)));
        game.ClickAt(Play.Middle(close)).Wait(1);
        Assert.False(window.Object.ActiveInHierarchy);
        player.PlayUntil(() => Step == "4_3_1");
    }

    /// <summary>
    /// The window is resized as the notice that the stove is paid comes up, and the gear is clicked where it stood before the
    /// next frame: the notice, laid out again at the new size before the click is read, takes it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(500, 900)]
    [InlineData(2400, 700)]
    public void A_click_in_the_frame_of_a_resize_meets_the_notice_at_its_new_size(int width, int height)
    {
        using var game = Play.New(Brisk);
        new StoryPlayer(game).PlayUntil(() => game.Sees<RewardsPopupView>() && Step == "3_2_1" && PlayerDataInfo.PlayerTaskData.NumStarsSpent > 0);
        game.Wait(0.5f).Click("TapToClose").Until(() => game.Sees<PlayerDisplaySuccessView>());

        Screen.SetWindowSize(width, height);
        game.ClickAt(Play.Middle(game.Find("TopHUD/Settings"))).Wait(1);

        Assert.False(game.Sees("LobbySettingsWindow"));
    }

    /// <summary>What a click on the button does, whether or not the button shows at that moment.</summary>
    static void Press(string path)
    {
        var (window, name) = (path[..path.IndexOf('/')], path[(path.IndexOf('/') + 1)..]);
        var control = Scenes.AllObjects().Single(found => found.Path.EndsWith($"/{name}", StringComparison.Ordinal) && found.Path.Contains($"/{window}/", StringComparison.Ordinal));
        control.Get<Button>()!.Clicked.Raise();
    }

    /// <summary>The points of a grid over the screen at which the widget, or what it holds, takes a tap.</summary>
    static List<string> Over(SceneObject? widget)
    {
        var points = from x in Enumerable.Range(0, 16) from y in Enumerable.Range(0, 9) select new Vector2((x + 0.5f) / 16, (y + 0.5f) / 9) * Screen.Size;
        return widget is null ? [] : [.. points.Select(Picking.At).OfType<SceneObject>().Where(hit => hit.IsInside(widget)).Select(hit => hit.Path)];
    }

    static List<BaseUIWindow> OpenWindows() =>
        [.. Scenes.FindAll<BaseUIWindow>().Where(window => window.blocker is { } blocker && blocker.Object.ActiveInHierarchy)];
}
