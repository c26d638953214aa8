/*
 * Checks the tutorial's rules one at a time: which step it resumes from, what may be pressed at a
 * step, where a hint is placed and what is reported. Most tests start from a new save; those about
 * a later step use At, which writes the step and stage into the save before the lobby opens. Step
 * ids are written without their common prefix, which Step cuts off and At puts back.
 */
namespace Quenby.Game.Tests;

public sealed class TutorialTests
{
    const string Prefix = "Tutorial_Main_";

    static string Step => PlayerDataInfo.PlayerCurrentTutorialStepId[Prefix.Length..];

    [Fact]
    public void Every_hint_has_a_target_and_every_target_a_hint()
    {
        using var game = Play.New();
        var hints = ConfigManager.GetTutorialStepsList().Where(step => !step.IsNarrative && step.TextKey != "").Select(step => step.Id);
        // Reads the target lists by reflection, so a field added to TutorialTargets is covered
        // without touching the test. Each public field there must be a static string array, or the
        // read or the cast fails.
        var targeted = typeof(TutorialTargets).GetFields().SelectMany(field => (string[])field.GetValue(null)!);

        // Both sides are sorted but not made distinct, so a step listed under two targets fails as
        // well.
        Assert.Equal(hints.Order(), targeted.Order());
    }

    [Fact]
    public void The_first_talk_hides_the_lobby_and_ends_in_a_hint_that_only_lets_play_be_pressed()
    {
        using var game = Play.From(Saves.New).EnterLobby();
        Assert.False(game.Sees<TopHUDView>() || game.Sees<LobbyView>());

        game.Wait(3).Click("Continue");
        Assert.Equal("1_1_2", Step);
        game.Click("Skip").Until(game.Sees<TutorialHintView>).Wait(1);

        // The hint must leave only Play open: neither the card's close button nor Lami can be
        // pressed.
        Assert.Equal((true, false, false), (game.CanClick("LevelInfo/Play"), game.CanClick("LevelInfo/Close"), game.CanClick("LAMI")));
        Assert.False(game.Sees("LevelInfo/Close"));
    }

    /// <summary>Play lies at the foot of the card, so Lami's line goes beside it rather than over the boosters above it.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_hint_on_the_first_level_card_leaves_the_boosters_in_sight(int width, int height)
    {
        using var game = Play.From(Saves.New, new PlayOptions { WindowSize = new Vector2Int(width, height) }).EnterLobby();
        game.Wait(3).Click("Continue").Click("Skip").Until(game.Sees<TutorialHintView>).Wait(1);

        var bubble = game.Find("Pointer/Bubble/Body").Rect.OnScreen;
        // Collects what the bubble must not cover: the heading of the boosters, each booster and
        // the Play button.
        Rect[] kept = [game.Find(Localization.Get("Match3_LevelInfo_Boosters")).Rect.OnScreen,
            .. LevelInfoView.Boosters.Select(booster => game.Find(booster.ToString()).Rect.OnScreen), game.Find("LevelInfo/Play").Rect.OnScreen];
        Assert.DoesNotContain(kept, part => part.Overlaps(bubble));
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(bubble), $"{bubble} is off the screen");
    }

    [Fact]
    public void A_click_that_ends_the_first_talk_does_not_fall_through_to_the_Play_that_appears_under_it()
    {
        using var game = Play.From(Saves.New).EnterLobby();
        var middle = Screen.Size / 2;
        // Clicks through the talk at a steady pace until it is gone, so the last click falls just
        // before the level card appears.
        while (game.Sees<TutorialNarrativeView>())
            game.ClickAt(middle).Wait(0.2f);

        var play = game.Find("LevelInfo/Play");
        // This press on Play comes straight after the talk and must be ignored. The same press
        // further down, made once the card has been up for a while, starts the level.
        game.ClickAt(Play.Middle(play)).Wait(0.5f);
        Assert.False(Scenes.IsLoaded("Match3Game"), "the level started before its card was seen");

        game.Click("LevelInfo/Play").Until(() => Scenes.IsLoaded("Match3Game"));
    }

    [Fact]
    public void The_lesson_that_asks_for_OK_lights_the_question_and_lets_only_OK_be_pressed()
    {
        using var game = Play.New(new PlayOptions { FrameTime = 1 / 30f });
        var player = new StoryPlayer(game);
        (Rect Lit, Rect Question, bool Ok, bool Cancel)? seen = null;
        // The screen is read inside the event, while the step is showing, because the player moves
        // on afterwards. The nullable result also serves as the signal to stop playing.
        player.Reading += step =>
        {
            if (step == Prefix + "4_2_7")
                seen = (game.Find<Spotlight>().Lit, game.Find(Localization.Get("Decoration_Confirmation_Exit_Header")).Rect.OnScreen,
                    game.CanClick("Middle"), game.CanClick("Left"));
        };

        player.PlayUntil(() => seen != null);

        var (lit, question, ok, cancel) = seen!.Value;
        // The spotlight has to hold the whole question, not just touch it.
        Assert.True(lit.Contains(question), $"{lit} leaves the question {question} in the shade");
        Assert.Equal((true, false), (ok, cancel));
    }

    [Fact]
    public void Each_step_is_reported_once_as_it_is_shown()
    {
        using var game = Play.From(Saves.New).EnterLobby();
        game.Wait(3).Click("Continue").Wait(3).Click("Continue").Wait(3);

        var reported = ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written.Where(report => report.Name == EVENT_NAMES_REF.TUTORIAL_PROGRESS)
            .Select(report => (string)report.Parameters.First(parameter => parameter.Name == "CurrentFeatureTutorialStep").Value!);

        // Two clicks lead through three steps. The list has to match exactly, so a step reported
        // twice, or reported before it is shown, would fail.
        Assert.Equal(["1_1_1", "1_1_2", "1_1_3"], reported.Select(id => id[Prefix.Length..]));
    }

    /// <summary>
    /// The first two cases go back to the start of the run they were saved in, for example from
    /// 4_2_5 to 4_2_1. The id retired_3 has no such numbers, so only the stage saved with it can
    /// lead to 5_1_1.
    /// </summary>
    [Theory]
    [InlineData("4_2_5", FeatureUnlocked.DECORATION_SYSTEM, "4_2_1")]
    [InlineData("11_14_12", FeatureUnlocked.SIDE_TASK_DECO, "11_14_1")]
    [InlineData("retired_3", FeatureUnlocked.COLLECTION_SYSTEM, "5_1_1")]
    public void A_guided_run_is_resumed_from_its_first_step(string saved, FeatureUnlocked stage, string resumed)
    {
        using var game = At(saved, stage);

        Assert.Equal(resumed, Step);
        // The stage must agree with the step resumed from and not simply stay as it was saved.
        Assert.Equal(ConfigManager.GetTutorialStepDataFromStepId(Prefix + resumed)!.FeatureUnlocked, TutorialProgress.Stage);
        Assert.True(game.Sees<TutorialView>());
    }

    [Fact]
    public void A_click_in_free_play_neither_advances_nor_hides_the_lobby()
    {
        using var game = At("3_2_1", FeatureUnlocked.TASKSYSTEM);

        // At a free step a button press leaves the step alone and the lobby usable; only the
        // explicit trigger below moves on to 4_1_1, where the lobby is hidden.
        PlayerDataEvents.OnTutorialButtonClicked();
        Assert.Equal(("3_2_1", true), (Step, game.Wait(0.5f).CanClick("TopHUD/Settings")));

        PlayerDataEvents.TriggerNextStepForTutorial();
        Assert.Equal(("4_1_1", false), (Step, game.Sees<LobbyView>()));
    }

    [Theory]
    [InlineData("3_2_1", FeatureUnlocked.TASKSYSTEM, "Decor Collections")]
    [InlineData("4_4_1", FeatureUnlocked.DECORATION_SYSTEM, "Collections")]
    [InlineData("6_2_1", FeatureUnlocked.DAILY_REWARDS_SYSTEM, "")]
    public void Locked_buttons_wear_a_padlock_and_answer_with_a_tip(string step, FeatureUnlocked stage, string locked)
    {
        using var game = At(step, stage);

        // Keeps the order of this array, which the expected strings follow. The last case expects
        // no padlock, so its loop has nothing to do.
        var padlocked = new[] { "Tasks", "Decor", "Collections", "Shop" }.Where(button => game.Sees($"LobbyWindow/{button}/Lock")).ToList();

        Assert.Equal(locked, string.Join(' ', padlocked));
        foreach (var button in padlocked)
        {
            Assert.True(game.Click($"LobbyWindow/{button}").Sees<TipsPopupMessageView>());
            // The tip has to go before the next button is tried, or the old tip would pass for
            // that button's answer.
            game.Until(() => !game.Sees<TipsPopupMessageView>());
            Assert.True(game.CanClick("LobbyWindow/Play"));
        }
    }

    /// <summary>
    /// The progress is set inside the function that builds the save, so the lobby finds it on entry
    /// and resumes from it.
    /// </summary>
    static Play At(string step, FeatureUnlocked stage) => Play.From(() =>
    {
        Saves.New();
        PlayerDataUtils.SetCurrentTutorialProgression(Prefix + step, (int)stage);
    }).EnterLobby();
}
